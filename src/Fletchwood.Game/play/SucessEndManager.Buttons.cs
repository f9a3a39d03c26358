/*
 * Handles the presses on the results screen: main menu, replay, shop and next level. Leaving and
 * replaying go out as ComeBack and Restart events, which PlayManager answers by loading the Load
 * scene. nextGame is a chain of gates, each of which returns early: the star need after a last
 * level, then the bow range, then the energy. Only when they are passed is the energy paid and the
 * next level entered through GameManager.EnterGame.
 */
namespace Fletchwood.Game;

// The results screen's four buttons and the rule that leads to the next level.
public sealed partial class SucessEndManager
{
    private static void Report(string word) => Nativebridge.Instance.reportAnalytics("button", LevelTag.Current + word, "0");

    public void backMain()
    {
        EventCenter.Broadcast(EventType.ComeBack);
        AudioManager.BirdBgmAudioClose();
        Report("SuccessPanel_BackMainBtn");
    }

    /// <summary>
    /// PlayManager.ReStart does the charging; if the energy or tickets do not suffice, it shows a
    /// message and the scene is not reloaded.
    /// </summary>
    public void rePlay()
    {
        EventCenter.Broadcast(EventType.Restart);
        Report("SuccessPanel_RestartBtn");
    }

    public void showShop()
    {
        Report("SuccessPanel_ShowShopBtn");
        EventCenter.Broadcast(EventType.ComeBack);
        GameManager.Instance.ShowShop();
    }

    public void nextGame()
    {
        Report("SuccessPanel_NextGameBtn");
        AudioManager.BirdBgmAudioClose();
        GameManager game = GameManager.Instance;
        // The region just played, or 0 if there is no played level; 0 needs no stars and opens no
        // particular region.
        int region = PlayedLevel?.checkType ?? 0;
        if (isLast)
        {
            // Stars are summed over all main-line results, not just this region's.
            currentStarNum = checkDataManager.Instance.mainScoreData.Sum(s => s.totalStar_get);
            totalStarNum = region switch
            {
                1 => game.snowNeedStarNum,
                2 => game.desertNeedStarNum,
                _ => 0,
            };
            // With 25 stars and a need of 30 the star panel opens and the player stays here;
            // exactly 30 is enough.
            if (currentStarNum < totalStarNum)
            {
                LackStarPanel.SetActive(true);
                return;
            }
            // The flags name the region after the one played: 1 leads to snow, 2 to desert. They
            // are set before ComeBack starts the scene change.
            game.isShowLevel = true;
            if (region == 1)
            {
                game.isShowSnow = true;
            }
            else if (region == 2)
            {
                game.isShowDesert = true;
            }
            Nativebridge.Instance.ShowBanner(false);
            EventCenter.Broadcast(EventType.ComeBack);
            return;
        }
        // Checked before the energy, so a player whose range is too short is warned without
        // paying.
        if (nextCheckData is not null && game.range < nextCheckData.range)
        {
            canvasGroup.SetVisible(false);
            EventCenter.Broadcast(EventType.RangeWarning, game.range, nextCheckData.range);
            return;
        }
        // The timed challenges have no next level, so the press ends here free of charge.
        if (game.LevelType is 4 or 5 || nextCheckData is null)
        {
            return;
        }
        if (game.energy < 10)
        {
            EventCenter.Broadcast(EventType.ShowEnergyPanel);
            return;
        }
        game.energy = Currency.Take(game.energy, 10);
        game.lastDay = GameManager.NowText();
        game.saveData();
        GameObject.SetActive(false);
        // A pack keeps its own results; on the main line both type and number must match, and the
        // last matching record is taken.
        nextScoreData = game.levelPack is { } pack
            ? pack.ResultOf(nextCheckData)
            : checkDataManager.Instance.mainScoreData.LastOrDefault(s => s.checkID == nextCheckData.checkID && s.checkType == nextCheckData.checkType);
        if (nextScoreData is null)
        {
            Debug.LogWarning($"SucessEndManager: no result record for level {nextCheckData.checkType}-{nextCheckData.checkID}.");
            return;
        }
        game.EnterGame(nextCheckData, nextScoreData);
    }
}
