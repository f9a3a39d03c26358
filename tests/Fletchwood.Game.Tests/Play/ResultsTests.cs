/*
 * Checks what a won level pays, what it saves and where the results screen leads. Each test enters
 * a level through AttemptRun, ends it with a chosen outcome and then presses the buttons of the
 * results screen. Two waiting times matter: four seconds let the reveal of stars and coins finish,
 * while a click after 0.3 seconds or less leaves before it has. Amounts are compared with values
 * read before the end of the attempt, and wins are checked in memory as well as in the stored
 * files.
 */
namespace Fletchwood.Game.Tests.Play;

public sealed class ResultsTests : IDisposable
{
    private readonly AttemptRun _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    // missions met, coins paid of 55, medals paid
    [InlineData(1, 33, 0)]
    [InlineData(2, 44, 0)]
    [InlineData(3, 55, 1)]
    public void A_first_pass_pays_by_its_stars_keeps_the_best_and_saves(int missions, int coins, int medals)
    {
        PlayManager play = _run.Enter(1, 2);
        // Set after Enter, because entering gives the level a reward of its own (90 for this one,
        // as the early-leaving test shows). Of the 55 coins one star pays three fifths, 33; two
        // stars pay four fifths, 44; three stars pay all 55 and a medal.
        _run.Game.addGold = 55;
        int gold = _run.Game.gold, medal = _run.Game.medal, perfect = _run.Game.perfectPassMainLineNum, passes = _run.Game.passMainLineNum;
        _run.EndForestTwo(play, missions);

        Assert.True(AttemptRun.Shown("SuccessPanel"), "a first pass goes straight to the results");
        Assert.False(AttemptRun.Shown("RevivePanel"));
        // The coin text and the lit stars are only complete once the reveal has played.
        _run.Host.StepSeconds(4f);
        Assert.Equal(gold + coins, _run.Game.gold);
        Assert.Equal(medal + medals, _run.Game.medal);
        Assert.Equal(coins.ToString(), GameObject.Find("Gold")!.GetComponent<Text>()!.Content);
        Assert.Equal(perfect + (missions == 3 ? 1 : 0), _run.Game.perfectPassMainLineNum);
        Assert.Equal(passes + 1, _run.Game.passMainLineNum);
        Assert.Equal(missions, AttemptRun.Result(1, 2).totalStar_get);
        Assert.Equal(30, AttemptRun.Result(1, 2).totalScore_get);
        Assert.NotNull(GameObject.Find("New"));
        // Passing opens the next level, even with a single star.
        Assert.Equal(1, AttemptRun.Result(1, 3).inOpen);
        Assert.Equal(missions, GameObject.Find("StrarsLiang")!.Transform.Children.Count(c => c.GameObject.ActiveSelf));

        Assert.Contains(File.ReadAllLines(_run.Desktop.AnalyticsPath), l => l.Contains("\"ForestScene_2_2WinPanel\""));
        // The win is kept in two places: coins and medals in the preferences, stars and opened
        // levels in the score file. Both are read back from disk, so a change made only in memory
        // would not pass.
        Dictionary<string, string> stored = _run.Run.StoredPrefs();
        Assert.Equal((gold + coins).ToString(), stored["gold"]);
        Assert.Equal((medal + medals).ToString(), stored["medal"]);
        string saved = File.ReadAllText(Application.PersistentDataPath + checkDataManager.ScoreSaveFile);
        List<ScoreOne> results = JsonUtility.FromJson<ScoreData>(saved).scoreData;
        Assert.Equal(missions, results.First(s => s.checkType == 1 && s.checkID == 2).totalStar_get);
        Assert.Equal(1, results.First(s => s.checkType == 1 && s.checkID == 3).inOpen);
    }

    [Theory]
    [InlineData("SuccessHome")]
    [InlineData("SuccessShop")]
    [InlineData("SuccessReplay")]
    public void Leaving_the_results_before_the_reveal_keeps_the_win(string button)
    {
        PlayManager play = _run.Enter(1, 2);
        int gold = _run.Game.gold, medal = _run.Game.medal, passes = _run.Game.passMainLineNum;
        _run.EndForestTwo(play, 3);
        // Long enough for the results to be on screen, yet too short for the reveal, so the win
        // must not depend on the reveal reaching its end.
        _run.Host.StepSeconds(0.3f);
        _run.Host.Click(button);
        _run.Host.StepSeconds(1f);

        // A different PlayManager shows that the old level has really been left before the win is
        // looked up.
        Assert.NotSame(play, PlayManager.Instance);
        AssertWinKept(2, gold + 90, medal + 1, passes + 1);
    }

    [Fact]
    public void Leaving_the_results_the_moment_they_open_after_a_full_screen_ad_keeps_the_win()
    {
        // From forest level 3 on the results ask for a full-screen ad first; Home is pressed in the next frame.
        PlayManager play = _run.Enter(1, 4);
        // Read before the attempt ends, since the win changes them. The outcome set next, 36
        // points with 5 hits, 2 nines and no arrows left, meets all three missions, so the full
        // 110 coins and a medal are due.
        int gold = _run.Game.gold, medal = _run.Game.medal, passes = _run.Game.passMainLineNum, ads = _run.Desktop.Interstitials;
        (play.scoreTotal, play.shootAimNum, play.nineRingNum, play.arrowNum) = (36, 5, 2, 0);
        _run.Host.Step();
        _run.EndAttempt();
        Assert.Equal(ads + 1, _run.Desktop.Interstitials);
        _run.Host.Click("SuccessHome");
        _run.Host.StepSeconds(1f);

        Assert.NotSame(play, PlayManager.Instance);
        AssertWinKept(4, gold + 110, medal + 1, passes + 1);
    }

    /// <summary>
    /// Expects a three-star win in region 1. The gold, medal and passes arguments are the totals
    /// after the win, not the gains. The same facts are checked in memory, in the stored
    /// preferences and in the score file, including that the level after this one is open.
    /// </summary>
    private void AssertWinKept(int level, int gold, int medal, int passes)
    {
        Assert.Equal((3, 1), (AttemptRun.Result(1, level).totalStar_get, AttemptRun.Result(1, level + 1).inOpen));
        Assert.Equal((gold, medal, passes), (_run.Game.gold, _run.Game.medal, _run.Game.passMainLineNum));
        Dictionary<string, string> stored = _run.Run.StoredPrefs();
        Assert.Equal((gold.ToString(), medal.ToString()), (stored["gold"], stored["medal"]));
        List<ScoreOne> saved = JsonUtility.FromJson<ScoreData>(File.ReadAllText(Application.PersistentDataPath + checkDataManager.ScoreSaveFile)).scoreData;
        Assert.Equal(3, saved.First(r => r.checkType == 1 && r.checkID == level).totalStar_get);
        Assert.Equal(1, saved.First(r => r.checkType == 1 && r.checkID == level + 1).inOpen);
    }

    [Fact]
    public void A_best_score_and_star_count_are_replaced_only_by_greater_ones()
    {
        // This object is the stored result itself, so it can be read again after the win. Its 30
        // points and 3 stars equal what the attempt will reach: a tie is no new best, and the New
        // mark must stay away.
        ScoreOne best = AttemptRun.Result(1, 2);
        best.totalScore_get = 30;
        best.totalStar_get = 3;
        PlayManager play = _run.Enter(1, 2);
        _run.EndForestTwo(play, 3);
        _run.Host.StepSeconds(4f);
        Assert.Equal((30, 3), (best.totalScore_get, best.totalStar_get));
        Assert.Null(GameObject.Find("New"));
    }

    [Fact]
    public void Next_charges_ten_energy_and_enters_the_following_level()
    {
        PlayManager play = _run.Enter(1, 2);
        _run.EndForestTwo(play, 2);
        _run.Host.StepSeconds(4f);
        _run.Game.energy = 50;
        // A range this great rules out the refusal for a short bow, leaving energy as the only
        // thing that decides.
        _run.Game.range = 1000;
        _run.Host.Click("nextLeve");
        // The old manager is passed along so that the wait can tell the new level's manager from
        // it.
        PlayManager next = _run.WaitForLevel(play);
        Assert.Equal(40, _run.Game.energy);
        Assert.Equal(3, _run.Game.LevelID);
        Assert.Same(AttemptRun.Level(1, 3), _run.Game.checkData);
        Assert.Equal("40", _run.Run.StoredPrefs()["energy"]);
        Assert.False(AttemptRun.Shown("SuccessPanel"));
        Assert.Equal(0, next.scoreTotal);
    }

    [Fact]
    public void Next_with_too_little_energy_opens_the_energy_panel_and_charges_nothing()
    {
        PlayManager play = _run.Enter(1, 2);
        _run.EndForestTwo(play, 2);
        _run.Host.StepSeconds(4f);
        // One short of the ten that Next charges, which makes this the highest energy that is
        // still refused.
        _run.Game.energy = 9;
        _run.Game.range = 1000;
        _run.Host.Click("nextLeve");
        _run.Host.StepSeconds(0.5f);
        Assert.Equal(9, _run.Game.energy);
        // The same manager is still there, so no level was loaded behind the energy panel.
        Assert.Same(play, PlayManager.Instance);
        Assert.True(AttemptRun.Shown("EnergyPanel"));
        Assert.Equal(1f, GameObject.Find("EnergyPanel")!.Transform.GetChild(0).LocalScale.Y, 3);
    }

    [Fact]
    public void Next_with_a_bow_too_short_hides_the_results_and_asks_for_a_better_bow()
    {
        var warnings = new List<(int, int)>();
        CallBack<int, int> onWarning = (a, b) => warnings.Add((a, b));
        EventCenter.AddListener(EventType.RangeWarning, onWarning);
        try
        {
            PlayManager play = _run.Enter(1, 2);
            _run.EndForestTwo(play, 2);
            _run.Host.StepSeconds(4f);
            // Less than level 3 asks for. The warning carries the bow's range first and the needed
            // range second, and energy stays untouched because nothing is charged for a level that
            // isn't entered.
            _run.Game.range = 300;
            int energy = _run.Game.energy;
            _run.Host.Click("nextLeve");
            Assert.Equal(new[] { (300, AttemptRun.Level(1, 3).range) }, warnings);
            Assert.False(AttemptRun.Shown("SuccessPanel"));
            Assert.Equal(energy, _run.Game.energy);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.RangeWarning, onWarning);
        }
    }
}
