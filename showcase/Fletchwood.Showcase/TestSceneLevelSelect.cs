namespace Fletchwood.Game;

/// <summary>
/// The main scene with level select open on the desert, in English or Chinese: its carousel page in front, still
/// locked, with the stars collected against the hundred it needs; or, once open, its card view of twenty levels
/// with the first few played. The progress it shows is staged over the running game's and put back when the
/// scene goes, so that the scenes after it see the game as it was. Opened alone, it starts the game's state first.
/// </summary>
public sealed class TestSceneLevelSelect : SceneBuilder
{
    private readonly bool _english;
    private readonly bool _cards;

    public TestSceneLevelSelect(string name, bool english, bool cards)
    {
        SceneName = name;
        _english = english;
        _cards = cards;
    }

    public override string SceneName { get; }

    /// <summary>The desert's page and its card view, each in both languages.</summary>
    public static IEnumerable<(string Name, Func<SceneBuilder> Create)> All()
    {
        foreach (bool cards in new[] { false, true })
        {
            foreach (bool english in new[] { true, false })
            {
                string name = (cards ? "TestSceneDesertLevels" : "TestSceneLevelSelectDesert") + (english ? "" : "Zh");
                yield return (name, () => new TestSceneLevelSelect(name, english, cards));
            }
        }
    }

    public override IEnumerable<float> Build()
    {
        if (TestSceneStages.StartGameFirst(SceneName))
        {
            yield break;
        }
        // Staged before the screens are built: they take the language and the progress as they are made.
        new GameObject("LevelSelectStage").AddComponent<LevelSelectStage>().Stage(_english, _cards);
        foreach (float part in new MainSceneBuilder().Build())
        {
            yield return part * 0.95f;
        }
        yield return 1f;
    }
}
