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
    /// hint already built) for the pointer, and rows of glyphs and words for the keyboard and the pad, centred on
    /// <paramref name="position"/>.
    /// </summary>
    public static DeviceRows DeviceHint(Transform parent, GameObject pointerText, GameObject pointerPicture, Vector2 position, params ControlAction[] actions)
    {
        DeviceRows rows = parent.GameObject.AddComponent<DeviceRows>();
        rows.pointer = new[] { pointerText, pointerPicture };
        rows.keyboard = GlyphRow(parent, "KeyboardHint", InputDevice.Keyboard, position, actions);
        rows.gamepad = GlyphRow(parent, "GamepadHint", InputDevice.Gamepad, position, actions);
        return rows;
    }

    // Up to four glyphs an action, then its words; the row is centred once laid out.
    private static GameObject GlyphRow(Transform parent, string name, InputDevice device, Vector2 position, ControlAction[] actions)
    {
        const float gap = 10f, wordGap = 40f, wordWidth = 22f;
        RectTransform row = UIKit.Node(parent, name, position, new Vector2(10f, GlyphSize));
        float x = 0f;
        foreach (ControlAction action in actions)
        {
            if (ControlBindings.For(action, device) is not ControlBinding binding)
            {
                continue;
            }
            foreach (ControlInput input in binding.Inputs.Take(4))
            {
                x += Glyph(row.Transform, input, new Vector2(x, 0f)) + gap;
            }
            (string english, string chinese) = HintWords[action];
            // Room for the longer of the two, so that the row holds either language.
            float width = Math.Max(english.Length, chinese.Length) * wordWidth + 20f;
            Text label = UIKit.Label(row.Transform, "Words " + action, "", TypeScale.Label, Palette.TextLight, new Vector2(x + width / 2f, 0f), new Vector2(width, GlyphSize), outline: true);
            LanguagePair.On(label, english, chinese);
            label.RaycastTarget = false;
            x += width + wordGap;
        }
        // Children were placed from the row's centre; shift them so that the row's middle sits on its centre.
        foreach (Transform child in row.Transform.Children)
        {
            RectTransform rect = RectTransform.Of(child.GameObject);
            rect.AnchoredPosition -= new Vector2((x - wordGap) / 2f, 0f);
        }
        row.GameObject.SetActive(false);
        return row.GameObject;
    }
}
