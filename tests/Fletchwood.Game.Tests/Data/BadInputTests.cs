namespace Fletchwood.Game.Tests.Data;

public sealed class BadInputTests
{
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
        using var log = new LogCapture();

        using var run = new GameHost(dataFolder: folder.Path).Start();
        run.Host.Step();

        // The damaged text is kept beside the data, under another name, and the shipped table is in use.
        Assert.False(File.Exists(folder.File(fileName)));
        string aside = Assert.Single(Directory.GetFiles(folder.Path, fileName + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Contains(log.Errors, line => line.Contains(fileName, StringComparison.Ordinal) && line.Contains(aside, StringComparison.Ordinal));
        Assert.Equal(ShippedResources.Read<checkDatas>("checkData").checkData.Count, checkDataManager.Instance.mainScoreData.Count);
        Assert.Equal(1, checkDataManager.Instance.mainScoreData[0].inOpen);
        Assert.Equal(8, checkDataManager.Instance.huntingData.Count);
        Assert.Equal(12, equipManager.Instance.data.Count);
        Assert.Equal(ShippedResources.Read<achieveData>("achieveData").achieveList.Count, achieveDataManger.Instance.data.Count);
    }

    public static readonly TheoryData<string> Resources = new()
    {
        "checkData", "specialCheckData", "ScoreData", "equipment", "achieveData", "animalSetData", "translateData",
    };

    [Theory]
    [MemberData(nameof(Resources))]
    public void A_missing_shipped_table_is_an_error_that_names_it(string name)
    {
        using TemporaryFolder resources = ShippedResources.Copy();
        File.Delete(resources.File(name + ".json"));

        using var run = new GameHost(resourceFolder: resources.Path);
        GameCodeException error = Assert.Throws<GameCodeException>(() => run.Start());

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
        table.animalData[2].tr_z = "-441,41";
        File.WriteAllText(path, JsonUtility.ToJson(table));

        using var run = new GameHost(resourceFolder: resources.Path);
        GameCodeException error = Assert.Throws<GameCodeException>(() => run.Start());

        Assert.IsType<InvalidDataException>(error.InnerException);
        Assert.Contains("'animalSetData'", error.InnerException!.Message, StringComparison.Ordinal);
        Assert.Contains("\"-441,41\"", error.InnerException!.Message, StringComparison.Ordinal);
    }
}
