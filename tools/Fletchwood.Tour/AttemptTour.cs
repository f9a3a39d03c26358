using Fletchwood.Game;

namespace Fletchwood.Tour;

/// <summary>
/// Plays a whole attempt of a level in the tour's window, as a player would, from the level entry to the results:
/// it passes the start panel, and then, shot after shot, picks something to shoot (<see cref="Quarry"/>), presses,
/// drags the aim onto it (leading a moving one and allowing for the drop and the drawn wind), and releases, until
/// the attempt ends in a win, a defeat or the challenge's countdown. It photographs the start, the view, the
/// first aims at each kind of quarry, what a hit does to it a moment later, and the end screens, and prints a line
/// a shot.
/// </summary>
internal sealed class AttemptTour
{
    // Pictures of each kind of moment (the aim at a resting stag, the hit on a drone, ...).
    private const int PhotosPerMoment = 2;

    // The part of the angle still to turn that one frame's drag turns, and the largest drag from the press point.
    private const float AimGain = 0.5f;
    private const float MaxDrag = 560f;

    // The aim is held when it is this close, in degrees; a quarry that cannot be caught in time is let go.
    private const float AimTolerance = 0.04f;
    private const float AimSeconds = 3f;

    // The longest attempt played.
    private const float LongestAttemptSeconds = 200f;

    private readonly TourDriver _driver;
    private readonly Dictionary<string, int> _photos = new();
    private string _level = "";
    private int _picture;
    private int _lastRing = -1;

    public AttemptTour(TourDriver driver)
    {
        _driver = driver;
        EventCenter.AddListener(EventType.ScoreShow, new CallBack<int>(ring => _lastRing = ring));
    }

    /// <summary>Enters a main-line level of <paramref name="region"/> (1 forest, 2 snow) by its number, as a level card does, and plays it.</summary>
    public bool PlayLevel(int region, int number)
    {
        _driver.OpenStartScene();
        checkDataManager levels = checkDataManager.Instance;
        int index = levels.data.FindIndex(c => c.checkType == region && c.checkID == number);
        string name = $"{Regions.ByNumber(region)!.PageName}{number:00}_Type{levels.data[index].targetType}";
        return Play(name, region, () => GameManager.Instance.EnterGame(levels.data[index], levels.mainScoreData[index]));
    }

    /// <summary>Enters a challenge (<paramref name="levelType"/> 4 shooting, 5 hunting) by its number with a ticket, and plays it.</summary>
    public bool PlayChallenge(int levelType, int number)
    {
        _driver.OpenStartScene();
        checkOne challenge = checkDataManager.Instance.huntingData.First(c => c.targetType == levelType && c.checkID == number);
        string name = $"{(levelType == 4 ? "ShootingChallenge" : "HuntingChallenge")}{number}";
        return Play(name, challenge.checkType, () =>
        {
            GameManager.Instance.ticket_Shooting = GameManager.Instance.ticket_Hunting = 1;
            GameManager.Instance.EnterHuntingGame(challenge);
        });
    }

    // Plays from the start scene, which the caller has opened to read the tables.
    private bool Play(string name, int region, Action enter)
    {
        _level = name;
        _picture = 0;
        _photos.Clear();
        _driver.Host.Loop.ClearUnhandledExceptions();
        enter();
        if (!_driver.ReachScene(Regions.ByNumber(region)!.SceneName) || !_driver.WaitForStartPanel())
        {
            Console.Error.WriteLine($"{name}: the level never showed its start panel");
            return false;
        }
        Photo("StartPanel");
        _driver.Tap();
        PlayerCtl rig = EngineObject.FindObjectOfType<PlayerCtl>()!;
        _driver.StepUntil(() => rig.playerGameState == PlayerGameState.Ready, 600);
        _driver.StepSeconds(0.5f);
        Photo("View");

        int shots = 0, hits = 0;
        int frames = (int)(LongestAttemptSeconds / TourDriver.FrameTime);
        for (int frame = 0; frame < frames && !Ended(); frame++)
        {
            if (rig.playerGameState != PlayerGameState.Ready || PlayManager.Instance.isShoot)
            {
                _driver.Step(1);
                continue;
            }
            Quarry? quarry = Quarry.Pick(GameManager.Instance.LevelType, point => InReach(rig, point));
            if (quarry is null)
            {
                _driver.Step(1);
                continue;
            }
            shots++;
            hits += Shoot(rig, quarry, shots) ? 1 : 0;
        }
        Console.WriteLine($"{name}: {shots} shots, {hits} hits, score {PlayManager.Instance.scoreTotal}");
        bool ended = ShowEnd();
        foreach (Exception e in _driver.Host.Loop.UnhandledExceptions)
        {
            Console.Error.WriteLine($"{name}: game code threw: {e}");
        }
        return ended && _driver.Host.Loop.UnhandledExceptions.Count == 0;
    }

    // One shot: press, drag onto the quarry, release, and follow the arrow until the shot is resolved.
    private bool Shoot(PlayerCtl rig, Quarry quarry, int number)
    {
        _driver.Press();
        _driver.StepUntil(() => rig.zoom == 0 && rig.ctl, 120);
        float distance = 0f;
        for (int frame = 0; frame < AimSeconds / TourDriver.FrameTime && !quarry.Gone(); frame++)
        {
            (float yaw, float pitch, distance) = AimError(rig, quarry);
            if (MathF.Abs(yaw) < AimTolerance && MathF.Abs(pitch) < AimTolerance)
            {
                break;
            }
            // A drag to the right turns right; a drag up raises the aim (a negative pitch looks up).
            float perPixel = rig.RotateSpeed_Y * rig.FollowSpeed * TourDriver.FrameTime;
            var drag = new Vector2(yaw, -pitch) * (AimGain / perPixel);
            _driver.Pointer = TourDriver.Centre + Vector2.Clamp(drag, new Vector2(-MaxDrag), new Vector2(MaxDrag));
            _driver.Step(1);
        }
        Photo("Aim_" + quarry.Label);
        _lastRing = -1;
        _driver.Release();
        _driver.StepUntil(() => !PlayManager.Instance.isShoot, (int)(Arrow.LifeSeconds / TourDriver.FrameTime) + 30);
        // A great shot is replayed: photographed a second in, then skipped with a click as a player would.
        if (ShotReplay.Instance is { Playing: true })
        {
            _driver.StepSeconds(1f);
            Photo("Replay_" + quarry.Label);
            _driver.Tap();
        }
        // A face shows its ring (0 for a miss, as does the ground); a killed animal shows none and is gone.
        bool hit = _lastRing > 0 || (_lastRing < 0 && quarry.Gone());
        string outcome = !hit ? "missed" : _lastRing > 0 ? $"ring {_lastRing}" : "killed";
        Console.WriteLine($"{_level} shot {number}: {quarry.Label} at {distance:F0} m, {outcome}");
        if (hit)
        {
            _driver.StepSeconds(quarry.Telling);
            Photo("Hit_" + quarry.Label);
        }
        return hit;
    }

    // The angles still to turn (degrees: yaw to the right, pitch down) to hold where the arrow meets the quarry, and its distance.
    private static (float Yaw, float Pitch, float Distance) AimError(PlayerCtl rig, Quarry quarry)
    {
        Vector3 eye = rig.Transform.Position;
        Vector3 point = quarry.AimPoint();
        Vector3 lead = point;
        // The release comes in the next frame; the flight time follows from the aim, the aim from the lead.
        float flight = 0f;
        Vector3 angles = ShotAim.AnglesTo(eye, lead);
        for (int i = 0; i < 3; i++)
        {
            lead = point + quarry.Velocity() * (flight + TourDriver.FrameTime);
            angles = ShotAim.AnglesTo(eye, lead);
            Vector3 flat = new(lead.X - eye.X, 0f, lead.Z - eye.Z);
            flight = flat.Length() / (ArrowTuning.EquippedSpeed * MathF.Cos(angles.X * Mathf.Deg2Rad));
        }
        Vector3 wanted = Quat.ToEuler(Quat.LookRotation(AgainstTheWind(Vector3.Transform(Vector3.UnitZ, Quat.Euler(angles)))));
        Vector3 now = rig.Transform.EulerAngles;
        return (Mathf.DeltaAngle(now.Y, wanted.Y), Mathf.DeltaAngle(now.X, wanted.X), Vector3.Distance(eye, point));
    }

    // The launch direction that the drawn wind turns onto `wanted`, found by asking the game's wind how it turns a
    // launch (as the arrow does right after it) and correcting by what it got wrong.
    private static Vector3 AgainstTheWind(Vector3 wanted)
    {
        if (GameManager.Instance.levelWindStrength == 0)
        {
            return wanted;
        }
        Vector3 launch = wanted;
        for (int i = 0; i < 4; i++)
        {
            EventCenter.Broadcast(EventType.WindForce, launch * ArrowTuning.EquippedSpeed);
            launch = (launch + wanted - PlayManager.Instance.trueWind).Normalized();
        }
        return launch;
    }

    // Within the view's reach, with a margin: the rig turns 40° each way from its start and looks up and down
    // MaxY (the forest three times as far up).
    private static bool InReach(PlayerCtl rig, Vector3 point)
    {
        Vector3 angles = ShotAim.AnglesTo(rig.Transform.Position, point);
        int region = GameManager.Instance.SceneID - 1;
        float up = GameManager.Instance.SceneID == 1 ? 3f * rig.MaxY : rig.MaxY;
        return MathF.Abs(Mathf.DeltaAngle(RegionLayout.StartYaw[region], angles.Y)) < 40f && angles.X > -(up - 1f) && angles.X < rig.MaxY - 1f;
    }

    private static bool Ended() => Shown("SuccessPanel") || Shown("DefeatCanvas") || Shown("RevivePanel");

    // Photographs the revive offer if it came, waits out its countdown, closes the advert over the results, and
    // photographs the end screen once its counts have run.
    private bool ShowEnd()
    {
        if (!_driver.StepUntil(Ended, 600))
        {
            Console.Error.WriteLine($"{_level}: the attempt did not end");
            return false;
        }
        if (Shown("RevivePanel"))
        {
            _driver.StepSeconds(0.5f);
            Photo("Revive");
            _driver.StepUntil(() => Shown("SuccessPanel") || Shown("DefeatCanvas"), 1200);
        }
        _driver.StepSeconds(5f);
        Photo(Shown("SuccessPanel") ? "Results" : "Defeat");
        return true;
    }

    private static bool Shown(string name) => GameObject.Find(name)?.GetComponent<CanvasGroup>() is { Alpha: > 0.99f };

    private void Photo(string moment)
    {
        int taken = _photos.GetValueOrDefault(moment);
        if (taken >= PhotosPerMoment)
        {
            return;
        }
        _photos[moment] = taken + 1;
        _driver.Photo($"{_level}_{_picture++:00}_{moment}");
    }
}
