namespace Fletchwood.Game;

/// <summary>The colours of the archer's gear and of the snow country, beside the world's <see cref="Palette"/>.</summary>
public static class GearPalette
{
    // Snow country.
    public static readonly Color Snow = Hex("#F2F5F8");
    public static readonly Color SnowShade = Hex("#D5DEE8");
    public static readonly Color SnowBlue = Hex("#BCCBDB");
    public static readonly Color Ice = Hex("#A9C4D8");
    public static readonly Color SnowRock = Hex("#6F747C");
    public static readonly Color SnowSkyZenith = Hex("#6E93BF");
    public static readonly Color SnowSkyHorizon = Hex("#E4ECF2");
    public static readonly Color SnowHaze = Hex("#DCE5EC");
    public static readonly Color SnowAmbientSky = Hex("#8E9DB0");
    public static readonly Color SnowAmbientGround = Hex("#8A8F98");
    public static readonly Color SnowSun = Hex("#FFF4E6");
    public static readonly Color FrostPine = Hex("#2F5449");
    public static readonly Color FrostPineLight = Hex("#47685B");

    // The archer.
    public static readonly Color Skin = Hex("#E0A883");
    public static readonly Color Glove = Hex("#5B3B26");
    /// <summary>
    /// HandArt paints the whole thumb and cuff with this, so a change shows on more than seams.
    /// </summary>
    public static readonly Color GloveStitch = Hex("#8A5E3B");
    public static readonly Color Sleeve = Hex("#3F5A3A");
    public static readonly Color Tunic = Hex("#4C6B3F");
    public static readonly Color Trousers = Hex("#4A3F35");
    public static readonly Color Boots = Hex("#2E241D");
    public static readonly Color Hair = Hex("#3A2A1E");
    public static readonly Color Quiver = Hex("#7A4B2A");

    // Bow strings, sights and arrows.
    public static readonly Color BowString = Hex("#EDE6D2");
    public static readonly Color SightPin = Hex("#FF5A3C");
    public static readonly Color SightRing = Hex("#24272B");
    public static readonly Color SightGlow = Hex("#9BF06A");
    public static readonly Color Steel = Hex("#B8BDC2");
    /// <summary>
    /// Equal to the shaft in the first row of Arrows but stored separately, so changing one leaves
    /// the other as it was.
    /// </summary>
    public static readonly Color Shaft = Hex("#C9A46A");
    public static readonly Color Nock = Hex("#F2C94C");

    /// <summary>Per bow level, from the first to the sixth: limb colour, grip colour, tip colour.</summary>
    public static readonly (Color Limb, Color Grip, Color Tip)[] Bows =
    {
        (Hex("#A8774A"), Hex("#5B3B26"), Hex("#E8DCC0")),
        (Hex("#7B4A2D"), Hex("#2E2620"), Hex("#D8B25A")),
        (Hex("#3D4F3A"), Hex("#1F2420"), Hex("#C9C9C9")),
        (Hex("#2B3A55"), Hex("#181C24"), Hex("#E0B84A")),
        (Hex("#6B1F24"), Hex("#1C1414"), Hex("#F2D27A")),
        (Hex("#1E1E22"), Hex("#D4A73A"), Hex("#F7E08A")),
    };

    /// <summary>Per arrow level: shaft, fletching, head.</summary>
    public static readonly (Color Shaft, Color Fletch, Color Head)[] Arrows =
    {
        (Hex("#C9A46A"), Hex("#F4F1E8"), Hex("#8F9498")),
        (Hex("#B58B52"), Hex("#E5352B"), Hex("#9EA3A7")),
        (Hex("#3B3F45"), Hex("#2E8FE0"), Hex("#C2C7CC")),
        (Hex("#2B2B2E"), Hex("#F2C94C"), Hex("#D0D4D8")),
        (Hex("#4A2A5A"), Hex("#9BE15D"), Hex("#E3E6E8")),
        (Hex("#1B1B1D"), Hex("#FF7A2A"), Hex("#F2D27A")),
    };

    /// <summary>The duel rival's fletching: a colour none of the player's arrows wears, that reads on every ring.</summary>
    public static readonly Color RivalFletch = Hex("#D23CC8");

    /// <summary>
    /// Throws on text that does not parse instead of falling back to a colour. Because it runs in
    /// static initialisers, one bad string surfaces as a TypeInitializationException and makes the
    /// whole class unusable, not just that colour.
    /// </summary>
    private static Color Hex(string hex) => Color.TryParseHex(hex, out Color color) ? color : throw new ArgumentException(hex);
}
