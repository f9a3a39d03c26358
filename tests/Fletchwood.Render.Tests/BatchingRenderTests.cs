/*
 * Renders small scenes of cubes in a real window and checks them in two ways: sampled pixels tell
 * where things are drawn, and the renderer's counters tell how much work it took. RenderFixture
 * takes a callback that builds the scene and returns a frame of it; tests that change the scene
 * afterwards call Settle for a new frame. The camera is made inside the callback and kept in a
 * local, because PixelAt needs it to turn a world position into a pixel.
 */
using Fletchwood.Engine.Raylib;

namespace Fletchwood.Render.Tests;

/// <summary>Static geometry merged into batches is drawn exactly where its objects are, and follows them when they change.</summary>
public sealed class BatchingRenderTests : RenderTest
{
    /// <summary>
    /// Both colours are far from the black expected wherever nothing is drawn, so the 0.05
    /// tolerance cannot confuse them.
    /// </summary>
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Green = new(0f, 1f, 0f);

    [Fact]
    public void Static_objects_are_drawn_at_their_poses_in_few_draw_calls()
    {
        // Assigned inside the callback, which the compiler cannot know has run before the first
        // use.
        Camera camera = null!;
        var positions = new List<Vector3>();
        CapturedFrame frame = RenderFixture(() =>
        {
            camera = MakeCamera(new Vector3(0f, 0f, -5f), Vec3.Forward);
            Material red = Flat(Red);
            for (int i = 0; i < 100; i++)
            {
                // A grid of ten by ten: i % 10 picks the column, 2 apart, and i / 10 the row, 1.1
                // apart. Cube 37 stands at x = 5, y = -1.7.
                var p = new Vector3(-9f + (i % 10) * 2f, -5f + (i / 10) * 1.1f, 15f);
                positions.Add(p);
                MeshRenderer cube = Cube($"cube {i}", p, 0.5f, red, isStatic: true);
                // Gives each cube a yaw of its own, so the merged geometry has to carry different
                // rotations; a cube's centre stays covered at any yaw.
                cube.Transform.Rotation = Quat.Euler(0f, i * 7f, 0f);
            }
        });
        foreach (Vector3 p in positions)
        {
            AssertColor(Red, PixelAt(frame, camera, p), 0.05f, $"the static cube at {p}");
        }
        // Halfway between two neighbours 2 apart, and a cube 0.5 wide reaches at most about 0.35
        // from its centre.
        AssertColor(Color.Black, PixelAt(frame, camera, positions[0] + new Vector3(1f, 0f, 0f)), 0.05f, "between the cubes");
        // A hundred cubes in at most two draw calls is only possible if they were merged.
        Assert.InRange(Host.Renderer.LastFrame.DrawCalls, 1, 2);
        // Drawn from the uploaded copy: the merged arrays were let go.
        Assert.All(Host.Renderer.StaticBatches, batch => Assert.True(batch.Mesh.IsDataReleased, "a batch kept its merged arrays"));
    }

    // Two cubes 12 m apart in one large ground cell, one in front of the camera and one behind it.
    [Theory]
    [InlineData(20f, 1)]
    [InlineData(float.PositiveInfinity, 2)]
    public void Small_things_culled_close_by_are_batched_in_small_cells_so_those_behind_the_camera_are_not_drawn(float cullDistance, int cubesDrawn)
    {
        Camera camera = null!;
        CapturedFrame frame = RenderFixture(() =>
        {
            // The camera stands midway, 6 from either cube. Both are therefore within the cull
            // distance of 20, and only separate batches can keep the one behind from being drawn.
            camera = MakeCamera(new Vector3(0f, 0f, 16f), Vec3.Forward);
            Material red = Flat(Red);
            Cube("ahead", new Vector3(0f, 0f, 22f), 1f, red, isStatic: true).CullDistance = cullDistance;
            Cube("behind", new Vector3(0f, 0f, 10f), 1f, red, isStatic: true).CullDistance = cullDistance;
        });
        AssertColor(Red, PixelAt(frame, camera, new Vector3(0f, 0f, 22f)), 0.05f, "the cube ahead");
        // A cube has six faces of two triangles, so 12 are expected when the batches are split and
        // 24 when both cubes share one.
        Assert.Equal(cubesDrawn * 12, Host.Renderer.LastFrame.Triangles);
    }

    [Fact]
    public void Moving_a_static_object_rebuilds_only_the_batches_it_left_and_joined()
    {
        Camera camera = null!;
        MeshRenderer cube = null!;
        Vector3 first = new(-3f, 0f, 10f), second = new(3f, 0f, 10f), elsewhere = new(40f, 0f, 60f);
        CapturedFrame before = RenderFixture(() =>
        {
            camera = MakeCamera(Vector3.Zero, Vec3.Forward);
            cube = Cube("cube", first, 1f, Flat(Red), isStatic: true);
            // In another ground cell, so in a batch of its own.
            Cube("still", elsewhere, 3f, Flat(Green), isStatic: true);
        });
        AssertColor(Red, PixelAt(before, camera, first), 0.05f, "the cube before it moved");
        // Taken before the move, so the check at the end can tell whether this very batch was
        // kept.
        StaticBatch untouched = Host.Renderer.StaticBatches.Single(b => b.Sources.Any(r => r.Name == "still"));
        // Building the scene already counted some builds, so only the difference from here on
        // matters.
        int builds = Host.Renderer.StaticGroupBuilds;

        cube.Transform.Position = second;
        CapturedFrame after = Settle();
        AssertColor(Color.Black, PixelAt(after, camera, first), 0.05f, "where the cube was");
        AssertColor(Red, PixelAt(after, camera, second), 0.05f, "where the cube went");
        AssertColor(Green, PixelAt(after, camera, elsewhere), 0.05f, "the cube that stayed");
        // The cube left a group that is now empty and joined another: one group built, the other one kept.
        Assert.Equal(builds + 1, Host.Renderer.StaticGroupBuilds);
        Assert.Contains(untouched, Host.Renderer.StaticBatches);
        // The batch the cube joined and the one that stayed; the emptied one must be gone.
        Assert.Equal(2, Host.Renderer.StaticBatches.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hiding_a_renderer_takes_it_off_the_screen(bool isStatic)
    {
        Camera camera = null!;
        MeshRenderer cube = null!;
        RenderFixture(() =>
        {
            camera = MakeCamera(Vector3.Zero, Vec3.Forward);
            cube = Cube("cube", Vec3.Forward * 8f, 1f, Flat(Red), isStatic);
        });
        cube.Visible = false;
        AssertColor(Color.Black, PixelAt(Settle(), camera, Vec3.Forward * 8f), 0.05f, "the hidden cube");
        // Made visible again before the object is deactivated, so the next black pixel can only
        // come from the inactive object.
        cube.Visible = true;
        cube.GameObject.SetActive(false);
        AssertColor(Color.Black, PixelAt(Settle(), camera, Vec3.Forward * 8f), 0.05f, "the cube on an inactive object");
        cube.GameObject.SetActive(true);
        AssertColor(Red, PixelAt(Settle(), camera, Vec3.Forward * 8f), 0.05f, "the cube shown again");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Far_away_a_renderer_draws_its_stand_in_or_nothing(bool isStatic)
    {
        Camera camera = null!;
        CapturedFrame frame = RenderFixture(() =>
        {
            camera = MakeCamera(Vector3.Zero, Vec3.Forward);
            Material red = Flat(Red);
            // Near: the full mesh. Beyond 20: the stand-in, a cube twice as wide. Beyond 40: nothing.
            foreach (float z in new[] { 10f, 30f, 50f })
            {
                MeshRenderer renderer = Cube($"at {z}", new Vector3(0f, 0f, z), 1f, red, isStatic);
                // Spreads the cubes sideways to x = -2, 0 and 2, since in one line the near cube
                // would hide those behind it.
                renderer.Transform.Position = new Vector3(z / 10f - 3f, 0f, z);
                var wide = new MeshBuilder();
                wide.AddBox(Vector3.Zero, new Vector3(2f, 1f, 1f), Color.White);
                renderer.LodMesh = wide.ToMesh("wide");
                // With cubes about 10, 30 and 50 away, the limits of 20 and 40 put one in each
                // band.
                renderer.LodDistance = 20f;
                renderer.CullDistance = 40f;
            }
        });
        // 0.7 to the side of each cube's centre: inside the stand-in, outside the full mesh.
        AssertColor(Red, PixelAt(frame, camera, new Vector3(-2f, 0f, 10f)), 0.05f, "the near cube");
        AssertColor(Color.Black, PixelAt(frame, camera, new Vector3(-2f + 0.7f, 0f, 10f)), 0.05f, "beside the near cube");
        AssertColor(Red, PixelAt(frame, camera, new Vector3(0.7f, 0f, 30f)), 0.05f, "the stand-in of the middle cube");
        AssertColor(Color.Black, PixelAt(frame, camera, new Vector3(2f, 0f, 50f)), 0.05f, "the culled far cube");
    }
}
