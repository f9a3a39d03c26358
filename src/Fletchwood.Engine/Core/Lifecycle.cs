/*
 * Moves components between never woken, live, dormant and destroyed, and calls their callbacks
 * through the loop's Guard. Adding a component, changing its enabled flag or changing an object's
 * activity ends in GoLive or GoDormant, which keep the Live flag, the three phase lists and the
 * start queue in step. Awake and OnEnable run at once, while Start waits for RunPendingStarts.
 * During construction nothing is woken, so whoever builds a tree must call WakeTree after the
 * matching EndConstruction.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Fletchwood.Engine;

/// <summary>
/// Drives the component lifecycle: wakes new and newly activated components, queues their Start, keeps the
/// per-frame phase lists and tears components down when they are disabled or destroyed.
/// </summary>
internal sealed class Lifecycle
{
    [Flags]
    private enum Phases
    {
        None = 0,
        Update = 1,
        LateUpdate = 2,
        FixedUpdate = 4,
    }

    /// <summary>
    /// Shared by all instances, since the phases a type overrides cannot change; the reflection
    /// result is kept per type.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Phases> PhaseCache = new();

    private readonly GameLoop _loop;
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _startBatch = new();
    /// <summary>
    /// A depth, not a flag, so that builds can nest: after two begins and one end it is 1 and
    /// components still wait.
    /// </summary>
    private int _constructionDepth;

    public Lifecycle(GameLoop loop)
    {
        _loop = loop;
        Updates = new ComponentList(c => c.UpdateSlot, (c, i) => c.UpdateSlot = i);
        LateUpdates = new ComponentList(c => c.LateUpdateSlot, (c, i) => c.LateUpdateSlot = i);
        FixedUpdates = new ComponentList(c => c.FixedUpdateSlot, (c, i) => c.FixedUpdateSlot = i);
    }

    public ComponentList Updates { get; }
    public ComponentList LateUpdates { get; }
    public ComponentList FixedUpdates { get; }

    /// <summary>While a template or scene is being built, new components wait to be woken.</summary>
    public bool Constructing => _constructionDepth > 0;

    public void BeginConstruction() => _constructionDepth++;

    public void EndConstruction() => _constructionDepth--;

    private bool CanRun(GameObject go) => !Constructing && go.Scene.IsLoaded && go.ActiveInHierarchy && !go.IsDestroyed;

    public void OnComponentAdded(Component component)
    {
        if (CanRun(component.GameObject))
        {
            Wake(component);
        }
    }

    public void OnComponentEnabledChanged(Component component)
    {
        // Leaving early loses nothing: Wake reads Enabled itself when the component's turn comes.
        if (!CanRun(component.GameObject) || !component.Awoken)
        {
            return;
        }
        if (component.Enabled)
        {
            GoLive(component);
        }
        else
        {
            GoDormant(component);
        }
    }

    public void OnHierarchyActivityChanged(GameObject go, bool nowActive)
    {
        // CanRun would not do here, because on deactivation the object is already inactive and
        // SleepTree would never be reached.
        if (Constructing || !go.Scene.IsLoaded)
        {
            return;
        }
        if (nowActive)
        {
            WakeTree(go);
        }
        else
        {
            SleepTree(go);
        }
    }

    /// <summary>Wakes every component of an active tree that has not yet run (Awake, then OnEnable per component, parents first).</summary>
    public void WakeTree(GameObject root)
    {
        if (!CanRun(root))
        {
            return;
        }
        // Copy: Awake may add components or children.
        foreach (Component component in root.Components.ToArray())
        {
            // Checked again for each component, because an earlier Awake or OnEnable may have
            // deactivated the object. Components that are already live pass through Wake
            // unchanged.
            if (!component.IsDestroyed && component.GameObject.ActiveInHierarchy)
            {
                Wake(component);
            }
        }
        foreach (Transform child in root.Transform.Children.ToArray())
        {
            if (child.GameObject.ActiveSelf)
            {
                WakeTree(child.GameObject);
            }
        }
    }

    private void Wake(Component component)
    {
        // A Transform is never marked awoken or live, so it gets no callbacks at teardown either.
        if (component is Transform)
        {
            return;
        }
        if (!component.Awoken)
        {
            // Set before the call so that Awake runs once, and so that a change to Enabled inside
            // Awake gets past the Awoken check in OnComponentEnabledChanged.
            component.Awoken = true;
            _loop.Guard(component, static c => c.Awake());
        }
        // Read after Awake, which may have disabled the component or deactivated its object; then
        // OnEnable is skipped.
        if (component.Enabled && !component.IsDestroyed && component.GameObject.ActiveInHierarchy)
        {
            GoLive(component);
        }
    }

    private void SleepTree(GameObject root)
    {
        foreach (Component component in root.Components.ToArray())
        {
            GoDormant(component);
            // Deactivating an object stops its coroutines, whereas disabling a single component
            // goes through GoDormant alone and leaves them running.
            _loop.Routines.StopAll(component);
        }
        foreach (Transform child in root.Transform.Children.ToArray())
        {
            // A child that is off by its own flag was already inactive, so its subtree has nothing
            // live to stop.
            if (child.GameObject.ActiveSelf)
            {
                SleepTree(child.GameObject);
            }
        }
    }

    private void GoLive(Component component)
    {
        if (component.Live)
        {
            return;
        }
        component.Live = true;
        Phases phases = PhasesOf(component.GetType());
        if ((phases & Phases.Update) != 0)
        {
            Updates.Add(component);
        }
        if ((phases & Phases.LateUpdate) != 0)
        {
            LateUpdates.Add(component);
        }
        if ((phases & Phases.FixedUpdate) != 0)
        {
            FixedUpdates.Add(component);
        }
        // StartQueued stays set if the component is disabled while waiting, so enabling it again
        // before the queue runs does not add it twice.
        if (!component.Started && !component.StartQueued)
        {
            component.StartQueued = true;
            _startQueue.Add(component);
        }
        // Comes last so that an OnEnable which disables its own component finds the list entries
        // in place for GoDormant to remove.
        _loop.Guard(component, static c => c.OnEnable());
    }

    private void GoDormant(Component component)
    {
        if (!component.Live)
        {
            return;
        }
        component.Live = false;
        // Remove ignores a component whose slot is -1, so phases the type does not override need
        // no test.
        Updates.Remove(component);
        LateUpdates.Remove(component);
        FixedUpdates.Remove(component);
        _loop.Guard(component, static c => c.OnDisable());
    }

    /// <summary>Runs Start on every component that went live since the last call and is still live.</summary>
    public void RunPendingStarts()
    {
        // Start may bring further components live. They land in the emptied queue, not in the
        // batch being walked, and the loop repeats until none are left.
        while (_startQueue.Count > 0)
        {
            _startBatch.AddRange(_startQueue);
            _startQueue.Clear();
            foreach (Component component in _startBatch)
            {
                component.StartQueued = false;
                // A component disabled while waiting is skipped with Started still false, so
                // GoLive queues it again when it is next enabled.
                if (component.Live && !component.Started && !component.IsDestroyed)
                {
                    component.Started = true;
                    _loop.Guard(component, static c => c.Start());
                }
            }
            _startBatch.Clear();
        }
    }

    /// <summary>Tears down a component: OnDisable if live, OnDestroy if it ever woke.</summary>
    public void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        GoDormant(component);
        _loop.Routines.StopAll(component);
        // Pending delayed calls are cancelled only here; they are left alone when a component goes
        // dormant.
        _loop.Scheduler.Cancel(component, null);
        if (component.Awoken)
        {
            _loop.Guard(component, static c => c.OnDestroy());
        }
        // Set after the callbacks, so the component still tests true inside OnDisable and
        // OnDestroy.
        component.IsDestroyed = true;
        component.IsDestroyPending = false;
    }

    /// <summary>Destroys an object tree: children first, then the object's own components.</summary>
    public void DestroyTree(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }
        foreach (Transform child in go.Transform.Children.ToArray())
        {
            DestroyTree(child.GameObject);
        }
        foreach (Component component in go.Components.ToArray())
        {
            DestroyComponent(component);
        }
        go.IsDestroyed = true;
        go.IsDestroyPending = false;
    }

    private static Phases PhasesOf(Type type) =>
        PhaseCache.GetOrAdd(type, static t =>
        {
            // A type overriding Update and FixedUpdate gets 1 | 4 = 5, and so joins two of the
            // three lists.
            Phases phases = Phases.None;
            if (Overrides(t, nameof(Component.Update)))
            {
                phases |= Phases.Update;
            }
            if (Overrides(t, nameof(Component.LateUpdate)))
            {
                phases |= Phases.LateUpdate;
            }
            if (Overrides(t, nameof(Component.FixedUpdate)))
            {
                phases |= Phases.FixedUpdate;
            }
            return phases;
        });

    private static bool Overrides(Type type, string name)
    {
        MethodInfo? method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The base definition must be Component's own method, which rules out a method that merely
        // hides it with new. An override inherited from an intermediate class counts.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
