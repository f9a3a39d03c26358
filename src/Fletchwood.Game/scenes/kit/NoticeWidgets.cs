using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// The notices every scene with a canvas can add: the toast that shows the game's short messages, and the
/// in-level score pop-up. The region scenes call these too.
/// </summary>
public static class NoticeWidgets
{
    /// <summary>How many canvas units one unit of the score pop-up's own space is.</summary>
    public const float ScorePopupScale = 30f;

    /// <summary>Adds the toast (<see cref="SmallTipPanel"/>) near the bottom of the canvas; it starts hidden.</summary>
    public static SmallTipPanel Toast(Transform canvas)
    {
        Image pill = UIKit.Panel(canvas, "Toast", new Vector2(0f, 220f), new Vector2(980f, 104f), dark: true, new Vector2(0.5f, 0f));
        pill.RaycastTarget = false;
        Text text = UIKit.Label(pill.Transform, "Text", "", TypeScale.Button, Palette.TextLight, new Vector2(0f, 2f), new Vector2(920f, 84f), outline: true);
        text.BestFit = true;
        text.MinFontSize = TypeScale.Small;
        SmallTipPanel toast = pill.GameObject.AddComponent<SmallTipPanel>();
        toast.text = text;
        return toast;
    }

    /// <summary>
    /// Adds the score pop-up (<see cref="TipPanel"/>) over the middle of the view: one rising label per score,
    /// 0 for a miss to 11 for the bull's-eye, all hidden at their resting place.
    /// </summary>
    public static TipPanel ScorePopup(Transform canvas, bool english)
    {
        RectTransform root = UIKit.Node(canvas, "ScorePopup", new Vector2(0f, 60f), new Vector2(10f));
        root.Transform.LocalScale = new Vector3(ScorePopupScale);
        for (int score = 0; score <= 11; score++)
        {
            RectTransform label = UIKit.Node(root.Transform, "Score" + score.ToString(CultureInfo.InvariantCulture), Vector2.Zero, new Vector2(400f, 160f));
            label.Transform.LocalScale = new Vector3(1f / ScorePopupScale);
            label.Transform.LocalPosition = TipPanel.RestPosition;
            (string value, Color color) = score switch
            {
                0 => ("0", Palette.StoneLight),
                11 => ("10", Palette.Gold),
                >= 9 => (score.ToString(CultureInfo.InvariantCulture), Palette.GoldLight),
                _ => (score.ToString(CultureInfo.InvariantCulture), Palette.TextLight),
            };
            Text number = UIKit.Label(label.Transform, "Value", value, TypeScale.Display, color, Vector2.Zero, new Vector2(400f, 110f), outline: true);
            number.Bold = true;
            if (score == 11)
            {
                UIKit.Label(label.Transform, "Bullseye", english ? "Bull's-eye!" : "正中靶心！", TypeScale.Heading, Palette.GoldLight, new Vector2(0f, 80f), new Vector2(400f, 60f), outline: true);
            }
            label.GameObject.SetActive(false);
        }
        return root.GameObject.AddComponent<TipPanel>();
    }
}
