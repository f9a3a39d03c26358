/*
 * Builds the way out of the game: a button in the menu's corner and a hidden pop-up on the canvas,
 * both tied to one QuitConfirm. The corner button calls Ask, the confirming button calls Quit, and
 * the close and stay buttons both call Stay.
 */
using static Fletchwood.Game.MenuWidgets;

namespace Fletchwood.Game;

/// <summary>The main menu's quit button, in its lower right corner, and the pop-up that asks before the game ends.</summary>
public static class QuitConfirmBuilder
{
    public const string Name = "QuitConfirm";

    /// <summary>Adds the button to the menu and the pop-up, hidden, under the canvas.</summary>
    public static QuitConfirm Build(Transform menu, Transform canvas)
    {
        CanvasGroup root = HiddenScreen(canvas, Name);
        Veil(root.GameObject);
        // Created before the body and the buttons, since they are given its methods.
        QuitConfirm quit = root.GameObject.AddComponent<QuitConfirm>();
        quit.canvasGroup = root;
        Transform body = PopUpBody(root.Transform, "quit_title", new Vector2(820f, 500f), quit.Stay).Transform;
        UIKit.Picture(body, "Icon", MenuArt.Instance.Power, new Vector2(0f, 80f), new Vector2(110f)).Color = Palette.EmberRim;
        Text words = UIKit.Label(body, "Words", "quit_text", TypeScale.Body, Palette.Ink, new Vector2(0f, -20f), new Vector2(700f, 90f));
        words.BestFit = true;
        words.MinFontSize = TypeScale.Label;
        UIKit.TextButton(body, "QuitYes", "menu_quit", ButtonStyle.Orange, new Vector2(-180f, -150f), new Vector2(300f, 104f), MenuArt.Instance.Power).OnClick(quit.Quit);
        Button stay = UIKit.TextButton(body, "QuitStay", "quit_stay", ButtonStyle.Green, new Vector2(180f, -150f), new Vector2(300f, 104f));
        stay.OnClick(quit.Stay);
        // PopUpBody has marked the close button as cancel too; both lead to Stay, so either one
        // gives the same answer.
        stay.IsCancel = true;

        // Anchored to the menu's lower right corner; its width of 200 matches the caption, which
        // RoundButton makes 90 wider than the 110 button.
        RectTransform corner = UIKit.Node(menu, "QuitCorner", new Vector2(-130f, 150f), new Vector2(200f, 200f), new Vector2(1f, 0f));
        RoundButton(corner.Transform, "QuitButton", MenuArt.Instance.Power, ButtonStyle.Orange, "menu_quit", Vector2.Zero, 110f).OnClick(quit.Ask);
        return quit;
    }
}
