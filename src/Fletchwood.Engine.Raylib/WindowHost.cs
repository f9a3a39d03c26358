using System.Runtime;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// Runs the game in a native window: feeds the loop the window's input and real frame time, keeps the
/// screen size up to date, draws the 3D world and then the overlay painters, and shows the frame. F11
/// toggles fullscreen and F12 writes a screenshot into the data folder; Escape is left to the game as its
/// back key. Closing the window or <see cref="Application.Quit"/> ends <see cref="Run"/>.
/// One window host runs at a time (it holds the one game loop); it closes the window when it goes only if it
/// opened it.
/// </summary>
public sealed unsafe class WindowHost : IDisposable
{
    private readonly WindowSettings _settings;
    private readonly List<IOverlayPainter> _overlays = new();
    private RenderTexture2D _captureTarget;
    private MultisampleTarget? _multisample;
    // The anti-aliasing last asked for that could not be given, so that it is not tried again every frame.
    private int _refusedAntiAliasing;
    private int _appliedFrameRate = -1;
    private readonly bool _ownsWindow;
    private bool _screenshotRequested;
    private bool _disposed;

    /// <summary>Opens the window (or uses the one already open) and starts a game loop in it.</summary>
    /// <exception cref="WindowUnavailableException">No window could be opened.</exception>
    public WindowHost(WindowSettings settings, GameLoopOptions options)
    {
        _settings = settings;
        // The loop comes first, so that its log takes what the window system says while the window opens.
        var loop = new GameLoop(options);
        try
        {
            _ownsWindow = GameWindow.Open(settings);
            Textures = new GpuTextureCache();
            Renderer = new SceneRenderer(Textures);
        }
        catch (Exception e)
        {
            // No display, or a shader the driver refuses: say why in the log, and leave no window behind.
            Debug.LogError(e.Message);
            loop.Dispose();
            if (_ownsWindow)
            {
                GameWindow.Close();
            }
            throw;
        }
        Loop = loop;
        Loop.Window = new RaylibWindow(settings.FollowsPlayerSettings);
        Loop.GraphicsDeviceName = GameWindow.GraphicsDeviceName;
        Debug.Log(GameWindow.GraphicsDeviceName.Length > 0 ? $"Graphics device: {GameWindow.GraphicsDeviceName}" : $"The graphics device is not known: {GlFunctions.LoadProblem}");
        Loop.Scenes.SceneLoaded += ReturnBuildGarbage;
        UpdateScreenSize();
    }

    public GameLoop Loop { get; }

    /// <summary>
    /// When set, the frame's input comes from this script instead of the mouse and keyboard (tools that play the
    /// game in a hidden window: the tour, the benchmarks). It is called at the start of every frame.
    /// </summary>
    public Action<InputState>? InputScript { get; set; }

    public SceneRenderer Renderer { get; }

    /// <summary>The uploaded textures, shared with the overlay painters.</summary>
    public GpuTextureCache Textures { get; }

    /// <summary>Adds a painter that draws over the world every frame, after those added before it.</summary>
    public void AddOverlay(IOverlayPainter painter) => _overlays.Add(painter);

    public void RemoveOverlay(IOverlayPainter painter) => _overlays.Remove(painter);

    /// <summary>Loads <paramref name="startScene"/> and runs frames until the window is closed or the game quits.</summary>
    public void Run(string startScene)
    {
        Loop.Scenes.LoadSceneNow(startScene);
        while (!WindowShouldClose() && !Loop.QuitRequested)
        {
            Step(GetFrameTime());
        }
    }

    /// <summary>
    /// One whole frame: input, the game's frame for <paramref name="realDeltaTime"/> seconds, the window keys,
    /// drawing and showing.
    /// </summary>
    public void Step(float realDeltaTime)
    {
        ApplyFrameRate();
        UpdateScreenSize();
        if (InputScript is null)
        {
            RaylibInput.Feed(Loop.Input, Loop.ScreenHeight);
        }
        else
        {
            Loop.Input.BeginFrame();
            InputScript(Loop.Input);
        }
        Loop.Frame(realDeltaTime);
        HandleWindowKeys();
        if (_screenshotRequested)
        {
            _screenshotRequested = false;
            SaveScreenshot();
            return;
        }
        BeginDrawing();
        DrawContent(GetScreenWidth(), GetScreenHeight());
        EndDrawing();
    }

    /// <summary>Clears the window and shows it, running nothing: the floor under any frame's cost.</summary>
    public void PresentEmptyFrame()
    {
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        EndDrawing();
    }

    /// <summary>
    /// Draws the current state of the game (without running a frame) into an off-screen target of the
    /// window's size, reads its pixels back, then shows the frame.
    /// </summary>
    public CapturedFrame Capture()
    {
        UpdateScreenSize();
        int width = GetScreenWidth(), height = GetScreenHeight();
        if (_captureTarget.Id == 0 || _captureTarget.Texture.Width != width || _captureTarget.Texture.Height != height)
        {
            if (_captureTarget.Id != 0)
            {
                UnloadRenderTexture(_captureTarget);
            }
            _captureTarget = LoadRenderTexture(width, height);
        }
        BeginDrawing();
        BeginTextureMode(_captureTarget);
        DrawContent(width, height);
        EndTextureMode();
        Raylib_cs.Image image = LoadImageFromTexture(_captureTarget.Texture);
        // Read back from OpenGL the bottom row comes first; images keep the top row first.
        ImageFlipVertical(ref image);
        byte[] pixels = new Span<byte>(image.Data, width * height * 4).ToArray();
        UnloadImage(image);
        ClearBackground(Raylib_cs.Color.Black);
        // Drawn with a negative height, the target shows upright.
        DrawTextureRec(_captureTarget.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
        EndDrawing();
        return new CapturedFrame(width, height, pixels);
    }

    /// <summary>Writes the current picture as "screenshot-…png" into the data folder and returns its path, or null if it failed.</summary>
    public string? SaveScreenshot()
    {
        string path = Path.Combine(Loop.Options.DataFolder, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
        try
        {
            Capture().SavePng(path);
            Debug.Log($"Screenshot saved to {path}");
            return path;
        }
        catch (IOException e)
        {
            Debug.LogError($"The screenshot could not be saved: {e.Message}");
            return null;
        }
    }

    private void DrawContent(int width, int height)
    {
        // The UI first painted into its layer when it is the first overlay, so that a still view can take it in.
        UIFold? ui = _overlays.Count > 0 && _overlays[0] is UIPainter painter ? painter.Prepare(Loop, width, height) : null;
        if (ui is not null)
        {
            Renderer.PrepareFrame(ui, width, height);
        }
        ClearBackground(Raylib_cs.Color.Black);
        if (MultisampleTargetFor(width, height) is { } multisample)
        {
            multisample.Begin();
            ClearBackground(Raylib_cs.Color.Black);
            Renderer.Render(Loop, width, height, overUI: false, ui);
            multisample.End();
        }
        else
        {
            Renderer.Render(Loop, width, height, overUI: false, ui);
        }
        foreach (IOverlayPainter overlay in _overlays)
        {
            overlay.Paint(Loop, width, height);
        }
        Renderer.Render(Loop, width, height, overUI: true);
    }

    // The target the world is drawn into for the anti-aliasing the game asks for, made or let go as that changes;
    // null when it asks for none, or when the device cannot give it.
    private MultisampleTarget? MultisampleTargetFor(int width, int height)
    {
        int wanted = Loop.AntiAliasing > 1 ? Loop.AntiAliasing : 0;
        if (_multisample is { } current && (current.Requested != wanted || current.Width != width || current.Height != height))
        {
            current.Dispose();
            _multisample = null;
        }
        if (wanted == 0)
        {
            _refusedAntiAliasing = 0;
        }
        else if (_multisample is null && wanted != _refusedAntiAliasing)
        {
            _multisample = MultisampleTarget.TryCreate(wanted, width, height);
            _refusedAntiAliasing = _multisample is null ? wanted : 0;
        }
        return _multisample;
    }

    // Building a scene leaves a lot of short-lived garbage (generated meshes and pictures, the workspaces of
    // synthesised sounds); left alone, the collector keeps those pages for the rest of the run. One compacting
    // collection as the new scene takes over, in a frame that is long anyway, hands them back to the system.
    private static void ReturnBuildGarbage(Scene scene)
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private void HandleWindowKeys()
    {
        if (Loop.Input.GetKeyDown(KeyCode.F11))
        {
            IWindowDevice window = Loop.Window;
            window.SetMode(window.Mode == WindowMode.Windowed ? WindowMode.BorderlessFullscreen : WindowMode.Windowed);
        }
        if (Loop.Input.GetKeyDown(KeyCode.F12))
        {
            _screenshotRequested = true;
        }
    }

    private void ApplyFrameRate()
    {
        int wanted = _settings.LimitFrameRate ? Math.Max(0, Loop.TargetFrameRate) : 0;
        if (wanted != _appliedFrameRate)
        {
            SetTargetFPS(wanted);
            _appliedFrameRate = wanted;
        }
    }

    private void UpdateScreenSize()
    {
        Loop.ScreenWidth = GetScreenWidth();
        Loop.ScreenHeight = GetScreenHeight();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        // The game's OnDestroy runs first; it may still touch scene objects, never the GPU.
        Loop.Dispose();
        if (_captureTarget.Id != 0)
        {
            UnloadRenderTexture(_captureTarget);
        }
        _multisample?.Dispose();
        Renderer.Dispose();
        Textures.Dispose();
        if (_ownsWindow)
        {
            GameWindow.Close();
        }
    }
}
