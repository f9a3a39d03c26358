/*
 * Holds the coat, plumage, beak and eye colours of the animal models, each parsed from a hex
 * string once, during static initialisation. BirdArt reads the bird colours into its ready-made
 * looks, so an edit here recolours each model whose look names that colour.
 */
namespace Fletchwood.Game;

/// <summary>The coats and plumage of the game's animals, beside the world's <see cref="Palette"/>.</summary>
public static class AnimalPalette
{
    public static readonly Color DeerCoat = Palette.Hex("A8693A");
    public static readonly Color DoeCoat = Palette.Hex("B98050");
    public static readonly Color DeerBelly = Palette.Hex("E8D3B0");
    public static readonly Color Antler = Palette.Hex("E6D8B8");
    public static readonly Color Hoof = Palette.Hex("2B221C");
    public static readonly Color BoarCoat = Palette.Hex("4A3A2E");
    public static readonly Color BoarBelly = Palette.Hex("6E5A48");
    public static readonly Color Tusk = Palette.Hex("F4EEDC");
    public static readonly Color WolfCoat = Palette.Hex("8C8A86");
    public static readonly Color WolfBelly = Palette.Hex("D9D4CA");
    public static readonly Color BearCoat = Palette.Hex("5A3B22");
    public static readonly Color BearBelly = Palette.Hex("6F4D31");
    public static readonly Color Paw = Palette.Hex("231C17");
    /// <summary>
    /// BirdArt.Head reads this directly instead of through a BirdLook, so the birds share one eye
    /// colour.
    /// </summary>
    public static readonly Color Eye = Palette.Hex("141414");

    public static readonly Color Crow = Palette.Hex("25262C");
    /// <summary>
    /// Serves as the crow's WingTips, which BirdArt paints on the outer wing triangle and on the
    /// tail fan.
    /// </summary>
    public static readonly Color CrowSheen = Palette.Hex("3A3F52");
    public static readonly Color DuckBody = Palette.Hex("9C8A72");
    public static readonly Color DuckHead = Palette.Hex("2F7A4A");
    public static readonly Color DuckWing = Palette.Hex("4D5E8C");
    public static readonly Color EagleBody = Palette.Hex("5B3E26");
    public static readonly Color EagleHead = Palette.Hex("F2EEE4");
    public static readonly Color EagleWing = Palette.Hex("3E2A1A");
    /// <summary>
    /// The three sparrow colours also dress the Quail look, so changing one alters both birds.
    /// </summary>
    public static readonly Color SparrowBody = Palette.Hex("A77A4E");
    public static readonly Color SparrowHead = Palette.Hex("7A5B3C");
    public static readonly Color SparrowWing = Palette.Hex("5E4630");
    public static readonly Color Beak = Palette.Hex("E8A72E");
    /// <summary>
    /// Crow, Sparrow and Quail use this, Duck and Eagle use Beak; BirdArt.Legs paints legs in the
    /// same colour as the beak.
    /// </summary>
    public static readonly Color DarkBeak = Palette.Hex("3A3530");
}
