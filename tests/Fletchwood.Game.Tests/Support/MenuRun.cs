namespace Fletchwood.Game.Tests.Support;

/// <summary>
/// The real game started headless and taken to the main scene, with the look-ups a menu test needs: widgets by
/// name, the open screen, the events the menu sends.
/// </summary>
public sealed class MenuRun : IDisposable
{
    private readonly List<EventType> _sent = new();
    private readonly List<CallBack> _listeners = new();
    private readonly List<(Vector3 Position, checkOne Level, ScoreOne Score)> _energyMoves = new();
    private readonly CallBack<Vector3, checkOne, ScoreOne> _energyMove;

    /// <param name="tutorialDone">
    /// Start as a returning player: the guided first play finished and today's sign-in taken, so neither the
    /// tutorial's mask nor the sign-in panel covers the menu.
    /// </param>
    /// <param name="dataFolder">A data folder kept by the test, to start the game again on what an earlier run saved.</param>
    public MenuRun(SystemLanguage language = SystemLanguage.English, Action? beforeStart = null, Action? beforeMenu = null, bool tutorialDone = true, string? dataFolder = null, DateTime? now = null)
    {
        Run = new GameHost(now, language, dataFolder);
        // The level entry goes through the loading scene; where the game has none yet, an empty one stands in.
        if (!Host.Loop.Scenes.RegisteredNames.Contains(SceneNames.Load))
        {
            Host.Register(SceneNames.Load, () => new ActionScene(SceneNames.Load, () => { }));
        }
        foreach (EventType code in Watched)
        {
            CallBack listener = () => _sent.Add(code);
            _listeners.Add(listener);
            EventCenter.AddListener(code, listener);
        }
        _energyMove = (position, level, score) => _energyMoves.Add((position, level, score));
        EventCenter.AddListener(EventType.EnergyMove, _energyMove);
        if (tutorialDone)
        {
            PlayerPrefs.SetInt("tapNum", 7);
            PlayerPrefs.SetInt("isSign", 1);
            PlayerPrefs.SetString("lastDay", DayText.Format(Application.Now.Date));
        }
        beforeStart?.Invoke();
        Run.Start();
        Host.Step();
        beforeMenu?.Invoke();
        Host.Load(SceneNames.Main);
        Host.Step(2);
    }

    // The argument-free events the menu sends that no screen of this scene handles yet, or that tests count.
    private static readonly EventType[] Watched =
    {
        EventType.ShowEnergyPanel, EventType.OpenShop, EventType.OpenAchievement, EventType.OpenCoin, EventType.OpenDaily,
        EventType.OpenSign, EventType.GuideTest, EventType.OpenMain, EventType.CloseShop, EventType.CloseAchievement, EventType.CloseDaily,
    };

    public GameHost Run { get; }

    public HeadlessHost Host => Run.Host;

    public GameManager Game => Run.Game;

    public IReadOnlyList<string> Tips => Run.Tips;

    /// <summary>How often each watched event was sent.</summary>
    public int Sent(EventType code) => _sent.Count(c => c == code);

    public IReadOnlyList<(Vector3 Position, checkOne Level, ScoreOne Score)> EnergyMoves => _energyMoves;

    public PanelType Screen => TopPanel.Instance.panelType;

    public static GameObject Widget(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"No widget named '{name}'.");

    public static T Get<T>(string name) where T : Component =>
        Widget(name).GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} on '{name}'.");

    public static T Only<T>() where T : Component => EngineObject.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");

    /// <summary>Clicks a widget by name and lets the pop-up tweens run out.</summary>
    public void Click(string name, float settle = 0.5f)
    {
        Host.Click(name);
        Host.StepSeconds(settle);
    }

    /// <summary>Clicks a widget and lets the tweens run out.</summary>
    public void Click(GameObject widget, float settle = 0.5f)
    {
        Host.Click(widget);
        Host.StepSeconds(settle);
    }

    /// <summary>The card view's snap scrolling (found while the card view is hidden too).</summary>
    public static LevelScrollView Scroll => Only<LevelsUIManager>().contentFrame.Parent!.GetComponent<LevelScrollView>()!;

    /// <summary>Lets the host's rewarded video that a button asked for play to its end.</summary>
    public void WatchVideo() => Host.StepSeconds(DesktopHost.BonusLength + 0.5f);

    /// <summary>Opens level select and the card view of a region.</summary>
    public LevelsUIManager OpenRegion(int region)
    {
        Click("PlayButton");
        LevelsUIManager levels = Only<LevelsUIManager>();
        levels.showContentUI(region);
        Host.StepSeconds(1f);
        return levels;
    }

    /// <summary>The button of a region's page in the level select's carousel (1 forest, 2 snow, 3 desert).</summary>
    public static GameObject RegionButton(int region) => Only<LevelsUIManager>().Transform.Find($"RegionView/Carousel/{region}/Open")!.GameObject;

    /// <summary>The card of a level.</summary>
    public static LevelCont Card(int region, int level) =>
        EngineObject.FindObjectsOfType<LevelCont>().Single(c => c.data.checkType == region && c.data.checkID == level);

    public static bool Visible(CanvasGroup group) => group.Alpha > 0.99f && group.Interactable && group.BlocksRaycasts;

    public void Dispose()
    {
        for (int i = 0; i < Watched.Length; i++)
        {
            EventCenter.RemoveListener(Watched[i], _listeners[i]);
        }
        EventCenter.RemoveListener(EventType.EnergyMove, _energyMove);
        Run.Dispose();
    }
}
