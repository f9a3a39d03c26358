namespace Fletchwood.Game;

/// <summary>
/// A duel without its region: the rival on its stand and the duel's controller, and the level canvas with the duel's
/// HUD, the level's panels and the duel's results over a backdrop. Staged mid-match (the HUD: two sets shot, the
/// third under way, the rival to shoot) or at the end of a match decided by a shoot-off (the results, paid as a
/// match is). In English or Chinese; opened alone, it starts the game's state first.
/// </summary>
public sealed class TestSceneDuel : SceneBuilder
{
    /// <summary>The rival staged: the sixth, in the snow.</summary>
    public const int RivalId = 6;

    private readonly bool _english;
    private readonly bool _results;

    public TestSceneDuel(string name, bool english, bool results)
    {
        SceneName = name;
        _english = english;
        _results = results;
    }

    public override string SceneName { get; }

    /// <summary>The staged duel scenes: the HUD and the results, each in both languages.</summary>
    public static IEnumerable<(string Name, Func<SceneBuilder> Create)> All()
    {
        foreach (bool results in new[] { false, true })
        {
            foreach (bool english in new[] { true, false })
            {
                string name = "TestSceneDuel" + (results ? "Results" : "Hud") + (english ? "" : "Zh");
                yield return (name, () => new TestSceneDuel(name, english, results));
            }
        }
    }

    public override IEnumerable<float> Build()
    {
        if (TestSceneStages.StartGameFirst(SceneName))
        {
            yield break;
        }
        GameManager game = GameManager.Instance;
        game.isEnglish = _english;
        rivalOne rival = DuelLadder.Instance.Rival(RivalId)!;
        game.CopyDuel(rival);
        yield return 0.3f;

        var lit = new Material("world");
        var play = new GameObject("PlayManager").AddComponent<PlayManager>();
        play.TargetPrefab = new[] { TargetTemplates.Standing(lit) };
        DuelRival archer = RivalRig.Build(rival.checkType - 1, rival, game.targetPos, ArrowTemplates.ForRival(0, ArrowTuning.Speed, lit, lit), LevelSceneBuilder.BowLevels, lit);
        DuelManager duel = new GameObject("Duel").AddComponent<DuelManager>();
        duel.rivalArcher = archer;
        DuelStage.BuildScreens(TestSceneStages.LevelCanvas().Transform, RegionLand.Forest);
        yield return 0.9f;

        StartAction stage = new GameObject("Stage").AddComponent<StartAction>();
        stage.action = () =>
        {
            EventCenter.Broadcast(EventType.GamingOpen);
            if (_results)
            {
                StageShootOff(duel.match);
                EventCenter.Broadcast(EventType.CheckEnd);
            }
            else
            {
                StageThirdSet(duel.match);
            }
            // The HUD shows at once, the results with their rows and coins counted.
            DOTween.Kill(GameObject.Find("Hud")!.GetComponent<CanvasGroup>()!, complete: true);
            TestSceneStages.CompleteTweens(stage.GameObject.Scene);
        };
        yield return 1f;
    }

    // Two sets shot (one each) and the third under way: the player's 10 and 9, the rival's 9; the rival shoots next.
    private static void StageThirdSet(DuelMatch match) =>
        Record(match, (10, 8), (9, 9), (9, 7), (9, 10), (8, 10), (10, 9), (10, 9), (9, -1));

    // Five sets to 5–5 and a shoot-off the player wins by the arrow closer to the centre.
    private static void StageShootOff(DuelMatch match)
    {
        Record(match, (10, 9), (9, 9), (10, 8), (8, 9), (9, 10), (7, 10), (9, 9), (9, 9), (8, 8), (10, 9), (9, 9), (10, 8), (8, 10), (7, 9), (9, 9));
        match.Record(new DuelArrow(10, 0.124f));
        match.Record(new DuelArrow(9, 0.203f));
    }

    // Pairs of rings, the player's then the rival's; a rival's ring of −1 leaves its arrow to come.
    private static void Record(DuelMatch match, params (int Player, int Rival)[] pairs)
    {
        foreach ((int player, int rival) in pairs)
        {
            match.Record(new DuelArrow(player, 0.5f));
            if (rival >= 0)
            {
                match.Record(new DuelArrow(rival, 0.5f));
            }
        }
    }
}
