namespace Fletchwood.Game;

/// <summary>What sets one region scene apart from another: its place in <see cref="RegionLayout"/>, its ground, trees, sky and light.</summary>
public sealed record RegionStyle
{
    /// <summary>Index into <see cref="RegionLayout"/> (0 forest, 1 snow); the region's SceneID is one more.</summary>
    public required int Region { get; init; }

    public required int Seed { get; init; }

    /// <summary>Snow on the ground, on the trees and on the rocks.</summary>
    public required bool Snowy { get; init; }

    /// <summary>How many trees stand round the clearing.</summary>
    public required int TreeCount { get; init; }

    /// <summary>Of the trees, the share that are pines; the rest are broadleaves and birches (none in the snow).</summary>
    public required float PineShare { get; init; }

    public required int RockCount { get; init; }

    public required int BushCount { get; init; }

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
