/*
 * Loads the registered test scenes in a headless host, steps them for some frames and inspects
 * what they hold. The constructor registers the scenes with the host's loop, which has to happen
 * before a test loads one by name. One theory covers the whole list, while the facts look closer
 * at the bonus card, the 3D range and its drone. Blocks serves the 3D range's check that no tree
 * hides the target.
 */
namespace Fletchwood.Game.Tests.Scenes;

/// <summary>The test scenes build and run headless, the way the tour and the render tests load them.</summary>
public sealed class TestScenesTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public TestScenesTests() => TestScenes.Register(_host.Loop.Scenes);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Built from TestScenes.All, so a scene added there gets its own row without a change here.
    /// </summary>
    public static TheoryData<string> Names => new(TestScenes.All.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_test_scene_is_named_for_itself_and_runs(string name)
    {
        Assert.StartsWith("TestScene", name);
        // Single throws when two entries share a name, so this also keeps the names unique.
        Assert.Equal(name, TestScenes.All.Single(s => s.Name == name).Create().SceneName);
        _host.Load(name);
        _host.Step(30);
        Assert.Equal(name, SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void The_bonus_card_scene_takes_its_card_away_when_the_next_scene_is_loaded()
    {
        _host.Load("TestSceneBonusCard");
        _host.Step(5);
        // The card must be seen up first, or its absence after the next load would prove nothing.
        Assert.True(Nativebridge.Instance.currentActivity!.BonusShowing);

        _host.Load("TestScenePacks");
        _host.Step(5);

        Assert.False(Nativebridge.Instance.currentActivity!.BonusShowing);
    }

    [Fact]
    public void The_3D_scene_is_a_full_forest_range_seen_by_its_main_camera()
    {
        _host.Load(TestScene3D.Name);
        _host.Step(2);
        RenderWorld world = RenderWorld.Current;
        Assert.Equal(TestScene3D.TreeCount, world.Renderers.Count(r => r.Name.StartsWith("Tree ", StringComparison.Ordinal)));
        int triangles = world.Renderers.Sum(r => r.Mesh!.TriangleCount);
        Assert.InRange(triangles, 150_000, 260_000);
        // The drone and its rotors move, so they alone are exempt from being static.
        Assert.All(world.Renderers.Where(r => r.Name != "Drone" && !r.Name.StartsWith("Rotor", StringComparison.Ordinal)), r => Assert.True(r.IsStatic, $"{r.Name} should be static."));

        Camera camera = Assert.IsType<Camera>(Camera.Main);
        Vector3 bullsEye = GameObject.Find(TestScene3D.BullsEyeName)!.Transform.Position;
        Vector3 onScreen = camera.WorldToViewportPoint(bullsEye);
        Assert.InRange(onScreen.X, 0.4f, 0.6f);
        Assert.InRange(onScreen.Y, 0.3f, 0.7f);
        // Nothing stands between the archer and the target.
        Ray sight = new(camera.Transform.Position, bullsEye - camera.Transform.Position);
        float range = Vector3.Distance(camera.Transform.Position, bullsEye);
        Assert.DoesNotContain(world.Renderers, r => r.Name.StartsWith("Tree ", StringComparison.Ordinal) && Blocks(r.WorldBounds, sight, range));
        Assert.NotNull(RenderSettings.Skybox);
        Assert.True(RenderSettings.Fog);
    }

    [Fact]
    public void The_drone_hovers_to_and_fro_with_its_rotors_turning()
    {
        _host.Load(TestScene3D.Name);
        Transform drone = GameObject.Find("Drone")!.Transform;
        Transform rotor = drone.Find("Rotor 0")!;
        var positions = new List<Vector3>();
        // Taken before the loop, so the last check compares the rotor's pose across the whole 5
        // seconds (10 steps of 0.5).
        Quaternion startTurn = rotor.LocalRotation;
        for (int i = 0; i < 10; i++)
        {
            _host.StepSeconds(0.5f);
            positions.Add(drone.Position);
        }
        float spread = positions.Max(p => p.Z) - positions.Min(p => p.Z);
        Assert.InRange(spread, 4f, 8.5f);
        Assert.True(Quat.Angle(startTurn, rotor.LocalRotation) > 1f);
    }

    // Whether the box lies across the ray within its first range units (slab test).
    private static bool Blocks(Bounds box, Ray ray, float range)
    {
        // The stretch of the ray still inside the slabs tested so far. Starting at 0 leaves out
        // boxes behind the origin, and starting at range those beyond the target.
        float near = 0f, far = range;
        for (int axis = 0; axis < 3; axis++)
        {
            float origin = axis == 0 ? ray.Origin.X : axis == 1 ? ray.Origin.Y : ray.Origin.Z;
            float direction = axis == 0 ? ray.Direction.X : axis == 1 ? ray.Direction.Y : ray.Direction.Z;
            float min = axis == 0 ? box.Min.X : axis == 1 ? box.Min.Y : box.Min.Z;
            float max = axis == 0 ? box.Max.X : axis == 1 ? box.Max.Y : box.Max.Z;
            // A ray parallel to this slab would divide by zero below. It misses if it starts
            // outside the slab; otherwise this axis sets no limit.
            if (MathF.Abs(direction) < 1e-8f)
            {
                if (origin < min || origin > max)
                {
                    return false;
                }
                continue;
            }
            float t0 = (min - origin) / direction, t1 = (max - origin) / direction;
            // Min and Max put entry before exit when the direction is negative: from 0 along -1, a
            // box from -12 to -10 gives t0 = 12 and t1 = 10.
            near = MathF.Max(near, MathF.Min(t0, t1));
            far = MathF.Min(far, MathF.Max(t0, t1));
        }
        // An entry at 10 with range 8 leaves near 10 above far 8, so that box does not block.
        return near <= far;
    }
}
