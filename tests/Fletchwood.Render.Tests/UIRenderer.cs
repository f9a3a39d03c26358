using Raylib_cs;

namespace Fletchwood.Render.Tests;

/// <summary>
/// Runs a scene headless at a window size and paints its UI into a render texture of that size, read back
/// before any swap and flipped so that row 0 is the top.
/// </summary>
public static class UIRenderer
{
    /// <summary>Where the render tests leave their pictures, to be looked at.</summary>
    public static string OutputFolder => Path.Combine(AppContext.BaseDirectory, "renders");

    /// <summary>Opens a test scene headless at a window size, in a system language, and runs it for <paramref name="seconds"/>.</summary>
    public static HeadlessHost Stage(string scene, float seconds, SystemLanguage language = SystemLanguage.English, int width = 1280, int height = 720)
    {
        HeadlessHost host = new(new HeadlessOptions
        {
            ScreenWidth = width,
            ScreenHeight = height,
            Language = language,
            ResourceFolder = Path.Combine(AppContext.BaseDirectory, "Resources"),
        });
        try
        {
            _ = RenderWindow.Painter; // the real font's metrics lay the texts out
            TestScenes.Register(host.Loop.Scenes);
            host.Load(scene);
            host.StepSeconds(seconds);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    public static HeadlessHost Host(int width, int height) => new(new HeadlessOptions
    {
        ScreenWidth = width,
        ScreenHeight = height,
        ResourceFolder = Path.Combine(AppContext.BaseDirectory, "Resources"),
    });

    /// <summary>A 1280 × 720 host with the test scenes, on <paramref name="scene"/> after its first <paramref name="frames"/> frames.</summary>
    public static HeadlessHost TestScene(string scene, int frames = 30)
    {
        HeadlessHost host = Host(1280, 720);
        TestScenes.Register(host.Loop.Scenes);
        host.Load(scene);
        host.Step(frames);
        return host;
    }

    /// <summary>Every text under the named object that is drawn fits its box (wrapped, shrunk to fit where allowed): nothing runs out of its panel.</summary>
    public static void AssertNoOverflow(string screen)
    {
        GameObject root = GameObject.Find(screen)!;
        foreach (Text text in root.GetComponentsInChildren<Text>())
        {
            if (text.Content.Length == 0)
            {
                continue;
            }
            Vector2 extent = text.CurrentLayout().Extent;
            Vector2 box = text.RectTransform.Rect.Size;
            Assert.True(extent.X <= box.X + 2f && extent.Y <= box.Y * 1.15f + 2f,
                $"'{text.Content}' ({text.Name}) takes {extent} in a box of {box}");
        }
    }

    /// <summary>Paints the host's canvases over a plain background.</summary>
    public static unsafe Snapshot Paint(HeadlessHost host, Raylib_cs.Color? background = null)
    {
        Fletchwood.Engine.Raylib.UIPainter painter = RenderWindow.Painter;
        int width = host.Loop.ScreenWidth, height = host.Loop.ScreenHeight;
        RenderTexture2D target = Raylib_cs.Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib_cs.Raylib.BeginTextureMode(target);
            Raylib_cs.Raylib.ClearBackground(background ?? new Raylib_cs.Color(40, 44, 52, 255));
            painter.Paint(host.Loop, width, height);
            Raylib_cs.Raylib.EndTextureMode();
            Raylib_cs.Image image = Raylib_cs.Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                // GL keeps rows from the bottom: flip so that row 0 is the top of the picture.
                Raylib_cs.Raylib.ImageFlipVertical(&image);
                Raylib_cs.Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
                var pixels = new byte[width * height * 4];
                new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
                return new Snapshot(width, height, pixels);
            }
            finally
            {
                Raylib_cs.Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadRenderTexture(target);
        }
    }
}
