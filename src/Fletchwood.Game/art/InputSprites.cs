namespace Fletchwood.Game;

/// <summary>
/// The sprites of the desktop's controls, drawn once in the game's palette: the focus ring round the chosen
/// button, the aiming mark, and the caps the key and pad-button glyphs are drawn on.
/// </summary>
public sealed class InputSprites
{
    private static readonly Lazy<InputSprites> Shared = new(() => new InputSprites());
    private static readonly Color White = new(1f, 1f, 1f);

    private InputSprites()
    {
        FocusRing = Ring();
        AimMark = Reticle();
        KeyCap = Cap("key-cap", Palette.Paper, Palette.PaperShade, Palette.BarkDark);
        PadFace = new Dictionary<GamepadButton, Sprite>
        {
            [GamepadButton.A] = Face("pad-a", Palette.Hex("4FAF5A")),
            [GamepadButton.B] = Face("pad-b", Palette.Hex("D8523F")),
            [GamepadButton.X] = Face("pad-x", Palette.Hex("3E7FD0")),
            [GamepadButton.Y] = Face("pad-y", Palette.Hex("E2B33A")),
        };
        PadOther = Cap("pad-cap", Palette.Hex("4A4F5A"), Palette.Hex("2E323A"), Palette.Hex("15171C"));
        Mouse = MouseShape();
    }

    public static InputSprites Instance => Shared.Value;

    /// <summary>A bright rounded frame, nine-sliced, laid round the button the keys or the pad have chosen.</summary>
    public Sprite FocusRing { get; }

    /// <summary>The aiming mark: a thin ring with a dot, light with a dark edge so that it reads on snow and on bark.</summary>
    public Sprite AimMark { get; }

    /// <summary>A key's cap, nine-sliced, for a key's glyph ("Space", "Esc", "W").</summary>
    public Sprite KeyCap { get; }

    /// <summary>The pad's four face buttons in their usual colours.</summary>
    public IReadOnlyDictionary<GamepadButton, Sprite> PadFace { get; }

    /// <summary>A dark cap, nine-sliced, for the pad's other buttons (shoulders, triggers, Start, the D-pad, the stick).</summary>
    public Sprite PadOther { get; }

    /// <summary>A mouse seen from above, its left button lit.</summary>
    public Sprite Mouse { get; }

    private static Sprite Ring()
    {
        var p = new SpritePainter(96, 96);
        // Bold enough to find at a glance on the cream paper of the cards as on the dark woods.
        float Box(float x, float y) => Sdf.RoundedBox(x, y, 48f, 48f, 34f, 34f, 20f);
        p.Shadow((x, y) => Sdf.Outline(Box(x, y), 6f), Palette.GoldLight.WithAlpha(0.9f), 10f);
        p.Fill((x, y) => Sdf.Outline(Box(x, y), 7.5f), Palette.BarkDark);
        p.Fill((x, y) => Sdf.Outline(Box(x, y), 5.5f), Palette.GoldLight);
        p.Fill((x, y) => Sdf.Outline(Box(x, y), 1.8f), White);
        return new Sprite("focus-ring", p.ToTexture("focus-ring"), border: new Vector4(44f, 44f, 44f, 44f));
    }

    private static Sprite Reticle()
    {
        var p = new SpritePainter(64, 64);
        p.Fill((x, y) => Sdf.Outline(Sdf.Circle(x, y, 32f, 32f, 20f), 3.2f), Palette.Night.WithAlpha(0.75f));
        p.Fill((x, y) => Sdf.Outline(Sdf.Circle(x, y, 32f, 32f, 20f), 1.6f), White);
        p.Fill((x, y) => Sdf.Circle(x, y, 32f, 32f, 4f), Palette.Night.WithAlpha(0.75f));
        p.Fill((x, y) => Sdf.Circle(x, y, 32f, 32f, 2.4f), White);
        return new Sprite("aim-mark", p.ToTexture("aim-mark"));
    }

    private static Sprite Cap(string name, Color top, Color bottom, Color rim)
    {
        var p = new SpritePainter(64, 64);
        p.Shadow((x, y) => Sdf.RoundedBox(x, y, 32f, 35f, 27f, 26f, 10f), Palette.Shade, 4f);
        p.Fill((x, y) => Sdf.RoundedBox(x, y, 32f, 32f, 28f, 28f, 11f), rim);
        p.Fill((x, y) => Sdf.RoundedBox(x, y, 32f, 30f, 25f, 24f, 9f), SpritePainter.Vertical(top, bottom, 8f, 54f));
        return new Sprite(name, p.ToTexture(name), border: new Vector4(20f, 20f, 20f, 20f));
    }

    private static Sprite Face(string name, Color colour)
    {
        var p = new SpritePainter(64, 64);
        p.Shadow((x, y) => Sdf.Circle(x, y, 32f, 35f, 26f), Palette.Shade, 4f);
        p.Fill((x, y) => Sdf.Circle(x, y, 32f, 32f, 28f), Palette.Hex("15171C"));
        p.Fill((x, y) => Sdf.Circle(x, y, 32f, 32f, 25f), SpritePainter.Vertical(colour, new Color(colour.R * 0.75f, colour.G * 0.75f, colour.B * 0.75f), 8f, 56f));
        return new Sprite(name, p.ToTexture(name));
    }

    private static Sprite MouseShape()
    {
        var p = new SpritePainter(64, 64);
        float Body(float x, float y) => Sdf.RoundedBox(x, y, 32f, 32f, 19f, 27f, 17f);
        p.Fill((x, y) => Body(x, y), Palette.BarkDark);
        p.Fill((x, y) => Body(x, y) + 2.5f, SpritePainter.Vertical(Palette.Paper, Palette.PaperShade, 6f, 58f));
        p.Fill((x, y) => Sdf.Intersect(Body(x, y) + 2.5f, Sdf.Intersect(y - 28f, x - 31f)), Palette.GoldLight);
        p.Fill((x, y) => Sdf.Union(Sdf.Capsule(x, y, 32f, 8f, 32f, 28f, 1f), Sdf.Capsule(x, y, 14f, 28f, 50f, 28f, 1f)), Palette.BarkDark);
        return new Sprite("mouse", p.ToTexture("mouse"));
    }
}
