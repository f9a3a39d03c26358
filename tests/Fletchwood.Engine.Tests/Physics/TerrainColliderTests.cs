// In the parent namespace: a namespace named Physics would hide the Physics class.
namespace Fletchwood.Engine.Tests;

/// <summary>The ground as a height grid: what arrows, falling bodies, triggers and rays make of it.</summary>
public sealed class TerrainColliderTests : PhysicsFixture
{
    private const int GroundLayer = 8;
    /// <summary>
    /// At this spacing 21 samples make 20 cells, so the default ground covers −20 to 20 on x and z.
    /// </summary>
    private const float Cell = 2f;

    public TerrainColliderTests() => CallbackRecorder.Clear();

    // A slope rising 0.3 per metre along x and 0.1 along z: every triangle lies in this plane, so its height is exact.
    private static float SlopeHeight(float x, float z) => 0.3f * x + 0.1f * z;

    /// <summary>A grid of <paramref name="size"/> × <paramref name="size"/> samples from (-20, 0, -20) with heights from <paramref name="height"/> (world x, z).</summary>
    private static TerrainCollider Ground(Func<float, float, float> height, int size = 21)
    {
        var go = new GameObject("ground") { Layer = GroundLayer };
        go.Transform.Position = new Vector3(-20f, 0f, -20f);
        var heights = new float[size, size];
        for (int row = 0; row < size; row++)
        {
            for (int column = 0; column < size; column++)
            {
                // Rows run along z and columns along x. The −20 repeats the object's position, so
                // the height function gets world coordinates: heights[10, 11] is the sample at x =
                // 2, z = 0.
                heights[row, column] = height(-20f + column * Cell, -20f + row * Cell);
            }
        }
        TerrainCollider terrain = go.AddComponent<TerrainCollider>();
        terrain.SetHeights(heights, new Vector2(Cell, Cell));
        // Makes the ground log its side of each contact as well, which is why tests expect pairs
        // of entries.
        go.AddComponent<CallbackRecorder>();
        return terrain;
    }

    /// <summary>
    /// Makes a unit vector from angles in degrees: yaw 0 points along +x and 90 along +z, and
    /// positive pitch points up. Multiplied by a speed it is a velocity.
    /// </summary>
    private static Vector3 Heading(float yaw, float pitch)
    {
        float y = yaw * Mathf.Deg2Rad;
        float p = pitch * Mathf.Deg2Rad;
        return new Vector3(MathF.Cos(y) * MathF.Cos(p), MathF.Sin(p), MathF.Sin(y) * MathF.Cos(p));
    }

    [Theory]
    [InlineData(0f, -5f, 3f, 1f)]
    [InlineData(40f, -15f, -6f, 4f)]
    [InlineData(180f, -30f, 2.5f, -7.3f)]
    [InlineData(-100f, -60f, 0.7f, 0.7f)]
    [InlineData(10f, -89f, -11f, 9f)]
    public void Arrow_at_100_m_s_stops_on_the_ground_where_it_meets_it(float yaw, float pitch, float hitX, float hitZ)
    {
        Ground(SlopeHeight);
        Vector3 direction = Heading(yaw, pitch);
        var aim = new Vector3(hitX, SlopeHeight(hitX, hitZ), hitZ);
        // At 100 m/s the arrow covers 2 m per step, so testing for overlap only at the end of a
        // step could find the tip deep in the ground. The 0.2 m range further down needs the
        // contact to be found within the step.
        Rigidbody arrow = Arrow(aim - direction * 7.3f, direction, 100f);
        arrow.GameObject.AddComponent<CallbackRecorder>();

        Host.StepUntil(() => CallbackRecorder.Log.Count > 0, 20, "the arrow meeting the ground");

        Assert.Equal(new[] { "arrow.CollisionEnter(ground)", "ground.CollisionEnter(arrow)" }, CallbackRecorder.Log);
        // Stopped in the step it got there, its tip at the point it flew at (a little short where it comes in
        // flat, as the lower edge of its shaft touches first).
        Assert.InRange(Vector3.Distance(Tip(arrow), aim), 0f, 0.2f);
        // What is left of its speed runs along the slope; it never goes into it.
        for (int i = 0; i < 5; i++)
        {
            Host.Step();
            Vector3 tip = Tip(arrow);
            Assert.True(tip.Y > SlopeHeight(tip.X, tip.Z) - 0.05f, $"The arrow's tip went into the ground at step {i}: {tip}.");
        }
        // Still the first two entries: sliding on must not break and renew the contact.
        Assert.Equal(2, CallbackRecorder.Log.Count);
    }

    [Fact]
    public void Arrow_from_below_passes_through_the_ground_untouched()
    {
        Ground(SlopeHeight);
        // The arrow climbs at sin 50° · 100 = 76.6 m/s, about 15 m in 10 steps, so from y = −6 it
        // does cross the slope. Its unchanged velocity shows that the one-sided surface did not
        // touch it.
        Vector3 direction = Heading(30f, 50f);
        Rigidbody arrow = Arrow(new Vector3(0f, -6f, 0f), direction, 100f);
        arrow.GameObject.AddComponent<CallbackRecorder>();

        Host.Step(10);

        Assert.Empty(CallbackRecorder.Log);
        Assert.Equal(direction * 100f, arrow.Velocity);
        Assert.True(arrow.Transform.Position.Y > 5f);
    }

    [Fact]
    public void Dropped_crate_comes_to_rest_on_bumpy_ground_and_stays_in_contact()
    {
        static float Bumps(float x, float z) => 0.4f * MathF.Sin(x * 0.5f) + 0.3f * MathF.Cos(z * 0.7f);
        TerrainCollider ground = Ground(Bumps);
        var go = new GameObject("crate");
        go.Transform.Position = new Vector3(3.3f, 6f, -2.1f);
        go.AddComponent<BoxCollider>().Size = Vector3.One;
        Rigidbody crate = go.AddComponent<Rigidbody>();
        go.AddComponent<CallbackRecorder>();

        Host.Step(200);

        // Sorted first, so the test does not depend on which side is told first. One entry each:
        // settling must not produce a second enter or an exit.
        Assert.Equal(["crate.CollisionEnter(ground)", "ground.CollisionEnter(crate)"], CallbackRecorder.Log.Order());
        Assert.True(Physics.Raycast(crate.Transform.Position, Vec3.Down, out RaycastHit below, 10f, 1 << GroundLayer));
        Assert.Same(ground, below.Collider);
        // Resting on the ground it found, half its height above it (more where it sits tilted), and staying there.
        Assert.InRange(below.Distance, 0.45f, 0.75f);
        Vector3 resting = crate.Transform.Position;
        Host.Step(50);
        Assert.InRange(Vector3.Distance(resting, crate.Transform.Position), 0f, 0.001f);
        Assert.Equal(2, CallbackRecorder.Log.Count);
    }

    [Fact]
    public void Kinematic_body_walking_through_the_ground_gets_no_contacts_as_with_any_static_collider()
    {
        Ground(SlopeHeight);
        var go = new GameObject("walker");
        // The centre is on the surface, so the box is half buried throughout the walk. The empty
        // log thus comes from the kind of pair, not from a lack of overlap.
        go.Transform.Position = new Vector3(-5f, SlopeHeight(-5f, 0f), 0f);
        go.AddComponent<BoxCollider>().Size = Vector3.One;
        Rigidbody walker = go.AddComponent<Rigidbody>();
        walker.IsKinematic = true;
        walker.UseGravity = false;
        go.AddComponent<CallbackRecorder>();

        for (int i = 0; i < 30; i++)
        {
            Vector3 next = go.Transform.Position + new Vector3(0.3f, 0f, 0f);
            // The height is worked out again for the new x, as the sum above keeps the old one.
            // Thirty strides of 0.3 m lead from −5 to 4.
            walker.MovePosition(next with { Y = SlopeHeight(next.X, next.Z) });
            Host.Step();
        }

        Assert.Empty(CallbackRecorder.Log);
        Assert.Equal(4f, go.Transform.Position.X, 2);
    }

    [Fact]
    public void Trigger_lowered_into_the_ground_enters_it_once_and_leaves_it_when_lifted()
    {
        Ground(SlopeHeight);
        var probe = new GameObject("probe");
        probe.Transform.Position = new Vector3(1f, 3f, 1f);
        SphereCollider sphere = probe.AddComponent<SphereCollider>();
        sphere.Radius = 0.5f;
        sphere.IsTrigger = true;
        Rigidbody body = probe.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        probe.AddComponent<CallbackRecorder>();

        // The ground at (1, 1) is 0.4 high and the sphere's lowest point is at 2.5, so nothing may
        // be logged yet.
        Host.Step(2);
        Assert.Empty(CallbackRecorder.Log);
        probe.Transform.Position = new Vector3(1f, SlopeHeight(1f, 1f), 1f);
        // Three steps in place, but a single enter per side: staying inside is not reported again.
        // Unlike a solid kinematic collider, a trigger is told of static ground.
        Host.Step(3);
        Assert.Equal(new[] { "probe.TriggerEnter(ground)", "ground.TriggerEnter(probe)" }, CallbackRecorder.Log);
        probe.Transform.Position = new Vector3(1f, 3f, 1f);
        Host.Step(2);
        Assert.Equal(new[] { "probe.TriggerEnter(ground)", "ground.TriggerEnter(probe)", "probe.TriggerExit(ground)", "ground.TriggerExit(probe)" },
            CallbackRecorder.Log);
    }

    [Fact]
    public void Rays_in_every_direction_meet_the_same_point_as_a_test_of_every_triangle()
    {
        static float Hills(float x, float z) => 1.5f * MathF.Sin(x * 0.31f) * MathF.Cos(z * 0.23f) + 0.05f * x;
        const int size = 21;
        TerrainCollider ground = Ground(Hills, size);
        // The fixed seed gives the same 400 rays in each run. Origins reach 5 m past the grid and
        // from −2 to 6 in height, and directions lean downwards, so rays also start outside the
        // grid or under the surface.
        var random = new System.Random(17);
        int hits = 0;
        for (int i = 0; i < 400; i++)
        {
            var origin = new Vector3(random.NextSingle() * 50f - 25f, random.NextSingle() * 8f - 2f, random.NextSingle() * 50f - 25f);
            Vector3 direction = Vector3.Normalize(new Vector3(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1.2f, random.NextSingle() * 2f - 1f));
            float? expected = NearestFrontHit(Hills, size, origin, direction);
            bool hit = Physics.Raycast(origin, direction, out RaycastHit found, 200f, 1 << GroundLayer);
            Assert.True(hit == expected.HasValue, $"Ray {i} from {origin} along {direction}: hit {hit}, expected {expected}.");
            if (hit)
            {
                hits++;
                Assert.Same(ground, found.Collider);
                Assert.Equal(expected!.Value, found.Distance, 2);
                Assert.True(Vector3.Dot(found.Normal, direction) < 0f);
            }
        }
        // Guards against an empty comparison: at least 50 rays must hit and at least 50 must miss.
        Assert.InRange(hits, 50, 350);
    }

    // The reference: every up-facing triangle of the grid, tried one by one.
    private static float? NearestFrontHit(Func<float, float, float> height, int size, Vector3 origin, Vector3 direction)
    {
        Vector3 Corner(int row, int column) => new(-20f + column * Cell, height(-20f + column * Cell, -20f + row * Cell), -20f + row * Cell);
        float? nearest = null;
        for (int row = 0; row < size - 1; row++)
        {
            for (int column = 0; column < size - 1; column++)
            {
                Vector3 a = Corner(row, column), b = Corner(row + 1, column), c = Corner(row, column + 1), d = Corner(row + 1, column + 1);
                // Both triangles share the diagonal b–c and are wound so that the normal points
                // up. On curved ground the split matters: cut along a–d, the cell's surface would
                // have other heights inside.
                foreach ((Vector3 p, Vector3 q, Vector3 r) in new[] { (a, b, c), (c, b, d) })
                {
                    Vector3 normal = Vector3.Cross(q - p, r - p);
                    float facing = Vector3.Dot(direction, normal);
                    // Skips triangles seen from behind or edge on, which also keeps the division
                    // below from dividing by zero.
                    if (facing >= 0f)
                    {
                        continue;
                    }
                    // Distance to the triangle's plane, as the direction has unit length. From 5 m
                    // above level ground, looking straight down, it is −5 / −1 = 5; the length of
                    // the normal cancels out.
                    float t = Vector3.Dot(p - origin, normal) / facing;
                    Vector3 point = origin + direction * t;
                    // The point must lie on the inner side of all three edges. The small tolerance
                    // keeps a ray that meets a shared edge from slipping between two triangles
                    // through rounding.
                    bool inside = Vector3.Dot(Vector3.Cross(q - p, point - p), normal) >= -1e-4f &&
                                  Vector3.Dot(Vector3.Cross(r - q, point - q), normal) >= -1e-4f &&
                                  Vector3.Dot(Vector3.Cross(p - r, point - r), normal) >= -1e-4f;
                    // A negative t lies behind the origin, and 200 repeats the limit given to
                    // Raycast.
                    if (t >= 0f && t <= 200f && inside && (nearest is null || t < nearest))
                    {
                        nearest = t;
                    }
                }
            }
        }
        return nearest;
    }
}
