namespace Fletchwood.Game;

/// <summary>
/// A level without its world: the level controller with empty stand-ins for what it shoots at, and a level
/// canvas holding every in-level panel over a backdrop. Without a staging action it plays the level the
/// game state holds (the one entered last, or forest level 1); the staged variants put one screen up each:
/// the results, the defeat screen, the revive offer, the pause panel and the star gate. Opened alone, it
/// starts the game's state first.
/// </summary>
public sealed class TestSceneLevel : SceneBuilder
{
    public const string Name = "TestSceneLevel";

    private readonly (int Region, int Level)? _level;
    private readonly int _challenge;
    private readonly Action<PlayManager>? _stage;

    /// <summary>A level scene; <paramref name="challenge"/> (4 or 5) plays the first challenge level of that type instead of a main-line level.</summary>
    public TestSceneLevel(string name = Name, (int Region, int Level)? level = null, Action<PlayManager>? stage = null, int challenge = 0)
    {
        SceneName = name;
        _level = level;
        _challenge = challenge;
        _stage = stage;
    }

    public override string SceneName { get; }

    /// <summary>The staged screens, by test scene name.</summary>
    public static IEnumerable<(string Name, Func<SceneBuilder> Create)> Staged => new (string, Func<SceneBuilder>)[]
    {
        (Name, () => new TestSceneLevel()),
        ("TestSceneResults", () => new TestSceneLevel("TestSceneResults", (1, 2), TestSceneStages.Results)),
        ("TestSceneDefeat", () => new TestSceneLevel("TestSceneDefeat", (1, 2), TestSceneStages.Defeat)),
        ("TestSceneRevive", () => new TestSceneLevel("TestSceneRevive", (1, 2), TestSceneStages.Revive)),
        ("TestScenePause", () => new TestSceneLevel("TestScenePause", (1, 2), TestSceneStages.Pause)),
        ("TestSceneStarGate", () => new TestSceneLevel("TestSceneStarGate", (1, 20), TestSceneStages.StarGate)),
        ("TestSceneNotices", () => new TestSceneLevel("TestSceneNotices", (1, 3), TestSceneStages.Notices)),
        ("TestSceneGaming", () => new TestSceneLevel("TestSceneGaming", (1, 2), TestSceneStages.Gaming)),
        ("TestSceneChallenge", () => new TestSceneLevel("TestSceneChallenge", challenge: 4)),
    };

    public override IEnumerable<float> Build()
    {
        if (TestSceneStages.StartGameFirst(SceneName))
        {
            yield break;
        }
        GameManager game = GameManager.Instance;
        if (_challenge != 0)
        {
            checkOne data = checkDataManager.Instance.huntingData.First(d => d.targetType == _challenge);
            game.CopyLevel(data);
            game.huntingData = data;
            game.checkData = null;
            game.scoreData = null;
        }
        else if (_level is var (region, level) || (game.checkData is null && game.huntingData is null))
        {
            (region, level) = _level ?? (1, 1);
            checkOne data = checkDataManager.Instance.data.First(d => d.checkType == region && d.checkID == level);
            game.CopyLevel(data);
            game.checkData = data;
            game.scoreData = checkDataManager.Instance.mainScoreData.First(s => s.checkType == region && s.checkID == level);
        }
        yield return 0.3f;

        var controller = new GameObject("PlayManager");
        PlayManager play = controller.AddComponent<PlayManager>();
        play.TargetPrefab = new[] { Empty("Target"), Empty("MovingTarget") };
        play.AnimalPrefab = Enumerable.Range(1, 5).Select(k => Empty("Animal" + k)).ToArray();
        play.animalBornPot = Empty("AnimalBornPot");
        play.targetManager = Empty("TargetManager");

        Canvas canvas = TestSceneStages.LevelCanvas();
        LevelPanels.Build(canvas.Transform);
        yield return 0.9f;

        // Play starts at once: there is no intro panel to tap away.
        new GameObject("Stage").AddComponent<StartAction>().action = () =>
        {
            EventCenter.Broadcast(EventType.GamingOpen);
            if (GameManager.Instance.LevelType is 4 or 5)
            {
                play.isGaming = true;
                EventCenter.Broadcast(EventType.CountTime);
            }
            _stage?.Invoke(play);
        };
        yield return 1f;
    }

    private static Prefab Empty(string name) => new(name, () => new GameObject(name));
}
