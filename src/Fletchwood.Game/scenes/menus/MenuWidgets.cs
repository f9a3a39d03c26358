namespace Fletchwood.Game;

/// <summary>
/// Widgets the main scene's screens share: full-screen layers, the dark veil behind
/// pop-ups, pop-up bodies with their close button, round menu buttons with a caption, and wiring a button
/// to an action.
/// </summary>
internal static class MenuWidgets
{
    /// <summary>An empty layer over the whole canvas.</summary>
    public static RectTransform Layer(Transform parent, string name)
    {
        RectTransform layer = RectTransform.Create(name, parent);
        layer.Stretch();
        return layer;
    }

    /// <summary>A layer that starts hidden behind its group fader.</summary>
    public static CanvasGroup HiddenScreen(Transform parent, string name)
    {
        CanvasGroup group = Layer(parent, name).GameObject.AddComponent<CanvasGroup>();
        group.SetVisible(false);
        return group;
    }

    /// <summary>
    /// Gives a full-screen object a dark see-through picture that catches the pointer, so that the screen
    /// or pop-up keeps what lies under it out of reach. The object's children stay as they are.
    /// </summary>
    public static Image Veil(GameObject layer, float alpha = 0.6f)
    {
        Image veil = layer.AddComponent<Image>();
        veil.Sprite = UISprites.Instance.White;
        veil.Color = Palette.Night.WithAlpha(alpha);
        return veil;
    }

    /// <summary>
    /// Gives a full-screen object the menu's backdrop, darkened, so that the screen covers the menu under it
    /// and keeps it out of reach.
    /// </summary>
    public static Image ScreenBackdrop(GameObject layer)
    {
        Image backdrop = layer.AddComponent<Image>();
        backdrop.Sprite = MenuArt.Instance.Backdrop;
        backdrop.CoverAspect = true;
        backdrop.Color = new Color(0.42f, 0.5f, 0.48f, 1f);
        return backdrop;
    }

    /// <summary>An invisible rectangle that catches the pointer (for swipes and whole-page buttons).</summary>
    public static Image HitArea(Transform parent, string name, Vector2 position, Vector2 size)
    {
        Image area = UIKit.Picture(parent, name, UISprites.Instance.White, position, size);
        area.PreserveAspect = false;
        area.Color = new Color(1f, 1f, 1f, 0f);
        return area;
    }

    /// <summary>A pop-up body: a panel with a title plate on its top edge and a close button at its corner.</summary>
    public static Image PopUpBody(Transform parent, string title, Vector2 size, Action close)
    {
        Image body = UIKit.Panel(parent, "Body", new Vector2(0f, -20f), size);
        UIKit.TitlePlate(body.Transform, "Title", title, new Vector2(0f, 6f), new Vector2(Math.Min(size.X - 120f, 560f), 110f), new Vector2(0.5f, 1f));
        Button closeButton = UIKit.IconButton(body.Transform, "CloseButton", UISprites.Instance.Close, ButtonStyle.Orange, new Vector2(-24f, -24f), 96f, new Vector2(1f, 1f));
        closeButton.IsCancel = true;
        closeButton.OnClick.AddListener(close);
        return body;
    }

    /// <summary>A square icon button with a caption plate under it, as on the menu's side columns.</summary>
    public static Button RoundButton(Transform parent, string name, Sprite icon, ButtonStyle style, string caption, Vector2 position, float size = 132f)
    {
        Button button = UIKit.IconButton(parent, name, icon, style, position, size);
        Text label = UIKit.Label(button.Transform, "Caption", caption, TypeScale.Label, Palette.TextLight, new Vector2(0f, -size / 2f - 8f), new Vector2(size + 90f, 44f), outline: true);
        label.BestFit = true;
        label.MinFontSize = TypeScale.Small;
        return button;
    }

    /// <summary>Adds a click action to a button.</summary>
    public static Button OnClick(this Button button, Action action)
    {
        button.OnClick.AddListener(action);
        return button;
    }
}
