namespace Fletchwood.Game.Tests.Shooting;

// The slow-motion replay of a great shot, played through the real region scenes.
public sealed class ShotReplayTests
{
    // What the game counts and times, and where its view is.
    private readonly record struct Counts(
        int Score, int Pending, int Arrows, int Nine, int Ten, int Eleven, int Hits, int Misses, int Animals, int Stars, int Coins,
        float CountTime, bool Gaming, int BullsEyesToday, float GameTime, PlayerGameState Bow, bool HandShown, bool CheckedEnd);

    private static Counts Now(LevelRun run)
    {
        PlayManager p = run.Play;
        return new Counts(p.scoreTotal, p.scoreCurrent, p.arrowNum, p.nineRingNum, p.tenRingNum, p.elevenRingNum, p.shootAimNum, p.missAimNum,
            p.animalNum, p.starNum, p.addCoin, p.countTime, p.isGaming, run.Game.shootBlankNum, Time.TimeSinceStart,
            run.Rig.playerGameState, run.Director.Player!.ActiveSelf, run.CheckEnds > 0);
    }

    private static ShotReplay Replay => ShotReplay.Instance!;

    /// <summary>The level of a type this table plays, and how its great shot is lined up: what is frozen, where the arrow goes.</summary>
    private static Func<Vector3> Stage(LevelRun run, int levelType)
    {
        switch (levelType)
        {
            case 1:
            case 5:
            {
                if (levelType == 1)
                {
                    run.Enter(run.Level(1, 3));
                }
                else
                {
                    run.EnterChallenge(5, 1);
                }
                run.StartPlaying();
                run.Host.StepUntil(() => run.Play.ReptilesList.Count > 0, 300, "an animal");
                // The nearest animal stands resting at its way-point, for as long as the shot takes.
                ReptilesAnimal animal = run.Play.ReptilesList.OrderBy(a => Vector3.Distance(a.Transform.Position, run.Rig.Transform.Position)).First();
                animal.wayPoint = animal.Transform.Position;
                animal.currenTime = 1000f;
                return () => HuntLevel.ZoneCentre(animal);
            }
            case 4:
            {
                run.EnterChallenge(4, 1);
                run.StartPlaying();
                run.Host.StepUntil(() => EngineObject.FindObjectsOfType<Target_KnockDown>().Any(t => t.isLive), 900, "a knock-down target up");
                // Risen all the way, and kept up for the shot.
                run.Host.StepSeconds(1f);
                Target_KnockDown target = EngineObject.FindObjectsOfType<Target_KnockDown>().First(t => t.isLive);
                target.currentLiveTime = 1000f;
                return () => target.Transform.GetChild(0).Position;
            }
            case 6:
            {
                run.Enter(run.Level(1, 6));
                run.StartPlaying();
                Drone_Move drone = EngineObject.FindObjectOfType<Drone_Move>()!;
                drone.isShow = true;
                return () => drone.Transform.FindDeep("Blank")!.Position;
            }
            default:
            {
                // 2 a standing target, 3 a moving one held still for the shot.
                run.Enter(run.Level(1, levelType == 2 ? 1 : 5));
                run.StartPlaying();
                if (EngineObject.FindObjectOfType<Target_Move>() is Target_Move mover)
                {
                    mover.isShow = true;
                }
                Transform marker = run.FindTarget().GetChild(0);
                return () => marker.Position;
            }
        }
    }

    // Plays one great shot of a level type and three seconds of game time after it; with the replay, also checks
    // that nothing moves on from the frame after the impact until the replay is over.
    private static (Counts After, Vector3 Camera, int ReplayFrames) PlayGreatShot(int levelType, bool replay)
    {
        using var run = new LevelRun(replay: replay);
        Func<Vector3> aim = Stage(run, levelType);
        if (levelType is 2 or 3)
        {
            run.ShootAtBullsEye();
        }
        else
        {
            run.Archer.ShootAtPoint(aim);
        }
        run.WaitForResolution();
        float struck = Time.TimeSinceStart;
        ShotFacts shot = ShotTracker.Instance!.facts;
        Assert.True(ShotReplay.WorthSeeingAgain(shot), $"the shot ended {shot.ending} with ring {shot.ring}: not a great shot");
        Assert.Equal(replay, Replay.Playing);
        int frames = 0;
        if (replay)
        {
            // The frame after the impact counts the shot, as it does without a replay; from then on nothing moves.
            run.Host.Step();
            Counts held = Now(run);
            while (Replay.Playing)
            {
                Assert.Equal(held, Now(run));
                run.Host.Step();
                frames++;
                Assert.True(frames < 2000, "the replay never ended");
            }
            Assert.Equal(struck, Time.TimeSinceStart);
        }
        // Three seconds of game time after the impact, the replay's frames not among them.
        run.Host.StepUntil(() => Time.TimeSinceStart >= struck + 3f, 400, "three seconds of play");
        return (Now(run), run.CameraTransform.Position, frames);
    }

    public static readonly TheoryData<int> LevelTypes = new() { 1, 2, 3, 4, 5, 6 };

    [Theory]
    [MemberData(nameof(LevelTypes))]
    public void A_replay_stands_the_game_still_and_changes_no_score_count_or_timer(int levelType)
    {
        (Counts without, Vector3 cameraWithout, _) = PlayGreatShot(levelType, replay: false);
        (Counts with, Vector3 cameraWith, int frames) = PlayGreatShot(levelType, replay: true);
        // At a quarter of its speed, at least the last moment of the flight takes a good many frames.
        Assert.True(frames > 30, $"the replay took {frames} frames");
        Assert.Equal(without, with);
        Assert.True(Vector3.Distance(cameraWithout, cameraWith) < 1e-3f, $"the view is at {cameraWith} after the replay, {cameraWithout} without");
    }

    [Fact]
    public void The_camera_rides_beside_the_arrow_hides_the_level_under_its_banner_and_ends_on_the_impact()
    {
        using var run = new LevelRun(replay: true);
        run.Enter(run.Level(1, 1));
        run.StartPlaying();
        run.ShootAtBullsEye();
        run.WaitForResolution();
        Assert.True(Replay.Playing);
        CanvasGroup level = GameObject.Find("LevelCanvas")!.GetComponent<CanvasGroup>()!;
        Camera game = run.Director.GetComponent<Camera>()!;
        Assert.True(Replay.view.Enabled && !game.Enabled, "the replay's camera stands in for the game's");
        Assert.True(level.Alpha < 0.01f && !level.Interactable, "the level's screens are hidden");
        Assert.True(Replay.overlay.Alpha > 0.99f, "the banner shows");
        Assert.Equal(0f, Time.TimeScale);

        Transform arrow = ShotTracker.Instance!.flight.Arrow!;
        Vector3 impact = ShotTracker.Instance.facts.impact;
        float rideDistance = new Vector3(ShotReplay.Side, ShotReplay.Above, ShotReplay.Behind).Length();
        int riding = 0;
        while (Replay.Playing)
        {
            run.Host.Step();
            Vector3 camera = Replay.view.Transform.Position;
            if (Vector3.Distance(arrow.Position, impact) > ShotReplay.StopDistance + 1f)
            {
                Assert.Equal(rideDistance, Vector3.Distance(camera, arrow.Position), 2);
                riding++;
            }
            if (Replay.Playhead >= ShotTracker.Instance.flight.EndTime)
            {
                Vector3 toImpact = Vector3.Normalize(impact - camera);
                Assert.True(Vector3.Dot(Replay.view.Transform.Forward, toImpact) > 0.999f, "the camera watches the impact");
            }
        }
        Assert.True(riding > 20, $"the camera rode beside the arrow for {riding} frames only");
        // Everything is as it was: the game's camera, the screens, the time, the arrow in the target.
        Assert.True(game.Enabled && !Replay.view.Enabled);
        Assert.True(level.Alpha > 0.99f && level.Interactable);
        Assert.True(Replay.overlay.Alpha < 0.01f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Same(run.FindTarget(), arrow.Parent);
    }

    public static readonly TheoryData<string> Skips = new() { "click", "Space", "Enter", "Escape", "pad A" };

    [Theory]
    [MemberData(nameof(Skips))]
    public void A_click_Space_Enter_the_back_key_or_the_pads_A_skips_the_replay(string skip)
    {
        using var run = new LevelRun(replay: true);
        run.Enter(run.Level(1, 1));
        run.StartPlaying();
        run.ShootAtBullsEye();
        run.WaitForResolution();
        run.Host.Step(5);
        Assert.True(Replay.Playing);
        switch (skip)
        {
            case "click":
                run.Host.Tap(LevelRun.PressPoint);
                break;
            case "pad A":
                run.Host.ConnectGamepad();
                run.Host.PressGamepad(GamepadButton.A);
                break;
            default:
                run.Host.PressKey(skip switch { "Space" => KeyCode.Space, "Enter" => KeyCode.Return, _ => KeyCode.Escape });
                break;
        }
        run.Host.Step();
        Assert.False(Replay.Playing);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(run.Play.isPause, "the back key skipped the replay and did not pause the level");
        // Cut short, it still gives the arrow back where it struck.
        FlightRecording flight = ShotTracker.Instance!.flight;
        Vector3 struck = flight.ArrowPositionAt(flight.Count - 1);
        Assert.True(Vector3.Distance(struck, flight.Arrow!.Position) < 1e-3f, $"the arrow is at {flight.Arrow.Position}, it struck at {struck}");
        // The game goes on where it stood: the close view, then the next draw.
        run.WaitUntilReady();
        Assert.Equal(10, run.Play.scoreTotal);
    }

    [Fact]
    public void Only_great_shots_are_replayed_and_the_last_arrow_of_a_won_level_is_one_before_its_results()
    {
        using var run = new LevelRun(replay: true);
        run.Enter(run.Level(1, 1));
        run.StartPlaying();
        // An arrow into the ground, with arrows left, is not seen again.
        run.DragAndRelease(0f, -run.PixelsUpFor(8f, 60), 60);
        run.WaitForResolution();
        run.Host.Step();
        Assert.False(Replay.Playing);
        // Three bull's-eyes win forest level 1 (25 to pass); each is replayed, and skipped.
        for (int shot = 0; shot < 3; shot++)
        {
            run.WaitUntilReady();
            run.ShootAtBullsEye();
            run.WaitForResolution();
            Assert.True(Replay.Playing, $"bull's-eye {shot + 1} is replayed");
            run.Host.Step();
            run.Host.PressKey(KeyCode.Space);
            run.Host.Step();
        }
        // The last arrow, shot into the sky: it flies its 3 s and falls to its time-out, and the level is won with it.
        run.WaitUntilReady();
        var probe = new List<Vector3>();
        Transform? flying = null;
        CallBack onShoot = () => flying = run.LastArrow.Transform;
        EventCenter.AddListener(EventType.ShootArrow, onShoot);
        try
        {
            run.DragAndRelease(0f, run.PixelsUpFor(25f, 60), 60);
            while (run.Play.isShoot)
            {
                probe.Add(flying!.Position);
                run.Host.Step();
            }
        }
        finally
        {
            EventCenter.RemoveListener(EventType.ShootArrow, onShoot);
        }
        Assert.True(ShotTracker.Instance!.facts.lastOfWonLevel);
        Assert.True(Replay.Playing);
        // It shows the last 1.5 s of the flight: from where the arrow was then, along the flight's own path.
        FlightRecording flight = ShotTracker.Instance.flight;
        Assert.Equal(flight.EndTime - ShotReplay.FlightSeconds, Replay.Playhead, 3);
        CanvasGroup results = EngineObject.FindObjectOfType<SucessEndManager>()!.canvasGroup;
        CanvasGroup level = GameObject.Find("LevelCanvas")!.GetComponent<CanvasGroup>()!;
        var replayed = new List<Vector3> { flying!.Position };
        while (Replay.Playing)
        {
            Assert.True(level.Alpha < 0.01f, "the results wait under the replay");
            run.Host.Step();
            replayed.Add(flying.Position);
        }
        // Given back where it stopped, the last pose of its flight.
        probe.Add(flying.Position);
        Assert.True(Vector3.Distance(replayed[0], probe[^1]) > 30f, $"the replay starts {Vector3.Distance(replayed[0], probe[^1])} m before the end of the flight");
        Assert.Equal(probe[^1], replayed[^1]);
        foreach (Vector3 shown in replayed)
        {
            float off = probe.Zip(probe.Skip(1), (a, b) => DistanceToSegment(shown, a, b)).Min();
            Assert.True(off < 0.01f, $"the replayed arrow at {shown} is {off} m off its flight");
        }
        run.Host.StepSeconds(2f);
        Assert.True(results.Alpha > 0.99f, "the results come after the replay");
        Assert.Equal(30, run.Play.scoreTotal);
    }

    [Fact]
    public void With_the_replay_turned_off_in_the_settings_a_bulls_eye_is_not_replayed()
    {
        using var run = new LevelRun(replay: true);
        GameSettings.Instance.Set(nameof(GameSettings.replay), 0);
        run.Enter(run.Level(1, 1));
        run.StartPlaying();
        run.ShootAtBullsEye();
        run.WaitForResolution();
        run.Host.Step();
        Assert.Equal(11, ShotTracker.Instance!.facts.ring);
        Assert.False(Replay.Playing);
        Assert.Equal(1f, Time.TimeScale);
    }

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        Vector3 ab = b - a;
        float t = ab.LengthSquared() > 0f ? Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector3.Distance(p, a + ab * t);
    }
}
