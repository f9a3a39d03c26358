namespace Fletchwood.Game;

/// <summary>The test scenes: one screen or widget set each, for the headless tests, the render tests and the screenshot tour.</summary>
public static class TestScenes
{
    /// <summary>Every test scene by name, with its builder.</summary>
    public static readonly IReadOnlyList<(string Name, Func<SceneBuilder> Create)> All = new (string, Func<SceneBuilder>)[]
    {
        (TestSceneUIShowcase.Name, () => new TestSceneUIShowcase()),
    };

    /// <summary>Registers every test scene by its name.</summary>
    public static void Register(SceneRegistry scenes)
    {
        foreach ((string name, Func<SceneBuilder> create) in All)
        {
            scenes.Register(name, create);
        }
    }
}
