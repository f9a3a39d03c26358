using System.Diagnostics;
using Fletchwood.Game;

namespace Fletchwood.Bench;

/// <summary>
/// The main menu, headless, in a fresh process: how long after the start scene loads the menu's pictures are
/// ready (they are painted on worker threads meanwhile), how long the scene then takes to load, and the cost
/// and managed allocations of a menu frame with level select open.
/// </summary>
public sealed class MenuScenario : IScenario
{
    public string Name => "menu";

    public int Run(string[] args)
    {
        using var scratch = new ScratchFolder();
        using var host = new HeadlessHost(new HeadlessOptions { DataFolder = scratch.Path, ResourceFolder = Path.Combine(AppContext.BaseDirectory, "Resources") });
        FletchwoodGame.Register(host.Loop.Scenes);
        var watch = Stopwatch.StartNew();
        host.Load(FletchwoodGame.StartScene);
        host.Step();
        MenuArt.WarmUp().Wait();
        double artMs = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        host.Load(SceneNames.Main);
        host.Step();
        double loadMs = watch.Elapsed.TotalMilliseconds;

        EventCenter.Broadcast(EventType.OpenLevel);
        host.Step(30);
        Measure.Print("menu_pictures_ready_after_start_ms", artMs, "0.0");
        Measure.Print("menu_scene_load_ms", loadMs, "0.0");
        Measure.Print("menu_frame_ms", Measure.MeanMilliseconds(() => host.Step(), 120, 600), "0.000");
        Measure.Print("menu_frame_alloc_bytes", Measure.AllocatedBytesPerCall(() => host.Step(), 120, 600), "0");
        return 0;
    }
}
