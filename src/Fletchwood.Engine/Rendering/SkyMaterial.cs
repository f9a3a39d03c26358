namespace Fletchwood.Engine;

/// <summary>
/// A sky: a colour gradient from the ground through the horizon to the zenith, a glow around the sun, and an
/// optional layer of clouds (<see cref="Material.MainTexture"/>, tiled, alpha the cloud cover) spread overhead
/// like a ceiling, so that it shrinks into the distance towards the horizon. The clouds turn about the
/// vertical axis by the "_Rotation" value in degrees, which a component can change every frame.
/// </summary>
public sealed class SkyMaterial : Material
{
    /// <summary>The named value holding the sky's turn in degrees.</summary>
    public const string RotationProperty = "_Rotation";

    public SkyMaterial(string name = "Sky") : base(name)
    {
        Lit = false;
        ReceivesFog = false;
    }

    public Color ZenithColor { get; set; } = new(0.25f, 0.45f, 0.8f);

    public Color HorizonColor { get; set; } = new(0.75f, 0.85f, 0.95f);

    /// <summary>The colour below the horizon, seen only where nothing covers it.</summary>
    public Color GroundColor { get; set; } = new(0.45f, 0.45f, 0.42f);

    /// <summary>How sharply the gradient leaves the horizon: higher keeps the horizon colour lower.</summary>
    public float GradientExponent { get; set; } = 0.5f;

    /// <summary>Colour of the glow around the sun; black for none.</summary>
    public Color SunGlowColor { get; set; } = new(1f, 0.9f, 0.7f);

    /// <summary>Size of the sun's glow: higher is smaller and tighter.</summary>
    public float SunGlowSharpness { get; set; } = 64f;

    /// <summary>Colour of the clouds, multiplying the texture.</summary>
    public Color CloudColor { get; set; } = Color.White;

    /// <summary>Repeats of the cloud texture per unit of the ceiling, which lies one unit above the eye.</summary>
    public float CloudScale { get; set; } = 0.5f;

    /// <summary>The sky's turn about the vertical axis in degrees.</summary>
    public float Rotation
    {
        get => GetFloat(RotationProperty);
        set => SetFloat(RotationProperty, value);
    }
}
