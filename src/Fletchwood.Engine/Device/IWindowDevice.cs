namespace Fletchwood.Engine;

/// <summary>
/// The game's window as the game may change it: its mode, its place and size when windowed, waiting for the
/// display's refresh, and whether it has the keyboard's focus. The window host implements it on the real window;
/// the headless host keeps the state in memory so that tests can read what was applied.
/// </summary>
public interface IWindowDevice
{
    WindowMode Mode { get; }

    /// <summary>The window's place and size as a window: the current ones when windowed, else the ones it returns to.</summary>
    WindowPlacement Placement { get; }

    /// <summary>Whether each frame waits for the display's refresh.</summary>
    bool VSync { get; }

    /// <summary>Whether the window has the keyboard's focus.</summary>
    bool IsFocused { get; }

    /// <summary>The size in pixels of the display the window is on.</summary>
    (int Width, int Height) DisplaySize { get; }

    void SetMode(WindowMode mode);

    /// <summary>
    /// Moves and sizes the window (kept inside the display it is on); outside windowed mode it is the place the
    /// window takes when it becomes a window again.
    /// </summary>
    void SetPlacement(WindowPlacement placement);

    void SetVSync(bool on);
}
