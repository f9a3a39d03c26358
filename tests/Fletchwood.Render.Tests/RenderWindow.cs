using Fletchwood.Engine.Raylib;

namespace Fletchwood.Render.Tests;

/// <summary>
/// The test process's one hidden 1280 × 720 window and UI painter, opened on first use and closed when the
/// process ends. The scene tests run a <see cref="WindowHost"/> in it, one test at a time.
/// </summary>
public static class RenderWindow
{
    public const int Width = 1280;
    public const int Height = 720;

    private static readonly Lazy<UIPainterHolder> Shared = new(Open);

    /// <summary>The painter (with the shipped font loaded); opening the window first if needed.</summary>
    public static UIPainter Painter => Shared.Value.Painter;

    /// <summary>Opens the window if it is not open yet.</summary>
    /// <exception cref="WindowUnavailableException">There is no display to open it on.</exception>
    public static void EnsureOpen() => _ = Shared.Value;

    private sealed record UIPainterHolder(UIPainter Painter);

    private static UIPainterHolder Open()
    {
        GameWindow.Open(new WindowSettings { Width = Width, Height = Height, Title = "Fletchwood render tests", Hidden = true, VSync = false, Resizable = false });
        string font = Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts", "FletchwoodSans.ttf");
        var painter = new UIPainter(font);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            painter.Dispose();
            GameWindow.Close();
        };
        return new UIPainterHolder(painter);
    }
}
