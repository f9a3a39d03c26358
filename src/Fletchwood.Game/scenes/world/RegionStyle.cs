namespace Fletchwood.Game;

/// <summary>What sets one region scene apart from another: its place in <see cref="RegionLayout"/>, its ground, trees, sky and light.</summary>
public sealed record RegionStyle
{
    /// <summary>Index into <see cref="RegionLayout"/> (0 forest, 1 snow, 2 desert); the region's SceneID is one more.</summary>
    public required int Region { get; init; }

    public required int Seed { get; init; }

    public required RegionLand Land { get; init; }

    /// <summary>How many trees stand round the clearing (in the desert, the tall cacti).</summary>
    public required int TreeCount { get; init; }

    /// <summary>Of the trees, the share that are pines; the rest are broadleaves and birches (none in the snow).</summary>
    public float PineShare { get; init; }

    public required int RockCount { get; init; }

    /// <summary>Bushes round the clearing (in the desert, scrub and low cacti).</summary>
    public required int BushCount { get; init; }

    /// <summary>Tufts of grass round the stand (in the desert, dry grass).</summary>
    public required int TuftCount { get; init; }

    public required SkyMaterial Sky { get; init; }

    public required Color Fog { get; init; }

    public required float FogStart { get; init; }

    public required float FogEnd { get; init; }

    public required Color AmbientSky { get; init; }

    public required Color AmbientGround { get; init; }

    public required Color SunColor { get; init; }

    public required float SunIntensity { get; init; }

    /// <summary>The sun's height above the horizon and its bearing from the rig's start facing, in degrees.</summary>
    public required float SunElevation { get; init; }

    public required float SunBearing { get; init; }

    public int SceneID => Region + 1;

    public Vector3 Stand => RegionLayout.Stand[Region];

    public float StartYaw => RegionLayout.StartYaw[Region];
}
