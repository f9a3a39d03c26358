namespace Fletchwood.Game;

/// <summary>
/// Runs the shooting challenge: places a knock-down target at every position of the game state and the
/// level's drones at distinct points, then, once the countdown runs and the start delay is over, keeps the
/// level's number of knock-down targets up, raising a random one that is down whenever one has gone.
/// </summary>
public sealed class TargetManager : Component
{
    public static TargetManager Instance = null!;

    public Prefab target_KnockDownPrefab = null!;
    public Prefab target_DronePrefab = null!;

    /// <summary>Where drones may start; each drone placed takes its point off the list.</summary>
    public List<Vector3> dronePoint = new();

    /// <summary>Drones per challenge level.</summary>
    public int[] droneNum = Array.Empty<int>();

    public float startTime_KnockDown;

    /// <summary>Every enabled knock-down target.</summary>
    public List<Target_KnockDown> target_KnockDowns = new();

    /// <summary>The targets raised and not yet fully lowered.</summary>
    public List<Target_KnockDown> target = new();

    public bool isKnockDownRange;

    /// <summary>How the knock-down targets are turned when placed.</summary>
    public static readonly Vector3 KnockDownTurn = new(0, 90, 0);

    private readonly List<Target_KnockDown> _candidates = new();

    private static int Level => GameManager.Instance.LevelID - 1;

    protected override void Awake()
    {
        if (Instance)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        startTime_KnockDown = GameManager.Instance.startTime_KnockDown[Level];
    }

    protected override void Start()
    {
        Transform knockDowns = Transform.GetChild(0);
        Transform drones = Transform.GetChild(1);
        foreach (Vector3 p in GameManager.Instance.target_KnockDownPos)
        {
            Instantiate(target_KnockDownPrefab, p, Quat.Euler(KnockDownTurn), knockDowns);
        }
        int count = Level < droneNum.Length ? droneNum[Level] : 0;
        for (int n = 0; n < count && dronePoint.Count > 0; n++)
        {
            int i = Random.Range(0, dronePoint.Count);
            Instantiate(target_DronePrefab, dronePoint[i], Quaternion.Identity, drones);
            dronePoint.RemoveAt(i);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null!;
        }
    }

    protected override void Update()
    {
        if (!PlayManager.Instance.isGaming)
        {
            return;
        }
        int upAtOnce = GameManager.Instance.KnockDownNum[Level];
        if (!isKnockDownRange)
        {
            if (startTime_KnockDown > 0)
            {
                startTime_KnockDown -= Time.DeltaTime;
            }
            else
            {
                RangeTarget(upAtOnce);
                isKnockDownRange = true;
            }
        }
        if (isKnockDownRange)
        {
            while (target.Count < upAtOnce)
            {
                if (RangeTarget(1) == 0)
                {
                    break;
                }
            }
        }
    }

    public void AddTarget(Target_KnockDown knockDown) => target_KnockDowns.Add(knockDown);

    public void RemoveTarget(Target_KnockDown knockDown) => target_KnockDowns.Remove(knockDown);

    /// <summary>Raises <paramref name="randomnum"/> random targets that are down (fewer if not enough are); returns how many rose.</summary>
    public int RangeTarget(int randomnum)
    {
        _candidates.Clear();
        foreach (Target_KnockDown knockDown in target_KnockDowns)
        {
            if (!target.Contains(knockDown))
            {
                _candidates.Add(knockDown);
            }
        }
        int raised = 0;
        for (int n = 0; n < randomnum && _candidates.Count > 0; n++)
        {
            int i = Random.Range(0, _candidates.Count);
            Target_KnockDown chosen = _candidates[i];
            target.Add(chosen);
            _candidates.RemoveAt(i);
            chosen.TargetUp();
            raised++;
        }
        return raised;
    }
}
