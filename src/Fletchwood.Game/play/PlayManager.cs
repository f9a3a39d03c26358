namespace Fletchwood.Game;

/// <summary>
/// The controller of one attempt at a level: it creates what the player shoots at, owns the arrows, the
/// running score and the counters the missions and results read, adds each shot's score once, runs the
/// countdown of the timed challenges, and restarts or leaves the level.
/// </summary>
public sealed partial class PlayManager : Component
{
    public static PlayManager Instance = null!;

    public bool isPause;
    public bool isMotionBlur;
    public bool isGuide;
    public bool isGaming;
    public int scoreTotal;
    public int scoreCurrent;
    public int arrowNum;

    /// <summary>Ring target templates: index 0 standing (level type 2), index 1 moving (type 3).</summary>
    public Prefab[] TargetPrefab = Array.Empty<Prefab>();

    public int nineRingNum;
    public int tenRingNum;
    public int elevenRingNum;
    public bool isBullEye;
    public int shootAimNum;
    public int missAimNum;
    public int animalNum;

    /// <summary>Animal templates of placed-animal levels, by animal kind − 1.</summary>
    public Prefab[] AnimalPrefab = Array.Empty<Prefab>();

    public Vector3 trueWind;
    public float dir;
    public bool isShoot;
    public bool isLive;

    /// <summary>The shot in flight is the duel rival's: its ring goes to the duel, none of the player's counters.</summary>
    public bool isRivalShot;
    public int resurrectionNum;
    public int starNum;
    public int addCoin;
    public float gameTime = 120;
    public float countTime = 1;
    public bool isArrowInfinite;

    /// <summary>The animal spawner of the hunting challenge.</summary>
    public Prefab? animalBornPot;

    /// <summary>The target spawner of the shooting challenge.</summary>
    public Prefab? targetManager;

    private CallBack _restart = null!;
    private CallBack _comeBack = null!;

    protected override void Awake()
    {
        if (!Instance)
        {
            Instance = this;
        }
        else
        {
            Destroy(GameObject);
        }
        _restart = ReStart;
        _comeBack = ComeBack;
        EventCenter.AddListener(EventType.Restart, _restart);
        EventCenter.AddListener(EventType.ComeBack, _comeBack);
    }

    protected override void Start()
    {
        AudioManager.GameSceneBgmAudio();
        if (GameManager.Instance.SceneID == 1)
        {
            AudioManager.ForestBgmAudio();
        }
        if (GameManager.Instance.LevelType is 5 or 7)
        {
            AudioManager.BirdBgmAudio();
        }
        isArrowInfinite = false;
        arrowNum = GameManager.Instance.ArrowNum;
        CreatTarget();
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.Restart, _restart);
        EventCenter.RemoveListener(EventType.ComeBack, _comeBack);
        if (Instance == this)
        {
            Instance = null!;
        }
    }

    protected override void Update()
    {
        // The ring counters count rings of 9 and of 10 or better: a knock-down target's 11 is both, and no bull's-eye.
        if (scoreCurrent >= 9)
        {
            nineRingNum++;
        }
        if (scoreCurrent >= 10)
        {
            tenRingNum++;
        }
        if (scoreCurrent == 10 && isBullEye)
        {
            elevenRingNum++;
        }
        if (scoreCurrent != 0)
        {
            shootAimNum++;
            isBullEye = false;
            scoreTotal += scoreCurrent;
            scoreCurrent = 0;
        }
        EventCenter.Broadcast(EventType.ScoreText, scoreTotal, GameManager.Instance.MessionData[0]);
        if (isArrowInfinite)
        {
            ArrowNumReset();
        }
        if (isGaming)
        {
            CountDown();
        }
    }

    /// <summary>Refills the arrows from the level's budget and tells the arrow row.</summary>
    public void ArrowNumReset()
    {
        arrowNum = GameManager.Instance.ArrowNum;
        EventCenter.Broadcast(EventType.ArrowAdd, arrowNum);
    }

    /// <summary>Creates the level's targets, animals or spawner by level type.</summary>
    public void CreatTarget()
    {
        GameManager game = GameManager.Instance;
        switch (game.LevelType)
        {
            case 1:
                for (int i = 0; i < game.animalNum; i++)
                {
                    int kind = game.animalName[i];
                    if (kind is >= 1 and <= 5)
                    {
                        Instantiate(AnimalPrefab[kind - 1], game.animalPos[i], Quaternion.Identity);
                    }
                }
                break;
            case 2:
            case 3:
                Instantiate(TargetPrefab[game.LevelType - 2], game.targetPos, Quat.Euler(game.targetRoa));
                break;
            case DuelMatch.LevelType:
                Instantiate(TargetPrefab[0], game.targetPos, Quat.Euler(game.targetRoa));
                break;
            case 4:
                countTime = gameTime;
                Instantiate(targetManager!, Transform);
                isArrowInfinite = true;
                break;
            case 5:
                countTime = gameTime;
                Instantiate(animalBornPot!, Transform);
                isArrowInfinite = true;
                break;
            case 6:
                Quaternion droneTurn = Quat.Euler(0f, -90f, 0f);
                // The main line's drone levels fly their drones by number; a pack's flies one, whatever its number.
                if (game.LevelID == 11 && game.levelPack is null)
                {
                    Instantiate(game.target_DronePrefab!, game.target_DronePos[1], droneTurn, Transform);
                    Instantiate(game.target_DronePrefab!, game.target_DronePos[2], droneTurn, Transform);
                }
                else if (game.LevelID == 6 || game.levelPack is not null)
                {
                    Instantiate(game.target_DronePrefab!, game.target_DronePos[0], droneTurn, Transform);
                }
                break;
        }
    }

    /// <summary>Pays again (energy for the main line and the duel, a ticket for a challenge) and reloads the same level.</summary>
    public void ReStart()
    {
        GameManager game = GameManager.Instance;
        int type = game.LevelType;
        if (type < 4 || type == 6 || type == DuelMatch.LevelType)
        {
            if (game.energy < 10)
            {
                EventCenter.Broadcast(EventType.ShowEnergyPanel);
                return;
            }
            game.energy = Currency.Take(game.energy, 10);
        }
        else if (type == 5 || type == 4)
        {
            ref int tickets = ref type == 5 ? ref game.ticket_Hunting : ref game.ticket_Shooting;
            if (tickets <= 0)
            {
                EventCenter.Broadcast(EventType.TipPanel, GameText.NoChanceToday);
                return;
            }
            tickets--;
        }
        else
        {
            return;
        }
        game.lastDay = GameManager.NowText();
        game.saveData();
        Nativebridge.Instance.ShowBanner(false);
        SceneManager.LoadScene(SceneNames.Load);
    }

    /// <summary>Leaves the level for the main menu, free of charge.</summary>
    public void ComeBack()
    {
        GameManager game = GameManager.Instance;
        game.SceneID = 0;
        Nativebridge.Instance.ShowBanner(false);
        game.checkData = null;
        game.huntingData = null;
        game.scoreData = null;
        game.levelPack = null;
        game.duelData = null;
        SceneManager.LoadScene(SceneNames.Load);
    }
}
