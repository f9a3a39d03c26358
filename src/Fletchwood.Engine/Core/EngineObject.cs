namespace Fletchwood.Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object stays a valid reference but tests false
/// (<c>if (target)</c>), so game code can hold references to objects that may have gone.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    /// <summary>The object's name; for a component, its scene object's name.</summary>
    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once the object has been destroyed (at the end of the frame that asked for it).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True between a call to Destroy and the end of that frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public static implicit operator bool(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys a scene object (with its children) or a component at the end of this frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.IsDestroyPending)
        {
            return;
        }
        obj.IsDestroyPending = true;
        GameLoop.Current.QueueDestroy(obj);
    }

    /// <summary>Destroys <paramref name="obj"/> after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay)
    {
        if (obj is null)
        {
            return;
        }
        if (delay <= 0f)
        {
            Destroy(obj);
            return;
        }
        GameLoop.Current.Scheduler.Schedule(null, delay, -1f, () => Destroy(obj));
    }

    /// <summary>Makes a scene object (its root) survive scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        GameObject? go = obj switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => null,
        };
        if (go is not null)
        {
            GameLoop.Current.Scenes.MakePersistent(go.Transform.Root.GameObject);
        }
    }

    /// <summary>Builds a fresh copy of a template, awake and enabled, in the active scene.</summary>
    public static GameObject Instantiate(Prefab template) => template.Instantiate(null, null, null, false);

    /// <summary>Builds a fresh copy of a template as a child of <paramref name="parent"/> (local pose of the template).</summary>
    public static GameObject Instantiate(Prefab template, Transform? parent) => template.Instantiate(null, null, parent, false);

    /// <summary>Builds a fresh copy of a template at a world pose, optionally under a parent.</summary>
    public static GameObject Instantiate(Prefab template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Instantiate(position, rotation, parent, true);

    /// <summary>The first enabled component of type <typeparamref name="T"/> in any loaded scene, or null.</summary>
    public static T? FindObjectOfType<T>() where T : Component => GameLoop.Current.Scenes.FindObjectOfType<T>(false);

    /// <summary>All enabled components of type <typeparamref name="T"/> on active objects in loaded scenes.</summary>
    public static List<T> FindObjectsOfType<T>() where T : Component => GameLoop.Current.Scenes.FindObjectsOfType<T>();

    /// <summary>
    /// Every component of the live scenes that is a <typeparamref name="T"/> (a component type or an interface),
    /// those of inactive objects too when <paramref name="includeInactive"/> is set.
    /// </summary>
    public static List<T> FindAll<T>(bool includeInactive) where T : class => GameLoop.Current.Scenes.FindAll<T>(includeInactive);

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
