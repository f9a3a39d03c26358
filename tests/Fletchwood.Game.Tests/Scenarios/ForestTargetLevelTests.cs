/*
 * Shoots arrows in target levels and follows each one from release to resolution: a hit, a miss on
 * the ground or a time-out in the air. EnterAndStart brings a level to the point where it can be
 * played, a drag and release fires, and WaitForResolution runs until the shot is decided.
 * WaitUntilReady has to come before another shot, since the next arrow must be drawn first. The
 * tests read the shown scores from _run.Shown and the tallies from _run.Play.
 */
namespace Fletchwood.Game.Tests.Scenarios;

public sealed class ForestTargetLevelTests : IDisposable
{
    private readonly LevelRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// A given range replaces the level's own, and it is written before Enter so that the level is
    /// entered with it.
    /// </summary>
    private void EnterAndStart(int region = 1, int number = 1, int? range = null)
    {
        checkOne level = _run.Level(region, number);
        if (range is int longer)
        {
            level.range = longer;
        }
        _run.Enter(level);
        _run.StartPlaying();
    }

    /// <summary>Lowers the aim by <paramref name="degrees"/> over a second and releases.</summary>
    private void ShootDown(float degrees) => _run.DragAndRelease(0f, -_run.PixelsUpFor(degrees, 60), 60);

    [Theory]
    [InlineData(1, 350)]
    [InlineData(1, 1000)]
    [InlineData(2, 450)]
    [InlineData(2, 1000)]
    public void A_bulls_eye_shows_11_adds_10_and_the_camera_flies_to_the_target_and_back(int region, int range)
    {
        EnterAndStart(region, range: range);
        int arrows = _run.Play.arrowNum;

        _run.ShootAtBullsEye();
        Assert.Equal(arrows - 1, _run.Play.arrowNum);
        _run.WaitForResolution();
        _run.Host.Step();

        // The number shown and the points differ for a bull's-eye: 11 appears, but the total grows
        // by 10.
        Assert.Equal(new[] { 11 }, _run.Shown);
        Assert.Equal(10, _run.Play.scoreTotal);
        // The ring tallies are cumulative: a single 11 also counts as a ten and as a nine.
        Assert.Equal((1, 1, 1, 1), (_run.Play.elevenRingNum, _run.Play.tenRingNum, _run.Play.nineRingNum, _run.Play.shootAimNum));
        Assert.Equal(1, _run.Game.shootBlankNum);
        Assert.Equal(1, ((DesktopHost)Nativebridge.Instance.currentActivity!).Vibrations);
        Assert.True(GameObject.Find("11Score")!.ActiveSelf);

        // The close view: a 1 s move to 5.5 units in front of the marker and 1 below it, facing the target.
        Transform marker = _run.FindTarget().GetChild(0);
        // The offsets run along the marker's own axes, where minus Up leads to the front of the
        // target and minus Forward leads down.
        Vector3 closeView = marker.Position - 5.5f * marker.Up - 1f * marker.Forward;
        _run.Host.StepSeconds(1.1f);
        Assert.True(Vector3.Distance(closeView, _run.CameraTransform.Position) < 1e-3f, $"camera at {_run.CameraTransform.Position}, close view {closeView}");
        Vector3 toMarker = marker.Position - closeView;
        // Dropping the height compares the view with a level direction; a dot product above 0.99
        // allows about 8 degrees of deviation.
        toMarker.Y = 0f;
        Assert.True(Vector3.Dot(_run.CameraTransform.Forward, toMarker.Normalized()) > 0.99f, "the close view faces the target");

        // The return comes 2.5 s after the hit, with the next draw.
        _run.Host.StepSeconds(1.3f);
        // About 2.4 s have passed since the hit (1.1 + 1.3), so the player is still hidden; the
        // next 0.15 s carry the clock past 2.5 s.
        Assert.False(_run.Director.Player!.ActiveSelf);
        _run.Host.StepSeconds(0.15f);
        Assert.True(_run.Director.Player!.ActiveSelf);
        _run.WaitUntilReady();
        Assert.Equal(_run.Rig.Transform.Position, _run.CameraTransform.Position);
        Assert.Equal(60f, _run.Director.GetComponent<Camera>()!.FieldOfView);
    }

    [Fact]
    public void An_arrow_into_the_ground_is_a_miss_that_shows_0_and_stays_stuck()
    {
        EnterAndStart();
        ShootDown(8f);
        _run.WaitForResolution();
        _run.Host.Step();

        Assert.Equal(new[] { 0 }, _run.Shown);
        Assert.Equal((1, 0, 0), (_run.Play.missAimNum, _run.Play.shootAimNum, _run.Play.scoreTotal));
        GameObject arrow = _run.Rig.GetComponentInChildren<HandCtl>(includeInactive: true)!.ArrowPos!;
        Assert.Equal("Ground", arrow.Transform.Parent!.Name);
        // The stuck arrow keeps its object but loses its script, body and collider.
        Assert.Null(arrow.GetComponent<Arrow>());
        Assert.Null(arrow.GetComponent<Rigidbody>());
        Assert.Null(arrow.GetComponent<BoxCollider>());

        // A miss returns at once: the next arrow is drawn.
        _run.WaitUntilReady();
        // The level starts with five arrows and one has been spent.
        Assert.Equal(4, _run.Play.arrowNum);
    }

    [Theory]
    // level type → a "0" on the ground, a "0" at the time-out
    [InlineData(2, true, true)]
    [InlineData(6, true, true)]
    [InlineData(4, false, true)]
    [InlineData(1, false, false)]
    [InlineData(5, false, false)]
    public void Misses_show_a_0_only_in_the_level_types_that_show_one(int type, bool onGround, bool atTimeOut)
    {
        EnterAndStart();
        // The type is changed after the start, so each row plays the same forest level.
        _run.Game.LevelType = type;
        _run.Play.animalNum = 1;
        _run.Play.countTime = 100f;
        ShootDown(8f);
        _run.WaitForResolution();
        _run.Host.Step();
        Assert.Equal(onGround ? new[] { 0 } : Array.Empty<int>(), _run.Shown);

        _run.WaitUntilReady();
        // Aiming 25 degrees up keeps the arrow from landing before its time runs out.
        _run.DragAndRelease(0f, _run.PixelsUpFor(25f, 60), 60);
        _run.WaitForResolution();
        _run.Host.Step();
        // Shown still holds the first shot's result, so type 2 expects 1 + 1 = 2 entries, type 4
        // expects 0 + 1 = 1 and type 1 none.
        Assert.Equal((onGround ? 1 : 0) + (atTimeOut ? 1 : 0), _run.Shown.Count);
        // Both misses are tallied in every row, whether or not a 0 was shown.
        Assert.Equal(2, _run.Play.missAimNum);
    }

    [Fact]
    public void An_arrow_into_the_sky_times_out_after_3_seconds_as_a_miss()
    {
        EnterAndStart();
        int launched = -1;
        int pushes = 0;
        // The flight is timed from the ShootArrow event, because the drag before it takes frames
        // of its own.
        CallBack onShoot = () => launched = Time.FrameCount;
        CallBack<Vector3> onPush = _ => pushes++;
        EventCenter.AddListener(EventType.ShootArrow, onShoot);
        EventCenter.AddListener(EventType.WindForce, onPush);
        try
        {
            _run.DragAndRelease(0f, _run.PixelsUpFor(25f, 60), 60);
            _run.WaitForResolution(400);
            float flown = (Time.FrameCount - launched) * _run.Host.FrameTime;
            // The life can only end on a whole frame, hence the small allowance above the limit
            // and none below it.
            Assert.InRange(flown, Arrow.LifeSeconds, Arrow.LifeSeconds + 0.05f);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.ShootArrow, onShoot);
            EventCenter.RemoveListener(EventType.WindForce, onPush);
        }
        _run.Host.Step();
        Assert.Equal(new[] { 0 }, _run.Shown);
        Assert.Equal(1, _run.Play.missAimNum);
        // A level without wind never asks for a push.
        Assert.Equal(0, pushes);
        GameObject arrow = _run.Rig.GetComponentInChildren<HandCtl>(includeInactive: true)!.ArrowPos!;
        // Unlike an arrow in the ground, this one is attached to nothing.
        Assert.Null(arrow.Transform.Parent);
        Assert.True(arrow.Transform.Position.Y > RegionLayout.Stand[0].Y + 20f, "stopped in the air");
    }

    [Fact]
    public void A_pause_stops_the_arrows_time_out_and_its_flight()
    {
        EnterAndStart();
        _run.DragAndRelease(0f, _run.PixelsUpFor(25f, 60), 60);
        _run.Host.StepSeconds(1f);
        Arrow arrow = _run.Rig.GetComponentInChildren<HandCtl>(includeInactive: true)!.ArrowPos!.GetComponent<Arrow>()!;
        // liveTime counts down, so this is the flight time still left when the pause begins.
        float left = arrow.liveTime;
        Vector3 where = arrow.Transform.Position;
        Time.TimeScale = 0f;
        // Five seconds is longer than an arrow's whole life, so a timer that ignored TimeScale
        // would run out here.
        _run.Host.StepSeconds(5f);
        Assert.True(_run.Play.isShoot);
        Assert.Equal((left, where), (arrow.liveTime, arrow.Transform.Position));
        Time.TimeScale = 1f;
        int frames = _run.WaitForResolution();
        // After the pause the arrow must last just as long as it had left, within 0.05 s.
        Assert.InRange(frames * _run.Host.FrameTime, left - 0.05f, left + 0.05f);
    }

    [Fact]
    public void When_the_last_arrow_has_landed_the_return_raises_the_end_check_and_draws_no_more()
    {
        EnterAndStart();
        int draws = 0;
        // The listener is added once the first arrow is already drawn, so five shots give four
        // draws.
        CallBack onDraw = () => draws++;
        EventCenter.AddListener(EventType.DrawBow, onDraw);
        try
        {
            for (int shot = 0; shot < 5; shot++)
            {
                // The end check must not come while arrows remain, so it is tested before each
                // shot.
                Assert.Equal(0, _run.CheckEnds);
                ShootDown(8f);
                _run.WaitForResolution();
                // After the fifth shot no draw follows, and waiting for readiness would be in
                // vain.
                if (shot < 4)
                {
                    _run.WaitUntilReady();
                }
            }
            _run.Host.StepSeconds(3f);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.DrawBow, onDraw);
        }
        Assert.Equal(1, _run.CheckEnds);
        Assert.Equal(4, draws);
        Assert.Equal(0, _run.Play.arrowNum);
        Assert.Equal(5, _run.Play.missAimNum);
        Assert.Equal(PlayerGameState.NotReady, _run.Rig.playerGameState);
        Assert.False(_run.Director.Player!.ActiveSelf);
    }
}
