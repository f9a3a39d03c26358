namespace Fletchwood.Game;

/// <summary>The settings screen open over the menu's backdrop on one of its pages, in English or Chinese.</summary>
public sealed class TestSceneSettings : SceneBuilder
{
    public const string Name = "TestSceneSettings";

    private static readonly string[] Pages = { "Sound", "Display", "Game", "Controls" };

    private readonly string _name;
    private readonly int _page;
    private readonly bool _english;

    private TestSceneSettings(string name, int page, bool english)
    {
        _name = name;
        _page = page;
        _english = english;
    }

    /// <summary>A scene for each page in each language, named after them ("TestSceneSettingsDisplayZh").</summary>
    public static IEnumerable<(string Name, Func<SceneBuilder> Create)> All()
    {
        for (int page = 0; page < Pages.Length; page++)
        {
            foreach (bool english in new[] { true, false })
            {
                string name = Name + Pages[page] + (english ? "" : "Zh");
                int index = page;
                yield return (name, () => new TestSceneSettings(name, index, english));
            }
        }
    }

    public override string SceneName => _name;

    public override IEnumerable<float> Build()
    {
        if (TestSceneStages.StartGameFirst(_name))
        {
            yield break;
        }
        SettingsStage stage = new GameObject("SettingsStage").AddComponent<SettingsStage>();
        stage.english = _english;
        stage.page = _page;
        yield return 1f;
    }
}
