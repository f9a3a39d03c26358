namespace Fletchwood.Engine;

/// <summary>
/// The window of a run without one: it holds what the game applied, and lets a test play the desktop's part
/// (the player dragging the window, another program taking the focus).
/// </summary>
public sealed class HeadlessWindow : IWindowDevice
{
    public HeadlessWindow(int displayWidth = 1920, int displayHeight = 1080)
    {
        DisplaySize = (displayWidth, displayHeight);
        Placement = new WindowPlacement((displayWidth - 1280) / 2, (displayHeight - 720) / 2, 1280, 720);
    }

    public WindowMode Mode { get; private set; }

    public WindowPlacement Placement { get; private set; }

    public bool VSync { get; private set; } = true;

    public bool IsFocused { get; set; } = true;

    public (int Width, int Height) DisplaySize { get; }

    public void SetMode(WindowMode mode) => Mode = mode;

    public void SetPlacement(WindowPlacement placement) => Placement = placement.KeptOn(0, 0, DisplaySize.Width, DisplaySize.Height);

    public void SetVSync(bool on) => VSync = on;

    /// <summary>The player moves or resizes the window by hand (not a request of the game's).</summary>
    public void MoveByHand(WindowPlacement placement) => Placement = placement;

    /// <summary>The player switches the mode outside the game's screens (a window key).</summary>
    public void SwitchModeByHand(WindowMode mode) => Mode = mode;
}
