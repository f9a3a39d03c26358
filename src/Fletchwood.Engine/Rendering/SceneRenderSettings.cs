namespace Fletchwood.Engine;

/// <summary>The light, fog and sky of one scene.</summary>
public sealed class SceneRenderSettings
{
    public bool Fog { get; set; }

    public FogMode FogMode { get; set; } = FogMode.Linear;

    public Color FogColor { get; set; } = new(0.7f, 0.75f, 0.8f);

    public float FogStartDistance { get; set; }

    public float FogEndDistance { get; set; } = 300f;

    public float FogDensity { get; set; } = 0.01f;

    /// <summary>Ambient light on surfaces facing up.</summary>
    public Color AmbientSkyColor { get; set; } = new(0.4f, 0.42f, 0.45f);

    /// <summary>Ambient light on surfaces facing down; sideways ones get a blend of the two.</summary>
    public Color AmbientGroundColor { get; set; } = new(0.3f, 0.3f, 0.3f);

    /// <summary>One ambient colour for every direction.</summary>
    public Color AmbientLight
    {
        get => AmbientSkyColor;
        set
        {
            AmbientSkyColor = value;
            AmbientGroundColor = value;
        }
    }

    /// <summary>The sky of cameras that clear to a sky and have no <see cref="Skybox"/> of their own.</summary>
    public SkyMaterial? Skybox { get; set; }

    /// <summary>The light that acts as the sun; null takes the first enabled light.</summary>
    public Light? Sun { get; set; }

    /// <summary>How much of a surface's colour is left at <paramref name="distance"/> from the camera (1 = no fog).</summary>
    public float FogVisibility(float distance)
    {
        if (!Fog)
        {
            return 1f;
        }
        return FogMode switch
        {
            FogMode.Linear => FogEndDistance <= FogStartDistance
                ? (distance < FogStartDistance ? 1f : 0f)
                : Mathf.Clamp01((FogEndDistance - distance) / (FogEndDistance - FogStartDistance)),
            FogMode.Exponential => MathF.Exp(-FogDensity * distance),
            _ => MathF.Exp(-(FogDensity * distance) * (FogDensity * distance)),
        };
    }
}
