namespace Fletchwood.Game;

/// <summary>
/// A ground animal: walks from way-point to way-point round its patrol centre, resting at each, and dies
/// to one arrow in any hit zone.
/// <para>
/// The body carries the animal: it is kinematic and its velocity, toward the way-point at <see cref="AnimalBase.speed"/>,
/// moves it in the physics step. The navigation agent is held stopped from the start and only keeps the
/// animal on walkable ground at the ground's height, sliding it round trees and rocks it would walk into;
/// a leg that stays blocked is given up after 5 s like any slow one.
/// </para>
/// </summary>
public class ReptilesAnimal : AnimalBase
{
    /// <summary>What a ground animal adds to the score when it falls (the level rules weigh a hunt by it).</summary>
    public const int Worth = 10;

    public Vector3 startPos;
    public float patrolRange = 10f;
    public Vector3 wayPoint;
    public NavMeshAgent? agent;
    public bool isRun;

    /// <summary>The eye point way-point rays start from (the animal's third child).</summary>
    public Transform top = null!;

    /// <summary>The player, whose view <see cref="Run"/> flees toward.</summary>
    public Transform? player;

    protected override void Awake()
    {
        top = Transform.GetChild(2);
        agent = GetComponent<NavMeshAgent>();
        if (agent is not null)
        {
            agent.IsStopped = true;
            agent.UpdateRotation = false;
        }
        // Outside a level (a notice, a showcase) there is no controller to count it.
        if (PlayManager.Instance)
        {
            PlayManager.Instance.RegisteredReptiles(this);
        }
    }

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        rb = GetComponent<Rigidbody>();
        restTime = 3;
        if (LevelType == 1)
        {
            startPos = Transform.Position;
            GetNewWayPoint();
        }
    }

    protected override void FixedUpdate()
    {
        if (!isDeath)
        {
            Move();
        }
        else if (agent)
        {
            agent!.SetDestination(Transform.Position);
        }
    }

    public override void Move()
    {
        float step = Time.DeltaTime;
        if (Vector3.Distance(Transform.Position, wayPoint) < StoppingDistance)
        {
            if (currenTime > 0)
            {
                currenTime -= step;
                anim?.SetBool("Walk", false);
                SetVelocity(Vector3.Zero);
                if (agent)
                {
                    agent!.IsStopped = true;
                }
            }
            else
            {
                moveTime = 0;
                currenTime = restTime;
                GetNewWayPoint();
            }
        }
        else
        {
            anim?.SetBool(isRun ? "run" : "Walk", true);
            Face(wayPoint);
            if (agent)
            {
                agent!.Speed = speed;
            }
            SetVelocity((wayPoint - Transform.Position).Normalized() * speed);
            moveTime += step;
        }
        if (moveTime >= 5)
        {
            GetNewWayPoint();
            moveTime = 0;
        }
    }

    public override void GetNewWayPoint()
    {
        Vector3 here = Transform.Position;
        var candidate = new Vector3(startPos.X + Random.Range(-patrolRange, patrolRange), here.Y, startPos.Z + Random.Range(-patrolRange, patrolRange));
        GoTo(candidate);
    }

    /// <summary>First orders of a spawned animal: walk to the lane's end and patrol <paramref name="Area"/> round it.</summary>
    public void Patrol(Vector3 start, Vector3 end, float Area)
    {
        GoTo(end);
        startPos = end;
        patrolRange = Area;
    }

    /// <summary>Flees toward the player's view.</summary>
    public void Run()
    {
        isRun = true;
        if (player is not null && player.ChildCount > 0)
        {
            GoTo(player.GetChild(0).Position);
        }
    }

    public void HitByArrow() => Death();

    public override void Death()
    {
        SetVelocity(Vector3.Zero);
        if (agent)
        {
            agent!.SetDestination(Transform.Position);
        }
        DeathStep();
        LeaveCount();
    }

    public override int Points => Worth;

    protected override void LeaveCount() => PlayManager.Instance.CancelReptiles(this);

    public override void Destroy()
    {
        RemovalStep();
        Destroy(agent);
        if (LevelType == 5 && AnimalBornPot.Instance)
        {
            AnimalBornPot.Instance.reptilesAnimals[index] = 0;
        }
        EventCenter.Broadcast(EventType.LookAtTarget, GameObject);
    }

    private float StoppingDistance => agent ? agent!.StoppingDistance : 0.5f;

    /// <summary>Aims the ray from the eye toward <paramref name="target"/>; where it meets the ground becomes the way-point.</summary>
    private void GoTo(Vector3 target)
    {
        wayPoint = GroundRay.Toward(top.Position, target, Transform.Position, Math.Max(patrolRange, 1f));
        if (agent)
        {
            agent!.SetDestination(wayPoint);
        }
    }

    private void Face(Vector3 point)
    {
        Vector3 flat = point - Transform.Position;
        flat.Y = 0;
        if (flat.LengthSquared() > 1e-6f)
        {
            Transform.Rotation = Quat.LookRotation(flat);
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
