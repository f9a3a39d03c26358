using Fletchwood.Engine.Raylib;
using Fletchwood.Game;

namespace Fletchwood.Bench;

/// <summary>
/// The cost of drawing the world: in one 1280 × 720 window without MSAA or vsync, the mean frame time of
/// the 3D test scene (game frame, drawing and showing) against that of a bare frame that only clears and
/// shows, and their ratio.
/// </summary>
public sealed class RenderScenario : IScenario
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 400;

    public string Name => "render";

    public int Run(string[] args)
    {
        string dataFolder = DataFolder.WithSeparator(Path.Combine(Path.GetTempPath(), "fletchwood-bench-" + Guid.NewGuid().ToString("N")));
        try
        {
            using var host = new WindowHost(
                new WindowSettings { VSync = false, Msaa = false, LimitFrameRate = false, Resizable = false },
                new GameLoopOptions { DataFolder = dataFolder, ResourceFolder = Path.Combine(AppContext.BaseDirectory, "Resources"), RandomSeed = 1, LogFileName = null });
            TestScenes.Register(host.Loop.Scenes);

            // Bare frames before and after the scene, so that a drift of the machine shows in both halves.
            double bareBefore = Measure.MeanMilliseconds(host.PresentEmptyFrame, WarmUpFrames, MeasuredFrames);
            host.Loop.Scenes.LoadSceneNow(TestScene3D.Name);
            double scene = Measure.MeanMilliseconds(() => host.Step(1f / 60f), WarmUpFrames, MeasuredFrames);
            RenderStats stats = host.Renderer.LastFrame;
            int sceneTriangles = RenderWorld.For(host.Loop).Renderers.Sum(r => r.IsDrawable ? r.Mesh!.TriangleCount : 0);
            double bareAfter = Measure.MeanMilliseconds(host.PresentEmptyFrame, WarmUpFrames, MeasuredFrames);
            double bare = (bareBefore + bareAfter) / 2;

            Measure.Print("render_scene_triangles", sceneTriangles, "0");
            Measure.Print("render_drawn_triangles", stats.Triangles, "0");
            Measure.Print("render_draw_calls", stats.DrawCalls, "0");
            Measure.Print("render_ui_widgets", 0, "0");
            Measure.Print("render_scene_frame_ms", scene);
            Measure.Print("render_bare_frame_ms", bare);
            Measure.Print("render_ratio", scene / bare, "0.00");
            return 0;
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        finally
        {
            try
            {
                Directory.Delete(dataFolder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temporary folder is harmless.
            }
        }
    }
}
