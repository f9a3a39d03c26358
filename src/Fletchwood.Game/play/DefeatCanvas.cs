/*
 * Awake registers the open and close handlers, Start finds the canvas group and puts the screen in
 * its closed state, and OnDestroy takes the handlers back. Opening and closing switch the canvas
 * group, child 0 and the banner together, so a new visible part has to be handled in both methods.
 */
namespace Fletchwood.Game;

/// <summary>The defeat screen: opened by <see cref="EventType.DefeatOpen"/>; puts up the after-level notices and, past the first two levels, one interstitial.</summary>
public sealed class DefeatCanvas : Component
{
    public CanvasGroup canvasGroup = null!;
    /// <summary>
    /// Set at the first interstitial and not reset in this class, so reopening the same screen
    /// requests no second one.
    /// </summary>
    public bool isShow;

    private CallBack _defeatOpen = null!;
    private CallBack _defeatClose = null!;

    protected override void Awake()
    {
        _defeatOpen = DefeatOpen;
        _defeatClose = DefeatClose;
        EventCenter.AddListener(EventType.DefeatOpen, _defeatOpen);
        EventCenter.AddListener(EventType.DefeatClose, _defeatClose);
    }

    protected override void Start()
    {
        canvasGroup = GameObject.GetComponent<CanvasGroup>()!;
        DefeatClose();
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.DefeatOpen, _defeatOpen);
        EventCenter.RemoveListener(EventType.DefeatClose, _defeatClose);
    }

    public void DefeatClose()
    {
        canvasGroup.SetVisible(false);
        Transform.GetChild(0).GameObject.SetActive(false);
        Nativebridge.Instance.ShowBanner(false);
    }

    public void DefeatOpen()
    {
        canvasGroup ??= GameObject.GetComponent<CanvasGroup>()!;
        canvasGroup.SetVisible(true);
        Transform.GetChild(0).GameObject.SetActive(true);
        Nativebridge.Instance.ShowBanner(true);
        EventCenter.Broadcast(EventType.TipWindow);
        checkOne? level = GameManager.Instance.checkData;
        // A null checkData fails the pattern, so the ad is still allowed. Type 1 with checkID 2 is
        // held back; type 1 with checkID 3, or type 2 with checkID 1, is not.
        bool firstLevels = level is { checkType: 1, checkID: <= 2 };
        if (!firstLevels && !isShow)
        {
            isShow = true;
            Nativebridge.Instance.ShowInterstitialAd();
        }
    }

    public void ADCall() => EventCenter.Broadcast(EventType.TipWindow);

    /// <summary>Sharing is not offered on this platform.</summary>
    public void ShareBtn()
    {
    }
}
