namespace Fletchwood.Game;

/// <summary>
/// Where the challenges happen in each region (index 0 forest, 1 snow, 2 desert). The hunting challenge plays on the
/// hunting ground (<see cref="HuntingGround"/>): guards posted in its middle, ten ground lanes that come in
/// from the wood at its far end and sides, five bird lanes that sweep in high from beyond it. The shooting
/// challenge's knock-down targets stand along the shooting lane, its drones hover above it, and the drone
/// levels' drones hover further out.
/// </summary>
public static class ChallengeLayout
{
    /// <summary>Birds come in this high above the ground and settle at the hunting ground's bird height.</summary>
    public const float BirdEntryHeight = 18f;

    /// <summary>Drones start this high above the lane's ground; their patrol box reaches 5 units up and down.</summary>
    public const float DroneHeight = 7f;

    /// <summary>Guard posts, as (ahead, side) on the hunting ground: six, so three guards are posted.</summary>
    private static readonly (float Ahead, float Side)[] GuardPosts = { (52f, -12f), (66f, 10f), (78f, -4f), (60f, 24f), (84f, 20f), (46f, 6f) };

    /// <summary>Ground lanes from the edge of the wood to a patrol centre on the hunting ground.</summary>
    private static readonly ((float, float) From, (float, float) To)[] GroundLanes =
    {
        ((97f, -36f), (72f, -22f)), ((97f, -20f), (80f, -10f)), ((97f, -4f), (84f, 2f)), ((97f, 12f), (76f, 14f)), ((97f, 30f), (82f, 24f)),
        ((88f, -38f), (64f, -20f)), ((70f, -38f), (56f, -18f)), ((88f, 38f), (68f, 22f)), ((70f, 38f), (54f, 18f)), ((52f, 38f), (46f, 12f)),
    };

    /// <summary>Bird lanes from beyond the far end to a patrol box over the hunting ground.</summary>
    private static readonly ((float, float) From, (float, float) To)[] BirdLanes =
    {
        ((110f, -40f), (70f, -16f)), ((115f, -15f), (78f, -4f)), ((115f, 10f), (66f, 8f)), ((110f, 35f), (74f, 18f)), ((105f, 0f), (58f, 0f)),
    };

    /// <summary>Knock-down targets along the shooting lane: distance from the stand and offset to the side.</summary>
    private static readonly (float Distance, float Side)[] KnockDowns = { (22f, -6f), (27f, 5f), (32f, -2f), (37f, 7f), (42f, -7f), (47f, 2f) };

    private static readonly (float Distance, float Side)[] ChallengeDrones = { (34f, -6f), (40f, 6f), (46f, 0f), (52f, -8f) };

    private static readonly (float Distance, float Side)[] LevelDrones = { (36f, 0f), (32f, -6f), (44f, 6f) };

    public static Vector3[] GuardPositions(int region) => GuardPosts.Select(p => HuntingGround.Point(region, p.Ahead, p.Side)).ToArray();

    public static (Vector3 From, Vector3 To)[] GroundLanePoints(int region) =>
        GroundLanes.Select(l => (HuntingGround.Point(region, l.From.Item1, l.From.Item2), HuntingGround.Point(region, l.To.Item1, l.To.Item2))).ToArray();

    public static (Vector3 From, Vector3 To)[] BirdLanePoints(int region) =>
        BirdLanes.Select(l => (HuntingGround.Point(region, l.From.Item1, l.From.Item2) + Vec3.Up * BirdEntryHeight,
            HuntingGround.Point(region, l.To.Item1, l.To.Item2) + Vec3.Up * HuntingGround.BirdHeight)).ToArray();

    /// <summary>The foot of each knock-down target of the shooting challenge (the start scene gives them to the game state).</summary>
    public static Vector3[] KnockDownPositions(int region) => KnockDowns.Select(k => LaneGround(region, k.Distance, k.Side)).ToArray();

    /// <summary>Where the shooting challenge's drones may start.</summary>
    public static Vector3[] ChallengeDronePoints(int region) => ChallengeDrones.Select(d => LaneGround(region, d.Distance, d.Side) + Vec3.Up * DroneHeight).ToArray();

    /// <summary>The drones of the drone levels: one level has the first, the other the second and third.</summary>
    public static Vector3[] LevelDronePositions(int region) => LevelDrones.Select(d => LaneGround(region, d.Distance, d.Side) + Vec3.Up * DroneHeight).ToArray();

    /// <summary>Drones in the shooting challenge, per challenge level.</summary>
    public static int[] DroneNum() => new[] { 1, 1, 2, 3 };

    // A point on the ground of the shooting lane, `side` units to the right of it.
    private static Vector3 LaneGround(int region, float distance, float side)
    {
        float yaw = RegionLayout.StartYaw[region] * Mathf.Deg2Rad;
        var right = new Vector3(MathF.Cos(yaw), 0f, -MathF.Sin(yaw));
        return RegionLayout.LanePoint(region, distance) - Vec3.Up * RegionLayout.TargetCentreHeight + right * side;
    }
}
