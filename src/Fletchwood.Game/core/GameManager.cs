namespace Fletchwood.Game;

/// <summary>
/// The one long-lived game state: currencies, progress, settings, the energy clock, the daily state and a
/// copy of the level being played. It lives in the start scene, survives scene loads and is reached
/// through <see cref="Instance"/>; other components read and write its fields directly. Values marked as
/// scene values are filled by the start scene's builder before the object wakes.
/// </summary>
public sealed partial class GameManager : Component
{
    public static GameManager Instance = null!;

    public int targetFrameRate = 60;
    public string Language = "";
    public bool isEnglish;
    public int isMusic;
    public int isSoundEffect;

    // The level being played.
    public int LevelID;
    public int SceneID;
    public string SceneName = "";
    public int LevelType;
    public checkOne? checkData;
    public checkOne? huntingData;
    public ScoreOne? scoreData;

    /// <summary>The level pack the level being played comes from; null on the main line and in the challenges.</summary>
    public LevelPack? levelPack;

    public int snowNeedStarNum = 30;
    public int isOpenSnow;
    public int desertNeedStarNum = 100;
    public int isOpenDesert;
    public int[] MessionID = new int[3];
    public int[] MessionData = new int[3];
    public int ArrowNum;

    // Target placement: per region, the ring target's position for range 350 and for range 1000.
    public Vector3[] targetStartPos = Array.Empty<Vector3>();
    public Vector3[] targetFinallyPos = Array.Empty<Vector3>();
    public Vector3 targetPos;
    public Vector3 targetRoa;

    // The shooting challenge's knock-down targets and the drone levels' drones: those of the level being
    // played, taken at its entry from those of its region.
    public Vector3[] target_KnockDownPos = Array.Empty<Vector3>();
    public Vector3[] target_DronePos = Array.Empty<Vector3>();
    public Vector3[][] regionKnockDownPos = Array.Empty<Vector3[]>();
    public Vector3[][] regionDronePos = Array.Empty<Vector3[]>();
    public Prefab? target_DronePrefab;
    public float[] targetLiveTime = Array.Empty<float>();
    public float[] targetLiveWaveTime = Array.Empty<float>();

    /// <summary>Kept with the state's layout; the game reads the drone speed from the level record instead.</summary>
    public float[] DroneWaveSpeed = Array.Empty<float>();

    public float[] startTime_KnockDown = Array.Empty<float>();

    /// <summary>Kept with the state's layout; drones are present from the start of a level.</summary>
    public float[] startTime_Drone = Array.Empty<float>();

    public int[] KnockDownNum = Array.Empty<int>();

    /// <summary>Kept with the state's layout; the shooting challenge's target spawner holds the drone counts.</summary>
    public int[] DorneNum = Array.Empty<int>();

    // Placed animals of a main-line hunting level.
    public int animalNum;
    public Vector3[] animalPos = Array.Empty<Vector3>();
    public int[] animalName = Array.Empty<int>();

    /// <summary>Kept with the state's layout; spawning is timed by <see cref="freshTime"/>.</summary>
    public float[] startTime = Array.Empty<float>();

    // Spawning tables of the hunting challenge, indexed by challenge level.
    public float[] animalCount = Array.Empty<float>();
    public float[] birdCount = Array.Empty<float>();
    public float[] freshTime = Array.Empty<float>();
    public int[] maxRare = Array.Empty<int>();

    // The equipped bow and arrow.
    public int range;

    /// <summary>The bow's stability: it holds the shot against the wind (see <see cref="Wind.Steadiness"/>).</summary>
    public int stability_Bow;
    public int stability_Bow_Max;
    public int levelWindStrength;

    /// <summary>Kept with the state's layout; wind resistance is compared with the wind directly.</summary>
    public int resistance_Wind_Max;

    public int resistance_Wind;

    /// <summary>The arrow's flight (its second attribute), which sets its launch speed; the first arrow's until a level is entered.</summary>
    public int flight_Arrow = ArrowTuning.ReferenceFlight;
    public int level_Bow;
    public int level_Arrow;
    public int medalScore;
    public int addGold;

    // Currencies and counters.
    public int gold;
    public int medal;
    public int ticket_Hunting;
    public int ticket_Shooting;
    public int signDay;
    public int isSign;
    public int energyVideoLookNum;
    public int achieveVideoLookNum;
    public int coinVideoLookNum;
    public int isFirstDay;

    /// <summary>
    /// Date-time text of the last day roll-over or the last spending of energy or a ticket. Still written for
    /// earlier builds, which read both the day and the energy's base from it; this build reads
    /// <see cref="rollOverDay"/> and the stored energy time instead, and falls back to it for a store that
    /// has neither.
    /// </summary>
    public string lastDay = "";

    /// <summary>Date text of the last day roll-over, so that a spend after midnight cannot hide a new day.</summary>
    public string rollOverDay = "";

    public bool isSameDay;

    /// <summary>Today's weekday, 0 Sunday to 6 Saturday.</summary>
    public int currentDay;

    // Energy.
    public int energy;
    public int energy_Max = 100;
    public float energyCoverTime = 30;
    public float energyCoverCurrenTime;
    public DateTime lastCoverTime;

    /// <summary>Kept with the state's layout; not read by the game.</summary>
    public TimeSpan ts;

    /// <summary>When the stored energy was last brought up to date: the base of the offline refill.</summary>
    public DateTime lastLogin;

    // Today's counters for the daily missions.
    public int passMainLineNum;
    public int strengthenEquipmentNum;
    public int shootBlankNum;
    public int passHuntingNum;
    public int passShootingNum;
    public int perfectPassMainLineNum;
    public int[] messionGet = new int[3];
    public int totalMessionClaimNum;

    // Tutorial and one-shot requests to the main menu.
    public bool isGuide;
    public int tapNum;
    public bool isShowShop;
    public bool isShowLevel;
    public bool isShowSnow;
    public bool isShowDesert;

    /// <summary>Kept with the state's layout; not read by the game.</summary>
    public int adNum;

    public int isShowRare;

    // Exit confirmation.
    public float CountDown;
    public bool IsTiming;

    /// <summary>One-shot request: vibrate at the next hit feedback; consumers clear it.</summary>
    public bool isVib;

    /// <summary>The consent dialog cloned on a first start.</summary>
    public Prefab? privacyAgreement;

    protected override void Awake()
    {
        // A second copy (the start scene entered again) goes away at the end of the frame, but still
        // re-reads and re-saves the stored progress below.
        RunKeeper.Claim(ref Instance, this);
        SetLanguage();
        Nativebridge.Instance.Init();
        energyCoverCurrenTime = energyCoverTime;
        // The frame rate is the player's frame cap.
        targetFrameRate = GameSettings.Instance.frameCap;
        Application.TargetFrameRate = targetFrameRate;
        Input.MultiTouchEnabled = false;
        readData();
    }

    protected override void Update()
    {
        EixtDetection();
        EnergyCover();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null!;
        }
    }

    /// <summary>The language's name, e.g. "ChineseSimplified", "English": the player's choice, or the device's when they follow it.</summary>
    public string GetLanguage() => GameSettings.Instance.LanguageName;

    /// <summary>Takes the language of <see cref="GetLanguage"/>; every text in the player's language follows it.</summary>
    public void SetLanguage()
    {
        Language = GetLanguage();
        isEnglish = IsEnglish(Language);
    }

    /// <summary>Whether the game speaks English in the language named: every language but Chinese.</summary>
    public static bool IsEnglish(string language) => !(language == "ChineseSimplified" || language == "ChineseTraditional");

    /// <summary>
    /// The back key closes what is on top (<see cref="BackKey"/>); on the main menu, with nothing to close, it twice
    /// within 2 seconds quits and the first press shows a tip. The 2 seconds are real time, so that a level paused
    /// on the way back to the menu does not stretch them.
    /// </summary>
    public void EixtDetection()
    {
        if (GameInput.BackPressed && !BackKey.Press() && BackKey.OnMainMenu)
        {
            if (CountDown != 0)
            {
                Application.Quit();
            }
            else
            {
                CountDown = Time.UnscaledTime;
                IsTiming = true;
                EventCenter.Broadcast(EventType.TipPanel, QuitTip());
            }
        }
        if (IsTiming && Time.UnscaledTime - CountDown > 2f)
        {
            CountDown = 0;
            IsTiming = false;
        }
    }

    // The press-again tip speaks of the device in hand; a touch screen keeps the phone's words.
    private string QuitTip()
    {
        string key = ControlBindings.For(ControlAction.Back, Input.LastDevice)?.Inputs[0].Glyph ?? "";
        return Input.LastDevice switch
        {
            InputDevice.Keyboard or InputDevice.Gamepad => isEnglish ? $"Press {key} again to quit." : $"再按一次 {key} 退出游戏。",
            _ => isEnglish ? "Tap again to exit." : "再按一次退出.",
        };
    }

    public void ShowShop() => isShowShop = true;

    public void ShowLevel() => isShowLevel = true;
}
