namespace Fletchwood.Game;

/// <summary>
/// A ground bird in the scenery: it walks from spot to spot, idles a while at each, and flies off for good,
/// away up and to the left, when an arrow touches it. It is worth nothing. Like the hunted ground animals,
/// its kinematic body walks it and its navigation agent, held stopped, keeps it on walkable ground.
/// </summary>
public sealed class QuilloBird : Component
{
    /// <summary>Where a frightened bird heads, from where it stood.</summary>
    public static readonly Vector3 FlightOffset = new(-200, 200, 0);

    public Rigidbody? rb;
    public Animator? anim;
    public NavMeshAgent? agent;
    public RaycastHit hit;
    public Vector3 startPos;
    public Transform top = null!;
    public Vector3 wayPoint;
    public float restTime;
    public float currenTime;
    public float patrolRange = 10f;
    public float speed = 1f;
    public float currentSpeed = 5f;
    public bool isFrightened;
    public bool isRange;

    protected override void Awake()
    {
        anim = GetComponent<Animator>();
        agent = GetComponent<NavMeshAgent>();
        rb = GetComponent<Rigidbody>();
        if (agent is not null)
        {
            agent.IsStopped = true;
            agent.UpdateRotation = false;
        }
    }

    protected override void Start()
    {
        top = Transform.GetChild(2);
        restTime = 6;
        if (GameManager.Instance.LevelType == 1)
        {
            startPos = Transform.Position;
            GetNewWayPoint();
        }
    }

    protected override void FixedUpdate()
    {
        if (isFrightened)
        {
            Fly();
        }
        else if (GroundDistance() < 0.5f)
        {
            Walk();
        }
    }

    /// <summary>Picks a spot round the patrol centre on the walkable ground.</summary>
    public void GetNewWayPoint()
    {
        Vector3 here = Transform.Position;
        var candidate = new Vector3(startPos.X + Random.Range(-patrolRange, patrolRange), here.Y, startPos.Z + Random.Range(-patrolRange, patrolRange));
        Vector3 aimed = Physics.Raycast(top.Position, candidate - top.Position, out hit, GroundRay.MaxDistance, GroundRay.GroundMask) ? hit.Point : candidate;
        wayPoint = GroundRay.NearestWalkable(aimed, here, patrolRange);
        if (agent)
        {
            agent!.SetDestination(wayPoint);
        }
    }

    /// <summary>The end of an idle clip: walk on after the rest.</summary>
    public void IdleEnd()
    {
        anim?.SetBool("idle", false);
        currenTime = restTime;
        GetNewWayPoint();
        isRange = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Arrow") || isFrightened)
        {
            return;
        }
        Destroy(agent);
        agent = null;
        isFrightened = true;
        anim?.SetTrigger("gotofly");
        wayPoint = Transform.Position + FlightOffset;
    }

    // The ray starts a little above the feet, so that a bird standing on the ground still finds it.
    private float GroundDistance() => GroundRay.HeightAbove(Transform.Position + Vec3.Up * 0.25f) - 0.25f;

    private void Walk()
    {
        float stopping = agent ? agent!.StoppingDistance : 0.5f;
        if (Vector3.Distance(Transform.Position, wayPoint) <= stopping)
        {
            if (!isRange)
            {
                anim?.SetTrigger("idle" + Random.Range(1, 4));
                anim?.SetBool("idle", true);
                isRange = true;
            }
            SetVelocity(Vector3.Zero);
            if (agent)
            {
                agent!.IsStopped = true;
            }
            return;
        }
        Face(wayPoint);
        if (agent)
        {
            agent!.Speed = speed;
        }
        SetVelocity((wayPoint - Transform.Position).Normalized() * speed);
    }

    private void Fly()
    {
        anim?.SetBool("fly", true);
        Face(wayPoint);
        SetVelocity((wayPoint - Transform.Position).Normalized() * currentSpeed);
    }

    private void Face(Vector3 point)
    {
        Vector3 heading = point - Transform.Position;
        if (!isFrightened)
        {
            heading.Y = 0;
        }
        if (heading.LengthSquared() > 1e-6f)
        {
            Transform.Rotation = Quat.LookRotation(heading);
        }
    }

    private void SetVelocity(Vector3 velocity)
    {
        if (rb)
        {
            rb!.Velocity = velocity;
        }
    }
}
