using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// The process's one raylib window. Opening windows again in one process is fragile, so a program that runs
/// the game several times (the render tests) opens it once and lets each <see cref="WindowHost"/> use it.
/// </summary>
public static class GameWindow
{
    /// <summary>Whether the window is open.</summary>
    public static bool IsOpen => IsWindowReady();

    /// <summary>The graphics driver's name for the device the window is drawn by ("llvmpipe (LLVM …)"), or empty before it opens.</summary>
    public static string GraphicsDeviceName { get; private set; } = "";

    /// <summary>Opens the window as <paramref name="settings"/> say, unless it is open already; true when this call opened it.</summary>
    /// <exception cref="WindowUnavailableException">No window could be opened.</exception>
    public static bool Open(WindowSettings settings)
    {
        if (IsOpen)
        {
            return false;
        }
        // Held open until the window has its own connection (see X11Display).
        using X11Display? display = X11Display.IsUsed ? X11Display.Connect() : null;
        ConfigFlags flags = 0;
        if (settings.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }
        if (settings.Resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }
        if (settings.Hidden)
        {
            flags |= ConfigFlags.HiddenWindow;
        }
        RaylibLog.Route();
        SetConfigFlags(flags);
        InitWindow(settings.Width, settings.Height, settings.Title);
        if (!IsWindowReady())
        {
            throw Unavailable("the window system refused the window (the log has raylib's lines)");
        }
        if (X11Display.IsUsed)
        {
            X11Display.OnConnectionLost(StopForLostDisplay);
        }
        // Escape is the game's back key; it must never close the window by itself.
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(320, 180);
        GraphicsDeviceName = GlFunctions.Load()?.GetString(GlFunctions.Renderer) ?? "";
        return true;
    }

    /// <summary>Closes the window if it is open.</summary>
    public static void Close()
    {
        if (IsOpen)
        {
            CloseWindow();
        }
    }

    // The X library ends the process when the display goes; this says why first, in the log and on the console, and
    // keeps the progress of the frame under way. Exit code 1, as for a window that never opened.
    private static void StopForLostDisplay()
    {
        const string reason = "The display closed while the game was running, so the game stops.";
        Debug.LogError(reason);
        if (GameLoop.TryCurrent?.Log.EchoesToConsole(LogLevel.Error) != true)
        {
            Console.Error.WriteLine(reason);
        }
        GameLoop.TryCurrent?.FlushPrefs();
        Environment.Exit(1);
    }

    internal static WindowUnavailableException Unavailable(string reason) => new(
        $"No window could be opened: {reason}. On a machine without a screen, run under a virtual one: " +
        "xvfb-run -a -s \"-screen 0 1920x1080x24\" <command>");
}
