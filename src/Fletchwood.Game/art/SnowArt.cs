namespace Fletchwood.Game;

/// <summary>Trees and stones of the snow country: the forest's models with snow lying on everything that faces up.</summary>
public static class SnowArt
{
    /// <summary>A fir of the high country, darker than the valley's, its tiers laden with snow.</summary>
    public static Mesh SnowyPine(int seed, bool far = false)
    {
        Mesh mesh = TreeArt.Pine(seed, far);
        var noise = new ValueNoise(seed * 7 + 3);
        FacePainter.Paint(mesh, (_, n, i, c) =>
        {
            if (n.Y > 0.35f && noise.Hash(i, 5) > 0.15f)
            {
                return n.Y > 0.6f ? GearPalette.Snow : GearPalette.SnowShade;
            }
            // The dark green under the snow, cooler than a valley pine.
            return IsBark(c) ? c : Color.Lerp(c, GearPalette.FrostPine, 0.5f);
        });
        return mesh;
    }

    /// <summary>A boulder with a cap of snow.</summary>
    public static Mesh SnowyBoulder(int seed)
    {
        Mesh mesh = RockArt.Boulder(seed);
        FacePainter.Paint(mesh, (_, n, _, c) => n.Y > 0.45f ? GearPalette.Snow : Color.Lerp(c, GearPalette.SnowRock, 0.5f));
        return mesh;
    }

    private static bool IsBark(Color c) => c.R > c.G;
}
