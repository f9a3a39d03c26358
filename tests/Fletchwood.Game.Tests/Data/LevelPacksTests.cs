/*
 * Checks how level packs in a data folder are found, judged and joined with their saved results.
 * Packs are read while the game starts, so each test first fills the temporary folder with packs,
 * saves or stray files, then starts a host and looks at LevelPacks.Instance. Packs and SaveFile
 * give the paths to write to; results are kept beside the pack folder, not in it.
 */
using System.Runtime.InteropServices;

namespace Fletchwood.Game.Tests.Data;

// The packs in the data folder, read once at start: good ones offered with their results, bad ones listed and
// logged, the rest of the game untouched.
public sealed class LevelPacksTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new object for each test, so the tests share no data folder. The
    /// host is disposed inside the test, before Dispose removes the folder.
    /// </summary>
    private readonly TemporaryFolder _data = new();

    public void Dispose() => _data.Dispose();

    private string Packs => Path.Combine(_data.Path, LevelPacks.FolderName);

    private string SaveFile(string id) => Path.Combine(_data.Path, "packScores_" + id + ".json");

    private GameHost Start()
    {
        var run = new GameHost(dataFolder: _data.Path);
        run.Start();
        return run;
    }

    [Fact]
    public void Bad_packs_are_listed_with_their_problems_and_logged_and_the_game_starts_as_ever()
    {
        ExamplePacks.Install(Packs);
        ExamplePacks.InstallBroken(Packs);
        string fifo = ExamplePacks.Install(Packs, "endless");
        File.Delete(Path.Combine(fifo, "levels.json"));
        // A named pipe with no writer blocks whoever opens it for reading, so the game has to look
        // at the kind of file first. The old file is deleted beforehand because mkfifo fails on an
        // existing path.
        Assert.Equal(0, mkfifo(Path.Combine(fifo, "levels.json"), 0b110_100_100));
        File.WriteAllText(Path.Combine(Packs, "notes.txt"), "not a pack");
        File.WriteAllText(Path.Combine(Packs, ".DS_Store"), "");
        using var log = new LogCapture();

        using var menu = new MenuRun(dataFolder: _data.Path);

        List<LevelPack> packs = LevelPacks.Instance.packs;
        // Five names lie in the folder and four are listed, in name order: the stray notes.txt
        // counts as a bad pack, the dot file is passed over.
        Assert.Equal(new[] { "broken-trials", "endless", "forest-trials", "notes.txt" }, packs.Select(p => p.id));
        Assert.Equal(new[] { false, false, true, false }, packs.Select(p => p.IsGood));
        Assert.Equal(3, packs[0].problemCount);
        Assert.Equal("levels.json: is not a file (a folder, a device or the like)", packs[1].problems.Single().Describe(english: true));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Level pack 'broken-trials' is not offered: 3 problems.", StringComparison.Ordinal));
        // The main line and its saves are the main line's.
        Assert.Equal(80, checkDataManager.Instance.data.Count);
        Assert.Equal(SceneNames.Main, SceneManager.GetActiveScene().Name);
        Assert.False(File.Exists(SaveFile("broken-trials")));
    }

    [Fact]
    public void A_good_pack_starts_with_its_first_level_open_and_nothing_earned()
    {
        ExamplePacks.Install(Packs);

        using GameHost run = Start();

        LevelPack pack = Assert.Single(LevelPacks.Instance.packs);
        Assert.Equal(new[] { (1, 1, 0, 0, 1), (2, 2, 0, 0, 0), (1, 3, 0, 0, 0) },
            pack.results.Select(r => (r.checkType, r.checkID, r.totalStar_get, r.totalScore_get, r.inOpen)));
        Assert.Same(pack, LevelPacks.Instance.PackOf(pack.levels[1]));
        // Null marks a level that belongs to no pack, here one of the main line.
        Assert.Null(LevelPacks.Instance.PackOf(checkDataManager.Instance.data[1]));
    }

    [Fact]
    public void Saved_results_stay_with_their_level_numbers_when_the_pack_gains_a_level()
    {
        string folder = ExamplePacks.Install(Packs);
        // Results are saved for two levels only, so the third and the added fourth must come out
        // as zeros and closed.
        File.WriteAllText(SaveFile(ExamplePacks.Example), JsonUtility.ToJson(new ScoreData
        {
            scoreData = new()
            {
                new ScoreOne { checkType = 1, checkID = 1, totalStar_get = 3, totalScore_get = 44, inOpen = 1 },
                new ScoreOne { checkType = 2, checkID = 2, totalStar_get = 1, totalScore_get = 31, inOpen = 1 },
            },
        }));
        ExamplePacks.Edit(Path.Combine(folder, "levels.json"), levels =>
        {
            // A JsonNode can have only one parent, so the level is cloned; adding the same node
            // again would throw.
            System.Text.Json.Nodes.JsonNode fourth = levels["checkData"]![0]!.DeepClone();
            fourth["checkID"] = 4;
            levels["checkData"]!.AsArray().Add(fourth);
        });

        using GameHost run = Start();

        LevelPack pack = Assert.Single(LevelPacks.Instance.packs);
        Assert.Equal(new[] { (3, 44, 1), (1, 31, 1), (0, 0, 0), (0, 0, 0) }, pack.results.Select(r => (r.totalStar_get, r.totalScore_get, r.inOpen)));
    }

    [Fact]
    public void A_damaged_save_file_of_a_pack_is_kept_aside_and_the_pack_starts_afresh()
    {
        ExamplePacks.Install(Packs);
        File.WriteAllText(SaveFile(ExamplePacks.Example), "{ \"scoreData\": [ {\"checkType\": ");

        using GameHost run = Start();

        LevelPack pack = Assert.Single(LevelPacks.Instance.packs);
        // Damaged results say nothing against the levels, so the pack is still offered.
        Assert.True(pack.IsGood);
        Assert.Equal(new[] { 1, 0, 0 }, pack.results.Select(r => r.inOpen));
        Assert.False(File.Exists(SaveFile(ExamplePacks.Example)));
        Assert.Single(Directory.GetFiles(_data.Path, "packScores_forest-trials.json.damaged-*"));
    }

    [Fact]
    public void Only_the_first_fifty_packs_by_name_are_read()
    {
        // The bound is included to make one pack too many: pack-00 to pack-50 for a limit of 50.
        // Two digits keep name order equal to number order.
        for (int i = 0; i <= LevelPacks.MaxPacks; i++)
        {
            Directory.CreateDirectory(Path.Combine(Packs, $"pack-{i:00}"));
        }
        using var log = new LogCapture();

        using GameHost run = Start();

        Assert.Equal(LevelPacks.MaxPacks, LevelPacks.Instance.packs.Count);
        Assert.Equal("pack-49", LevelPacks.Instance.packs[^1].id);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.EndsWith("not pack-50.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Makes a named pipe at the path and returns 0 on success. It comes from the C library of
    /// Unix-like systems, so the test that calls it needs one.
    /// </summary>
    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
