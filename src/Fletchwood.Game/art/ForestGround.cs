namespace Fletchwood.Game;

/// <summary>
/// The shape of a forest range: a valley floor with gentle relief, kept flat along the shooting lane,
/// rising into wooded slopes and far hills. Every object of the scene stands on <see cref="Height"/>.
/// </summary>
public sealed class ForestGround : IGround
{
    private readonly ValueNoise _noise;

    public ForestGround(int seed, GroundLane lane)
    {
        _noise = new ValueNoise(seed);
        Lane = lane;
    }

    /// <summary>The flat lane between archer and target.</summary>
    public GroundLane Lane { get; }

    /// <summary>The ground height at a world x, z.</summary>
    public float Height(float x, float z)
    {
        float r = MathF.Sqrt(x * x + z * z);
        float rolling = (_noise.Fractal(x * 0.012f + 40f, z * 0.012f + 40f, 4) - 0.5f) * 9f;
        float bumps = (_noise.Value(x * 0.09f, z * 0.09f) - 0.5f) * 0.7f;
        float slopes = Mathf.SmoothStep(0f, 1f, (r - 55f) / 120f) * 18f;
        float ridges = Mathf.SmoothStep(0f, 1f, (r - 190f) / 300f) * (15f + 70f * _noise.Fractal(x * 0.005f + 7f, z * 0.005f + 3f, 3));
        float wild = rolling + bumps + slopes + ridges;
        return Mathf.Lerp(bumps * 0.3f, wild, Lane.Wildness(x, z));
    }

    /// <summary>The ground's colour for a face at <paramref name="center"/> with <paramref name="normal"/>, <paramref name="shade"/> 0..1 darkening it under trees.</summary>
    public Color FaceColor(Vector3 center, Vector3 normal, float shade)
    {
        float patch = _noise.Fractal(center.X * 0.05f + 100f, center.Z * 0.05f, 3);
        float fine = _noise.Hash((int)MathF.Floor(center.X * 1.3f), (int)MathF.Floor(center.Z * 1.3f));
        Color grass = patch < 0.42f ? Palette.ForestFloor : patch < 0.6f ? Palette.Meadow : patch < 0.72f ? Palette.MeadowLight : Palette.DryGrass;
        if (Lane.Distance(center.X, center.Z) < 1.4f)
        {
            // A trodden strip down the lane: worn grass, not a road.
            grass = Color.Lerp(Palette.MeadowLight, Palette.Path, 0.3f + fine * 0.25f);
        }
        float steep = 1f - normal.Y;
        if (steep > 0.16f)
        {
            grass = Color.Lerp(grass, Palette.Earth, Mathf.Clamp01((steep - 0.16f) * 4f));
        }
        float r = MathF.Sqrt(center.X * center.X + center.Z * center.Z);
        if (r > 170f)
        {
            grass = Color.Lerp(Palette.FarHills, Palette.FarHillsHigh, Mathf.Clamp01(center.Y / 140f));
        }
        return Palette.Brighten(grass, (fine - 0.5f) * 0.1f - shade * 0.32f);
    }
}
