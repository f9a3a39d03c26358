using System.Collections;

namespace Fletchwood.Engine;

/// <summary>
/// A piece of behaviour on a scene object. The frame loop calls the lifecycle methods a subclass overrides:
/// <see cref="Awake"/> when the object is created (or first activated), <see cref="OnEnable"/>,
/// <see cref="Start"/> just before the first <see cref="Update"/>, <see cref="Update"/>, <see cref="LateUpdate"/>,
/// <see cref="FixedUpdate"/> each physics step, <see cref="OnDisable"/> and <see cref="OnDestroy"/>.
/// After each physics step the physics world calls the trigger and contact callbacks
/// (<see cref="OnTriggerEnter"/>, <see cref="OnTriggerExit"/>, <see cref="OnCollisionEnter"/>, <see cref="OnCollisionExit"/>)
/// on the enabled components of both objects involved.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;

    /// <summary>The scene object this component is on.</summary>
    public GameObject GameObject { get; private set; } = null!;

    /// <summary>The transform of this component's scene object.</summary>
    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => GameObject?.Name ?? "";
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>Whether the component runs. Turning it off calls <see cref="OnDisable"/>; on again, <see cref="OnEnable"/>.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            GameLoop.Current.Lifecycle.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active through all its parents.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject.ActiveInHierarchy && !IsDestroyed;

    // Lifecycle state, kept by the lifecycle driver.
    internal bool Awoken;
    internal bool Started;
    internal bool Live; // OnEnable ran and OnDisable has not yet.
    internal bool StartQueued;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal int FixedUpdateSlot = -1;
    internal List<Coroutine>? Routines;

    internal void AttachTo(GameObject owner) => GameObject = owner;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>A collider began to overlap a trigger: called on both objects (and on the body's object of a child collider).</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>The overlap with a trigger ended, or one of the two left the world (disabled, deactivated, destroyed).</summary>
    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>A solid contact began; <paramref name="collision"/> describes the other party as seen from this object.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>A solid contact ended, or one of the two left the world.</summary>
    protected internal virtual void OnCollisionExit(Collision collision)
    {
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public Component? GetComponent(Type type) => GameObject.GetComponent(type);

    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(Action action, float delay) => GameLoop.Current.Scheduler.Schedule(this, delay, -1f, action);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this component after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) =>
        GameLoop.Current.Scheduler.Schedule(this, delay, -1f, MethodCaller.Bind(this, methodName), methodName);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds and then every <paramref name="rate"/> seconds of game time.</summary>
    public void InvokeRepeating(Action action, float delay, float rate) =>
        GameLoop.Current.Scheduler.Schedule(this, delay, rate, action);

    public void InvokeRepeating(string methodName, float delay, float rate) =>
        GameLoop.Current.Scheduler.Schedule(this, delay, rate, MethodCaller.Bind(this, methodName), methodName);

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelInvoke() => GameLoop.Current.Scheduler.Cancel(this, null);

    /// <summary>Cancels the pending delayed calls of this component made by method name.</summary>
    public void CancelInvoke(string methodName) => GameLoop.Current.Scheduler.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => GameLoop.Current.Scheduler.IsPending(this, methodName);

    /// <summary>Runs a routine that may wait (yield null: one frame; <see cref="WaitForSeconds"/>: game time).</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => GameLoop.Current.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null)
        {
            GameLoop.Current.Routines.Stop(routine);
        }
    }

    public void StopAllCoroutines() => GameLoop.Current.Routines.StopAll(this);

    /// <summary>Calls a parameterless method by name on every component of this object that has it.</summary>
    public void SendMessage(string methodName) => MethodCaller.SendMessage(GameObject, methodName);
}
