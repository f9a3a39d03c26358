namespace Fletchwood.Game;

/// <summary>
/// The game's colours, one set for every screen: forest greens and warm wood for the frames, a cream paper
/// for panels, gold for rewards, and a few signal colours. Sprites are drawn from these and texts use them.
/// </summary>
public static class Palette
{
    // Frames and panels.
    public static readonly Color Paper = Hex("FFF6E4");
    public static readonly Color PaperShade = Hex("F3E2C2");
    public static readonly Color Bark = Hex("6B4226");
    public static readonly Color BarkDark = Hex("452A17");
    public static readonly Color WoodLight = Hex("D69A5A");
    public static readonly Color Wood = Hex("B07638");
    public static readonly Color WoodDark = Hex("7D4E23");
    public static readonly Color Night = Hex("1B2B24");

    // Buttons: primary green, primary orange, secondary blue; each with its lit top, base and rim.
    public static readonly Color LeafLight = Hex("8EE062");
    public static readonly Color Leaf = Hex("4DB347");
    public static readonly Color LeafRim = Hex("2C7A35");
    public static readonly Color EmberLight = Hex("FFC25A");
    public static readonly Color Ember = Hex("F5892A");
    public static readonly Color EmberRim = Hex("B4541A");
    public static readonly Color SkyLight = Hex("7FD3FF");
    public static readonly Color Sky = Hex("3A9BE0");
    public static readonly Color SkyRim = Hex("1F5E9E");
    public static readonly Color StoneLight = Hex("D2D2CC");
    public static readonly Color Stone = Hex("A7A7A0");
    public static readonly Color StoneRim = Hex("75756F");

    // Rewards and signals.
    public static readonly Color GoldLight = Hex("FFE47A");
    public static readonly Color Gold = Hex("FFC531");
    public static readonly Color GoldDark = Hex("D48A0E");
    public static readonly Color Berry = Hex("FF4D4D");
    public static readonly Color BerryDark = Hex("B82828");
    public static readonly Color Aqua = Hex("00F3FF");
    public static readonly Color Sapphire = Hex("3C6FD8");

    // Text.
    public static readonly Color Ink = Hex("4A2E1A");
    public static readonly Color InkSoft = Hex("8A6A4E");
    public static readonly Color TextLight = Hex("FFFFFF");
    public static readonly Color TextOutline = Hex("3B2414");
    public static readonly Color Shade = new(0f, 0f, 0f, 0.35f);

    /// <summary>A colour from "RRGGBB" or "RRGGBBAA".</summary>
    public static Color Hex(string hex) =>
        Color.TryParseHex(hex, out Color color) ? color : throw new ArgumentException($"'{hex}' is not a colour.", nameof(hex));
}
