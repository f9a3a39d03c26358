namespace Fletchwood.Engine.Raylib;

/// <summary>How the game's window is opened.</summary>
public sealed class WindowSettings
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public string Title { get; init; } = "Fletchwood";

    /// <summary>Wait for the display's refresh before showing each frame.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Let the user resize the window.</summary>
    public bool Resizable { get; init; } = true;

    /// <summary>Open the window hidden (tests and tools that only read back pixels).</summary>
    public bool Hidden { get; init; }

    /// <summary>
    /// The window is the player's: the game sets its mode, size, place and refresh sync from the player's settings
    /// and watches its focus. Tools that photograph or time the game in a window of a fixed size leave it off.
    /// </summary>
    public bool FollowsPlayerSettings { get; init; }

    /// <summary>Hold frames to the game's target frame rate; off lets a benchmark run flat out.</summary>
    public bool LimitFrameRate { get; init; } = true;
}
