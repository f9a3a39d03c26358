/*
 * Checks that the settings pop-up lies on top of the pause panel without taking its place. The
 * tests play through the host, with clicks, key presses and stepped seconds, and then read both
 * the panels on show and the state of the PlayManager. Every test gets its own AttemptRun, because
 * xUnit builds a new instance of the class for each test and disposes it afterwards.
 */
namespace Fletchwood.Game.Tests.Play;

public sealed class PauseSettingsTests : IDisposable
{
    private readonly AttemptRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_pause_panel_opens_the_settings_over_the_stopped_level_and_closing_them_leaves_it_paused()
    {
        PlayManager play = _run.Enter(1, 2);
        _run.Host.StepSeconds(0.5f);
        _run.Host.Click("PauseBtn");
        Assert.Equal(0f, Time.TimeScale);

        _run.Host.Click("PauseSettings");
        _run.Host.StepSeconds(0.3f);
        OptionPanel options = EngineObject.FindObjectOfType<OptionPanel>()!;
        Assert.True(AttemptRun.Shown(SettingsScreenBuilder.Name));
        // The pop-up grows on real time, while the game's time stands still.
        Assert.Equal(1f, options.Transform.GetChild(0).LocalScale.Y);

        _run.Host.Click(options.Transform.FindDeep("masterVolume")!.Find("Less")!.GameObject);
        Assert.Equal(90, GameSettings.Instance.masterVolume);
        _run.Host.Click(options.Transform.GetChild(0).Find("CloseButton")!.GameObject);
        _run.Host.StepSeconds(0.3f);
        Assert.False(AttemptRun.Shown(SettingsScreenBuilder.Name));
        Assert.True(play.isPause);
        Assert.True(AttemptRun.Shown("PausePanel"));
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void The_back_key_closes_the_settings_first_and_only_then_resumes_the_level()
    {
        PlayManager play = _run.Enter(1, 2);
        _run.Host.StepSeconds(0.5f);
        _run.Host.Click("PauseBtn");
        _run.Host.Click("PauseSettings");
        _run.Host.StepSeconds(0.3f);

        // The first press has to be used up by the settings alone, so isPause is still true after
        // it. The 0.3 seconds let the pop-up close before the second press reaches the pause
        // itself.
        _run.Host.PressKey(KeyCode.Escape);
        _run.Host.StepSeconds(0.3f);
        Assert.False(AttemptRun.Shown(SettingsScreenBuilder.Name));
        Assert.True(play.isPause);
        _run.Host.PressKey(KeyCode.Escape);
        Assert.False(play.isPause);
    }
}
