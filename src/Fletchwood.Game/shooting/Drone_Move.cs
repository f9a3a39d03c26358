namespace Fletchwood.Game;

/// <summary>
/// Flies a drone from way-point to way-point inside a box round where it started, braking and hovering a
/// moment at each, always turned with its nose away from the player. It pauses and resumes on every
/// <see cref="EventType.SwitchTarget"/>.
/// </summary>
public sealed class Drone_Move : Component
{
    /// <summary>A new way-point lies at least this far from the drone.</summary>
    public const float MinLeg = 4f;

    /// <summary>Nearer than this the drone has arrived.</summary>
    public const float Arrival = 2f;

    public Rigidbody? rb;
    public float moveSpeed = 3f;
    public Vector3 patrolRange = new(20, 10, 30);
    public Vector3 wayPoint;
    public Vector3 startPos;
    public float restTime = 1;
    public float currenTime;
    public Transform? player;

    /// <summary>Paused; the template's value decides whether the drone flies while the player aims.</summary>
    public bool isShow;

    private CallBack _switchTarget = null!;

    protected override void Awake()
    {
        _switchTarget = SwitchTarget;
        EventCenter.AddListener(EventType.SwitchTarget, _switchTarget);
    }

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        player = GameObject.Find("Player")?.Transform;
        GameManager game = GameManager.Instance;
        if (game.LevelType == 6 && game.checkData is { } level)
        {
            moveSpeed = level.moveSpeed;
        }
        else if (game.LevelType == 4 && game.huntingData is { } challenge)
        {
            moveSpeed = challenge.moveSpeed;
            restTime = 0;
        }
        startPos = Transform.Position;
        currenTime = restTime;
        DrawWayPoint();
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.SwitchTarget, _switchTarget);

    public void SwitchTarget() => isShow = !isShow;

    /// <summary>A point of the patrol box at least <see cref="MinLeg"/> from the drone.</summary>
    public void DrawWayPoint()
    {
        Vector3 here = Transform.Position;
        Vector3 half = patrolRange * 0.5f;
        Vector3 candidate = here;
        while (Vector3.Distance(candidate, here) < MinLeg)
        {
            candidate = startPos + new Vector3(Random.Range(-half.X, half.X), Random.Range(-half.Y, half.Y), Random.Range(-half.Z, half.Z));
        }
        wayPoint = candidate;
    }

    protected override void Update()
    {
        if (rb)
        {
            Fly();
        }
        if (player is not null)
        {
            Vector3 here = Transform.Position;
            Vector3 away = -(player.Position - new Vector3(here.X, player.Position.Y, here.Z)).Normalized();
            if (away != Vector3.Zero)
            {
                Transform.Rotation = Quat.LookRotation(away);
            }
        }
    }

    private void Fly()
    {
        if (isShow)
        {
            rb!.Velocity = Vector3.Zero;
            return;
        }
        if (Vector3.Distance(Transform.Position, wayPoint) < Arrival)
        {
            if (currenTime > 0)
            {
                currenTime -= Time.DeltaTime;
                rb!.Velocity *= 0.1f;
            }
            else
            {
                currenTime = restTime;
                DrawWayPoint();
            }
        }
        else
        {
            rb!.Velocity = (wayPoint - Transform.Position).Normalized() * moveSpeed;
        }
    }
}
