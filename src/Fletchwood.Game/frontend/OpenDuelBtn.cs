namespace Fletchwood.Game;

/// <summary>
/// The Duel button on the marksman challenge's screen. The duel opens once forest level 10 is passed (the eleventh
/// forest level is open); until then the button wears a lock and a press says how to open it. The lock is drawn
/// whenever the challenge's screen opens; the press checks again.
/// </summary>
public sealed class OpenDuelBtn : Component
{
    /// <summary>The main-line result whose opening opens the duel (forest level 11).</summary>
    public const int OpeningLevelIndex = 10;

    public GameObject? mask;

    private CallBack _screenOpened = null!;

    protected override void Awake()
    {
        _screenOpened = DrawLock;
        EventCenter.AddListener(EventType.OpenShooting, _screenOpened);
        GetComponent<Button>()?.OnClick.AddListener(Click);
    }

    protected override void Start() => DrawLock();

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.OpenShooting, _screenOpened);

    public void Click()
    {
        if (IsOpen())
        {
            EventCenter.Broadcast(EventType.OpenDuel);
        }
        else
        {
            EventCenter.Broadcast(EventType.TipPanel, GameManager.Instance.isEnglish ? "Pass forest-10 to unlock." : "通关森林第十关解锁");
        }
    }

    public static bool IsOpen()
    {
        List<ScoreOne> results = checkDataManager.Instance.mainScoreData;
        return results.Count > OpeningLevelIndex && results[OpeningLevelIndex].inOpen == 1;
    }

    private void DrawLock() => mask?.SetActive(!IsOpen());
}
