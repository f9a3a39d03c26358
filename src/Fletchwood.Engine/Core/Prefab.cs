namespace Fletchwood.Engine;

/// <summary>
/// A template: a named build function that makes a fresh object tree each time it is instantiated.
/// The tree is built with its lifecycle held back, posed and parented, and only then woken (Awake, OnEnable),
/// so components see their final place when they first run.
/// </summary>
public sealed class Prefab
{
    private readonly Func<GameObject> _build;

    public Prefab(string name, Func<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal GameObject Instantiate(Vector3? position, Quaternion? rotation, Transform? parent, bool worldPose)
    {
        GameLoop loop = GameLoop.Current;
        GameObject root;
        loop.Lifecycle.BeginConstruction();
        try
        {
            root = _build();
            if (parent is not null)
            {
                root.Transform.SetParent(parent, worldPositionStays: false);
            }
            if (worldPose)
            {
                root.Transform.Position = position ?? Vector3.Zero;
                root.Transform.Rotation = rotation ?? Quaternion.Identity;
            }
        }
        finally
        {
            loop.Lifecycle.EndConstruction();
        }
        loop.Lifecycle.WakeTree(root);
        return root;
    }

    public override string ToString() => $"Prefab '{Name}'";
}
