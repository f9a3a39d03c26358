namespace Fletchwood.Engine;

/// <summary>
/// Builds one named scene. <see cref="Build"/> creates the scene's objects and yields between slices of
/// work with its own estimate of progress (0..1), so a background load can spread the work over frames.
/// </summary>
public abstract class SceneBuilder
{
    /// <summary>The name the scene is loaded by.</summary>
    public abstract string SceneName { get; }

    /// <summary>Creates the scene's objects; each yielded value ends a slice and says how far the build is.</summary>
    public abstract IEnumerable<float> Build();
}
