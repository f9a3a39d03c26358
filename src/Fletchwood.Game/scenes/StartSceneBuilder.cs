namespace Fletchwood.Game;

/// <summary>
/// The start scene: the long-lived objects (the game state, and the sound player and data keepers beside it)
/// with the values a first start needs. Every value a level or screen reads from the start scene is set here.
/// </summary>
public sealed class StartSceneBuilder : SceneBuilder
{
    public const string Name = "StartScene";

    // What a new player starts with.
    public const int StartingGold = 500;
    public const int StartingMedals = 0;
    public const int StartingHuntingTickets = 1;
    public const int StartingShootingTickets = 3;

    private readonly bool _withLoader;

    /// <param name="withLoader">
    /// Show the loading screen that goes on to the main menu; test scenes that stage one screen over the
    /// start scene's objects leave it out.
    /// </param>
    public StartSceneBuilder(bool withLoader = true) => _withLoader = withLoader;

    public override string SceneName => Name;

    public override IEnumerable<float> Build()
    {
        // The player's settings first: the game state wakes in their language, at their frame cap.
        _ = GameSettings.Instance;
        var state = new GameObject("GameManager");
        GameManager game = state.AddComponent<GameManager>();
        FillFirstStartValues(game);
        FillLevelTables(game);
        game.privacyAgreement = ConsentDialog.Template();
        ControlWidgets.AddTo(state);
        DataKeepers.AddToStartScene();
        yield return 0.5f;

        // The sound player wakes after the game state, whose saved switches it applies at once.
        var sound = new GameObject("AudioManager");
        FillClips(sound.AddComponent<AudioManager>());
        // The first screen's pictures first, with the menu's pictures beside them; the sounds, which take the
        // longest and are first heard on the main menu, once the loader's pictures are painted.
        MenuArt.WarmUp();

        // The first screen: the loader, bound for the main menu, which a first start holds until the player consents.
        if (_withLoader)
        {
            LoadSceneBuilder.BuildLoader(GameManager.IsEnglish(GameSettings.Instance.LanguageName));
        }
        GameSounds.WarmUp();
        yield return 1f;
    }

    private static void FillFirstStartValues(GameManager game)
    {
        game.gold = StartingGold;
        game.medal = StartingMedals;
        game.ticket_Hunting = StartingHuntingTickets;
        game.ticket_Shooting = StartingShootingTickets;
        game.signDay = 0;
        game.isSign = 0;
        game.energyVideoLookNum = 0;
        game.coinVideoLookNum = 0;
        game.achieveVideoLookNum = 0;
        game.ClearDailyCounters();
        game.totalMessionClaimNum = 0;
        game.tapNum = 0;
        game.isGuide = true;
        game.isMusic = 1;
        game.isSoundEffect = 1;
        game.isShowRare = 0;
        game.lastDay = DayText.LongAgo;
    }

    private static void FillLevelTables(GameManager game)
    {
        game.targetStartPos = Regions.All.Select(region => RegionLayout.LanePoint(region.Index, RegionLayout.NearTargetDistance)).ToArray();
        game.targetFinallyPos = Regions.All.Select(region => RegionLayout.LanePoint(region.Index, RegionLayout.FarTargetDistance)).ToArray();
        ChallengeTables.FillInto(game);
        game.regionKnockDownPos = Regions.All.Select(region => ChallengeLayout.KnockDownPositions(region.Index)).ToArray();
        game.regionDronePos = Regions.All.Select(region => ChallengeLayout.LevelDronePositions(region.Index)).ToArray();
        game.target_KnockDownPos = game.regionKnockDownPos[0];
        game.target_DronePos = game.regionDronePos[0];
        game.target_DronePrefab = HuntTemplates.Drone();
        game.stability_Bow_Max = 1000;
        game.resistance_Wind_Max = 1000;
    }

    private static void FillClips(AudioManager audio)
    {
        audio.bgmClip = GameSounds.MenuMusic;
        audio.popWindowClip = GameSounds.PopWindow;
        audio.btnCilp = GameSounds.Button;
        audio.openClip = GameSounds.Open;
        audio.backClip = GameSounds.Back;
        audio.arrow_bowbtnClip = GameSounds.Tab;
        audio.quiverClip = GameSounds.Quiver;
        audio.bowClip = GameSounds.ShopBow;
        audio.arrowClip = GameSounds.ShopArrow;
        audio.slidingClip = GameSounds.Sliding;
        audio.passClip = GameSounds.Pass;
        audio.coinClip = GameSounds.Coin;
        audio.starClip = GameSounds.Star;
        audio.winBgmClip = GameSounds.Win;
        audio.DefeatClip = GameSounds.Defeat;
        audio.GameBGMClip = GameSounds.LevelMusic;
        audio.ForestBGMClip = GameSounds.ForestAmbience;
        audio.BirdBGMClip = GameSounds.BirdAmbience;
        audio.StartClip = GameSounds.Rotate;
        audio.levelTargetClip = GameSounds.LevelTarget;
        audio.TargetWindowClip = GameSounds.PausePanel;
        audio.MessionClip = GameSounds.Mission;
        audio.waveBowClip = GameSounds.WaveBow;
        audio.drawArrowClip = GameSounds.DrawArrow;
        audio.DrawBowClip = GameSounds.DrawBow;
        audio.ShootArrowClip = GameSounds.ShootArrow;
        audio.HitTargetClip = GameSounds.HitTarget;
        audio.CamaraMoveClip = GameSounds.CameraMove;
        audio.CheersClip = GameSounds.Cheers;
        audio.TenClip = GameSounds.Ten;
        audio.NineClip = GameSounds.Nine;
        audio.wolfDeathClip = GameSounds.WolfDeath;
        audio.deerStagDeathClip = GameSounds.StagDeath;
        audio.lionDeathClip = GameSounds.LionDeath;
        audio.bearDeathClip = GameSounds.BearDeath;
        audio.pigDeathClip = GameSounds.PigDeath;
        audio.cowDeathClip = GameSounds.CowDeath;
        audio.tyrannosaurusDeathClip = GameSounds.TyrannosaurusDeath;
        audio.parasaurolophusDeathClip = GameSounds.ParasaurolophusDeath;
        audio.velociraptorDeathClip = GameSounds.VelociraptorDeath;
        audio.camelDeathClip = GameSounds.CamelDeath;
        audio.coyoteDeathClip = GameSounds.CoyoteDeath;
        audio.oryxDeathClip = GameSounds.OryxDeath;
        audio.vultureDeathClip = GameSounds.VultureDeath;
        audio.birdDeathClip1 = GameSounds.CrowDeath;
        audio.birdDeathClip2 = GameSounds.DuckDeath;
        audio.birdDeathClip3 = GameSounds.EagleDeath;
        audio.birdDeathClip4 = GameSounds.SparrowDeath;
    }
}
