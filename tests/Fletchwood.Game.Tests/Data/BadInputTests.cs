/*
 * Starts the game on damaged input and checks its two answers. A bad save file does not stop the
 * start: it is renamed beside the data, an error is logged and the shipped table is used. A bad
 * shipped table has no fallback, so Start throws a GameCodeException whose inner exception names
 * the table. The save tests share StartAndFindSetAside; the table tests damage a copy of the
 * shipped resources and pass that folder to GameHost. Either way the damage must be on disk before
 * Start.
 */
namespace Fletchwood.Game.Tests.Data;

public sealed class BadInputTests
{
    /// <summary>
    /// Several of these are valid JSON and still have to be refused: a null list, a null entry, a
    /// word or a fraction where a whole number belongs, an array at the root, an object without its
    /// list. A check of the syntax alone would let them through.
    /// </summary>
    public static readonly TheoryData<string, string> DamagedSaves = new()
    {
        { "ScoreSaveData.json", "{ this is not json" },
        { "ScoreSaveData.json", "" },
        { "ScoreSaveData.json", "{\"scoreData\": null}" },
        { "ScoreSaveData.json", "{\"scoreData\": [null]}" },
        { "ScoreSaveData.json", "{\"scoreData\": [{\"checkType\": \"one\"}]}" },
        { "specialCheckData.json", "[]" },
        { "equipmentSaveData.json", "{\"equipment\": [{\"id\": \"bow_1\", \"get\": 1.5}]}" },
        { "achieveSaveData.json", "{}" },
    };

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void A_save_file_that_does_not_parse_is_set_aside_and_the_shipped_table_is_used(string fileName, string damaged)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.File(fileName), damaged);
        string aside = StartAndFindSetAside(folder, fileName);
        // Equal text shows that the file was moved as it was, not rewritten or emptied on the way.
        Assert.Equal(damaged, File.ReadAllText(aside));
    }

    // An id with a byte that is no UTF-8 would come back as U+FFFD and be written so by the next save.
    public static readonly TheoryData<string, byte[]> DamagedSaveBytes = new()
    {
        { "equipmentSaveData.json", (byte[])[.. "{\"equipment\": [{\"id\": \"bow_"u8, 0xC3, 0x28, .. "\", \"get\": 1}]}"u8] },
        { "ScoreSaveData.json", (byte[])[.. "{\"scoreData\": [{\"checkID\": 1, \"inOpen\": 1, \"name\": \""u8, 0xFF, .. "\"}]}"u8] },
        { "achieveSaveData.json", OversizedAchievements() },
    };

    [Theory]
    [MemberData(nameof(DamagedSaveBytes))]
    public void A_save_file_that_is_not_UTF8_or_holds_too_many_entries_is_set_aside(string fileName, byte[] damaged)
    {
        using var folder = new TemporaryFolder();
        // Raw bytes are written because text would be encoded to valid UTF-8 on the way: 0xC3
        // opens a two-byte sequence that 0x28 cannot finish, and 0xFF occurs in no UTF-8 text.
        File.WriteAllBytes(folder.File(fileName), damaged);
        string aside = StartAndFindSetAside(folder, fileName);
        Assert.Equal(damaged, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_link_to_an_endless_device_in_place_of_a_save_file_is_set_aside()
    {
        using var folder = new TemporaryFolder();
        // Reading /dev/zero never reaches an end, so a loader that read the file whole before
        // judging it would hang or run out of memory here.
        File.CreateSymbolicLink(folder.File("ScoreSaveData.json"), "/dev/zero");
        string aside = StartAndFindSetAside(folder, "ScoreSaveData.json");
        // The link itself must have been moved, so its target is compared; its content has no end
        // to read.
        Assert.Equal("/dev/zero", new FileInfo(aside).LinkTarget);
    }

    [Fact]
    public void A_save_file_at_the_entry_bound_is_read()
    {
        using var folder = new TemporaryFolder();
        achieveData shipped = ShippedResources.Read<achieveData>("achieveData");
        // The index wraps round the shipped list, so each entry is a real one and only the count
        // is unusual. This count must still be accepted; OversizedAchievements has one more and is
        // refused.
        var full = new achieveData { achieveList = Enumerable.Range(0, GameDataFiles.MaxEntries).Select(i => shipped.achieveList[i % shipped.achieveList.Count]).ToList() };
        File.WriteAllText(folder.File(achieveDataManger.SaveFile), JsonUtility.ToJson(full));

        using var run = new GameHost(dataFolder: folder.Path).Start();
        Assert.Equal(GameDataFiles.MaxEntries, achieveDataManger.Instance.data.Count);
    }

    /// <summary>
    /// Runs from the initializer of DamagedSaveBytes, so it has to work before a test has started a
    /// game.
    /// </summary>
    private static byte[] OversizedAchievements()
    {
        achieveData shipped = ShippedResources.Read<achieveData>("achieveData");
        var oversized = new achieveData { achieveList = Enumerable.Range(0, GameDataFiles.MaxEntries + 1).Select(i => shipped.achieveList[i % shipped.achieveList.Count]).ToList() };
        return System.Text.Encoding.UTF8.GetBytes(JsonUtility.ToJson(oversized));
    }

    // Starts the game on the folder and checks that the save file went aside, with an error line naming both, and
    // that every keeper holds the shipped table; returns the name it was kept under.
    private static string StartAndFindSetAside(TemporaryFolder folder, string fileName)
    {
        using var log = new LogCapture();

        using var run = new GameHost(dataFolder: folder.Path).Start();
        run.Host.Step();

        // The damaged text is kept beside the data, under another name, and the shipped table is in use.
        Assert.False(File.Exists(folder.File(fileName)));
        string aside = Assert.Single(Directory.GetFiles(folder.Path, fileName + ".damaged-*"));
        Assert.Contains(log.Errors, line => line.Contains(fileName, StringComparison.Ordinal) && line.Contains(aside, StringComparison.Ordinal));
        // The keepers below are checked whichever file was damaged, because one bad save must not
        // disturb the tables beside it.
        Assert.Equal(ShippedResources.Read<checkDatas>("checkData").checkData.Count, checkDataManager.Instance.mainScoreData.Count);
        Assert.Equal(1, checkDataManager.Instance.mainScoreData[0].inOpen);
        Assert.Equal(8, checkDataManager.Instance.huntingData.Count);
        Assert.Equal(12, equipManager.Instance.data.Count);
        Assert.Equal(ShippedResources.Read<achieveData>("achieveData").achieveList.Count, achieveDataManger.Instance.data.Count);
        return aside;
    }

    public static readonly TheoryData<string> Resources = new()
    {
        "checkData", "specialCheckData", "ScoreData", "equipment", "achieveData", "animalSetData", "translateData", "rivalData",
    };

    [Theory]
    [MemberData(nameof(Resources))]
    public void A_missing_shipped_table_is_an_error_that_names_it(string name)
    {
        using TemporaryFolder resources = ShippedResources.Copy();
        File.Delete(resources.File(name + ".json"));

        using var run = new GameHost(resourceFolder: resources.Path);
        GameCodeException error = Assert.Throws<GameCodeException>(() => run.Start());

        // The inner type tells an absent table from one that is there but unreadable, which gives
        // InvalidDataException in the tests below.
        Assert.IsType<MissingResourceException>(error.InnerException);
        Assert.Contains($"'{name}'", error.InnerException!.Message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Resources))]
    public void A_shipped_table_that_does_not_parse_is_an_error_that_names_it(string name)
    {
        using TemporaryFolder resources = ShippedResources.Copy();
        File.WriteAllText(resources.File(name + ".json"), "{ \"half\": [ ");

        using var run = new GameHost(resourceFolder: resources.Path);
        GameCodeException error = Assert.Throws<GameCodeException>(() => run.Start());

        Assert.IsType<InvalidDataException>(error.InnerException);
        Assert.Contains($"'{name}'", error.InnerException!.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_placement_coordinate_that_is_not_a_number_is_an_error_that_names_the_table_and_the_text()
    {
        using TemporaryFolder resources = ShippedResources.Copy();
        string path = resources.File("animalSetData.json");
        animalDatas table = JsonUtility.FromJson<animalDatas>(File.ReadAllText(path));
        // The field is text, so the table still parses as JSON and the fault shows only when the
        // coordinate is turned into a number. The comma must be refused, not taken as some
        // separator, which would give a wrong position.
        table.animalData[2].tr_z = "-441,41";
        File.WriteAllText(path, JsonUtility.ToJson(table));

        using var run = new GameHost(resourceFolder: resources.Path);
        GameCodeException error = Assert.Throws<GameCodeException>(() => run.Start());

        Assert.IsType<InvalidDataException>(error.InnerException);
        Assert.Contains("'animalSetData'", error.InnerException!.Message, StringComparison.Ordinal);
        Assert.Contains("\"-441,41\"", error.InnerException!.Message, StringComparison.Ordinal);
    }
}
