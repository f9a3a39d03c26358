using static Raylib_cs.Raylib;
using ConfigFlags = Raylib_cs.ConfigFlags;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// The real window as the game changes it. A window that does not follow the player's settings (the tools'
/// hidden windows of a fixed size) takes no request and counts as focused, so that a tool's run is never
/// paused or muted for want of a focus it cannot have.
/// </summary>
internal sealed class RaylibWindow : IWindowDevice
{
    private readonly bool _followsPlayer;
    private WindowPlacement _windowed;

    public RaylibWindow(bool followsPlayer)
    {
        _followsPlayer = followsPlayer;
        _windowed = ReadPlacement();
    }

    public WindowMode Mode =>
        IsWindowFullscreen() ? WindowMode.Fullscreen
        : IsWindowState(ConfigFlags.BorderlessWindowMode) ? WindowMode.BorderlessFullscreen
        : WindowMode.Windowed;

    public WindowPlacement Placement
    {
        get
        {
            // Full screen, the window keeps the place it will go back to.
            if (Mode == WindowMode.Windowed)
            {
                _windowed = ReadPlacement();
            }
            return _windowed;
        }
    }

    public bool VSync => IsWindowState(ConfigFlags.VSyncHint);

    public bool IsFocused => !_followsPlayer || IsWindowFocused();

    public (int Width, int Height) DisplaySize
    {
        get
        {
            int monitor = GetCurrentMonitor();
            return (GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        }
    }

    public void SetMode(WindowMode mode)
    {
        WindowMode current = Mode;
        if (!_followsPlayer || mode == current)
        {
            return;
        }
        WindowPlacement windowed = Placement;
        // Each full-screen kind is left the way it was entered, back to the window it came from.
        if (current == WindowMode.Fullscreen)
        {
            ToggleFullscreen();
            Place(windowed);
        }
        else if (current == WindowMode.BorderlessFullscreen)
        {
            ToggleBorderlessWindowed();
        }
        if (mode == WindowMode.BorderlessFullscreen)
        {
            ToggleBorderlessWindowed();
        }
        else if (mode == WindowMode.Fullscreen)
        {
            // The display's own resolution: the window's size is the video mode raylib asks for.
            (int width, int height) = DisplaySize;
            SetWindowSize(width, height);
            ToggleFullscreen();
        }
        _windowed = windowed;
    }

    public void SetPlacement(WindowPlacement placement)
    {
        if (!_followsPlayer)
        {
            return;
        }
        int monitor = GetCurrentMonitor();
        Vector2 corner = GetMonitorPosition(monitor);
        WindowPlacement kept = placement.KeptOn((int)corner.X, (int)corner.Y, GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        if (Mode == WindowMode.Windowed)
        {
            Place(kept);
        }
        _windowed = kept;
    }

    public void SetVSync(bool on)
    {
        if (!_followsPlayer || on == VSync)
        {
            return;
        }
        // raylib's window-state call leaves full screen when the flags it is given do not say full screen; the mode
        // the window was in is taken up again.
        WindowMode mode = Mode;
        if (on)
        {
            SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            ClearWindowState(ConfigFlags.VSyncHint);
        }
        SetMode(mode);
    }

    private static void Place(WindowPlacement placement)
    {
        SetWindowSize(placement.Width, placement.Height);
        SetWindowPosition(placement.X, placement.Y);
    }

    private static WindowPlacement ReadPlacement()
    {
        Vector2 corner = GetWindowPosition();
        return new WindowPlacement((int)corner.X, (int)corner.Y, GetScreenWidth(), GetScreenHeight());
    }
}
