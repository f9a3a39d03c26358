namespace Fletchwood.Tests;

/// <summary>
/// <c>Fletchwood --check-pack DIR</c>, as a pack maker runs it: no window, the pack's problems on the console in the
/// locale's language, and an exit code a script can test (0 a good pack, 1 a pack with problems, 2 a wrong command line).
/// </summary>
public sealed class PackCheckCommandTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private static readonly string Example = Path.Combine(AppContext.BaseDirectory, "examples", "forest-trials");

    private readonly string _broken = Directory.CreateTempSubdirectory("fletchwood-pack-").FullName;

    public PackCheckCommandTests()
    {
        foreach (string file in Directory.GetFiles(Example))
        {
            File.Copy(file, Path.Combine(_broken, Path.GetFileName(file)));
        }
        string levels = Path.Combine(_broken, "levels.json");
        File.WriteAllText(levels, File.ReadAllText(levels).Replace("\"windMax\": 100", "\"windMax\": 5000", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(_broken, recursive: true);

    // No display: the check must not need one.
    private static GameProcess Check(string locale, params string[] arguments) =>
        new(new Dictionary<string, string?> { ["DISPLAY"] = null, ["LANG"] = locale, ["LC_ALL"] = null }, arguments);

    [Fact]
    public void The_example_pack_passes_with_exit_code_0()
    {
        using GameProcess game = Check("en_GB.UTF-8", "--check-pack", Example);

        Assert.Equal(0, game.WaitForExit(Limit));
        Assert.Equal("Forest Trials (forest-trials, version 1.0): 3 levels, no problems. The game offers it on the Packs screen.", Assert.Single(game.Console));
    }

    [Theory]
    [InlineData("en_GB.UTF-8", "levels.json, level 1: windMax is 5000; the strongest wind is 0 to 1200")]
    [InlineData("zh_CN.UTF-8", "levels.json，第 1 关：windMax 为 5000；最大风力为 0 到 1200")]
    public void A_pack_with_a_problem_prints_it_in_the_locales_language_and_exits_with_1(string locale, string problem)
    {
        using GameProcess game = Check(locale, "--check-pack", _broken);

        Assert.Equal(1, game.WaitForExit(Limit));
        Assert.Equal(problem, game.Console[0]);
        Assert.Equal(2, game.Console.Count);
    }

    [Fact]
    public void A_check_without_a_folder_prints_its_usage_and_exits_with_2()
    {
        using GameProcess game = Check("en_GB.UTF-8", "--check-pack");

        Assert.Equal(2, game.WaitForExit(Limit));
        Assert.Equal("usage: Fletchwood --check-pack DIR", Assert.Single(game.Console));
    }
}
