namespace Fletchwood.Game;

/// <summary>
/// Where things stand in each region scene: the player's stand (the bow's eye point), the direction the
/// rig faces when a shot is prepared, and the shooting lane along which the ring target is placed from
/// the shortest range (350) to the longest (1000). Index 0 is the forest, 1 the snow, 2 the desert.
/// The region scene builders lay their terrain out around these values.
/// </summary>
public static class RegionLayout
{
    /// <summary>The rig's eye point per region.</summary>
    public static readonly Vector3[] Stand =
    {
        new(-132.9f, 59.5f, -456.0f),
        new(313.9f, 55.0f, 301.5f),
        new(360.3f, 18.4f, 341.2f),
    };

    /// <summary>The rig's yaw (degrees) when a shot is prepared, per region.</summary>
    public static readonly float[] StartYaw = { -80f, 187.269f, -90f };

    /// <summary>Distance from the stand to the target at range 350 (a short shot) and at range 1000 (a long one).</summary>
    public const float NearTargetDistance = 28f;

    public const float FarTargetDistance = 78f;

    /// <summary>The bow range whose target stands <paramref name="distance"/> metres from the stand (the lane's scale runs on past either end).</summary>
    public static int RangeAt(float distance) =>
        (int)MathF.Round(350f + (distance - NearTargetDistance) * 650f / (FarTargetDistance - NearTargetDistance));

    /// <summary>The eye stands this high above the ground of the stand.</summary>
    public const float EyeHeight = 1.6f;

    /// <summary>The centre of a ring target stands this high above its ground.</summary>
    public const float TargetCentreHeight = 1.5f;

    /// <summary>The point on the shooting lane <paramref name="distance"/> metres from the stand of region index <paramref name="region"/>, at target height.</summary>
    public static Vector3 LanePoint(int region, float distance)
    {
        float yaw = StartYaw[region] * Mathf.Deg2Rad;
        Vector3 ground = Stand[region] - new Vector3(0f, EyeHeight, 0f);
        return ground + new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * distance + new Vector3(0f, TargetCentreHeight, 0f);
    }
}
