namespace Fletchwood.Game;

/// <summary>
/// The shop's tutorial: a tip about bows (child 1); closing it completes the step and opens a tap mask
/// (child 0) over the arrows tab, whose tap brings the tip about arrows (child 2).
/// </summary>
public sealed class shopGuide : Component
{
    public string tapName = "";

    private CallBack? _start;

    protected override void Awake()
    {
        _start = showBowTip;
        EventCenter.AddListener(EventType.GuideStart, _start);
        GameObject.SetActive(false);
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.GuideStart, _start!);

    protected override void Start() => showBowTip();

    public void showBowTip()
    {
        if (guideManager.Instance && tapName == guideManager.Instance.theTapName)
        {
            GameObject.SetActive(true);
            Transform tip = Transform.GetChild(1);
            tip.GameObject.SetActive(true);
            PopUp.Grow(tip);
        }
    }

    public void closeBowTip()
    {
        Transform.GetChild(1).GameObject.SetActive(false);
        GameObject tap = Transform.GetChild(0).GameObject;
        tap.SetActive(true);
        tap.Transform.GetChild(3).GameObject.GetComponent<EventPermeate>()!.callBack = showArrowTip;
        tap.GetComponent<guideOneTap>()!.playAnimat();
        EventCenter.Broadcast(EventType.GuideComplete, tapName);
    }

    public void showArrowTip()
    {
        Debug.LogDebug("商店引导call0");
        Transform tip = Transform.GetChild(2);
        tip.GameObject.SetActive(true);
        PopUp.Grow(tip);
    }

    public void closeFrame() => GameObject.SetActive(false);
}
