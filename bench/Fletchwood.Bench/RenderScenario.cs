using Fletchwood.Engine.Raylib;
using Fletchwood.Game;

namespace Fletchwood.Bench;

/// <summary>
/// The cost of drawing the world: in one 1280 × 720 window (see <see cref="WindowedView"/>), the 3D test scene alone,
/// then with 300 UI widgets over it (game frame, drawing and showing), each against a bare frame that only clears
/// and shows, and what the widgets' overlay adds to a frame.
/// </summary>
public sealed class RenderScenario : IScenario
{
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
            using var host = BenchWindow.Open(dataFolder);
            using UIPainter ui = BenchWindow.AddUI(host);
            TestScenes.Register(host.Loop.Scenes);

            host.Loop.Scenes.LoadSceneNow(TestScene3D.Name);
            WindowedView.AgainstBareFrame(host, () => host.Step(1f / 60f), "render_world_only");
            WindowedView.PrintDrawn(host, "render");
            int sceneTriangles = RenderWorld.For(host.Loop).Renderers.Sum(r => r.IsDrawable ? r.Mesh!.TriangleCount : 0);
            int widgets = AddCards();
            Measure.Print("render_scene_triangles", sceneTriangles, "0");
            Measure.Print("render_ui_widgets", widgets, "0");
            WindowedView.AgainstBareFrame(host, () => host.Step(1f / 60f), "render_scene");
            WindowedView.OverlayShare(host, ui, () => host.Step(1f / 60f), "render_scene");
            WindowedView.AntiAliased(host, () => host.Step(1f / 60f), "render_scene");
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
