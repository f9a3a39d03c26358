// In the parent namespace: a namespace named Physics would hide the Physics class.
namespace Fletchwood.Engine.Tests;

/// <summary>An arrow at 100 m/s moves 2 m per step; neither a 5 cm trigger nor a 5 cm face may be tunnelled through.</summary>
public sealed class FastBodySweepTests : PhysicsFixture
{
    private const float Speed = 100f;
    private const float FaceX = 10f;
    /// <summary>
    /// A fortieth of the 2 m an arrow covers in a step, so checking only where each step ends would
    /// miss it.
    /// </summary>
    private const float Thickness = 0.05f;

    /// <summary>
    /// The log is static and shared by all recorders. xUnit builds a new instance for each test, so
    /// clearing here lets every test compare the whole log from empty.
    /// </summary>
    public FastBodySweepTests() => CallbackRecorder.Clear();

    /// <summary>
    /// Unit direction from angles in degrees: yaw 0 flies along +x, positive yaw turns toward +z
    /// and positive pitch points up. Yaw 30 gives about (0.87, 0, 0.5). Yaw and pitch must stay
    /// within 90 degrees either way for the arrow to approach the face.
    /// </summary>
    private static Vector3 Heading(float yaw, float pitch)
    {
        float y = yaw * Mathf.Deg2Rad;
        float p = pitch * Mathf.Deg2Rad;
        return new Vector3(MathF.Cos(y) * MathF.Cos(p), MathF.Sin(p), MathF.Sin(y) * MathF.Cos(p));
    }

    /// <summary>An arrow whose tip starts <paramref name="distance"/> before the point (FaceX, offset, offset / 2), flying at it.</summary>
    private static Rigidbody ArrowAt(float yaw, float pitch, float offset, float distance, out Collider collider)
    {
        Vector3 direction = Heading(yaw, pitch);
        Vector3 aim = new(FaceX, offset, offset * 0.5f);
        // The tip is 0.8 m ahead of the arrow's position, so that length is added to the distance.
        // For a straight shot from 5 m the position is x = 4.2 and the tip x = 5.
        Rigidbody arrow = Arrow(aim - direction * (distance + 0.8f), direction, Speed);
        arrow.GameObject.AddComponent<CallbackRecorder>();
        collider = arrow.GetComponent<Collider>()!;
        return arrow;
    }

    /// <summary>A slab 5 cm thick whose front face is the plane x = FaceX.</summary>
    private static BoxCollider Slab(string name, float frontX, bool trigger)
    {
        // The centre sits half a thickness behind the front: a front at x = 10 gives a centre at
        // 10.025 and a back at 10.05. The 40 m sides keep a glancing arrow, sliding up to 2 m a
        // step, on the slab.
        BoxCollider slab = StaticBox(name, new Vector3(frontX + Thickness / 2f, 0f, 0f), new Vector3(Thickness, 40f, 40f), trigger);
        slab.GameObject.AddComponent<CallbackRecorder>();
        return slab;
    }

    /// <summary>Shots at a thin face or trigger (yaw, pitch, offset, distance; see <see cref="ArrowAt"/>): straight, aside, glancing, steep.</summary>
    public static TheoryData<float, float, float, float> Shots => new()
    {
        { 0f, 0f, 0f, 5.0f },
        { 0f, 0f, 0.37f, 5.37f },
        { 30f, 0f, 0.3f, 6.11f },
        { 0f, -45f, -0.2f, 4.93f },
        { 60f, 20f, 0.5f, 7.77f },
        { -75f, 10f, 1.2f, 3.3f },
        { 85f, 0f, 0f, 2.9f },
    };

    /// <summary>The 1-based step in which the arrow's leading corner reaches the plane x = <paramref name="planeX"/>.</summary>
    private static int StepReaching(Collider arrow, float planeX, Vector3 velocity) =>
        (int)MathF.Floor((planeX - arrow.Bounds.Max.X) / (velocity.X * Step)) + 1;

    [Theory]
    [MemberData(nameof(Shots))]
    public void Arrow_stops_at_a_thin_face_in_the_step_that_reaches_it(float yaw, float pitch, float offset, float distance)
    {
        BoxCollider face = Slab("face", FaceX, trigger: false);
        Rigidbody arrow = ArrowAt(yaw, pitch, offset, distance, out Collider arrowCollider);
        // Worked out before any step, from the bounds at the start. A straight shot from 5 m at 2
        // m a step gives floor(2.5) + 1 = 3. For a slanted arrow the bounds give the leading
        // corner, which meets the plane before the tip's centre does.
        int hitStep = StepReaching(arrowCollider, FaceX, arrow.Velocity);

        // Stops one step short, so a contact reported too early shows up as a log that is not
        // empty.
        Host.Step(hitStep - 1);
        Assert.Empty(CallbackRecorder.Log);
        Host.Step();

        // The order counts as well: the arrow's own callback comes before the one on what it hit.
        Assert.Equal(new[] { "arrow.CollisionEnter(face)", "face.CollisionEnter(arrow)" }, CallbackRecorder.Log);
        // Stopped where it met the face: its leading corner on the face, nothing left of the speed into it.
        Assert.InRange(arrowCollider.Bounds.Max.X, FaceX - 0.005f, FaceX + 0.002f);
        Assert.InRange(arrow.Velocity.X, -0.01f, 0.01f);
        // A glancing arrow slides on along the face (up to 2 m a step); it stays on it for these steps.
        for (int i = 0; i < 5; i++)
        {
            Host.Step();
            Assert.True(arrowCollider.Bounds.Max.X < FaceX + 0.01f, $"The arrow passed the face, step {i}: {arrowCollider.Bounds}.");
        }
        // While the arrow rests or slides on the face, no exit and no second enter may be added.
        Assert.Equal(2, CallbackRecorder.Log.Count);
        Assert.Equal(FaceX, face.Bounds.Min.X, 4);
    }

    [Theory]
    [MemberData(nameof(Shots))]
    public void Arrow_enters_a_thin_trigger_once_and_leaves_it_once(float yaw, float pitch, float offset, float distance)
    {
        Slab("gate", FaceX, trigger: true);
        Rigidbody arrow = ArrowAt(yaw, pitch, offset, distance, out Collider arrowCollider);
        // Kept from before the first step, to compare with the velocity after the arrow has passed
        // through.
        Vector3 velocity = arrow.Velocity;
        int enterStep = StepReaching(arrowCollider, FaceX, velocity);

        Host.Step(enterStep - 1);
        Assert.Empty(CallbackRecorder.Log);
        Host.Step();
        Assert.Equal(new[] { "arrow.TriggerEnter(gate)", "gate.TriggerEnter(arrow)" }, CallbackRecorder.Log);

        // Enter wrote two entries, so a third marks the exit. The bounds are then checked against
        // the trigger's back at x = 10.05.
        Host.StepUntil(() => CallbackRecorder.Log.Count > 2, 10, "the exit");
        Assert.True(arrowCollider.Bounds.Min.X > FaceX + Thickness, "The exit came before the arrow had left the trigger.");
        // Further steps show that the arrow does not enter again once it is through.
        Host.Step(10);
        Assert.Equal(new[] { "arrow.TriggerEnter(gate)", "gate.TriggerEnter(arrow)", "arrow.TriggerExit(gate)", "gate.TriggerExit(arrow)" },
            CallbackRecorder.Log);
        // A trigger lets the arrow through untouched.
        Assert.Equal(velocity, arrow.Velocity);
    }

    [Theory]
    [InlineData(30f, 0f, 0.3f, 6.11f)]
    [InlineData(60f, 20f, 0.5f, 7.77f)]
    [InlineData(85f, 0f, 0f, 2.9f)]
    public void Arrow_free_to_turn_never_ends_up_behind_a_thin_face(float yaw, float pitch, float offset, float distance)
    {
        Slab("face", FaceX, trigger: false);
        Rigidbody arrow = ArrowAt(yaw, pitch, offset, distance, out _);
        // Without constraints the hit can turn the arrow, and its bounds change with it. The test
        // therefore follows the centre, and looks for the contact in the log without fixing how
        // many there are.
        arrow.Constraints = RigidbodyConstraints.None;

        for (int i = 0; i < 10; i++)
        {
            Host.Step();
            Assert.True(arrow.Transform.Position.X < FaceX, $"The arrow's centre went behind the face at step {i}: {arrow.Transform.Position}.");
        }
        Assert.Contains("arrow.CollisionEnter(face)", CallbackRecorder.Log);
    }

    [Fact]
    public void Trigger_before_a_face_on_one_step_is_entered_first()
    {
        // The tip starts at x = 8.3 and could reach 10.3 in one step, so the gate at 9.5 and the
        // face at 10 both lie on the same sweep. Callbacks must come in the order the arrow meets
        // them.
        Slab("gate", FaceX - 0.5f, trigger: true);
        Slab("face", FaceX, trigger: false);
        Rigidbody arrow = ArrowAt(0f, 0f, 0f, 1.7f, out _);

        Host.Step();

        Assert.Equal(new[] { "arrow.TriggerEnter(gate)", "gate.TriggerEnter(arrow)", "arrow.CollisionEnter(face)", "face.CollisionEnter(arrow)" },
            CallbackRecorder.Log);
        // Passing the trigger does not end the sweep: the arrow still gets to the face in that
        // step and stops there.
        Assert.Equal(FaceX, Tip(arrow).X, 2);
    }

    /// <summary>What a ring target does with an arrow entering its trigger volume: stop it, keep it, and measure along it.</summary>
    private sealed class ScoringTarget : Component
    {
        /// <summary>
        /// Null until an arrow has entered, which is what the test waits on. A ray that misses
        /// stores zero, so the wait ends and the comparison with the aim fails.
        /// </summary>
        public Vector3? Measured;

        protected internal override void OnTriggerEnter(Collider other)
        {
            // Ignores other colliders and any entry after the first, so a kept arrow is measured
            // once.
            if (!other.CompareTag("Arrow") || Measured is not null)
            {
                return;
            }
            Rigidbody arrow = other.AttachedRigidbody!;
            // Ends the flight inside the callback, before the arrow is attached to the target. The
            // test later checks that it has not moved for 30 steps.
            arrow.Sleep();
            arrow.Transform.SetParent(Transform);
            Vector3 tail = arrow.Transform.TransformPoint(new Vector3(-0.4f, 0f, 0f));
            Vector3 head = arrow.Transform.TransformPoint(new Vector3(0.4f, 0f, 0f));
            // The ray runs from the tail through the head and on, because the arrow may have
            // stopped short of the face. The mask 1 << 13 admits only the face's layer, so the
            // trigger volume around the arrow does not take the hit.
            Measured = Physics.Raycast(tail, head - tail, out RaycastHit hit, 1000f, 1 << 13) ? hit.Point : Vector3.Zero;
        }
    }

    [Theory]
    [InlineData(0f, 0f, 0.07f, 30.3f)]
    [InlineData(12f, -3f, 0.5f, 55.55f)]
    [InlineData(-20f, 8f, -0.9f, 41.2f)]
    public void Arrow_entering_a_target_volume_can_be_kept_and_scored_along_its_line(float yaw, float pitch, float offset, float distance)
    {
        var target = new GameObject("target");
        target.Transform.Position = new Vector3(FaceX + Thickness / 2f, 0f, 0f);
        var face = new GameObject("face") { Layer = 13 };
        // With false the face takes its local position from the target's origin, so it spans x =
        // 10 to 10.05 and its front lies at FaceX.
        face.Transform.SetParent(target.Transform, false);
        face.AddComponent<BoxCollider>().Size = new Vector3(Thickness, 4f, 4f);
        BoxCollider volume = target.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(0.6f, 4f, 4f);
        // The volume reaches from 0.6 m before the target's centre up to that centre, x = 9.425 to
        // 10.025, so an arrow enters it before it meets the solid face.
        volume.Center = new Vector3(-0.3f, 0f, 0f);
        ScoringTarget scoring = target.AddComponent<ScoringTarget>();
        Rigidbody arrow = ArrowAt(yaw, pitch, offset, distance, out _);
        Vector3 aim = new(FaceX, offset, offset * 0.5f);

        // The longest shot, 55.55 m at 2 m a step, needs about 28 steps, so the limit of 100 is
        // reached only when the callback fails to come.
        Host.StepUntil(() => scoring.Measured is not null, 100, "the arrow to reach the target");
        Vector3 kept = arrow.Transform.Position;
        Host.Step(30);

        // The measured point must match the aim on the face's plane, however deep in the volume
        // the arrow was stopped.
        Assert.Equal(aim.Y, scoring.Measured!.Value.Y, 2);
        Assert.Equal(aim.Z, scoring.Measured.Value.Z, 2);
        Assert.Equal(kept, arrow.Transform.Position);
        Assert.Same(target.Transform, arrow.Transform.Parent);
    }

    [Fact]
    public void Trigger_behind_a_face_is_never_reached()
    {
        Slab("face", FaceX, trigger: false);
        // Unhindered, the first step would bring the tip from 8.3 to 10.3, right to the gate's
        // front. The face has to cut the sweep short, and the later steps must not bring a late
        // entry.
        Slab("gate", FaceX + 0.3f, trigger: true);
        ArrowAt(0f, 0f, 0f, 1.7f, out _);

        Host.Step(10);

        Assert.Equal(new[] { "arrow.CollisionEnter(face)", "face.CollisionEnter(arrow)" }, CallbackRecorder.Log);
    }

    [Fact]
    public void Arrow_launched_from_sleep_is_swept_from_its_first_step()
    {
        // The game's arrow hangs asleep on the hand until it is launched.
        Slab("face", FaceX, trigger: false);
        Rigidbody arrow = ArrowAt(0f, 0f, 0f, 0.5f, out _);
        // Read before Sleep and given back afterwards, so the launch has the same speed and
        // direction as the other shots.
        Vector3 launch = arrow.Velocity;
        arrow.Sleep();
        Host.Step(3);
        Assert.Empty(CallbackRecorder.Log);

        // Setting the velocity is enough to wake the body. The tip is 0.5 m from the face, so the
        // very first step of 2 m must already be swept.
        arrow.Velocity = launch;
        Host.Step();

        Assert.Equal(new[] { "arrow.CollisionEnter(face)", "face.CollisionEnter(arrow)" }, CallbackRecorder.Log);
        Assert.Equal(FaceX, Tip(arrow).X, 2);
    }

    [Fact]
    public void A_discrete_body_at_the_same_speed_does_tunnel()
    {
        // The reason arrows use continuous detection.
        Slab("face", FaceX, trigger: false);
        Rigidbody arrow = ArrowAt(0f, 0f, 0f, 5.0f, out _);
        arrow.CollisionDetectionMode = CollisionDetectionMode.Discrete;

        // The tip goes from x = 5 to 7, 9 and 11, standing on either side of the face without a
        // contact, and ends near 17.
        Host.Step(6);

        Assert.True(Tip(arrow).X > FaceX + 1f);
        Assert.Empty(CallbackRecorder.Log);
    }

    [Fact]
    public void Arrow_hitting_a_loose_target_pushes_it_and_both_report_the_contact()
    {
        var target = new GameObject("target");
        target.Transform.Position = new Vector3(FaceX + 0.25f, 0f, 0f);
        target.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1f, 1f);
        target.AddComponent<CallbackRecorder>();
        Rigidbody targetBody = target.AddComponent<Rigidbody>();
        // Against the arrow's 0.05, this mass leaves the pair about 4.76 m/s. Gravity is off so
        // that the target hangs still until it is hit.
        targetBody.Mass = 1f;
        targetBody.UseGravity = false;
        Rigidbody arrow = ArrowAt(0f, 0f, 0f, 3.1f, out _);

        // The tip starts 3.1 m away, so the second step of 2 m brings the contact.
        Host.Step(2);

        Assert.Equal(new[] { "arrow.CollisionEnter(target)", "target.CollisionEnter(arrow)" }, CallbackRecorder.Log);
        // A fully inelastic hit: the pair moves on together at 100 × 0.05 / 1.05 m/s.
        Assert.Equal(Speed * 0.05f / 1.05f, targetBody.Velocity.X, 1);
        Assert.Equal(targetBody.Velocity.X, arrow.Velocity.X, 1);
    }
}
