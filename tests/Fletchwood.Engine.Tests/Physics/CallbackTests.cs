// In the parent namespace: a namespace named Physics would hide the Physics class.
namespace Fletchwood.Engine.Tests;

/// <summary>
/// Each test builds a small scene, advances it with Host.Step and compares CallbackRecorder.Log
/// with the strings it expects. Distances and step counts belong together: a step is 0.02 s, so 5
/// m/s covers 0.1 m, and changing a speed, size or start position can move an event into another
/// step.
/// </summary>
public sealed class CallbackTests : PhysicsFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test and each data row, so this empties the static log
    /// before every one; leftover entries would break the exact comparisons.
    /// </summary>
    public CallbackTests() => CallbackRecorder.Clear();

    /// <summary>
    /// Writes into the recorder's own list, so that its entries interleave with the trigger
    /// callbacks and their relative order can be compared.
    /// </summary>
    private sealed class StepLogger : Component
    {
        protected internal override void FixedUpdate() => CallbackRecorder.Log.Add("FixedUpdate");

        protected internal override void Update() => CallbackRecorder.Log.Add("Update");
    }

    /// <summary>A kinematic sphere of radius 0.25 moving along x at <paramref name="speed"/>.</summary>
    private static Rigidbody Mover(string name, Vector3 position, float speed)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = 0.25f;
        go.AddComponent<CallbackRecorder>();
        Rigidbody body = go.AddComponent<Rigidbody>();
        // A kinematic body keeps the velocity it is given, untouched by gravity or contacts, so
        // its x after n steps is start + n × speed × 0.02.
        body.IsKinematic = true;
        body.Velocity = new Vector3(speed, 0f, 0f);
        return body;
    }

    private static BoxCollider Zone(Vector3 center, Vector3 size)
    {
        BoxCollider zone = StaticBox("zone", center, size, trigger: true);
        zone.GameObject.AddComponent<CallbackRecorder>();
        return zone;
    }

    [Fact]
    public void Trigger_reports_one_enter_per_entry_and_one_exit_per_leaving()
    {
        // With a half width of 0.5 and a radius of 0.25, the two overlap while the mover's x lies
        // between -0.75 and 0.75. Forty steps take it from -2 to 2, clear of the zone on both
        // sides.
        Zone(Vector3.Zero, new Vector3(1f, 1f, 1f));
        Rigidbody mover = Mover("mover", new Vector3(-2f, 0f, 0f), 5f);

        // Through (0.1 m a step, so 15 steps inside), then back again.
        Host.Step(40);
        mover.Velocity = new Vector3(-5f, 0f, 0f);
        Host.Step(40);

        // Compared unsorted, so this also fixes that the mover is told before the zone.
        Assert.Equal(
            new[]
            {
                "mover.TriggerEnter(zone)", "zone.TriggerEnter(mover)", "mover.TriggerExit(zone)", "zone.TriggerExit(mover)",
                "mover.TriggerEnter(zone)", "zone.TriggerEnter(mover)", "mover.TriggerExit(zone)", "zone.TriggerExit(mover)",
            },
            CallbackRecorder.Log);
    }

    [Fact]
    public void Trigger_callbacks_follow_the_fixed_update_of_their_step_and_precede_update()
    {
        Zone(Vector3.Zero, Vector3.One);
        // Step 1 takes the mover from -0.9 to -0.8, still short of touching at -0.75; step 2 takes
        // it to -0.7, inside. Clearing the log between them leaves just the entries of the
        // entering step.
        Rigidbody mover = Mover("mover", new Vector3(-0.9f, 0f, 0f), 5f);
        mover.GameObject.AddComponent<StepLogger>();
        Host.Step();
        CallbackRecorder.Clear();

        Host.Step();

        Assert.Equal(new[] { "FixedUpdate", "mover.TriggerEnter(zone)", "zone.TriggerEnter(mover)", "Update" }, CallbackRecorder.Log);
    }

    [Fact]
    public void Child_collider_reports_to_its_own_object_and_to_its_body_object()
    {
        Zone(Vector3.Zero, Vector3.One);
        Rigidbody mover = Mover("animal", new Vector3(-2f, 0f, 0f), 5f);
        var leg = new GameObject("leg");
        // The leg gets no Rigidbody of its own, so its collider counts as part of the animal's
        // body, and the animal's recorder hears of the leg's overlaps too.
        leg.Transform.SetParent(mover.Transform, false);
        leg.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        leg.AddComponent<BoxCollider>().IsTrigger = true;
        leg.AddComponent<CallbackRecorder>();
        var wall = StaticBox("wall", new Vector3(0f, 2f, 0f), Vector3.One);

        // Twenty steps bring the animal from x = -2 to 0, into the zone, with the leg at the wall.
        // The log is sorted before comparing, so this fixes who is told, not in which order.
        Host.Step(20);

        // The wall has no recorder; the leg's overlap with it reaches the leg and the animal.
        Assert.Equal(
            new[] { "animal.TriggerEnter(wall)", "animal.TriggerEnter(zone)", "leg.TriggerEnter(wall)", "zone.TriggerEnter(animal)" },
            CallbackRecorder.Log.Order());
        Assert.Same(mover, leg.GetComponent<Collider>()!.AttachedRigidbody);
        Assert.Null(wall.AttachedRigidbody);
    }

    [Fact]
    public void Static_colliders_overlapping_a_static_trigger_report_nothing()
    {
        Zone(Vector3.Zero, Vector3.One);
        // The zone spans x from -0.5 to 0.5 and the wall from -0.3 to 0.7, so they overlap from
        // the start and still do after the move to 0.3. With no Rigidbody on either side, neither
        // state is reported.
        BoxCollider wall = StaticBox("wall", new Vector3(0.2f, 0f, 0f), Vector3.One);
        wall.GameObject.AddComponent<CallbackRecorder>();

        Host.Step(5);
        wall.Transform.Position = new Vector3(0.3f, 0f, 0f);
        Host.Step(5);

        Assert.Empty(CallbackRecorder.Log);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable collider")]
    [InlineData("destroy collider")]
    public void Leaving_the_world_inside_a_trigger_sends_one_exit(string how)
    {
        Zone(Vector3.Zero, new Vector3(2f, 2f, 2f));
        Rigidbody mover = Mover("mover", Vector3.Zero, 0f);
        Host.Step(3);
        Assert.Equal(new[] { "mover.TriggerEnter(zone)", "zone.TriggerEnter(mover)" }, CallbackRecorder.Log);
        CallbackRecorder.Clear();

        // Each case ends the overlap without any movement, so the exit has to come from the
        // removal itself. The default branch serves "destroy collider".
        switch (how)
        {
            case "destroy":
                EngineObject.Destroy(mover.GameObject);
                break;
            case "deactivate":
                mover.GameObject.SetActive(false);
                break;
            case "disable collider":
                mover.GetComponent<Collider>()!.Enabled = false;
                break;
            default:
                EngineObject.Destroy(mover.GetComponent<Collider>());
                break;
        }
        // Five steps rather than one, so that a repeated exit would show up in the log.
        Host.Step(5);

        // The zone hears of it once; so does the mover, unless its own components went with it.
        bool moverStays = how is "disable collider" or "destroy collider";
        Assert.Equal(moverStays ? new[] { "mover.TriggerExit(zone)", "zone.TriggerExit(mover)" } : new[] { "zone.TriggerExit(mover)" },
            CallbackRecorder.Log);
    }

    [Fact]
    public void Collider_enabled_again_inside_a_trigger_enters_again()
    {
        Zone(Vector3.Zero, new Vector3(2f, 2f, 2f));
        Rigidbody mover = Mover("mover", Vector3.Zero, 0f);
        Collider collider = mover.GetComponent<Collider>()!;
        Host.Step(2);
        collider.Enabled = false;
        Host.Step(2);
        collider.Enabled = true;
        Host.Step(2);

        // The mover's own entries are filtered out; the zone's three show that disabling ends the
        // overlap and enabling starts a new one, though nothing moved.
        Assert.Equal(new[] { "zone.TriggerEnter(mover)", "zone.TriggerExit(mover)", "zone.TriggerEnter(mover)" },
            CallbackRecorder.Log.Where(e => e.StartsWith("zone")));
    }

    [Fact]
    public void Ball_landing_on_the_ground_reports_one_contact_to_both_with_its_points_and_leaves_it_once()
    {
        BoxCollider ground = StaticBox("ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        ground.GameObject.AddComponent<CallbackRecorder>();
        Rigidbody ball = Ball("ball", new Vector3(0f, 1f, 0f));
        ball.GameObject.AddComponent<CallbackRecorder>();

        // The ball's lowest point starts 0.5 m above the ground's top at y = 0. The 30 steps after
        // the first entry give a bounce or a repeated enter time to appear in the log.
        Host.StepUntil(() => CallbackRecorder.Log.Count > 0, 100, "the landing");
        Host.Step(30);

        Assert.Equal(new[] { "ball.CollisionEnter(ground)", "ground.CollisionEnter(ball)" }, CallbackRecorder.Log.Order());
        // Each callback stores its own Collision, whose Collider is the other party, so the one
        // naming the ground is the ball's. Single also fails if either side was called twice.
        Collision seenByBall = CallbackRecorder.Collisions.Single(c => c.Collider == ground);
        Collision seenByGround = CallbackRecorder.Collisions.Single(c => c.Collider != ground);
        Assert.Same(ground, seenByBall.Collider);
        Assert.Null(seenByBall.Rigidbody);
        Assert.Same(ball, seenByGround.Rigidbody);
        Assert.Same(ball.GameObject, seenByGround.GameObject);
        Assert.True(seenByBall.ContactCount > 0);
        ContactPoint contact = seenByBall.GetContact(0);
        Assert.Equal(0f, contact.Point.Y, 1);
        Assert.True(Vector3.Dot(contact.Normal, Vec3.Up) > 0.99f, $"The ball's contact normal should point up, not {contact.Normal}.");
        Assert.True(Vector3.Dot(seenByGround.GetContact(0).Normal, Vec3.Down) > 0.99f);
        // Falling 0.5 m: about 3 m/s downwards, relative to the ground; the ground sees the opposite.
        Assert.InRange(seenByBall.RelativeVelocity.Y, -3.6f, -2.6f);
        Assert.Equal(-seenByBall.RelativeVelocity, seenByGround.RelativeVelocity);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);

        CallbackRecorder.Clear();
        // Thrown up at 8 m/s, the ball is still in the air after 30 steps (0.6 s), so no second
        // landing adds an enter.
        ball.Velocity = new Vector3(0f, 8f, 0f);
        Host.Step(30);
        Assert.Equal(new[] { "ball.CollisionExit(ground)", "ground.CollisionExit(ball)" }, CallbackRecorder.Log.Order());
    }

    [Fact]
    public void Two_bodies_meeting_both_report_the_contact()
    {
        // The centres start 4 m apart, close at 6 m/s and touch at 1 m, the sum of two radii of
        // 0.5: 3 m take 0.5 s, about 25 of the 40 steps.
        Rigidbody left = Ball("left", new Vector3(-2f, 0f, 0f), gravity: false);
        Rigidbody right = Ball("right", new Vector3(2f, 0f, 0f), gravity: false);
        left.GameObject.AddComponent<CallbackRecorder>();
        right.GameObject.AddComponent<CallbackRecorder>();
        left.Velocity = new Vector3(3f, 0f, 0f);
        right.Velocity = new Vector3(-3f, 0f, 0f);

        Host.Step(40);

        Assert.Equal(1, CallbackRecorder.Log.Count(e => e == "left.CollisionEnter(right)"));
        Assert.Equal(1, CallbackRecorder.Log.Count(e => e == "right.CollisionEnter(left)"));
        // The remaining steps would show a bounce as a larger gap and sinking into each other as a
        // smaller one.
        Assert.InRange(right.Transform.Position.X - left.Transform.Position.X, 0.95f, 1.1f);
    }

    [Fact]
    public void Body_destroyed_while_touching_sends_the_exit_to_what_it_touched()
    {
        BoxCollider ground = StaticBox("ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        ground.GameObject.AddComponent<CallbackRecorder>();
        // The ball starts 0.1 m above the ground, so 20 steps are enough to land. It has no
        // recorder, which leaves the ground's entries alone in the log.
        Rigidbody ball = Ball("ball", new Vector3(0f, 0.6f, 0f));
        Host.Step(20);
        Assert.Equal(new[] { "ground.CollisionEnter(ball)" }, CallbackRecorder.Log);

        EngineObject.Destroy(ball.GameObject);
        Host.Step(3);

        Assert.Equal(new[] { "ground.CollisionEnter(ball)", "ground.CollisionExit(ball)" }, CallbackRecorder.Log);
    }

    [Fact]
    public void Ignored_layer_pairs_pass_through_each_other_silently()
    {
        Physics.IgnoreLayerCollision(8, 9);
        BoxCollider ground = StaticBox("ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f), layer: 8);
        ground.GameObject.AddComponent<CallbackRecorder>();
        // This zone lies in the ball's path below the ground, so the empty log covers triggers as
        // well as solid contacts.
        Zone(new Vector3(0f, -3f, 0f), Vector3.One).GameObject.Layer = 8;
        Rigidbody ball = Ball("ball", new Vector3(0f, 1f, 0f));
        ball.GameObject.Layer = 9;

        // 60 steps are 1.2 s of free fall, about 7 m, which takes the ball from y = 1 past both
        // the ground and the zone.
        Host.Step(60);

        Assert.True(ball.Transform.Position.Y < -5f);
        Assert.Empty(CallbackRecorder.Log);
        // Asked in the opposite order to the call above, because the setting holds for the pair,
        // not for a direction.
        Assert.True(Physics.GetIgnoreLayerCollision(9, 8));
        Assert.False(Physics.GetIgnoreLayerCollision(8, 8));
    }

    [Fact]
    public void Exception_in_one_callback_is_reported_and_the_others_still_run()
    {
        Host.FailOnGameException = false;
        Zone(Vector3.Zero, Vector3.One);
        Rigidbody mover = Mover("mover", new Vector3(-1f, 0f, 0f), 5f);
        mover.GameObject.AddComponent<Thrower>();

        Host.Step(5);

        Assert.Contains("zone.TriggerEnter(mover)", CallbackRecorder.Log);
        Assert.Contains("mover.TriggerEnter(zone)", CallbackRecorder.Log);
        // The mover crosses x = -0.75 in step 3 and stays inside, so Thrower is called, and
        // throws, once.
        Assert.Single(Host.Loop.UnhandledExceptions);
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}
