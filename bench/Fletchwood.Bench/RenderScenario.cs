using Fletchwood.Engine.Raylib;
using Fletchwood.Game;

namespace Fletchwood.Bench;

/// <summary>
/// The cost of drawing the world: in one 1280 × 720 window without MSAA or vsync, the mean frame time of
/// the 3D test scene with 300 UI widgets over it (game frame, drawing and showing) against that of a bare
/// frame that only clears and shows, and their ratio; the 3D scene alone is measured too.
/// </summary>
public sealed class RenderScenario : IScenario
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 400;

    // 100 cards of a panel, an icon and a label each.
    private const int Cards = 100;
    private const int WidgetsPerCard = 3;

    public string Name => "render";

    public int Run(string[] args)
    {
        using var scratch = new ScratchFolder();
        string dataFolder = scratch.Path;
        try
        {
            using var host = new WindowHost(
                new WindowSettings { VSync = false, Msaa = false, LimitFrameRate = false, Resizable = false },
                new GameLoopOptions { DataFolder = dataFolder, ResourceFolder = Path.Combine(AppContext.BaseDirectory, "Resources"), RandomSeed = 1, LogFileName = null });
            using var ui = new UIPainter(Path.Combine(host.Loop.Resources.Folder, TypeScale.FontFile));
            host.AddOverlay(ui);
            TestScenes.Register(host.Loop.Scenes);

            // Bare frames before and after the scene, so that a drift of the machine shows in both halves.
            double bareBefore = Measure.MeanMilliseconds(host.PresentEmptyFrame, WarmUpFrames, MeasuredFrames);
            host.Loop.Scenes.LoadSceneNow(TestScene3D.Name);
            double world = Measure.MeanMilliseconds(() => host.Step(1f / 60f), WarmUpFrames, MeasuredFrames);
            RenderStats stats = host.Renderer.LastFrame;
            int sceneTriangles = RenderWorld.For(host.Loop).Renderers.Sum(r => r.IsDrawable ? r.Mesh!.TriangleCount : 0);
            int widgets = AddCards();
            double scene = Measure.MeanMilliseconds(() => host.Step(1f / 60f), WarmUpFrames, MeasuredFrames);
            double bareAfter = Measure.MeanMilliseconds(host.PresentEmptyFrame, WarmUpFrames, MeasuredFrames);
            double bare = (bareBefore + bareAfter) / 2;

            Measure.Print("render_scene_triangles", sceneTriangles, "0");
            Measure.Print("render_drawn_triangles", stats.Triangles, "0");
            Measure.Print("render_draw_calls", stats.DrawCalls, "0");
            Measure.Print("render_ui_widgets", widgets, "0");
            Measure.Print("render_world_only_frame_ms", world);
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
    }

    // A screenful of HUD-like cards over the world: a panel, an icon and a counter each. Returns the widget count.
    private static int AddCards()
    {
        Canvas canvas = UIKit.CreateCanvas("Bench HUD");
        UISprites sprites = UISprites.Instance;
        Sprite[] icons = { sprites.Coin, sprites.Medal, sprites.Energy, sprites.Ticket, sprites.StarLit };
        for (int i = 0; i < Cards; i++)
        {
            var position = new Vector2(-855f + i % 10 * 190f, 440f - i / 10 * 98f);
            Image card = UIKit.Panel(canvas.Transform, $"Card {i}", position, new Vector2(176f, 86f), dark: true);
            UIKit.Picture(card.Transform, "Icon", icons[i % icons.Length], new Vector2(-52f, 0f), new Vector2(56f, 56f));
            UIKit.Label(card.Transform, "Count", (i * 37 % 1000).ToString(System.Globalization.CultureInfo.InvariantCulture), TypeScale.Body, Palette.TextLight, new Vector2(28f, 0f), new Vector2(96f, 60f), outline: true);
        }
        return Cards * WidgetsPerCard;
    }
}
