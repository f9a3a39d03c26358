namespace Fletchwood.Game;

/// <summary>
/// The main menu with the duel's screens open, for a returning player part way up the ladder (the first three rivals
/// beaten, the fourth to face): the marksman challenge's screen with its duel card, or over it the duel ladder. In
/// English or Chinese; opened alone, it starts the game's state first.
/// </summary>
public sealed class TestSceneDuelMenu : SceneBuilder
{
    private readonly bool _english;
    private readonly bool _ladder;

    public TestSceneDuelMenu(string name, bool english, bool ladder)
    {
        SceneName = name;
        _english = english;
        _ladder = ladder;
    }

    public override string SceneName { get; }

    /// <summary>The challenge's screen and the ladder, each in both languages.</summary>
    public static IEnumerable<(string Name, Func<SceneBuilder> Create)> All()
    {
        foreach (bool ladder in new[] { false, true })
        {
            foreach (bool english in new[] { true, false })
            {
                string name = "TestScene" + (ladder ? "DuelLadder" : "Marksman") + (english ? "" : "Zh");
                yield return (name, () => new TestSceneDuelMenu(name, english, ladder));
            }
        }
    }

    public override IEnumerable<float> Build()
    {
        if (TestSceneStages.StartGameFirst(SceneName))
        {
            yield break;
        }
        GameManager game = GameManager.Instance;
        game.isEnglish = _english;
        // A returning player: the guided first play done, forest level 10 passed, three rivals beaten.
        game.tapNum = guideManager.Steps;
        game.isGuide = false;
        game.isSign = 1;
        if (guideManager.Instance)
        {
            guideManager.Instance.tapNum = guideManager.Steps;
        }
        List<ScoreOne> results = checkDataManager.Instance.mainScoreData;
        for (int i = 0; i <= OpenDuelBtn.OpeningLevelIndex; i++)
        {
            results[i].inOpen = 1;
        }
        // The whole ladder as staged, whatever an earlier scene of the run booked.
        (int Wins, int Losses, int For, int Against)[] beaten = { (2, 0, 6, 0), (1, 1, 6, 4), (1, 2, 6, 5) };
        foreach (duelOne record in DuelLadder.Instance.results)
        {
            (record.wins, record.losses, record.bestFor, record.bestAgainst) = record.id <= beaten.Length ? beaten[record.id - 1] : (0, 0, 0, 0);
            record.inOpen = record.id <= beaten.Length + 1 ? 1 : 0;
        }
        foreach (float part in new MainSceneBuilder().Build())
        {
            yield return part * 0.9f;
        }
        StartAction stage = new GameObject("Stage").AddComponent<StartAction>();
        stage.action = () =>
        {
            EventCenter.Broadcast(EventType.OpenShooting);
            if (_ladder)
            {
                EventCenter.Broadcast(EventType.OpenDuel);
            }
            TestSceneStages.CompleteTweens(stage.GameObject.Scene);
        };
        yield return 1f;
    }
}
