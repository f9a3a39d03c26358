namespace Fletchwood.Engine;

/// <summary>
/// One running game: its scenes, clocks, input, schedulers and services, and the frame that drives them.
/// Every frame runs, in this order: input systems → fixed steps (FixedUpdate, physics, their callbacks) →
/// Update → delayed calls and routines → tweens → animators → LateUpdate → late systems → deferred destroys
/// and the scene switch → preference flush. The host renders after <see cref="Frame"/>.
/// Only one loop runs at a time; game code reaches it through the static facades (Time, Input, …).
/// </summary>
public sealed class GameLoop : IDisposable
{
    private static GameLoop? _current;

    private readonly List<IFrameSystem> _inputSystems = new();
    private readonly List<IFrameSystem> _fixedSystems = new();
    private readonly List<IFrameSystem> _lateSystems = new();
    /// <summary>
    /// New requests go into the queue while the batch is being walked, so OnDestroy code can ask
    /// for more destroys without changing the list under the loop.
    /// </summary>
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<EngineObject> _destroyBatch = new();
    private readonly List<Exception> _unhandled = new();

    public GameLoop(GameLoopOptions options)
    {
        if (_current is not null)
        {
            throw new InvalidOperationException("A game loop is already running; dispose it before starting another.");
        }
        Options = options;
        Directory.CreateDirectory(options.DataFolder);
        _current = this;
        Log = new LogFile(options.LogFileName is null ? null : Path.Combine(options.DataFolder, options.LogFileName), options.ConsoleLogLevel, options.FileLogLevel);
        if (options.RandomSeed is int seed)
        {
            Random.InitState(seed);
        }
        else
        {
            Random.InitState(Environment.TickCount);
        }
        Time = new FrameClock();
        Input = new InputState();
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler();
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner();
        Animators = new AnimatorRunner();
        Scenes = new SceneRegistry(this);
        Navigation = new NavMeshRegistry(Scenes);
        Resources = new ResourceStore(options.ResourceFolder);
        Prefs = new PreferenceStore(Path.Combine(options.DataFolder, options.PreferenceFileName), () => options.Clock.Now);
    }

    /// <summary>The running loop.</summary>
    public static GameLoop Current => _current ?? throw new InvalidOperationException("No game loop is running.");

    /// <summary>The running loop, or null outside one.</summary>
    public static GameLoop? TryCurrent => _current;

    public GameLoopOptions Options { get; }
    public FrameClock Time { get; }
    public InputState Input { get; }
    public SceneRegistry Scenes { get; }
    public NavMeshRegistry Navigation { get; }
    public Scheduler Scheduler { get; }
    public RoutineRunner Routines { get; }
    public TweenRunner Tweens { get; }
    public AnimatorRunner Animators { get; }
    public ResourceStore Resources { get; }
    public PreferenceStore Prefs { get; }
    public LogFile Log { get; }
    internal Lifecycle Lifecycle { get; }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Samples a pixel the host draws the world with: 0 or 1 for none (see <see cref="QualitySettings.AntiAliasing"/>).</summary>
    public int AntiAliasing { get; set; }

    /// <summary>The graphics driver's own name for the device it draws with, set by the host; empty without one.</summary>
    public string GraphicsDeviceName { get; set; } = "";
    public bool QuitRequested { get; set; }
    public int ScreenWidth { get; set; } = 1920;
    public int ScreenHeight { get; set; } = 1080;

    /// <summary>The game's window; a window host puts in the real one, headless runs keep this stand-in.</summary>
    public IWindowDevice Window { get; set; } = new HeadlessWindow();

    /// <summary>Exceptions thrown by game code in past frames; each was logged, and the frame went on.</summary>
    public IReadOnlyList<Exception> UnhandledExceptions => _unhandled;

    public void ClearUnhandledExceptions() => _unhandled.Clear();

    /// <summary>Adds an engine service at its phase; services of one phase run in the order added.</summary>
    public void AddSystem(IFrameSystem system)
    {
        // The phase is read once, here. Any phase other than Input and FixedStep lands in the late
        // list.
        List<IFrameSystem> list = system.Phase switch
        {
            FramePhase.Input => _inputSystems,
            FramePhase.FixedStep => _fixedSystems,
            _ => _lateSystems,
        };
        // Adding the same system again does nothing, so it cannot tick twice in a pass.
        if (!list.Contains(system))
        {
            list.Add(system);
        }
    }

    /// <summary>The first added service of type <typeparamref name="T"/>, or null.</summary>
    public T? GetSystem<T>() where T : class, IFrameSystem => First<T>(_inputSystems) ?? First<T>(_fixedSystems) ?? First<T>(_lateSystems);

    // Asked for several times a frame (the event system above all): a plain loop, where a query would make garbage.
    private static T? First<T>(List<IFrameSystem> systems) where T : class, IFrameSystem
    {
        foreach (IFrameSystem system in systems)
        {
            if (system is T found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of real time.</summary>
    public void Frame(float realDelta)
    {
        // Must come first, as the delta times read below belong to the new frame.
        Time.BeginFrame(realDelta);
        float dt = Time.DeltaTime;

        TickSystems(_inputSystems, dt);
        // Runs ahead of the fixed steps because they skip components that have not started.
        Lifecycle.RunPendingStarts();

        // Real frames and fixed steps differ in length, so a frame may run none or several. With
        // 2.5 steps accumulated, two run and half a step is left for the next frame.
        while (Time.FixedAccumulator >= FrameClock.FixedStep)
        {
            Time.FixedAccumulator -= FrameClock.FixedStep;
            Time.InFixedStep = true;
            try
            {
                // The static lambda captures nothing, which is why it reaches the loop through
                // Current.
                Lifecycle.FixedUpdates.ForEach(static c =>
                {
                    if (c.Started)
                    {
                        Current.Guard(c, static x => x.FixedUpdate());
                    }
                });
                TickSystems(_fixedSystems, FrameClock.FixedStep);
                Routines.Run(fixedStep: true);
            }
            finally
            {
                // Reset in a finally block so that an exception leaving the step cannot make later
                // code believe it is still inside one.
                Time.InFixedStep = false;
            }
        }

        // A second pass, so that components which became pending during the fixed steps can start
        // before Update in this same frame.
        Lifecycle.RunPendingStarts();
        Lifecycle.Updates.ForEach(static c =>
        {
            if (c.Started)
            {
                Current.Guard(c, static x => x.Update());
            }
        });
        Scheduler.Run(Time.GameTime, this);
        Routines.Run(fixedStep: false);
        // Tweens receive both the game delta and the unscaled one, while animators get only the
        // game delta.
        Tweens.Tick(dt, Time.UnscaledDeltaTime);
        Animators.Tick(dt);
        // Placed after tweens and animators so that LateUpdate sees the values they wrote this
        // frame.
        Lifecycle.LateUpdates.ForEach(static c =>
        {
            if (c.Started)
            {
                Current.Guard(c, static x => x.LateUpdate());
            }
        });
        TickSystems(_lateSystems, dt);

        // Clears this frame's destroys before the scene switch; the call after the switch takes
        // whatever was queued during it, so that does not wait a frame.
        ProcessDestroys();
        Scenes.ApplyPendingLoad();
        ProcessDestroys();
        FlushPrefs();
    }

    private void TickSystems(List<IFrameSystem> systems, float dt)
    {
        // An index loop allows a system to add another while ticking; one appended to this list
        // runs in the same pass. Each tick has its own try, so a failing system does not stop the
        // next.
        for (int i = 0; i < systems.Count; i++)
        {
            try
            {
                systems[i].Tick(dt);
            }
            catch (Exception e)
            {
                ReportException(null, e);
            }
        }
    }

    internal void QueueDestroy(EngineObject obj) => _destroyQueue.Add(obj);

    private void ProcessDestroys()
    {
        // OnDestroy may destroy more; keep going until nothing is left.
        while (_destroyQueue.Count > 0)
        {
            _destroyBatch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (EngineObject obj in _destroyBatch)
            {
                switch (obj)
                {
                    // The guard passes over an object that is already destroyed, for instance one
                    // queued twice.
                    case GameObject go when !go.IsDestroyed:
                        // The tree is destroyed while still linked, so teardown code can still see
                        // its parent and scene. Only then is it taken out of the child or root
                        // list.
                        Lifecycle.DestroyTree(go);
                        if (go.Transform.Parent is { } parent)
                        {
                            parent.DetachChild(go.Transform);
                        }
                        else
                        {
                            go.Scene.RemoveRoot(go);
                        }
                        break;
                    // Has to stand before the Component case, which would otherwise catch
                    // transforms too.
                    case Transform t:
                        Debug.LogError($"A transform cannot be destroyed on its own ('{t.Name}'); destroy its object.");
                        // The request is refused, so the pending mark is taken back and the
                        // transform remains in use.
                        t.IsDestroyPending = false;
                        break;
                    case Component c when !c.IsDestroyed:
                        Lifecycle.DestroyComponent(c);
                        c.GameObject.RemoveComponent(c);
                        break;
                }
            }
            _destroyBatch.Clear();
        }
    }

    /// <summary>Writes the preference store if the frame changed it.</summary>
    public void FlushPrefs()
    {
        try
        {
            // An IOException is logged and the game goes on; other exception types reach the
            // caller.
            Prefs.Flush();
        }
        catch (IOException e)
        {
            Debug.LogError($"The preferences could not be written to {Prefs.FilePath}: {e.Message}");
        }
    }

    /// <summary>
    /// The component is handed to the call as an argument, so callers can pass a static lambda and
    /// need no closure per component.
    /// </summary>
    internal void Guard(Component component, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception e)
        {
            ReportException(component, e);
        }
    }

    /// <summary>
    /// For calls that may belong to no component; with a null owner the log line has no context
    /// prefix.
    /// </summary>
    internal void Guard(Component? owner, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            ReportException(owner, e);
        }
    }

    internal void ReportException(EngineObject? context, Exception e)
    {
        // The list grows until ClearUnhandledExceptions is called.
        _unhandled.Add(e);
        Debug.LogException(e, context);
    }

    public void Dispose()
    {
        // A second Dispose, or one on a loop that is not current, does nothing.
        if (_current != this)
        {
            return;
        }
        // Walks a copy, because teardown code may change the root list.
        foreach (GameObject root in Scenes.Active.RootObjects.ToArray())
        {
            Lifecycle.DestroyTree(root);
        }
        foreach (GameObject root in Scenes.Persistent.RootObjects.ToArray())
        {
            Lifecycle.DestroyTree(root);
        }
        // Follows the destroys so that preferences set in OnDestroy are still written, and
        // precedes closing the log, which a failed write needs.
        FlushPrefs();
        Tweens.Clear();
        Scheduler.Clear();
        foreach (IDisposable disposable in _inputSystems.Concat(_fixedSystems).Concat(_lateSystems).OfType<IDisposable>())
        {
            disposable.Dispose();
        }
        // Closed after the systems, as their Dispose may still log.
        Log.Dispose();
        // Cleared last because the teardown above reaches the loop through the static slot. After
        // this a new loop can be constructed.
        _current = null;
    }
}
