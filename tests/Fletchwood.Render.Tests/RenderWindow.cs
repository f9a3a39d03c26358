using Raylib_cs;

namespace Fletchwood.Render.Tests;

/// <summary>The test process's one hidden window and UI painter, opened on first use and closed when the process ends.</summary>
public static class RenderWindow
{
    private static readonly Lazy<UIPainterHolder> Shared = new(Open);

    /// <summary>The painter (with the shipped font loaded); opening the window first if needed.</summary>
    public static Fletchwood.Engine.Raylib.UIPainter Painter => Shared.Value.Painter;

    private sealed record UIPainterHolder(Fletchwood.Engine.Raylib.UIPainter Painter);

    private static UIPainterHolder Open()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib_cs.Raylib.InitWindow(1280, 720, "Fletchwood render tests");
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            throw new InvalidOperationException(
                "No window could be opened for the render tests: run them with a display, or under xvfb-run (scripts/test does this).");
        }
        string font = Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts", "FletchwoodSans.ttf");
        var painter = new Fletchwood.Engine.Raylib.UIPainter(font);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            painter.Dispose();
            Raylib_cs.Raylib.CloseWindow();
        };
        return new UIPainterHolder(painter);
    }
}
