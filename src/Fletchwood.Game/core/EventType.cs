namespace Fletchwood.Game;

/// <summary>
/// The codes of the event hub. The values are fixed; the names appear in the hub's error messages.
/// Each summary gives the arguments that handlers and broadcasts of the code carry.
/// </summary>
public enum EventType
{
    /// <summary>Arguments: none.</summary>
    OpenOption = 0,

    /// <summary>Arguments: none.</summary>
    CloseOption = 1,

    /// <summary>Arguments: none.</summary>
    MusicSwitchBtn = 2,

    /// <summary>Arguments: none.</summary>
    SoundEffectSwitchBtn = 3,

    /// <summary>Arguments: none.</summary>
    LevelBtn_Left = 4,

    /// <summary>Arguments: none.</summary>
    LevelBtn_Right = 5,

    /// <summary>Arguments: none.</summary>
    LevelBtn_Small_Open = 6,

    /// <summary>Arguments: none.</summary>
    LevelBtn_Small_Close = 7,

    /// <summary>Arguments: int: level index of the equipped bow.</summary>
    Equip_Switch = 8,

    /// <summary>Arguments: none.</summary>
    Pause = 9,

    /// <summary>Arguments: none.</summary>
    Restart = 10,

    /// <summary>Arguments: none.</summary>
    ComeBack = 11,

    /// <summary>Arguments: none.</summary>
    ShowArrow = 12,

    /// <summary>Arguments: int: wind factor; WindType.</summary>
    WindShow_Left = 13,

    /// <summary>Arguments: int: wind factor; WindType.</summary>
    WindShow_Right = 14,

    /// <summary>Arguments: none.</summary>
    WindClear = 15,

    /// <summary>Arguments: int: wind factor; WindType; bool: wind from the left.</summary>
    WindRotate = 16,

    /// <summary>Arguments: none.</summary>
    WindRange = 17,

    /// <summary>Arguments: none.</summary>
    WindUI = 18,

    /// <summary>Arguments: WindType.</summary>
    WindAnim = 19,

    /// <summary>Arguments: 3-vector: the arrow's velocity.</summary>
    WindForce = 20,

    /// <summary>Arguments: bool: wind from the left; WindType.</summary>
    WindEffect = 21,

    /// <summary>Arguments: none.</summary>
    CountTime = 22,

    /// <summary>Arguments: none.</summary>
    ShowPauseBtn = 23,

    /// <summary>Arguments: none.</summary>
    GamingOpen = 24,

    /// <summary>Arguments: none.</summary>
    GamingClose = 25,

    /// <summary>Arguments: none.</summary>
    SuccessOpen = 26,

    /// <summary>Arguments: none.</summary>
    DefeatOpen = 27,

    /// <summary>Arguments: none.</summary>
    DefeatClose = 28,

    /// <summary>Arguments: int: range of the equipped bow; int: range the next level needs.</summary>
    RangeWarning = 29,

    /// <summary>Arguments: none.</summary>
    StartOpen = 30,

    /// <summary>Arguments: none.</summary>
    StartClose = 31,

    /// <summary>Arguments: int: the shot's score (0 for a miss).</summary>
    ScoreShow = 32,

    /// <summary>Arguments: int: total score; int: target of the level's first mission.</summary>
    ScoreText = 33,

    /// <summary>Arguments: none.</summary>
    MessionSwitch = 34,

    /// <summary>Arguments: 3-vector.</summary>
    BlankDir = 35,

    /// <summary>Arguments: none.</summary>
    ShootArrow = 36,

    /// <summary>Arguments: none.</summary>
    Aim = 37,

    /// <summary>Arguments: none.</summary>
    DrawBow = 38,

    /// <summary>Arguments: none.</summary>
    ArrowDestroy = 39,

    /// <summary>Arguments: none.</summary>
    SwitchTarget = 40,

    /// <summary>Arguments: none.</summary>
    CreatArrow = 41,

    /// <summary>Arguments: int: arrows for the level.</summary>
    ArrowAdd = 42,

    /// <summary>Arguments: none.</summary>
    ArrowDisEnable = 43,

    /// <summary>Arguments: none.</summary>
    ArrowShowEffectBlood = 44,

    /// <summary>Arguments: none.</summary>
    AnimalDeath = 45,

    /// <summary>Arguments: none.</summary>
    AnimalLookAtPlayer = 46,

    /// <summary>Arguments: scene object: what the camera is to look at.</summary>
    LookAtTarget = 47,

    /// <summary>Arguments: none.</summary>
    CameraChance = 48,

    /// <summary>Arguments: none.</summary>
    CameraFollow = 49,

    /// <summary>Arguments: none.</summary>
    CameraComeBack = 50,

    /// <summary>Arguments: none.</summary>
    CameraBlur = 51,

    /// <summary>Arguments: none.</summary>
    CameraLookAtTarget = 52,

    /// <summary>Arguments: scene object: the bird.</summary>
    CameraLookAtBird = 53,

    /// <summary>Arguments: none.</summary>
    CheckEnd = 54,

    /// <summary>Arguments: string: the message to show.</summary>
    TipPanel = 55,

    /// <summary>Arguments: none.</summary>
    OpenGuide = 56,

    /// <summary>Arguments: none.</summary>
    OpenMain = 57,

    /// <summary>Arguments: none.</summary>
    CloseMain = 58,

    /// <summary>Arguments: none.</summary>
    OpenLevel = 59,

    /// <summary>Arguments: none.</summary>
    CloseLevel = 60,

    /// <summary>Arguments: 3-vector: position of the level card, where the flying energy icon goes; checkOne; ScoreOne.</summary>
    EnergyMove = 61,

    /// <summary>Arguments: none.</summary>
    Wait = 62,

    /// <summary>Arguments: none.</summary>
    OpenAchievement = 63,

    /// <summary>Arguments: none.</summary>
    CloseAchievement = 64,

    /// <summary>Arguments: none.</summary>
    AchievementRedPoint = 65,

    /// <summary>Arguments: none.</summary>
    OpenShop = 66,

    /// <summary>Arguments: none.</summary>
    CloseShop = 67,

    /// <summary>Arguments: none.</summary>
    OpenCoin = 68,

    /// <summary>Arguments: none.</summary>
    CloseCoin = 69,

    /// <summary>Arguments: none.</summary>
    ColorDown = 70,

    /// <summary>Arguments: bool: badge visible.</summary>
    CoinRedPoint = 71,

    /// <summary>Arguments: none.</summary>
    OpenSign = 72,

    /// <summary>Arguments: none.</summary>
    CloseSign = 73,

    /// <summary>Arguments: none.</summary>
    FreshSignUI = 74,

    /// <summary>Arguments: bool: badge visible.</summary>
    SignRedPoint = 75,

    /// <summary>Arguments: none.</summary>
    CloseEnergy = 76,

    /// <summary>Arguments: none.</summary>
    EnergyColorDown = 77,

    /// <summary>Arguments: none.</summary>
    ShowEnergyPanel = 78,

    /// <summary>Arguments: int: minutes; int: seconds until the next energy point.</summary>
    ShowEnergyTime = 79,

    /// <summary>Arguments: bool: badge visible.</summary>
    EnergyRedPoint = 80,

    /// <summary>Arguments: none.</summary>
    OpenDaily = 81,

    /// <summary>Arguments: none.</summary>
    CloseDaily = 82,

    /// <summary>Arguments: none.</summary>
    DailyRedPoint = 83,

    /// <summary>Arguments: none.</summary>
    CloseDailyPanel = 84,

    /// <summary>Arguments: none.</summary>
    OpenHunting = 85,

    /// <summary>Arguments: none.</summary>
    CloseHunting = 86,

    /// <summary>Arguments: int: medals needed to unlock; checkOne: the level.</summary>
    HuntingTip = 87,

    /// <summary>Arguments: none.</summary>
    FreshHuntingLevel = 88,

    /// <summary>Arguments: none.</summary>
    OpenShooting = 89,

    /// <summary>Arguments: none.</summary>
    CloseShooting = 90,

    /// <summary>Arguments: int: medals needed to unlock; checkOne: the level.</summary>
    ShootingTip = 91,

    /// <summary>Arguments: none.</summary>
    FreshShootingLevel = 92,

    /// <summary>Arguments: none.</summary>
    GuideStart = 93,

    /// <summary>Arguments: string: name of the finished guide step.</summary>
    GuideComplete = 94,

    /// <summary>Arguments: none.</summary>
    GuideTest = 95,

    /// <summary>Arguments: none.</summary>
    ShowAnim = 96,

    /// <summary>Arguments: none.</summary>
    TipWindow = 97,

    /// <summary>Arguments: scene object: the arrow.</summary>
    HitToGround = 98,

    /// <summary>Arguments: scene object: the arrow.</summary>
    HitToReptiles = 99,

    /// <summary>Arguments: ShotFacts: the shot just resolved (kept by the level's shot tracker, refilled by the next shot).</summary>
    ShotResolved = 100,

    /// <summary>Arguments: none.</summary>
    OpenStatistics = 101,

    /// <summary>Arguments: none.</summary>
    CloseStatistics = 102,

    /// <summary>Arguments: none. A duel has its winner: its results screen opens.</summary>
    DuelOver = 103,

    /// <summary>Arguments: none.</summary>
    OpenDuel = 104,

    /// <summary>Arguments: none.</summary>
    CloseDuel = 105,
}
