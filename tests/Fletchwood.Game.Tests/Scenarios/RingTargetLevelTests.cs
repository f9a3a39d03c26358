/*
 * Plays the first level of the forest and of the snow from entry to an arrow's outcome, and checks
 * score, counters, sounds, camera and what becomes of the arrow. Each test calls EnterAndStart,
 * shoots by dragging or with ShootAtBullsEye, and then calls WaitForResolution, because the result
 * exists only once the flight is over. One further frame is stepped before the shown rings are
 * read. xUnit builds a new instance, and so a new LevelRun, for each case and disposes it
 * afterwards.
 */
namespace Fletchwood.Game.Tests.Scenarios;

// A ring-target level of each region played through the real game: entered from the level card's call, through
// the loading scene into the region scene, the start panel tapped away, and arrows shot by dragging.
public sealed class RingTargetLevelTests : IDisposable
{
    /// <summary>
    /// Region numbers start at 1, so a per-region array such as RegionLayout.Stand is indexed with
    /// region - 1.
    /// </summary>
    private const int Forest = 1;
    private const int Snow = 2;

    private readonly LevelRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// A given range must be written to the level before Enter is called with it; null keeps the
    /// level's own range.
    /// </summary>
    private void EnterAndStart(int region, int? range = null)
    {
        checkOne level = _run.Level(region, 1);
        if (range is int longer)
        {
            level.range = longer;
        }
        _run.Enter(level);
        // The last scene loaded is the region's, so the loading scene has to be the entry before
        // it.
        Assert.Equal(SceneNames.Load, _run.Loaded[^2]);
        _run.StartPlaying();
    }

    /// <summary>
    /// The clip is compared as well as IsPlaying because one channel carries several sounds in
    /// turn: playerSource holds the bow, release and hit clips during a single shot.
    /// </summary>
    private static bool Playing(AudioSource channel, AudioClip? clip) => channel.Clip == clip && channel.IsPlaying;

    /// <summary>Lowers the aim by <paramref name="degrees"/> over a second and releases.</summary>
    private void ShootDown(float degrees) => _run.DragAndRelease(0f, -_run.PixelsUpFor(degrees, 60), 60);

    /// <summary>
    /// PixelsUpFor needs the frame count because the aim keeps turning while the pointer is held
    /// off the press point; the same angle over fewer frames takes a larger offset.
    /// </summary>
    private void ShootUp(float degrees) => _run.DragAndRelease(0f, _run.PixelsUpFor(degrees, 60), 60);

    [Theory]
    [InlineData(Forest, 350)]
    [InlineData(Forest, 1000)]
    [InlineData(Snow, 450)]
    [InlineData(Snow, 1000)]
    public void A_bulls_eye_shows_11_adds_10_and_the_camera_flies_to_the_target_and_back(int region, int range)
    {
        EnterAndStart(region, range);
        // Read before the shot, so the checks below hold whatever number of arrows the level
        // grants.
        int arrows = _run.Play.arrowNum;

        AudioManager sound = AudioManager.current;
        Assert.True(Playing(sound.musicSource, sound.GameBGMClip), "the level's music plays");
        Assert.Same(sound.waveBowClip, sound.playerSource.Clip);
        _run.ShootAtBullsEye();
        Assert.Equal(arrows - 1, _run.Play.arrowNum);
        Assert.True(Playing(sound.playerSource, sound.ShootArrowClip), "the release sounds");
        _run.WaitForResolution();
        Assert.True(Playing(sound.playerSource, sound.HitTargetClip), "the hit sounds");
        Assert.True(Playing(sound.voiceSource, sound.CheersClip), "a bull's-eye is cheered");
        Assert.True(Playing(sound.fxSource, sound.CamaraMoveClip), "the camera's move sounds");
        _run.Host.Step();

        Assert.Equal(new[] { 11 }, _run.Shown);
        Assert.Equal(10, _run.Play.scoreTotal);
        // One bull's-eye raises the eleven, ten and nine ring counters together, so they must not
        // be added up to get the number of hits.
        Assert.Equal((1, 1, 1, 1), (_run.Play.elevenRingNum, _run.Play.tenRingNum, _run.Play.nineRingNum, _run.Play.shootAimNum));
        Assert.Equal(1, _run.Game.shootBlankNum);
        Assert.Equal(1, ((DesktopHost)Nativebridge.Instance.currentActivity!).Vibrations);
        Assert.True(GameObject.Find("11Score")!.ActiveSelf);
        // A hit arrow becomes a child of the target and so moves with it.
        Assert.Same(_run.FindTarget(), _run.LastArrow.Transform.Parent);

        // The close view: a 1 s move to 5.5 units in front of the marker and 1 below it, facing the target.
        Transform marker = _run.FindTarget().GetChild(0);
        // The marker's axes are not the usual ones: minus Up points out of the face towards the
        // archer, and Forward points upwards.
        Vector3 closeView = marker.Position - 5.5f * marker.Up - 1f * marker.Forward;
        _run.Host.StepSeconds(1.1f);
        Assert.True(Vector3.Distance(closeView, _run.CameraTransform.Position) < 1e-3f, $"camera at {_run.CameraTransform.Position}, close view {closeView}");
        Vector3 toMarker = marker.Position - closeView;
        // Height is dropped because the view stands 1 below the marker. With an upright marker the
        // line to it climbs about 10.3° (1 over 5.5), whose cosine of 0.984 would fail the 0.99
        // limit for a level camera.
        toMarker.Y = 0f;
        Assert.True(Vector3.Dot(_run.CameraTransform.Forward, toMarker.Normalized()) > 0.99f, "the close view faces the target");

        // The return comes 2.5 s after the hit, with the next draw.
        _run.Host.StepSeconds(1.3f);
        Assert.False(_run.Director.Player!.ActiveSelf);
        _run.Host.StepSeconds(0.15f);
        Assert.True(_run.Director.Player!.ActiveSelf);
        _run.WaitUntilReady();
        Assert.Equal(_run.Rig.Transform.Position, _run.CameraTransform.Position);
        Assert.Equal(60f, _run.Director.GetComponent<Camera>()!.FieldOfView);
        // Drawing the next arrow costs nothing; the count drops at the release.
        Assert.Equal(arrows - 1, _run.Play.arrowNum);
    }

    [Theory]
    [InlineData(Forest)]
    [InlineData(Snow)]
    public void Arrows_into_the_ground_are_misses_that_show_0_and_the_last_one_ends_the_attempt(int region)
    {
        EnterAndStart(region);
        int arrows = _run.Play.arrowNum;
        // The listener is added after the first arrow has been drawn, so the count ends at arrows
        // - 1.
        int draws = 0;
        CallBack onDraw = () => draws++;
        EventCenter.AddListener(EventType.DrawBow, onDraw);
        try
        {
            ShootDown(8f);
            _run.WaitForResolution();
            _run.Host.Step();
            Assert.Equal(new[] { 0 }, _run.Shown);
            Assert.Equal((1, 0, 0), (_run.Play.missAimNum, _run.Play.shootAimNum, _run.Play.scoreTotal));
            GameObject stuck = _run.LastArrow;
            Assert.Equal(LevelTerrain.GroundName, stuck.Transform.Parent!.Name);
            // A stuck arrow stays in the scene as a child of the ground but loses its script, body
            // and collider.
            Assert.Null(stuck.GetComponent<Arrow>());
            Assert.Null(stuck.GetComponent<Rigidbody>());
            Assert.Null(stuck.GetComponent<BoxCollider>());

            // A miss returns at once: the next arrow is drawn, and so on to the last.
            for (int shot = 1; shot < arrows; shot++)
            {
                _run.WaitUntilReady();
                // Checked before each further shot, the last included, so the attempt may end only
                // when the last arrow has resolved.
                Assert.Equal(0, _run.CheckEnds);
                ShootDown(8f);
                _run.WaitForResolution();
            }
            _run.Host.Step();
        }
        finally
        {
            EventCenter.RemoveListener(EventType.DrawBow, onDraw);
        }
        Assert.Equal(1, _run.CheckEnds);
        Assert.Equal(arrows - 1, draws);
        Assert.Equal((0, arrows), (_run.Play.arrowNum, _run.Play.missAimNum));
        Assert.Equal(Enumerable.Repeat(0, arrows), _run.Shown);
        Assert.Equal(PlayerGameState.NotReady, _run.Rig.playerGameState);
        Assert.False(_run.Director.Player!.ActiveSelf);

        // The level is not passed: the revive is offered for its few seconds, then the defeat screen opens.
        Assert.True(AttemptRun.Shown("RevivePanel"));
        Assert.False(AttemptRun.Shown("DefeatCanvas"));
        // Six seconds without an answer outlast the revive offer. The checks after it show that
        // its expiry grants no arrow and does not end the attempt a second time.
        _run.Host.StepSeconds(6f);
        Assert.False(AttemptRun.Shown("RevivePanel"));
        Assert.True(AttemptRun.Shown("DefeatCanvas"));
        Assert.Equal(0, _run.Play.arrowNum);
        Assert.Equal(1, _run.CheckEnds);
    }

    [Fact]
    public void An_arrow_into_the_sky_times_out_after_3_seconds_as_a_miss()
    {
        const int region = Forest;
        EnterAndStart(region);
        int launched = -1;
        int pushes = 0;
        CallBack onShoot = () => launched = Time.FrameCount;
        CallBack<Vector3> onPush = _ => pushes++;
        EventCenter.AddListener(EventType.ShootArrow, onShoot);
        EventCenter.AddListener(EventType.WindForce, onPush);
        try
        {
            ShootUp(25f);
            // The limit of 400 frames leaves room for the 3 s flight, which is 180 frames at 60 a
            // second.
            _run.WaitForResolution(400);
            float flown = (Time.FrameCount - launched) * _run.Host.FrameTime;
            // The flight may not end early, and may end at most 0.05 s late, which is three frames
            // at 60 a second.
            Assert.InRange(flown, Arrow.LifeSeconds, Arrow.LifeSeconds + 0.05f);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.ShootArrow, onShoot);
            EventCenter.RemoveListener(EventType.WindForce, onPush);
        }
        // The first forest level has no wind and never asks for a push.
        Assert.Equal(0, pushes);
        _run.Host.Step();
        Assert.Equal(new[] { 0 }, _run.Shown);
        Assert.Equal((1, 0), (_run.Play.missAimNum, _run.Play.scoreTotal));
        GameObject arrow = _run.LastArrow;
        // Unlike an arrow in the ground, a timed-out one gets no parent, though its Arrow script
        // is removed as well.
        Assert.Null(arrow.Transform.Parent);
        Assert.Null(arrow.GetComponent<Arrow>());
        Assert.True(arrow.Transform.Position.Y > RegionLayout.Stand[region - 1].Y + 20f, "stopped in the air");
        _run.WaitUntilReady();
    }

    [Fact]
    public void In_the_snow_the_highest_aim_still_comes_down_on_the_snowfield()
    {
        // The snow's aim rises at most 10°, too little for an arrow to stay up for its 3 s.
        EnterAndStart(Snow);
        ShootUp(25f);
        // Upward pitch is negative. The drag asks for 25° but the rig stops at MaxPitch, so an
        // Euler angle of 350 reads as -10.
        Assert.Equal(-PlayerRig.MaxPitch, _run.Rig.CheckAngle(_run.Rig.Transform.EulerAngles.X), 2);
        int frames = _run.WaitForResolution(400);
        _run.Host.Step();
        Assert.True(frames * _run.Host.FrameTime < Arrow.LifeSeconds, "landed before the time-out");
        Assert.Equal(LevelTerrain.GroundName, _run.LastArrow.Transform.Parent!.Name);
        Assert.Equal(new[] { 0 }, _run.Shown);
        Assert.Equal(1, _run.Play.missAimNum);
    }
}
