namespace Fletchwood.Game;

/// <summary>The top bar's back button: closes whichever screen the bar says is open.</summary>
public sealed class BackBtn : Component
{
    protected override void Awake()
    {
        Button? button = GetComponent<Button>();
        button?.IsCancel = true;
        button?.OnClick.AddListener(Btn);
    }

    public void Btn()
    {
        EventType? close = CloseEventFor(TopPanel.Instance.panelType);
        if (close is EventType code)
        {
            EventCenter.Broadcast(code);
        }
    }

    /// <summary>The event that closes a screen; none for the main menu.</summary>
    public static EventType? CloseEventFor(PanelType panel) => panel switch
    {
        PanelType.Achivement => EventType.CloseAchievement,
        PanelType.Shop => EventType.CloseShop,
        PanelType.Level => EventType.CloseLevel,
        PanelType.SmallLevel => EventType.LevelBtn_Small_Close,
        PanelType.Daily => EventType.CloseDaily,
        PanelType.Hunting => EventType.CloseHunting,
        PanelType.Shooting => EventType.CloseShooting,
        PanelType.Statistics => EventType.CloseStatistics,
        PanelType.Duel => EventType.CloseDuel,
        _ => null,
    };
}
