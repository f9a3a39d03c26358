namespace Fletchwood.Game;

/// <summary>
/// Builds the game's widgets in its one look (<see cref="UISprites"/>, <see cref="Palette"/>,
/// <see cref="TypeScale"/>), for the scene builders: canvases, panels, labels, buttons, icons, bars, badges.
/// Positions are anchored positions from the parent's centre unless an anchor is given.
/// </summary>
public static class UIKit
{
    private static UISprites Sprites => UISprites.Instance;

    /// <summary>A canvas on a new root object.</summary>
    public static Canvas CreateCanvas(string name = "Canvas", int sortOrder = 0)
    {
        Canvas canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty rectangle.</summary>
    public static RectTransform Node(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        RectTransform rect = RectTransform.Create(name, parent);
        rect.Place(anchor ?? new Vector2(0.5f), position, size);
        return rect;
    }

    /// <summary>A picture, stretched or nine-sliced by its sprite's borders.</summary>
    public static Image Picture(Transform parent, string name, Sprite sprite, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        Image image = Node(parent, name, position, size, anchor).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite.HasBorder ? ImageType.Sliced : ImageType.Simple;
        image.PreserveAspect = !sprite.HasBorder;
        return image;
    }

    /// <summary>A picture over the whole of its parent in its own proportions, cut to the parent's shape: a backdrop that no window stretches.</summary>
    public static Image Backdrop(Transform parent, Sprite sprite)
    {
        Image backdrop = Picture(parent, "Backdrop", sprite, Vector2.Zero, Vector2.Zero);
        backdrop.PreserveAspect = false;
        backdrop.CoverAspect = true;
        backdrop.RectTransform.Stretch();
        return backdrop;
    }

    /// <summary>A cream panel with its outline and shadow (or the dark see-through panel of the HUD).</summary>
    public static Image Panel(Transform parent, string name, Vector2 position, Vector2 size, bool dark = false, Vector2? anchor = null) =>
        Picture(parent, name, dark ? Sprites.DarkPanel : Sprites.Panel, position, size, anchor);

    /// <summary>
    /// A text; light texts get an outline so that they read over pictures. A translation key as the text shows the
    /// key's text in the player's language, and follows the language (the label gets its <see cref="translateTool"/>).
    /// </summary>
    public static Text Label(Transform parent, string name, string content, int size, Color color, Vector2 position, Vector2 box,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool outline = false, Vector2? anchor = null)
    {
        Text text = Node(parent, name, position, box, anchor).GameObject.AddComponent<Text>();
        text.Content = content;
        if (content.Length > 0 && translateManager.IsKey(content))
        {
            text.GameObject.AddComponent<translateTool>().key = content;
            text.Content = translateManager.TextOf(content);
        }
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        if (outline)
        {
            text.OutlineColor = Palette.TextOutline;
            text.OutlineWidth = TypeScale.OutlineFor(size);
            text.ShadowColor = Palette.Shade;
            text.ShadowOffset = new Vector2(0f, -size * 0.08f);
        }
        return text;
    }

    /// <summary>
    /// A button in a colour family with its pressed and disabled looks, and a label (and an icon to the left
    /// of it, when given). The label is the child named "Label", the icon "Icon".
    /// </summary>
    public static Button TextButton(Transform parent, string name, string label, ButtonStyle style, Vector2 position, Vector2 size,
        Sprite? icon = null, Vector2? anchor = null, int fontSize = TypeScale.Button)
    {
        Image body = Picture(parent, name, Sprites.Button(style), position, size, anchor);
        Button button = body.GameObject.AddComponent<Button>();
        button.TargetGraphic = body;
        button.Transition = ButtonTransition.SpriteSwap;
        Restyle(button, style);
        float iconSize = size.Y * 0.55f;
        float textShift = 0f;
        if (icon is not null)
        {
            float left = label.Length == 0 ? 0f : -size.X / 2f + size.Y * 0.5f;
            Picture(body.Transform, "Icon", icon, new Vector2(left, size.Y * 0.05f), new Vector2(iconSize));
            textShift = label.Length == 0 ? 0f : iconSize * 0.55f;
        }
        if (label.Length > 0)
        {
            Text text = Label(body.Transform, "Label", label, fontSize, Palette.TextLight, new Vector2(textShift, size.Y * 0.05f),
                new Vector2(size.X - 40f - textShift * 2f, size.Y * 0.8f), outline: true);
            text.OutlineColor = ButtonRim(style);
            text.BestFit = true;
            text.MinFontSize = TypeScale.Small;
        }
        return button;
    }

    /// <summary>The label of a button made by <see cref="TextButton"/> with a label, or of a <see cref="TitlePlate"/>.</summary>
    public static Text LabelOf(Component widget) => widget.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;

    /// <summary>Gives a button made by <see cref="TextButton"/> the looks of another colour family.</summary>
    public static void Restyle(Button button, ButtonStyle style)
    {
        button.GetComponent<Image>()!.Sprite = Sprites.Button(style);
        button.Sprites = new ButtonSprites(Sprites.Button(style, ButtonState.Highlighted), Sprites.Button(style, ButtonState.Pressed), Sprites.Button(style, ButtonState.Disabled));
    }

    /// <summary>A square button that shows only an icon.</summary>
    public static Button IconButton(Transform parent, string name, Sprite icon, ButtonStyle style, Vector2 position, float size, Vector2? anchor = null) =>
        TextButton(parent, name, "", style, position, new Vector2(size), icon, anchor);

    /// <summary>The wooden plate screen titles sit on, with its text as the child "Label".</summary>
    public static Image TitlePlate(Transform parent, string name, string title, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        Image plate = Picture(parent, name, Sprites.TitlePlate, position, size, anchor);
        Text text = Label(plate.Transform, "Label", title, TypeScale.Title, Palette.TextLight, new Vector2(0f, 4f), size - new Vector2(120f, 30f), outline: true);
        text.OutlineColor = Palette.BarkDark;
        text.BestFit = true;
        return plate;
    }

    /// <summary>A progress bar; the returned image is its fill (horizontal, by fill amount), the child "Fill" of the frame.</summary>
    public static Image ProgressBar(Transform parent, string name, Vector2 position, Vector2 size, Color fill, float amount, Vector2? anchor = null)
    {
        Image frame = Picture(parent, name, Sprites.BarFrame, position, size, anchor);
        Image bar = Picture(frame.Transform, "Fill", Sprites.BarFill, Vector2.Zero, size);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = amount;
        bar.Color = fill;
        return bar;
    }

    /// <summary>The red dot that marks something new, on the upper right corner of its parent.</summary>
    public static Image Badge(Transform parent, string name = "Badge", float size = 40f) =>
        Picture(parent, name, Sprites.Badge, new Vector2(-size * 0.2f, -size * 0.2f), new Vector2(size), new Vector2(1f, 1f));

    /// <summary>
    /// The top-up button at a counter pill's right end: a green key with a plus that reads as pressable, its value
    /// moved left to make room. With <paramref name="pressable"/> off it is the picture of one, for a pill that is
    /// itself the button.
    /// </summary>
    public static Image TopUp(Transform pill, bool pressable)
    {
        RectTransform value = RectTransform.Of(pill.Find("Value")!.GameObject);
        value.AnchoredPosition = new Vector2(4f, 0f);
        value.SizeDelta = new Vector2(140f, value.SizeDelta.Y);
        var right = new Vector2(1f, 0.5f);
        if (pressable)
        {
            return IconButton(pill, "Plus", MenuArt.Instance.Plus, ButtonStyle.Green, new Vector2(-4f, 0f), 58f, right).GameObject.GetComponent<Image>()!;
        }
        Image face = Picture(pill, "Plus", Sprites.Button(ButtonStyle.Green), new Vector2(-4f, 0f), new Vector2(58f), right);
        face.RaycastTarget = false;
        Picture(face.Transform, "Icon", MenuArt.Instance.Plus, Vector2.Zero, new Vector2(58f * 0.55f)).RaycastTarget = false;
        return face;
    }

    /// <summary>A counter pill of the top bar: a dark rounded box with an icon at its left end and a value.</summary>
    public static Text Counter(Transform parent, string name, Sprite icon, string value, Vector2 position, float width, Vector2? anchor = null)
    {
        Image pill = Panel(parent, name, position, new Vector2(width, 64f), dark: true, anchor);
        Picture(pill.Transform, "Icon", icon, new Vector2(-width / 2f + 6f, 0f), new Vector2(84f));
        return Label(pill.Transform, "Value", value, TypeScale.Label, Palette.TextLight, new Vector2(22f, 0f), new Vector2(width - 90f, 56f), outline: true);
    }

    private static Color ButtonRim(ButtonStyle style) => style switch
    {
        ButtonStyle.Green => Palette.LeafRim,
        ButtonStyle.Orange => Palette.EmberRim,
        _ => Palette.SkyRim,
    };
}
