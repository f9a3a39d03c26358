/*
 * Builds the coin pop-up under a canvas and returns its coinFrame component with the label and
 * button fields filled in. Build makes the screen root and the body, attaches the component to the
 * root, then draws the decoration and wires the video and close buttons to the component's
 * methods. Both labels start with empty text; only their place and colour are set here.
 */
namespace Fletchwood.Game;

/// <summary>The coin pop-up: a heap of coins, the reward, today's count, the video button and a close button.</summary>
public static class CoinPanelBuilder
{
    public const string Name = "CoinPanel";

    public static coinFrame Build(Transform canvas)
    {
        Transform root = CasualWidgets.ScreenRoot(canvas, Name);
        Image body = UIKit.Panel(root, "Body", new Vector2(0f, -20f), new Vector2(760f, 560f));
        // Added before the controls, because the video and close buttons take this component's
        // methods as their handlers.
        coinFrame panel = root.GameObject.AddComponent<coinFrame>();
        CasualWidgets.Dim(root);
        UIKit.TitlePlate(body.Transform, "Title", "coin_title", new Vector2(0f, 10f), new Vector2(520f, 110f), new Vector2(0.5f, 1f));
        Image glow = CasualWidgets.Mark(body.Transform, "Glow", CasualWidgets.Sprites.Glow, new Vector2(0f, 60f), new Vector2(340f));
        glow.Color = Palette.GoldLight.WithAlpha(0.8f);
        // The larger coin comes last in the list, so it is added after the two that it overlaps.
        foreach ((float x, float y, float size) in new[] { (-70f, 40f, 130f), (70f, 40f, 130f), (0f, 80f, 160f) })
        {
            CasualWidgets.Mark(body.Transform, "Coin", CasualWidgets.Sprites.Coin, new Vector2(x, y), new Vector2(size));
        }
        panel.videoLabel = CasualWidgets.Ink(body.Transform, "videoLabel", "", TypeScale.Heading, new Vector2(0f, -70f), new Vector2(560f, 64f));
        panel.videoLabel.Color = Palette.GoldDark;
        panel.lookLabel = CasualWidgets.Ink(body.Transform, "lookLabel", "", TypeScale.Label, new Vector2(0f, -120f), new Vector2(300f, 40f));
        panel.lookLabel.Color = Palette.InkSoft;
        Button video = UIKit.TextButton(body.Transform, "CoinVideoBtn", "button_watch", ButtonStyle.Orange, new Vector2(0f, -205f), new Vector2(380f, 110f), CasualWidgets.Sprites.Reward());
        video.Wire(panel.lookVideo);
        video.GameObject.AddComponent<VideoBtn>();
        panel.videoBtn = video.GameObject;
        CasualWidgets.CloseButton(body.Transform, panel.closeCoinFrame);
        return panel;
    }
}
