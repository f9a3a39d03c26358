namespace Fletchwood.Game;

/// <summary>
/// Decides how an attempt ends when it can go no further: the results screen, the defeat screen, or first
/// the revive offer (this object's panel) that trades a rewarded video for two more arrows, once per attempt.
/// </summary>
public sealed class GameEndCheck : Component
{
    public CanvasGroup canvasGroup = null!;
    public GameObject countTimePanel = null!;
    public bool isSuccess;

    private CallBack _endCheck = null!;

    protected override void Awake()
    {
        _endCheck = EndCheck;
        EventCenter.AddListener(EventType.CheckEnd, _endCheck);
    }

    protected override void Start() => canvasGroup = GameObject.GetComponent<CanvasGroup>()!;

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.CheckEnd, _endCheck);

    public void EndCheck()
    {
        GameManager game = GameManager.Instance;
        PlayManager play = PlayManager.Instance;
        switch (game.LevelType)
        {
            case < 4 or 6:
                isSuccess = Passes(play.scoreTotal);
                if (!isSuccess)
                {
                    if (play.resurrectionNum != 0)
                    {
                        DefeatPanel();
                    }
                    else
                    {
                        ResurrectionOpen();
                    }
                    return;
                }
                bool replayWithMissingStars = game.scoreData is { totalStar_get: >= 1 } && play.starNum <= 2 && play.resurrectionNum == 0
                    && (game.LevelType != 1 || play.animalNum >= 1);
                if (replayWithMissingStars)
                {
                    ResurrectionOpen();
                }
                else
                {
                    WinPanel();
                }
                return;
            case 4 or 5:
                WinPanel();
                return;
            case DuelMatch.LevelType:
                DuelPanel();
                return;
        }
    }

    /// <summary>Whether <paramref name="score"/> passes the level: it reaches the first mission's aim, which is above 0.</summary>
    public static bool Passes(int score)
    {
        int aim = GameManager.Instance.MessionData[0];
        return aim > 0 && score / aim >= 1;
    }

    public void ResurrectionOpen()
    {
        canvasGroup ??= GameObject.GetComponent<CanvasGroup>()!;
        canvasGroup.SetVisible(true);
        countTimePanel.SetActive(true);
        Nativebridge.Instance.ShowBanner(true);
    }

    public void ResurrectionClose()
    {
        canvasGroup.SetVisible(false);
        countTimePanel.SetActive(false);
        Nativebridge.Instance.ShowBanner(false);
    }

    public void WinPanel()
    {
        Nativebridge.Instance.reportAnalytics("normal", LevelTag.Current + "WinPanel", "0");
        EventCenter.Broadcast(EventType.GamingClose);
        EventCenter.Broadcast(EventType.SuccessOpen);
    }

    /// <summary>A duel has a winner: its own results screen, for a win or a loss.</summary>
    public void DuelPanel()
    {
        Nativebridge.Instance.reportAnalytics("normal", LevelTag.Current + "DuelPanel", "0");
        EventCenter.Broadcast(EventType.GamingClose);
        EventCenter.Broadcast(EventType.DuelOver);
    }

    public void DefeatPanel()
    {
        Nativebridge.Instance.reportAnalytics("normal", LevelTag.Current + "DefeatPanel", "0");
        GameManager.Instance.saveData();
        EventCenter.Broadcast(EventType.GamingClose);
        EventCenter.Broadcast(EventType.DefeatOpen);
        AudioManager.DefeatMusicAudio();
    }

    /// <summary>The offer's watch button.</summary>
    public void ResurrectionVedio()
    {
        Nativebridge.Instance.ShowRewardedVideoAd(Resurrection);
        Nativebridge.Instance.reportAnalytics("video", "Resurrection_Start" + LevelTag.Current, "1");
    }

    /// <summary>The video's reward: two more arrows and play goes on.</summary>
    public void Resurrection()
    {
        Nativebridge.Instance.reportAnalytics("video", "Resurrection_Success" + LevelTag.Current, "2");
        PlayManager play = PlayManager.Instance;
        play.arrowNum += 2;
        play.resurrectionNum += 1;
        // The arrow row shows the arrows given back, as it does after a refill.
        EventCenter.Broadcast(EventType.ArrowAdd, play.arrowNum);
        ResurrectionClose();
        EventCenter.Broadcast(EventType.ShowPauseBtn);
        EventCenter.Broadcast(EventType.CameraComeBack);
    }

    /// <summary>The offer declined, by its button or by the countdown: the outcome of the last check.</summary>
    public void ResurrectionCloseBtn()
    {
        ResurrectionClose();
        if (isSuccess)
        {
            WinPanel();
        }
        else
        {
            DefeatPanel();
        }
    }
}
