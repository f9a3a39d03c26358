namespace Fletchwood.Game;

/// <summary>The snow region: a snowfield among snow-laden firs and rocks under a pale winter sky and a thicker haze.</summary>
public sealed class SnowSceneBuilder : LevelSceneBuilder
{
    public const string Name = SceneNames.Snow;

    public override string SceneName => Name;

    protected override RegionStyle Style { get; } = new()
    {
        Region = 1,
        Seed = 23,
        Land = RegionLand.Snow,
        TreeCount = 300,
        PineShare = 1f,
        RockCount = 90,
        BushCount = 0,
        TuftCount = 0,
        Sky = SkyArt.Winter(23),
        Fog = GearPalette.SnowHaze,
        FogStart = 25f,
        FogEnd = 650f,
        AmbientSky = GearPalette.SnowAmbientSky,
        AmbientGround = GearPalette.SnowAmbientGround,
        SunColor = GearPalette.SnowSun,
        SunIntensity = 0.85f,
        SunElevation = 24f,
        SunBearing = -150f,
    };
}
