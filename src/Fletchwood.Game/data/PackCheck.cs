namespace Fletchwood.Game;

/// <summary>
/// The pack maker's check, <c>Fletchwood --check-pack DIR</c>: the pack in DIR read and checked as the game does at
/// start, its problems printed as the Packs screen tells them. No window is opened and nothing is stored.
/// </summary>
public static class PackCheck
{
    /// <summary>Checks a pack; returns the exit code: 0 for a pack the game offers, 1 for one with problems.</summary>
    /// <param name="resourceFolder">The game's shipped resources (for the bows the shop sells).</param>
    public static int Run(string folder, string resourceFolder, bool english, TextWriter output)
    {
        int longestBow = PackReader.LongestBow(new ResourceStore(resourceFolder).LoadText("equipment"));
        LevelPack pack = PackReader.Read(folder, longestBow);
        string name = pack.Name.In(english);
        if (pack.IsGood)
        {
            string version = pack.manifest!.version;
            output.WriteLine(english
                ? $"{name} ({pack.id}, version {version}): {pack.levels.Count} levels, no problems. The game offers it on the Packs screen."
                : $"{name}（{pack.id}，版本 {version}）：{pack.levels.Count} 个关卡，没有问题。游戏会在关卡包界面提供它。");
            return 0;
        }
        foreach (PackProblem problem in pack.problems)
        {
            output.WriteLine(problem.Describe(english));
        }
        int more = pack.problemCount - pack.problems.Count;
        if (more > 0)
        {
            output.WriteLine(english ? $"... and {more} more." : $"……还有 {more} 个。");
        }
        output.WriteLine(english
            ? $"{name}: {pack.problemCount} {(pack.problemCount == 1 ? "problem" : "problems")}; the game does not offer the pack until they are mended."
            : $"{name}：{pack.problemCount} 个问题；改正之前游戏不会提供此关卡包。");
        return 1;
    }
}
