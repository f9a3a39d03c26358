namespace Fletchwood.Game;

/// <summary>
/// The duel in a level scene: the match's score, whose turn it is, and the rival's turns. The player's shots run
/// as in a target level; at every return of the camera the duel looks whether the rival shoots next and, if so,
/// takes the camera to the rival's stand for its shot, under a fresh wind. Every arrow is booked from the ring the
/// shot announces. The rival's turn can be skipped: it then plays out at speed, landing where it would have.
/// </summary>
public sealed class DuelManager : Component
{
    /// <summary>How much faster a skipped rival's turn plays.</summary>
    public const float SkipTimeScale = 10f;

    public static DuelManager? Instance;

    public DuelMatch match = new();
    public rivalOne rival = null!;

    /// <summary>The rival on its stand.</summary>
    public DuelRival rivalArcher = null!;

    public CameraController director = null!;

    /// <summary>The seed of the rival's aim; drawn from the game's random source when the match starts, unless set.</summary>
    public int seed;

    /// <summary>The archer whose arrow is in flight, waiting for its ring.</summary>
    public Archer? inFlight;

    /// <summary>The rival is shooting: from the camera's move to its stand until the camera comes back to the player.</summary>
    public bool isRivalTurn;

    /// <summary>The rival's turn is being skipped.</summary>
    public bool isSkipping;

    private CallBack<int> _ringShown = null!;
    private CallBack _playerReleased = null!;
    private CallBack _over = null!;

    protected override void Awake()
    {
        Instance = this;
        rival = GameManager.Instance.duelData ?? throw new InvalidOperationException("A duel scene was built without a rival in the game state.");
        _ringShown = RingShown;
        _playerReleased = PlayerReleased;
        _over = EndRivalTurn;
        EventCenter.AddListener(EventType.ScoreShow, _ringShown);
        EventCenter.AddListener(EventType.ShootArrow, _playerReleased);
        EventCenter.AddListener(EventType.DuelOver, _over);
    }

    protected override void Start()
    {
        if (seed == 0)
        {
            seed = Random.Range(1, int.MaxValue);
        }
        rivalArcher.aiming = new RivalAim(rival, seed);
        PlayerArrowsLeft();
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.ScoreShow, _ringShown);
        EventCenter.RemoveListener(EventType.ShootArrow, _playerReleased);
        EventCenter.RemoveListener(EventType.DuelOver, _over);
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void Update()
    {
        if (isRivalTurn && !isSkipping && SkipPressed())
        {
            isSkipping = true;
        }
        if (isSkipping && !PlayManager.Instance.isPause)
        {
            // The close view's look at the target sets the time scale back to 1; the skip holds it up.
            Time.TimeScale = SkipTimeScale;
        }
    }

    /// <summary>Confirm (a click, Space, Enter, the pad's A), but not a click on a button (the pause button).</summary>
    public static bool SkipPressed() =>
        GameInput.ConfirmPressed && !(Input.GetMouseButtonDown(0) && EventSystem.Current?.IsPointerOverGameObject() == true);

    /// <summary>
    /// Asked by the camera director at every return: when the rival shoots next its turn begins and takes the
    /// camera (true); otherwise the player's turn comes (false) and the camera goes back to the bow.
    /// </summary>
    public bool TakeTurn()
    {
        if (inFlight is Archer lost)
        {
            // A shot that ended without announcing a ring counts as a miss, so that the turns go on.
            Debug.LogWarning($"The {lost}'s arrow of the duel ended without a ring; it counts as a miss.");
            Book(DuelArrow.Miss);
        }
        if (!match.IsOver && match.NextShooter == Archer.Rival)
        {
            RivalTurn();
            return true;
        }
        EndRivalTurn();
        PlayerArrowsLeft();
        return false;
    }

    /// <summary>Called by the rival when its arrow leaves the bow.</summary>
    public void RivalLoosed(GameObject arrow)
    {
        inFlight = Archer.Rival;
        // As at the player's release, the wind's streaks give way to the flight and the face.
        FindObjectOfType<WindEffect>()?.EffectClear();
        director.Watch(arrow.Transform.GetChild(0));
    }

    private void RivalTurn()
    {
        isRivalTurn = true;
        director.ViewFrom(rivalArcher.viewPoint.Position, Quat.LookRotation(rivalArcher.TargetCentre - rivalArcher.viewPoint.Position));
        EventCenter.Broadcast(EventType.WindClear);
        EventCenter.Broadcast(EventType.WindRange);
        EventCenter.Broadcast(EventType.WindUI);
        rivalArcher.Shoot();
    }

    // The player's turn has come, or the match is over: the rival's turn and any skip of it end.
    private void EndRivalTurn()
    {
        isRivalTurn = false;
        if (isSkipping)
        {
            isSkipping = false;
            if (!PlayManager.Instance.isPause)
            {
                Time.TimeScale = 1f;
            }
        }
    }

    private void PlayerReleased() => inFlight = Archer.Player;

    private void RingShown(int ring)
    {
        if (inFlight is null)
        {
            return;
        }
        Book(ring is > 0 and <= 11 ? new DuelArrow(ring, PlayManager.Instance.dir) : DuelArrow.Miss);
    }

    // The turns go in a fixed order, so the arrow is the one of the archer whose turn it is.
    private void Book(DuelArrow arrow)
    {
        if (inFlight == Archer.Rival)
        {
            rivalArcher.ArrowLanded();
        }
        inFlight = null;
        if (!match.IsOver)
        {
            match.Record(arrow);
        }
    }

    // The level's arrow count shows the player's arrows left in the set being shot.
    private void PlayerArrowsLeft()
    {
        DuelSet set = match.Current;
        PlayManager.Instance.arrowNum = match.IsOver ? 0 : set.ArrowsEach - set.Player.Count;
    }
}
