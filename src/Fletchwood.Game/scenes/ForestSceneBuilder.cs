/*
 * Supplies only settings: the inherited Build reads Style once and assembles the forest level from
 * it, so changes to the building steps belong in LevelSceneBuilder and affect the other regions
 * too.
 */
namespace Fletchwood.Game;

/// <summary>The forest region: a meadow clearing ringed by pines, broadleaves and birches under a late-afternoon sky.</summary>
public sealed class ForestSceneBuilder : LevelSceneBuilder
{
    public const string Name = SceneNames.Forest;

    public override string SceneName => Name;

    /// <summary>
    /// Land makes Build choose WoodsScenery. SunBearing is in degrees and added to StartYaw, so
    /// changing that yaw also turns the sun.
    /// </summary>
    protected override RegionStyle Style { get; } = new()
    {
        Region = 0,
        Seed = 11,
        Land = RegionLand.Forest,
        TreeCount = 420,
        PineShare = 0.35f,
        RockCount = 50,
        BushCount = 160,
        TuftCount = 900,
        Sky = SkyArt.Afternoon(11),
        Fog = Palette.Haze,
        FogStart = 40f,
        FogEnd = 900f,
        AmbientSky = Palette.AmbientSky,
        AmbientGround = Palette.AmbientGround,
        SunColor = Palette.SunLight,
        SunIntensity = 0.95f,
        SunElevation = 38f,
        SunBearing = 145f,
    };
}
