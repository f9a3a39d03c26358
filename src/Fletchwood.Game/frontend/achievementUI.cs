/*
 * Builds a card per achievement record under the list of its tab, and runs the opening, tab
 * changes, certification and closing of the screen. Awake finds scrollFrame, which Start then
 * fills. The open event calls showAchieveUI, which goes through changeType to sort the cards and
 * reveal them one by one; each revealed card repaints itself in its OnEnable. The count of watched
 * videos in GameManager decides whether a card's claim pays or opens the pop-up, and videoComplete
 * raises it.
 */
using System.Collections;
using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// The achievements screen: a tab per kind of achievement, a card per achievement with its progress and
/// reward, claims for certified hunters only (three videos certify for good), and the total waiting.
/// </summary>
public sealed class achievementUI : Component, ILanguageFollower
{
    public const int CertifyingVideos = 3;
    public const float CardStagger = 0.1f;

    public GameObject scrollFrame = null!;
    public Prefab contPre = null!;
    /// <summary>
    /// Child i is the tab button of list i, the lists being the children of scrollFrame.
    /// </summary>
    public GameObject leftFrame = null!;
    public GameObject videoBtn = null!;
    public GameObject Certified = null!;
    public GameObject videoFrame = null!;

    /// <summary>Kept with the screen's layout; not read by the game.</summary>
    public GameObject? coinFrame;

    public GameObject closeBtn = null!;
    public CanvasGroup canvasGroup = null!;

    /// <summary>
    /// Kept so that OnDestroy removes the same delegates that Awake added.
    /// </summary>
    private CallBack? _open, _close;
    private readonly List<Coroutine> _reveals = new();

    protected override void Awake()
    {
        scrollFrame = Transform.Find("mask")!.GameObject;
        _open = showAchieveUI;
        _close = hideAchieveUI;
        EventCenter.AddListener(EventType.OpenAchievement, _open);
        EventCenter.AddListener(EventType.CloseAchievement, _close);
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.OpenAchievement, _open!);
        EventCenter.RemoveListener(EventType.CloseAchievement, _close!);
    }

    protected override void Start()
    {
        canvasGroup = GetComponent<CanvasGroup>()!;
        achieveDataManger.Instance.freshData();
        Transform lists = scrollFrame.Transform;
        foreach (achieveOne record in achieveDataManger.Instance.data)
        {
            // A record whose tab has no list gets no card. Tab 1 belongs to child 0.
            if (record.tabId <= 0 || record.tabId > lists.ChildCount)
            {
                continue;
            }
            GameObject card = Instantiate(contPre, lists.GetChild(record.tabId - 1));
            card.Transform.LocalPosition = Vector3.Zero;
            card.Transform.LocalScale = Vector3.One;
            achieveCont cont = card.GetComponent<achieveCont>()!;
            cont.mainUI = this;
            cont.showState(record);
        }
        for (int i = 0; i < lists.ChildCount; i++)
        {
            GameObject list = lists.GetChild(i).GameObject;
            GridLayoutGroup grid = list.GetComponent<GridLayoutGroup>()!;
            int n = list.Transform.ChildCount;
            // The height of all cards in one column: with cells 100 high, spacing 10 and no
            // padding, five cards take 5 * 100 + 4 * 10 = 540. The Max keeps an empty list from
            // counting a negative gap.
            float height = grid.CellSize.Y * n + grid.Spacing.Y * Math.Max(0, n - 1) + grid.Padding.Top + grid.Padding.Bottom;
            list.GetComponent<RectTransform>()!.SizeDelta = new Vector2(1300f, height);
            list.SetActive(false);
        }
    }

    private Text Title => Transform.Find("tittleFrame/tittleText")!.GameObject.GetComponent<Text>()!;

    public void showAchieveUI()
    {
        OpenScreen.Mark(PanelType.Achivement);
        AudioManager.OpenShopAudio();
        achieveDataManger.Instance.freshData();
        canvasGroup.SetVisible(true);
        Invoke(() => changeType(0), 0f);
        freshVideoBtn();
        showCanGetCoin();
        Nativebridge.Instance.reportAnalytics("button", "Main_achieve", "0");
    }

    public void typeClick(int tab)
    {
        // The Animator stays off from the first tab press until hideAchieveUI needs it for the
        // closing animation.
        if (GetComponent<Animator>() is Animator animator)
        {
            animator.Enabled = false;
        }
        changeType(tab);
    }

    /// <summary>
    /// Shows list t, counted from 0 where tabId counts from 1. It must be an existing child of
    /// scrollFrame, because its list becomes the scroll content at the end.
    /// </summary>
    public void changeType(int t)
    {
        // A reveal still running would go on switching on cards while the lists are being sorted
        // and hidden again.
        foreach (Coroutine reveal in _reveals)
        {
            StopCoroutine(reveal);
        }
        _reveals.Clear();
        Transform lists = scrollFrame.Transform;
        for (int i = 0; i < lists.ChildCount; i++)
        {
            if (i < leftFrame.Transform.ChildCount)
            {
                Transform tab = leftFrame.Transform.GetChild(i);
                tab.GetChild(0).GameObject.SetActive(i == t);
                RectTransform rect = tab.GameObject.GetComponent<RectTransform>()!;
                rect.AnchoredPosition = new Vector2(i == t ? -5f : -15f, rect.AnchoredPosition.Y);
            }
            GameObject list = lists.GetChild(i).GameObject;
            list.SetActive(i == t);
            // Inactive cards are included, or those of hidden tabs and those not yet revealed
            // would be missed. They are switched off here so that Reveal, switching them on,
            // triggers the OnEnable that redraws each card and restarts its bar.
            List<achieveCont> cards = list.GetComponentsInChildren<achieveCont>(includeInactive: true);
            foreach (achieveCont card in cards)
            {
                card.GameObject.SetActive(false);
            }
            cards.Sort(CompareCards);
            for (int k = 0; k < cards.Count; k++)
            {
                // The grid lays its children out in sibling order, so this puts the sorting on
                // screen.
                cards[k].Transform.SetSiblingIndex(k);
            }
            if (i == t)
            {
                _reveals.Add(StartCoroutine(Reveal(cards)));
            }
        }
        ScrollRect scroll = scrollFrame.GetComponent<ScrollRect>()!;
        scroll.Content = lists.GetChild(t).GameObject.GetComponent<RectTransform>();
        scroll.VerticalNormalizedPosition = 1f;
    }

    // Claimable first, then unfinished, then claimed; by id within each.
    private static int CompareCards(achieveCont a, achieveCont b)
    {
        int byStatus = Status(a.getType).CompareTo(Status(b.getType));
        return byStatus != 0 ? byStatus : a.id.CompareTo(b.id);
    }

    /// <summary>
    /// Turns the state into a sort rank, as the raw numbers would put unfinished before claimable.
    /// Cards with id 3 claimed, id 5 claimable and id 2 unfinished come out as 5, 2, 3.
    /// </summary>
    private static int Status(int getType) => getType switch
    {
        1 => -1,
        2 => 2,
        _ => 0,
    };

    /// <summary>
    /// Switches the cards on from the top, one per CardStagger: the fifth appears about 0.4 seconds
    /// after the first.
    /// </summary>
    private static IEnumerator Reveal(List<achieveCont> cards)
    {
        for (int k = 0; k < cards.Count; k++)
        {
            cards[k].GameObject.SetActive(true);
            yield return new WaitForSeconds(CardStagger);
        }
    }

    /// <summary>
    /// Adds up the rewards that are claimable but not yet claimed. It is worked out afresh from the
    /// records on opening and after a card's claim press, so no running total has to be kept in
    /// step.
    /// </summary>
    public void showCanGetCoin()
    {
        int sum = 0;
        foreach (achieveOne record in achieveDataManger.Instance.data)
        {
            if (record.get == 1)
            {
                sum += record.rewordNum;
            }
        }
        Transform.Find("tittleFrame/CoinNowF/coinNum")!.GameObject.GetComponent<Text>()!.Content = "x" + sum.ToString(CultureInfo.InvariantCulture);
    }

    public void FollowLanguage() => freshVideoBtn();

    /// <summary>
    /// Brings title, button and pop-up in line with the number of videos watched. From the third
    /// on, the button gives way to the certified mark and an open pop-up closes; before that, both
    /// counters read for example 2/3.
    /// </summary>
    public void freshVideoBtn()
    {
        int watched = GameManager.Instance.achieveVideoLookNum;
        if (watched >= CertifyingVideos)
        {
            videoBtn.SetActive(false);
            Certified.SetActive(true);
            if (videoFrame.ActiveSelf)
            {
                hideVideoFrame();
            }
            Title.Content = translateManager.Instance.getTranslate(TextKeys.CertifiedTitle);
            return;
        }
        Title.Content = translateManager.Instance.getTranslate(TextKeys.AchievementsTitle);
        string count = watched + "/" + CertifyingVideos;
        videoBtn.Transform.GetChild(2).GameObject.GetComponent<Text>()!.Content = count;
        videoFrame.Transform.GetChild(3).GetChild(2).GameObject.GetComponent<Text>()!.Content = count;
    }

    public void videoClick()
    {
        if (GameManager.Instance.achieveVideoLookNum >= CertifyingVideos)
        {
            return;
        }
        Nativebridge.Instance.ShowRewardedVideoAd(videoComplete);
        Nativebridge.Instance.reportAnalytics("video", "Certify professional hunter_Start", "1");
    }

    /// <summary>
    /// Handed to the rewarded ad as its callback, so that starting a video does not count by
    /// itself. The count goes up before freshVideoBtn reads it, so the third video certifies at
    /// once.
    /// </summary>
    public void videoComplete()
    {
        Nativebridge.Instance.reportAnalytics("video", "Certify professional hunter_Success", "2");
        GameManager.Instance.achieveVideoLookNum += 1;
        freshVideoBtn();
        GameManager.Instance.saveData();
    }

    public void showVideoFrame()
    {
        videoFrame.SetActive(true);
        // Ends a closing tween still under way, whose completion would otherwise switch off the
        // pop-up just opened.
        videoFrame.Transform.DOKill();
        videoFrame.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        videoFrame.Transform.DOScaleY(1f, 0.1f);
        closeBtn.SetActive(false);
        StartCoroutine(ShowCloseNextFrame());
    }

    /// <summary>
    /// Waits one frame, so that closeBtn is not active in the frame in which the pop-up opens.
    /// </summary>
    private IEnumerator ShowCloseNextFrame()
    {
        yield return null;
        closeBtn.SetActive(true);
    }

    public void hideVideoFrame()
    {
        videoFrame.Transform.DOKill();
        // The pop-up stays active until it has shrunk, since switching it off at once would hide
        // the animation.
        videoFrame.Transform.DOScaleY(0f, 0.1f).OnComplete(() => videoFrame.SetActive(false));
    }

    public void hideAchieveUI()
    {
        AudioManager.BackBtnAudio();
        Animator? animator = GetComponent<Animator>();
        if (animator is not null)
        {
            // A tab press may have switched the Animator off, and a disabled one would not play
            // the hide animation.
            animator.Enabled = true;
            animator.SetTrigger("hide");
        }
        Transform lists = scrollFrame.Transform;
        for (int i = 0; i < lists.ChildCount; i++)
        {
            lists.GetChild(i).GameObject.SetActive(false);
        }
        EventCenter.Broadcast(EventType.OpenMain);
        // The main menu is told to open right away, while this screen stays visible for another
        // second so that its hide animation can be seen.
        Invoke(() => canvasGroup.SetVisible(false), 1f);
    }
}
