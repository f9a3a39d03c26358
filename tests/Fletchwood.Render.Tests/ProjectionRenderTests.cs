/*
 * Renders small scenes of flat-coloured cubes and checks that they appear where the camera's own
 * projection says they should. Each test builds its cameras and cubes inside the callback given to
 * RenderFixture, then reads pixels from the captured frame. Most keep the camera in an outer
 * variable, so that world points can be projected once the frame is done. Comparing the projection
 * with the pixels catches a renderer and a camera that disagree, and checks against fixed parts of
 * the frame catch both being wrong together.
 */
using Fletchwood.Engine.Raylib;

namespace Fletchwood.Render.Tests;

/// <summary>Where things land on screen: the world's axes, the camera's rectangle and its layers.</summary>
public sealed class ProjectionRenderTests : RenderTest
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Green = new(0f, 1f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    [Fact]
    public void Right_is_right_and_up_is_up_in_the_left_handed_world()
    {
        // Assigned inside the callback, which has run by the time RenderFixture returns; the null
        // is never read.
        Camera camera = null!;
        CapturedFrame frame = RenderFixture(() =>
        {
            camera = MakeCamera(Vector3.Zero, Vec3.Forward);
            Cube("right", new Vector3(3f, 0f, 10f), 1f, Flat(Red));
            Cube("left", new Vector3(-3f, 0f, 10f), 1f, Flat(Green));
            Cube("up", new Vector3(0f, 3f, 10f), 1f, Flat(Blue));
        });
        Vector3 right = camera.WorldToScreenPoint(new Vector3(3f, 0f, 10f));
        Vector3 up = camera.WorldToScreenPoint(new Vector3(0f, 3f, 10f));
        // Checks the projection by itself before any pixel is read. A mirrored renderer with an
        // equally mirrored camera would pass the colour checks alone.
        Assert.True(right.X > frame.Width / 2f + 100f, "The camera puts +x on the left.");
        // Screen y grows upwards here, so a point above the middle has the larger value.
        Assert.True(up.Y > frame.Height / 2f + 100f, "The camera puts +y below the middle.");
        AssertColor(Red, frame.GetPixel((int)right.X, (int)right.Y), 0.05f, "the cube at +x");
        AssertColor(Green, PixelAt(frame, camera, new Vector3(-3f, 0f, 10f)), 0.05f, "the cube at −x");
        AssertColor(Blue, frame.GetPixel((int)up.X, (int)up.Y), 0.05f, "the cube at +y");
        // The cubes are 1 unit wide and stand 3 units off the axis, so the middle must show the
        // background.
        AssertColor(Color.Black, frame.GetPixel(frame.Width / 2, frame.Height / 2), 0.05f, "the empty middle");
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 0f)]
    [InlineData(200f, 25f)]
    public void A_turned_camera_still_draws_things_where_it_projects_them(float yaw, float pitch)
    {
        Camera camera = null!;
        Vector3 target = default;
        CapturedFrame frame = RenderFixture(() =>
        {
            // The camera also stands away from the origin, so its position is tested along with
            // its rotation.
            camera = MakeCamera(new Vector3(1f, 2f, 3f), Vec3.Forward);
            // The rotation must be set before the target is computed, because ViewportToWorldPoint
            // depends on it.
            camera.Transform.Rotation = Quat.Euler(pitch, yaw, 0f);
            // Put a cube off the view's centre, up and to the right, 12 units ahead.
            target = camera.ViewportToWorldPoint(new Vector3(0.7f, 0.65f, 12f));
            Cube("target", target, 0.8f, Flat(Red));
        });
        AssertColor(Red, PixelAt(frame, camera, target), 0.05f, $"the cube seen at yaw {yaw}, pitch {pitch}");
        Vector3 screen = camera.WorldToScreenPoint(target);
        // Projecting the target back must give the viewport point it came from: 0.7 of the width
        // and 0.65 of the height, within one hundredth.
        Assert.InRange(screen.X, frame.Width * 0.69f, frame.Width * 0.71f);
        Assert.InRange(screen.Y, frame.Height * 0.64f, frame.Height * 0.66f);
    }

    [Fact]
    public void A_camera_draws_only_into_its_rectangle()
    {
        Camera camera = null!;
        CapturedFrame frame = RenderFixture(() =>
        {
            camera = MakeCamera(Vector3.Zero, Vec3.Forward);
            // Covers the right half at full height: x from 0.5 to 1.0, so its middle lies at 0.75
            // of the frame's width.
            camera.Rect = new ViewportRect(0.5f, 0f, 0.5f, 1f);
            camera.BackgroundColor = Blue;
            Cube("ahead", new Vector3(0f, 0f, 6f), 1f, Flat(Red));
        });
        AssertColor(Color.Black, frame.GetPixel(frame.Width / 4, frame.Height / 2), 0.05f, "left of the camera's rectangle");
        // This point is inside the rectangle but near its lower right corner, away from the cube
        // at its centre.
        AssertColor(Blue, frame.GetPixel(frame.Width * 7 / 8, frame.Height / 8), 0.05f, "the camera's background");
        Vector3 ahead = camera.WorldToScreenPoint(new Vector3(0f, 0f, 6f));
        // The last argument is a tolerance of one pixel.
        Assert.Equal(frame.Width * 0.75f, ahead.X, 1f);
        AssertColor(Red, frame.GetPixel((int)ahead.X, (int)ahead.Y), 0.05f, "the cube in the middle of the rectangle");
    }

    [Fact]
    public void A_camera_skips_the_layers_outside_its_mask()
    {
        Camera camera = null!;
        CapturedFrame frame = RenderFixture(() =>
        {
            camera = MakeCamera(Vector3.Zero, Vec3.Forward);
            // Sets every bit except bit 5, so layer 5 is skipped and layer 4 is still drawn.
            camera.CullingMask = ~(1 << 5);
            Cube("hidden", new Vector3(-2f, 0f, 8f), 1f, Flat(Red)).GameObject.Layer = 5;
            // A static cube is tried besides the moving one, so that the mask is checked for both
            // kinds.
            Cube("hidden static", new Vector3(0f, 0f, 8f), 1f, Flat(Red), isStatic: true).GameObject.Layer = 5;
            Cube("shown", new Vector3(2f, 0f, 8f), 1f, Flat(Green)).GameObject.Layer = 4;
        });
        AssertColor(Color.Black, PixelAt(frame, camera, new Vector3(-2f, 0f, 8f)), 0.05f, "the moving cube on layer 5");
        AssertColor(Color.Black, PixelAt(frame, camera, new Vector3(0f, 0f, 8f)), 0.05f, "the static cube on layer 5");
        AssertColor(Green, PixelAt(frame, camera, new Vector3(2f, 0f, 8f)), 0.05f, "the cube on layer 4");
    }

    [Fact]
    public void A_later_camera_that_clears_only_depth_draws_over_the_first()
    {
        CapturedFrame frame = RenderFixture(() =>
        {
            Camera first = MakeCamera(Vector3.Zero, Vec3.Forward);
            first.BackgroundColor = Blue;
            Cube("far", new Vector3(0f, 0f, 20f), 6f, Flat(Red));
            Camera second = MakeCamera(Vector3.Zero, Vec3.Forward);
            second.GameObject.Tag = "Untagged";
            // Together with the clear flags this makes the second camera draw later and keep the
            // colours already in the frame.
            second.Depth = 1f;
            second.ClearFlags = CameraClearFlags.Depth;
            // A single bit: this camera sees layer 3 and nothing else, so the red cube is not
            // drawn again.
            second.CullingMask = 1 << 3;
            // Behind the red cube, but the second camera starts with fresh depth and sees only layer 3.
            Cube("overlay", new Vector3(0f, 0f, 40f), 4f, Flat(Green)).GameObject.Layer = 3;
        });
        // Seen from the origin the green cube lies wholly behind the red one, being smaller and
        // twice as far away. Had the first camera's depth been kept, this pixel would be red.
        AssertColor(Green, frame.GetPixel(frame.Width / 2, frame.Height / 2), 0.05f, "the overlay camera's cube");
        // A point near the corner, clear of both cubes; it would lose its blue if the second
        // camera cleared colour too.
        AssertColor(Blue, frame.GetPixel(20, 20), 0.05f, "the first camera's background, kept by the second");
    }
}
