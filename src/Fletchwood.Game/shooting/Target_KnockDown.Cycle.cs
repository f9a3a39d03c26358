namespace Fletchwood.Game;

// The knock-down target's up and down: raised by the manager, it stays up for its live time (or until hit),
// then its lowering clip runs and calls NotHit at the end, which takes it off the manager's up list.
public sealed partial class Target_KnockDown : Component
{
    public Animator? anim;
    public float targetLiveTime;
    public float waveTime;

    /// <summary>Seconds it stays up once raised.</summary>
    public float currentLiveTime;

    protected override void Awake()
    {
        GameManager game = GameManager.Instance;
        int level = game.LevelID - 1;
        // Outside the challenge ladder (a knock-down target in another level) the template's times stand.
        if (level >= 0 && level < game.targetLiveTime.Length && level < game.targetLiveWaveTime.Length)
        {
            targetLiveTime = game.targetLiveTime[level];
            waveTime = game.targetLiveWaveTime[level];
        }
        currentLiveTime = targetLiveTime + Random.Range(0f, waveTime);
    }

    protected override void Start() => anim = GetComponent<Animator>();

    protected override void OnEnable() => TargetManager.Instance?.AddTarget(this);

    protected override void OnDisable() => TargetManager.Instance?.RemoveTarget(this);

    public void TargetUp()
    {
        anim?.SetBool("up", true);
        isLive = true;
        isHit = true;
    }

    public void TargetDown() => anim?.SetBool("up", false);

    protected override void Update()
    {
        if (!isLive)
        {
            currentLiveTime = targetLiveTime + Random.Range(0f, waveTime);
            TargetDown();
            return;
        }
        if (currentLiveTime > 0)
        {
            currentLiveTime -= Time.DeltaTime;
        }
        else
        {
            isLive = false;
        }
    }

    /// <summary>The end of the lowering clip: no longer hittable, and off the up list.</summary>
    public void NotHit()
    {
        isHit = false;
        TargetManager.Instance?.target.Remove(this);
    }
}
