namespace Fletchwood.Game;

/// <summary>
/// How each equipment level looks, shared by the shop's card pictures and its 3D models: better bows move
/// from pale ash through dark yew to lacquered black with gold, better arrows from pine to steel and carbon.
/// </summary>
public static class EquipmentLook
{
    public const int Levels = 6;

    private static readonly Color[] BowWood =
    {
        Palette.Hex("D9B27A"), Palette.Hex("A8642E"), Palette.Hex("7A5A2E"),
        Palette.Hex("5C3B24"), Palette.Hex("3A2A3E"), Palette.Hex("22262E"),
    };

    private static readonly Color[] BowTrim =
    {
        Palette.Hex("8A6A4E"), Palette.Hex("6B4226"), Palette.Hex("3F6B3A"),
        Palette.Hex("B4541A"), Palette.Hex("FFC531"), Palette.Hex("00C8FF"),
    };

    private static readonly Color[] ArrowShaft =
    {
        Palette.Hex("E8C98F"), Palette.Hex("F1E3C4"), Palette.Hex("B9773F"),
        Palette.Hex("C9A26B"), Palette.Hex("2E2E33"), Palette.Hex("3C4A66"),
    };

    private static readonly Color[] ArrowFeather =
    {
        Palette.Hex("FFFFFF"), Palette.Hex("FF4D4D"), Palette.Hex("4DB347"),
        Palette.Hex("F5892A"), Palette.Hex("FFC531"), Palette.Hex("00F3FF"),
    };

    private static readonly Color[] ArrowHead =
    {
        Palette.Hex("8A8A84"), Palette.Hex("A7A7A0"), Palette.Hex("B8B8B0"),
        Palette.Hex("D2D2CC"), Palette.Hex("E6E6E0"), Palette.Hex("FFE47A"),
    };

    public static Color Wood(int level) => BowWood[Index(level)];

    public static Color Trim(int level) => BowTrim[Index(level)];

    public static Color Shaft(int level) => ArrowShaft[Index(level)];

    public static Color Feather(int level) => ArrowFeather[Index(level)];

    public static Color Head(int level) => ArrowHead[Index(level)];

    /// <summary>How deep a bow's recurve is: plain longbows first, strongly recurved bows last.</summary>
    public static float Recurve(int level) => 0.15f * (Index(level));

    private static int Index(int level) => Math.Clamp(level - 1, 0, Levels - 1);
}
