namespace Fletchwood.Game;

/// <summary>
/// The snow country: the same relief as a <see cref="ForestGround"/> under deep snow, blue in the hollows and
/// under the trees, wind-packed along the lane, with dark rock breaking through where the slopes are steep.
/// </summary>
public sealed class SnowGround : IGround
{
    private readonly ForestGround _shape;
    private readonly ValueNoise _noise;

    public SnowGround(ForestGround shape, int seed)
    {
        _shape = shape;
        _noise = new ValueNoise(seed);
    }

    public float Height(float x, float z) => _shape.Height(x, z);

    public Color FaceColor(Vector3 center, Vector3 normal, float shade)
    {
        float drift = _noise.Fractal(center.X * 0.04f + 50f, center.Z * 0.04f, 3);
        float fine = _noise.Hash((int)MathF.Floor(center.X * 1.1f), (int)MathF.Floor(center.Z * 1.1f));
        Color snow = drift < 0.4f ? GearPalette.SnowShade : drift < 0.7f ? GearPalette.Snow : Color.Lerp(GearPalette.Snow, GearPalette.SnowBlue, 0.3f);
        if (_shape.Lane.Distance(center.X, center.Z) < 1.4f)
        {
            // Trodden snow down the lane.
            snow = Color.Lerp(GearPalette.Snow, GearPalette.SnowShade, 0.6f + fine * 0.3f);
        }
        // Faces turned from the sun's side sit in blue shade.
        snow = Color.Lerp(snow, GearPalette.SnowBlue, Mathf.Clamp01(-normal.X * 1.5f) * 0.5f);
        float steep = 1f - normal.Y;
        if (steep > 0.22f)
        {
            snow = Color.Lerp(snow, GearPalette.SnowRock, Mathf.Clamp01((steep - 0.22f) * 3f));
        }
        float r = MathF.Sqrt(center.X * center.X + center.Z * center.Z);
        if (r > 170f)
        {
            snow = Color.Lerp(GearPalette.SnowBlue, GearPalette.Snow, Mathf.Clamp01(center.Y / 120f));
        }
        return Palette.Brighten(snow, (fine - 0.5f) * 0.05f - shade * 0.2f);
    }
}
