namespace Fletchwood.Game;

/// <summary>
/// A tutorial tap step: darkens the screen around one real button, points at it, and lets only a tap on
/// it through (<see cref="EventPermeate"/> on the child "maskClick"), which completes the step. The lit window
/// also takes in the button's <see cref="caption"/>, so that the name of what the step points at stays readable.
/// </summary>
public sealed class guideOneTap : Component
{
    public string tapName = "";
    public GameObject maskClickFrame = null!;
    public RectTransform? mask;
    public RectTransform? xian;
    public GameObject? btn;

    /// <summary>A label that belongs to the button (a region page's name plate), lit with it.</summary>
    public GameObject? caption;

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
        if (btn && btn!.GetComponent<RectTransform>() is RectTransform target)
        {
            Rect lit = target.WorldRect;
            if (caption && caption!.GetComponent<RectTransform>() is RectTransform label)
            {
                Rect named = label.WorldRect;
                lit = Rect.FromMinMax(Vector2.Min(lit.Min, named.Min), Vector2.Max(lit.Max, named.Max));
            }
            Follow(mask!, lit, resize: true);
            Follow(xian!, target.WorldRect, resize: false);
        }
    }

    // Puts a widget over a screen rectangle's centre (and makes the highlight its size, with a margin).
    private static void Follow(RectTransform widget, Rect world, bool resize)
    {
        RectTransform? parent = widget.ParentRect;
        if (parent?.WorldToLocal(world.Min) is not Vector2 min || parent.WorldToLocal(world.Max) is not Vector2 max)
        {
            return;
        }
        widget.AnchoredPosition = (min + max) / 2f - parent.Rect.Center;
        if (resize)
        {
            widget.SizeDelta = max - min + new Vector2(68f);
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

    public void completeGuide()
    {
        Debug.LogDebug("引导完成 one" + tapName);
        EventCenter.Broadcast(EventType.GuideComplete, tapName);
    }
}
