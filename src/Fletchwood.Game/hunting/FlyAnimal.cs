namespace Fletchwood.Game;

/// <summary>
/// A bird: flies leg after leg between random points of a box round its patrol centre, gliding to a halt
/// and resting at each. Shot, it drops straight down and is credited when it hits the ground.
/// </summary>
public class FlyAnimal : AnimalBase
{
    /// <summary>What a bird adds to the score when it falls (the level rules weigh a hunt by it).</summary>
    public const int Worth = 15;

    /// <summary>How high above the ground a bird that fell fast is put down.</summary>
    private const float LandingHeight = 0.25f;

    public Vector3 startPos;

    /// <summary>The size of the patrol box.</summary>
    public Vector3 patrolRange = new(20, 10, 30);

    public Vector3 wayPoint;
    public float currentSpeed;

    protected override void Awake()
    {
        // Outside a level (a notice, a showcase) there is no controller to count it.
        if (PlayManager.Instance)
        {
            PlayManager.Instance.RegisteredFly(this);
        }
    }

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        rb = GetComponent<Rigidbody>();
        restTime = 1.5f;
        currentSpeed = speed;
        patrolRange = new Vector3(20, 10, 30);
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
            return;
        }
        if (!rb)
        {
            return;
        }
        float fallSpeed = speed * 8;
        rb!.Velocity = Vec3.Down * fallSpeed;
        anim?.SetTrigger("falling");
        // A fast fall covers more than half a unit a step: landing within the coming step counts too, and
        // puts the bird on the ground, so that it can never drop through and go uncredited.
        float height = GroundRay.HeightAbove(Transform.Position);
        float nextStep = fallSpeed * Time.DeltaTime;
        if (height < 0.5f || height <= nextStep)
        {
            anim?.SetTrigger("hitBg");
            rb.Velocity = Vector3.Zero;
            if (height >= 0.5f)
            {
                Transform.Position += Vec3.Down * (height - LandingHeight);
            }
        }
    }

    public override void Move()
    {
        if (!rb)
        {
            return;
        }
        if (Vector3.Distance(Transform.Position, wayPoint) < 1)
        {
            if (currenTime > 0)
            {
                currenTime -= Time.DeltaTime;
                Vector3 euler = Transform.EulerAngles;
                Transform.EulerAngles = new Vector3(0, euler.Y, euler.Z);
                rb!.Velocity *= 0.05f;
            }
            else
            {
                currenTime = restTime;
                GetNewWayPoint();
            }
        }
        else
        {
            Vector3 heading = (wayPoint - Transform.Position).Normalized();
            Transform.Rotation = Quat.LookRotation(heading);
            rb!.Velocity = heading * currentSpeed;
        }
    }

    public override void GetNewWayPoint()
    {
        Vector3 half = patrolRange * 0.5f;
        wayPoint = startPos + new Vector3(Random.Range(-half.X, half.X), Random.Range(-half.Y, half.Y), Random.Range(-half.Z, half.Z));
        currentSpeed = Random.Range(0.5f * speed, speed);
    }

    /// <summary>First orders of a spawned bird: appear at <paramref name="start"/>, fly to <paramref name="end"/> and patrol the box <paramref name="Area"/> round it.</summary>
    public void Patrol(Vector3 start, Vector3 end, Vector3 Area)
    {
        Transform.Position = start;
        wayPoint = end;
        startPos = end;
        patrolRange = Area;
    }

    public void HitByArrow() => Death();

    public override void Death()
    {
        DeathStep();
        EventCenter.Broadcast(EventType.ArrowDestroy);
    }

    public override int Points => Worth;

    protected override void LeaveCount() => PlayManager.Instance.CancelFly(this);

    public override void Destroy()
    {
        RemovalStep();
        if (LevelType == 5 && AnimalBornPot.Instance)
        {
            AnimalBornPot.Instance.flyAnimals[index] = 0;
        }
        EventCenter.Broadcast(EventType.CameraLookAtBird, GameObject);
        EventCenter.Broadcast(EventType.LookAtTarget, GameObject);
    }
}
