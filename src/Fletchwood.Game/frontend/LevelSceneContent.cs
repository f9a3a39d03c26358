using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// The region carousel of level select: three pages (children named "1" forest, "2" snow, "3" desert) in three
/// slots, left, right and centre. A swipe turns them one slot; the centre page is drawn in front, full size and
/// lit, with its label shown; so does a notch of the mouse wheel (down brings the right page, as a swipe to the left
/// does). The carousel opens on the newest open region.
/// </summary>
public sealed class LevelSceneContent : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Local x of the left, right and centre slots.</summary>
    public static readonly float[] SlotX = { -300f, 300f, 0f };

    /// <summary>The node of a locked page's terms (its stars, their need and the video offer), read on the page in front only.</summary>
    public const string LockTermsName = "Terms";

    /// <summary>How far, in screen pixels, a press moves before it is a swipe rather than a click.</summary>
    public const float SwipeThreshold = 3f;

    public Transform LabelContent = null!;
    public float downPosX;
    public float upPosX;
    public int[] pageIndex = { 0, 1, 2 };
    public float mT = 0.6f;

    private static readonly string[] LockTermParts = { "Lock/Progress", "Lock/LockedFace/" + LockTermsName };

    private WheelNotches _wheel;

    protected override void Start()
    {
        LabelContent.GetChild(0).GetChild(1).GameObject.SetActive(false);
        LabelContent.GetChild(1).GetChild(1).GameObject.SetActive(false);
        GameManager game = GameManager.Instance;
        if (game.isShowSnow)
        {
            changePage(1);
            game.isShowSnow = false;
        }
        else if (game.isShowDesert)
        {
            changePage(-1);
            game.isShowDesert = false;
        }
        else if (game.isOpenDesert == 1)
        {
            changePage(-1);
        }
        else if (game.isOpenSnow == 1)
        {
            changePage(1);
        }
    }

    /// <summary>Turns every page one slot: +1 brings the right page to the centre, −1 the left one.</summary>
    public void changePage(int move)
    {
        for (int i = 0; i < pageIndex.Length; i++)
        {
            pageIndex[i] += move;
            if (pageIndex[i] > 2)
            {
                pageIndex[i] = 0;
            }
            else if (pageIndex[i] < 0)
            {
                pageIndex[i] = 2;
            }
            string name = (Transform.ChildCount - i).ToString(CultureInfo.InvariantCulture);
            Transform? page = Transform.Find(name);
            Transform? label = LabelContent.Find(name);
            if (page is null || label is null)
            {
                Debug.LogDebug("轮播缺少页面 " + name);
                continue;
            }
            page.SetSiblingIndex(pageIndex[i]);
            page.DOLocalMoveX(SlotX[pageIndex[i]], mT);
            Place(page, label, centre: pageIndex[i] == 2);
        }
    }

    public void touchDown(float x) => downPosX = x;

    public void touchUp(float x)
    {
        upPosX = x;
        if (upPosX < downPosX)
        {
            changePage(1);
        }
        else if (upPosX > downPosX)
        {
            changePage(-1);
        }
    }

    // A short swipe turns the carousel: the drag begins a few pixels from the press, far sooner than other drags,
    // yet a click whose hand jitters by a pixel or two stays a click on the page's button.
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.DragThreshold = SwipeThreshold;

    // A swipe that starts on a page's button still turns the carousel: the press and the release are taken
    // from the drag, which the buttons leave to their parents.
    public void OnBeginDrag(PointerEventData eventData) => touchDown(eventData.PressPosition.X);

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData) => touchUp(eventData.Position.X);

    public void OnScroll(PointerEventData eventData)
    {
        int notches = _wheel.Take(eventData.ScrollDelta);
        for (int i = 0; i < Math.Abs(notches); i++)
        {
            changePage(-Math.Sign(notches));
        }
    }

    private void Place(Transform page, Transform label, bool centre)
    {
        page.DOScale(centre ? Vector3.One : new Vector3(0.8f, 0.8f, 1f), mT);
        page.GetChild(1).GetComponent<Image>()?.DOFade(centre ? 1f : 0f, mT);
        page.GetChild(0).GetComponent<Image>()?.DOFade(centre ? 0f : 1f, mT);
        CanvasGroup group = label.GetComponent<CanvasGroup>() ?? label.GameObject.AddComponent<CanvasGroup>();
        group.DOFade(centre ? 1f : 0f, mT);
        group.Interactable = centre;
        // A side page lies half under the page in front, which would cut its lock's words in half.
        foreach (string part in LockTermParts)
        {
            if (page.Find(part)?.GetComponent<CanvasGroup>() is CanvasGroup terms)
            {
                terms.DOFade(centre ? 1f : 0f, mT);
                terms.Interactable = centre;
                terms.BlocksRaycasts = centre;
            }
        }
        RectTransform info = RectTransform.Of(label.GetChild(0).GameObject);
        RectTransform name = RectTransform.Of(label.GetChild(1).GameObject);
        if (centre)
        {
            info.AnchoredPosition = new Vector2(200f, 30f);
            info.DOAnchorPosX(238f, mT);
            name.AnchoredPosition = new Vector2(-80f, 80f);
            name.GameObject.SetActive(true);
            name.DOAnchorPosX(-170f, mT);
        }
        else
        {
            info.DOAnchorPosX(0f, mT);
            name.GameObject.SetActive(false);
            name.DOAnchorPosX(-300f, mT);
        }
    }
}
