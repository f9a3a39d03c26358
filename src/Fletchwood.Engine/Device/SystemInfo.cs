namespace Fletchwood.Engine;

/// <summary>What the host knows of the machine the game runs on.</summary>
public static class SystemInfo
{
    // Drivers that draw on the processor, by the names they give themselves (Mesa's, Google's, Windows' fallbacks).
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "gdi generic", "basic render driver"];

    /// <summary>The graphics driver's name for the device it draws with; empty when nothing is drawn (headless).</summary>
    public static string GraphicsDeviceName => GameLoop.Current.GraphicsDeviceName;

    /// <summary>Whether the game is drawn on the processor rather than by a graphics card: every pixel then costs dearly.</summary>
    public static bool GraphicsDeviceIsSoftware => IsSoftwareRenderer(GraphicsDeviceName);

    /// <summary>Whether a driver of this name draws on the processor.</summary>
    public static bool IsSoftwareRenderer(string deviceName) =>
        SoftwareRenderers.Any(name => deviceName.Contains(name, StringComparison.OrdinalIgnoreCase));
}
