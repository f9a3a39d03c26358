namespace Fletchwood.Game;

/// <summary>
/// The game's colours, one set for every screen and scene: forest greens and warm wood for the frames, a
/// cream paper for panels, gold for rewards and a few signal colours for the UI (sprites are drawn from
/// these and texts use them), then the colours of the world: sky and haze, ground, trees, stone, the ring
/// target and machines.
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

    // The world. Sky and air of a clear late afternoon.
    public static readonly Color SkyZenith = Hex("4F86C6");
    public static readonly Color SkyHorizon = Hex("D9E6E3");
    public static readonly Color Haze = Hex("C9DAD6");
    public static readonly Color SunLight = Hex("FFEBCC");
    public static readonly Color SunGlow = Hex("FFE2B0");
    public static readonly Color AmbientSky = Hex("7F8FA0");
    public static readonly Color AmbientGround = Hex("5A5440");

    // Ground.
    public static readonly Color Meadow = Hex("6C9A3C");
    public static readonly Color MeadowLight = Hex("84AC48");
    public static readonly Color DryGrass = Hex("A3A257");
    public static readonly Color ForestFloor = Hex("557F36");
    public static readonly Color Path = Hex("B8946A");
    public static readonly Color Earth = Hex("8A6A48");
    public static readonly Color FarHills = Hex("5F8A72");
    public static readonly Color FarHillsHigh = Hex("7C9E8E");

    // Trees and plants.
    public static readonly Color TrunkBark = Hex("6B4A32");
    public static readonly Color TrunkDark = Hex("4E3526");
    public static readonly Color PineDark = Hex("2E5E45");
    public static readonly Color Pine = Hex("3C7250");
    public static readonly Color PineLight = Hex("4E8659");
    public static readonly Color Foliage = Hex("6A9E3A");
    public static readonly Color FoliageLight = Hex("8DB548");
    public static readonly Color FoliageAutumn = Hex("D98E36");
    public static readonly Color FoliageRed = Hex("C4572F");
    public static readonly Color Bush = Hex("527F34");
    public static readonly Color GrassBlade = Hex("7FAE3F");
    public static readonly Color GrassTip = Hex("B5CC62");
    public static readonly Color Flower = Hex("F2E6A0");
    public static readonly Color FlowerPink = Hex("E88FA6");

    // Stone.
    public static readonly Color Rock = Hex("8F8E88");
    public static readonly Color RockDark = Hex("6F6E6A");
    public static readonly Color Moss = Hex("6E8F44");

    // The archery face and its stand.
    public static readonly Color RingGold = Hex("FFD23A");
    public static readonly Color RingRed = Hex("E5352B");
    public static readonly Color RingBlue = Hex("2E8FE0");
    public static readonly Color RingBlack = Hex("262626");
    public static readonly Color RingWhite = Hex("F4F1E8");
    public static readonly Color Straw = Hex("D9BE72");
    public static readonly Color StandWood = Hex("9A6B42");

    // Machines.
    public static readonly Color DroneBody = Hex("E9E4DA");
    public static readonly Color DroneAccent = Hex("F07A2A");
    public static readonly Color DroneDark = Hex("33363B");

    /// <summary>A colour from "RRGGBB" or "RRGGBBAA".</summary>
    public static Color Hex(string hex) =>
        Color.TryParseHex(hex, out Color color) ? color : throw new ArgumentException($"'{hex}' is not a colour.", nameof(hex));

    /// <summary>A colour lightened (positive <paramref name="amount"/>) or darkened (negative), its alpha kept.</summary>
    public static Color Brighten(Color color, float amount)
    {
        float k = 1f + amount;
        return new Color(Mathf.Clamp01(color.R * k), Mathf.Clamp01(color.G * k), Mathf.Clamp01(color.B * k), color.A);
    }
}
