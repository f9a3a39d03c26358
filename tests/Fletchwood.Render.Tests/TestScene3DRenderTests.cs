/*
 * Renders the 3D showcase scene and checks it by colour rules and counts instead of comparing it
 * with a stored picture. Each test begins with RenderScene and then samples the frame it returns.
 * The target test also looks up the main camera and the bull's-eye object, so the scene must still
 * be loaded after the render. Frame rows count from the bottom here, so a small y is near the
 * ground.
 */
using Fletchwood.Engine.Raylib;

namespace Fletchwood.Render.Tests;

/// <summary>The 3D showcase as the renderer draws it: something to see, sky above ground, the target where the camera says.</summary>
public sealed class TestScene3DRenderTests : RenderTest
{
    [Fact]
    public void The_scene_is_not_blank()
    {
        CapturedFrame frame = RenderScene(TestScene3D.Name);
        var colors = new HashSet<(int, int, int)>();
        for (int y = 0; y < frame.Height; y += 8)
        {
            for (int x = 0; x < frame.Width; x += 8)
            {
                Color c = frame.GetPixel(x, y);
                // Scaling by 32 and truncating merges close shades: 0.50 and 0.51 both give 16, so
                // slight variation does not count as a new colour.
                colors.Add(((int)(c.R * 32), (int)(c.G * 32), (int)(c.B * 32)));
            }
        }
        Assert.True(colors.Count > 150, $"Only {colors.Count} distinct colours: the picture is nearly blank.");
        Assert.True(Host.Renderer.LastFrame.Triangles > 10000, $"Only {Host.Renderer.LastFrame.Triangles} triangles were drawn.");
    }

    [Fact]
    public void The_sky_is_above_and_the_ground_below()
    {
        CapturedFrame frame = RenderScene(TestScene3D.Name);
        int skyLike = 0, groundLike = 0, samples = 0;
        // A frame 1280 wide gives 32 samples, from x = 20 to 1260. The 0.9 share is then 28.8, so
        // 29 must match and three may miss.
        for (int x = 20; x < frame.Width; x += 40)
        {
            samples++;
            Color top = frame.GetPixel(x, frame.Height - 10);
            Color bottom = frame.GetPixel(x, 10);
            // Blue sky or white cloud: bright, and at least as blue as it is red or green.
            if (top.B >= top.R && top.B >= top.G - 0.02f && top.B > 0.55f)
            {
                skyLike++;
            }
            if (bottom.G > bottom.B + 0.1f && bottom.G >= bottom.R * 0.9f)
            {
                groundLike++;
            }
        }
        Assert.True(skyLike >= samples * 0.9f, $"Only {skyLike} of {samples} pixels along the top look like sky.");
        Assert.True(groundLike >= samples * 0.9f, $"Only {groundLike} of {samples} pixels along the bottom look like ground.");
    }

    public enum Zone
    {
        Gold,
        Red,
        Blue,
        Black,
        White,
    }

    // Ring index (from the centre) to the zone its band is painted in.
    [Theory]
    [InlineData(0, Zone.Gold)]
    [InlineData(2, Zone.Gold)]
    [InlineData(3, Zone.Red)]
    [InlineData(5, Zone.Blue)]
    [InlineData(7, Zone.Black)]
    [InlineData(10, Zone.White)]
    public void The_target_is_drawn_where_the_camera_says(int ring, Zone zone)
    {
        CapturedFrame frame = RenderScene(TestScene3D.Name);
        Camera camera = Camera.Main!;
        Transform bullsEye = GameObject.Find(TestScene3D.BullsEyeName)!.Transform;
        // Samples the middle of the band, away from its painted edges: bounds of 0.2 and 0.4 give
        // a radius of 0.3. Ring 0 has no inner bound and starts at the centre.
        float inner = ring == 0 ? 0f : TestScene3D.RingBounds[ring - 1];
        float radius = (inner + TestScene3D.RingBounds[ring]) / 2f;
        Vector3 point = bullsEye.Position + Vec3.Up * radius;
        Color pixel = PixelAt(frame, camera, point);
        Assert.True(IsZone(pixel, zone), $"Ring {ring} at {camera.WorldToScreenPoint(point)} should be {zone} but the pixel is {pixel}.");
    }

    /// <summary>
    /// Mostly compares channels with each other, so a zone still matches under somewhat brighter or
    /// darker light. Gold with G at 0.6, for example, needs B below 0.36.
    /// </summary>
    private static bool IsZone(Color c, Zone zone) => zone switch
    {
        Zone.Gold => c.R > 0.55f && c.G > 0.4f && c.B < c.G * 0.6f,
        Zone.Red => c.R > 0.45f && c.G < c.R * 0.45f && c.B < c.R * 0.45f,
        Zone.Blue => c.B > 0.45f && c.R < c.B * 0.5f,
        Zone.Black => c.R < 0.2f && c.G < 0.2f && c.B < 0.2f,
        _ => c.R > 0.7f && c.G > 0.7f && c.B > 0.65f,
    };
}
