/*
 * Pays coins for watched videos and shows the pop-up they are offered in. Awake subscribes the
 * open and close methods to the event centre and OnDestroy takes them off again. A video request
 * runs from lookVideo through the ad to videoComplete and on to getMoney, the step that changes
 * coins and count. Both values live in GameManager, so the labels are redrawn from there.
 */
namespace Fletchwood.Game;

/// <summary>
/// The coin pop-up: a rewarded video pays <see cref="videoMoney"/> coins, at most twice a day. Opened from
/// the top bar's coin button and by the shop when an item costs more than the player has.
/// </summary>
public sealed class coinFrame : Component, ILanguageFollower
{
    public const int VideosPerDay = 2;

    public int videoMoney = 2000;
    public Text videoLabel = null!;
    public Text lookLabel = null!;

    /// <summary>Kept with the panel's layout; its look is kept by <see cref="VideoBtn"/>.</summary>
    public GameObject? videoBtn;

    public CanvasGroup canvasGroup = null!;

    private CallBack? _open, _close;

    protected override void Awake()
    {
        _open = showCoinFrame;
        _close = closeCoinFrame;
        EventCenter.AddListener(EventType.OpenCoin, _open);
        EventCenter.AddListener(EventType.CloseCoin, _close);
    }

    protected override void Start()
    {
        canvasGroup = GetComponent<CanvasGroup>()!;
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.OpenCoin, _open!);
        EventCenter.RemoveListener(EventType.CloseCoin, _close!);
    }

    private Transform Body => Transform.GetChild(0);

    /// <summary>
    /// Can be called directly as well as by event, so it may run before Start has filled
    /// canvasGroup; the lookup below covers that case.
    /// </summary>
    public void showCoinFrame()
    {
        Nativebridge.Instance.ShowBanner(true);
        (canvasGroup ?? GetComponent<CanvasGroup>()!).SetVisible(true);
        AudioManager.popWindowAudio();
        PopUp.Grow(Body);
        showLabel();
    }

    public void FollowLanguage() => showLabel();

    /// <summary>
    /// With the default amount and one video watched, the labels end in "+2000" and read "(1/2)".
    /// </summary>
    public void showLabel()
    {
        videoLabel.Content = translateManager.Instance.getTranslate(TextKeys.CoinPanelLabel) + " +" + videoMoney;
        videoLabel.Bold = false;
        lookLabel.Content = "(" + GameManager.Instance.coinVideoLookNum + "/" + VideosPerDay + ")";
    }

    public void closeCoinFrame()
    {
        // The panel is hidden in the callback given to Shrink; hiding it beside the call would cut
        // the animation off.
        PopUp.Shrink(Body, () =>
        {
            AudioManager.popWindowAudio();
            Nativebridge.Instance.ShowBanner(false);
            canvasGroup.SetVisible(false);
        });
    }

    public void lookVideo()
    {
        // Starting a video uses up no chance, because the count rises in getMoney: counts 0 and 1
        // pass here, 2 is refused.
        if (GameManager.Instance.coinVideoLookNum >= VideosPerDay)
        {
            EventCenter.Broadcast(EventType.CoinRedPoint, false);
            EventCenter.Broadcast(EventType.TipPanel, GameText.NoChanceToday);
            return;
        }
        EventCenter.Broadcast(EventType.CoinRedPoint, true);
        Nativebridge.Instance.ShowRewardedVideoAd(videoComplete);
        Nativebridge.Instance.reportAnalytics("video", "AddCoin_Start", "1");
    }

    public void videoComplete()
    {
        getMoney();
        Nativebridge.Instance.reportAnalytics("video", "AddCoin_Success", "2");
    }

    /// <summary>
    /// The count goes up before showLabel so the label shows the new value, and saveData follows
    /// both changes so coins and count are stored together. On the second video the count goes from
    /// 1 to 2, which meets the limit and turns the red point off.
    /// </summary>
    public void getMoney()
    {
        GameManager game = GameManager.Instance;
        game.gold = Currency.Add(game.gold, videoMoney);
        game.coinVideoLookNum += 1;
        showLabel();
        game.saveData();
        if (game.coinVideoLookNum >= VideosPerDay)
        {
            EventCenter.Broadcast(EventType.ColorDown);
            EventCenter.Broadcast(EventType.CoinRedPoint, false);
        }
    }
}
