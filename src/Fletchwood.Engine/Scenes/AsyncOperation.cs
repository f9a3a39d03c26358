namespace Fletchwood.Engine;

/// <summary>
/// A background scene load. <see cref="Progress"/> climbs to 0.9 while the scene is built; with
/// <see cref="AllowSceneActivation"/> false the load then waits, and once it is true the scene replaces
/// the current one, progress becomes 1 and <see cref="IsDone"/> true.
/// </summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Called once when the load has completed.</summary>
    public event Action<AsyncOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
