namespace Fletchwood.Game;

/// <summary>
/// The energy icon that flies from the energy counter to the chosen level card; its "Energy" animation
/// ends in <see cref="EnterGame"/>, which enters the level the card handed over.
/// </summary>
public sealed class EnergyAnim : Component
{
    public Vector3 startPos;
    public Vector3 levelPos;
    public float distance;
    public bool isMove;
    public checkOne? theData;
    public ScoreOne? scoreData;
    public Animator anim = null!;

    private CallBack<Vector3, checkOne, ScoreOne> _energyMove = null!;

    /// <summary>An icon is on its way into a level or a duel: no other entry may start until it has arrived.</summary>
    public static bool InFlight => FindObjectOfType<EnergyAnim>() is not null;

    protected override void Awake()
    {
        _energyMove = EnergyMove;
        EventCenter.AddListener(EventType.EnergyMove, _energyMove);
        startPos = Transform.Position;
        anim = GameObject.GetComponent<Animator>()!;
    }

    protected override void Start() => anim?.SetTrigger("Energy");

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.EnergyMove, _energyMove);

    public void EnergyMove(Vector3 target, checkOne data, ScoreOne score)
    {
        levelPos = target;
        theData = data;
        scoreData = score;
        isMove = true;
        distance = Vector2.Distance(new Vector2(startPos.X, startPos.Y), new Vector2(levelPos.X, levelPos.Y));
    }

    protected override void Update()
    {
        if (!isMove)
        {
            return;
        }
        var here = new Vector2(Transform.Position.X, Transform.Position.Y);
        var there = new Vector2(levelPos.X, levelPos.Y);
        Vector2 step = Vector2.Distance(here, there) <= distance * Time.DeltaTime
            ? there
            : here + Vector2.Normalize(there - here) * distance * Time.DeltaTime;
        Transform.Position = new Vector3(step.X, step.Y, 0f);
    }

    /// <summary>Called by the end of the "Energy" animation.</summary>
    public void EnterGame()
    {
        if (theData is null || scoreData is null)
        {
            Debug.LogWarning("EnergyAnim: the animation ended before a level was handed over.");
            return;
        }
        GameManager.Instance.EnterGame(theData, scoreData);
    }
}
