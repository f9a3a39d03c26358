namespace Fletchwood.Game;

/// <summary>
/// The hunting ground of each region scene, where the placed animals of the main-line hunting levels stand:
/// flat ground at the height of the stand's own ground, in front of the stand along the rig's start yaw
/// (<see cref="RegionLayout"/>). The region scene lays its ground flat over the whole band, on the ground
/// layer, with navigation over it; the placements keep a patrol's width (10 units) inside its edges.
/// Index 0 is the forest, 1 the snow, 2 the desert.
/// </summary>
public static class HuntingGround
{
    /// <summary>The flat band: from this far in front of the stand to <see cref="Far"/>, this far to each side.</summary>
    public const float Near = 30f;

    public const float Far = 100f;
    public const float HalfWidth = 40f;

    /// <summary>Where placements stand inside the band.</summary>
    public const float PlacementNear = 40f;

    public const float PlacementFar = 90f;
    public const float PlacementHalfWidth = 30f;

    /// <summary>Birds (kind 5) are placed this high above the ground; they patrol 5 units up and down from there.</summary>
    public const float BirdHeight = 8f;

    /// <summary>The height of the hunting ground of region index <paramref name="region"/>.</summary>
    public static float GroundHeight(int region) => RegionLayout.Stand[region].Y - RegionLayout.EyeHeight;

    /// <summary>A point on the ground <paramref name="forward"/> units in front of the stand and <paramref name="side"/> units to its right.</summary>
    public static Vector3 Point(int region, float forward, float side)
    {
        (Vector3 ahead, Vector3 right) = Axes(region);
        Vector3 stand = RegionLayout.Stand[region];
        return new Vector3(stand.X, GroundHeight(region), stand.Z) + ahead * forward + right * side;
    }

    /// <summary>How far in front of the stand and to its right a world point lies (its height ignored).</summary>
    public static (float Forward, float Side) Locate(int region, Vector3 point)
    {
        (Vector3 ahead, Vector3 right) = Axes(region);
        Vector3 offset = point - RegionLayout.Stand[region];
        offset.Y = 0f;
        return (Vector3.Dot(offset, ahead), Vector3.Dot(offset, right));
    }

    // The rig's facing and its right hand in the left-handed, y-up world: a yaw of θ faces (sin θ, 0, cos θ).
    private static (Vector3 Ahead, Vector3 Right) Axes(int region)
    {
        float yaw = RegionLayout.StartYaw[region] * Mathf.Deg2Rad;
        return (new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)), new Vector3(MathF.Cos(yaw), 0f, -MathF.Sin(yaw)));
    }
}
