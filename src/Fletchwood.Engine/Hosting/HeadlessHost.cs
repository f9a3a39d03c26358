namespace Fletchwood.Engine;

/// <summary>
/// Runs the real frame loop without a window, for tests and benchmarks: a fixed frame time, a seeded random
/// source, a clock the test sets (moving on with the frames), a temporary data folder removed afterwards, no
/// renderer and no sound, and scripted pointer and key input applied at the start of the next frame.
/// Exceptions thrown by game code fail the step that ran them.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly List<Action<InputState>> _pendingInput = new();
    private readonly bool _ownsDataFolder;
    private bool _disposed;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        FrameTime = options.FrameTime;
        Clock = new ManualClock(options.Now);
        _ownsDataFolder = options.DataFolder is null;
        string dataFolder = Fletchwood.Engine.DataFolder.WithSeparator(options.DataFolder ?? Path.Combine(Path.GetTempPath(), "fletchwood-test-" + Guid.NewGuid().ToString("N")));
        Loop = new GameLoop(new GameLoopOptions
        {
            DataFolder = dataFolder,
            ResourceFolder = options.ResourceFolder ?? Path.Combine(AppContext.BaseDirectory, "Resources"),
            Clock = Clock,
            Language = options.Language,
            RandomSeed = options.Seed,
            ConsoleLogLevel = options.EchoLog ? LogLevel.Info : null,
        });
        Loop.ScreenWidth = options.ScreenWidth;
        Loop.ScreenHeight = options.ScreenHeight;
        Loop.Window = Window;
        Loop.Input.PointerDevice = options.PointerDevice;
        FailOnGameException = options.FailOnGameException;
    }

    public GameLoop Loop { get; }

    /// <summary>The stand-in window: what the game applied to it, and the desktop's part for tests to play.</summary>
    public HeadlessWindow Window { get; } = new();

    /// <summary>The local clock the game reads; it moves on by the frame time each frame.</summary>
    public ManualClock Clock { get; }

    /// <summary>Real seconds each frame pretends to take.</summary>
    public float FrameTime { get; set; }

    public string DataFolder => Loop.Options.DataFolder;

    /// <summary>Throw from <see cref="Step"/> when game code threw during it (the default).</summary>
    public bool FailOnGameException { get; set; }

    /// <summary>Registers a scene builder by name.</summary>
    public HeadlessHost Register(string sceneName, Func<SceneBuilder> builder)
    {
        Loop.Scenes.Register(sceneName, builder);
        return this;
    }

    /// <summary>Loads a scene at once, before any frame.</summary>
    public void Load(string sceneName)
    {
        Loop.Scenes.LoadSceneNow(sceneName);
        ThrowIfGameFailed();
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs frames for about <paramref name="seconds"/> seconds of real time.</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f)));

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>. Returns the frames run.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 3000, string? what = null)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return i;
            }
            RunFrame();
        }
        if (condition())
        {
            return maxFrames;
        }
        throw new TimeoutException($"Still waiting after {maxFrames} frames{(what is null ? "" : " for " + what)}.");
    }

    private void RunFrame()
    {
        Loop.Input.BeginFrame();
        foreach (Action<InputState> apply in _pendingInput)
        {
            apply(Loop.Input);
        }
        _pendingInput.Clear();
        Clock.Advance(TimeSpan.FromSeconds(FrameTime));
        Loop.Frame(FrameTime);
        ThrowIfGameFailed();
    }

    private void ThrowIfGameFailed()
    {
        if (!FailOnGameException || Loop.UnhandledExceptions.Count == 0)
        {
            return;
        }
        Exception[] errors = Loop.UnhandledExceptions.ToArray();
        Loop.ClearUnhandledExceptions();
        throw errors.Length == 1 ? new GameCodeException(errors[0]) : new AggregateException("Game code threw.", errors);
    }

    // Scripted input: each call takes effect at the start of the next frame, in the order made.

    /// <summary>Moves the pointer to a screen point (pixels, origin bottom left).</summary>
    public void PointerMove(Vector2 position) => _pendingInput.Add(s => s.SetPointer(position));

    /// <summary>Puts the primary button down at a screen point.</summary>
    public void PointerDown(Vector2 position) => _pendingInput.Add(s =>
    {
        s.SetPointer(position);
        s.SetButton(0, true);
    });

    public void PointerUp(Vector2 position) => _pendingInput.Add(s =>
    {
        s.SetPointer(position);
        s.SetButton(0, false);
    });

    /// <summary>A press and release at a point, in one frame.</summary>
    public void Tap(Vector2 position)
    {
        PointerDown(position);
        PointerUp(position);
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/> frames, holds, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, int holdFrames = 0)
    {
        PointerDown(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Step(holdFrames);
        PointerUp(to);
        Step();
    }

    /// <summary>Turns the mouse wheel over a screen point by <paramref name="notches"/> (positive: up, away from the player), and runs that frame.</summary>
    public void Wheel(Vector2 position, float notches)
    {
        _pendingInput.Add(s =>
        {
            s.SetPointer(position);
            s.AddScroll(notches);
        });
        Step();
    }

    public void KeyDown(KeyCode key) => _pendingInput.Add(s => s.SetKey(key, true));

    public void KeyUp(KeyCode key) => _pendingInput.Add(s => s.SetKey(key, false));

    /// <summary>Presses and releases a key over two frames.</summary>
    public void PressKey(KeyCode key)
    {
        KeyDown(key);
        Step();
        KeyUp(key);
        Step();
    }

    /// <summary>Plugs the scripted gamepad in or pulls it out.</summary>
    public void ConnectGamepad(bool connected = true) => _pendingInput.Add(s => s.SetGamepadConnected(connected));

    public void GamepadDown(GamepadButton button) => _pendingInput.Add(s => s.SetGamepadButton(button, true));

    public void GamepadUp(GamepadButton button) => _pendingInput.Add(s => s.SetGamepadButton(button, false));

    /// <summary>Presses and releases a pad button over two frames.</summary>
    public void PressGamepad(GamepadButton button)
    {
        GamepadDown(button);
        Step();
        GamepadUp(button);
        Step();
    }

    /// <summary>Holds a stick or trigger where it is put until it is moved again.</summary>
    public void GamepadAxis(GamepadAxis axis, float value) => _pendingInput.Add(s => s.SetGamepadAxis(axis, value));

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        Loop.Dispose();
        if (_ownsDataFolder)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temporary folder is harmless.
            }
        }
    }
}

/// <summary>Settings of a <see cref="HeadlessHost"/>.</summary>
public sealed class HeadlessOptions
{
    public float FrameTime { get; init; } = 1f / 60f;
    public int Seed { get; init; } = 12345;
    public DateTime Now { get; init; } = new(2026, 3, 4, 10, 0, 0);
    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    /// <summary>A data folder to use (kept afterwards); null makes a temporary one that is deleted.</summary>
    public string? DataFolder { get; init; }

    public string? ResourceFolder { get; init; }
    public int ScreenWidth { get; init; } = 1920;
    public int ScreenHeight { get; init; } = 1080;
    public bool EchoLog { get; init; }
    public bool FailOnGameException { get; init; } = true;

    /// <summary>What the scripted pointer stands for: the desktop's mouse, or a touch screen.</summary>
    public InputDevice PointerDevice { get; init; } = InputDevice.Mouse;
}

/// <summary>Game code threw inside a headless frame.</summary>
public sealed class GameCodeException : Exception
{
    public GameCodeException(Exception inner) : base($"Game code threw: {inner.Message}", inner)
    {
    }
}
