/*
 * Turns one daily mission record and its running counter into a card the player can follow, jump
 * from and claim. Start takes the slot from the sibling position and copies that slot's mission
 * from the parent DailyPanel, so the later steps depend on it having run. FreshMession then fills
 * texts, progress and reward, moves the slot's state in GameManager.messionGet between 0 and 1,
 * and ends in FreshBtn, which shows the button for that state. ClaimBtn pays the reward and sets
 * the state to 2, which later refreshes keep.
 */
namespace Fletchwood.Game;

/// <summary>
/// One of today's three daily missions (its sibling position is its slot): title, description, progress,
/// reward, and a button by its state: go to where it is played, claim, or already claimed.
/// </summary>
public sealed class DailyMessionPanel : Component, ILanguageFollower
{
    public int dailyId;
    public DailyData? dailyData;
    public int index;
    public Text titleText = null!;
    public Text describeText = null!;
    public Text rewardText = null!;
    public Image icon = null!;
    public Image currentMessionPercet = null!;
    public Image totaltMessionPercet = null!;
    public Image messionPercentImage = null!;
    public Sprite[] image = Array.Empty<Sprite>();
    public Sprite[] figure = Array.Empty<Sprite>();
    /// <summary>
    /// FreshBtn uses entry 1 while a reward waits and entry 0 otherwise, so both must be filled.
    /// </summary>
    public Sprite[] background = Array.Empty<Sprite>();
    public Image currentBg = null!;
    public GameObject ClaimedMask = null!;
    public GameObject halo = null!;
    public GameObject star = null!;
    public GameObject unClaimBtn = null!;
    public GameObject claimBtn = null!;
    public GameObject claimedBtn = null!;

    /// <summary>
    /// Not in order of mission kind: FreshMession maps the kind to an entry, and the Chinese array
    /// must keep the same order.
    /// </summary>
    public string[] titleArray = { "Adventure", "Marksman", "Challenge", "Hunting" };
    public string[] titleArray1 = { "主线关卡", "神射手", "打靶竞赛", "狩猎竞赛" };
    /// <summary>
    /// Entry id - 1 belongs to mission kind id. The blanks ending the last entry are room for the
    /// star, and PlaceStar relies on their number.
    /// </summary>
    public string[] describeArray = { "Pass mainline level", "Upgrade equipment", "Hit the bull's-eye", "Pass hunting level", "Pass shooting level", "Pass Adventure with 3    " };
    public string[] describeArray1 = { "通过主线关卡", "强化装备", "击中靶心", "通关狩猎竞赛", "通关打靶竞赛", "三星通关主线关卡" };

    /// <summary>
    /// Until Start has run, index, dailyId and dailyData hold only defaults, so OnEnable and
    /// FollowLanguage must not refresh.
    /// </summary>
    private bool _started;

    // The layout the star was last placed by: the text is laid out again when the font learns new characters.
    private TextLayoutResult? _starLayout;

    private static string RewardName(DailyRewardType type, bool english) => type switch
    {
        DailyRewardType.Coins => english ? "Coins" : "金币",
        DailyRewardType.Medal => english ? "Medal" : "奖章",
        DailyRewardType.Energy => english ? "Energy" : "体力",
        _ => english ? "Ticket" : "入场券",
    };

    protected override void Start()
    {
        index = Transform.GetSiblingIndex();
        DailyPanel panel = GetComponentInParent<DailyPanel>()!;
        dailyId = panel.dailyId[index];
        // A slot beyond the day's missions gets null, which FreshMession logs and ClaimBtn
        // ignores.
        dailyData = index < panel.currentDailyData.Length ? panel.currentDailyData[index] : null;
        _started = true;
        FreshMession(dailyId);
    }

    protected override void OnEnable()
    {
        if (_started)
        {
            FreshMession(dailyId);
        }
    }

    public void FollowLanguage()
    {
        if (_started)
        {
            FreshMession(dailyId);
        }
    }

    /// <summary>
    /// Checked every frame because the text can be laid out anew without FreshMession running; an
    /// unchanged layout costs only a reference comparison.
    /// </summary>
    protected override void LateUpdate()
    {
        if (star.ActiveSelf)
        {
            PlaceStar();
        }
    }

    // The English three-star text leaves four blanks after its "3" for the star: the star fills them
    // wherever the font and the centring put them, so that it never covers the "3".
    private void PlaceStar()
    {
        // Must equal the number of blanks ending describeArray[5], or the star is sized and
        // centred for the wrong gap.
        const int Blanks = 4;
        TextLayoutResult layout = describeText.CurrentLayout();
        if (ReferenceEquals(layout, _starLayout))
        {
            return;
        }
        _starLayout = layout;
        // The "3" is the text's last drawn character before the blanks.
        int digit = describeArray[5].Count(c => c != ' ') - 1;
        // Without blanks the text has 18 characters, so the "3" is glyph 17. If the layout holds
        // fewer glyphs, the star stays put until another layout arrives.
        if (digit >= layout.Glyphs.Count)
        {
            return;
        }
        PlacedGlyph three = layout.Glyphs[digit];
        IFontMetrics metrics = UIFont.Metrics;
        // The gap begins where the "3" ends: its baseline start plus its own advance width.
        float gapStart = three.Baseline.X + metrics.Advance(three.Codepoint, three.Size, three.Bold);
        float gap = Blanks * metrics.Advance(' ', three.Size, three.Bold);
        // Subtracted below to turn layout coordinates into offsets from the middle of the text's
        // rectangle.
        Vector2 centre = describeText.RectTransform.Rect.Center;
        RectTransform mark = star.GetComponent<RectTransform>()!;
        // Half a capital's height above the baseline: the middle of the line's letters.
        mark.AnchoredPosition = new Vector2(gapStart + gap / 2f - centre.X, three.Baseline.Y + metrics.Ascent(three.Size) * 0.4f - centre.Y);
        mark.SizeDelta = new Vector2(gap);
    }

    public void FreshMession(int id)
    {
        if (dailyData is null)
        {
            Debug.LogWarning($"Daily mission slot {index} has no mission for weekday {GameManager.Instance.currentDay}.");
            return;
        }
        GameManager game = GameManager.Instance;
        bool english = game.isEnglish;
        // A kind without a counter skips this block: title, description, progress and state stay
        // as they were, while reward and button are still refreshed.
        if (TaskManager.Counter(id) is int counter)
        {
            int need = dailyData.needNum;
            // Capped so that progress never shows more than the need: a counter of 7 with a need
            // of 5 reads 5 of 5.
            int current = Math.Min(need, counter);
            // Kind 4, for example, takes entry 3, "Hunting"; kinds 1, 2 and 6 share entry 0,
            // "Adventure".
            int title = id switch
            {
                3 => 1,
                4 => 3,
                5 => 2,
                _ => 0,
            };
            titleText.Content = english ? titleArray[title] : titleArray1[title];
            if (!english)
            {
                titleText.Bold = false;
            }
            describeText.Content = (english ? describeArray[id - 1] : describeArray1[id - 1]) + " x " + need;
            // Only the English text of kind 6 leaves a gap for the star; the Chinese one says
            // three stars in words.
            star.SetActive(english && id == 6);
            if (english && id == 6)
            {
                PlaceStar();
            }
            // A claimed slot keeps its 2; otherwise the counter, still at or above the need, would
            // make it claimable again.
            if (game.messionGet[index] != 2)
            {
                game.messionGet[index] = need > 0 && current >= need ? 1 : 0;
            }
            // The cast keeps the fraction: 2 of 5 fills 0.4, where integer division would give 0.
            // A need of zero leaves the bar empty.
            messionPercentImage.FillAmount = need > 0 ? current / (float)need : 0f;
            currentMessionPercet.Sprite = Figure(current);
            totaltMessionPercet.Sprite = Figure(need);
        }
        // The reward type's number is the index, so the sprites must follow the order of
        // DailyRewardType; a missing entry gives no icon.
        icon.Sprite = (int)dailyData.dailyRewardType < image.Length ? image[(int)dailyData.dailyRewardType] : null;
        rewardText.Content = RewardName(dailyData.dailyRewardType, english) + " x " + dailyData.rewardNum;
        FreshBtn();
    }

    /// <summary>
    /// The sprite at position n stands for the number n; a number outside the array gives null
    /// instead of an exception.
    /// </summary>
    private Sprite? Figure(int n) => n >= 0 && n < figure.Length ? figure[n] : null;

    public void FreshBtn()
    {
        // All state objects go off first, so each case below only switches on its own and nothing
        // remains from the previous state.
        ClaimedMask.SetActive(false);
        halo.SetActive(false);
        unClaimBtn.SetActive(false);
        claimBtn.SetActive(false);
        claimedBtn.SetActive(false);
        switch (GameManager.Instance.messionGet[index])
        {
            case 2:
                claimedBtn.SetActive(true);
                ClaimedMask.SetActive(true);
                currentBg.Sprite = background[0];
                break;
            case 1:
                claimBtn.SetActive(true);
                halo.SetActive(true);
                currentBg.Sprite = background[1];
                break;
            default:
                unClaimBtn.SetActive(true);
                currentBg.Sprite = background[0];
                break;
        }
    }

    public void GoBtn()
    {
        bool english = GameManager.Instance.isEnglish;
        switch (dailyId)
        {
            case 1 or 3:
                EventCenter.Broadcast(EventType.OpenLevel);
                EventCenter.Broadcast(EventType.CloseDailyPanel);
                break;
            case 2:
                EventCenter.Broadcast(EventType.OpenShop);
                EventCenter.Broadcast(EventType.CloseDailyPanel);
                break;
            case 4:
                // The list counts from 0, so entry 3 is the fourth result, one past the level 3
                // named in the tip.
                GoToChallenge(3, EventType.OpenHunting, english ? "Pass forest-3 to unlock." : "通关森林第三关解锁");
                break;
            case 5:
                GoToChallenge(5, EventType.OpenShooting, english ? "Pass forest-5 to unlock." : "通关森林第五关解锁");
                break;
            case 6:
                EventCenter.Broadcast(EventType.CloseDailyPanel);
                EventCenter.Broadcast(EventType.OpenLevel);
                break;
        }
    }

    // A challenge opens with the main-line level after the one named in its tip.
    private static void GoToChallenge(int resultEntry, EventType open, string lockedTip)
    {
        List<ScoreOne> results = checkDataManager.Instance.mainScoreData;
        // A result list too short to hold the entry counts as locked: the tip appears and the
        // daily panel stays open.
        if (resultEntry < results.Count && results[resultEntry].inOpen == 1)
        {
            EventCenter.Broadcast(EventType.CloseDailyPanel);
            EventCenter.Broadcast(open);
        }
        else
        {
            EventCenter.Broadcast(EventType.TipPanel, lockedTip);
        }
    }

    public void ClaimBtn()
    {
        if (dailyData is null)
        {
            return;
        }
        GameManager game = GameManager.Instance;
        Nativebridge.Instance.reportAnalytics("button", "DailyPanel_Claim" + dailyId, "0");
        // The doubling is decided at the moment of claiming: with three videos claimed, a reward
        // of 600 pays 1200, while rewards taken earlier are not topped up.
        int amount = dailyData.rewardNum * (game.totalMessionClaimNum >= DailyTotalMession.Videos ? 2 : 1);
        switch (dailyData.dailyRewardType)
        {
            case DailyRewardType.Coins:
                game.gold = Currency.Add(game.gold, amount);
                break;
            case DailyRewardType.Medal:
                game.medal = Currency.Add(game.medal, amount);
                break;
            case DailyRewardType.Energy:
                game.energy = Currency.Add(game.energy, amount);
                break;
            // Both ticket kinds receive the full amount, so a reward of 2 adds two hunting and two
            // shooting tickets.
            case DailyRewardType.Ticket:
                game.ticket_Hunting = Currency.Add(game.ticket_Hunting, amount);
                game.ticket_Shooting = Currency.Add(game.ticket_Shooting, amount);
                break;
        }
        // Set before FreshBtn, which reads this state to switch from the claim button to the
        // claimed one.
        game.messionGet[index] = 2;
        game.saveData();
        FreshBtn();
    }

    public void ClaimedBtn() =>
        EventCenter.Broadcast(EventType.TipPanel, GameText.TakenToday);
}
