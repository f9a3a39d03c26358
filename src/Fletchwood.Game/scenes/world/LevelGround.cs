namespace Fletchwood.Game;

/// <summary>
/// A region's ground in the world's coordinates. The shape is laid out in a local frame whose origin is the
/// ground under the stand, whose +x runs along the rig's start facing and whose +z points to the archer's
/// left, so that the shooting lane and the hunting ground lie flat and open in front of the stand and the
/// relief rises round them.
/// </summary>
public sealed class LevelGround
{
    /// <summary>The flat lane reaches this far behind the stand and this far past the hunting ground.</summary>
    public const float FlatBehind = 6f;

    public const float FlatBeyond = 6f;

    /// <summary>Extra flat width beside the hunting ground, so that its edge cells are as flat as its middle.</summary>
    public const float FlatMargin = 2f;

    public LevelGround(RegionStyle style)
    {
        Style = style;
        Lane = new GroundLane(new Vector2(-FlatBehind, 0f), new Vector2(HuntingGround.Far + FlatBeyond, 0f), HuntingGround.HalfWidth + FlatMargin);
        Ground = style.Land switch
        {
            RegionLand.Snow => new SnowGround(new ForestGround(style.Seed, Lane), style.Seed + 1),
            RegionLand.Desert => new DesertGround(style.Seed, Lane),
            _ => new ForestGround(style.Seed, Lane),
        };
        Vector3 stand = style.Stand;
        Origin = new Vector3(stand.X, stand.Y - RegionLayout.EyeHeight, stand.Z);
        Rotation = Quat.Euler(0f, style.StartYaw - 90f, 0f);
    }

    public RegionStyle Style { get; }

    /// <summary>The flat lane in front of the stand, in the local frame.</summary>
    public GroundLane Lane { get; }

    /// <summary>The shape in the local frame with the region's colours.</summary>
    public IGround Ground { get; }

    /// <summary>The local frame's origin (the ground under the stand) and its turn in the world.</summary>
    public Vector3 Origin { get; }

    public Quaternion Rotation { get; }

    /// <summary>The world point of a local ground point (x along the start facing, z to the side), on the ground.</summary>
    public Vector3 ToWorld(float x, float z) => Origin + Vector3.Transform(new Vector3(x, Ground.Height(x, z), z), Rotation);

    /// <summary>The local x, z of a world point.</summary>
    public Vector2 ToLocal(float worldX, float worldZ)
    {
        Vector3 local = Vector3.Transform(new Vector3(worldX - Origin.X, 0f, worldZ - Origin.Z), Quaternion.Inverse(Rotation));
        return new Vector2(local.X, local.Z);
    }

    /// <summary>The ground height at a world x, z: what the ground collider, the navigation surface and every placement use.</summary>
    public float WorldHeight(float worldX, float worldZ)
    {
        Vector2 local = ToLocal(worldX, worldZ);
        return Origin.Y + Ground.Height(local.X, local.Y);
    }

    /// <summary>Whether a local point lies on the open ground in front of the stand, where nothing may stand.</summary>
    public bool IsOpen(float x, float z, float margin) =>
        x > -FlatBehind - margin && x < HuntingGround.Far + FlatBeyond + margin && MathF.Abs(z) < HuntingGround.HalfWidth + margin;
}
