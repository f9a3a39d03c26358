/*
 * Judges the sky and a moving trail by the pixels read back from the window. Each test builds its
 * scene in a RenderFixture callback, which also fills the locals that the test goes on to change
 * before it captures again. The sky test compares pictures through MeanDifference, while the trail
 * test reads single pixels where the camera projects points on and off the path.
 */
using Fletchwood.Engine.Raylib;

namespace Fletchwood.Render.Tests;

/// <summary>The sky behind everything, turning when its rotation changes, and trails left by moving things.</summary>
public sealed class SkyAndTrailRenderTests : RenderTest
{
    [Fact]
    public void The_sky_fills_what_nothing_covers_and_turns_with_its_rotation()
    {
        SkyMaterial sky = null!;
        Camera camera = null!;
        CapturedFrame still = RenderFixture(() =>
        {
            // Tilted up 30° with a 60° field of view, the camera has the horizon at its lower
            // edge, so sky fills the background.
            camera = MakeCamera(Vector3.Zero, Quat.Euler(-30f, 0f, 0f).Rotate(Vec3.Forward));
            camera.ClearFlags = CameraClearFlags.Skybox;
            sky = SkyArt.Afternoon(11);
            camera.GameObject.AddComponent<Skybox>().Material = sky;
            Cube("block", camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 10f)), 2f, Flat(new Color(1f, 0f, 0f)));
        });
        AssertColor(new Color(1f, 0f, 0f), At(still, 0.5f, 0.5f), 0.05f, "the cube in front of the sky");
        Color zenithward = At(still, 0.5f, 0.97f);
        Assert.True(zenithward.B > zenithward.R, $"The sky above should be blue, not {zenithward}.");

        // The unchanged sky must repeat itself first; otherwise the difference measured after the
        // turn could have another cause.
        CapturedFrame again = Settle();
        Assert.Equal(0f, MeanDifference(still, again), 3);

        sky.Rotation = 90f;
        CapturedFrame turned = Settle();
        Assert.True(MeanDifference(still, turned) > 0.01f, "Turning the sky by 90° left its clouds where they were.");

        static Color At(CapturedFrame f, float x, float y) => f.GetPixel((int)(x * f.Width), (int)(y * f.Height));
    }

    [Fact]
    public void A_moving_trail_leaves_a_glowing_ribbon_along_its_path()
    {
        Camera camera = null!;
        GameObject runner = null!;
        RenderFixture(() =>
        {
            camera = MakeCamera(Vector3.Zero, Vec3.Forward);
            runner = new GameObject("runner");
            runner.Transform.Position = new Vector3(-4f, 0f, 10f);
            TrailRenderer trail = runner.AddComponent<TrailRenderer>();
            trail.Time = 5f;
            trail.StartWidth = trail.EndWidth = 0.4f;
            trail.StartColor = trail.EndColor = new Color(0.9f, 0.6f, 0.2f);
            trail.MinVertexDistance = 0.05f;
        });
        // Forty steps of 0.2 run from x = -4 to 4 in about 0.67 s, well inside the trail's 5 s, so
        // the start of the path still shows.
        for (int i = 1; i <= 40; i++)
        {
            runner.Transform.Position = new Vector3(-4f + i * 0.2f, 0f, 10f);
            Host.Step(1f / 60f);
        }
        CapturedFrame frame = Host.Capture();
        foreach (float x in new[] { -3f, -1f, 1f, 3f })
        {
            Color c = PixelAt(frame, camera, new Vector3(x, 0f, 10f));
            Assert.True(c.R > 0.5f && c.G > 0.3f, $"The trail at x = {x} shows {c}.");
        }
        // The ribbon is 0.4 wide and reaches 0.2 above the path, so y = 1 is background.
        AssertColor(Color.Black, PixelAt(frame, camera, new Vector3(0f, 1f, 10f)), 0.05f, "above the trail");
    }

    /// <summary>
    /// Averages over the channels of every sixth pixel each way: 0 for equal pictures, 1 for black
    /// against white. Both pictures must have the same size.
    /// </summary>
    private static float MeanDifference(CapturedFrame a, CapturedFrame b)
    {
        float sum = 0f;
        int count = 0;
        for (int y = 0; y < a.Height; y += 6)
        {
            for (int x = 0; x < a.Width; x += 6)
            {
                Color p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                sum += MathF.Abs(p.R - q.R) + MathF.Abs(p.G - q.G) + MathF.Abs(p.B - q.B);
                count++;
            }
        }
        return sum / (count * 3);
    }
}
