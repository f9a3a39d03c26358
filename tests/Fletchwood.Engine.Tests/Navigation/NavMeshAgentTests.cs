/*
 * Walks NavMeshAgent over baked surfaces and checks where it goes, how fast, and how it shares its
 * body with other code. A typical test bakes a surface, adds it to the static NavMesh, creates the
 * agent through the Agent helper, sets a destination and lets Host run frames while it watches the
 * Transform. The surface goes in before the agent, since the agent is put on the ground when it
 * appears and SetDestination plans its path during the call. One test leaves the surface out to
 * see the failure, and another calls Advance directly to count allocations.
 */
namespace Fletchwood.Engine.Tests.Navigation;

public sealed class NavMeshAgentTests : EngineFixture
{
    /// <summary>
    /// Heights run from -2 to 2 and the steepest slope is 2/7, about 16 degrees, well under the 45
    /// degree limit of Ground.Square, so the hills themselves block nothing.
    /// </summary>
    private static float Hill(float x, float z) => 2f * MathF.Sin(x / 7f) * MathF.Cos(z / 9f);

    /// <summary>
    /// The position is set before the component is added, so the agent first appears at the given
    /// point and is put on the ground there.
    /// </summary>
    private static NavMeshAgent Agent(Vector3 at, float speed = 3f)
    {
        var go = new GameObject("walker");
        go.Transform.Position = at;
        NavMeshAgent agent = go.AddComponent<NavMeshAgent>();
        agent.Speed = speed;
        return agent;
    }

    [Theory]
    [MemberData(nameof(Ground.Obstacles), MemberType = typeof(Ground))]
    public void An_agent_reaches_a_destination_behind_an_obstacle_without_entering_it(string name)
    {
        NavObstacle obstacle = Ground.Named(name);
        NavMesh.AddSurface(Ground.FlatWith(obstacle));
        NavMeshAgent agent = Agent(new Vector3(-10f, 0f, 0f));
        var destination = new Vector3(10f, 0f, 0f);
        Assert.True(agent.SetDestination(destination));
        // No frame has run yet: the path is already complete when SetDestination returns.
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        float closest = float.PositiveInfinity;
        Host.StepUntil(() =>
        {
            Vector3 p = agent.Transform.Position;
            // The signed distance is negative inside the obstacle, so the smallest value over the
            // walk shows both an entry and too close a pass. The limit below works out at 0.5 -
            // 0.5 * 0.75 = 0.125 m.
            closest = MathF.Min(closest, obstacle.SignedDistance(p.X, p.Z));
            // Velocity is also zero before the agent sets off at x = -10, so standing still counts
            // as arrival only past x = -9.
            return agent.Velocity == Vector3.Zero && p.X > -9f;
        }, 60 * 30, "the agent to arrive");
        // Kept clear by the agent radius, less the half-cell the grid rounds by.
        Assert.True(closest > Ground.Radius - Ground.Cell * 0.75f, $"came within {closest} m of the {name}");
        Assert.True(Vector3.Distance(agent.Transform.Position, destination) < 0.001f);
        Assert.True(agent.RemainingDistance < 0.001f);
    }

    [Theory]
    [InlineData(1.5f, 0f)]
    [InlineData(3f, 0f)]
    [InlineData(6f, 0f)]
    [InlineData(3f, 20f)]
    public void An_agent_walks_at_its_speed_along_the_ground(float speed, float incline)
    {
        // Height gained per metre of x: tan 20 degrees is about 0.364, so the plane climbs
        // steadily along the walk.
        float rise = MathF.Tan(incline * Mathf.Deg2Rad);
        NavMesh.AddSurface(NavSurface.Bake(Ground.Square(), (x, z) => rise * x));
        NavMeshAgent agent = Agent(new Vector3(-40f, 0f, 5f), speed);
        agent.SetDestination(new Vector3(40f, 0f, 5f));
        Host.StepSeconds(1f); // up to speed: the default acceleration gives 6 m/s within a second
        Vector3 before = agent.Transform.Position;
        Host.StepSeconds(2f);
        Vector3 after = agent.Transform.Position;
        // The distance is taken in three dimensions, so speed is measured along the slope: 6 m
        // walked in 2 s at 20 degrees is only about 5.64 m in x. Velocity itself stays horizontal,
        // yet has the full speed as its length.
        Assert.Equal(speed * 2f, Vector3.Distance(before, after), 1);
        Assert.Equal(speed, agent.Velocity.Length(), 3);
        Assert.Equal(0f, agent.Velocity.Y);
        Assert.Equal(rise * after.X, after.Y, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    [InlineData(4f)]
    public void An_agent_stops_just_inside_its_stopping_distance(float stoppingDistance)
    {
        NavMesh.AddSurface(Ground.FlatWith());
        NavMeshAgent agent = Agent(new Vector3(-20f, 0f, 0f), 4f);
        agent.StoppingDistance = stoppingDistance;
        var destination = new Vector3(0f, 0f, 0f);
        agent.SetDestination(destination);
        float lastSpeed = 0f;
        Host.StepUntil(() =>
        {
            // Tells the stop at the end from the standstill at x = -20 before the first move.
            if (agent.Velocity == Vector3.Zero)
            {
                return agent.Transform.Position.X > -19f;
            }
            // Overwritten on each moving frame, so it ends up as the speed of the last frame
            // before the stop. A braking agent leaves a value under 1 m/s here, while one that
            // halts at full speed would leave 4.
            lastSpeed = agent.Velocity.Length();
            return false;
        }, 60 * 20, "the agent to stop");
        Assert.True(lastSpeed < 1f, $"stopped dead from {lastSpeed} m/s instead of braking");
        Vector3 stopped = agent.Transform.Position;
        float distance = Vector3.Distance(stopped, destination);
        if (stoppingDistance == 0f)
        {
            Assert.True(distance < 0.001f, $"stopped {distance} m short");
        }
        else
        {
            // The stop must fall inside the distance, not on it: for 2 m the agent has to rest
            // between 1.9 and 1.9999 m from the destination.
            Assert.InRange(distance, stoppingDistance - 0.1f, stoppingDistance - 0.0001f);
        }
        // No remaining distance can be below a stopping distance of zero, so that case is let
        // through here and judged by the 1 mm check above.
        Assert.True(agent.RemainingDistance < stoppingDistance || stoppingDistance == 0f);
        // One more second shows that the agent has settled and neither creeps on nor swings back.
        Host.StepSeconds(1f);
        Assert.Equal(stopped, agent.Transform.Position);
    }

    [Fact]
    public void A_stopped_agent_stays_and_walks_on_when_released()
    {
        NavMesh.AddSurface(Ground.FlatWith(Ground.Named("rock")));
        NavMeshAgent agent = Agent(new Vector3(-10f, 0f, 0f));
        agent.SetDestination(new Vector3(10f, 0f, 0f));
        Host.StepSeconds(1f);
        agent.IsStopped = true;
        // The stop takes effect in this frame, so the pose to compare against is read after it.
        Host.Step();
        Vector3 held = agent.Transform.Position;
        Quaternion heading = agent.Transform.Rotation;
        Host.StepSeconds(3f);
        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(heading, agent.Transform.Rotation);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // Stopping keeps the path, which is why clearing IsStopped is enough to walk on without a
        // new SetDestination.
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        Host.StepUntil(() => Vector3.Distance(agent.Transform.Position, new Vector3(10f, 0f, 0f)) < 0.01f, 60 * 20, "the agent to arrive");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Agents_walk_on_game_time(float timeScale)
    {
        NavMesh.AddSurface(Ground.FlatWith());
        NavMeshAgent agent = Agent(new Vector3(-40f, 0f, 0f), 2f);
        // At 1000 m/s² the agent needs 2 ms to reach 2 m/s, so the single step below has it at
        // full speed before the measurement begins and the distance is plain speed times time.
        agent.Acceleration = 1000f;
        agent.SetDestination(new Vector3(40f, 0f, 0f));
        Host.Step();
        Vector3 before = agent.Transform.Position;
        Time.TimeScale = timeScale;
        // This second is not scaled, but the agent's movement is: at a time scale of 0.5 it covers
        // 1 m, at 2 it covers 4 m, and at 0 it stays where it is.
        Host.StepSeconds(1f);
        Assert.Equal(2f * timeScale, Vector3.Distance(before, agent.Transform.Position), 3);
    }

    [Fact]
    public void An_agent_keeps_to_the_surface_height_over_hills()
    {
        // The circle lies across the straight line, which passes x = 0 at z = 0.5, so the agent
        // has to follow a bent path over the hills.
        NavMesh.AddSurface(NavSurface.Bake(Ground.Square(), Hill, new[] { NavObstacle.Circle(new Vector3(0f, 0f, 1f), 2f) }));
        NavMeshAgent agent = Agent(new Vector3(-15f, 10f, -3f), 5f);
        Assert.Equal(Hill(-15f, -3f), agent.Transform.Position.Y, 2); // put on the ground when it appears
        agent.SetDestination(new Vector3(15f, 0f, 4f));
        float worst = 0f;
        Host.StepUntil(() =>
        {
            Vector3 p = agent.Transform.Position;
            // Compares against the height function itself rather than the baked surface, so errors
            // from baking count too.
            worst = MathF.Max(worst, MathF.Abs(p.Y - Hill(p.X, p.Z)));
            return agent.RemainingDistance < 0.01f;
        }, 60 * 20);
        Assert.True(worst < 0.01f, $"left the ground by {worst} m");
    }

    [Fact]
    public void A_destination_inside_an_obstacle_brings_the_agent_to_the_nearest_walkable_point()
    {
        NavMesh.AddSurface(Ground.FlatWith(Ground.Named("rock")));
        NavMeshAgent agent = Agent(new Vector3(-15f, 0f, 0.2f));
        Assert.True(agent.SetDestination(new Vector3(-0.5f, 0f, 0.2f)));
        // The destination is first moved to walkable ground, and the path does reach that point,
        // so it is complete. Partial is for walkable ground that cannot be reached, as in the moat
        // test.
        Assert.Equal(NavMeshPathStatus.Complete, agent.PathStatus);
        Host.StepSeconds(8f);
        Vector3 p = agent.Transform.Position;
        // Asks the surface for the same nearest point on its own. The agent must stand exactly
        // there, and its Destination must hold that adjusted point, not the requested one.
        Assert.True(NavMesh.SamplePosition(new Vector3(-0.5f, 0f, 0.2f), out NavMeshHit nearest, 10f));
        Assert.Equal(nearest.Position, p);
        Assert.Equal(agent.Destination, p);
        // The rock's 3 m plus the agent radius of 0.5 m gives 3.5 m; the range leaves room for the
        // grid's rounding.
        Assert.InRange(new Vector2(p.X, p.Z).Length(), 3.1f, 3.6f);
    }

    [Fact]
    public void A_destination_that_cannot_be_reached_brings_the_agent_as_near_as_its_ground_allows()
    {
        NavMesh.AddSurface(NavPathTests.Moat());
        NavMeshAgent agent = Agent(new Vector3(-20f, 0f, 0f), 6f);
        Assert.True(agent.SetDestination(new Vector3(3f, 0f, 0f)));
        Assert.Equal(NavMeshPathStatus.Partial, agent.PathStatus);
        // At 6 m/s this is time for 72 m, far more than the roughly 10 m to the moat, so the agent
        // has come to rest at the outer bank.
        Host.StepSeconds(12f);
        Assert.InRange(agent.Transform.Position.X, 10f, 12f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void An_agent_turns_toward_where_it_walks_at_its_angular_speed()
    {
        NavMesh.AddSurface(Ground.FlatWith());
        NavMeshAgent agent = Agent(Vector3.Zero);
        agent.AngularSpeed = 90f;
        agent.SetDestination(new Vector3(20f, 0f, 0f)); // yaw 90 from facing +z
        Host.StepSeconds(0.5f);
        Assert.Equal(45f, agent.Transform.EulerAngles.Y, 0);
        // After 1.1 s in all, 90 degrees per second would make 99, so the turn has to end at the
        // heading and not run past it.
        Host.StepSeconds(0.6f);
        Assert.Equal(90f, agent.Transform.EulerAngles.Y, 1);

        // Walking back to the origin would call for the opposite yaw, but with rotation updates
        // off the body keeps its 90 degrees.
        agent.UpdateRotation = false;
        agent.SetDestination(new Vector3(0f, 0f, 0f));
        Host.StepSeconds(0.5f);
        Assert.Equal(90f, agent.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void A_body_moved_by_something_else_is_put_back_on_walkable_ground()
    {
        NavMesh.AddSurface(NavSurface.Bake(Ground.Square(), Hill, new[] { Ground.Named("rock") }));
        NavMeshAgent agent = Agent(new Vector3(-10f, 0f, 0f));
        // A stopped agent does not walk, so the move seen after the push is the correction back to
        // the surface alone.
        agent.IsStopped = true;
        Host.Step();
        // Pushed into the rock and up into the air: back on the ground at the rock's kept-clear edge.
        agent.Transform.Position = new Vector3(-2f, 5f, 0.2f);
        Host.Step();
        Vector3 p = agent.Transform.Position;
        Assert.InRange(p.X, -3.6f, -3.1f);
        Assert.Equal(Hill(p.X, p.Z), p.Y, 2);
        // Walking on afterwards starts from there.
        agent.IsStopped = false;
        agent.SetDestination(new Vector3(-10f, 0f, 0f));
        Host.StepSeconds(0.2f);
        Assert.True(agent.Transform.Position.X < p.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_agent_pushed_behind_an_obstacle_finds_its_way_again_without_entering_it(bool drivesBody)
    {
        NavObstacle rock = Ground.Named("rock");
        NavMesh.AddSurface(Ground.FlatWith(rock));
        NavMeshAgent agent = Agent(new Vector3(-10f, 0f, 0f));
        agent.UpdatePosition = drivesBody;
        var destination = new Vector3(10f, 0f, 0f);
        // The path is ready without a frame, so SteeringTarget can be read at once. With the first
        // corner at negative z the agent is pushed to (1, 5), about 2.1 m clear of the rock, where
        // the line to that corner runs through the rock.
        agent.SetDestination(destination);
        // Push it to the far side of the rock from the corner it is heading for.
        agent.Transform.Position = new Vector3(1f, 0f, -MathF.Sign(agent.SteeringTarget.Z) * 5f);
        float closest = float.PositiveInfinity;
        Host.StepUntil(() =>
        {
            Transform body = agent.Transform;
            if (!drivesBody)
            {
                // With UpdatePosition off the agent only supplies a velocity, so the test moves
                // the body. Both modes must find a new way from where the body was put.
                body.Position += agent.Velocity * Host.FrameTime;
            }
            closest = MathF.Min(closest, rock.SignedDistance(body.Position.X, body.Position.Z));
            return Vector3.Distance(body.Position, destination) < 0.05f;
        }, 60 * 30, "the agent to arrive");
        Assert.True(closest > 0f, $"entered the rock by {-closest} m");
    }

    [Fact]
    public void An_agent_that_follows_its_body_leaves_the_moving_to_the_body()
    {
        NavObstacle wall = Ground.Named("wall");
        NavMesh.AddSurface(Ground.FlatWith(wall));
        NavMeshAgent agent = Agent(new Vector3(-10f, 0f, 0f));
        // From here the agent plans and steers but leaves the Transform alone: after half a second
        // it has a velocity while the body still stands at its start.
        agent.UpdatePosition = false;
        var destination = new Vector3(10f, 0f, 0f);
        agent.SetDestination(destination);
        Host.StepSeconds(0.5f);
        Assert.Equal(new Vector3(-10f, 0f, 0f), agent.Transform.Position);
        Assert.True(agent.Velocity.Length() > 1f);

        // The body takes the agent's velocity every frame, as a physics body would.
        float closest = float.PositiveInfinity;
        Host.StepUntil(() =>
        {
            Transform body = agent.Transform;
            body.Position += agent.Velocity * Host.FrameTime;
            closest = MathF.Min(closest, wall.SignedDistance(body.Position.X, body.Position.Z));
            return Vector3.Distance(body.Position, destination) < 0.05f;
        }, 60 * 30, "the body to arrive");
        Assert.True(closest > 0f);
        Host.Step(); // the agent sees where the body got to
        Assert.True(agent.RemainingDistance < 0.05f);
    }

    [Fact]
    public void Warp_moves_at_once_to_walkable_ground_and_drops_the_path()
    {
        NavMesh.AddSurface(Ground.FlatWith(Ground.Named("rock")));
        NavMeshAgent agent = Agent(new Vector3(-10f, 0f, 0f));
        agent.SetDestination(new Vector3(10f, 0f, 0f));
        Host.StepSeconds(0.5f);
        // The target lies inside the rock and 2 m up. The nearest kept-clear edge is in the -z
        // direction, about 3.5 m from the centre, and the height drops to the ground.
        Assert.True(agent.Warp(new Vector3(0f, 2f, -1f)));
        Assert.False(agent.HasPath);
        Vector3 p = agent.Transform.Position;
        Assert.InRange(p.Z, -3.6f, -3.1f);
        Assert.Equal(0f, p.Y);
        // An agent that still had its path would walk off during this second.
        Host.StepSeconds(1f);
        Assert.Equal(p, agent.Transform.Position);

        // The surface ends at x = 50, so 150 m beyond it there is no ground near enough; Warp
        // returns false and leaves the body in place.
        Assert.False(agent.Warp(new Vector3(200f, 0f, 0f)));
        Assert.Equal(p, agent.Transform.Position);
    }

    [Fact]
    public void An_agent_without_a_surface_stays_and_says_why()
    {
        var lines = new List<string>();
        void Listen(LogLevel level, string line) => lines.Add(line);
        // The event is static and outlives the test, so the handler is taken off in the finally
        // block even when an assertion throws.
        Debug.MessageLogged += Listen;
        try
        {
            NavMeshAgent agent = Agent(new Vector3(1f, 2f, 3f));
            Assert.False(agent.SetDestination(new Vector3(5f, 0f, 0f)));
            Assert.False(agent.HasPath);
            Assert.False(agent.IsOnNavMesh);
            Host.StepSeconds(0.5f);
            Assert.Equal(new Vector3(1f, 2f, 3f), agent.Transform.Position);
            // One matching message is allowed, although SetDestination and the frames after it all
            // meet the missing surface. Unrelated log lines are ignored.
            Assert.Single(lines, l => l.Contains("walker") && l.Contains("no walkable surface"));
        }
        finally
        {
            Debug.MessageLogged -= Listen;
        }
    }

    [Fact]
    public void A_walking_agent_allocates_nothing_per_frame()
    {
        NavMesh.AddSurface(Ground.FlatWith(Ground.Named("wall")));
        NavMeshAgent agent = Agent(new Vector3(-10f, 0f, 0f));
        agent.SetDestination(new Vector3(10f, 0f, 0f));
        Assert.Equal(0, Allocations.LeastPerRound(() =>
        {
            for (int i = 0; i < 30; i++)
            {
                agent.Advance(1f / 60f);
            }
        }));
        // Shows that the measured rounds really walked; an idle agent would prove nothing about
        // allocations.
        Assert.True(agent.Transform.Position.X > -10f);
    }
}
