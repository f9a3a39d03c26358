/*
 * Listens for ShowEnergyPanel from Awake until OnDestroy, and folds its first child open or shut
 * in Y while the canvas group shows or hides the panel. lookVideo passes videoComplete to the
 * native bridge as the callback of a rewarded video, and videoComplete grants the energy through
 * GetEnergy. The day's count is kept in GameManager as energyVideoLookNum and saved with each
 * grant.
 */
namespace Fletchwood.Game;

/// <summary>
/// The energy pop-up: shows the tank and the day's refills, and trades a watched video for 100 energy,
/// three times a day. Opened by <see cref="EventType.ShowEnergyPanel"/> from wherever energy ran short.
/// </summary>
public sealed class EnergyPanel : Component
{
    public const int VideoReward = 100;
    public const int VideosPerDay = 3;

    public CanvasGroup canvasGroup = null!;

    private CallBack _showEnergyFrame = null!;

    protected override void Awake()
    {
        _showEnergyFrame = ShowEnergyFrame;
        EventCenter.AddListener(EventType.ShowEnergyPanel, _showEnergyFrame);
    }

    protected override void Start() => canvasGroup = GameObject.GetComponent<CanvasGroup>()!;

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.ShowEnergyPanel, _showEnergyFrame);

    private Transform Body => Transform.GetChild(0);

    public void ShowEnergyFrame()
    {
        Nativebridge.Instance.ShowBanner(true);
        // The event can arrive before Start has run, so the group is looked up here too.
        canvasGroup ??= GameObject.GetComponent<CanvasGroup>()!;
        canvasGroup.SetVisible(true);
        AudioManager.popWindowAudio();
        // With time stopped the panel opens without a tween; full scale is set because a finished
        // close leaves the body at height 0.
        if (Time.TimeScale == 0f)
        {
            Body.LocalScale = Vector3.One;
            return;
        }
        Body.DOKill();
        Body.LocalScale = new Vector3(1f, 0f, 1f);
        Body.DOScaleY(1f, 0.2f);
    }

    public void CloseEnergyFrame()
    {
        Nativebridge.Instance.ShowBanner(false);
        if (Time.TimeScale == 0f)
        {
            canvasGroup.SetVisible(false);
            return;
        }
        Body.DOKill();
        Body.DOScaleY(0f, 0.2f).OnComplete(() =>
        {
            AudioManager.popWindowAudio();
            canvasGroup.SetVisible(false);
        });
    }

    public void lookVideo()
    {
        GameManager game = GameManager.Instance;
        // Counts videos already rewarded: 0, 1 and 2 pass, 3 is refused.
        if (game.energyVideoLookNum > 2)
        {
            EventCenter.Broadcast(EventType.EnergyRedPoint, false);
            EventCenter.Broadcast(EventType.TipPanel, GameText.NoChanceToday);
            return;
        }
        EventCenter.Broadcast(EventType.EnergyRedPoint, true);
        Nativebridge.Instance.ShowRewardedVideoAd(videoComplete);
        Nativebridge.Instance.reportAnalytics("video", "AddEnergy_Start", "1");
    }

    public void videoComplete()
    {
        GetEnergy();
        Nativebridge.Instance.reportAnalytics("video", "AddEnergy_Success", "2");
    }

    public void GetEnergy()
    {
        GameManager game = GameManager.Instance;
        // The sum is bounded by int.MaxValue, not by energy_Max, so a refill can exceed the
        // maximum.
        game.energy = Currency.Add(game.energy, VideoReward);
        game.energyVideoLookNum += 1;
        game.saveData();
        // The third reward takes the count from 2 to 3 and puts the red dot out at once.
        if (game.energyVideoLookNum > 2)
        {
            EventCenter.Broadcast(EventType.EnergyColorDown);
            EventCenter.Broadcast(EventType.EnergyRedPoint, false);
        }
    }
}
