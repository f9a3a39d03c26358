namespace Fletchwood.Game;

/// <summary>
/// The desert: a dune field that rises out of the flats round the clearing, its ridges running across the
/// wind with a gentle windward side and a steep slip face; pale hard pan where the sand has blown away; and
/// beyond the drawn ground, table-lands that rise in steps of banded sandstone. Kept flat along the lane, like
/// every region's ground. Every object of the scene stands on <see cref="Height"/>.
/// </summary>
public sealed class DesertGround : IGround
{
    /// <summary>The dunes' ridges run across a wind along this bearing of the local frame, in radians.</summary>
    public const float WindBearing = 0.55f;

    public const float DuneWavelength = 34f;
    public const float DuneHeight = 8f;

    /// <summary>Where a ridge's crest falls along its wavelength: the rest is its windward side.</summary>
    private const float Crest = 0.78f;

    /// <summary>The table-lands rise in steps this tall.</summary>
    private const float Terrace = 13f;

    private static readonly Vector2 Wind = new(MathF.Cos(WindBearing), MathF.Sin(WindBearing));

    private readonly ValueNoise _noise;

    public DesertGround(int seed, GroundLane lane)
    {
        _noise = new ValueNoise(seed);
        Lane = lane;
    }

    /// <summary>The flat lane between archer and target.</summary>
    public GroundLane Lane { get; }

    public float Height(float x, float z)
    {
        float r = MathF.Sqrt(x * x + z * z);
        float ripples = (_noise.Value(x * 0.11f, z * 0.11f) - 0.5f) * 0.5f;
        float rolling = (_noise.Fractal(x * 0.01f + 40f, z * 0.01f + 40f, 3) - 0.5f) * 6f;
        float dunes = Dunes(x, z) * Mathf.SmoothStep(0f, 1f, (r - 30f) / 80f);
        float wild = Mathf.Lerp(rolling + dunes, rolling * 0.3f - 0.4f, Pan(x, z)) + ripples;
        // The far country: table-lands, their cliffs where the noise steps up.
        float rise = 10f + 85f * _noise.Fractal(x * 0.004f + 7f, z * 0.004f + 3f, 3) - 30f;
        wild += Mathf.SmoothStep(0f, 1f, (r - 190f) / 280f) * Terraced(MathF.Max(rise, 0f));
        return Mathf.Lerp(ripples * 0.3f, wild, Lane.Wildness(x, z));
    }

    public Color FaceColor(Vector3 center, Vector3 normal, float shade)
    {
        float patch = _noise.Fractal(center.X * 0.04f + 100f, center.Z * 0.04f, 3);
        float fine = _noise.Hash((int)MathF.Floor(center.X * 1.2f), (int)MathF.Floor(center.Z * 1.2f));
        Color sand = patch < 0.4f ? DesertPalette.SandDeep : patch < 0.68f ? DesertPalette.Sand : DesertPalette.SandLight;
        float pan = Pan(center.X, center.Z) * Lane.Wildness(center.X, center.Z);
        if (pan > 0.5f)
        {
            // Hard pan, crazed with cracks.
            sand = fine < 0.18f ? DesertPalette.PanCrack : DesertPalette.Pan;
        }
        if (Lane.Distance(center.X, center.Z) < 1.4f)
        {
            // A trodden strip down the lane.
            sand = Color.Lerp(DesertPalette.Sand, DesertPalette.Trodden, 0.55f + fine * 0.3f);
        }
        // Slip faces, turned down the wind and steep, lie in a warm shade.
        float lee = Mathf.Clamp01(normal.X * Wind.X + normal.Z * Wind.Y) * Mathf.Clamp01((1f - normal.Y) * 4f);
        sand = Color.Lerp(sand, DesertPalette.SandShade, lee * 0.7f);
        float r = MathF.Sqrt(center.X * center.X + center.Z * center.Z);
        if (r > 170f)
        {
            sand = 1f - normal.Y > 0.3f ? Strata(center.Y) : Color.Lerp(DesertPalette.FarLow, DesertPalette.FarHigh, Mathf.Clamp01(center.Y / 120f));
        }
        return Palette.Brighten(sand, (fine - 0.5f) * 0.06f - shade * 0.3f);
    }

    /// <summary>The colour of a cliff's band of sandstone at a height.</summary>
    public Color Strata(float height)
    {
        int band = (int)MathF.Floor(height / 4.5f);
        float pick = _noise.Hash(band, 77);
        return pick < 0.3f ? DesertPalette.Sandstone : pick < 0.55f ? DesertPalette.SandstoneLight : pick < 0.75f ? DesertPalette.SandstonePale : pick < 0.92f ? DesertPalette.SandstoneDark : DesertPalette.Varnish;
    }

    // One ridge every wavelength across the wind, wandering with the noise and varying in height along its crest.
    private float Dunes(float x, float z)
    {
        float warp = (_noise.Fractal(x * 0.008f, z * 0.008f, 2) - 0.5f) * 50f;
        float across = (x * Wind.X + z * Wind.Y + warp) / DuneWavelength;
        float phase = across - MathF.Floor(across);
        float profile = phase < Crest ? Mathf.SmoothStep(0f, 1f, phase / Crest) : 1f - Mathf.SmoothStep(0f, 1f, (phase - Crest) / (1f - Crest));
        float crest = 0.35f + 0.65f * _noise.Fractal(x * 0.015f + 9f, z * 0.015f + 5f, 2);
        return profile * crest * DuneHeight;
    }

    // 1 on the flats where the sand has blown off the pan, 0 in the dunes.
    private float Pan(float x, float z) => Mathf.SmoothStep(0f, 1f, (_noise.Fractal(x * 0.007f + 30f, z * 0.007f + 11f, 3) - 0.5f) / 0.1f);

    // Steps of flat top and steep riser: the noise's gentle slopes become table-lands and cliffs.
    private static float Terraced(float height)
    {
        float steps = height / Terrace;
        float whole = MathF.Floor(steps);
        return (whole + Mathf.SmoothStep(0f, 1f, (steps - whole - 0.7f) / 0.3f)) * Terrace;
    }
}
