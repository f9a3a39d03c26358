namespace Fletchwood.Engine;

/// <summary>Where a window stands on the desktop: its top left corner and its size, in screen pixels.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// The same window kept whole on a display whose top left corner is (<paramref name="left"/>, <paramref name="top"/>):
    /// no larger than the display, and moved onto it where it stood off it (a display unplugged since it was stored).
    /// </summary>
    public WindowPlacement KeptOn(int left, int top, int displayWidth, int displayHeight)
    {
        int width = Math.Clamp(Width, 1, displayWidth);
        int height = Math.Clamp(Height, 1, displayHeight);
        return new WindowPlacement(Math.Clamp(X, left, left + displayWidth - width), Math.Clamp(Y, top, top + displayHeight - height), width, height);
    }
}
