namespace Fletchwood.Game;

/// <summary>
/// One casual screen of the main scene opened over a stand-in main menu (a backdrop and the menu's buttons
/// by their names), in English or Chinese: the shop, the coin panel, the achievements, the daily missions,
/// the sign-in, the tutorial's first step, and the statistics of a seasoned player (<see cref="StatisticsFixture"/>). A first start's state is made when no game state is running.
/// </summary>
public sealed class TestSceneCasual : SceneBuilder
{
    private readonly string _name;
    private readonly EventType _open;
    private readonly bool _english;
    private readonly Action? _fixture;

    /// <param name="fixture">Adds what the screen shows (a component that fills the keepers when it wakes after them).</param>
    public TestSceneCasual(string name, EventType open, bool english, Action? fixture = null)
    {
        _name = name;
        _open = open;
        _english = english;
        _fixture = fixture;
    }

    /// <summary>The casual test scenes: each screen in both languages.</summary>
    public static IEnumerable<(string Name, Func<SceneBuilder> Create)> All()
    {
        (string Screen, EventType Open, Action? Fixture)[] screens =
        {
            ("Shop", EventType.OpenShop, null), ("CoinPanel", EventType.OpenCoin, null), ("Achievements", EventType.OpenAchievement, null),
            ("Daily", EventType.OpenDaily, null), ("SignIn", EventType.OpenSign, null), ("GuideMenu", EventType.GuideTest, null),
            ("Statistics", EventType.OpenStatistics, () => new GameObject(nameof(StatisticsFixture)).AddComponent<StatisticsFixture>()),
        };
        foreach ((string screen, EventType open, Action? fixture) in screens)
        {
            foreach (bool english in new[] { true, false })
            {
                string name = "TestScene" + screen + (english ? "" : "Zh");
                yield return (name, () => new TestSceneCasual(name, open, english, fixture));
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
        _fixture?.Invoke();
        yield return 0.5f;

        // The screens are built once the game state is awake, so that they are built in the chosen language.
        CasualStage stage = new GameObject("CasualStage").AddComponent<CasualStage>();
        stage.english = _english;
        stage.open = _open;
        yield return 1f;
    }
}
