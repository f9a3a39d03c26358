/*
 * Broadcasts switch the layer: PausePanel sends GamingClose when pausing and GamingOpen when
 * resuming, and GameEndCheck sends GamingClose before the results or defeat screen opens. The
 * handlers change the canvas group and not the object's active state, so the listeners stay
 * registered until OnDestroy.
 */
namespace Fletchwood.Game;

/// <summary>The in-level control layer, shown while the player plays.</summary>
public sealed class GamingCanvas : Component
{
    public CanvasGroup canvasGroup = null!;

    private CallBack _open = null!;
    private CallBack _close = null!;

    protected override void Awake()
    {
        canvasGroup ??= GameObject.GetComponent<CanvasGroup>()!;
        _open = GamingOpen;
        _close = GamingClose;
        EventCenter.AddListener(EventType.GamingOpen, _open);
        EventCenter.AddListener(EventType.GamingClose, _close);
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.GamingOpen, _open);
        EventCenter.RemoveListener(EventType.GamingClose, _close);
    }

    public void GamingOpen() => canvasGroup.SetVisible(true);

    public void GamingClose() => canvasGroup.SetVisible(false);
}
