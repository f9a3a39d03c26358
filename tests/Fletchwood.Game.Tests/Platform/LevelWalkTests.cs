namespace Fletchwood.Game.Tests.Platform;

// The panels of a level, with the keyboard alone and with the pad alone: each shows a cancel button, the D-pad
// reaches every button of it, and Escape or B does what pressing that cancel by focus does.
public sealed class LevelWalkTests
{
    // A panel of a level: how the attempt gets there, its cancel, what stands on top once it is pressed (another
    // panel's cancel, or null when the player has been taken back to the menu), and the forest level played.
    private sealed record Panel(Action<AttemptRun, FocusWalker> Reach, string Cancel, string? Then, int Level = 2);

    private static readonly Dictionary<string, Panel> Panels = new()
    {
        // P or Start, the keys' and the pad's own way to pause.
        ["Pause"] = new((run, _) => Pause(run), "PausePanel/Body/PauseContinue", "PauseBtn"),
        ["Revive offer"] = new((run, _) => Fail(run), "ReviveClose", "DefeatHome"),
        ["Level failed"] = new((run, walker) =>
        {
            Fail(run);
            walker.WalkTo("ReviveClose");
            walker.Confirm();
            run.Host.StepSeconds(1f);
        }, "DefeatHome", null),
        ["Results"] = new((run, _) => Win(run), "SuccessHome", null),
        // The last forest level won without the stars the snow asks for: "Next" meets the star gate.
        ["Star gate"] = new((run, walker) =>
        {
            foreach (ScoreOne result in checkDataManager.Instance.mainScoreData)
            {
                result.totalStar_get = 0;
            }
            Win(run);
            walker.WalkTo("nextLeve");
            walker.Confirm();
            run.Host.StepSeconds(1f);
        }, "StarClose", "SuccessHome", Level: 20),
    };

    public static TheoryData<string, FocusWalker.Hands, bool> Walks() => FocusWalker.EveryWay(Panels.Keys);

    [Theory]
    [MemberData(nameof(Walks))]
    public void Every_panel_of_a_level_leaves_by_its_cancel_on_the_back_key_or_by_focus(string name, FocusWalker.Hands hands, bool backKey)
    {
        Panel panel = Panels[name];
        using var run = new AttemptRun();
        run.Enter(1, panel.Level);
        var walker = new FocusWalker(run.Host, hands);
        panel.Reach(run, walker);
        Assert.True(FocusWalker.CancelOnTopIs(panel.Cancel), $"{name} shows no cancel button '{panel.Cancel}' on top; the top one is {FocusWalker.TopCancel ?? "none"}");
        if (hands == FocusWalker.Hands.Pad)
        {
            walker.AssertPadReachesEverything(name);
        }

        int scenes = run.Loaded.Count;
        if (backKey)
        {
            walker.Back();
        }
        else
        {
            walker.WalkTo(panel.Cancel);
            walker.Confirm();
        }
        run.Host.StepSeconds(1.5f);
        if (panel.Then is null)
        {
            Assert.Equal(AttemptRun.MenuStandIn, run.Loaded.Skip(scenes).LastOrDefault());
        }
        else
        {
            Assert.True(FocusWalker.CancelOnTopIs(panel.Then), $"after {name} the cancel on top is {FocusWalker.TopCancel ?? "none"}, not '{panel.Then}'");
        }
        Assert.Empty(run.Run.Tips);
    }

    private static void Pause(AttemptRun run)
    {
        run.Host.StepSeconds(0.5f);
        if (Input.GamepadConnected)
        {
            run.Host.PressGamepad(GamepadButton.Start);
        }
        else
        {
            run.Host.PressKey(KeyCode.P);
        }
        run.Host.StepSeconds(0.5f);
        Assert.True(run.Play.isPause);
    }

    // Forest level 2 needs 30 points. The revive offer's decline shows a moment after the offer, as a click finds it.
    private static void Fail(AttemptRun run)
    {
        run.Play.scoreTotal = 10;
        run.Play.arrowNum = 0;
        run.Host.Step();
        run.EndAttempt();
        run.Host.StepSeconds(LevelPanels.ReviveDeclineDelay + 0.2f);
    }

    private static void Win(AttemptRun run)
    {
        run.Play.scoreTotal = run.Game.MessionData[0] + 20;
        run.Play.arrowNum = 0;
        run.Host.Step();
        run.EndAttempt();
        run.Host.StepUntil(() => FocusWalker.TopCancel is not null, 900, "the results' buttons");
    }
}
