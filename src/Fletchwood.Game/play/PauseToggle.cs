namespace Fletchwood.Game;

/// <summary>The pause and continue buttons' shared step: flip the pause flag and tell the panel.</summary>
public static class PauseToggle
{
    public static void Toggle()
    {
        PlayManager play = PlayManager.Instance;
        play.isPause = !play.isPause;
        EventCenter.Broadcast(EventType.Pause);
        Nativebridge.Instance.reportAnalytics("button", "PausePanel_PauseBtn", "0");
    }
}
