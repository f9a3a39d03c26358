namespace Fletchwood.Game;

/// <summary>
/// Follows every shot of the level from its release to its end: where the arrow left and along which line,
/// its flight recorded at every physics step with whatever moves that it might meet, and how it ended, as the
/// scoring, the animals and the misses report it. When the shot is resolved the facts are told to whoever
/// shows or counts shots (<see cref="EventType.ShotResolved"/>).
/// </summary>
public sealed class ShotTracker : Component
{
    public static ShotTracker? Instance;

    /// <summary>The hand that draws the arrows (scene data; found at the first release when the scene leaves it out).</summary>
    public HandCtl? hand;

    /// <summary>The last shot's facts; refilled by every shot.</summary>
    public readonly ShotFacts facts = new();

    /// <summary>The last shot's flight.</summary>
    public readonly FlightRecording flight = new();

    private CallBack _launch = null!;
    private Transform? _arrow;
    private bool _inFlight;
    private double _launchTime;

    // Game seconds of physics steps: the moments the recorded poses belong to.
    private double _clock;

    protected override void Awake()
    {
        Instance = this;
        _launch = Launch;
        EventCenter.AddListener(EventType.ShootArrow, _launch);
    }

    // The level is left (or the game ends): what its shots added to the statistics is written now.
    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.ShootArrow, _launch);
        if (ShotStatistics.Instance)
        {
            ShotStatistics.Instance.saveData();
        }
        if (Instance == this)
        {
            Instance = null;
        }
    }

    // Before the step moves anything: the poses the last step left, at the moment it ended.
    protected override void FixedUpdate()
    {
        if (_inFlight)
        {
            flight.Sample(_clock);
        }
        _clock += Time.DeltaTime;
    }

    // Heard before the arrow's own launch (the tracker is older than any arrow): the arrow still sits on the
    // bow, and will leave from the sight's aim point along the line it has just worked out.
    private void Launch()
    {
        hand ??= EngineObject.FindObjectOfType<HandCtl>();
        Transform? aim = hand?.BowInUseBlank;
        Arrow? arrow = hand?.ArrowPos?.GetComponent<Arrow>();
        if (aim is null || arrow is null)
        {
            return;
        }
        _arrow = arrow.Transform;
        facts.launch = aim.Position;
        facts.aimDirection = arrow.tempDir.LengthSquared() > 0f ? arrow.tempDir.Normalized() : aim.Forward;
        facts.region = GameManager.Instance.SceneID;
        facts.levelType = GameManager.Instance.LevelType;
        facts.ending = ShotEnding.Missed;
        facts.ring = 0;
        facts.points = 0;
        facts.faceDistance = 0f;
        facts.faceOffset = Vector2.Zero;
        facts.flight = flight;
        _launchTime = _clock;
        _inFlight = true;
        flight.Begin(_arrow, ShotSubject.All);
    }

    /// <summary>The shot struck a scoring face at <paramref name="point"/> and scored <paramref name="ring"/>.</summary>
    public void StruckFace(FaceKind face, int ring, Blank marker, Vector3 point)
    {
        if (!_inFlight)
        {
            return;
        }
        facts.ending = ShotEnding.Face;
        facts.face = face;
        facts.ring = ring;
        facts.points = PlayManager.Instance.scoreCurrent;
        facts.impact = point;
        facts.faceDistance = marker.dir;
        facts.faceOffset = marker.FaceOffset(point);
    }

    /// <summary>The shot took <paramref name="animal"/>.</summary>
    public void TookAnimal(AnimalBase animal)
    {
        if (!_inFlight)
        {
            return;
        }
        facts.ending = ShotEnding.Animal;
        facts.animal = animal.animalType;
        facts.points = animal.Points;
        facts.impact = Head();
    }

    /// <summary>The shot ends: works out its flight and tells who listens.</summary>
    public void Resolve()
    {
        if (!_inFlight)
        {
            return;
        }
        _inFlight = false;
        flight.Sample(_clock);
        if (facts.ending == ShotEnding.Missed)
        {
            facts.impact = Head();
        }
        facts.flightSeconds = (float)(_clock - _launchTime);
        Vector3 along = facts.impact - facts.launch;
        facts.distance = along.Length();
        // Off the line of the aim: below it (the drop, from the pull of the ground) and across it (the wind's drift).
        Vector3 line = facts.aimDirection;
        Vector3 off = along - Vector3.Dot(along, line) * line;
        Vector3 right = Vector3.Normalize(new Vector3(line.Z, 0f, -line.X));
        Vector3 up = Vector3.Cross(line, right);
        facts.drop = -Vector3.Dot(off, up);
        facts.drift = Vector3.Dot(off, right);
        facts.lastOfWonLevel = GameManager.Instance.LevelType is 1 or 2 or 3 or 6 && CameraController.LevelUsedUp()
            && GameEndCheck.Passes(PlayManager.Instance.scoreTotal + PlayManager.Instance.scoreCurrent);
        EventCenter.Broadcast(EventType.ShotResolved, facts);
    }

    private Vector3 Head() => _arrow is { ChildCount: > 0 } arrow ? arrow.GetChild(0).Position : _arrow?.Position ?? facts.launch;
}
