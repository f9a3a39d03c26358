namespace Fletchwood.Engine;

/// <summary>How the host draws, for game code that offers the choice to the player.</summary>
public static class QualitySettings
{
    /// <summary>The most samples a pixel that <see cref="AntiAliasing"/> takes.</summary>
    public const int MaxAntiAliasing = 8;

    /// <summary>
    /// Multisampled edges of the 3D world: the samples taken for each pixel, 0 (or 1) for none, up to
    /// <see cref="MaxAntiAliasing"/>. The host applies a change from the next frame on, with as many samples as the
    /// graphics device allows; it costs little on a graphics card and a great deal on a software renderer
    /// (<see cref="SystemInfo.GraphicsDeviceIsSoftware"/>).
    /// </summary>
    public static int AntiAliasing
    {
        get => GameLoop.Current.AntiAliasing;
        set => GameLoop.Current.AntiAliasing = Math.Clamp(value, 0, MaxAntiAliasing);
    }
}
