/*
 * Runs moving targets and drones through a hunting level and checks their speed, turning points,
 * way-points and waiting. Movers stand still until SwitchTarget is broadcast, and a second
 * broadcast stops them again, so each test can look at the parked state first. Track builds a
 * moving target on a rail of its own, while the drone tests use the drones the level creates. Each
 * test assigns _level, which Dispose then closes.
 */
namespace Fletchwood.Game.Tests.Shooting;

/// <summary>The moving ring target and the drones: speeds, track ends, way-points and the pause switch.</summary>
public sealed class MoverTests : IDisposable
{
    private HuntLevel _level = null!;

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// Builds a level of type 3 with its region overridden by sceneId, and puts the target at the
    /// middle of a diagonal rail from (10, 5, 10) to (20, 5, 20). The closing step starts the
    /// mover, so on return its speed is set and it can hear SwitchTarget.
    /// </summary>
    private Target_Move Track(int sceneId, float moveSpeed, bool headingLeft)
    {
        _level = new HuntLevel(3, 5, game => game.SceneID = sceneId, moveSpeed: moveSpeed);
        var target = new GameObject("MovingTarget");
        target.Transform.Position = new Vector3(15f, 5f, 15f);
        Rigidbody body = target.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        Target_Move mover = target.AddComponent<Target_Move>();
        mover.LeftPos = End("Left", new Vector3(10f, 5f, 10f));
        mover.RightPos = End("Right", new Vector3(20f, 5f, 20f));
        mover.isLeft = headingLeft;
        _level.Host.Step();
        return mover;
    }

    private static Transform End(string name, Vector3 at)
    {
        var end = new GameObject(name);
        end.Transform.Position = at;
        return end.Transform;
    }

    [Theory]
    // region, heading left → the z of the end it turns at first (the rail runs at 45° to the world's axes)
    [InlineData(1, true, 10f)]
    [InlineData(1, false, 20f)]
    [InlineData(3, true, 10f)]
    public void A_moving_target_waits_for_play_then_runs_along_its_rail_at_the_levels_speed_less_a_tenth_and_turns_at_its_track_end(int region, bool left, float turnAt)
    {
        // The tenth is subtracted as 0.1, not taken as a share: 2.5 becomes 2.4, where ten per
        // cent less would be 2.25.
        Target_Move mover = Track(region, 2.5f, left);
        Assert.Equal(2.4f, mover.moveSpeed, 5);
        Vector3 start = mover.Transform.Position;
        _level.Host.Step(10);
        Assert.Equal(start, mover.Transform.Position);

        EventCenter.Broadcast(EventType.SwitchTarget);
        // Points from left to right, so Along is positive towards the right end. OffRail is the
        // length of what remains of the travel once its part along the rail is taken away.
        Vector3 rail = (mover.RightPos.Position - mover.LeftPos.Position).Normalized();
        float Along(Vector3 v) => Vector3.Dot(v, rail);
        float OffRail() => (mover.Transform.Position - start - rail * Along(mover.Transform.Position - start)).Length();
        _level.Host.StepSeconds(1f);
        Assert.Equal(2.4f, MathF.Abs(Along(mover.rb!.Velocity)), 3);
        Assert.Equal(2.4f, MathF.Abs(Along(mover.Transform.Position - start)), 1);
        Assert.True(OffRail() < 0.01f, $"{OffRail()} m off the rail");

        _level.Host.StepUntil(() => mover.isLeft != left, 600, "the turn");
        Assert.Equal(turnAt, mover.Transform.Position.Z, 0);
        Assert.True(OffRail() < 0.01f, $"{OffRail()} m off the rail at its end");
        _level.Host.Step(3);
        // After turning at the left end the target must run right, which is positive along the
        // rail, and the other way round.
        float outward = left ? 1f : -1f;
        Assert.Equal(outward * 2.4f, Along(mover.rb!.Velocity), 3);

        EventCenter.Broadcast(EventType.SwitchTarget);
        _level.Host.Step(2);
        Assert.Equal(Vector3.Zero, mover.rb!.Velocity);
    }

    [Fact]
    public void In_the_snow_a_moving_target_heads_for_its_ends_and_turns_on_x()
    {
        Target_Move mover = Track(2, 3f, headingLeft: true);
        EventCenter.Broadcast(EventType.SwitchTarget);
        _level.Host.StepUntil(() => !mover.isLeft, 600, "the turn at the left end");
        // The target may pass the left end at x = 10 by less than 0.1 before it turns.
        Assert.True(mover.Transform.Position.X > 10f - 0.1f);
        _level.Host.Step();
        Assert.True(mover.rb!.Velocity.X > 0f, "it heads for the right end");
    }

    [Fact]
    public void A_drone_level_places_its_drone_which_never_takes_a_way_point_within_four_units_and_faces_away_from_the_player()
    {
        _level = new HuntLevel(6, 6, moveSpeed: 3.5f);
        _level.Host.Step();
        Drone_Move drone = GameObject.FindObjectOfType<Drone_Move>()!;
        Assert.Equal(_level.Run.Game.target_DronePos[0], drone.startPos);
        Assert.Equal(3.5f, drone.moveSpeed);
        Assert.Equal(1f, drone.restTime);
        // Draws many way-points because a single one could meet the limits by chance. The minimum
        // leg is measured from where the drone is now, but the ranges of 10, 5 and 15 are measured
        // from its start position.
        for (int i = 0; i < 200; i++)
        {
            drone.DrawWayPoint();
            Vector3 offset = drone.wayPoint - drone.startPos;
            Assert.True(Vector3.Distance(drone.wayPoint, drone.Transform.Position) >= Drone_Move.MinLeg);
            Assert.InRange(MathF.Abs(offset.X), 0f, 10f);
            Assert.InRange(MathF.Abs(offset.Y), 0f, 5f);
            Assert.InRange(MathF.Abs(offset.Z), 0f, 15f);
        }

        // Paused by the template until play starts; the start sets it flying.
        Vector3 parked = drone.Transform.Position;
        _level.Host.Step(30);
        Assert.Equal(parked, drone.Transform.Position);
        EventCenter.Broadcast(EventType.SwitchTarget);
        _level.Host.StepSeconds(1f);
        Assert.True(Vector3.Distance(parked, drone.Transform.Position) > 2f);

        Vector3 player = GameObject.Find("Player")!.Transform.Position;
        Vector3 away = drone.Transform.Position - player;
        // Drops the height so that only the heading is compared. A dot product above 0.999 allows
        // about 2.6 degrees.
        away.Y = 0;
        Assert.True(Vector3.Dot(drone.Transform.Forward, away.Normalized()) > 0.999f);
    }

    /// <summary>
    /// Level 7 is also of the drone type but gets none, so the level number decides, not the type
    /// alone.
    /// </summary>
    [Theory]
    // level number → drones created
    [InlineData(6, 1)]
    [InlineData(11, 2)]
    [InlineData(7, 0)]
    public void Drone_levels_have_drones_only_at_levels_six_and_eleven(int levelId, int drones)
    {
        _level = new HuntLevel(6, levelId);
        _level.Host.Step();
        Assert.Equal(drones, GameObject.FindObjectsOfType<Drone_Move>().Count);
    }

    [Fact]
    public void A_drone_arriving_brakes_to_near_standstill_and_waits_a_second_before_its_next_leg()
    {
        _level = new HuntLevel(6, 6, moveSpeed: 4f);
        _level.Host.Step();
        Drone_Move drone = GameObject.FindObjectOfType<Drone_Move>()!;
        EventCenter.Broadcast(EventType.SwitchTarget);
        _level.Host.StepUntil(() => Vector3.Distance(drone.Transform.Position, drone.wayPoint) < Drone_Move.Arrival, 600, "the first arrival");
        Vector3 reached = drone.wayPoint;
        // These six steps for braking are about 0.1 s. With the 0.8 s below the wait is still
        // under a second and the way-point must not change; the last 0.4 s takes it past the
        // second.
        _level.Host.Step(6);
        Assert.True(drone.rb!.Velocity.Length() < 0.01f);
        _level.Host.StepSeconds(0.8f);
        Assert.Equal(reached, drone.wayPoint);
        _level.Host.StepSeconds(0.4f);
        Assert.NotEqual(reached, drone.wayPoint);
    }
}
