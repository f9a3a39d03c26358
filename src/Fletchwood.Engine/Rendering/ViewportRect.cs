namespace Fletchwood.Engine;

/// <summary>A part of the screen in fractions of its size, from the bottom-left corner.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole screen.</summary>
    public static readonly ViewportRect Full = new(0f, 0f, 1f, 1f);
}
