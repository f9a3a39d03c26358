/*
 * Checks pausing, continuing, restarting and leaving a level, and when the pause button can be
 * reached. Most tests enter a level, or a challenge with its ticket, click buttons by name and
 * step the host, whose clock goes on while game time stands still. That difference is what shows
 * whether something really stopped. The restart and home tests go on to the next scene and check
 * what was charged or cleared.
 */
namespace Fletchwood.Game.Tests.Play;

public sealed class PauseAndRestartTests : IDisposable
{
    private readonly AttemptRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>A time-out on game time, like the arrow's three seconds in flight.</summary>
    private sealed class TimeOut : Component
    {
        public bool Fired;

        /// <summary>
        /// Invoke counts game time, so three seconds spent in a pause must not set Fired.
        /// </summary>
        protected override void Start() => Invoke(() => Fired = true, 3f);
    }

    /// <summary>
    /// The last value is the index of the badge that should be active: 0 for shooting and 1 for
    /// hunting. The other one is found as 1 minus that index and must be off.
    /// </summary>
    [Theory]
    [InlineData(4, "SHOT 1", 0)]
    [InlineData(5, "HUNT 1", 1)]
    public void The_pause_panel_of_a_challenge_says_which_track_it_is(int type, string label, int badgeShown)
    {
        _run.Game.ticket_Shooting = _run.Game.ticket_Hunting = 1;
        _run.Game.EnterHuntingGame(checkDataManager.Instance.huntingData.First(d => d.targetType == type));
        _run.WaitForLevel();
        Transform pause = GameObject.Find("PausePanel")!.Transform;
        Assert.Equal(label, pause.FindDeep("SceneNum")!.GetComponent<Text>()!.Content);
        Transform badge = pause.FindDeep("LevelIcon")!;
        Assert.True(badge.GetChild(badgeShown).GameObject.ActiveSelf);
        Assert.False(badge.GetChild(1 - badgeShown).GameObject.ActiveSelf);
    }

    [Fact]
    public void Pause_stops_game_time_and_continue_returns_to_exactly_the_running_state()
    {
        PlayManager play = _run.Enter(1, 2);
        TimeOut timeOut = new GameObject("Arrow").AddComponent<TimeOut>();
        // One second runs before the pause and 2.2 after it, 3.2 in all, so the time-out fires
        // only then. The five paused seconds alone would have been enough to fire it if they
        // counted.
        _run.Host.StepSeconds(1f);
        _run.Host.Click("PauseBtn");
        Assert.True(play.isPause);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AttemptRun.Shown("PausePanel"));
        Assert.False(AttemptRun.Shown("GamingCanvas"));
        Assert.True(_run.Desktop.BannerShown);
        _run.Host.StepSeconds(5f);
        Assert.False(timeOut.Fired);

        _run.Host.Click("PauseContinue");
        Assert.False(play.isPause);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AttemptRun.Shown("PausePanel"));
        Assert.True(AttemptRun.Shown("GamingCanvas"));
        Assert.False(_run.Desktop.BannerShown);
        _run.Host.StepSeconds(2.2f);
        Assert.True(timeOut.Fired);
        // One pause followed by one continue must leave two lines with this page name in the
        // analytics file.
        string[] pages = File.ReadAllLines(_run.Desktop.AnalyticsPath).Where(l => l.Contains("PausePanel_PauseBtn")).ToArray();
        Assert.Equal(2, pages.Length);
    }

    [Fact]
    public void Pause_stops_the_countdown_of_a_timed_challenge()
    {
        _run.Game.ticket_Shooting = 1;
        _run.Game.EnterHuntingGame(checkDataManager.Instance.huntingData.First(d => d.targetType == 4));
        PlayManager play = _run.WaitForLevel();
        Assert.True(play.isGaming);
        _run.Host.StepSeconds(1f);
        // The clock runs down from gameTime, so a lower value proves it was moving before the
        // pause.
        Assert.True(play.countTime < play.gameTime);
        _run.Host.Click("PauseBtn");
        float before = play.countTime;
        _run.Host.StepSeconds(3f);
        Assert.Equal(before, play.countTime, 3);
        _run.Host.Click("PauseContinue");
        _run.Host.StepSeconds(1f);
        // After continuing, one stepped second must take at least 0.9 off the clock; the margin
        // allows for frame steps.
        Assert.True(play.countTime < before - 0.9f);
    }

    /// <summary>
    /// The second value is read by type: arrows left for a level, or one more than the seconds left
    /// for a challenge. Both rows come out at zero, which is when the end is being decided.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(4, 1)]
    public void The_pause_button_hides_when_the_end_is_being_decided(int levelType, int arrowsOrTime)
    {
        PlayManager play;
        if (levelType == 4)
        {
            _run.Game.ticket_Shooting = 1;
            _run.Game.EnterHuntingGame(checkDataManager.Instance.huntingData.First(d => d.targetType == 4));
            play = _run.WaitForLevel();
            play.countTime = arrowsOrTime - 1;
        }
        else
        {
            play = _run.Enter(1, 2);
            play.arrowNum = arrowsOrTime;
        }
        _run.Host.Step(2);
        Assert.Null(GameObject.Find("PauseBtn"));
    }

    /// <summary>
    /// Ten is the price, so 10 is just enough and leaves 0, while 9 is refused and stays as it was.
    /// </summary>
    [Theory]
    // energy before, reloads, energy after
    [InlineData(10, true, 0)]
    [InlineData(9, false, 9)]
    public void Restart_from_the_pause_panel_charges_ten_energy_or_opens_the_energy_panel(int energy, bool reloads, int after)
    {
        PlayManager play = _run.Enter(1, 2);
        _run.Game.energy = energy;
        _run.Host.Click("PauseBtn");
        _run.Host.Click("PauseRestart");
        if (reloads)
        {
            // Passing the old PlayManager makes the wait last until the reloaded level has its
            // own.
            PlayManager again = _run.WaitForLevel(play);
            Assert.NotSame(play, again);
            Assert.Equal(2, _run.Game.LevelID);
            Assert.Equal(after.ToString(), _run.Run.StoredPrefs()["energy"]);
        }
        else
        {
            _run.Host.Step();
            // Nothing was reloaded: the same PlayManager is still in place after the frame, and
            // the energy pop-up has opened over the pause.
            Assert.Same(play, PlayManager.Instance);
            Assert.True(AttemptRun.Shown("EnergyPanel"));
            // Paused: the pop-up is full size at once.
            Assert.Equal(Vector3.One, GameObject.Find("EnergyPanel")!.Transform.GetChild(0).LocalScale);
        }
        Assert.Equal(after, _run.Game.energy);
    }

    [Fact]
    public void Home_from_the_defeat_screen_leaves_for_the_menu()
    {
        PlayManager play = _run.Enter(1, 2);
        // The defeat screen opens only once the revive is out of the way, and its home button is
        // needed here.
        _run.EndPastRevive(play);
        _run.Host.Click("DefeatHome");
        _run.Host.StepUntil(() => _run.Loaded[^1] == AttemptRun.MenuStandIn, 30, "the menu");
        // Leaving must also clear the level being played, so that the menu does not start with an
        // old one.
        Assert.Equal(0, _run.Game.SceneID);
        Assert.Null(_run.Game.checkData);
    }

    [Fact]
    public void While_playing_the_control_layer_lets_the_pointer_through_except_on_its_pause_button()
    {
        _run.Enter(1, 2);
        Assert.True(AttemptRun.Shown("GamingCanvas"));
        Transform layer = GameObject.Find("GamingCanvas")!.Transform;
        var hits = new List<RaycastResult>();
        // The first ray goes through a mission row, where no part of the control layer may catch
        // it, or it would block aiming there. The second goes through the pause button, which has
        // to be hit.
        EventSystem.Current!.RaycastAll(_run.Host.WidgetCenter("Mession1"), hits);
        Assert.DoesNotContain(hits, hit => hit.GameObject!.Transform.IsChildOf(layer));
        EventSystem.Current!.RaycastAll(_run.Host.WidgetCenter("PauseBtn"), hits);
        Assert.Contains(hits, hit => hit.GameObject!.Name == "PauseBtn");
    }
}
