namespace Fletchwood.Game;

/// <summary>
/// The test scenes, each named "TestScene&lt;Name&gt;": one screen, widget set or piece of the world each, for the
/// headless tests, the render tests and the screenshot tour. Add a line to add one.
/// </summary>
public static class TestScenes
{
    /// <summary>Every test scene by name, with its builder.</summary>
    public static readonly IReadOnlyList<(string Name, Func<SceneBuilder> Create)> All = new (string, Func<SceneBuilder>)[]
    {
        (TestSceneUIShowcase.Name, () => new TestSceneUIShowcase()),
        (TestScene3D.Name, () => new TestScene3D()),
        (TestSceneHunt.Name, () => new TestSceneHunt()),
        (TestSceneHunt.DesertName, () => new TestSceneHunt(Regions.Desert.Index)),
        (TestSceneEnergyPanel.Name, () => new TestSceneEnergyPanel()),
        (TestSceneMissions.Name, () => new TestSceneMissions()),
        (TestSceneConsent.Name, () => new TestSceneConsent()),
    }.Concat(TestSceneLevel.Staged).Concat(TestSceneCasual.All()).Concat(TestSceneLevelSelect.All()).Concat(TestSceneBonusCard.All())
        .Concat(TestSceneReplay.Both()).Concat(TestSceneShotCard.Both()).Concat(TestScenePacks.All()).Concat(TestSceneDuel.All())
        .Concat(TestSceneDuelMenu.All()).Concat(TestSceneSettings.All()).Concat(TestSceneQuitConfirm.All()).ToArray();

    /// <summary>Registers every test scene by its name.</summary>
    public static void Register(SceneRegistry scenes)
    {
        foreach ((string name, Func<SceneBuilder> create) in All)
        {
            scenes.Register(name, create);
        }
    }
}
