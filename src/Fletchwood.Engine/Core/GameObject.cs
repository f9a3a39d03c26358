namespace Fletchwood.Engine;

/// <summary>
/// A scene object: name, tag, layer, active flag, one <see cref="Transform"/> and its components.
/// Created in the scene that is being built, or else in the active scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform();
        Transform.AttachTo(this);
        _components.Add(Transform);
        Scene = GameLoop.Current.Scenes.SceneForNewObject();
        Scene.AddRoot(this);
    }

    /// <summary>Creates an object with components of the given types added in order.</summary>
    public GameObject(string name, params Type[] components) : this(name)
    {
        foreach (Type type in components)
        {
            AddComponent(type);
        }
    }

    public Transform Transform { get; }

    /// <summary>The scene the object belongs to (that of its root).</summary>
    public Scene Scene { get; internal set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>The physics and rendering layer, 0..31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer lies in 0..31.");
            }
            _layer = value;
        }
    }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and through all its parents.</summary>
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Turns the object on or off; components below it get OnEnable or OnDisable as their activity changes.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }
        bool parentActive = Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy;
        _activeSelf = value;
        if (parentActive)
        {
            GameLoop.Current.Lifecycle.OnHierarchyActivityChanged(this, value);
        }
    }

    public T AddComponent<T>() where T : Component, new() => (T)AttachComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
        {
            throw new ArgumentException($"{type.Name} is not a component that can be added.", nameof(type));
        }
        return AttachComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AttachComponent(Component component)
    {
        component.AttachTo(this);
        _components.Add(component);
        GameLoop.Current.Lifecycle.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (Component component in _components)
        {
            if (type.IsInstanceOfType(component) && !component.IsDestroyed)
            {
                return component;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (Component component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                list.Add(match);
            }
        }
        return list;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or below it, depth first (active objects only unless asked).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        // By index: a loop over the read-only list would allocate an enumerator at every object, and game code
        // looks objects up every frame.
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            T? found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        foreach (Component component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                list.Add(match);
            }
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.CollectInChildren(list, includeInactive);
        }
    }

    /// <summary>The first <typeparamref name="T"/> on this object or one of its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            T? found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The first active object with this name in any loaded scene, or null.</summary>
    public static GameObject? Find(string name) => GameLoop.Current.Scenes.FindByName(name);

    /// <summary>The first active object with this tag in any loaded scene, or null.</summary>
    public static GameObject? FindWithTag(string tag) => GameLoop.Current.Scenes.FindByTag(tag);
}
