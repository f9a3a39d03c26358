/*
 * Holds the colours that the animal models are painted with, four-legged animals first and birds
 * after them. Each field is filled once, by Palette.Hex from a six-digit hex string, and is
 * read-only from then on. BirdArt copies the bird colours into its looks when that class is
 * initialised, and its mesh builders read them from the looks; only the eye colour is read
 * straight from here. A changed value therefore reaches every look that names it.
 */
namespace Fletchwood.Game;

/// <summary>The coats and plumage of the game's animals, beside the world's <see cref="Palette"/>.</summary>
public static class AnimalPalette
{
    public static readonly Color DeerCoat = Palette.Hex("A8693A");
    /// <summary>
    /// Paler than DeerCoat in all three channels: B9 over A8, 80 over 69 and 50 over 3A.
    /// </summary>
    public static readonly Color DoeCoat = Palette.Hex("B98050");
    /// <summary>
    /// Each belly here is lighter than its coat in all three channels, so the underside stands out
    /// from the flanks.
    /// </summary>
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
    public static readonly Color OryxCoat = Palette.Hex("C7B69C");
    public static readonly Color OryxBelly = Palette.Hex("F4F0E6");
    public static readonly Color OryxMark = Palette.Hex("2A2521");
    public static readonly Color Horn = Palette.Hex("3A332D");
    public static readonly Color JavelinaCoat = Palette.Hex("5F5850");
    public static readonly Color JavelinaBelly = Palette.Hex("8A8175");
    public static readonly Color CoyoteCoat = Palette.Hex("B68B5B");
    public static readonly Color CoyoteBelly = Palette.Hex("E8D8BC");
    public static readonly Color CoyotePaw = Palette.Hex("3B2D22");
    public static readonly Color CamelCoat = Palette.Hex("C9A26C");
    public static readonly Color CamelBelly = Palette.Hex("DEC293");
    public static readonly Color CamelPad = Palette.Hex("7A5C3C");
    public static readonly Color Eye = Palette.Hex("141414");

    public static readonly Color Crow = Palette.Hex("25262C");
    /// <summary>
    /// Colours the crow's wing tips and also its tail fan, since BirdArt paints both with WingTips.
    /// </summary>
    public static readonly Color CrowSheen = Palette.Hex("3A3F52");
    public static readonly Color DuckBody = Palette.Hex("9C8A72");
    public static readonly Color DuckHead = Palette.Hex("2F7A4A");
    public static readonly Color DuckWing = Palette.Hex("4D5E8C");
    public static readonly Color EagleBody = Palette.Hex("5B3E26");
    public static readonly Color EagleHead = Palette.Hex("F2EEE4");
    public static readonly Color EagleWing = Palette.Hex("3E2A1A");
    public static readonly Color VultureBody = Palette.Hex("2F2823");
    /// <summary>
    /// Lighter than VultureBody, whereas EagleWing is darker than EagleBody.
    /// </summary>
    public static readonly Color VultureWing = Palette.Hex("6A5E52");
    public static readonly Color VultureHead = Palette.Hex("C9584B");
    public static readonly Color PaleBeak = Palette.Hex("E6D6B4");
    /// <summary>
    /// The three sparrow colours also dress the quail, so a change here recolours both birds.
    /// </summary>
    public static readonly Color SparrowBody = Palette.Hex("A77A4E");
    public static readonly Color SparrowHead = Palette.Hex("7A5B3C");
    public static readonly Color SparrowWing = Palette.Hex("5E4630");
    public static readonly Color Beak = Palette.Hex("E8A72E");
    /// <summary>
    /// Shared by the crow, sparrow and quail; BirdArt.Legs paints legs and feet in the beak's
    /// colour too.
    /// </summary>
    public static readonly Color DarkBeak = Palette.Hex("3A3530");
}
