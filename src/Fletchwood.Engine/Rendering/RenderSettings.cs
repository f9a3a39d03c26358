using System.Runtime.CompilerServices;

namespace Fletchwood.Engine;

/// <summary>
/// Static view of the light, fog and sky of the scene being built (while a scene builder runs) or else of
/// the active scene. Each scene has its own settings, so a scene built in the background does not change
/// the look of the one still showing.
/// </summary>
public static class RenderSettings
{
    private static readonly ConditionalWeakTable<Scene, SceneRenderSettings> PerScene = new();

    private static SceneRenderSettings Current => For(GameLoop.Current.Scenes.SceneForNewObject());

    /// <summary>The settings of a scene.</summary>
    public static SceneRenderSettings For(Scene scene) => PerScene.GetValue(scene, static _ => new SceneRenderSettings());

    public static bool Fog
    {
        get => Current.Fog;
        set => Current.Fog = value;
    }

    public static FogMode FogMode
    {
        get => Current.FogMode;
        set => Current.FogMode = value;
    }

    public static Color FogColor
    {
        get => Current.FogColor;
        set => Current.FogColor = value;
    }

    public static float FogStartDistance
    {
        get => Current.FogStartDistance;
        set => Current.FogStartDistance = value;
    }

    public static float FogEndDistance
    {
        get => Current.FogEndDistance;
        set => Current.FogEndDistance = value;
    }

    public static float FogDensity
    {
        get => Current.FogDensity;
        set => Current.FogDensity = value;
    }

    public static Color AmbientLight
    {
        get => Current.AmbientLight;
        set => Current.AmbientLight = value;
    }

    public static Color AmbientSkyColor
    {
        get => Current.AmbientSkyColor;
        set => Current.AmbientSkyColor = value;
    }

    public static Color AmbientGroundColor
    {
        get => Current.AmbientGroundColor;
        set => Current.AmbientGroundColor = value;
    }

    public static SkyMaterial? Skybox
    {
        get => Current.Skybox;
        set => Current.Skybox = value;
    }

    public static Light? Sun
    {
        get => Current.Sun;
        set => Current.Sun = value;
    }
}
