namespace Fletchwood.Game.Tests.Support;

/// <summary>
/// A headless run of the real game on a level: enter it the way the level card does, pass the loading scene,
/// close the start panel, aim by dragging and release. The tests of a single piece of the shot may play on the
/// small test level instead of the region scenes (no terrain or woods to build), which keeps them quick.
/// </summary>
public sealed class LevelRun : IDisposable
{
    /// <summary>Where the scripted pointer presses: the middle of the 1920 × 1080 screen.</summary>
    public static readonly Vector2 PressPoint = Marksman.PressPoint;

    private readonly List<int> _shown = new();
    private readonly List<string> _loaded = new();
    private readonly CallBack<int> _onScoreShow;
    private readonly CallBack _onCheckEnd;

    /// <param name="testLevel">Play on the small test level standing in for the region scenes.</param>
    /// <param name="dataFolder">A data folder kept by the test, to start the game again on what this run saved.</param>
    /// <param name="replay">Great shots are replayed, as the game's settings have it by default.</param>
    public LevelRun(bool consentGiven = true, SystemLanguage language = SystemLanguage.English, bool testLevel = false, string? dataFolder = null, bool replay = false)
    {
        Run = new GameHost(language: language, agreedToPrivacy: consentGiven, dataFolder: dataFolder, replay: replay);
        if (testLevel)
        {
            foreach (Region region in Regions.All)
            {
                Host.Register(region.SceneName, () => new TestLevelScene(region.Number));
            }
        }
        _onScoreShow = _shown.Add;
        _onCheckEnd = () => CheckEnds++;
        EventCenter.AddListener(EventType.ScoreShow, _onScoreShow);
        EventCenter.AddListener(EventType.CheckEnd, _onCheckEnd);
        Host.Loop.Scenes.SceneLoaded += scene => _loaded.Add(scene.Name);
        Run.Start();
        Host.Step();
    }

    public GameHost Run { get; }

    public HeadlessHost Host => Run.Host;

    public GameManager Game => Run.Game;

    public PlayManager Play => PlayManager.Instance;

    /// <summary>Every ring the pop-up was asked to show, in order.</summary>
    public IReadOnlyList<int> Shown => _shown;

    public int CheckEnds { get; private set; }

    /// <summary>Every scene opened so far, in order.</summary>
    public IReadOnlyList<string> Loaded => _loaded;

    public PlayerCtl Rig => GameObject.Find(PlayerRig.RigName)!.GetComponent<PlayerCtl>()!;

    public HandCtl Hand => Rig.GetComponentInChildren<HandCtl>(includeInactive: true)!;

    /// <summary>The arrow drawn last: on the bow, in flight or where it landed.</summary>
    public GameObject LastArrow => Hand.ArrowPos!;

    public CameraController Director => GameObject.Find(LevelSceneBuilder.CameraName)!.GetComponent<CameraController>()!;

    public Transform CameraTransform => Director.Transform;

    public StartPanel StartPanel => GameObject.Find("StartPanel")!.GetComponent<StartPanel>()!;

    /// <summary>A level controller of the current level type with nothing to set up (its targets come from the test).</summary>
    public PlayManager Controller(int levelType, int arrows = 5)
    {
        Game.LevelType = 0;
        Game.ArrowNum = arrows;
        Game.MessionData = new[] { 10, 0, 0 };
        PlayManager play = new GameObject("PlayManager").AddComponent<PlayManager>();
        Host.Step();
        Game.LevelType = levelType;
        return play;
    }

    /// <summary>The main-line level record of a region and level number.</summary>
    public checkOne Level(int region, int number) =>
        checkDataManager.Instance.data.First(level => level.checkType == region && level.checkID == number);

    /// <summary>Enters a main-line level as the level card does (energy taken), and waits for the region scene.</summary>
    public void Enter(checkOne level)
    {
        int index = checkDataManager.Instance.data.IndexOf(level);
        Game.energy -= 10;
        Game.EnterGame(level, checkDataManager.Instance.mainScoreData[index]);
        string region = Regions.ByNumber(level.checkType)!.SceneName;
        Host.StepUntil(() => SceneManager.GetActiveScene().Name == region, 600, "the region scene");
    }

    /// <summary>Enters challenge <paramref name="number"/> of a level type (4 shooting, 5 hunting) with a ticket, and waits for its region scene.</summary>
    public void EnterChallenge(int levelType, int number)
    {
        checkOne challenge = checkDataManager.Instance.huntingData.First(c => c.targetType == levelType && c.checkID == number);
        Game.ticket_Shooting = Game.ticket_Hunting = 1;
        Game.EnterHuntingGame(challenge);
        string region = Regions.ByNumber(challenge.checkType)!.SceneName;
        Host.StepUntil(() => SceneManager.GetActiveScene().Name == region, 600, "the region scene");
    }

    /// <summary>Waits for the presentation to end and the start panel to show, taps it, and waits for the first draw to finish.</summary>
    public void StartPlaying()
    {
        Host.StepUntil(() => StartPanel.isOpen, 600, "the start panel");
        Host.Tap(PressPoint);
        WaitUntilReady();
    }

    public void WaitUntilReady() => Archer.WaitUntilReady();

    /// <summary>The marksman of the level's rig (the game's own, in the region scenes and the test level alike).</summary>
    public Marksman Archer => Marksman.ForRegionScene(Host);

    /// <summary>
    /// Presses, waits out the zoom, holds the pointer (<paramref name="right"/>, <paramref name="up"/>) pixels
    /// from the press point for <paramref name="holdFrames"/> frames, and releases.
    /// </summary>
    public void DragAndRelease(float right, float up, int holdFrames) => Archer.DragAndRelease(() => new Vector2(right, up), holdFrames);

    /// <summary>The pointer offset upwards that, held for <paramref name="holdFrames"/> frames, raises the aim by <paramref name="degrees"/>.</summary>
    public float PixelsUpFor(float degrees, int holdFrames) => Archer.PixelsUpFor(degrees, holdFrames);

    public float PixelsRightFor(float degrees, int holdFrames) => Archer.PixelsRightFor(degrees, holdFrames);

    /// <summary>Aims from the start pose at the level's bull's-eye, allowing for the drop and the drawn wind, and releases.</summary>
    public void ShootAtBullsEye(int holdFrames = 60) => Archer.ShootAt(FindTarget().GetChild(0), holdFrames);

    public Transform FindTarget() => EngineObject.FindObjectOfType<Target>()!.Transform;

    /// <summary>Shoots an arrow per entry, at the bull's-eye (true) or into the ground (false), each resolved and the next one drawn before it.</summary>
    public void ShootInTurn(params bool[] atTheBullsEye)
    {
        foreach (bool aimed in atTheBullsEye)
        {
            if (aimed)
            {
                ShootAtBullsEye();
            }
            else
            {
                DragAndRelease(0f, -PixelsUpFor(8f, 60), 60);
            }
            WaitForResolution();
            if (Play.arrowNum > 0)
            {
                WaitUntilReady();
            }
        }
    }

    /// <summary>
    /// Shoots a degree above the start pose and waits for the wind's one push: the velocity the arrow asked the
    /// wind to turn, and the arrow's velocity after the turn.
    /// </summary>
    public (Vector3 Asked, Vector3 Turned) ShootIntoTheWind()
    {
        var requests = new List<Vector3>();
        CallBack<Vector3> onForce = requests.Add;
        EventCenter.AddListener(EventType.WindForce, onForce);
        try
        {
            DragAndRelease(0f, PixelsUpFor(1f, 30), 30);
            Host.StepUntil(() => requests.Count > 0, 5, "the wind's push");
            (Vector3 asked, Vector3 turned) = (requests[0], LastArrow.GetComponent<Rigidbody>()!.Velocity);
            Host.Step(5);
            Assert.Single(requests);
            return (asked, turned);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.WindForce, onForce);
        }
    }

    /// <summary>Steps until the shot in flight has been resolved.</summary>
    public int WaitForResolution(int maxFrames = 400) => Host.StepUntil(() => !Play.isShoot, maxFrames, "the shot to resolve");

    public void Dispose()
    {
        EventCenter.RemoveListener(EventType.ScoreShow, _onScoreShow);
        EventCenter.RemoveListener(EventType.CheckEnd, _onCheckEnd);
        Run.Dispose();
    }
}
