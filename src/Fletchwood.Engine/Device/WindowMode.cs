namespace Fletchwood.Engine;

/// <summary>How the game's window sits on the desktop. The values are the ones the game stores.</summary>
public enum WindowMode
{
    Windowed = 0,

    /// <summary>A window without a frame that covers the whole display.</summary>
    BorderlessFullscreen = 1,

    /// <summary>The display given over to the game.</summary>
    Fullscreen = 2,
}
