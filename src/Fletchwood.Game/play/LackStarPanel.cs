using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// The star gate: shown when the last level of a region is passed with fewer stars than the next region
/// needs. A watched video lowers the saved need by 10; once the stars suffice the level select opens on the new region.
/// </summary>
public sealed class LackStarPanel : Component
{
    public const int VideoDecline = 10;

    public Text starNum = null!;
    public float currentStarNum;
    public float totalStarNum;

    protected override void Start()
    {
        GameManager game = GameManager.Instance;
        currentStarNum = checkDataManager.Instance.mainScoreData.Sum(s => s.totalStar_get);
        totalStarNum = game.SceneID switch
        {
            2 => game.desertNeedStarNum,
            1 => game.snowNeedStarNum,
            _ => 0,
        };
        starNum.Content = "<color=#B71B1BFF>" + currentStarNum.ToString(CultureInfo.InvariantCulture) + "</color><color=#FFFFFFFF>/"
            + totalStarNum.ToString(CultureInfo.InvariantCulture) + "</color>";
    }

    public void BackToLevel()
    {
        GameManager game = GameManager.Instance;
        Nativebridge.Instance.reportAnalytics("button", game.SceneName + "SuccessPanel_ShowLevelBtn", "0");
        game.isShowLevel = true;
        Nativebridge.Instance.ShowBanner(false);
        EventCenter.Broadcast(EventType.ComeBack);
    }

    public void LookVideo()
    {
        Nativebridge.Instance.ShowRewardedVideoAd(NeedStarNumDecline);
        Nativebridge.Instance.reportAnalytics("video", GameManager.Instance.SceneName + "LockNextLevel_Start", "1");
    }

    /// <summary>The video's reward: the region's need drops by 10, and is saved.</summary>
    public void NeedStarNumDecline()
    {
        GameManager game = GameManager.Instance;
        Nativebridge.Instance.reportAnalytics("video", game.SceneName + "LockNextLevel_Success", "2");
        if (game.SceneID == 2)
        {
            game.desertNeedStarNum -= VideoDecline;
            totalStarNum = game.desertNeedStarNum;
        }
        else if (game.SceneID == 1)
        {
            game.snowNeedStarNum -= VideoDecline;
            totalStarNum = game.snowNeedStarNum;
        }
        game.saveData();
        if (currentStarNum < totalStarNum)
        {
            return;
        }
        // The region is read before leaving: leaving clears the game state's region.
        int region = game.SceneID;
        game.isShowLevel = true;
        Nativebridge.Instance.ShowBanner(false);
        EventCenter.Broadcast(EventType.ComeBack);
        if (region == 1)
        {
            game.isShowSnow = true;
        }
        else if (region == 2)
        {
            game.isShowDesert = true;
        }
    }

    public void ClosePanel() => GameObject.SetActive(false);
}
