/*
 * Checks the star gate between regions, met when Next is pressed after the last level of forest or
 * snow. CollectStars must run first to fix the number of stars, then PassLastLevel wins the
 * region's last level and adds one more. Next then either opens the level select on the new region
 * or shows the LackStarPanel, where each video lowers the number of stars needed. Tests that get
 * through wait until the menu scene has loaded.
 */
namespace Fletchwood.Game.Tests.Play;

public sealed class StarGateTests : IDisposable
{
    private readonly AttemptRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Clears every main result, then fills them from the front with up to three stars each until
    /// the total is spent. For 28 that is nine results with 3 and a tenth with 1. The list must
    /// hold at least a third of the total, rounded up, or the index runs past its end.
    /// </summary>
    private void CollectStars(int total)
    {
        List<ScoreOne> results = checkDataManager.Instance.mainScoreData;
        foreach (ScoreOne result in results)
        {
            result.totalStar_get = 0;
        }
        for (int i = 0; total > 0; i++, total -= 3)
        {
            results[i].totalStar_get = Math.Min(3, total);
        }
    }

    // Passes the last level of a region on its first pass, with only its score mission met (for forest 20, a hunt,
    // one animal left and a miss), and waits on the results screen.
    private void PassLastLevel(int region, int level, int score)
    {
        PlayManager play = _run.Enter(region, level);
        play.scoreTotal = score;
        if (_run.Game.LevelType == 1)
        {
            play.animalNum = 1;
            play.missAimNum = 1;
        }
        // With no arrows left the attempt can end; the step lets the manager take in the values
        // set above first.
        play.arrowNum = 0;
        _run.Host.Step();
        _run.EndAttempt();
        Assert.Equal(1, _run.Desktop.Interstitials);
        _run.Host.StepSeconds(4f);
    }

    private void PassLastForestLevel() => PassLastLevel(1, 20, 50);

    private void PassLastSnowLevel() => PassLastLevel(2, 40, 70);

    [Fact]
    public void The_last_forest_level_short_of_stars_opens_the_gate_and_one_video_opens_the_snow_region()
    {
        CollectStars(28);
        PassLastForestLevel();
        // The 28 stars handed out and the one just won; the last level had none before, so its
        // star counts in full.
        Assert.Equal(29, checkDataManager.Instance.mainScoreData.Sum(s => s.totalStar_get));
        _run.Host.Click("nextLeve");
        Assert.NotNull(GameObject.Find("LackStarPanel"));
        // The star text is read one frame after the panel appears, once it has been filled in.
        _run.Host.Step();
        Assert.Equal("<color=#B71B1BFF>29</color><color=#FFFFFFFF>/30</color>", GameObject.Find("StarNum")!.GetComponent<Text>()!.Content);

        _run.Host.Click("StarVideo");
        // Waits out the whole video and a little more. The video adds no stars but lowers the need
        // from 30 to 20, so the 29 in hand are now enough.
        _run.Host.StepSeconds(DesktopHost.BonusLength + 0.5f);
        Assert.Equal(20, _run.Game.snowNeedStarNum);
        Assert.Equal("20", _run.Run.StoredPrefs()["snowNeedStarNum"]);
        Assert.True(_run.Game.isShowSnow);
        Assert.True(_run.Game.isShowLevel);
        _run.Host.StepUntil(() => _run.Loaded[^1] == AttemptRun.MenuStandIn, 30, "the menu");
    }

    [Fact]
    public void Closing_the_gate_and_pressing_next_again_counts_the_same_stars()
    {
        CollectStars(28);
        PassLastForestLevel();
        SucessEndManager results = GameObject.FindObjectOfType<SucessEndManager>()!;
        _run.Host.Click("nextLeve");
        // The count must be made afresh on each press. If the second press added to the first, it
        // would read 58 and the gate would wrongly open.
        Assert.Equal(29f, results.currentStarNum);
        _run.Host.Click("StarClose");
        Assert.Null(GameObject.Find("LackStarPanel"));
        _run.Host.Click("nextLeve");
        Assert.Equal(29f, results.currentStarNum);
        Assert.Equal(30f, results.totalStarNum);
        Assert.NotNull(GameObject.Find("LackStarPanel"));
    }

    [Fact]
    public void With_enough_stars_next_opens_the_level_select_on_the_snow_region()
    {
        CollectStars(40);
        PassLastForestLevel();
        _run.Host.Click("nextLeve");
        Assert.Null(GameObject.Find("LackStarPanel"));
        Assert.True(_run.Game.isShowSnow);
        _run.Host.StepUntil(() => _run.Loaded[^1] == AttemptRun.MenuStandIn, 30, "the menu");
    }

    [Fact]
    public void The_last_snow_level_leads_to_the_desert_through_the_gate_at_the_deserts_need()
    {
        // Gives 89 stars after the win. The need goes from 100 to 90 and then to 80, so it takes
        // exactly two videos to get below 89.
        CollectStars(88);
        PassLastSnowLevel();
        Assert.True(GameObject.Find("nextLeve")!.ActiveSelf, "the results offer the way on");
        _run.Host.Click("nextLeve");
        Assert.NotNull(GameObject.Find("LackStarPanel"));
        _run.Host.Step();
        Assert.Equal("<color=#B71B1BFF>89</color><color=#FFFFFFFF>/100</color>", GameObject.Find("StarNum")!.GetComponent<Text>()!.Content);

        // The first video leaves the gate one star short; the second opens it, the lowered need kept.
        _run.Host.Click("StarVideo");
        _run.Host.StepSeconds(DesktopHost.BonusLength + 0.5f);
        Assert.Equal(90, _run.Game.desertNeedStarNum);
        Assert.NotNull(GameObject.Find("LackStarPanel"));
        Assert.False(_run.Game.isShowDesert);
        _run.Host.Click("StarVideo");
        _run.Host.StepSeconds(DesktopHost.BonusLength + 0.5f);
        Assert.Equal("80", _run.Run.StoredPrefs()["desertNeedStarNum"]);
        Assert.True(_run.Game.isShowDesert && _run.Game.isShowLevel);
        _run.Host.StepUntil(() => _run.Loaded[^1] == AttemptRun.MenuStandIn, 30, "the menu");
    }

    [Fact]
    public void With_enough_stars_next_after_the_last_snow_level_opens_the_level_select_on_the_desert()
    {
        CollectStars(120);
        PassLastSnowLevel();
        _run.Host.Click("nextLeve");
        Assert.Null(GameObject.Find("LackStarPanel"));
        // Only the desert flag may be up, as the two flags tell the level select which region to
        // open on.
        Assert.True(_run.Game.isShowDesert && !_run.Game.isShowSnow);
        _run.Host.StepUntil(() => _run.Loaded[^1] == AttemptRun.MenuStandIn, 30, "the menu");
    }
}
