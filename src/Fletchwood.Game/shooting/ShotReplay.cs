namespace Fletchwood.Game;

/// <summary>
/// The slow-motion replay of a great shot (a ring of 10 or better, a drone brought down, an animal taken, the
/// last arrow of a won level): the last <see cref="FlightSeconds"/> of the recorded flight played again at a
/// quarter of its speed, from a camera of its own that rides beside the arrow and, as it nears its end, stops and
/// turns to watch the impact. The game's time stands still for the whole of it (no countdown, timer, tween or
/// animation moves, no physics step runs) and everything it moved is put back as it was, so the replay changes
/// nothing the game counts. The level's own screens are hidden under a "Replay" banner; a click, Space, Enter, the
/// pad's A or the back key skips it, and the settings can turn it off.
/// </summary>
public sealed class ShotReplay : Component
{
    /// <summary>How much of the flight is played again, in game seconds, and at what speed.</summary>
    public const float FlightSeconds = 1.5f;

    public const float Speed = 0.25f;

    /// <summary>Real seconds the camera stays on the impact after the arrow has struck.</summary>
    public const float HoldSeconds = 0.8f;

    /// <summary>Where the camera rides: metres to the side of the arrow, above it and behind it.</summary>
    public const float Side = 1.1f;

    public const float Above = 0.3f;
    public const float Behind = 0.9f;

    /// <summary>The camera stops riding this far before the impact and watches the arrow strike.</summary>
    public const float StopDistance = 3.5f;

    /// <summary>While it rides, the camera looks this far ahead of the arrow, down its line.</summary>
    public const float LookAhead = 2f;

    /// <summary>The camera keeps at least this high above the ground.</summary>
    public const float GroundClearance = 0.3f;

    public static ShotReplay? Instance;

    /// <summary>The replay's own camera (disabled until a replay), the game's camera it stands in for, and the level's screens it hides.</summary>
    public Camera view = null!;

    public Camera? gameCamera;
    public CanvasGroup? levelScreens;

    /// <summary>The banner over the replay.</summary>
    public CanvasGroup overlay = null!;

    private CallBack<ShotFacts> _resolved = null!;
    private FlightRecording? _pending;
    private FlightRecording? _flight;
    private float _heldTimeScale = 1f;
    private double _from;
    private double _to;
    private double _stop;
    private double _playhead;
    private float _holdLeft;
    private Vector3 _impact;
    private Vector3 _stopPoint;
    private Vector3 _along;
    private Vector3 _side;
    private bool _screensInert;

    /// <summary>A replay is playing.</summary>
    public bool Playing => _flight is not null;

    /// <summary>The moment of the flight the replay shows now, in the recording's game seconds.</summary>
    public double Playhead => _playhead;

    /// <summary>Whether a shot is one to see again.</summary>
    public static bool WorthSeeingAgain(ShotFacts shot) =>
        shot.ending == ShotEnding.Animal
        || (shot.ending == ShotEnding.Face && (shot.ring >= 10 || (shot.face == FaceKind.Drone && shot.ring >= 1)))
        || shot.lastOfWonLevel;

    protected override void Awake()
    {
        Instance = this;
        _resolved = Resolved;
        EventCenter.AddListener(EventType.ShotResolved, _resolved);
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.ShotResolved, _resolved);
        // Left in the middle (the scene goes): the game's time is not left standing still.
        if (Playing)
        {
            Time.TimeScale = _heldTimeScale;
        }
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void Resolved(ShotFacts shot)
    {
        if (!Playing && GameSettings.Instance.replay == 1 && WorthSeeingAgain(shot) && shot.flight is { Count: >= 2 })
        {
            _pending = shot.flight;
        }
    }

    // The skip and the end in the update, so that the late phase (the camera director watching the arrow among it)
    // already finds everything back where it was.
    protected override void Update()
    {
        if (!Playing)
        {
            return;
        }
        if (GameInput.ConfirmPressed || GameInput.BackPressed)
        {
            End();
            return;
        }
        if (_playhead < _to)
        {
            _playhead = Math.Min(_to, _playhead + Time.UnscaledDeltaTime * Speed);
        }
        else if ((_holdLeft -= Time.UnscaledDeltaTime) <= 0f)
        {
            End();
        }
    }

    // Late, after the shot's impact has been handled and after whatever moves the recorded objects in a frame.
    protected override void LateUpdate()
    {
        if (_screensInert)
        {
            levelScreens!.Interactable = true;
            _screensInert = false;
        }
        if (_pending is not null)
        {
            Begin(_pending);
            _pending = null;
        }
        if (Playing)
        {
            Show(_playhead);
        }
    }

    /// <summary>Plays <paramref name="flight"/> again from now.</summary>
    public void Begin(FlightRecording flight)
    {
        _flight = flight;
        _heldTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        flight.Hold();
        _to = flight.EndTime;
        _from = Math.Max(flight.StartTime, _to - FlightSeconds);
        _playhead = _from;
        _holdLeft = HoldSeconds;
        _impact = flight.ArrowPositionAt(flight.Count - 1);
        int first = 0;
        while (first < flight.Count - 1 && flight.TimeAt(first) < _from)
        {
            first++;
        }
        Vector3 travel = _impact - flight.ArrowPositionAt(first);
        _along = travel.LengthSquared() > 1e-6f ? Vector3.Normalize(travel) : flight.Arrow!.Right;
        // The arrow's right, level (a flight straight down has none: the world's right serves).
        var right = new Vector3(_along.Z, 0f, -_along.X);
        _side = right.LengthSquared() > 1e-6f ? Vector3.Normalize(right) : Vec3.Right;
        // Where the camera stops riding: the first sample within reach of the impact.
        int stop = first;
        while (stop < flight.Count - 1 && Vector3.Dot(flight.ArrowPositionAt(stop) - _impact, _along) < -StopDistance)
        {
            stop++;
        }
        _stop = Math.Max(_from, flight.TimeAt(stop));
        _stopPoint = flight.ArrowPositionAt(stop);
        if (gameCamera is not null)
        {
            gameCamera.Enabled = false;
        }
        view.Enabled = true;
        levelScreens?.SetVisible(false);
        overlay.SetVisible(true);
        Show(_playhead);
    }

    /// <summary>Puts everything back as it was when the replay began and gives the game its time again.</summary>
    public void End()
    {
        if (_flight is not FlightRecording flight)
        {
            return;
        }
        flight.Release();
        _flight = null;
        view.Enabled = false;
        if (gameCamera is not null)
        {
            gameCamera.Enabled = true;
        }
        // The screens show at once but answer only from the next frame: the key or click that skipped the replay
        // must not also press what lies under it (the back key would pause the level).
        if (levelScreens is not null)
        {
            levelScreens.SetVisible(true);
            levelScreens.Interactable = false;
            _screensInert = true;
        }
        overlay.SetVisible(false);
        Time.TimeScale = _heldTimeScale;
    }

    // The flight at `moment`, and the camera beside it: riding with the arrow until it is near the impact, then
    // standing there and turning with the arrow onto the impact.
    private void Show(double moment)
    {
        FlightRecording flight = _flight!;
        flight.Apply(moment);
        Vector3 arrow = flight.Arrow!.Position;
        bool riding = moment < _stop;
        Vector3 anchor = riding ? arrow : _stopPoint;
        Vector3 position = anchor + _side * Side + Vec3.Up * Above - _along * Behind;
        float ground = GroundRay.HeightAbove(position + Vec3.Up * 50f);
        if (!float.IsPositiveInfinity(ground))
        {
            position.Y = MathF.Max(position.Y, position.Y + 50f - ground + GroundClearance);
        }
        Vector3 ahead = arrow + _along * LookAhead;
        float turned = riding ? 0f : _to <= _stop ? 1f : Mathf.SmoothStep(0f, 1f, (float)((moment - _stop) / (_to - _stop)));
        Vector3 look = Vector3.Lerp(ahead, _impact, turned);
        view.Transform.SetPositionAndRotation(position, Quat.LookRotation(look - position));
    }
}
