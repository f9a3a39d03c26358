namespace Fletchwood.Game;

/// <summary>Small helpers the scene builders share for placing models.</summary>
public static class SceneArt
{
    /// <summary>A new object under <paramref name="parent"/> drawing <paramref name="mesh"/>, batched with the scene's other static models.</summary>
    public static MeshRenderer AddStatic(string name, Mesh mesh, Material material, Transform parent, Vector3 localPosition, Quaternion localRotation, float scale)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.SetLocalPositionAndRotation(localPosition, localRotation);
        go.Transform.LocalScale = new Vector3(scale);
        return go.AddComponent<MeshRenderer>().Set(mesh, material, isStatic: true);
    }

    /// <summary>A new object under <paramref name="parent"/> drawing <paramref name="mesh"/> that may move or be hidden.</summary>
    public static GameObject AddModel(string name, Mesh mesh, Material material, Transform? parent, Vector3 localPosition, Quaternion localRotation)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.SetLocalPositionAndRotation(localPosition, localRotation);
        go.AddComponent<MeshRenderer>().Set(mesh, material);
        return go;
    }

    /// <summary>An empty object under <paramref name="parent"/>.</summary>
    public static GameObject AddEmpty(string name, Transform? parent, Vector3 localPosition, Quaternion localRotation)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.SetLocalPositionAndRotation(localPosition, localRotation);
        return go;
    }
}
