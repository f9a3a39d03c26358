/*
 * PauseToggle flips PlayManager's isPause before broadcasting Pause, so the handler reads the new
 * value and brings panel, control layer, banner and time scale in line with it. One event thus
 * serves both directions.
 */
namespace Fletchwood.Game;

/// <summary>The pause panel: opens with the game's time stopped and the controls hidden, and closes the other way.</summary>
public sealed class PausePanel : Component
{
    public CanvasGroup canvasGroup = null!;

    private CallBack _pause = null!;

    protected override void Awake()
    {
        _pause = Pause;
        EventCenter.AddListener(EventType.Pause, _pause);
    }

    protected override void Start() => canvasGroup = GameObject.GetComponent<CanvasGroup>()!;

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.Pause, _pause);

    public void Pause()
    {
        AudioManager.TargetWindowMusicAudio();
        // The listener is registered in Awake, so a Pause can arrive before Start has found the
        // group.
        canvasGroup ??= GameObject.GetComponent<CanvasGroup>()!;
        if (PlayManager.Instance.isPause)
        {
            EventCenter.Broadcast(EventType.GamingClose);
            canvasGroup.SetVisible(true);
            Nativebridge.Instance.ShowBanner(true);
            Time.TimeScale = 0f;
        }
        else
        {
            EventCenter.Broadcast(EventType.GamingOpen);
            canvasGroup.SetVisible(false);
            Nativebridge.Instance.ShowBanner(false);
            // Undoes the 0 set on pausing; without it the game's time would stay stopped.
            Time.TimeScale = 1f;
        }
    }
}
