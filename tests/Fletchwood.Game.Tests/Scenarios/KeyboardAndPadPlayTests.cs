namespace Fletchwood.Game.Tests.Scenarios;

// A ring-target level played to its results with the keyboard alone and with the gamepad alone: the start panel
// confirmed away, every arrow drawn, steered and released by keys or the stick, the pause opened and closed on the
// way, and the results screen left by the back key, which goes home.
public sealed class KeyboardAndPadPlayTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_target_level_is_played_to_its_results_without_the_pointer(bool pad)
    {
        using var run = new LevelRun();
        var archer = new KeyArcher(run.Host, pad);
        run.Enter(run.Level(1, 1));
        run.Host.StepUntil(() => run.StartPanel.isOpen, 600, "the start panel");
        archer.Confirm();
        Assert.True(run.StartPanel.isClick);

        // A pause by the pause key and back again, before the first shot.
        run.Host.StepUntil(() => archer.Rig.playerGameState == PlayerGameState.Ready, 600, "the rig to be ready");
        if (pad)
        {
            run.Host.PressGamepad(GamepadButton.Start);
        }
        else
        {
            run.Host.PressKey(KeyCode.P);
        }
        Assert.True(run.Play.isPause);
        Assert.Equal(0f, Time.TimeScale);
        archer.Back();
        Assert.False(run.Play.isPause);
        Assert.Equal(1f, Time.TimeScale);

        int arrows = run.Play.arrowNum;
        for (int shot = 0; shot < arrows; shot++)
        {
            archer.ShootAt(run.FindTarget().GetChild(0));
            run.WaitForResolution();
        }
        Assert.Equal(0, run.Play.arrowNum);
        Assert.All(run.Shown, ring => Assert.True(ring >= 10, $"rings shown: {string.Join(", ", run.Shown)}"));

        run.Host.StepUntil(() => EngineObject.FindObjectOfType<SucessEndManager>() is { canvasGroup: { } shown } && MenuRun.Visible(shown), 900, "the results screen");
        run.Host.StepSeconds(3f);
        archer.Back();
        run.Host.StepUntil(() => run.Loaded[^1] == SceneNames.Load, 300, "the way home");
        Assert.Equal(0, run.Game.SceneID);
    }
}
