namespace Fletchwood.Engine;

/// <summary>
/// Everything besides the eye that the pictures of the static world taken for a camera depend on: the static
/// batches as they stand, the layers and clip distances of the camera, the light and fog that shade them, and the
/// sky when it is taken with them (<see cref="Sky"/>; null when the sky is painted live over the pictures).
/// Pictures taken under one look are wrong under any other.
/// </summary>
internal readonly record struct StaticViewLook(
    int BatchVersion,
    int CullingMask,
    float Near,
    float Far,
    bool Fog,
    FogMode FogMode,
    Color FogColor,
    float FogStart,
    float FogEnd,
    float FogDensity,
    Color AmbientSky,
    Color AmbientGround,
    Vector3 SunDirection,
    Color SunLight,
    SkyLook? Sky = null)
{
    /// <summary>The look of <paramref name="camera"/>'s static world under <paramref name="settings"/> and <paramref name="sun"/>, with <paramref name="sky"/> taken in.</summary>
    public static StaticViewLook Of(int batchVersion, Camera camera, SceneRenderSettings settings, Light? sun, SkyLook? sky = null) => new(
        batchVersion,
        camera.CullingMask,
        camera.NearClipPlane,
        camera.FarClipPlane,
        settings.Fog,
        settings.FogMode,
        settings.FogColor,
        settings.FogStartDistance,
        settings.FogEndDistance,
        settings.FogDensity,
        settings.AmbientSkyColor,
        settings.AmbientGroundColor,
        sun?.Direction ?? Vector3.Zero,
        sun is null ? Color.Black : sun.Color * sun.Intensity,
        sky);
}
