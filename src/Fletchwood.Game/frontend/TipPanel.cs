namespace Fletchwood.Game;

/// <summary>
/// The in-level score pop-up: one child per score (0 for a miss up to 11 for the bull's-eye). A scored shot
/// shows its child, which rises until its time is up and then goes back to its place.
/// </summary>
public sealed class TipPanel : Component
{
    /// <summary>Where a pop-up starts and returns to, in the panel's units.</summary>
    public static readonly Vector3 RestPosition = new(0f, 0.9f, 0f);

    /// <summary>How far a pop-up rises each frame, in the panel's units.</summary>
    public const float RisePerFrame = 0.1f;

    public int liveNum;
    public float liveTime = 1f;
    public bool isShow;

    private CallBack<int>? _show;

    protected override void Awake()
    {
        _show = ScoreShow;
        EventCenter.AddListener(EventType.ScoreShow, _show);
    }

    protected override void Update()
    {
        if (!isShow)
        {
            return;
        }
        liveTime -= Time.DeltaTime;
        Transform popUp = Transform.GetChild(liveNum);
        popUp.LocalPosition += new Vector3(0f, RisePerFrame, 0f);
        if (liveTime < 0f)
        {
            popUp.LocalPosition = RestPosition;
            popUp.GameObject.SetActive(false);
            isShow = false;
            liveTime = 3f;
        }
    }

    protected override void OnDestroy()
    {
        if (_show is not null)
        {
            EventCenter.RemoveListener(EventType.ScoreShow, _show);
        }
    }

    public void ScoreShow(int i)
    {
        if (i < 0 || i >= Transform.ChildCount)
        {
            Debug.LogDebug("没有这个分数的提示 " + i);
            return;
        }
        liveNum = i;
        Transform.GetChild(i).GameObject.SetActive(true);
        isShow = true;
    }
}
