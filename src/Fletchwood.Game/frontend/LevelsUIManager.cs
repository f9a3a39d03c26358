/*
 * Builds the level cards from checkDataManager, then switches the level-select screen between its
 * region carousel and the cards of one region. Awake subscribes to the open, close and back
 * events, and Start places the cards and counts pages per region, which showContentUI later needs
 * to size and scroll a region. The open region lives in checkType, numbered from 1, while the
 * per-region arrays and the children of contentFrame are indexed from 0. Each view change also
 * updates TopPanel and the banner. PlaceCard and PagesFor are shared with PacksUIManager, which
 * fills its own row with them.
 */
namespace Fletchwood.Game;

/// <summary>
/// Level select: the region carousel (child 0) and the card view of the chosen region (child 1,
/// <see cref="checkFrame"/>), with the range warning. The cards are made once, when the screen starts.
/// </summary>
public sealed class LevelsUIManager : Component
{
    /// <summary>
    /// CardPosition lays these out as two rows of four, so a change here must also change its
    /// column arithmetic.
    /// </summary>
    public const int CardsPerPage = 8;
    /// <summary>
    /// Four columns 300 apart fill one page, so the spacing runs on evenly across pages: the last
    /// column of page one is at x 1000, the first of page two at 1300.
    /// </summary>
    public const float PageWidth = 1200f;

    public Transform contentFrame = null!;
    public Prefab contPrefab = null!;
    public GameObject? BgFrame;
    public Transform LabelContent = null!;
    public GameObject checkFrame = null!;
    public GameObject warningFrame = null!;
    public lunPointFrame lunFrame = null!;
    public GameObject? GuidePanel;
    /// <summary>
    /// Set by showWarning to the level being warned about; closing the warning leaves it in place.
    /// </summary>
    public checkOne? selectCheckOne;
    public StartGame? startGame;
    public int totalCheckType;
    public int checkType;
    /// <summary>
    /// Levels per region, at region number minus 1.
    /// </summary>
    public int[] typeNum = new int[Regions.All.Count];
    public int[] typePage = new int[Regions.All.Count];
    /// <summary>
    /// The remembered page per region, counted from 1; showContentUI subtracts 1 for the scroll
    /// view.
    /// </summary>
    public int[] nowPage = FirstPages();
    public CanvasGroup canvasGroup = null!;

    /// <summary>A card has spent its energy and its icon is flying to enter the level: no other card may enter.</summary>
    public bool isEntering;

    /// <summary>The card of forest level 1, which the tutorial points at.</summary>
    public LevelCont? firstLevelCard;

    /// <summary>
    /// The delegates are kept in fields so that OnDestroy removes the same ones Awake added.
    /// </summary>
    private CallBack? _show;
    private CallBack? _close;
    private CallBack? _hideContent;

    protected override void Awake()
    {
        _show = ShowLevelFrame;
        _close = CloseLevelFrame;
        _hideContent = hideContentUI;
        EventCenter.AddListener(EventType.OpenLevel, _show);
        EventCenter.AddListener(EventType.CloseLevel, _close);
        EventCenter.AddListener(EventType.LevelBtn_Small_Close, _hideContent);
    }

    protected override void Start()
    {
        canvasGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        totalCheckType = 3;
        checkType = 1;
        setLevelsUI();
        // A one-time request to start on this screen; it is cleared once honoured, so the next
        // start does not open level select again.
        if (GameManager.Instance.isShowLevel)
        {
            ShowLevelFrame();
            GameManager.Instance.isShowLevel = false;
        }
    }

    protected override void OnDestroy()
    {
        // The fields are null if Awake never ran, and then there is nothing to unsubscribe.
        if (_show is not null && _close is not null && _hideContent is not null)
        {
            EventCenter.RemoveListener(EventType.OpenLevel, _show);
            EventCenter.RemoveListener(EventType.CloseLevel, _close);
            EventCenter.RemoveListener(EventType.LevelBtn_Small_Close, _hideContent);
        }
    }

    /// <summary>Makes every card and writes the forest's star count.</summary>
    public void setLevelsUI()
    {
        Debug.LogDebug("关卡    ");
        nowPage = FirstPages();
        typePage = new int[Regions.All.Count];
        typeNum = new int[Regions.All.Count];
        checkDataManager levels = checkDataManager.Instance;
        // data and mainScoreData run in parallel: entry i of one is the result of level i of the
        // other.
        for (int i = 0; i < levels.data.Count; i++)
        {
            checkOne level = levels.data[i];
            // An unknown region number is skipped before it can index typeNum or a child of
            // contentFrame.
            if (Regions.ByNumber(level.checkType) is null)
            {
                Debug.LogDebug("关卡区域不存在 " + level.checkType);
                continue;
            }
            typeNum[level.checkType - 1]++;
            setContent(level, levels.mainScoreData[i]);
        }
        for (int r = 0; r < typePage.Length; r++)
        {
            // Integer division rounds toward zero: 0 levels give -1 / 8 + 1 = 1 page, 8 give 1,
            // and 9 give 2.
            typePage[r] = PagesFor(typeNum[r]);
        }
        int earned = 0;
        int most = 0;
        foreach (ScoreOne score in levels.mainScoreData.Where(s => s.checkType == 1))
        {
            // A level can give three stars, so ten forest levels with 17 earned read "17/30".
            most += 3;
            earned += score.totalStar_get;
        }
        Text? counter = LabelContent.GetChild(0).GetChild(0).GetChild(1).GetChild(0).GetComponent<Text>();
        if (counter is not null)
        {
            counter.Content = earned + "/" + most;
        }
    }

    // Every region's card view starts at its first page.
    private static int[] FirstPages() => Enumerable.Repeat(1, Regions.All.Count).ToArray();

    /// <summary>Card pages of a region: eight cards a page, and one page even with no levels.</summary>
    public static int PagesFor(int levels) => (levels - 1) / CardsPerPage + 1;

    /// <summary>Where the card of level <paramref name="checkID"/> sits in its region's container.</summary>
    public static Vector2 CardPosition(int checkID)
    {
        // Level 14 has k = 13 and slot 5: second page, second row, second column, so x = 300 +
        // 1200 + 100 = 1600 and y = 100 - 200 = -100.
        int k = checkID - 1;
        int slot = k % CardsPerPage;
        return new Vector2(slot % 4 * 300 + k / CardsPerPage * PageWidth + 100, 100 - slot / 4 * 200);
    }

    public void setContent(checkOne level, ScoreOne score)
    {
        // The containers must stand in region order, since the region number picks the child.
        LevelCont cont = PlaceCard(contentFrame.GetChild(level.checkType - 1), level, score);
        if (level.checkID == 1 && level.checkType == 1)
        {
            firstLevelCard = cont;
        }
    }

    /// <summary>Makes a level's card in a row of card pages, at its number's place; its range warning is this screen's.</summary>
    public LevelCont PlaceCard(Transform pages, checkOne level, ScoreOne score)
    {
        GameObject card = Instantiate(contPrefab, pages);
        card.Transform.LocalScale = Vector3.One;
        Vector2 at = CardPosition(level.checkID);
        card.Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
        LevelCont cont = card.GetComponent<LevelCont>()!;
        cont.uics = this;
        cont.GetData(level, score);
        return cont;
    }

    public void showWarning(int aimNum, int hadNum, checkOne level)
    {
        selectCheckOne = level;
        Transform body = warningFrame.Transform.GetChild(0);
        warningFrame.SetActive(true);
        PopUp.Grow(body);
        SetText(warningFrame.Transform.FindDeep("aimNum"), "/" + aimNum);
        SetText(warningFrame.Transform.FindDeep("hadNum"), hadNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void hideWarning()
    {
        Nativebridge.Instance.ShowBanner(false);
        // The frame is deactivated only when the shrink ends; doing it sooner would cut the
        // animation off.
        PopUp.Shrink(warningFrame.Transform.GetChild(0), () => warningFrame.SetActive(false));
    }

    public void enterGame()
    {
        hideWarning();
        startGame?.Invoke();
    }

    public void GoToShop()
    {
        Nativebridge.Instance.ShowBanner(false);
        hideWarning();
        Transform.GetChild(1).GameObject.SetActive(false);
        canvasGroup.SetVisible(false);
    }

    /// <summary>
    /// Reopens on the carousel, whichever view was showing before.
    /// </summary>
    public void ShowLevelFrame()
    {
        TopPanel.Instance.panelType = PanelType.Level;
        TopPanel.Instance.isChange = true;
        canvasGroup.SetVisible(true);
        PopUp.Grow(Transform);
        AudioManager.popWindowAudio();
        Transform.GetChild(0).GameObject.SetActive(true);
        Transform.GetChild(1).GameObject.SetActive(false);
        Nativebridge.Instance.ShowBanner(false);
        if (GameManager.Instance.isGuide)
        {
            EventCenter.Broadcast(EventType.GuideTest);
        }
    }

    public void CloseLevelFrame()
    {
        // The menu is announced after the collapse, when MainBGM's listener marks it as the open
        // panel. The scale stays flat until ShowLevelFrame grows it again.
        Transform.DOScaleY(0f, PopUp.Duration).OnComplete(() =>
        {
            canvasGroup.SetVisible(false);
            AudioManager.popWindowAudio();
            EventCenter.Broadcast(EventType.OpenMain);
        });
    }

    /// <summary>Opens the card view of region <paramref name="num"/> on its remembered page.</summary>
    public void showContentUI(int num)
    {
        Nativebridge.Instance.ShowBanner(true);
        TopPanel.Instance.panelType = PanelType.SmallLevel;
        TopPanel.Instance.isChange = true;
        Nativebridge.Instance.reportAnalytics("button", "LevelPanel_EnterScene" + num, "0");
        checkType = num;
        checkFrame.SetActive(true);
        Transform.GetChild(0).GameObject.SetActive(false);
        // Stops at the shorter of the two, so extra children without a page count are left alone.
        for (int r = 0; r < contentFrame.ChildCount && r < typePage.Length; r++)
        {
            GameObject region = contentFrame.GetChild(r).GameObject;
            region.SetActive(r == checkType - 1);
            RectTransform.Of(region).SizeDelta = RectTransform.Of(region).SizeDelta with { X = typePage[r] * PageWidth };
        }
        int page = nowPage[checkType - 1] - 1;
        Debug.LogDebug("跳转页数 " + page);
        LevelScrollView scroll = contentFrame.Parent!.GetComponent<LevelScrollView>()!;
        // The scroll view gets the page count first, then the row it moves, and last the page to
        // show, counted from 0.
        scroll.setPos(typePage[checkType - 1]);
        scroll.scrollRect.Content = RectTransform.Of(contentFrame.GetChild(checkType - 1).GameObject);
        scroll.freshPos(page);
        lunFrame.setPointS(typePage[checkType - 1]);
        lunFrame.setIndex(page);
        EventCenter.Broadcast(EventType.GuideTest);
    }

    /// <summary>
    /// checkType and nowPage are left as they are, so the region can reopen on its remembered page.
    /// </summary>
    public void hideContentUI()
    {
        Nativebridge.Instance.ShowBanner(false);
        TopPanel.Instance.panelType = PanelType.Level;
        TopPanel.Instance.isChange = true;
        checkFrame.SetActive(false);
        Transform.GetChild(0).GameObject.SetActive(true);
    }

    /// <summary>Steps the remembered page of the open region (or the region itself while the carousel shows).</summary>
    public void movePageClick(int num)
    {
        if (checkFrame.ActiveSelf)
        {
            nowPage[checkType - 1] += num;
            RectTransform.Of(contentFrame.GetChild(checkType - 1).GameObject).DOAnchorPosX(1000f - 1000f * nowPage[checkType - 1], 0.3f);
        }
        else
        {
            checkType += num;
        }
    }

    /// <summary>
    /// A missing holder or one without a Text is passed over silently, so a renamed label shows up
    /// as stale text, not an error.
    /// </summary>
    private static void SetText(Transform? holder, string value)
    {
        Text? text = holder?.GetComponent<Text>();
        if (text is not null)
        {
            text.Content = value;
        }
    }
}
