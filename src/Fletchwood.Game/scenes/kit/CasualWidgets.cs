namespace Fletchwood.Game;

/// <summary>
/// The pieces the casual screens share: a screen root that starts hidden, a dimming backdrop, a pop-up body,
/// a close button, a gauge.
/// </summary>
public static class CasualWidgets
{
    public static UISprites Sprites => UISprites.Instance;

    public static CasualSprites Casual => CasualSprites.Instance;

    /// <summary>A full-screen screen root with its group fader, hidden.</summary>
    public static Transform ScreenRoot(Transform parent, string name)
    {
        RectTransform root = RectTransform.Create(name, parent);
        root.Stretch();
        CanvasGroup group = root.GameObject.AddComponent<CanvasGroup>();
        group.SetVisible(false);
        return root.Transform;
    }

    /// <summary>An empty rectangle, as a parent for what follows.</summary>
    public static Transform Box(Transform parent, string name, Vector2 position, Vector2 size) => UIKit.Node(parent, name, position, size).Transform;

    /// <summary>
    /// Darkens everything behind a screen or pop-up and catches the taps meant for it. The veil is the root's
    /// own picture, drawn under its children, so that a pop-up's body can stay its first child.
    /// </summary>
    public static Image Dim(Transform root, float alpha = 0.6f)
    {
        Image veil = root.GameObject.AddComponent<Image>();
        veil.Sprite = Sprites.White;
        veil.Color = Palette.Night.WithAlpha(alpha);
        return veil;
    }

    /// <summary>A button that runs an action when clicked.</summary>
    public static Button Wire(this Button button, Action action)
    {
        button.OnClick.AddListener(action);
        return button;
    }

    /// <summary>The round close button at a panel's upper right corner; the back key presses it.</summary>
    public static Button CloseButton(Transform panel, Action close)
    {
        Button button = UIKit.IconButton(panel, "CloseBtn", Sprites.Close, ButtonStyle.Orange, new Vector2(-18f, -18f), 92f, new Vector2(1f, 1f));
        button.IsCancel = true;
        return button.Wire(close);
    }

    /// <summary>A full screen's own backdrop: the forest, darkened, so that the menu behind does not show through.</summary>
    public static Image Backdrop(Transform root)
    {
        Image backdrop = root.GameObject.AddComponent<Image>();
        backdrop.Sprite = Sprites.Backdrop;
        backdrop.CoverAspect = true;
        backdrop.Color = new Color(0.42f, 0.5f, 0.46f);
        return backdrop;
    }

    /// <summary>A text on paper: dark ink, no outline.</summary>
    public static Text Ink(Transform parent, string name, string content, int size, Vector2 position, Vector2 box, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Text text = UIKit.Label(parent, name, content, size, Palette.Ink, position, box, alignment);
        text.BestFit = true;
        text.MinFontSize = TypeScale.Small;
        return text;
    }

    /// <summary>A light outlined text for buttons, plates and dark panels.</summary>
    public static Text Bright(Transform parent, string name, string content, int size, Vector2 position, Vector2 box, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Text text = UIKit.Label(parent, name, content, size, Palette.TextLight, position, box, alignment, outline: true);
        text.BestFit = true;
        text.MinFontSize = TypeScale.Small;
        return text;
    }

    /// <summary>A face of a button: a picture in a button look with an icon and a label, without a button of its own.</summary>
    public static Image Face(Transform parent, string name, ButtonStyle style, string label, Sprite? icon, Vector2 size, ButtonState state = ButtonState.Normal)
    {
        Image face = UIKit.Picture(parent, name, Sprites.Button(style, state), Vector2.Zero, size);
        float shift = 0f;
        if (icon is not null)
        {
            UIKit.Picture(face.Transform, "Icon", icon, new Vector2(-size.X / 2f + size.Y * 0.55f, 4f), new Vector2(size.Y * 0.6f));
            shift = size.Y * 0.3f;
        }
        Bright(face.Transform, "Label", label, TypeScale.Button, new Vector2(shift, 4f), new Vector2(size.X - 60f - shift * 2f, size.Y * 0.7f));
        return face;
    }

    /// <summary>A mark that sits over its parent without catching the pointer.</summary>
    public static Image Mark(Transform parent, string name, Sprite sprite, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        Image image = UIKit.Picture(parent, name, sprite, position, size, anchor);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Hides a widget's pointer catching, so that taps reach what lies behind it.</summary>
    public static T Through<T>(this T graphic) where T : Graphic
    {
        graphic.RaycastTarget = false;
        return graphic;
    }
}
