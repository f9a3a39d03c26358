/*
 * Plays one of two tutorial steps as a run of pages, woken by the GuideStart event. statGuide
 * compares the manager's current step name with its two constants and sets the page range, tipsNum
 * to finalNum, for the one that matches. tipClick then brings in page tipsNum and raises the
 * number once the animations end, or broadcasts GuideComplete when the number has passed finalNum.
 * canClick is the gate between them: it is closed while a page comes in and opened by the last
 * tween or by tip1Over.
 */
namespace Fletchwood.Game;

/// <summary>
/// The tutorial's paged explanation inside a level: page 0 explains the controls ("tap_3_Control"), pages 1
/// to 3 the wind ("tap_5_Wind"). Each tap turns a page; the tap after the last page completes the step.
/// </summary>
public sealed class guideFrame : Component
{
    public const string ControlStep = "tap_3_Control";
    public const string WindStep = "tap_5_Wind";

    public int tipsNum;
    public bool canClick;
    public string tapName = "";
    public int finalNum;

    private CallBack? _start;

    protected override void Awake()
    {
        // The delegate is kept in a field so that OnDestroy removes the very one registered here;
        // the object then hides itself until statGuide shows it.
        _start = statGuide;
        EventCenter.AddListener(EventType.GuideStart, _start);
        GameObject.SetActive(false);
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.GuideStart, _start!);

    private Transform Pages => Transform.GetChild(1);

    private Animator? Animator => GetComponent<Animator>();

    public void statGuide()
    {
        string step = guideManager.Instance.theTapName;
        if (step == ControlStep)
        {
            Debug.LogDebug("收到引导   ---");
            GameObject.SetActive(true);
            tipsNum = 0;
            tapName = ControlStep;
            finalNum = 0;
            Animator?.SetTrigger("start");
        }
        else if (step == WindStep)
        {
            GameObject.SetActive(true);
            tipsNum = 1;
            finalNum = 3;
            tapName = WindStep;
            // No opening animation calls tip1Over for this step, so the gate is opened here and
            // tipClick brings in page 1 at once. Pages 1, 2 and 3 follow, and the tap that finds
            // tipsNum at 4 completes the step.
            canClick = true;
            Group(Pages).DOFade(1f, 0.2f);
            tipClick();
        }
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && tipsNum == 0)
        {
            Animator?.SetTrigger("continue");
        }
    }

    /// <summary>Called by the first page's animation when it has played.</summary>
    public void tip1Over() => canClick = true;

    public void tipClick()
    {
        // For the control step finalNum is 0: the first accepted tap shows page 0 and leaves
        // tipsNum at 1, so the next tap ends here.
        if (finalNum < tipsNum)
        {
            EventCenter.Broadcast(EventType.GuideComplete, tapName);
            GameObject.SetActive(false);
            return;
        }
        if (!canClick)
        {
            return;
        }
        // One page at a time: taps while a page comes in are ignored.
        canClick = false;
        Transform pages = Pages;
        CanvasGroup panels = Group(pages.GetChild(1));
        if (tipsNum != 0)
        {
            for (int holder = 0; holder < 3; holder++)
            {
                pages.GetChild(holder).GetChild(tipsNum - 1).GameObject.SetActive(false);
            }
            panels.DOFade(0f, 0.3f);
        }
        else
        {
            Animator?.SetTrigger("over");
            Group(pages).DOFade(1f, 0.4f);
        }
        int page = tipsNum;
        Transform.DOScaleX(1f, 0.3f).OnComplete(() =>
        {
            pages.GetChild(0).GetChild(page).GameObject.SetActive(true);
            pages.GetChild(1).GetChild(page).GameObject.SetActive(true);
            // Stops the fade-out begun at the tap, so that it can't pull against the fade-in.
            panels.DOKill();
            panels.DOFade(1f, 0.3f);
            RectTransform panelRect = pages.GetChild(1).GameObject.GetComponent<RectTransform>()!;
            panelRect.AnchoredPosition = new Vector2(470f, -170f);
            panelRect.DOAnchorPosY(-200f, 0.3f);
            Transform highlight = pages.GetChild(2).GetChild(page);
            highlight.GameObject.SetActive(true);
            highlight.LocalScale = new Vector3(6f, 6f, 1f);
            highlight.DOScale(Vector3.One, 0.3f).OnComplete(() =>
            {
                canClick = true;
                tipsNum += 1;
            });
        });
    }

    private static CanvasGroup Group(Transform t) => t.GameObject.GetComponent<CanvasGroup>() ?? t.GameObject.AddComponent<CanvasGroup>();
}
