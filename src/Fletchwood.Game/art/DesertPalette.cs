namespace Fletchwood.Game;

/// <summary>The colours of the desert country, beside the world's <see cref="Palette"/>: sand, sandstone, cacti, scrub and a hot sky.</summary>
public static class DesertPalette
{
    // Sand: lit faces, the dune field, the shade of slip faces, the trodden lane, the hard pan of the flats.
    public static readonly Color SandLight = Palette.Hex("E4C088");
    public static readonly Color Sand = Palette.Hex("DDB47A");
    public static readonly Color SandDeep = Palette.Hex("D3A66C");
    public static readonly Color SandShade = Palette.Hex("B37E4C");
    public static readonly Color Trodden = Palette.Hex("C39763");
    public static readonly Color Pan = Palette.Hex("D6BC92");
    public static readonly Color PanCrack = Palette.Hex("B99D76");

    // Sandstone, in its bands, and the dark varnish that streaks its cliffs.
    public static readonly Color Sandstone = Palette.Hex("C4683E");
    public static readonly Color SandstoneLight = Palette.Hex("DB8D5C");
    public static readonly Color SandstonePale = Palette.Hex("E8B68A");
    public static readonly Color SandstoneDark = Palette.Hex("93492C");
    public static readonly Color Varnish = Palette.Hex("6E3A26");

    // The far country, warm under the haze.
    public static readonly Color FarLow = Palette.Hex("D39C72");
    public static readonly Color FarHigh = Palette.Hex("E2B893");

    // Cacti and their flowers.
    public static readonly Color Cactus = Palette.Hex("5C8A4C");
    public static readonly Color CactusLight = Palette.Hex("7EA65E");
    public static readonly Color CactusDark = Palette.Hex("3D6638");
    public static readonly Color Pad = Palette.Hex("7D9C50");
    public static readonly Color Bloom = Palette.Hex("F2617E");
    public static readonly Color BloomYellow = Palette.Hex("FFD447");

    // Scrub, dry grass and bleached wood.
    public static readonly Color Sage = Palette.Hex("949E72");
    public static readonly Color SageDark = Palette.Hex("6E7754");
    public static readonly Color Creosote = Palette.Hex("7C8746");
    public static readonly Color Straw = Palette.Hex("C9AE6E");
    public static readonly Color StrawLight = Palette.Hex("E2CB8C");
    public static readonly Color Deadwood = Palette.Hex("A8927A");
    public static readonly Color DeadwoodDark = Palette.Hex("7A6654");

    // A hot, clear sky: deep blue overhead, bleached to a warm white at the horizon, and the haze over the sand.
    public static readonly Color SkyZenith = Palette.Hex("2F74C4");
    public static readonly Color SkyHorizon = Palette.Hex("F4E6C9");
    public static readonly Color Haze = Palette.Hex("EAD6B4");
    public static readonly Color Sun = Palette.Hex("FFF0D2");
    public static readonly Color SunGlow = Palette.Hex("FFE7B0");
    public static readonly Color AmbientSky = Palette.Hex("8C9BB0");
    public static readonly Color AmbientGround = Palette.Hex("7A5E42");

    /// <summary>The shimmer of hot air over the far sand: a pale sky-coloured glint.</summary>
    public static readonly Color Shimmer = Palette.Hex("EEF3F4");
}
