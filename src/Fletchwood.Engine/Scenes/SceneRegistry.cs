namespace Fletchwood.Engine;

/// <summary>
/// The scenes of a running loop: the registered builders, the active scene, the scene of objects that
/// survive loads, and the pending load (immediate or in the background).
/// </summary>
public sealed class SceneRegistry
{
    /// <summary>Name of the scene that holds the objects made to survive scene loads.</summary>
    public const string PersistentSceneName = "DontDestroyOnLoad";

    /// <summary>
    /// Names are case-sensitive. The factory runs once per load, and registering a name again
    /// replaces its factory.
    /// </summary>
    private readonly Dictionary<string, Func<SceneBuilder>> _builders = new(StringComparer.Ordinal);
    private readonly GameLoop _loop;
    private string? _pendingImmediate;
    /// <summary>
    /// Holds one background load: a later request of either kind drops it, and the dropped
    /// operation then does not reach IsDone.
    /// </summary>
    private PendingAsync? _pendingAsync;
    /// <summary>
    /// Set only while a builder's code runs, and null between slices, so objects the game creates
    /// meanwhile still go to the active scene.
    /// </summary>
    private Scene? _building;

    private sealed class PendingAsync
    {
        public required AsyncOperation Operation;
        public required Scene Scene;
        public required IEnumerator<float> Slices;
        /// <summary>
        /// Set when Slices runs out, so a load waiting for permission to activate is not advanced
        /// again.
        /// </summary>
        public bool Built;
    }

    internal SceneRegistry(GameLoop loop)
    {
        _loop = loop;
        Persistent = new Scene(PersistentSceneName, true);
        Active = new Scene("Untitled", true);
    }

    /// <summary>The scene objects are created in, and the one a load replaces.</summary>
    public Scene Active { get; private set; }

    public Scene Persistent { get; }

    /// <summary>Fires after a scene has replaced the previous one and its objects are awake.</summary>
    public event Action<Scene>? SceneLoaded;

    public void Register(string name, Func<SceneBuilder> factory) => _builders[name] = factory;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> RegisteredNames => _builders.Keys;

    /// <summary>Asks for <paramref name="name"/> to replace the active scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        // Checked here so that an unknown name throws at the caller rather than at the end of the
        // frame.
        RequireRegistered(name);
        _pendingImmediate = name;
        _pendingAsync = null;
    }

    /// <summary>Starts building <paramref name="name"/> in slices, one per frame, at the end of each frame.</summary>
    public AsyncOperation LoadSceneAsync(string name)
    {
        RequireRegistered(name);
        SceneBuilder builder = _builders[name]();
        var scene = new Scene(name, false);
        var operation = new AsyncOperation(name);
        _pendingAsync = new PendingAsync { Operation = operation, Scene = scene, Slices = builder.Build().GetEnumerator() };
        return operation;
    }

    /// <summary>Replaces the active scene now; used by hosts before the first frame and by tests.</summary>
    public void LoadSceneNow(string name)
    {
        RequireRegistered(name);
        _pendingImmediate = null;
        _pendingAsync = null;
        var scene = new Scene(name, false);
        BuildAll(_builders[name](), scene);
        Activate(scene);
    }

    private void RequireRegistered(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene is registered under the name '{name}'.", nameof(name));
        }
    }

    internal Scene SceneForNewObject() => _building ?? Active;

    internal void MakePersistent(GameObject root)
    {
        // Only a root can be moved; a child, or a root that is already persistent, is left as it
        // is.
        if (root.Scene == Persistent || root.Transform.Parent is not null)
        {
            return;
        }
        // Must come before AddRoot, which overwrites root.Scene and with it the way to the old
        // scene's list.
        root.Scene.RemoveRoot(root);
        Persistent.AddRoot(root);
        root.Transform.SetSceneRecursive(Persistent);
    }

    /// <summary>Applies the pending load; run by the loop after the deferred destroys.</summary>
    internal void ApplyPendingLoad()
    {
        if (_pendingImmediate is not null)
        {
            string name = _pendingImmediate;
            _pendingImmediate = null;
            LoadSceneNow(name);
            return;
        }
        if (_pendingAsync is null)
        {
            return;
        }
        PendingAsync pending = _pendingAsync;
        if (!pending.Built)
        {
            _loop.Lifecycle.BeginConstruction();
            _building = pending.Scene;
            try
            {
                // A build that yields n values needs n + 1 calls, as the last only finds the end.
                // A yielded 0.5 shows as progress 0.45.
                if (pending.Slices.MoveNext())
                {
                    pending.Operation.Progress = 0.9f * Mathf.Clamp01(pending.Slices.Current);
                }
                else
                {
                    pending.Built = true;
                    pending.Operation.Progress = 0.9f;
                }
            }
            finally
            {
                // Runs even when a slice throws; otherwise later objects would be added to the
                // unfinished scene.
                _building = null;
                _loop.Lifecycle.EndConstruction();
            }
        }
        // Tested again on each call, so a finished build can activate in the same call or wait
        // over many frames.
        if (pending.Built && pending.Operation.AllowSceneActivation)
        {
            // Cleared before activation, so that a load requested by a waking object or a
            // SceneLoaded handler is kept for the next call.
            _pendingAsync = null;
            Activate(pending.Scene);
            pending.Operation.Complete();
        }
    }

    private void BuildAll(SceneBuilder builder, Scene scene)
    {
        _loop.Lifecycle.BeginConstruction();
        _building = scene;
        try
        {
            // Enumerating is what creates the objects; the progress values are not needed here.
            foreach (float _ in builder.Build())
            {
            }
        }
        finally
        {
            _building = null;
            _loop.Lifecycle.EndConstruction();
        }
    }

    private void Activate(Scene scene)
    {
        Scene old = Active;
        foreach (GameObject root in old.RootObjects.ToArray())
        {
            _loop.Lifecycle.DestroyTree(root);
        }
        Active = scene;
        scene.IsLoaded = true;
        // What the build made to survive loads waits with the rest of the scene, and wakes before it: it is what
        // the scene's own objects may rely on. Objects already awake are left as they are.
        foreach (GameObject root in Persistent.RootObjects.ToArray())
        {
            _loop.Lifecycle.WakeTree(root);
        }
        foreach (GameObject root in scene.RootObjects.ToArray())
        {
            _loop.Lifecycle.WakeTree(root);
        }
        SceneLoaded?.Invoke(scene);
    }

    // The scenes whose objects are live: the one that survives loads, then the active one. Walked by index, as is
    // everything below, so that finding objects every frame makes no garbage.
    private const int LiveSceneCount = 2;

    private Scene LiveScene(int index) => index == 0 ? Persistent : Active;

    internal GameObject? FindByName(string name) => FindFirst(go => go.Name == name);

    internal GameObject? FindByTag(string tag) => FindFirst(go => go.Tag == tag);

    private GameObject? FindFirst(Func<GameObject, bool> match)
    {
        for (int s = 0; s < LiveSceneCount; s++)
        {
            IReadOnlyList<GameObject> roots = LiveScene(s).RootObjects;
            for (int r = 0; r < roots.Count; r++)
            {
                GameObject? found = FindIn(roots[r], match);
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, Func<GameObject, bool> match)
    {
        if (!go.ActiveSelf || go.IsDestroyed)
        {
            return null;
        }
        if (match(go))
        {
            return go;
        }
        for (int i = 0; i < go.Transform.ChildCount; i++)
        {
            GameObject? found = FindIn(go.Transform.GetChild(i).GameObject, match);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : Component
    {
        for (int s = 0; s < LiveSceneCount; s++)
        {
            IReadOnlyList<GameObject> roots = LiveScene(s).RootObjects;
            for (int r = 0; r < roots.Count; r++)
            {
                T? found = roots[r].GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    internal List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        for (int s = 0; s < LiveSceneCount; s++)
        {
            foreach (GameObject root in LiveScene(s).RootObjects)
            {
                list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
            }
        }
        return list;
    }

    internal List<T> FindObjectsOfType<T>() where T : Component
    {
        var list = new List<T>();
        for (int s = 0; s < LiveSceneCount; s++)
        {
            foreach (GameObject root in LiveScene(s).RootObjects)
            {
                list.AddRange(root.GetComponentsInChildren<T>());
            }
        }
        return list;
    }
}

/// <summary>Static view of the running loop's scenes, for game code.</summary>
public static class SceneManager
{
    /// <summary>
    /// The loop is looked up on each call, so no registry is held here.
    /// </summary>
    public static Scene GetActiveScene() => GameLoop.Current.Scenes.Active;

    public static void LoadScene(string name) => GameLoop.Current.Scenes.LoadScene(name);

    public static AsyncOperation LoadSceneAsync(string name) => GameLoop.Current.Scenes.LoadSceneAsync(name);
}
