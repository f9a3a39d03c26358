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
        PlayManager play = PlayManager.Instance;
        if (!play)
        {
            return;
        }
        bool ending = GameManager.Instance.LevelType switch
        {
            2 or 3 or 6 => play.arrowNum == 0,
            4 or 5 => play.countTime <= 0f,
            1 => play.animalNum == 0 || play.arrowNum == 0,
            _ => false,
        };
        if (ending)
        {
            GameObject.SetActive(false);
        }
    }
}
