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

    public override string SceneName => Name;

    public override IEnumerable<float> Build()
    {
        var state = new GameObject("GameManager");
        GameManager game = state.AddComponent<GameManager>();
        FillFirstStartValues(game);
        FillLevelTables(game);
        DataKeepers.AddToStartScene();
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
        game.passMainLineNum = 0;
        game.strengthenEquipmentNum = 0;
        game.shootBlankNum = 0;
        game.passHuntingNum = 0;
        game.passShootingNum = 0;
        game.perfectPassMainLineNum = 0;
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
        game.targetStartPos = new[]
        {
            RegionLayout.LanePoint(0, RegionLayout.NearTargetDistance),
            RegionLayout.LanePoint(1, RegionLayout.NearTargetDistance),
            RegionLayout.LanePoint(2, RegionLayout.NearTargetDistance),
        };
        game.targetFinallyPos = new[]
        {
            RegionLayout.LanePoint(0, RegionLayout.FarTargetDistance),
            RegionLayout.LanePoint(1, RegionLayout.FarTargetDistance),
            RegionLayout.LanePoint(2, RegionLayout.FarTargetDistance),
        };
        ChallengeTables.FillInto(game);
        game.stability_Bow_Max = 1000;
        game.resistance_Wind_Max = 1000;
    }
}
