using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// The tap-to-start overlay of a level. It shows itself when the opening presentation ends, and the first
/// press after that (a click, Space, Enter or the pad's A) closes it and starts play by a fixed chain of events. Presses before it has been shown
/// do nothing, so an early tap cannot leave the shown panel blocking the level.
/// </summary>
public sealed class StartPanel : Component
{
    public CanvasGroup? canvasGroup;
    public bool isClick;

    /// <summary>Set once the panel has been shown; only then do presses count.</summary>
    public bool isOpen;

    private CallBack _open = null!;

    protected override void Awake()
    {
        _open = StartOpen;
        EventCenter.AddListener(EventType.StartOpen, _open);
    }

    protected override void Start() => canvasGroup ??= GetComponent<CanvasGroup>();

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.StartOpen, _open);

    protected override void Update()
    {
        if (isOpen && !isClick && GameInput.ConfirmPressed)
        {
            GameStartPanelClose();
        }
    }

    public void StartOpen()
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        canvasGroup?.SetVisible(true);
        Nativebridge.Instance.ShowBanner(true);
        isOpen = true;
    }

    /// <summary>Starts the level: the player's view, the controls, the first wind, the movers, the clock of a timed level.</summary>
    public void GameStartPanelClose()
    {
        GameManager game = GameManager.Instance;
        Nativebridge.Instance.ShowBanner(false);
        EventCenter.Broadcast(EventType.CameraChance);
        EventCenter.Broadcast(EventType.GamingOpen);
        EventCenter.Broadcast(EventType.WindClear);
        EventCenter.Broadcast(EventType.WindRange);
        EventCenter.Broadcast(EventType.WindUI);
        EventCenter.Broadcast(EventType.SwitchTarget);
        Nativebridge.Instance.reportAnalytics("normal", "Gaming" + game.SceneName + "_" + game.LevelType.ToString(CultureInfo.InvariantCulture) + "_" + game.LevelID.ToString(CultureInfo.InvariantCulture), "0");
        EventCenter.Broadcast(EventType.GuideTest);
        if (game.LevelType is 4 or 5)
        {
            PlayManager.Instance.isGaming = true;
            EventCenter.Broadcast(EventType.CountTime);
        }
        canvasGroup?.SetVisible(false);
        isClick = true;
    }
}
