using Fletchwood.Engine.Raylib;

namespace Fletchwood.Render.Tests;

/// <summary>Anti-aliasing is switched while the game runs: the next frame's edges are smoothed, or hard again.</summary>
public sealed class AntiAliasingRenderTests : RenderTest
{
    [Fact]
    public void Edges_are_smoothed_from_the_frame_after_anti_aliasing_is_asked_for_and_hard_again_after_it_is_dropped()
    {
        Camera camera = null!;
        RenderFixture(() =>
        {
            camera = MakeCamera(Vector3.Zero, Vec3.Forward);
            MeshRenderer square = Quad("square", new Vector3(0f, 0f, 10f), Vec3.Back, 6f, Flat(Color.White));
            // Turned a little, so that its edges cross the pixel rows at a slant.
            square.Transform.Rotation *= Quat.Euler(0f, 0f, 17f);
        });
        int hard = PartlyCoveredPixels(Settle());

        QualitySettings.AntiAliasing = 4;
        CapturedFrame smoothed = Settle();
        int soft = PartlyCoveredPixels(smoothed);
        smoothed.SavePng(Path.Combine(UIRenderer.OutputFolder, "AntiAliasedSquare.png"));

        QualitySettings.AntiAliasing = 0;
        int hardAgain = PartlyCoveredPixels(Settle());

        Assert.Equal(0, hard);
        // The square's outline is about 4 × 380 pixels long; most pixels it crosses are partly covered.
        Assert.True(soft > 800, $"Only {soft} pixels along the edges are partly covered with anti-aliasing on.");
        Assert.Equal(0, hardAgain);
        AssertColor(Color.White, PixelAt(smoothed, camera, new Vector3(0f, 0f, 10f)), 0.01f, "the middle of the square");
    }

    // Pixels neither black nor white: an edge that runs through them, blended.
    private static int PartlyCoveredPixels(CapturedFrame frame) => Count(frame, 0, 0, frame.Width, frame.Height, c => c.R is > 0.05f and < 0.95f);
}
