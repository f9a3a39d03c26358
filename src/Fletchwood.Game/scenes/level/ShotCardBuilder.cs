/*
 * Builds the shot card once, as a hidden panel of labels, and hands back its ShotCard component
 * holding references to the texts that change. Captions and layout are settled here, while the
 * result, the points and the four values start empty and are reached through the component's
 * fields. Nothing in the builder shows the card.
 */
namespace Fletchwood.Game;

/// <summary>The shot card of the level's HUD, at the right-hand edge where the close view leaves room: the result and points on top, four rows of the flight under them.</summary>
public static class ShotCardBuilder
{
    public static readonly Vector2 Size = new(480f, 350f);

    /// <summary>Adds the card, hidden, under the HUD.</summary>
    public static ShotCard Build(Transform hud)
    {
        Image panel = UIKit.Panel(hud, "ShotCard", new Vector2(-40f, 40f), Size, dark: true, new Vector2(1f, 0.5f));
        panel.RaycastTarget = false;
        CanvasGroup group = panel.GameObject.AddComponent<CanvasGroup>();
        group.SetVisible(false);
        ShotCard card = panel.GameObject.AddComponent<ShotCard>();
        card.group = group;
        card.result = UIKit.Label(panel.Transform, "Result", "", TypeScale.Heading, Palette.GoldLight, new Vector2(-70f, 118f), new Vector2(300f, 64f), TextAnchor.MiddleLeft, outline: true);
        card.result.BestFit = true;
        card.result.MinFontSize = TypeScale.Label;
        card.points = UIKit.Label(panel.Transform, "Points", "", TypeScale.Heading, Palette.TextLight, new Vector2(150f, 118f), new Vector2(140f, 64f), TextAnchor.MiddleRight, outline: true);
        Image rule = UIKit.Picture(panel.Transform, "Rule", UISprites.Instance.White, new Vector2(0f, 76f), new Vector2(420f, 3f));
        rule.PreserveAspect = false;
        rule.Color = Palette.GoldLight.WithAlpha(0.5f);
        (string English, string Chinese)[] rows = { ("Distance", "距离"), ("Flight time", "飞行时间"), ("Drop", "下坠"), ("Wind drift", "风偏") };
        // Filled in the order of rows and handed out by index after the loop, so a reordered or
        // inserted row has to be matched in the assignment to card.distance, flight, drop and
        // drift.
        var values = new Text[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            // Rows step down by 58 from 34: 34, -24, -82 and -140. The last, 48 high, ends at
            // -164, just inside the card's lower edge at -175, so a fifth row needs a taller card.
            float y = 34f - i * 58f;
            LanguagePair.On(UIKit.Label(panel.Transform, rows[i].English, "", TypeScale.Label, Palette.PaperShade, new Vector2(-110f, y), new Vector2(200f, 48f), TextAnchor.MiddleLeft, outline: true), rows[i].English, rows[i].Chinese);
            values[i] = UIKit.Label(panel.Transform, rows[i].English + " Value", "", TypeScale.Body, Palette.TextLight, new Vector2(100f, y), new Vector2(220f, 48f), TextAnchor.MiddleRight, outline: true);
            values[i].BestFit = true;
            values[i].MinFontSize = TypeScale.Caption;
        }
        (card.distance, card.flight, card.drop, card.drift) = (values[0], values[1], values[2], values[3]);
        return card;
    }
}
