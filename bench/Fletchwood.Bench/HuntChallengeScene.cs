using Fletchwood.Game;

namespace Fletchwood.Bench;

/// <summary>
/// The hunting challenge at its busiest, on the forest hunting ground: the last challenge with its counts
/// raised so that the three guards stand and every ground lane and every bird lane holds an animal.
/// </summary>
internal sealed class HuntChallengeScene : SceneBuilder
{
    public const string Name = "BenchHuntChallenge";

    public const int GroundLanes = 10;
    public const int BirdLanes = 5;
    public const int Guards = 3;

    public override string SceneName => Name;

    /// <summary>Puts the hunting challenge into the game state, as entering it does, with every lane wanted full.</summary>
    public static void Enter(GameManager game)
    {
        game.SceneID = 1;
        game.SceneName = SceneNames.Forest;
        game.LevelType = 5;
        game.LevelID = 4;
        game.ArrowNum = 8;
        game.MessionData = new[] { 150, 0, 0 };
        game.huntingData = new checkOne { targetType = 5 };
        game.animalCount[3] = Guards + GroundLanes;
        game.birdCount[3] = BirdLanes;
        game.freshTime[3] = 0.1f;
    }

    public override IEnumerable<float> Build()
    {
        HuntingGroundStage.Build(0);
        PlayManager play = new GameObject("PlayManager").AddComponent<PlayManager>();
        play.animalBornPot = HuntTemplates.AnimalBornPot(0);
        play.gameTime = 100000f;
        yield return 1f;
    }

    /// <summary>Whether every guard and lane animal is out.</summary>
    public static bool Full() =>
        PlayManager.Instance && PlayManager.Instance.ReptilesList.Count == Guards + GroundLanes && PlayManager.Instance.BirdList.Count == BirdLanes;
}
