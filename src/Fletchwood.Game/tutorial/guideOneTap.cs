/*
 * Guides the player to one button, whose object is the target of the EventPermeate on "maskClick".
 * GuideStart shows the overlay if the step is its own, and playAnimat brings it in. Update then
 * keeps the highlight and pointer on the button, while the mask's callBack runs completeGuide.
 * Hiding the overlay afterwards is left to EventPermeate, which fades it out.
 */
namespace Fletchwood.Game;

/// <summary>
/// A tutorial tap step: darkens the screen around one real button, points at it, and lets only a tap on
/// it through (<see cref="EventPermeate"/> on the child "maskClick"), which completes the step.
/// </summary>
public sealed class guideOneTap : Component
{
    public string tapName = "";
    public GameObject maskClickFrame = null!;
    public RectTransform? mask;
    public RectTransform? xian;
    public GameObject? btn;

    private CallBack? _start;

    protected override void Awake()
    {
        _start = statGuide;
        EventCenter.AddListener(EventType.GuideStart, _start);
        maskClickFrame = Transform.Find("maskClick")!.GameObject;
        GameObject.SetActive(false);
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.GuideStart, _start!);

    protected override void Start()
    {
        EventPermeate permeate = maskClickFrame.GetComponent<EventPermeate>()!;
        // Only fills an empty callBack: one set before Start stays, as when shopGuide assigns
        // showArrowTip, and that tap then does not run completeGuide.
        permeate.callBack ??= completeGuide;
    }

    protected override void Update()
    {
        mask = Transform.GetChild(0).GetChild(0).GameObject.GetComponent<RectTransform>();
        xian = Transform.GetChild(1).GetChild(0).GameObject.GetComponent<RectTransform>();
        btn = maskClickFrame.GetComponent<EventPermeate>()!.target;
        // The target may be given late or may move, so it is read and followed each frame; until
        // there is one, both widgets stay where they are.
        if (btn && btn!.GetComponent<RectTransform>() is RectTransform target)
        {
            Follow(mask!, target, resize: true);
            Follow(xian!, target, resize: false);
        }
    }

    // Puts a widget over the target's centre (and makes the highlight the target's size, with a margin).
    private static void Follow(RectTransform widget, RectTransform target, bool resize)
    {
        if (widget.ParentRect?.WorldToLocal(target.WorldCenter) is not Vector2 local)
        {
            return;
        }
        // Subtracting the parent's centre turns the local point into an offset from that centre:
        // (300, 100) in a parent centred at (50, 0) gives (250, 100).
        Vector2 holder = widget.ParentRect!.Rect.Center;
        widget.AnchoredPosition = local - holder;
        if (resize)
        {
            widget.SizeDelta = target.Size + new Vector2(68f);
        }
    }

    public void statGuide()
    {
        // "tap_2_Check" also needs the SmallLevel screen open; otherwise this GuideStart is passed
        // over and a later one has to show the step.
        if (tapName == guideManager.Instance.theTapName && (tapName != "tap_2_Check" || OpenScreen.Current == PanelType.SmallLevel))
        {
            GameObject.SetActive(true);
            playAnimat();
        }
    }

    public void playAnimat()
    {
        Transform pointer = Transform.GetChild(1).GetChild(0);
        // Running tweens are stopped first so that a repeated call starts cleanly from six times
        // the size and zero alpha. The pointer shrinks only once the fade-in has ended.
        pointer.DOKill();
        pointer.LocalScale = new Vector3(6f, 6f, 1f);
        CanvasGroup group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        group.DOKill();
        group.Alpha = 0f;
        group.DOFade(1f, 0.2f).OnComplete(() => pointer.DOScale(Vector3.One, 0.3f));
    }

    /// <summary>
    /// EventPermeate calls this before it delivers the click, so the step is reported before the
    /// button acts.
    /// </summary>
    public void completeGuide()
    {
        Debug.Log("引导完成 one" + tapName);
        EventCenter.Broadcast(EventType.GuideComplete, tapName);
    }
}
