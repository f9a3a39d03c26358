namespace Fletchwood.Engine;

/// <summary>
/// The walkable surfaces of a running loop, one per scene. A scene builder bakes its surface and adds it while
/// it builds; the surface belongs to that scene and is dropped when another scene replaces it. Objects of the
/// scene that survives loads use the active scene's surface.
/// </summary>
public sealed class NavMeshRegistry
{
    private readonly SceneRegistry _scenes;
    private readonly Dictionary<Scene, NavSurface> _surfaces = new();

    internal NavMeshRegistry(SceneRegistry scenes)
    {
        _scenes = scenes;
        scenes.SceneLoaded += DropUnloaded;
    }

    /// <summary>Goes up whenever a surface is added or dropped, so that agents know to look again.</summary>
    public int Version { get; private set; }

    /// <summary>The surface of the active scene, or null.</summary>
    public NavSurface? Active => For(_scenes.Active);

    /// <summary>
    /// Makes <paramref name="surface"/> the surface of the scene being built (the active scene outside a
    /// build), replacing any it had.
    /// </summary>
    public void Add(NavSurface surface)
    {
        ArgumentNullException.ThrowIfNull(surface);
        _surfaces[_scenes.SceneForNewObject()] = surface;
        Version++;
    }

    /// <summary>Takes <paramref name="surface"/> away from whichever scene holds it.</summary>
    public void Remove(NavSurface surface)
    {
        foreach (KeyValuePair<Scene, NavSurface> entry in _surfaces)
        {
            if (entry.Value == surface)
            {
                _surfaces.Remove(entry.Key);
                Version++;
                return;
            }
        }
    }

    /// <summary>The surface objects of <paramref name="scene"/> walk on, or null.</summary>
    public NavSurface? For(Scene scene)
    {
        if (_surfaces.TryGetValue(scene, out NavSurface? surface))
        {
            return surface;
        }
        return scene == _scenes.Persistent && _surfaces.TryGetValue(_scenes.Active, out surface) ? surface : null;
    }

    private void DropUnloaded(Scene loaded)
    {
        int before = _surfaces.Count;
        foreach (Scene scene in _surfaces.Keys.ToArray())
        {
            if (scene != loaded && scene != _scenes.Persistent)
            {
                _surfaces.Remove(scene);
            }
        }
        if (_surfaces.Count != before)
        {
            Version++;
        }
    }
}
