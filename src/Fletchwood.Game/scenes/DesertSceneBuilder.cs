namespace Fletchwood.Game;

/// <summary>The desert region: a clearing on the flats among dunes, saguaros and sandstone, under a hot sky with mesas on the horizon.</summary>
public sealed class DesertSceneBuilder : LevelSceneBuilder
{
    public const string Name = SceneNames.Desert;

    public override string SceneName => Name;

    protected override RegionStyle Style { get; } = new()
    {
        Region = Regions.Desert.Index,
        Seed = 37,
        Land = RegionLand.Desert,
        TreeCount = 80,
        RockCount = 120,
        BushCount = 240,
        TuftCount = 500,
        Sky = SkyArt.Desert(37),
        Fog = DesertPalette.Haze,
        FogStart = 70f,
        FogEnd = 1100f,
        AmbientSky = DesertPalette.AmbientSky,
        AmbientGround = DesertPalette.AmbientGround,
        SunColor = DesertPalette.Sun,
        SunIntensity = 0.95f,
        SunElevation = 52f,
        SunBearing = 150f,
    };
}
