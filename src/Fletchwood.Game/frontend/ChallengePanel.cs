/*
 * Opens and closes a challenge track's screen through its CanvasGroup, without deactivating the
 * object. Opening also records the screen in TopPanel, where BackBtn looks up which close event to
 * broadcast. The ticket path starts in VideoForTicket, which hands TicketAdd to the ad as its
 * callback.
 */
namespace Fletchwood.Game;

/// <summary>A challenge track's screen: opens on its event, closes back to the menu, and sells a ticket per video.</summary>
public abstract class ChallengePanel : Component
{
    public CanvasGroup canvasGroup = null!;

    private CallBack? _show;
    private CallBack? _close;

    protected abstract ChallengeTrack Track { get; }

    protected override void Awake()
    {
        canvasGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        _show = ShowFrame;
        _close = CloseFrame;
        EventCenter.AddListener(Track.Open, _show);
        EventCenter.AddListener(Track.Close, _close);
    }

    protected override void OnDestroy()
    {
        if (_show is not null && _close is not null)
        {
            EventCenter.RemoveListener(Track.Open, _show);
            EventCenter.RemoveListener(Track.Close, _close);
        }
    }

    protected void ShowFrame()
    {
        TopPanel.Instance.panelType = Track.Panel;
        TopPanel.Instance.isChange = true;
        Nativebridge.Instance.ShowBanner(true);
        Nativebridge.Instance.reportAnalytics("button", Track.OpenPage, "0");
        canvasGroup.SetVisible(true);
        AudioManager.popWindowAudio();
        PopUp.Grow(Transform);
    }

    protected void CloseFrame()
    {
        Transform.DOScaleY(0f, PopUp.Duration).OnComplete(() =>
        {
            AudioManager.popWindowAudio();
            Nativebridge.Instance.ShowBanner(false);
            canvasGroup.SetVisible(false);
        });
        // Sent as the shrink starts, outside OnComplete, so the menu is told to open while this
        // screen is still closing.
        EventCenter.Broadcast(EventType.OpenMain);
    }

    protected void VideoForTicket()
    {
        Nativebridge.Instance.ShowRewardedVideoAd(TicketAdd);
        Nativebridge.Instance.reportAnalytics("video", Track.VideoPage + "_Start", "1");
    }

    protected void TicketAdd()
    {
        Nativebridge.Instance.reportAnalytics("video", Track.VideoPage + "_Success", "2");
        GameManager game = GameManager.Instance;
        // Tickets returns a reference to the field, so the increment changes GameManager's own
        // count. It has to come before saveData for the new ticket to be saved.
        Track.Tickets(game)++;
        game.saveData();
    }
}
