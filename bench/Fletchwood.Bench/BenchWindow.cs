using Fletchwood.Engine.Raylib;
using Fletchwood.Game;

namespace Fletchwood.Bench;

/// <summary>
/// The window the windowed scenarios run the game in: 1280 × 720, drawn as the shipped game draws (its anti-aliasing
/// included), but without waiting for the display's refresh or the frame cap, so that frames run flat out.
/// </summary>
internal static class BenchWindow
{
    public static WindowHost Open(string dataFolder) => new(
        new WindowSettings { VSync = false, Msaa = true, LimitFrameRate = false, Resizable = false },
        new GameLoopOptions { DataFolder = dataFolder, ResourceFolder = ResourceFolder, RandomSeed = 1, LogFileName = null });

    public static string ResourceFolder => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>The game's UI painter, laid over the host's world.</summary>
    public static UIPainter AddUI(WindowHost host)
    {
        var ui = new UIPainter(Path.Combine(ResourceFolder, TypeScale.FontFile));
        host.AddOverlay(ui);
        return ui;
    }
}
