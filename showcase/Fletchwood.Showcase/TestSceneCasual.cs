namespace Fletchwood.Game;

/// <summary>
/// One casual screen of the main scene opened over a stand-in main menu (a backdrop and the menu's buttons
/// by their names), in English or Chinese: the shop, the coin panel, the achievements, the daily missions,
/// the sign-in, and the tutorial's first step. A first start's state is made when no game state is running.
/// </summary>
public sealed class TestSceneCasual : SceneBuilder
{
    private readonly string _name;
    private readonly EventType _open;
    private readonly bool _english;

    public TestSceneCasual(string name, EventType open, bool english)
    {
        _name = name;
        _open = open;
        _english = english;
    }

    /// <summary>The casual test scenes: each screen in both languages.</summary>
    public static IEnumerable<(string Name, Func<SceneBuilder> Create)> All()
    {
        (string Screen, EventType Open)[] screens =
        {
            ("Shop", EventType.OpenShop), ("CoinPanel", EventType.OpenCoin), ("Achievements", EventType.OpenAchievement),
            ("Daily", EventType.OpenDaily), ("SignIn", EventType.OpenSign), ("GuideMenu", EventType.GuideTest),
        };
        foreach ((string screen, EventType open) in screens)
        {
            foreach (bool english in new[] { true, false })
            {
                string name = "TestScene" + screen + (english ? "" : "Zh");
                yield return (name, () => new TestSceneCasual(name, open, english));
            }
        }
    }

    public override string SceneName => _name;

    public override IEnumerable<float> Build()
    {
        if (!GameManager.Instance)
        {
            // A newcomer who has agreed to the privacy terms: the screen, not the consent dialog, is shown.
            PlayerPrefs.SetInt(PrivacyAgreement.PreferenceKey, 1);
            foreach (float _ in new StartSceneBuilder(withLoader: false).Build())
            {
            }
        }
        DataKeepers.AddSceneKeepers();
        yield return 0.5f;

        // The screens are built once the game state is awake, so that they are built in the chosen language.
        CasualStage stage = new GameObject("CasualStage").AddComponent<CasualStage>();
        stage.english = _english;
        stage.open = _open;
        yield return 1f;
    }
}
