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

    /// <summary>
    /// Whether the player could pause now by the pause button: a level in play and not paused, its pause button on
    /// screen and pressable (not before the start panel closes, nor once the end is being decided).
    /// </summary>
    public static bool CanPause() =>
        PlayManager.Instance && !PlayManager.Instance.isPause
        && EngineObject.FindObjectOfType<PauseBtn>() is { } button
        && button.GetComponent<Button>() is { } press && press.IsActiveAndEnabled && press.IsInteractable();
}
