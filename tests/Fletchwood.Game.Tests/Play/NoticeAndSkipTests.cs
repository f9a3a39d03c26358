/*
 * Covers the unlock notice for the hunting ground, what lies over a duel's results, and skipping a
 * level by video. The notice tests load a prepared scene or play Forest level 3 to its end through
 * EndForestThree, then look for the notice among the children of its panel. The skip tests use up
 * the revive to reach the defeat screen, where the skip button lives. Timing matters throughout,
 * because notices, videos and level loads all need stepped frames to finish.
 */
namespace Fletchwood.Game.Tests.Play;

public sealed class NoticeAndSkipTests : IDisposable
{
    private readonly AttemptRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_notice_comes_up_once_stays_its_time_then_leaves_and_is_gone()
    {
        _run.Host.Load("TestSceneNotices");
        // After 2 seconds the notice is up; it is still there at 5 and gone by 7, so its stay ends
        // between those two.
        _run.Host.StepSeconds(2f);
        GameObject notice = GameObject.Find("TipHunt")!;
        TipPrefab tip = notice.GetComponent<TipPrefab>()!;
        Assert.True(tip.isStart);
        Assert.Equal("Hunting unlocked!", tip.text.Content);
        // A second request on the same screen adds nothing.
        EventCenter.Broadcast(EventType.TipWindow);
        Assert.Single(GameObject.Find("TipWindowPanel")!.Transform.Children);
        _run.Host.StepSeconds(3f);
        Assert.NotNull(GameObject.Find("TipHunt"));
        _run.Host.StepSeconds(2f);
        Assert.Null(GameObject.Find("TipHunt"));
        Assert.Empty(GameObject.Find("TipWindowPanel")!.Transform.Children);
    }

    private Transform EndForestThree(bool pass)
    {
        // The old PlayManager is noted before the new level starts, so that the wait can tell the
        // new one from it. An Instance that no longer tests as true is passed as null.
        PlayManager? previous = PlayManager.Instance ? PlayManager.Instance : null;
        _run.Game.EnterGame(AttemptRun.Level(1, 3), AttemptRun.Result(1, 3));
        PlayManager play = _run.WaitForLevel(previous);
        // Counting the revive as used sends the attempt straight to the results or the defeat
        // screen, without an offer in between.
        play.resurrectionNum = 1;
        play.scoreTotal = pass ? 60 : 1;
        play.shootAimNum = 3;
        play.arrowNum = 0;
        _run.EndAttempt();
        _run.Host.StepSeconds(4f);
        return GameObject.Find("TipWindowPanel")!.Transform;
    }

    [Fact]
    public void The_hunting_ground_notice_comes_with_the_pass_that_opens_it_and_only_once()
    {
        // The order matters: a failure first shows that playing the level is not enough, the first
        // pass brings the notice and stores its key, and the later pass and failure must then stay
        // without it.
        Transform failed = EndForestThree(pass: false);
        Assert.True(AttemptRun.Shown("DefeatCanvas"));
        Assert.Null(failed.Find("TipHunt"));

        Transform passed = EndForestThree(pass: true);
        Assert.True(AttemptRun.Shown("SuccessPanel"));
        Assert.NotNull(passed.Find("TipHunt"));
        Assert.Equal("1", _run.Run.StoredPrefs()[TipWindowPanel.HuntShownKey]);

        Transform again = EndForestThree(pass: true);
        Assert.Null(again.Find("TipHunt"));
        Transform failedAgain = EndForestThree(pass: false);
        Assert.Null(failedAgain.Find("TipHunt"));
    }

    [Fact]
    public void A_duels_results_take_the_scoreboard_away_and_the_notices_and_pop_ups_lie_over_them()
    {
        _run.Host.Load("TestSceneDuelResults");
        _run.Host.StepSeconds(2f);

        Assert.Equal(0f, GameObject.Find("Hud")!.GetComponent<CanvasGroup>()!.Alpha);
        int results = GameObject.Find("DuelResults")!.Transform.GetSiblingIndex();
        // Among siblings a higher index is drawn later, so a panel must come after the results to
        // lie on top of them.
        Assert.True(GameObject.Find("TipWindowPanel")!.Transform.GetSiblingIndex() > results, "the notices lie under the results");
        // Next rival or Replay short of energy opens the energy pop-up, over the results too.
        Assert.True(GameObject.Find("EnergyPanel")!.Transform.GetSiblingIndex() > results, "the energy pop-up lies under the results");
    }

    [Fact]
    public void The_hunting_grounds_notice_shows_an_animal_that_hops_once_the_notice_has_come_up()
    {
        _run.Host.Load("TestSceneNotices");
        _run.Host.StepUntil(() => GameObject.Find("TipHunt") is { } n && n.GetComponent<TipPrefab>()!.isStart, 600, "the notice to come up");
        Animator animal = GameObject.Find("TipHunt")!.GetComponentInChildren<UnlockAnimal>()!.GetComponent<Animator>()!;
        // Three frames after the notice has come up the animal is in its hop and its scale has
        // left 1; one second later it must be still again.
        _run.Host.Step(3);
        Assert.True(animal.IsInState("Hop"));
        Assert.NotEqual(1f, animal.Transform.LocalScale.X);
        _run.Host.StepSeconds(1f);
        Assert.True(animal.IsInState("Still"));
    }

    /// <summary>
    /// Region 1 ends with level 20 and region 2 with level 40; both must lead to level 1 of the
    /// following region.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 2)]
    [InlineData(2, 40, 3)]
    public void Skipping_the_last_level_of_a_region_by_video_unlocks_and_enters_the_next_regions_first_free_of_energy(int region, int last, int next)
    {
        PlayManager play = _run.Enter(region, last);
        // Energy is noted after the level was entered, so that only a charge made by the skip
        // itself would show up.
        int energy = _run.Game.energy;
        _run.EndPastRevive(play);
        _run.Host.Click("SkipLevel");
        _run.Host.StepSeconds(DesktopHost.BonusLength + 0.5f);
        PlayManager following = _run.WaitForLevel(play);
        Assert.Equal((next, 1), (_run.Game.SceneID, _run.Game.LevelID));
        Assert.Equal(1, AttemptRun.Result(next, 1).inOpen);
        Assert.Equal(energy, _run.Game.energy);
        Assert.NotNull(following);
        string saved = File.ReadAllText(Application.PersistentDataPath + checkDataManager.ScoreSaveFile);
        // The unlock is read back from the save file too, since a change held only in memory would
        // be lost at the next start.
        Assert.Equal(1, JsonUtility.FromJson<ScoreData>(saved).scoreData.First(s => s.checkType == next && s.checkID == 1).inOpen);
    }

    [Fact]
    public void The_skip_button_is_not_offered_on_the_last_level_of_the_main_line()
    {
        PlayManager play = _run.Enter(3, 20);
        _run.EndPastRevive(play);
        Assert.True(AttemptRun.Shown("DefeatCanvas"));
        Assert.Null(GameObject.Find("SkipLevel"));
        // The restart button proves that the defeat screen's buttons are there, so the missing
        // skip button is a real absence.
        Assert.NotNull(GameObject.Find("DefeatRestart"));
    }
}
