namespace Fletchwood.Game;

/// <summary>Restarts the level (the level controller charges energy or a ticket and reloads).</summary>
public sealed class ReStartBtn : Component
{
    protected override void Awake() => GameObject.GetComponent<Button>()!.OnClick.AddListener(Restart);

    private static void Restart()
    {
        Nativebridge.Instance.ShowBanner(false);
        Nativebridge.Instance.reportAnalytics("button", LevelTag.Current + "RestartBtn", "0");
        EventCenter.Broadcast(EventType.Restart);
    }
}
