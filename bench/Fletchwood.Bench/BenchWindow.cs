using Fletchwood.Engine.Raylib;
using Fletchwood.Game;

namespace Fletchwood.Bench;

/// <summary>
/// The window the windowed scenarios run the game in: 1280 × 720, drawn as the shipped game draws (its anti-aliasing
/// included), but without waiting for the display's refresh or the frame cap, so that frames run flat out.
/// </summary>
internal static class BenchWindow
{
    public static WindowHost Open(string dataFolder)
    {
        var host = new WindowHost(
            new WindowSettings { VSync = false, LimitFrameRate = false, Resizable = false },
            new GameLoopOptions { DataFolder = dataFolder, ResourceFolder = ResourceFolder, RandomSeed = 1, LogFileName = null });
        GraphicsSettings.ApplyStored();
        Measure.Print("graphics_anti_aliasing_samples", QualitySettings.AntiAliasing, "0");
        Console.WriteLine("graphics_device: " + SystemInfo.GraphicsDeviceName);
        return host;
    }

    public static string ResourceFolder => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>The game's UI painter, laid over the host's world.</summary>
    public static UIPainter AddUI(WindowHost host)
    {
        var ui = new UIPainter(Path.Combine(ResourceFolder, TypeScale.FontFile));
        host.AddOverlay(ui);
        return ui;
    }
}
