namespace Fletchwood.Game;

/// <summary>Skips ahead: after a watched video the following level is unlocked and entered at once, free of energy.</summary>
public sealed class NextLevelBtn : Component
{
    protected override void Awake()
    {
        GameManager game = GameManager.Instance;
        List<checkOne> table = checkDataManager.Instance.data;
        // Nothing follows the last level of the main line, nor a pack's last level.
        bool last = game.levelPack is { } pack && game.checkData is { } level
            ? pack.After(level) is null
            : table.Count > 0 && game.checkData is { } current && current.checkType == table[^1].checkType && current.checkID == table[^1].checkID;
        if (last)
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
        if (GameManager.Instance.levelPack is { } pack)
        {
            SkipInPack(pack, current);
            return;
        }
        List<checkOne> table = checkDataManager.Instance.data;
        int index = current is null ? -1 : table.FindIndex(level => level.checkType == current.checkType && level.checkID == current.checkID) + 1;
        List<ScoreOne> results = checkDataManager.Instance.mainScoreData;
        if (index > 0 && index < table.Count && index < results.Count)
        {
            results[index].inOpen = 1;
            checkDataManager.Instance.saveData();
            GameManager.Instance.EnterGame(table[index], results[index]);
        }
        Leave();
    }

    // A pack's level skips to the one after it in the pack.
    private static void SkipInPack(LevelPack pack, checkOne? current)
    {
        if (current is not null && pack.After(current) is { } next)
        {
            ScoreOne result = pack.ResultOf(next);
            result.inOpen = 1;
            LevelPacks.saveData(pack);
            GameManager.Instance.EnterGame(next, result);
        }
        Leave();
    }

    private static void Leave()
    {
        AudioManager.BirdBgmAudioClose();
        Nativebridge.Instance.ShowBanner(false);
    }
}
