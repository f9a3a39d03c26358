namespace Fletchwood.Game;

/// <summary>
/// The seven-day sign-in pop-up: one sign-in a day for seven days, taken plainly or tripled by a video. It
/// opens by itself while today's sign-in is open and no tutorial runs, once a visit to the menu: closed, it is not
/// offered again until the menu comes back after a level.
/// </summary>
public sealed class SignPanel : Component
{
    /// <summary>The equipment item the seventh day gives, and the one its video sign-in gives instead, by list position.</summary>
    public const int SeventhDayItem = 4;
    public const int SeventhDayVideoItem = 2;
    /// <summary>
    /// Added on top of the item for a video sign-in on the equipment day, since an item cannot be
    /// tripled like an amount.
    /// </summary>
    public const int SeventhDayVideoGold = 100000;

    /// <summary>How many days the sign-in runs.</summary>
    public const int Days = 7;

    public SignData[] signData = Array.Empty<SignData>();
    public int totalday = Days;
    public GameObject ClaimBtn = null!;
    public GameObject ClaimThreeBtn = null!;
    public GameObject ClaimedBtn = null!;
    public CanvasGroup canvasGroup = null!;

    /// <summary>Whether the player has closed the pop-up during this visit to the menu.</summary>
    public bool closedThisVisit;

    private CallBack? _show, _close;

    protected override void Awake()
    {
        _show = ShowSignFrame;
        _close = CloseSignFrame;
        EventCenter.AddListener(EventType.OpenSign, _show);
        EventCenter.AddListener(EventType.CloseSign, _close);
        canvasGroup = GetComponent<CanvasGroup>()!;
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.OpenSign, _show!);
        EventCenter.RemoveListener(EventType.CloseSign, _close!);
    }

    protected override void Start()
    {
        canvasGroup = GetComponent<CanvasGroup>()!;
        if (OpensByItself(GameManager.Instance))
        {
            ShowSignFrame();
        }
    }

    /// <summary>
    /// The pop-up opens by itself while today's sign-in is still to take and no tutorial runs; once all seven
    /// days are taken there is nothing left to take, so it no longer opens every day with nothing in it.
    /// </summary>
    public static bool OpensByItself(GameManager game) => game.isSign == 0 && game.signDay < Days && !game.isGuide;

    private Transform Body => Transform.GetChild(0);

    public void ShowSignFrame()
    {
        canvasGroup.SetVisible(true);
        AudioManager.popWindowAudio();
        PopUp.Grow(Body);
        // Nothing can be claimed once all days are taken or today is done, so the buttons go
        // before the player can press them.
        if (GameManager.Instance.signDay == totalday || GameManager.Instance.isSign == 1)
        {
            FreshBtn();
        }
    }

    public void FreshBtn()
    {
        Nativebridge.Instance.ShowBanner(true);
        ClaimBtn.SetActive(false);
        ClaimThreeBtn.SetActive(false);
        ClaimedBtn.SetActive(true);
    }

    public void CloseSignFrame()
    {
        closedThisVisit = true;
        PopUp.Shrink(Body, () =>
        {
            AudioManager.popWindowAudio();
            Nativebridge.Instance.ShowBanner(false);
            canvasGroup.SetVisible(false);
        });
    }

    public void SignBtnClick()
    {
        GameManager game = GameManager.Instance;
        if (!CanSign(game))
        {
            return;
        }
        SignData day = signData[game.signDay];
        switch (day.type)
        {
            case SignType.Equipment:
                Own(SeventhDayItem);
                break;
            default:
                Pay(day.type, day.num);
                break;
        }
        Signed("button", "SignPanel_NormalSign", "1");
    }

    public void SignThreeBtnClick()
    {
        GameManager game = GameManager.Instance;
        if (!CanSign(game))
        {
            return;
        }
        Nativebridge.Instance.ShowRewardedVideoAd(SignThree);
        Nativebridge.Instance.reportAnalytics("video", "SignThree_Start" + (game.signDay + 1), "1");
    }

    public void SignThree()
    {
        GameManager game = GameManager.Instance;
        if (!CanSign(game))
        {
            return;
        }
        SignData day = signData[game.signDay];
        switch (day.type)
        {
            case SignType.Equipment:
                Own(SeventhDayVideoItem);
                game.gold = Currency.Add(game.gold, SeventhDayVideoGold);
                game.saveData();
                break;
            default:
                Pay(day.type, day.num * 3);
                break;
        }
        Signed("video", "SignThree_Success", "2");
    }

    public void SignedBtnClick() =>
        EventCenter.Broadcast(EventType.TipPanel, GameText.TakenToday);

    // Today's sign-in not yet taken, and a day of the table left to take.
    private bool CanSign(GameManager game) => game.isSign != 1 && game.signDay < signData.Length;

    private static void Pay(SignType type, int amount)
    {
        GameManager game = GameManager.Instance;
        switch (type)
        {
            case SignType.Coins:
                game.gold = Currency.Add(game.gold, amount);
                break;
            case SignType.Medal:
                game.medal = Currency.Add(game.medal, amount);
                break;
            case SignType.Ticket:
                game.ticket_Hunting = Currency.Add(game.ticket_Hunting, amount);
                game.ticket_Shooting = Currency.Add(game.ticket_Shooting, amount);
                break;
            case SignType.Energy:
                game.energy = Currency.Add(game.energy, amount);
                break;
        }
    }

    private static void Own(int position)
    {
        List<equipmentOne> items = equipManager.Instance.data;
        if (position >= items.Count)
        {
            Debug.LogWarning($"Sign-in reward: the equipment list has no item at position {position}.");
            return;
        }
        // Ownership lives in equipManager's list, which has its own save apart from GameManager's.
        items[position].get = 1;
        equipManager.Instance.saveData();
    }

    private void Signed(string eventName, string page, string type)
    {
        GameManager game = GameManager.Instance;
        game.isSign = 1;
        // Must come before the report, which uses the new count as the day's number, and before
        // FreshSignUI, whose listeners read signDay to move their masks.
        game.signDay += 1;
        Nativebridge.Instance.reportAnalytics(eventName, page + game.signDay, type);
        game.saveData();
        FreshBtn();
        EventCenter.Broadcast(EventType.FreshSignUI);
        EventCenter.Broadcast(EventType.SignRedPoint, false);
    }
}
