namespace Fletchwood.Game;

/// <summary>
/// The options pop-up: the settings screen, with the music and sound-effect switches among its rows. It opens and
/// closes on real time, so that it works the same over a paused level.
/// </summary>
public sealed class OptionPanel : Component
{
    public CanvasGroup canvasGroup = null!;

    private CallBack? _show;
    private CallBack? _close;

    protected override void Awake()
    {
        _show = showOption;
        _close = closeOption;
        EventCenter.AddListener(EventType.OpenOption, _show);
        EventCenter.AddListener(EventType.CloseOption, _close);
        canvasGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
    }

    protected override void OnDestroy()
    {
        if (_show is not null && _close is not null)
        {
            EventCenter.RemoveListener(EventType.OpenOption, _show);
            EventCenter.RemoveListener(EventType.CloseOption, _close);
        }
    }

    public void showOption()
    {
        Nativebridge.Instance.ShowBanner(true);
        canvasGroup.SetVisible(true);
        AudioManager.popWindowAudio();
        PopUp.Grow(Transform.GetChild(0)).SetUpdate(true);
    }

    public void closeOption()
    {
        Nativebridge.Instance.ShowBanner(false);
        PopUp.Shrink(Transform.GetChild(0), () =>
        {
            AudioManager.popWindowAudio();
            canvasGroup.SetVisible(false);
        }).SetUpdate(true);
    }
}
