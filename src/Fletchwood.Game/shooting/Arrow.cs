namespace Fletchwood.Game;

/// <summary>
/// The projectile. It rides on the hand's arrow bone from its creation until the release, is launched from
/// the bow's aim point along the line from the game camera through it, takes one turn from the wind right
/// after the launch, and then flies under physics until an impact resolves the shot or its 3 seconds run
/// out. A resolved arrow loses its body, collision box, trail and behaviour and stays where it stuck.
/// </summary>
public sealed class Arrow : Component
{
    /// <summary>Seconds of flight before an arrow that met nothing counts as a miss.</summary>
    public const float LifeSeconds = 3f;

    public Rigidbody? rb;
    public BoxCollider? coll;
    public GameObject? Hand;
    public Camera? UserCamera;
    public float speed = ArrowTuning.Speed;
    public Vector3 tempDir;
    public Transform? tempUseBlank;
    public GameObject? trail;
    public bool isShoot;
    public float liveTime;

    /// <summary>
    /// Whether the arrow is the player's, nocked on the hand and launched by the release; another archer's arrow
    /// stays where it was made until that archer looses it (<see cref="Loose"/>).
    /// </summary>
    public bool onPlayersBow = true;

    private CallBack _shoot = null!;
    private CallBack _destroy = null!;
    private CallBack _blood = null!;

    protected override void Awake()
    {
        _shoot = ShootArrow;
        _destroy = ArrowDestroy;
        _blood = ShowBlood;
        EventCenter.AddListener(EventType.ArrowDestroy, _destroy);
        EventCenter.AddListener(EventType.ArrowShowEffectBlood, _blood);
        if (!onPlayersBow)
        {
            return;
        }
        EventCenter.AddListener(EventType.ShootArrow, _shoot);
        GameObject? bone = GameObject.Find("jian02");
        if (bone is not null)
        {
            Transform.SetParent(bone.Transform, worldPositionStays: true);
            Transform.LocalScale = Vector3.One;
        }
    }

    protected override void Start()
    {
        // The player's arrows leave at the equipped arrow's speed; another archer's keeps its own.
        if (onPlayersBow)
        {
            speed = ArrowTuning.EquippedSpeed;
        }
        rb = GetComponent<Rigidbody>();
        rb?.Sleep();
        coll = GetComponent<BoxCollider>();
        Hand = GameObject.Find("Hand");
        trail = Transform.ChildCount > 2 ? Transform.GetChild(2).GameObject : null;
        UserCamera = GameObject.Find("GameSceneCamera")?.GetComponent<Camera>();
        HandCtl? hand = Hand?.GetComponent<HandCtl>();
        if (hand?.BowInUseBlank is not null)
        {
            tempUseBlank = hand.BowInUseBlank;
        }
    }

    protected override void OnDestroy()
    {
        if (onPlayersBow)
        {
            EventCenter.RemoveListener(EventType.ShootArrow, _shoot);
        }
        EventCenter.RemoveListener(EventType.ArrowDestroy, _destroy);
        EventCenter.RemoveListener(EventType.ArrowShowEffectBlood, _blood);
    }

    protected override void Update()
    {
        if (tempUseBlank is not null && UserCamera is not null)
        {
            tempDir = tempUseBlank.Position - UserCamera.Transform.Position;
        }
        WindEffect();
        ArrowLive();
    }

    // The arrow shows no blood effect.
    private void ShowBlood()
    {
    }

    private void ShootArrow()
    {
        Transform? aim = Hand?.GetComponent<HandCtl>()?.BowInUseBlank;
        Launch(aim?.Position ?? Transform.Position, tempDir.Normalized());
    }

    /// <summary>
    /// Another archer's release: the arrow leaves <paramref name="from"/> along <paramref name="direction"/> and
    /// takes the wind's turn at once, so that its flight does not hang on when the next frame comes.
    /// </summary>
    public void Loose(Vector3 from, Vector3 direction)
    {
        Launch(from, direction.Normalized());
        WindEffect();
    }

    private void Launch(Vector3 from, Vector3 direction)
    {
        rb?.WakeUp();
        Transform.Position = from;
        Transform.Rotation = Quat.LookRotation(direction);
        // The model's long axis is its local x: a quarter turn lays it along the flight, with a touch of roll.
        Transform.Rotate(new Vector3(0f, -90f, 0.15f));
        rb?.Velocity = direction * speed;
        trail?.SetActive(true);
        PlayManager.Instance.isShoot = true;
        isShoot = true;
        liveTime = LifeSeconds;
        PlayManager.Instance.isLive = true;
        Transform.SetParent(null, worldPositionStays: true);
    }

    private void WindEffect()
    {
        if (!isShoot || GameManager.Instance.levelWindStrength == 0 || rb is null)
        {
            return;
        }
        EventCenter.Broadcast(EventType.WindForce, rb.Velocity);
        rb.Velocity = PlayManager.Instance.trueWind * speed;
        isShoot = false;
    }

    private void ArrowLive()
    {
        if (!PlayManager.Instance.isLive)
        {
            return;
        }
        liveTime -= Time.DeltaTime;
        if (liveTime > 0f)
        {
            return;
        }
        EventCenter.Broadcast(EventType.SwitchTarget);
        rb?.Velocity = Vector3.Zero;
        ShotEnd.Miss(ShotEnd.TimeOutShowsZero);
        EventCenter.Broadcast(EventType.CameraComeBack);
        ShotEnd.Resolved();
        Transform.SetParent(null, worldPositionStays: true);
        ArrowDestroy();
    }

    /// <summary>Strips the arrow to its model: no body, no collision box, no trail, no behaviour.</summary>
    public void ArrowDestroy()
    {
        Destroy(rb);
        Destroy(coll);
        Destroy(trail);
        Destroy(this);
    }
}
