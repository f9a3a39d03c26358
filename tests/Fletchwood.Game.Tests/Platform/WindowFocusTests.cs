/*
 * Checks what the game does when its window loses the focus: a level in play pauses and the sound
 * goes silent, each under its own setting, and coming back restores the sound but not the play.
 * The tests flip IsFocused on the headless window and then step the host once, which is when the
 * game reacts.
 */
namespace Fletchwood.Game.Tests.Platform;

public sealed class WindowFocusTests : IDisposable
{
    private readonly AttemptRun _run = new();

    public void Dispose() => _run.Dispose();

    private HeadlessWindow Window => _run.Host.Window;

    private static float MusicVolume => AudioManager.current.musicSource.Volume;

    /// <summary>
    /// The callback runs between the two steps, when the game has noticed the loss but not yet the
    /// return, so assertions about being away belong in it.
    /// </summary>
    private void LoseFocusAndComeBack(Action whileAway)
    {
        Window.IsFocused = false;
        _run.Host.Step();
        whileAway();
        Window.IsFocused = true;
        _run.Host.Step();
    }

    [Fact]
    public void A_level_in_play_pauses_and_falls_silent_when_the_window_loses_the_focus_and_stays_paused_on_return()
    {
        PlayManager play = _run.Enter(1, 2);
        _run.Host.StepSeconds(0.5f);

        LoseFocusAndComeBack(() =>
        {
            Assert.True(play.isPause);
            Assert.True(AttemptRun.Shown("PausePanel"));
            Assert.Equal(0f, MusicVolume);
            Assert.Equal(0f, AudioManager.current.voiceSource.Volume);
        });

        Assert.True(play.isPause);
        Assert.Equal(1f, MusicVolume);
    }

    /// <summary>
    /// Both settings on is the default, covered by the test above; these rows turn off one, the
    /// other, and both, to show that neither drags the other along.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void Each_focus_setting_turns_its_own_behaviour_off(int pauseOnFocusLoss, int muteOnFocusLoss)
    {
        GameSettings.Instance.Set(nameof(GameSettings.pauseOnFocusLoss), pauseOnFocusLoss);
        GameSettings.Instance.Set(nameof(GameSettings.muteOnFocusLoss), muteOnFocusLoss);
        PlayManager play = _run.Enter(1, 2);
        _run.Host.StepSeconds(0.5f);

        LoseFocusAndComeBack(() =>
        {
            Assert.Equal(pauseOnFocusLoss == 1, play.isPause);
            Assert.Equal(muteOnFocusLoss == 1 ? 0f : 1f, MusicVolume);
        });
    }

    [Fact]
    public void Turning_the_mute_off_while_away_brings_the_sound_back_at_once()
    {
        Window.IsFocused = false;
        _run.Host.Step();
        Assert.Equal(0f, MusicVolume);

        // No step follows and the window is still unfocused, so changing the setting must itself
        // restore the volume.
        GameSettings.Instance.Set(nameof(GameSettings.muteOnFocusLoss), 0);
        Assert.Equal(1f, MusicVolume);
    }

    [Fact]
    public void A_paused_level_is_not_resumed_by_a_focus_loss()
    {
        PlayManager play = _run.Enter(1, 2);
        _run.Host.StepSeconds(0.5f);
        // The player's own pause comes first; losing the focus must leave it in place, not toggle
        // it off.
        _run.Host.Click("PauseBtn");

        LoseFocusAndComeBack(() => Assert.True(play.isPause));
        Assert.True(play.isPause);
    }
}
