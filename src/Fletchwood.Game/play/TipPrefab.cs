namespace Fletchwood.Game;

/// <summary>One after-level notice: it slides in, stays <see cref="liveTime"/> seconds, then leaves and destroys itself at the end of its leaving animation.</summary>
public sealed class TipPrefab : Component
{
    public TipType tipType;
    public Animator anim = null!;
    public float liveTime = 4f;
    public float currentTime;
    public bool isStart;
    public Text text = null!;

    protected override void Awake()
    {
        anim = GameObject.GetComponent<Animator>()!;
        text = Transform.GetChild(2).GameObject.GetComponent<Text>()!;
    }

    protected override void Start()
    {
        currentTime = liveTime;
        bool english = GameManager.Instance.isEnglish;
        text.Content = tipType switch
        {
            TipType.Achievement => english ? "Achievement earned!" : "新的成就达成了",
            TipType.Challenge => english ? "Marksman unlocked!" : "打靶挑战已解锁",
            TipType.Daily => english ? "Daily mission complete!" : "新的任务完成了",
            _ => english ? "Hunting unlocked!" : "狩猎场已解锁",
        };
    }

    protected override void Update()
    {
        if (!isStart)
        {
            return;
        }
        currentTime -= Time.DeltaTime;
        if (currentTime < 0f)
        {
            anim.SetTrigger("show");
        }
    }

    /// <summary>Animation event: the notice has appeared.</summary>
    public void StartAnim()
    {
        isStart = true;
        EventCenter.Broadcast(EventType.ShowAnim);
    }

    /// <summary>Animation event: the notice has left.</summary>
    public void DestrotAnim() => Destroy(GameObject);
}
