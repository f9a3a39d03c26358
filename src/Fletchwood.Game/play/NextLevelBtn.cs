namespace Fletchwood.Game;

/// <summary>Skips ahead: after a watched video the following level is unlocked and entered at once, free of energy.</summary>
public sealed class NextLevelBtn : Component
{
    // The last level of the main line has nothing to skip to.
    protected override void Awake()
    {
        List<checkOne> table = checkDataManager.Instance.data;
        if (table.Count > 0 && GameManager.Instance.checkData is { } current && current.checkType == table[^1].checkType && current.checkID == table[^1].checkID)
        {
            GameObject.SetActive(false);
        }
    }

    public void LookVideo()
    {
        Nativebridge.Instance.ShowRewardedVideoAd(NextLevel);
        Nativebridge.Instance.reportAnalytics("video", LevelTag.Current + "NextLevel_Start", "1");
    }

    /// <summary>The video's reward: the level after the current one in the main line, across a region's end too.</summary>
    public void NextLevel()
    {
        Nativebridge.Instance.reportAnalytics("video", LevelTag.Current + "NextLevel_Success", "2");
        checkOne? current = GameManager.Instance.checkData;
        List<checkOne> table = checkDataManager.Instance.data;
        int index = current is null ? -1 : table.FindIndex(level => level.checkType == current.checkType && level.checkID == current.checkID) + 1;
        List<ScoreOne> results = checkDataManager.Instance.mainScoreData;
        if (index > 0 && index < table.Count && index < results.Count)
        {
            results[index].inOpen = 1;
            checkDataManager.Instance.saveData();
            GameManager.Instance.EnterGame(table[index], results[index]);
        }
        AudioManager.BirdBgmAudioClose();
        Nativebridge.Instance.ShowBanner(false);
    }
}
