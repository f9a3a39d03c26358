namespace Fletchwood.Game;

/// <summary>The coats and plumage of the game's animals, beside the world's <see cref="Palette"/>.</summary>
public static class AnimalPalette
{
    public static readonly Color DeerCoat = Hex("#A8693A");
    public static readonly Color DoeCoat = Hex("#B98050");
    public static readonly Color DeerBelly = Hex("#E8D3B0");
    public static readonly Color Antler = Hex("#E6D8B8");
    public static readonly Color Hoof = Hex("#2B221C");
    public static readonly Color BoarCoat = Hex("#4A3A2E");
    public static readonly Color BoarBelly = Hex("#6E5A48");
    public static readonly Color Tusk = Hex("#F4EEDC");
    public static readonly Color WolfCoat = Hex("#8C8A86");
    public static readonly Color WolfBelly = Hex("#D9D4CA");
    public static readonly Color BearCoat = Hex("#5A3B22");
    public static readonly Color BearBelly = Hex("#6F4D31");
    public static readonly Color Paw = Hex("#231C17");
    public static readonly Color Eye = Hex("#141414");

    public static readonly Color Crow = Hex("#25262C");
    public static readonly Color CrowSheen = Hex("#3A3F52");
    public static readonly Color DuckBody = Hex("#9C8A72");
    public static readonly Color DuckHead = Hex("#2F7A4A");
    public static readonly Color DuckWing = Hex("#4D5E8C");
    public static readonly Color EagleBody = Hex("#5B3E26");
    public static readonly Color EagleHead = Hex("#F2EEE4");
    public static readonly Color EagleWing = Hex("#3E2A1A");
    public static readonly Color SparrowBody = Hex("#A77A4E");
    public static readonly Color SparrowHead = Hex("#7A5B3C");
    public static readonly Color SparrowWing = Hex("#5E4630");
    public static readonly Color Beak = Hex("#E8A72E");
    public static readonly Color DarkBeak = Hex("#3A3530");

    private static Color Hex(string hex) => Color.TryParseHex(hex, out Color color) ? color : throw new ArgumentException(hex);
}
