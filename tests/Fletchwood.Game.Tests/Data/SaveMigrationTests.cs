namespace Fletchwood.Game.Tests.Data;

/// <summary>
/// A player's data folder as the game wrote it before the desert shipped (sixty levels, twenty-seven achievements),
/// started by this build: nothing stored is lost or moved, and the desert's results and achievements join it.
/// </summary>
public sealed class SaveMigrationTests : IDisposable
{
    private static readonly string Saved = Path.Combine(AppContext.BaseDirectory, "Data", "SavedBeforeTheDesert");

    private readonly TemporaryFolder _folder = new();

    public SaveMigrationTests()
    {
        foreach (string file in Directory.GetFiles(Saved))
        {
            File.Copy(file, _folder.File(Path.GetFileName(file)));
        }
    }

    public void Dispose() => _folder.Dispose();

    private static T Read<T>(string file) => JsonUtility.FromJsonStrict<T>(File.ReadAllText(Path.Combine(Saved, file)));

    [Fact]
    public void The_sixty_saved_results_stay_where_they_were_and_the_twenty_desert_results_come_in_locked()
    {
        List<ScoreOne> before = Read<ScoreData>(checkDataManager.ScoreSaveFile).scoreData;
        Assert.Equal(60, before.Count);

        using (var run = new GameHost(dataFolder: _folder.Path).Start())
        {
            List<ScoreOne> results = checkDataManager.Instance.mainScoreData;
            Assert.Equal(80, results.Count);
            Assert.Equal(before.Select(Row), results.Take(60).Select(Row));
            Assert.Equal(Enumerable.Range(1, 20).Select(n => (3, n, 0, 0, 0)), results.Skip(60).Select(Row));
            // The player's state round it is read as it was.
            Assert.Equal((1, 0, 100), (run.Game.isOpenSnow, run.Game.isOpenDesert, run.Game.desertNeedStarNum));
            checkDataManager.Instance.saveData();
        }

        // Written back whole: the next start reads the eighty results as they are.
        List<ScoreOne> after = JsonUtility.FromJsonStrict<ScoreData>(File.ReadAllText(_folder.File(checkDataManager.ScoreSaveFile))).scoreData;
        Assert.Equal(before.Select(Row), after.Take(60).Select(Row));
        Assert.Equal(80, after.Count);
    }

    [Fact]
    public void Saved_achievements_keep_their_progress_and_the_deserts_new_aims_join_their_tabs_unreached()
    {
        List<achieveOne> before = Read<achieveData>(achieveDataManger.SaveFile).achieveList;
        Assert.Equal(27, before.Count);

        using var run = new GameHost(dataFolder: _folder.Path).Start();
        run.Host.Step();
        List<achieveOne> achievements = achieveDataManger.Instance.data;
        List<achieveOne> shipped = ShippedResources.Read<achieveData>("achieveData").achieveList;

        Assert.Equal(shipped.Select(a => a.id), achievements.Select(a => a.id));
        // What was claimed stays claimed; what was reached stays reached.
        Assert.All(before, saved => Assert.Equal(saved.get, achievements.Single(a => a.id == saved.id).get));
        Assert.Equal(new[] { 28, 29, 30, 31, 32, 33 }, achievements.Where(a => before.All(b => b.id != a.id)).Select(a => a.id));
        Assert.All(achievements.Where(a => a.id >= 28), a => Assert.Equal(0, a.get));
        Assert.Equal(new[] { 60, 70, 80 }, achievements.Where(a => a.tabId == 1).Select(a => a.aim).TakeLast(3));
    }

    private static (int, int, int, int, int) Row(ScoreOne s) => (s.checkType, s.checkID, s.totalStar_get, s.totalScore_get, s.inOpen);
}
