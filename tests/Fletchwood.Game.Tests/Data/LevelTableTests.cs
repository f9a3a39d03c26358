/*
 * Checks how the level lists and the saved results come together in checkDataManager. One test
 * saves in a first run and reads back in a second run on the same folder; another writes result
 * files of several lengths and checks how they are fitted to the level list. The last compares the
 * region table with the scene names and the scenes registered in the game.
 */
namespace Fletchwood.Game.Tests.Data;

public sealed class LevelTableTests
{
    [Fact]
    public void First_start_reads_the_shipped_lists_and_a_save_is_read_back_at_the_next_start()
    {
        using var folder = new TemporaryFolder();
        using (var log = new LogCapture())
        using (var run = new GameHost(dataFolder: folder.Path).Start())
        {
            checkDataManager levels = checkDataManager.Instance;
            Assert.True(log.Has("狩猎打靶关卡保存数据不存在"));
            Assert.True(log.Has("成绩保存数据不存在"));
            Assert.Equal(80, levels.data.Count);
            Assert.Equal(80, levels.mainScoreData.Count);
            Assert.Equal(8, levels.huntingData.Count);
            Assert.Equal(new[] { 1, 0 }, levels.mainScoreData.Take(2).Select(s => s.inOpen));

            // Different fields are changed at different places, so a save that mixed up entries,
            // fields or the two lists would show at the next start.
            levels.mainScoreData[0].totalStar_get = 3;
            levels.mainScoreData[0].totalScore_get = 47;
            levels.mainScoreData[1].inOpen = 1;
            levels.huntingData[1].inOpen = 1;
            levels.huntingData[4].totalScore_get = 120;
            levels.saveData();
        }

        // The files lie inside the data folder, in the serializer's own form.
        Assert.Equal(80, JsonUtility.FromJsonStrict<ScoreData>(File.ReadAllText(folder.File("ScoreSaveData.json"))).scoreData.Count);
        Assert.Equal(8, JsonUtility.FromJsonStrict<checkDatas>(File.ReadAllText(folder.File("specialCheckData.json"))).checkData.Count);

        // The first run has ended, so what the second one holds has to come from the files.
        using (var log = new LogCapture())
        using (var run = new GameHost(dataFolder: folder.Path).Start())
        {
            checkDataManager levels = checkDataManager.Instance;
            Assert.True(log.Has("狩猎打靶关卡保存数据存在"));
            Assert.True(log.Has("成绩保存数据存在"));
            Assert.Equal((3, 47, 1), (levels.mainScoreData[0].totalStar_get, levels.mainScoreData[0].totalScore_get, levels.mainScoreData[0].inOpen));
            Assert.Equal(1, levels.mainScoreData[1].inOpen);
            Assert.Equal(1, levels.huntingData[1].inOpen);
            Assert.Equal(120, levels.huntingData[4].totalScore_get);
        }
    }

    // The saved results hold entries marked with region 9 and level 100 + i, stars i % 4, score 10 i, open.
    [Theory]
    [InlineData(58)]
    [InlineData(60)]
    [InlineData(80)]
    [InlineData(82)]
    public void Saved_results_are_aligned_with_the_level_list_by_position(int savedCount)
    {
        using var folder = new TemporaryFolder();
        var saved = new ScoreData();
        for (int i = 0; i < savedCount; i++)
        {
            // Region 9 matches no region of the game, so an entry can find its level by position
            // only.
            saved.scoreData.Add(new ScoreOne { checkType = 9, checkID = 100 + i, totalStar_get = i % 4, totalScore_get = 10 * i, inOpen = 1 });
        }
        File.WriteAllText(folder.File("ScoreSaveData.json"), JsonUtility.ToJson(saved));

        using var run = new GameHost(dataFolder: folder.Path).Start();
        checkDataManager levels = checkDataManager.Instance;

        // The level list sets the length: 58 saved entries are filled up with 22 empty ones, and
        // of 82 the last two are dropped.
        Assert.Equal(levels.data.Count, levels.mainScoreData.Count);
        for (int i = 0; i < levels.data.Count; i++)
        {
            ScoreOne result = levels.mainScoreData[i];
            (int type, int id) expectedLevel = savedCount == levels.data.Count
                ? (9, 100 + i) // equal counts: used unchanged, even when they do not match the levels
                : (levels.data[i].checkType, levels.data[i].checkID);
            Assert.Equal(expectedLevel, (result.checkType, result.checkID));
            (int, int, int) expected = i < savedCount ? (i % 4, 10 * i, 1) : (0, 0, 0);
            // Entry 5 gives 1 star, score 50 and open. Position 58 of a list of 58 has nothing
            // saved, so it is all zero and closed.
            Assert.Equal(expected, (result.totalStar_get, result.totalScore_get, result.inOpen));
        }
    }

    [Fact]
    public void The_region_scene_names_are_the_regions_own_and_the_game_has_a_scene_for_each()
    {
        using var run = new GameHost().Start();
        run.Host.Step();

        Assert.Equal(new[] { "ForestScene", "SnowScene", "DesertScene" }, checkDataManager.Instance.sceneName);
        Assert.Equal(new[] { 1, 2, 3 }, Regions.All.Select(region => region.Number));
        Assert.All(Regions.All, region => Assert.True(run.Host.Loop.Scenes.IsRegistered(region.SceneName), region.SceneName));
        Assert.Same(Regions.Desert, Regions.ByScene(SceneNames.Desert));
        // An unknown region number gives null rather than an exception.
        Assert.Null(Regions.ByNumber(4));
    }
}
