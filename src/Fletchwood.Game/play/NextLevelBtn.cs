/*
 * LookVideo passes NextLevel to the video call as its reward. NextLevel turns the current level
 * into a row index shared by the level table and the score list, then opens, saves and enters that
 * row.
 */
namespace Fletchwood.Game;

/// <summary>Skips ahead: after a watched video the following level is unlocked and entered at once, free of energy.</summary>
public sealed class NextLevelBtn : Component
{
    protected override void Awake()
    {
        if (GameManager.Instance.checkData is { checkType: 2, checkID: 40 })
        {
            GameObject.SetActive(false);
        }
    }

    public void LookVideo()
    {
        Nativebridge.Instance.ShowRewardedVideoAd(NextLevel);
        Nativebridge.Instance.reportAnalytics("video", LevelTag.Current + "NextLevel_Start", "1");
    }

    /// <summary>The video's reward.</summary>
    public void NextLevel()
    {
        Nativebridge.Instance.reportAnalytics("video", LevelTag.Current + "NextLevel_Success", "2");
        checkOne? current = GameManager.Instance.checkData;
        List<checkOne> table = checkDataManager.Instance.data;
        // Rows count from 0, so a level's number already points at the row after it, and 20 and 60
        // skip the earlier types: type 1 level 5 gives row 5, type 2 level 3 gives row 23. Type 3
        // level 40 gets the last row, and -1 fails the range check below.
        int index = current is null ? -1 : current.checkType switch
        {
            1 => current.checkID,
            2 => current.checkID + 20,
            3 => current.checkID == 40 ? table.Count - 1 : current.checkID + 60,
            _ => -1,
        };
        List<ScoreOne> results = checkDataManager.Instance.mainScoreData;
        if (index >= 0 && index < table.Count && index < results.Count)
        {
            results[index].inOpen = 1;
            checkDataManager.Instance.saveData();
            GameManager.Instance.EnterGame(table[index], results[index]);
        }
        AudioManager.BirdBgmAudioClose();
        Nativebridge.Instance.ShowBanner(false);
    }
}
