namespace Fletchwood.Game.Tests.Support;

/// <summary>
/// A headless game with a level to play: the real start scene, the level test scene for every region, and
/// a loading scene stand-in that opens the level the game state holds (or a menu stand-in when it holds
/// none), so that entering, restarting, going on and leaving all really load scenes.
/// </summary>
public sealed class AttemptRun : IDisposable
{
    public const string MenuStandIn = "MainScene";

    private readonly List<string> _loaded = new();

    public AttemptRun(DateTime? now = null, SystemLanguage language = SystemLanguage.English, Action? beforeStart = null)
    {
        Run = new GameHost(now, language);
        TestScenes.Register(Host.Loop.Scenes);
        Host.Register(SceneNames.Load, () => new ActionScene(SceneNames.Load, () =>
            new GameObject("Loader").AddComponent<StartAction>().action = () =>
            {
                // As the real loader does when it opens the next scene.
                Time.TimeScale = 1f;
                SceneManager.LoadScene(GameManager.Instance.SceneID == 0 ? MenuStandIn : TestSceneLevel.Name);
            }));
        Host.Register(MenuStandIn, () => new ActionScene(MenuStandIn, () => new GameObject("Menu")));
        Host.Loop.Scenes.SceneLoaded += scene => _loaded.Add(scene.Name);
        beforeStart?.Invoke();
        Run.Start();
        Host.Step();
    }

    public GameHost Run { get; }

    public HeadlessHost Host => Run.Host;

    public GameManager Game => GameManager.Instance;

    public PlayManager Play => PlayManager.Instance;

    /// <summary>Every scene opened so far, in order.</summary>
    public IReadOnlyList<string> Loaded => _loaded;

    public DesktopHost Desktop => Nativebridge.Instance.currentActivity!;

    public static checkOne Level(int region, int id) => checkDataManager.Instance.data.First(d => d.checkType == region && d.checkID == id);

    public static ScoreOne Result(int region, int id) => checkDataManager.Instance.mainScoreData.First(s => s.checkType == region && s.checkID == id);

    /// <summary>Enters a main-line level as a level card does after taking the energy, and waits until it plays.</summary>
    public PlayManager Enter(int region, int id)
    {
        Game.EnterGame(Level(region, id), Result(region, id));
        return WaitForLevel();
    }

    /// <summary>Steps until a new level scene has started and its first frame has run.</summary>
    public PlayManager WaitForLevel(PlayManager? previous = null)
    {
        Host.StepUntil(() => PlayManager.Instance && PlayManager.Instance != previous && Loaded.Count > 0 && Loaded[^1] == TestSceneLevel.Name, 60, "the level to load");
        Host.Step(2);
        return Play;
    }

    /// <summary>The group fader of a screen by its object name.</summary>
    public static CanvasGroup Group(string name) => GameObject.Find(name)!.GetComponent<CanvasGroup>()!;

    public static bool Shown(string name) => GameObject.Find(name) is { } go && (go.GetComponent<CanvasGroup>() is not { } g || g.Alpha > 0.99f);

    /// <summary>Ends the attempt as the camera does when its end condition holds.</summary>
    public void EndAttempt()
    {
        EventCenter.Broadcast(EventType.CheckEnd);
        Host.Step();
    }

    /// <summary>
    /// Ends an attempt at forest level 2 (score 30, four hits, two nine rings) passed, its counters meeting
    /// the first <paramref name="missions"/> of its three missions.
    /// </summary>
    public void EndForestTwo(PlayManager play, int missions)
    {
        play.scoreTotal = 30;
        play.shootAimNum = missions >= 2 ? 4 : 0;
        play.nineRingNum = missions >= 3 ? 2 : 0;
        play.arrowNum = 0;
        Host.Step();
        EndAttempt();
    }

    /// <summary>Ends the attempt out of arrows with its revive already used, so that it goes straight to defeat.</summary>
    public void EndPastRevive(PlayManager play)
    {
        play.resurrectionNum = 1;
        play.arrowNum = 0;
        EndAttempt();
    }

    public void Dispose() => Run.Dispose();
}
