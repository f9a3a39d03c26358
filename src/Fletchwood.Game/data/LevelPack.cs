namespace Fletchwood.Game;

/// <summary>
/// A level pack as the game read it from its folder: its description, levels and animal placements, the player's
/// results (one per level, kept in the pack's own save file), and the problems that keep it from being played.
/// Only a pack without problems is offered.
/// </summary>
public sealed class LevelPack
{
    /// <summary>The pack's folder name, which also names its save file.</summary>
    public string id = "";

    /// <summary>The full path of the pack's folder.</summary>
    public string folder = "";

    /// <summary>Its "pack.json", or null when that could not be read.</summary>
    public PackManifest? manifest;

    /// <summary>The levels, in file order (numbered 1, 2, 3 …).</summary>
    public List<checkOne> levels = new();

    public List<animalOne_init> placements = new();

    /// <summary>The player's results; entry i belongs to level i.</summary>
    public List<ScoreOne> results = new();

    /// <summary>What keeps the pack from being played (at most <see cref="PackReader.MaxProblems"/> of them).</summary>
    public List<PackProblem> problems = new();

    /// <summary>How many problems were found, including those past the ones kept.</summary>
    public int problemCount;

    public bool IsGood => problemCount == 0;

    /// <summary>The save file of the pack's results.</summary>
    public string SaveFile => "packScores_" + id + ".json";

    /// <summary>The pack's name; its folder's name while its "pack.json" cannot be read.</summary>
    public Words Name => manifest?.name.ToWords() ?? new Words(id, id);

    /// <summary>The result of one of the pack's levels.</summary>
    public ScoreOne ResultOf(checkOne level) => results[levels.IndexOf(level)];

    /// <summary>The level after <paramref name="level"/>, or null at the pack's end.</summary>
    public checkOne? After(checkOne level)
    {
        int at = levels.IndexOf(level);
        return at >= 0 && at + 1 < levels.Count ? levels[at + 1] : null;
    }

    /// <summary>The animals a hunting level of the pack places, as level entry takes them.</summary>
    public List<animalOne> AnimalsOf(checkOne level) =>
        LevelRules.PlacementsOf(level, placements)
            .Select(p => AnimalDataManager.InMemory(p, text => float.Parse(text, System.Globalization.CultureInfo.InvariantCulture))).ToList();

    /// <summary>Tells a problem: it is counted, and kept while fewer than <see cref="PackReader.MaxProblems"/> are.</summary>
    public void Add(PackProblem problem)
    {
        problemCount++;
        if (problems.Count < PackReader.MaxProblems)
        {
            problems.Add(problem);
        }
    }

    /// <summary>Tells a problem of a file, a level (0 for none), a placement (null for none) and a field, in both languages.</summary>
    public void Add(string file, int level, int? placement, string field, string english, string chinese) =>
        Add(new PackProblem(file, level, placement, new DataFault(field, new Words(english, chinese))));

    /// <summary>Fresh results: every level locked but the first, nothing earned.</summary>
    public List<ScoreOne> FreshResults() =>
        levels.Select((level, i) => new ScoreOne { checkType = level.checkType, checkID = level.checkID, inOpen = i == 0 ? 1 : 0 }).ToList();

    /// <summary>
    /// Lines saved results up with the levels by level number, so that a pack updated with levels added or taken
    /// away keeps each result with its number; a level without one starts fresh. The first level is always open.
    /// </summary>
    public List<ScoreOne> Align(List<ScoreOne> saved)
    {
        List<ScoreOne> aligned = FreshResults();
        foreach (ScoreOne result in aligned)
        {
            if (saved.FindLast(s => s.checkID == result.checkID) is { } kept)
            {
                result.totalStar_get = kept.totalStar_get;
                result.totalScore_get = kept.totalScore_get;
                result.inOpen = Math.Max(result.inOpen, kept.inOpen);
            }
        }
        return aligned;
    }
}
