namespace Fletchwood.Game.Tests.Platform;

// A duel's panels, with the keyboard alone and with the pad alone, as a level's are: each shows a cancel button,
// the D-pad reaches every button of it, and Escape or B does what pressing that cancel by focus does.
public sealed class DuelWalkTests
{
    public enum Panel
    {
        // P or Start: the pause panel's continue gives the duel back.
        Pause,

        // A whole duel shot: the results' way home.
        Results,
    }

    public static TheoryData<Panel, FocusWalker.Hands, bool> Walks() => FocusWalker.EveryWay(Enum.GetValues<Panel>());

    [Theory]
    [MemberData(nameof(Walks))]
    public void Every_panel_of_a_duel_leaves_by_its_cancel_on_the_back_key_or_by_focus(Panel panel, FocusWalker.Hands hands, bool backKey)
    {
        using var run = new DuelRun();
        run.Enter(1, seed: 11);
        run.StartPlaying();
        var walker = new FocusWalker(run.Host, hands);
        string cancel;
        if (panel == Panel.Pause)
        {
            run.Host.Step();
            if (hands == FocusWalker.Hands.Pad)
            {
                run.Host.PressGamepad(GamepadButton.Start);
            }
            else
            {
                run.Host.PressKey(KeyCode.P);
            }
            run.Host.StepSeconds(0.5f);
            Assert.True(run.Level.Play.isPause);
            cancel = "PausePanel/Body/PauseContinue";
        }
        else
        {
            while (!run.Match.IsOver)
            {
                run.Shoot();
            }
            run.Host.StepUntil(() => FocusWalker.TopCancel is not null, 600, "the results' buttons");
            cancel = "DuelHome";
        }
        Assert.True(FocusWalker.CancelOnTopIs(cancel), $"the duel's {panel} shows no cancel '{cancel}' on top; the top one is {FocusWalker.TopCancel ?? "none"}");
        if (hands == FocusWalker.Hands.Pad)
        {
            walker.AssertPadReachesEverything("the duel's " + panel);
        }

        int scenes = run.Level.Loaded.Count;
        if (backKey)
        {
            walker.Back();
        }
        else
        {
            walker.WalkTo(cancel);
            walker.Confirm();
        }
        run.Host.StepSeconds(1.5f);
        if (panel == Panel.Pause)
        {
            Assert.False(run.Level.Play.isPause);
            Assert.True(FocusWalker.CancelOnTopIs("PauseBtn"), $"after the pause the cancel on top is {FocusWalker.TopCancel ?? "none"}");
        }
        else
        {
            run.Host.StepUntil(() => SceneManager.GetActiveScene().Name == SceneNames.Main, 600, "the way home");
            Assert.Contains(SceneNames.Main, run.Level.Loaded.Skip(scenes));
        }
        Assert.Empty(run.Level.Run.Tips);
    }
}
