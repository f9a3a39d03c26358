namespace Fletchwood.Game;

/// <summary>The main menu's quit pop-up, asking before the game ends, over the menu's backdrop, in English or Chinese.</summary>
public sealed class TestSceneQuitConfirm : SceneBuilder
{
    public const string Name = "TestSceneQuitConfirm";

    private readonly bool _english;

    private TestSceneQuitConfirm(bool english) => _english = english;

    /// <summary>The scene in each language.</summary>
    public static IEnumerable<(string Name, Func<SceneBuilder> Create)> All()
    {
        yield return (Name, () => new TestSceneQuitConfirm(english: true));
        yield return (Name + "Zh", () => new TestSceneQuitConfirm(english: false));
    }

    public override string SceneName => _english ? Name : Name + "Zh";

    public override IEnumerable<float> Build()
    {
        if (TestSceneStages.StartGameFirst(SceneName))
        {
            yield break;
        }
        QuitStage stage = new GameObject("QuitStage").AddComponent<QuitStage>();
        stage.english = _english;
        yield return 1f;
    }
}
