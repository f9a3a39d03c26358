namespace Fletchwood.Game;

/// <summary>
/// Pieces the in-level and energy screens share: a full-screen layer with its group fader and a dimming
/// shade that catches the pointer, and the body of a pop-up.
/// </summary>
public static class PanelKit
{
    /// <summary>A full-screen layer under <paramref name="parent"/>, with a group fader; hidden when <paramref name="visible"/> is false.</summary>
    public static Transform Layer(Transform parent, string name, bool visible)
    {
        RectTransform layer = RectTransform.Create(name, parent);
        layer.Stretch();
        layer.GameObject.AddComponent<CanvasGroup>().SetVisible(visible);
        return layer.Transform;
    }

    /// <summary>An empty rectangle that fills its parent.</summary>
    public static Transform Fill(Transform parent, string name)
    {
        RectTransform rect = RectTransform.Create(name, parent);
        rect.Stretch();
        return rect.Transform;
    }

    /// <summary>A dark shade over the whole layer that stops the pointer reaching the game below.</summary>
    public static Image Shade(Transform layer, string name = "Shade", float alpha = 0.6f)
    {
        Image shade = UIKit.Picture(layer, name, UISprites.Instance.White, Vector2.Zero, Vector2.Zero);
        shade.PreserveAspect = false;
        shade.RectTransform.Stretch();
        shade.Color = Palette.Night.WithAlpha(alpha);
        return shade;
    }

    /// <summary>The cream body of a pop-up with its title plate above it.</summary>
    public static Image Body(Transform parent, string name, string title, Vector2 size, Vector2? position = null)
    {
        Image body = UIKit.Panel(parent, name, position ?? Vector2.Zero, size);
        UIKit.TitlePlate(body.Transform, "Title", title, new Vector2(0f, size.Y / 2f - 6f), new Vector2(Math.Min(size.X - 80f, 640f), 110f));
        return body;
    }

    /// <summary>A dark text on the cream paper, wrapped and shrunk to fit its box.</summary>
    public static Text Paragraph(Transform parent, string name, string content, Vector2 position, Vector2 box, int size = TypeScale.Body)
    {
        Text text = UIKit.Label(parent, name, content, size, Palette.Ink, position, box);
        text.BestFit = true;
        text.MinFontSize = TypeScale.Small;
        return text;
    }

    /// <summary>
    /// The row of an end screen's buttons, 180 units over the bottom edge: each of <paramref name="buttonSize"/>, laid
    /// side by side and centred by a grid, so that a button hidden for this attempt (a challenge's or a lost duel's
    /// next) leaves no hole.
    /// </summary>
    public static Transform ButtonRow(Transform layer, Vector2 buttonSize, float gap)
    {
        RectTransform row = UIKit.Node(layer, "ButtonFrame", new Vector2(0f, 180f), new Vector2(1700f, 140f), new Vector2(0.5f, 0f));
        GridLayoutGroup grid = row.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = buttonSize;
        grid.Spacing = new Vector2(gap, 0f);
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        return row.Transform;
    }
}
