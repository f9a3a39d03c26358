namespace Fletchwood.Game;

/// <summary>The pause button; it hides itself while the end of the level is being decided, and a revive brings it back.</summary>
public sealed class PauseBtn : Component
{
    private CallBack _show = null!;

    protected override void Awake()
    {
        // The back key pauses a level by pressing this button, so it pauses only when a player could.
        Button button = GameObject.GetComponent<Button>()!;
        button.IsCancel = true;
        button.OnClick.AddListener(PauseToggle.Toggle);
        _show = ShowPauseBtn;
        EventCenter.AddListener(EventType.ShowPauseBtn, _show);
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.ShowPauseBtn, _show);

    public void ShowPauseBtn() => GameObject.SetActive(true);

    protected override void Update()
    {
        if (PlayManager.Instance && CameraController.LevelUsedUp())
        {
            GameObject.SetActive(false);
        }
    }
}
