namespace Fletchwood.Game.Tests.Play;

public sealed class StarGateTests : IDisposable
{
    private readonly AttemptRun _run = new();

    public void Dispose() => _run.Dispose();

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

    // Passes forest level 20 (its first pass, one mission met) and waits on the results screen.
    private void PassLastForestLevel()
    {
        PlayManager play = _run.Enter(1, 20);
        play.scoreTotal = 50;
        play.animalNum = 1;
        play.missAimNum = 1;
        play.arrowNum = 0;
        _run.Host.Step();
        _run.EndAttempt();
        Assert.Equal(1, _run.Desktop.Interstitials);
        _run.Host.StepSeconds(4f);
    }

    [Fact]
    public void The_last_forest_level_short_of_stars_opens_the_gate_and_one_video_opens_the_snow_region()
    {
        CollectStars(28);
        PassLastForestLevel();
        Assert.Equal(29, checkDataManager.Instance.mainScoreData.Sum(s => s.totalStar_get));
        _run.Host.Click("nextLeve");
        Assert.NotNull(GameObject.Find("LackStarPanel"));
        _run.Host.Step();
        Assert.Equal("<color=#B71B1BFF>29</color><color=#FFFFFFFF>/30</color>", GameObject.Find("StarNum")!.GetComponent<Text>()!.Content);

        _run.Host.Click("StarVideo");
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
}
