namespace Fletchwood.Game;

/// <summary>
/// Keeps the level packs for the whole run: every folder under the data folder's "packs" is read and checked once,
/// at start (<see cref="PackReader"/>), a good pack with the player's results from its own save file, a bad one with
/// its problems, logged. Pack levels are played like the main line; their results are saved per pack.
/// </summary>
public sealed class LevelPacks : Component
{
    public const string FolderName = "packs";

    /// <summary>The most packs read; the rest are named in the log.</summary>
    public const int MaxPacks = 50;

    public static LevelPacks instance = null!;

    public static LevelPacks Instance => instance;

    /// <summary>Every pack found, good and bad, by folder name.</summary>
    public List<LevelPack> packs = new();

    /// <summary>The folder players put packs in.</summary>
    public static string Folder => Application.PersistentDataPath + FolderName;

    protected override void Awake()
    {
        if (!RunKeeper.TryClaim(ref instance, this))
        {
            return;
        }
        readPacks();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null!;
        }
    }

    /// <summary>Reads and checks every pack in <see cref="Folder"/>, and the results of the good ones.</summary>
    public void readPacks()
    {
        packs = new List<LevelPack>();
        string[] entries;
        try
        {
            entries = Directory.Exists(Folder) ? Directory.GetFileSystemEntries(Folder) : Array.Empty<string>();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The level packs in {Folder} could not be listed ({e.Message}); none is offered.");
            return;
        }
        // Hidden entries (".DS_Store", an editor's leftovers) are no packs.
        string[] found = entries.Where(e => !Path.GetFileName(e).StartsWith('.')).Order(StringComparer.Ordinal).ToArray();
        if (found.Length > MaxPacks)
        {
            Debug.LogWarning($"{found.Length} level packs in {Folder}: the first {MaxPacks} by name are read, not {string.Join(", ", found.Skip(MaxPacks).Select(Path.GetFileName))}.");
        }
        // Read only when there are packs to check, so that a game without packs reads nothing more.
        int longestBow = found.Length == 0 ? 0 : PackReader.LongestBow(Resources.LoadText("equipment"));
        foreach (string folder in found.Take(MaxPacks))
        {
            LevelPack pack = PackReader.Read(folder, longestBow);
            if (pack.IsGood)
            {
                pack.results = ReadResults(pack);
                Debug.Log($"Level pack '{pack.id}' ({pack.Name.English}): {pack.levels.Count} levels.");
            }
            else
            {
                Debug.LogWarning($"Level pack '{pack.id}' is not offered: {pack.problemCount} problems. "
                    + string.Join(" ", pack.problems.Select(p => p.Describe(english: true) + ".")));
            }
            packs.Add(pack);
        }
    }

    /// <summary>The good pack a level belongs to, or null for a level of the main line or the challenges.</summary>
    public LevelPack? PackOf(checkOne level) => packs.Find(pack => pack.IsGood && pack.levels.Contains(level));

    /// <summary>Writes a pack's results to its save file, whole.</summary>
    public static void saveData(LevelPack pack) => GameDataFiles.Write(pack.SaveFile, new ScoreData { scoreData = pack.results });

    private static List<ScoreOne> ReadResults(LevelPack pack)
    {
        ScoreData saved = GameDataFiles.ReadSavedOr(pack.SaveFile, () => new ScoreData { scoreData = pack.FreshResults() }, "fresh results",
            $"Level pack '{pack.id}': results found", $"Level pack '{pack.id}': no results yet", t => t.scoreData);
        return pack.Align(saved.scoreData);
    }
}
