namespace Fletchwood.Engine;

/// <summary>Everything a <see cref="SkyMaterial"/> is painted from; two frames with the same look paint the same sky.</summary>
internal readonly record struct SkyLook(
    SkyMaterial Material,
    Color Zenith,
    Color Horizon,
    Color Ground,
    float GradientExponent,
    Color SunGlow,
    float SunGlowSharpness,
    Color Clouds,
    float CloudScale,
    float Rotation,
    Texture2D? CloudTexture)
{
    public static SkyLook Of(SkyMaterial sky) => new(
        sky, sky.ZenithColor, sky.HorizonColor, sky.GroundColor, sky.GradientExponent, sky.SunGlowColor, sky.SunGlowSharpness,
        sky.CloudColor, sky.CloudScale, sky.Rotation, sky.MainTexture);
}
