/*
 * Checks how freshData turns level results and owned equipment into achievement states. The tests
 * replace the keepers' lists with small ones, call freshData and read back three things: the
 * measured values in achieveNums, each entry's get (0 open, 1 claimable, 2 claimed) and canCliam,
 * which agrees with the returned value. The last test passes a claimed state through a save and a
 * restart over one data folder.
 */
namespace Fletchwood.Game.Tests.Data;

public sealed class AchievementTableTests
{
    /// <summary>
    /// tabId picks the measure: 1 open levels, 2 stars, 3 levels with three stars, 4 an owned item
    /// found by type and level.
    /// </summary>
    private static achieveOne Achieve(int id, int tabId, int aim = 0, int type = 0, int level = 0, int get = 0) =>
        new() { id = id, tabId = tabId, aim = aim, type = type, level = level, get = get, languageId = "a" + id };

    [Fact]
    public void Evaluation_measures_open_levels_stars_and_three_star_levels_and_owned_equipment()
    {
        using var run = new GameHost().Start();
        // A frame passes before the lists are replaced, so nothing done in that first frame can
        // overwrite them.
        run.Host.Step();
        checkDataManager.Instance.mainScoreData = new List<ScoreOne>
        {
            new() { inOpen = 1, totalStar_get = 3 },
            new() { inOpen = 1, totalStar_get = 2 },
            new() { inOpen = 1, totalStar_get = 0 },
            new() { inOpen = 0, totalStar_get = 3 }, // a closed level counts for nothing
        };
        // An achievement's type is the equipment type plus 3: type 4 looks for items of type 1,
        // type 5 for items of type 2.
        equipManager.Instance.data = new List<equipmentOne>
        {
            new() { id = "b3", type = 1, leve = 3, get = 1 },
            new() { id = "b2", type = 1, leve = 2, get = 0 },
            new() { id = "a3", type = 2, leve = 3, get = 0 },
        };
        achieveDataManger achievements = achieveDataManger.Instance;
        achievements.data = new List<achieveOne>
        {
            Achieve(1, tabId: 2, aim: 5),
            Achieve(2, tabId: 2, aim: 6, get: 1),          // its value is below the aim again
            Achieve(3, tabId: 1, aim: 3),
            Achieve(4, tabId: 3, aim: 2, get: 2),          // claimed stays claimed
            Achieve(5, tabId: 4, type: 4, level: 3),       // owned bow of level 3
            Achieve(6, tabId: 4, type: 4, level: 2),       // bow of level 2 not owned
            Achieve(7, tabId: 4, type: 5, level: 3, get: 1), // not owned: keeps its state
            Achieve(8, tabId: 0),                          // ends the evaluation
            Achieve(9, tabId: 1, aim: 1),
        };

        Assert.True(achievements.freshData());

        // Three levels are open, their stars add up to 3 + 2 + 0 = 5, and one of them has three
        // stars. The fourth value stays 0 although a bow is owned.
        Assert.Equal(new float[] { 3, 5, 1, 0 }, achievements.achieveNums);
        // Entry 2 falls back from 1 to 0 because 5 stars miss its aim of 6. Entry 9 would be
        // reached with 3 open levels against an aim of 1, but entry 8 has already ended the loop.
        Assert.Equal(new[] { 1, 0, 1, 2, 1, 0, 1, 0, 0 }, achievements.data.Select(a => a.get));
        Assert.True(achievements.canCliam);
    }

    [Fact]
    public void Nothing_reached_leaves_nothing_to_claim()
    {
        using var run = new GameHost().Start();
        run.Host.Step();
        achieveDataManger achievements = achieveDataManger.Instance;
        // Set to true first, so the false below proves that the evaluation resets it.
        achievements.canCliam = true;
        achievements.data = new List<achieveOne> { Achieve(1, tabId: 1, aim: 2), Achieve(2, tabId: 4, type: 4, level: 6) };

        Assert.False(achievements.freshData());

        Assert.False(achievements.canCliam);
        Assert.Equal(new float[] { 1, 0, 0, 0 }, achievements.achieveNums);
    }

    [Fact]
    public void A_claimed_achievement_is_saved_and_stays_claimed_after_a_restart()
    {
        using var folder = new TemporaryFolder();
        using (var run = new GameHost(dataFolder: folder.Path).Start())
        {
            run.Host.Step();
            achieveDataManger.Instance.data[0].get = 2;
            achieveDataManger.Instance.saveData();
        }
        // Capturing starts after the first run has ended, so the message can come only from the
        // second start.
        using var log = new LogCapture();
        using (var run = new GameHost(dataFolder: folder.Path).Start())
        {
            run.Host.Step();
            Assert.True(log.Has("成就保存数据存在"));
            Assert.Equal(2, achieveDataManger.Instance.data[0].get);
        }
    }
}
