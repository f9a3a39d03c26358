/*
 * Checks how the mission rows of the in-level, pause and results screens judge the same mission,
 * which they do by different rules for some kinds. Play enters a level and replaces its missions
 * with a single one; a test then sets the counters on the PlayManager and steps frames so the
 * in-level row updates. The pause and results rows are found even when their screens are hidden,
 * and where needed are filled by calling SwitchMession directly.
 */
namespace Fletchwood.Game.Tests.Play;

public sealed class MissionPanelTests : IDisposable
{
    private readonly AttemptRun _run = new();

    public void Dispose() => _run.Dispose();

    private PlayManager Play(int kind, int aim)
    {
        PlayManager play = _run.Enter(1, 2);
        // Only the first slot holds a mission; the two others are zero. The star count is reset as
        // well, so a star seen later comes from this mission alone.
        _run.Game.MessionID = new[] { kind, 0, 0 };
        _run.Game.MessionData = new[] { aim, 0, 0 };
        play.starNum = 0;
        return play;
    }

    /// <summary>The first mission row of a kind (each kind of row sits on its own screen, shown or not).</summary>
    public static T First<T>() where T : Component =>
        GameObject.Find("LevelCanvas")!.GetComponentsInChildren<T>(includeInactive: true)[0];

    /// <summary>
    /// Kind 1 is measured by the score and kind 2 by the nine rings. For example, 2 of 3 rings
    /// fills 0.667 of the bar, while 4 of 3 still reads 4/3 but the bar stops at 1.
    /// </summary>
    [Theory]
    // kind, aim, score, nine rings → progress text, fill, met
    [InlineData(1, 100, 99, 0, "99/100", 0.99f, false)]
    [InlineData(1, 100, 100, 0, "100/100", 1f, true)]
    // A count's bar moves with its progress and is full exactly when the mission is met.
    [InlineData(2, 3, 0, 2, "2/3", 0.667f, false)]
    [InlineData(2, 3, 0, 3, "3/3", 1f, true)]
    [InlineData(2, 3, 0, 4, "4/3", 1f, true)]
    // An aim of 0: the score's ratio is infinite once anything is scored; a count's quotient stays 0.
    [InlineData(1, 0, 5, 0, "5/0", 1f, true)]
    [InlineData(1, 0, 0, 0, "0/0", 0f, false)]
    [InlineData(2, 0, 0, 3, "3/0", 0f, false)]
    public void The_in_level_and_pause_panels_show_progress_and_fill_and_the_in_level_one_counts_its_star_once(int kind, int aim, int score, int nines, string progress, float fill, bool met)
    {
        PlayManager play = Play(kind, aim);
        play.scoreTotal = score;
        play.nineRingNum = nines;
        // Three frames run with the mission met, so a row that added its star on each frame would
        // give 3 and not 1.
        _run.Host.Step(3);
        MessionPanel panel = First<MessionPanel>();
        Assert.Equal(progress, panel.scorePercent.Content);
        Assert.Equal(fill, panel.slide.FillAmount, 3);
        Assert.Equal(met ? 1 : 0, play.starNum);
        // The met mark and the progress text take turns: one is active exactly when the other is
        // not.
        Assert.Equal(met, panel.getScore.GameObject.ActiveSelf);
        Assert.Equal(!met, panel.scorePercent.GameObject.ActiveSelf);
        MessionPanel_Pause pause = First<MessionPanel_Pause>();
        pause.SwitchMession(kind, aim);
        Assert.Equal(fill, pause.Slider.FillAmount, 3);
        MessionPanel_Success results = First<MessionPanel_Success>();
        results.SwitchMession(kind, aim);
        Assert.Equal(met, results.inGet);
    }

    [Fact]
    public void Balloons_count_in_level_at_once_are_never_marked_on_pause_and_never_a_star_on_the_results()
    {
        // No balloon is counted in this test, yet the in-level row gives its star within two
        // frames; the pause and results rows must not follow it.
        PlayManager play = Play(7, 1);
        _run.Host.Step(2);
        Assert.Equal(1, play.starNum);
        Assert.Equal("Break balloons", First<MessionPanel>().messionText.Content);
        Assert.False(First<MessionPanel_Pause>().getScore.ActiveSelf);
        First<MessionPanel_Success>().SwitchMession(7, 1);
        Assert.False(First<MessionPanel_Success>().inGet);
    }

    [Fact]
    public void A_crack_shot_counts_in_level_from_the_start_but_on_the_results_only_without_a_miss_and_on_pause_only_with_no_arrow_left()
    {
        PlayManager play = Play(8, 1);
        // No animals are left but arrows remain. That is enough for the in-level and results rows,
        // while the pause row also waits for the arrows to run out.
        play.animalNum = 0;
        _run.Host.Step(2);
        Assert.Equal(1, play.starNum);
        MessionPanel_Pause pause = First<MessionPanel_Pause>();
        Assert.False(pause.getScore.ActiveSelf);
        MessionPanel_Success result = First<MessionPanel_Success>();
        result.SwitchMession(8, 1);
        Assert.True(result.inGet);

        // A single miss turns the results row to not met, but the star already counted in the
        // level is not taken back.
        play.missAimNum = 1;
        _run.Host.Step(2);
        Assert.Equal(1, play.starNum);
        result.SwitchMession(8, 1);
        Assert.False(result.inGet);
        Assert.Equal("0", result.messionNumText.Content);

        // With the miss cleared and the last arrow gone, the pause row is marked at last and its
        // bar is full.
        play.missAimNum = 0;
        play.arrowNum = 0;
        _run.Host.Step(2);
        Assert.True(pause.getScore.ActiveSelf);
        Assert.Equal(1f, pause.Slider.FillAmount);
    }

    [Fact]
    public void An_unknown_kind_leaves_the_texts_alone_and_is_never_met()
    {
        PlayManager play = Play(9, 1);
        // A score of 500 would meet a score mission with an aim of 1, so an unmet result shows
        // that kind 9 does not fall back to the score.
        play.scoreTotal = 500;
        _run.Host.Step(2);
        Assert.Equal(0, play.starNum);
        MessionPanel_Success result = First<MessionPanel_Success>();
        result.SwitchMession(9, 1);
        Assert.False(result.inGet);
        // The row keeps what it last showed: the level's own first mission.
        Assert.Equal("Required Score", First<MessionPanel>().messionText.Content);
    }
}
