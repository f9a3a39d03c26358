namespace Fletchwood.Game.Tests.Shooting;

// A hold turns the view as far on the screen in every level type, at any window size, zoomed or not: what lay at
// the aim moves the same share of the screen's height for the same hold, measured on the real region scenes.
public sealed class TurnAcrossLevelTypesTests
{
    public enum Hold
    {
        // The pointer held 40 pixels (of a 1080-high screen) right of the press point, for a second, zoomed in.
        Pointer,

        // The right arrow key held for a quarter of a second, with the bow at rest (not zoomed).
        Key,

        // The same with the draw held (Space), so zoomed in.
        KeyDrawn,

        // The left stick pushed fully right for a quarter of a second, not zoomed.
        Stick,
    }

    private const float PointerPixels = 40f;

    // The rig's own arithmetic in the zoomed view: reference pixels × 2 °/px × 0.03 a second.
    private static float DegreesPerSecond(float pixels) => pixels * PlayerRig.TurnSensitivity * 0.03f;

    // A view turned by `degrees` moves what stood at its centre this share of the screen's height, at a field of view.
    private static float ShareOfHeight(float degrees, float fieldOfView) =>
        MathF.Tan(degrees * Mathf.Deg2Rad) / (2f * MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad));

    [Theory]
    // region, level type (1 hunt, 2 standing target, 3 moving target, 4 shooting and 5 hunting challenge, 6 drones), window, hold
    [InlineData(1, 2, 1920, 1080, Hold.Pointer)]
    [InlineData(1, 1, 1920, 1080, Hold.Pointer)]
    [InlineData(1, 1, 1280, 720, Hold.Pointer)]
    [InlineData(1, 5, 1280, 720, Hold.Pointer)]
    [InlineData(1, 5, 2560, 1440, Hold.Pointer)]
    [InlineData(1, 4, 1280, 720, Hold.Pointer)]
    [InlineData(1, 3, 1600, 900, Hold.Pointer)]
    [InlineData(1, 6, 1280, 720, Hold.Pointer)]
    [InlineData(2, 2, 1280, 720, Hold.Pointer)]
    [InlineData(2, 1, 1920, 1080, Hold.Pointer)]
    [InlineData(3, 2, 1280, 720, Hold.Pointer)]
    [InlineData(3, 1, 1920, 1080, Hold.Pointer)]
    [InlineData(3, 6, 1280, 720, Hold.Key)]
    [InlineData(1, 2, 1280, 720, Hold.Key)]
    [InlineData(1, 1, 1920, 1080, Hold.Key)]
    [InlineData(1, 5, 1280, 720, Hold.KeyDrawn)]
    [InlineData(2, 1, 1280, 720, Hold.KeyDrawn)]
    [InlineData(1, 1, 1280, 720, Hold.Stick)]
    [InlineData(1, 5, 1920, 1080, Hold.Stick)]
    public void A_hold_moves_the_view_the_same_share_of_the_screen_everywhere(int region, int levelType, int width, int height, Hold hold)
    {
        using var run = new LevelRun();
        run.Host.Loop.ScreenWidth = width;
        run.Host.Loop.ScreenHeight = height;
        Enter(run, region, levelType);
        Vector2 centre = new(width / 2f, height / 2f);
        run.Host.StepUntil(() => run.StartPanel.isOpen, 900, "the start panel");
        run.Host.Tap(centre);
        run.WaitUntilReady();
        PlayerCtl rig = run.Rig;
        Camera camera = run.Director.GetComponent<Camera>()!;

        if (hold == Hold.Pointer)
        {
            run.Host.PointerDown(centre);
        }
        else if (hold == Hold.KeyDrawn)
        {
            run.Host.KeyDown(KeyCode.Space);
        }
        else if (hold == Hold.Stick)
        {
            run.Host.ConnectGamepad();
        }
        run.Host.Step(30);
        Assert.True(rig.zoom == 0 && rig.playerGameState == PlayerGameState.Ready);
        float fieldOfView = camera.FieldOfView;
        Assert.Equal(hold is Hold.Pointer or Hold.KeyDrawn ? PlayerCtl.ZoomedFieldOfView : CameraController.AimFieldOfView, fieldOfView);
        Vector3 aimed = camera.Transform.Position + 50f * camera.Transform.Forward;
        float before = camera.WorldToScreenPoint(aimed).X;

        float seconds;
        switch (hold)
        {
            case Hold.Pointer:
                seconds = 1f;
                run.Host.PointerMove(centre + new Vector2(PointerPixels * height / PlayerCtl.ReferenceHeight, 0f));
                run.Host.StepSeconds(seconds);
                run.Host.PointerMove(centre);
                break;
            case Hold.Stick:
                seconds = 0.25f;
                run.Host.GamepadAxis(GamepadAxis.LeftX, 1f);
                run.Host.StepSeconds(seconds);
                run.Host.GamepadAxis(GamepadAxis.LeftX, 0f);
                break;
            default:
                seconds = 0.25f;
                run.Host.KeyDown(KeyCode.RightArrow);
                run.Host.StepSeconds(seconds);
                run.Host.KeyUp(KeyCode.RightArrow);
                break;
        }
        // The camera takes up the rig's pose a frame later.
        run.Host.Step();
        Assert.Equal(fieldOfView, camera.FieldOfView);
        float moved = (before - camera.WorldToScreenPoint(aimed).X) / height;

        float pixels = hold == Hold.Pointer ? PointerPixels : PlayerCtl.FullDeflectionPixels;
        float expected = ShareOfHeight(DegreesPerSecond(pixels) * seconds, PlayerCtl.ZoomedFieldOfView);
        Assert.True(MathF.Abs(moved - expected) <= 0.02f * expected,
            $"what stood at the aim moved {moved:P2} of the screen's height, against {expected:P2} in the zoomed view");
    }

    private static void Enter(LevelRun run, int region, int levelType)
    {
        if (levelType is 4 or 5)
        {
            run.EnterChallenge(levelType, number: 1);
            return;
        }
        run.Enter(checkDataManager.Instance.data.First(c => c.checkType == region && c.targetType == levelType));
    }
}
