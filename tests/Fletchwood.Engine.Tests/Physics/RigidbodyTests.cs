// In the parent namespace: a namespace named Physics would hide the Physics class.
namespace Fletchwood.Engine.Tests;

public sealed class RigidbodyTests : PhysicsFixture
{
    /// <summary>
    /// The log is static and outlives a test, while xUnit builds a new instance for each test case;
    /// clearing here keeps earlier entries out of the exact comparisons below.
    /// </summary>
    public RigidbodyTests() => CallbackRecorder.Clear();

    [Theory]
    [InlineData(0f, true, 50)]
    [InlineData(0.5f, true, 50)]
    [InlineData(2f, false, 30)]
    [InlineData(0.1f, true, 150)]
    public void Velocity_and_position_follow_gravity_and_drag_step_by_step(float drag, bool gravity, int steps)
    {
        Rigidbody body = Ball("ball", new Vector3(0f, 100f, 0f), gravity: gravity);
        body.Drag = drag;
        body.Velocity = new Vector3(20f, 5f, 0f);

        Host.Step(steps);

        // Each step: v += g·dt, v *= 1 / (1 + drag·dt), then x += v·dt.
        double vx = 20, vy = 5, x = 0, y = 100;
        // Velocity is updated before position, and the order counts. With the 0.02 s step, gravity
        // and no drag, the first step gives vy = 5 − 0.1962 = 4.8038 and y = 100.096. The closed
        // formula for a fall would be 0.098 m off after 50 steps, too much for a check to two
        // decimals.
        for (int i = 0; i < steps; i++)
        {
            if (gravity)
            {
                vy += -9.81 * Step;
            }
            vx /= 1 + drag * Step;
            vy /= 1 + drag * Step;
            x += vx * Step;
            y += vy * Step;
        }
        Assert.Equal(vx, body.Velocity.X, 2);
        Assert.Equal(vy, body.Velocity.Y, 2);
        Assert.Equal(x, body.Transform.Position.X, 2);
        Assert.Equal(y, body.Transform.Position.Y, 2);
    }

    /// <summary>
    /// The same 10 along x acts on a mass of 2 for a step of 0.02 s: Force gives 10 / 2 · 0.02 =
    /// 0.1, Acceleration leaves out the mass for 0.2, Impulse leaves out the time for 5, and
    /// VelocityChange leaves out both for 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Force_modes_change_the_velocity_at_the_next_step(ForceMode mode, float expected)
    {
        Rigidbody body = Ball("ball", Vector3.Zero, gravity: false);
        body.Mass = 2f;
        Host.Step();

        // AddForce only queues its effect, so the velocity reads zero until the next step.
        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        Assert.Equal(0f, body.Velocity.X);
        Host.Step();

        Assert.Equal(expected, body.Velocity.X, 4);
        // A force lasts one step: were it kept, Force would reach 0.2 here.
        Host.Step();
        Assert.Equal(expected, body.Velocity.X, 4);
    }

    [Fact]
    public void Time_scale_zero_stops_physics_and_its_callbacks()
    {
        BoxCollider ground = StaticBox("ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        ground.GameObject.AddComponent<CallbackRecorder>();
        Rigidbody ball = Ball("ball", new Vector3(0f, 3f, 0f));
        // Five steps are 0.1 s, so the ball is in mid-air and moving when time stops. The 200
        // steps that follow would be ample to land, as a fall of 3 m takes about 0.78 s, or 40
        // steps.
        Host.Step(5);
        Vector3 before = ball.Transform.Position;
        Vector3 velocity = ball.Velocity;

        Time.TimeScale = 0f;
        Host.Step(200);

        Assert.Equal(before, ball.Transform.Position);
        Assert.Equal(velocity, ball.Velocity);
        Assert.Empty(CallbackRecorder.Log);
        Time.TimeScale = 1f;
        Host.Step(100);
        Assert.Equal(new[] { "ground.CollisionEnter(ball)" }, CallbackRecorder.Log);
    }

    [Fact]
    public void Kinematic_body_moved_by_code_pushes_a_dynamic_body_and_is_not_pushed_back()
    {
        var pusher = new GameObject("pusher");
        pusher.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
        pusher.AddComponent<CallbackRecorder>();
        Rigidbody kinematic = pusher.AddComponent<Rigidbody>();
        kinematic.IsKinematic = true;
        Rigidbody crate = Ball("crate", new Vector3(2f, 0f, 0f), gravity: false);

        for (int i = 1; i <= 50; i++)
        {
            // Steps of 0.05 m end at 2.5, with the pusher's front face at 3. The crate starts at
            // 2, so it can't meet the check below without being pushed.
            kinematic.MovePosition(new Vector3(i * 0.05f, 0f, 0f));
            Host.Step();
        }

        Assert.Equal(new Vector3(2.5f, 0f, 0f), pusher.Transform.Position);
        Assert.True(crate.Transform.Position.X >= 2.9f, $"The crate should have been pushed ahead of the pusher, it is at {crate.Transform.Position}.");
        Assert.Equal(new[] { "pusher.CollisionEnter(crate)" }, CallbackRecorder.Log);
        Assert.Equal(Vector3.Zero, kinematic.Velocity);
    }

    [Fact]
    public void Kinematic_body_moved_by_code_into_a_trigger_is_detected()
    {
        BoxCollider zone = StaticBox("zone", new Vector3(5f, 0f, 0f), Vector3.One, trigger: true);
        zone.GameObject.AddComponent<CallbackRecorder>();
        var mover = new GameObject("mover");
        mover.AddComponent<SphereCollider>();
        mover.AddComponent<Rigidbody>().IsKinematic = true;
        Host.Step(2);

        // Set through the transform, not MovePosition: the mover jumps from 0 into the zone at 4.5
        // to 5.5, then out to −5. One step after each jump has to be enough to report the enter
        // and the exit.
        mover.Transform.Position = new Vector3(5f, 0f, 0f);
        Host.Step();
        mover.Transform.Position = new Vector3(-5f, 0f, 0f);
        Host.Step();

        Assert.Equal(new[] { "zone.TriggerEnter(mover)", "zone.TriggerExit(mover)" }, CallbackRecorder.Log);
    }

    [Fact]
    public void Sleeping_body_stays_put_until_woken_even_when_its_transform_is_moved()
    {
        Rigidbody body = Ball("ball", new Vector3(0f, 10f, 0f));
        Host.Step(3);

        // Sleep drops the speed gained in the three steps. Awake, the ball would fall about 7 m in
        // 60 steps; moving its transform must place it without waking it.
        body.Sleep();
        Assert.True(body.IsSleeping());
        Assert.Equal(Vector3.Zero, body.Velocity);
        Host.Step(60);
        Assert.True(body.IsSleeping());
        body.Transform.Position = new Vector3(3f, 20f, 0f);
        Host.Step(60);
        Assert.True(body.IsSleeping());
        Assert.Equal(new Vector3(3f, 20f, 0f), body.Transform.Position);

        body.WakeUp();
        Assert.False(body.IsSleeping());
        Host.Step(10);
        Assert.False(body.IsSleeping());
        Assert.True(body.Transform.Position.Y < 20f);
    }

    [Fact]
    public void Body_at_rest_falls_asleep_and_a_force_wakes_it()
    {
        StaticBox("ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        Rigidbody body = Ball("ball", new Vector3(0f, 0.5f, 0f));

        Host.StepUntil(body.IsSleeping, 300, "the ball to fall asleep");
        Vector3 resting = body.Transform.Position;
        Host.Step(30);
        Assert.Equal(resting, body.Transform.Position);

        body.AddForce(new Vector3(0f, 5f, 0f), ForceMode.VelocityChange);
        // The force wakes the body at once, not at the next step. Five steps then lift it by 0.5 −
        // 0.06 = 0.44 m, above the 0.3 asked for.
        Assert.False(body.IsSleeping());
        Host.Step(5);
        Assert.True(body.Transform.Position.Y > resting.Y + 0.3f);
    }

    [Fact]
    public void Kinematic_body_parented_under_a_moving_object_follows_it()
    {
        // An arrow stuck in a target: kinematic, made a child of the target, which code moves.
        var target = new GameObject("target");
        Rigidbody arrow = Arrow(new Vector3(-0.8f, 0f, 0f), Vec3.Right, 0f);
        arrow.IsKinematic = true;
        arrow.Transform.SetParent(target.Transform);
        Host.Step();

        for (int i = 1; i <= 10; i++)
        {
            // Only the parent is moved. The body must take up the new place from its transform; if
            // it wrote its old pose back, the arrow would stay at z = 0. The ray further down
            // shows that the collider came along.
            target.Transform.Position = new Vector3(0f, 0f, i * 0.5f);
            Host.Step();
        }

        Assert.Equal(new Vector3(-0.4f, 0f, 5f), arrow.Transform.Position);
        Assert.True(Physics.Raycast(new Vector3(-0.2f, 5f, 5f), Vec3.Down, out RaycastHit hit));
        Assert.Same(arrow, hit.Rigidbody);
    }

    [Fact]
    public void Sleeping_body_parented_under_a_moving_object_follows_it_asleep()
    {
        var drone = new GameObject("drone");
        // Gravity is on, so an arrow that woke up would sag away from the drone instead of staying
        // at y = 2.
        Rigidbody arrow = Arrow(new Vector3(-0.8f, 0f, 0f), Vec3.Right, 0f, gravity: true);
        arrow.Sleep();
        arrow.Transform.SetParent(drone.Transform);

        for (int i = 1; i <= 30; i++)
        {
            drone.Transform.Position = new Vector3(i * 0.1f, 2f, 0f);
            Host.Step();
        }

        Assert.True(arrow.IsSleeping());
        Assert.Equal(new Vector3(-0.4f + 3f, 2f, 0f), arrow.Transform.Position);
    }

    [Fact]
    public void Frozen_axes_stay_still()
    {
        // Gravity and the upward 3 m/s both act on the frozen y axis and must have no effect,
        // while x runs free: 20 steps at 1 m/s are 0.4 m.
        Rigidbody body = Ball("ball", new Vector3(0f, 5f, 0f));
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        body.Velocity = new Vector3(1f, 3f, 0f);
        body.AngularVelocity = new Vector3(0f, 0f, 4f);

        Host.Step(20);

        Assert.Equal(5f, body.Transform.Position.Y, 4);
        Assert.Equal(0.4f, body.Transform.Position.X, 2);
        Assert.Equal(Quaternion.Identity, body.Transform.Rotation);
    }

    [Fact]
    public void Colliders_left_by_a_destroyed_body_become_static()
    {
        Rigidbody body = Ball("ball", new Vector3(0f, 0f, 5f), gravity: false);
        Collider collider = body.GetComponent<Collider>()!;
        Host.Step();

        // Destroys the component alone: the object and its collider stay, and rays must still find
        // them.
        EngineObject.Destroy(body);
        Host.Step(5);

        Assert.Null(collider.AttachedRigidbody);
        Assert.True(Physics.Raycast(Vector3.Zero, Vec3.Forward, out RaycastHit hit));
        Assert.Same(collider, hit.Collider);
    }

    [Fact]
    public void Collider_parented_under_a_body_joins_it_and_leaves_it_again()
    {
        Rigidbody body = Ball("body", Vector3.Zero, gravity: false);
        BoxCollider loose = StaticBox("loose", new Vector3(0f, 3f, 0f), Vector3.One);
        Assert.Null(loose.AttachedRigidbody);

        // Parenting alone attaches the collider to the body: ten steps at 5 m/s carry it 1 m. The
        // ray comes down on its top at 3.5 before it could reach the body around y = 0.
        loose.Transform.SetParent(body.Transform);
        body.Velocity = new Vector3(5f, 0f, 0f);
        Host.Step(10);

        Assert.Same(body, loose.AttachedRigidbody);
        Assert.Equal(1f, loose.Transform.Position.X, 3);
        Assert.True(Physics.Raycast(new Vector3(1f, 10f, 0f), Vec3.Down, out RaycastHit hit));
        Assert.Same(loose, hit.Collider);

        // Once detached, the box must stay at x = 1 while the body moves on.
        loose.Transform.SetParent(null);
        Host.Step(10);
        Assert.Null(loose.AttachedRigidbody);
        Assert.Equal(1f, loose.Transform.Position.X, 3);
    }

    [Fact]
    public void Bad_settings_are_refused()
    {
        // Each value lies outside its range: mass must be above 0, drag not negative, layers run
        // from 0 to 31, directions from 0 to 2, and a height grid of one row has no cell.
        Rigidbody body = Ball("ball", Vector3.Zero);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Drag = -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.IgnoreLayerCollision(3, 32));
        Assert.Throws<ArgumentOutOfRangeException>(() => new GameObject("c").AddComponent<CapsuleCollider>().Direction = 3);
        Assert.Throws<ArgumentException>(() => new GameObject("t").AddComponent<TerrainCollider>().SetHeights(new float[1, 5], Vector2.One));
    }

    [Fact]
    public void Physics_world_joins_the_loop_with_the_first_collider_and_goes_with_it()
    {
        // Must run before any collider exists, as creating the first one adds the world to the
        // loop.
        Assert.Null(Host.Loop.GetSystem<PhysicsWorld>());
        StaticBox("box", Vector3.Zero, Vector3.One);
        PhysicsWorld? world = Host.Loop.GetSystem<PhysicsWorld>();
        Assert.NotNull(world);
        Assert.Equal(FramePhase.FixedStep, world.Phase);
        Assert.Same(world, PhysicsWorld.Existing);
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Physics.Gravity);
    }
}
