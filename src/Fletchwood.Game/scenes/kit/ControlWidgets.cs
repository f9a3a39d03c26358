namespace Fletchwood.Game;

/// <summary>
/// The desktop controls' widgets that every scene shares: the focus ring's canvas, kept above every screen, and the
/// glyphs of keys and pad buttons with the hints made of them.
/// </summary>
public static class ControlWidgets
{
    /// <summary>A glyph's height in canvas units.</summary>
    public const float GlyphSize = 64f;

    // How a hint names each action beside its glyphs.
    private static readonly Dictionary<ControlAction, (string English, string Chinese)> HintWords = new()
    {
        [ControlAction.Aim] = ("Aim", "瞄准"),
        [ControlAction.Draw] = ("Hold to draw, let go to shoot", "按住拉弓，松开射箭"),
        [ControlAction.Pause] = ("Pause", "暂停"),
        [ControlAction.Back] = ("Back", "返回"),
        [ControlAction.Confirm] = ("Choose", "确定"),
    };

    /// <summary>Draws above every screen and pop-up (the consent dialog's canvas included).</summary>
    public const int FocusRingSortOrder = 1000;

    /// <summary>Adds the keyboard's and the pad's controls to a long-lived object, with the focus ring on a canvas of its own.</summary>
    public static DesktopControls AddTo(GameObject owner)
    {
        // A canvas of its own at the root, as canvases are laid out there; it lives as long as its owner.
        Canvas canvas = UIKit.CreateCanvas("FocusRingCanvas", FocusRingSortOrder);
        Image frame = UIKit.Picture(canvas.Transform, "FocusRing", InputSprites.Instance.FocusRing, Vector2.Zero, new Vector2(200f, 100f));
        frame.RaycastTarget = false;
        frame.GameObject.SetActive(false);
        FocusRing ring = canvas.GameObject.AddComponent<FocusRing>();
        ring.canvas = canvas;
        ring.frame = frame.RectTransform;
        DesktopControls controls = owner.AddComponent<DesktopControls>();
        controls.ring = ring;
        return controls;
    }

    /// <summary>
    /// The glyph of one input: a key's cap or a pad button with its label on it, or the mouse. Returns its width.
    /// </summary>
    public static float Glyph(Transform parent, ControlInput input, Vector2 position)
    {
        InputSprites sprites = InputSprites.Instance;
        bool face = input.Kind == ControlInputKind.PadButton && sprites.PadFace.ContainsKey(input.Button);
        bool mouse = input.Device == InputDevice.Mouse;
        float width = face || mouse ? GlyphSize : Math.Max(GlyphSize, 30f + 20f * input.Glyph.Length);
        Sprite cap = mouse ? sprites.Mouse : face ? sprites.PadFace[input.Button] : input.Device == InputDevice.Gamepad ? sprites.PadOther : sprites.KeyCap;
        Image image = UIKit.Picture(parent, "Glyph " + input.Glyph, cap, position + new Vector2(width / 2f, 0f), new Vector2(width, GlyphSize));
        image.RaycastTarget = false;
        if (!mouse)
        {
            Color ink = input.Device == InputDevice.Keyboard ? Palette.Ink : Palette.TextLight;
            Text label = UIKit.Label(image.Transform, "Label", input.Glyph, input.Glyph.Length > 2 ? TypeScale.Small : TypeScale.Label, ink, new Vector2(0f, 3f), new Vector2(width - 12f, GlyphSize - 10f));
            label.Bold = true;
            label.RaycastTarget = false;
        }
        return width;
    }

    /// <summary>
    /// A hint for some actions in the form of the device used last: <paramref name="pointerText"/> and <paramref name="pointerPicture"/> (the touch and mouse
    /// hint already built) for the pointer, and for the keyboard and the pad a line of glyphs and words per action,
    /// the lines stacked downward and centred on <paramref name="position"/>.
    /// </summary>
    public static DeviceRows DeviceHint(Transform parent, GameObject pointerText, GameObject pointerPicture, Vector2 position, params ControlAction[] actions)
    {
        DeviceRows rows = parent.GameObject.AddComponent<DeviceRows>();
        rows.pointer = new[] { pointerText, pointerPicture };
        rows.keyboard = GlyphLines(parent, "KeyboardHint", InputDevice.Keyboard, position, actions);
        rows.gamepad = GlyphLines(parent, "GamepadHint", InputDevice.Gamepad, position, actions);
        return rows;
    }

    // One line an action: up to four glyphs, then its words on one line as wide as they are, the line centred.
    private static GameObject GlyphLines(Transform parent, string name, InputDevice device, Vector2 position, ControlAction[] actions)
    {
        const float gap = 10f, wordGap = 16f, lineGap = 8f;
        ControlBinding[] bindings = actions.Select(a => ControlBindings.For(a, device)).OfType<ControlBinding>().ToArray();
        float height = bindings.Length * GlyphSize + Math.Max(0, bindings.Length - 1) * lineGap;
        RectTransform block = UIKit.Node(parent, name, position, new Vector2(10f, height));
        for (int i = 0; i < bindings.Length; i++)
        {
            RectTransform line = UIKit.Node(block.Transform, "Line " + bindings[i].Action, new Vector2(0f, height / 2f - GlyphSize / 2f - i * (GlyphSize + lineGap)), new Vector2(10f, GlyphSize));
            float x = 0f;
            foreach (ControlInput input in bindings[i].Inputs.Take(4))
            {
                x += Glyph(line.Transform, input, new Vector2(x, 0f)) + gap;
            }
            (string english, string chinese) = HintWords[bindings[i].Action];
            Text label = UIKit.Label(line.Transform, "Words", english, TypeScale.Label, Palette.TextLight, Vector2.Zero, new Vector2(10f, GlyphSize), TextAnchor.MiddleLeft, outline: true);
            label.Wrap = TextWrap.Overflow;
            // As wide as the longer of the two, so that the line holds either language.
            float englishWidth = label.PreferredSize.X;
            label.Content = chinese;
            float width = Math.Max(englishWidth, label.PreferredSize.X);
            LanguagePair.On(label, english, chinese);
            label.RaycastTarget = false;
            RectTransform.Of(label.GameObject).SizeDelta = new Vector2(width, GlyphSize);
            RectTransform.Of(label.GameObject).AnchoredPosition = new Vector2(x + wordGap - gap + width / 2f, 0f);
            x += wordGap - gap + width;
            // The glyphs and words were placed from the line's centre; shift them so that the line's middle sits on it.
            foreach (Transform child in line.Transform.Children)
            {
                RectTransform.Of(child.GameObject).AnchoredPosition -= new Vector2(x / 2f, 0f);
            }
        }
        block.GameObject.SetActive(false);
        return block.GameObject;
    }
}
