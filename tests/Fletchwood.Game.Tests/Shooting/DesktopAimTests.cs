namespace Fletchwood.Game.Tests.Shooting;

public sealed class DesktopAimTests
{
    private static float Pitch(PlayerCtl rig) => rig.CheckAngle(rig.Transform.EulerAngles.X);

    private static LevelRun Ready(int width = 1920, int height = 1080)
    {
        var run = new LevelRun(testLevel: true);
        run.Host.Loop.ScreenWidth = width;
        run.Host.Loop.ScreenHeight = height;
        run.Enter(run.Level(1, 1));
        run.StartPlaying();
        return run;
    }

    // Raises the aim by holding the pointer a share of the screen's height above the press point for a second.
    private static float PitchAfterHold(LevelRun run, float shareOfHeight)
    {
        Vector2 press = new(run.Host.Loop.ScreenWidth / 2f, run.Host.Loop.ScreenHeight / 2f);
        run.Host.PointerDown(press);
        run.Host.StepUntil(() => run.Rig.zoom == 0 && run.Rig.ctl, 120, "the zoom-in");
        float before = Pitch(run.Rig);
        run.Host.PointerMove(press + new Vector2(0f, shareOfHeight * run.Host.Loop.ScreenHeight));
        run.Host.Step(60);
        return Pitch(run.Rig) - before;
    }

    [Theory]
    // window, sensitivity, inverted → degrees of pitch (negative looks up) for a hold a tenth of the height up
    [InlineData(1920, 1080, 100, 0, -6.48f)]
    [InlineData(1280, 720, 100, 0, -6.48f)]
    [InlineData(3840, 2160, 100, 0, -6.48f)]
    [InlineData(1280, 720, 200, 0, -12.96f)]
    [InlineData(1280, 720, 100, 1, 6.48f)]
    public void A_drag_turns_as_far_at_any_window_size_times_the_sensitivity(int width, int height, int sensitivity, int inverted, float pitch)
    {
        using LevelRun run = Ready(width, height);
        GameSettings.Instance.Set("aimSensitivity", sensitivity);
        GameSettings.Instance.Set("invertAim", inverted);
        // 108 reference pixels × 2 °/px × 0.03 a second.
        Assert.Equal(pitch, PitchAfterHold(run, 0.1f), 1);
    }

    // Holds the draw until the view has zoomed in, where the rates are the rig's own.
    private static void DrawAndZoom(LevelRun run, bool pad = false)
    {
        if (pad)
        {
            run.Host.GamepadDown(GamepadButton.A);
        }
        else
        {
            run.Host.KeyDown(KeyCode.Space);
        }
        run.Host.StepUntil(() => run.Rig.ctl && run.Rig.zoom == 0, 120, "the zoom-in");
    }

    [Theory]
    [InlineData(false, 18f)]
    [InlineData(true, 4.5f)]
    public void A_held_arrow_key_turns_at_the_rate_of_a_300_pixel_hold_and_shift_at_a_quarter(bool fine, float degrees)
    {
        using LevelRun run = Ready();
        DrawAndZoom(run);
        float yaw = run.Rig.Transform.EulerAngles.Y;
        if (fine)
        {
            run.Host.KeyDown(KeyCode.LeftShift);
        }
        run.Host.KeyDown(KeyCode.D);
        run.Host.Step(60);
        Assert.Equal(degrees, run.Rig.Transform.EulerAngles.Y - yaw, 1);
        Assert.Equal(5, run.Play.arrowNum);
    }

    [Fact]
    public void The_stick_rests_inside_its_dead_zone_and_turns_gently_past_it()
    {
        using LevelRun run = Ready();
        run.Host.ConnectGamepad();
        DrawAndZoom(run, pad: true);
        float yaw = run.Rig.Transform.EulerAngles.Y;
        run.Host.GamepadAxis(GamepadAxis.LeftX, GameInput.StickDeadZone * 0.9f);
        run.Host.Step(60);
        Assert.Equal(yaw, run.Rig.Transform.EulerAngles.Y, 3);

        // Half way between the dead zone and the rim: a quarter of the full rate, by the square response.
        run.Host.GamepadAxis(GamepadAxis.LeftX, (1f + GameInput.StickDeadZone) / 2f);
        run.Host.Step(60);
        Assert.Equal(18f / 4f, run.Rig.Transform.EulerAngles.Y - yaw, 1);
    }
}
