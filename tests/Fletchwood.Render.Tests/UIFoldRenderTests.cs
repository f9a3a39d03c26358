using Fletchwood.Engine.Raylib;

namespace Fletchwood.Render.Tests;

/// <summary>
/// A still aiming view takes the HUD into its copy and lays it over the frame only where the hand, the bow and moving
/// things are drawn after: the frame must be the one the HUD laid over the whole view gives.
/// </summary>
public sealed class UIFoldRenderTests : RenderTest
{
    [Theory]
    [InlineData(1, 2, "forest")]
    [InlineData(2, 2, "snow")]
    [InlineData(1, 1, "hunt")]
    public void The_HUD_taken_into_a_still_view_looks_as_the_HUD_laid_over_it(int region, int levelType, string view)
    {
        UIPainter ui = RenderWindow.Painter;
        var before = new NothingPainter();
        Host.AddOverlay(ui);
        try
        {
            var level = new LevelAim(Host);
            level.PlayTo(region, levelType: levelType);
            level.Step(12);
            int takenIn = ui.FramesTakenIn;
            CapturedFrame folded = Host.Capture();
            Assert.Equal(takenIn + 1, ui.FramesTakenIn);
            folded.SavePng(Path.Combine(UIRenderer.OutputFolder, $"HudTakenIn-{view}.png"));

            // With another painter before the UI, the world may not take the UI in: it is laid over the whole view.
            Host.RemoveOverlay(ui);
            Host.AddOverlay(before);
            Host.AddOverlay(ui);
            CapturedFrame laidOver = Host.Capture();
            Assert.Equal(takenIn + 1, ui.FramesTakenIn);

            (int differing, float largest, _, _) = FrameDifference.Of(folded, laidOver);
            // Laying the HUD over in the shader rounds once where blending rounds in steps: a level of 255 at most.
            Assert.True(largest <= 2.5f / 255f, $"A pixel differs by {largest * 255f:0} levels of 255.");
            Assert.True(differing < folded.Width * folded.Height / 100, $"{differing} pixels differ.");
        }
        finally
        {
            Host.InputScript = null;
            Host.RemoveOverlay(ui);
            Host.RemoveOverlay(before);
        }
    }

    private sealed class NothingPainter : IOverlayPainter
    {
        public void Paint(GameLoop loop, int width, int height)
        {
        }
    }
}
