/*
 * Drives the bow with a simulated pointer and checks the zoom, the turning of the aim, its limits
 * and the release. The constructor enters the first forest level and starts play, so each test
 * begins with five arrows and a ready rig. A press sets ctl and starts the zoom; once zoom is back
 * at 0, the pointer's offset from the press point turns the aim, and a release shoots. Tests that
 * turn the aim therefore go through PressAndWaitOutZoom before Hold.
 */
namespace Fletchwood.Game.Tests.Shooting;

public sealed class AimingTests : IDisposable
{
    private readonly LevelRun _run = new(testLevel: true);

    public AimingTests()
    {
        _run.Enter(_run.Level(1, 1));
        _run.StartPlaying();
    }

    public void Dispose() => _run.Dispose();

    private PlayerCtl Rig => _run.Rig;

    /// <summary>
    /// Signed, so that an Euler angle of 357 reads as -3; aiming up is negative.
    /// </summary>
    private float Pitch => Rig.CheckAngle(Rig.Transform.EulerAngles.X);

    private void PressAndWaitOutZoom()
    {
        _run.Host.PointerDown(LevelRun.PressPoint);
        // Zoom is also 0 before the press is taken, so ctl is needed to tell a finished zoom from
        // one not yet begun.
        _run.Host.StepUntil(() => Rig.zoom == 0 && Rig.ctl, 120, "the zoom-in");
    }

    /// <summary>
    /// The offset counts from the press point, not from the last position, so Hold(0, 0, n) stops
    /// the turning. The pointer must already be down.
    /// </summary>
    private void Hold(float right, float up, int frames)
    {
        _run.Host.PointerMove(LevelRun.PressPoint + new Vector2(right, up));
        _run.Host.Step(frames);
    }

    [Fact]
    public void A_press_zooms_in_to_40_degrees_and_stops_there_before_a_hold_turns_anything()
    {
        Camera camera = Rig.UserCamera!;
        _run.Host.PointerDown(LevelRun.PressPoint);
        _run.Host.Step();
        Assert.True(Rig.ctl);
        Assert.Equal(1, Rig.zoom);
        Hold(0f, 500f, 5);
        Assert.Equal(0f, Pitch, 3);
        Assert.InRange(camera.FieldOfView, 40f, 60f);
        int frames = _run.Host.StepUntil(() => Rig.zoom == 0, 30, "the zoom-in");
        Assert.Equal(PlayerCtl.ZoomedFieldOfView, camera.FieldOfView);
        // These come after the 6 frames already stepped, so the whole zoom takes 10 to 14.
        Assert.InRange(frames, 4, 8);
        Hold(0f, 0f, 60);
        Assert.Equal(PlayerCtl.ZoomedFieldOfView, camera.FieldOfView);
    }

    [Fact]
    public void Holding_100_pixels_above_the_press_point_pitches_up_3_degrees_a_second()
    {
        // With the component's own sensitivities (the level's rig is quicker).
        Rig.RotateSpeed_X = Rig.RotateSpeed_Y = 1f;
        PressAndWaitOutZoom();
        // Sixty frames make one second here, so 100 pixels turn the aim by 3 degrees.
        Hold(0f, 100f, 60);
        Assert.Equal(-3f, Pitch, 2);
        // Back at the press point the aim stays where it was turned; it does not swing back.
        Hold(0f, 0f, 30);
        Assert.Equal(-3f, Pitch, 2);
    }

    [Fact]
    public void A_release_during_the_zoom_is_not_seen_and_shoots_nothing()
    {
        _run.Host.PointerDown(LevelRun.PressPoint);
        _run.Host.Step(2);
        _run.Host.PointerUp(LevelRun.PressPoint);
        _run.Host.Step(30);
        Assert.Equal(5, _run.Play.arrowNum);
        // The rig still counts the press as held, because the release went by unseen.
        Assert.True(Rig.ctl);
        Assert.Equal(PlayerGameState.Ready, Rig.playerGameState);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_shoots_and_leaves_the_next_shot_unzoomed_and_pressable()
    {
        // Unlike a release a few frames into the zoom, one in the same frame as the press does
        // shoot.
        _run.Host.Tap(LevelRun.PressPoint);
        Assert.Equal(4, _run.Play.arrowNum);
        Assert.Equal(0, Rig.zoom);

        _run.WaitUntilReady();
        _run.Host.Step(10);
        Assert.Equal(60f, Rig.UserCamera!.FieldOfView);
        _run.Host.PointerDown(LevelRun.PressPoint);
        _run.Host.Step();
        Assert.Equal((true, 1), (Rig.ctl, Rig.zoom));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_press_while_guided_or_paused_does_nothing(bool guide, bool pause)
    {
        _run.Play.isGuide = guide;
        _run.Play.isPause = pause;
        _run.Host.PointerDown(LevelRun.PressPoint);
        // Longer than a zoom-in, so the release below would shoot if the press had been taken.
        _run.Host.Step(20);
        _run.Host.PointerUp(LevelRun.PressPoint);
        _run.Host.Step();
        Assert.Equal((0, false, 5), (Rig.zoom, Rig.ctl, _run.Play.arrowNum));
        Assert.Equal(60f, Rig.UserCamera!.FieldOfView);
    }

    [Theory]
    // region, start yaw, pointer offset → where the aim stops (pitch, yaw)
    [InlineData(1, 280f, 0f, -20000f, 10f, 280f)]
    [InlineData(1, 280f, 0f, 20000f, -30f, 280f)]
    [InlineData(1, 280f, 5000f, 0f, 0f, 350f)]
    [InlineData(1, 280f, -5000f, 0f, 0f, 200f)]
    [InlineData(3, 280f, 5000f, 0f, 0f, 300f)]
    [InlineData(3, 280f, 0f, 20000f, -10f, 280f)]
    [InlineData(2, 187.269f, -5000f, 0f, 0f, 120f)]
    [InlineData(2, 187.269f, 5000f, 0f, 0f, 230f)]
    public void The_aim_stays_inside_the_regions_window(int region, float startYaw, float right, float up, float pitch, float yaw)
    {
        // Only the scene number changes, not the loaded level: the aim's limits follow SceneID.
        _run.Game.SceneID = region;
        Rig.Transform.EulerAngles = new Vector3(0f, startYaw, 0f);
        PressAndWaitOutZoom();
        // The offsets are large enough to run past the limit. At 3 degrees a second per 100
        // pixels, 20000 pixels would pitch 400 degrees in 40 frames, so the angle left is the
        // window's edge.
        Hold(right, up, 40);
        Assert.Equal(pitch, Pitch, 2);
        Assert.Equal(yaw, Rig.Transform.EulerAngles.Y, 2);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, true)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    public void A_release_shoots_counts_down_and_follows_the_arrow_only_in_the_levels_with_a_chase(int type, bool follows)
    {
        _run.Game.LevelType = type;
        var raised = new List<string>();
        // Kept in variables because removal needs the same delegates that were added.
        CallBack onShoot = () => raised.Add("ShootArrow");
        CallBack onShow = () => raised.Add("ShowArrow");
        CallBack onFollow = () => raised.Add("CameraFollow");
        EventCenter.AddListener(EventType.ShootArrow, onShoot);
        EventCenter.AddListener(EventType.ShowArrow, onShow);
        EventCenter.AddListener(EventType.CameraFollow, onFollow);
        try
        {
            _run.DragAndRelease(0f, 0f, 1);
        }
        finally
        {
            // EventCenter is shared, so a listener left behind after a failure would go on hearing
            // later tests.
            EventCenter.RemoveListener(EventType.ShootArrow, onShoot);
            EventCenter.RemoveListener(EventType.ShowArrow, onShow);
            EventCenter.RemoveListener(EventType.CameraFollow, onFollow);
        }
        // Compares order as well as content, so the camera may follow only after the arrow is
        // shown.
        Assert.Equal(follows ? new[] { "ShootArrow", "ShowArrow", "CameraFollow" } : new[] { "ShootArrow", "ShowArrow" }, raised);
        Assert.Equal(4, _run.Play.arrowNum);
        Assert.Equal(PlayerGameState.NotReady, Rig.playerGameState);
        Assert.False(Rig.ReadyEffect!.ActiveSelf);
    }

    /// <summary>
    /// Angles above 180 lose a full turn, as 181 - 360 = -179, while 180 itself stays positive.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(355f, -5f)]
    [InlineData(180f, 180f)]
    [InlineData(181f, -179f)]
    public void Angles_read_as_signed(float angle, float signed) => Assert.Equal(signed, Rig.CheckAngle(angle));
}
