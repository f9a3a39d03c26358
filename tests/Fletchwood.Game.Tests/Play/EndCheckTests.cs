/*
 * Ends attempts in different states and checks which screen follows: the revive offer, the defeat
 * screen or the results. FailAttempt, or a hand-set PlayManager, puts the level at its end, and
 * EndAttempt carries it to the decision. From there a test watches the video, closes it early,
 * declines or lets the offer run out by stepping the host, then reads the panels, arrows,
 * interstitials and stored values. Later steps depend on the earlier ones, since an offer must be
 * open before its buttons can be clicked.
 */
namespace Fletchwood.Game.Tests.Play;

public sealed class EndCheckTests : IDisposable
{
    private readonly AttemptRun _run = new();

    public void Dispose() => _run.Dispose();

    // Forest level 2 needs a score of 30.
    private PlayManager FailAttempt(int score = 29)
    {
        PlayManager play = _run.Enter(1, 2);
        play.scoreTotal = score;
        play.arrowNum = 0;
        _run.Host.Step();
        _run.EndAttempt();
        return play;
    }

    [Fact]
    public void A_failed_attempt_is_offered_the_revive_with_the_pause_button_hidden()
    {
        FailAttempt();
        Assert.True(AttemptRun.Shown("RevivePanel"));
        Assert.True(_run.Desktop.BannerShown);
        Assert.Null(GameObject.Find("PauseBtn"));
        Assert.False(AttemptRun.Shown("DefeatCanvas"));
    }

    [Fact]
    public void A_watched_revive_video_gives_two_arrows_and_play_resumes_with_the_pause_button_back()
    {
        PlayManager play = FailAttempt();
        // The HUD's arrow row, every arrow of the level shot.
        var row = new GameObject("ArrowRow");
        // Twelve arrow icons start switched off, so the two found active later can only have been
        // lit by the revive. The row's component is added once its children exist.
        for (int i = 0; i < 12; i++)
        {
            new GameObject("Arrow" + i).Transform.SetParent(row.Transform, false);
            row.Transform.GetChild(i).GameObject.SetActive(false);
        }
        row.AddComponent<ArrowNumShow>();
        int comebacks = 0;
        CallBack onComeBack = () => comebacks++;
        // The listener counts camera returns, so the check below catches a missing broadcast as
        // well as a repeated one. It is removed in the finally block because EventCenter is shared
        // statically and would carry it into later tests.
        EventCenter.AddListener(EventType.CameraComeBack, onComeBack);
        try
        {
            _run.Host.Click("ReviveVideo");
            Assert.True(_run.Desktop.BonusShowing);
            Assert.NotNull(GameObject.Find("BonusCard"));
            // The revive countdown stands still while the bonus card covers the game.
            _run.Host.StepSeconds(DesktopHost.BonusLength + 0.5f);
            Assert.Equal(2, play.arrowNum);
            Assert.Equal(2, row.Transform.Children.Count(c => c.GameObject.ActiveSelf));
            // The revive is counted here, and this count is what keeps a second offer from coming.
            Assert.Equal(1, play.resurrectionNum);
            Assert.Equal(1, comebacks);
            Assert.False(AttemptRun.Shown("RevivePanel"));
            Assert.False(_run.Desktop.BannerShown);
            Assert.NotNull(GameObject.Find("PauseBtn"));
            Assert.False(AttemptRun.Shown("DefeatCanvas"));
            Assert.Equal(1f, Time.TimeScale);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.CameraComeBack, onComeBack);
        }
    }

    [Fact]
    public void A_video_closed_early_gives_nothing_and_the_offer_still_runs_out()
    {
        PlayManager play = FailAttempt();
        _run.Host.Click("ReviveVideo");
        _run.Host.StepSeconds(1f);
        // The video is cancelled after one second, well before its end. The six seconds that
        // follow outlast the offer's countdown, so defeat must open with still no arrows.
        _run.Host.Click("CancelBonus");
        Assert.False(_run.Desktop.BonusShowing);
        _run.Host.StepSeconds(6f);
        Assert.Equal(0, play.arrowNum);
        Assert.True(AttemptRun.Shown("DefeatCanvas"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_declined_or_expired_offer_opens_the_defeat_screen_and_saves(bool declined)
    {
        FailAttempt();
        // Gold is changed after the attempt has failed, so finding 1234 in the stored values
        // proves that a save came later, with the defeat screen.
        _run.Game.gold = 1234;
        if (declined)
        {
            // The decline button is not there at first; it can be clicked only after
            // ReviveDeclineDelay has passed.
            Assert.Null(GameObject.Find("ReviveClose"));
            _run.Host.StepSeconds(LevelPanels.ReviveDeclineDelay + 0.1f);
            _run.Host.Click("ReviveClose");
        }
        else
        {
            // 5.2 seconds is just enough to let the offer expire untouched.
            _run.Host.StepSeconds(5.2f);
        }
        Assert.True(AttemptRun.Shown("DefeatCanvas"));
        Assert.NotNull(GameObject.Find("Screen"));
        Assert.False(AttemptRun.Shown("RevivePanel"));
        Assert.False(AttemptRun.Shown("GamingCanvas"));
        Assert.Equal("1234", _run.Run.StoredPrefs()["gold"]);
        // Forest level 2 is one of the first two: no interstitial on its defeat.
        Assert.Equal(0, _run.Desktop.Interstitials);
    }

    [Fact]
    public void After_one_revive_a_failed_attempt_goes_straight_to_defeat_and_later_levels_show_one_interstitial()
    {
        PlayManager play = _run.Enter(1, 4);
        _run.EndPastRevive(play);
        Assert.True(AttemptRun.Shown("DefeatCanvas"));
        Assert.False(AttemptRun.Shown("RevivePanel"));
        Assert.Equal(1, _run.Desktop.Interstitials);
        // Opening defeat a second time must not bring another interstitial, so the count stays at
        // 1.
        EventCenter.Broadcast(EventType.DefeatOpen);
        Assert.Equal(1, _run.Desktop.Interstitials);
    }

    /// <summary>
    /// The offer needs a star from an earlier pass and fewer than three missions met now. With 1
    /// stored and 2 met it comes; with 3 met nothing is left to gain; with 0 stored this is a first
    /// pass and goes straight to the results.
    /// </summary>
    [Theory]
    // stored stars, missions met now, revive offered
    [InlineData(1, 2, true)]
    [InlineData(2, 1, true)]
    [InlineData(1, 3, false)]
    [InlineData(0, 2, false)]
    public void A_passed_replay_with_missions_left_is_offered_the_revive_and_declining_leads_to_the_results(int storedStars, int missions, bool offered)
    {
        // The stored stars are set before the level is entered, so the attempt counts as a replay
        // from its start.
        AttemptRun.Result(1, 2).totalStar_get = storedStars;
        PlayManager play = _run.Enter(1, 2);
        _run.EndForestTwo(play, missions);
        Assert.Equal(offered, AttemptRun.Shown("RevivePanel"));
        Assert.Equal(!offered, AttemptRun.Shown("SuccessPanel"));
        if (offered)
        {
            // When the offer lapses the level still counts as passed, so the results open and not
            // the defeat screen.
            _run.Host.StepSeconds(5.2f);
            Assert.True(AttemptRun.Shown("SuccessPanel"));
            Assert.False(AttemptRun.Shown("DefeatCanvas"));
        }
    }

    [Fact]
    public void A_hunting_level_with_every_animal_down_gets_no_offer_whatever_its_stars()
    {
        // One stored star would make a shooting replay eligible for the offer; here the empty
        // animal count has to rule it out.
        AttemptRun.Result(1, 3).totalStar_get = 1;
        PlayManager play = _run.Enter(1, 3);
        play.scoreTotal = 100;
        play.animalNum = 0;
        _run.Host.Step();
        _run.EndAttempt();
        Assert.False(AttemptRun.Shown("RevivePanel"));
        Assert.True(AttemptRun.Shown("SuccessPanel"));
    }
}
