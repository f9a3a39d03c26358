/*
 * Places a single animal in a hunting level and watches it patrol frame by frame, or drives its
 * way-points by hand. Place builds the level with that one animal, steps it once and hands back
 * the component, so each test begins there. The tests then check walking speed and height, the
 * choice of way-points beside the edge of the ground, and the rest taken on arrival.
 */
namespace Fletchwood.Game.Tests.Hunting;

/// <summary>How ground animals walk their patrol: at their speed, on the ground, resting at way-points.</summary>
public sealed class WanderingTests : IDisposable
{
    /// <summary>
    /// Filled by Place, since the animal's position differs by test; Dispose uses it, so a test has
    /// to call Place first.
    /// </summary>
    private HuntLevel _level = null!;

    public void Dispose() => _level.Dispose();

    private ReptilesAnimal Place(Vector3 at)
    {
        _level = new HuntLevel(1, 3, game =>
        {
            game.animalNum = 1;
            game.animalName = new[] { 1 };
            game.animalPos = new[] { at };
        });
        _level.Host.Step();
        return GameObject.FindObjectOfType<ReptilesAnimal>()!;
    }

    [Fact]
    public void A_walking_animal_covers_its_speed_each_second_and_keeps_its_feet_on_the_ground()
    {
        ReptilesAnimal deer = Place(HuntingGround.Point(0, 60f, 0f));
        float ground = HuntingGround.GroundHeight(0);
        var speeds = new List<float>();
        for (int frame = 0; frame < 600; frame++)
        {
            Vector3 before = deer.Transform.Position;
            // Steps that begin or end within 1.5 of the way-point are left out, so slowing,
            // resting and turning there don't pull down the measured speed.
            bool walking = Vector3.Distance(before, deer.wayPoint) > 1.5f;
            _level.Host.Step();
            Vector3 step = deer.Transform.Position - before;
            Assert.InRange(deer.Transform.Position.Y, ground - 0.01f, ground + 0.01f);
            if (walking && Vector3.Distance(deer.Transform.Position, deer.wayPoint) > 1.5f)
            {
                // Horizontal distance over frame time gives units per second, which compares
                // directly with the animal's speed. At a speed of 2 the average has to lie in 1.8
                // to 2.2 and the fastest step at 2.5 or less.
                speeds.Add(new Vector2(step.X, step.Z).Length() / _level.Host.FrameTime);
            }
        }
        Assert.True(speeds.Count > 60, "the deer walked for a second or more");
        Assert.InRange(speeds.Average(), deer.speed * 0.9f, deer.speed * 1.1f);
        Assert.InRange(speeds.Max(), 0f, deer.speed * 1.25f);
    }

    [Fact]
    public void A_way_point_past_the_edge_of_the_ground_lands_on_walkable_ground_never_at_the_world_origin()
    {
        (Vector2 min, Vector2 max) = HuntingGroundStage.Extent(0);
        // Two units inside the low X edge with a patrol range of 30, so many picks would fall
        // outside the ground; forty draws make it likely that some do.
        var nearEdge = new Vector3(min.X + 2f, HuntingGround.GroundHeight(0), (min.Y + max.Y) * 0.5f);
        ReptilesAnimal deer = Place(nearEdge);
        deer.startPos = nearEdge;
        deer.patrolRange = 30f;
        for (int i = 0; i < 40; i++)
        {
            deer.GetNewWayPoint();
            Assert.True(NavMesh.SamplePosition(deer.wayPoint, out NavMeshHit onGround, 0.2f), $"way-point {deer.wayPoint} is on the ground");
            // A failed lookup that left the way-point at zero would show up here, because this
            // ground lies more than 100 from the origin.
            Assert.True(Vector3.Distance(deer.wayPoint, Vector3.Zero) > 100f);
            Assert.True(deer.wayPoint.X >= min.X - 0.01f);
            Assert.True(onGround.Hit);
        }
    }

    [Fact]
    public void The_first_way_point_reached_leads_on_at_once_later_ones_are_rested_at_for_three_seconds()
    {
        ReptilesAnimal deer = Place(HuntingGround.Point(0, 60f, 0f));
        // Moving the way-point onto the animal makes it count as arrived without a walk.
        deer.wayPoint = deer.Transform.Position;
        Vector3 first = deer.wayPoint;
        _level.Host.Step(2);
        Assert.NotEqual(first, deer.wayPoint);
        Assert.Equal(3f, deer.currenTime);

        // Arriving again: it stands for its rest, then walks on.
        deer.wayPoint = deer.Transform.Position;
        Vector3 resting = deer.wayPoint;
        // 2.8 seconds stays inside the three-second rest and the further 0.4 makes 3.2, so the two
        // checks close in on its end from both sides.
        _level.Host.StepSeconds(2.8f);
        Assert.Equal(resting, deer.wayPoint);
        Assert.False(deer.anim!.GetBool("Walk"));
        _level.Host.StepSeconds(0.4f);
        Assert.NotEqual(resting, deer.wayPoint);
    }
}
