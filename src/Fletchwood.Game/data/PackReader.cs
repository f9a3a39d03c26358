using System.Text.Json;
using System.Text.Json.Nodes;

namespace Fletchwood.Game;

/// <summary>
/// Reads a level pack from its folder and checks it. A pack comes from outside the game and is data only: its
/// files are read as bounded UTF-8 text (<see cref="StoredFile"/>), only from inside its folder (no absolute path,
/// no "..", no link), in the tables' own forms (<see cref="RecordForm"/>), and its levels are held to the rules
/// every level keeps (<see cref="LevelRules"/>). Whatever is wrong is told as problems a maker can act on; the
/// reader itself never throws for what a pack holds.
/// </summary>
public static class PackReader
{
    public const string ManifestFile = "pack.json";

    /// <summary>The largest "pack.json" read; a real one is well under a kilobyte.</summary>
    public const int MaxManifestBytes = 16 * 1024;

    /// <summary>The largest level or placement file read; a hundred levels take about fifty kilobytes.</summary>
    public const int MaxTableBytes = 256 * 1024;

    /// <summary>The most levels a pack holds.</summary>
    public const int MaxLevels = 100;

    /// <summary>The most placements a pack holds: every level a hunt with the most animals.</summary>
    public const int MaxPlacements = MaxLevels * LevelRules.MostAnimals;

    /// <summary>The most problems kept of a pack (all are counted).</summary>
    public const int MaxProblems = 100;

    /// <summary>The most characters of each text, as the Packs screen has room for them.</summary>
    public const int MaxNameLength = 40;

    public const int MaxDescriptionLength = 240;
    public const int MaxAuthorLength = 40;
    public const int MaxVersionLength = 16;

    /// <summary>The longest folder name (it also names the pack's save file) and the longest path a pack names.</summary>
    public const int MaxIdLength = 64;

    public const int MaxPathLength = 200;

    private const int MaxJsonDepth = 16;

    /// <summary>Reads and checks the pack in <paramref name="folder"/>.</summary>
    /// <param name="longestBow">The longest range of a bow the shop sells.</param>
    public static LevelPack Read(string folder, int longestBow)
    {
        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var pack = new LevelPack { folder = full, id = Path.GetFileName(full) };
        ReadInto(pack, longestBow);
        return pack;
    }

    /// <summary>Whether a folder name can name a pack (and its save file): letters a–z and A–Z, digits, '-' and '_'.</summary>
    public static bool IsPackName(string name) =>
        name.Length is > 0 and <= MaxIdLength && name.All(c => c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9') or '-' or '_');

    /// <summary>The longest range of the bows in an equipment table's text.</summary>
    public static int LongestBow(string equipmentTable) =>
        JsonUtility.FromJson<equipmentData>(equipmentTable).equipment.Where(e => e.type == 1).Select(e => e.attribute_1).DefaultIfEmpty(0).Max();

    private static void ReadInto(LevelPack pack, int longestBow)
    {
        string folderLabel = pack.id + "/";
        if (!Directory.Exists(pack.folder))
        {
            Add(pack, folderLabel, 0, null, "", File.Exists(pack.folder) ? "is a file, not a folder: a pack is a folder holding its pack.json" : "is not there",
                File.Exists(pack.folder) ? "是文件而不是文件夹：关卡包是装有 pack.json 的文件夹" : "不存在");
            return;
        }
        if (!IsPackName(pack.id))
        {
            Add(pack, folderLabel, 0, null, "", $"the folder's name may hold only letters a-z, digits, '-' and '_' (at most {MaxIdLength}), as it names the pack's save file",
                $"文件夹名只能包含英文字母、数字、“-”和“_”（最多 {MaxIdLength} 个），因为它也是关卡包存档的文件名");
        }
        if (IsLink(pack.folder))
        {
            Add(pack, folderLabel, 0, null, "", "is a link: a pack's folder holds its own files, so copy the pack in", "是链接：关卡包文件夹须自己装有文件，请把关卡包复制进来");
            return;
        }
        if (ReadTable<PackManifest>(pack, ManifestFile, null, MaxManifestBytes, out _) is not PackManifest manifest)
        {
            return;
        }
        pack.manifest = manifest;
        CheckTexts(pack, manifest);
        checkDatas? levels = ReadTable<checkDatas>(pack, manifest.levels, "levels", MaxTableBytes, out HashSet<int> badLevels);
        HashSet<int> badPlacements = new();
        animalDatas? animals = manifest.animals.Length == 0 ? new animalDatas() : ReadTable<animalDatas>(pack, manifest.animals, "animals", MaxTableBytes, out badPlacements);
        if (levels is null)
        {
            return;
        }
        pack.levels = levels.checkData;
        if (!CheckCounts(pack, manifest, levels, animals))
        {
            return;
        }
        // Placements that leave the form would make every count of their hunt wrong: then the hunts are not weighed.
        bool placementsKnown = animals is not null && badPlacements.Count == 0;
        if (placementsKnown)
        {
            pack.placements = animals!.animalData;
        }
        CheckLevels(pack, manifest, longestBow, badLevels, placementsKnown);
    }

    private static void CheckTexts(LevelPack pack, PackManifest manifest)
    {
        IEnumerable<DataFault> texts = TextRules.Faults("name", manifest.name.english, manifest.name.chinese, MaxNameLength)
            .Concat(TextRules.Faults("description", manifest.description.english, manifest.description.chinese, MaxDescriptionLength));
        foreach (DataFault fault in texts)
        {
            Add(pack, new PackProblem(ManifestFile, 0, null, fault));
        }
        foreach ((string field, string text, int longest) in new[] { ("author", manifest.author, MaxAuthorLength), ("version", manifest.version, MaxVersionLength) })
        {
            if (string.IsNullOrWhiteSpace(text))
            {
                Add(pack, ManifestFile, 0, null, field, "is empty; say who made the pack and which version it is", "为空；请写明关卡包的作者和版本");
            }
            else if (text.Length > longest)
            {
                Add(pack, ManifestFile, 0, null, field, $"has {text.Length} characters; at most {longest} fit", $"有 {text.Length} 个字符；最多容纳 {longest} 个");
            }
        }
    }

    // How many levels and placements: within the bounds, or the levels are not checked one by one.
    private static bool CheckCounts(LevelPack pack, PackManifest manifest, checkDatas levels, animalDatas? animals)
    {
        int count = levels.checkData.Count;
        if (count == 0 || count > MaxLevels)
        {
            Add(pack, manifest.levels, 0, null, "checkData", $"holds {count} levels; a pack holds 1 to {MaxLevels}", $"有 {count} 个关卡；关卡包有 1 到 {MaxLevels} 个关卡");
            return false;
        }
        if (animals is not null && animals.animalData.Count > MaxPlacements)
        {
            Add(pack, manifest.animals, 0, null, "animalData", $"holds {animals.animalData.Count} placements; a pack holds at most {MaxPlacements}",
                $"有 {animals.animalData.Count} 只动物；关卡包最多放置 {MaxPlacements} 只");
            return false;
        }
        return true;
    }

    private static void CheckLevels(LevelPack pack, PackManifest manifest, int longestBow, HashSet<int> badLevels, bool placementsRead)
    {
        List<checkOne> levels = pack.levels;
        bool hunts = levels.Any(l => l.targetType == 1);
        if (hunts && manifest.animals.Length == 0)
        {
            int first = levels.FindIndex(l => l.targetType == 1) + 1;
            Add(pack, ManifestFile, 0, null, "animals", $"is empty, but level {first} is a hunt: name the file of its animal placements, like \"animals.json\"",
                $"为空，但第 {first} 关是狩猎关卡：请写明动物放置文件，例如“animals.json”");
        }
        bool placementsKnown = placementsRead && (!hunts || manifest.animals.Length > 0);
        for (int i = 0; i < levels.Count; i++)
        {
            checkOne level = levels[i];
            if (badLevels.Contains(i))
            {
                continue;
            }
            if (level.checkID != i + 1)
            {
                Add(pack, manifest.levels, i + 1, null, "checkID", $"is {level.checkID}; a pack's levels are numbered 1, 2, 3 ... in the file's order, so this one is {i + 1}",
                    $"为 {level.checkID}；关卡包的关卡按文件中的顺序编号为 1、2、3……，此关应为 {i + 1}");
            }
            List<animalOne_init> placements = LevelRules.PlacementsOf(level, pack.placements);
            foreach (DataFault fault in LevelRules.LevelFaults(level, placements, longestBow))
            {
                // Without its placements a hunt cannot be weighed against its animals.
                if (placementsKnown || level.targetType != 1)
                {
                    Add(pack, new PackProblem(manifest.levels, i + 1, null, fault));
                }
            }
            if (placementsKnown)
            {
                foreach ((animalOne_init? placement, DataFault fault) in LevelRules.PlacementFaults(level, placements))
                {
                    Add(pack, new PackProblem(manifest.animals, i + 1, placement?.id, fault));
                }
            }
        }
        if (placementsKnown)
        {
            foreach ((animalOne_init placement, DataFault fault) in LevelRules.TableFaults(levels, pack.placements))
            {
                int level = levels.FindIndex(l => l.targetType == 1 && l.checkType == placement.checkType && l.checkID == placement.checkID) + 1;
                Add(pack, new PackProblem(manifest.animals, level, placement.id, fault));
            }
        }
    }

    // A table file of the pack, named by the pack.json field `from` (null for pack.json itself), in the form of T;
    // null when it cannot be read. Entries of its list that leave the form are told and listed in `badItems`.
    private static T? ReadTable<T>(LevelPack pack, string relative, string? from, int maxBytes, out HashSet<int> badItems) where T : class
    {
        badItems = new HashSet<int>();
        string? path = Locate(pack, relative, from);
        if (path is null || ReadText(pack, relative, path, maxBytes) is not string text)
        {
            return null;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = MaxJsonDepth });
        }
        catch (JsonException e)
        {
            long line = (e.LineNumber ?? 0) + 1, column = (e.BytePositionInLine ?? 0) + 1;
            Add(pack, relative, 0, null, "", $"is not valid JSON near line {line}, column {column}", $"在第 {line} 行第 {column} 列附近不是有效的 JSON");
            return null;
        }
        bool whole = true;
        using (document)
        {
            foreach (FormFault fault in RecordForm.Faults(document.RootElement, typeof(T)))
            {
                // A level is told by its place in the file; a placement, whose id may be what is wrong, by its place in the list.
                if (fault.Item < 0)
                {
                    whole = false;
                    Add(pack, new PackProblem(relative, 0, null, fault.Fault));
                }
                else
                {
                    badItems.Add(fault.Item);
                    Add(pack, typeof(T) == typeof(checkDatas)
                        ? new PackProblem(relative, fault.Item + 1, null, fault.Fault)
                        : new PackProblem(relative, 0, null, fault.Fault with { Field = $"animalData[{fault.Item}].{fault.Fault.Field}" }));
                }
            }
        }
        if (!whole)
        {
            return null;
        }
        try
        {
            // The entries that fit the form are read; those that do not have been told, and stand empty in their places.
            return JsonUtility.FromJson<T>(badItems.Count == 0 ? text : Emptied(text, badItems));
        }
        catch (JsonException e)
        {
            Add(pack, relative, 0, null, "", $"could not be read ({e.Message})", $"无法读取（{e.Message}）");
            return null;
        }
    }

    // The table's text with the entries of its list at `items` made empty objects.
    private static string Emptied(string text, HashSet<int> items)
    {
        JsonNode root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { MaxDepth = MaxJsonDepth })!;
        JsonArray list = root.AsObject().Select(member => member.Value).OfType<JsonArray>().First();
        foreach (int item in items)
        {
            list[item] = new JsonObject();
        }
        return root.ToJsonString();
    }

    // The full path of a file the pack names, when it lies inside the pack's folder, reached through no link.
    private static string? Locate(LevelPack pack, string relative, string? from)
    {
        string file = from is null ? relative : ManifestFile;
        string field = from ?? "";
        string? refusal = relative.Length == 0 ? "empty"
            : relative.Length > MaxPathLength ? "long"
            : relative.Any(char.IsControl) || relative.Contains('\\') ? "characters"
            : Path.IsPathRooted(relative) || relative.Contains(':') ? "absolute"
            : relative.Split('/').Contains("..") ? "outside"
            : null;
        string path = refusal is null ? Path.GetFullPath(Path.Combine(pack.folder, relative)) : "";
        string inside = Path.EndsInDirectorySeparator(pack.folder) ? pack.folder : pack.folder + Path.DirectorySeparatorChar;
        if (refusal is null && !path.StartsWith(inside, StringComparison.Ordinal))
        {
            refusal = "outside";
        }
        if (refusal is null && LinkOnTheWay(pack.folder, path) is string link)
        {
            Add(pack, file, 0, null, field, $"is reached through the link \"{link}\": a pack holds its own files, so copy them in",
                $"经由链接“{link}”：关卡包须自己装有文件，请把文件复制进来");
            return null;
        }
        if (refusal is null && !File.Exists(path) && !Directory.Exists(path))
        {
            (string english, string chinese) = from is null
                ? ("is missing: a pack's folder holds its pack.json", "缺失：关卡包文件夹里须有 pack.json")
                : ($"names \"{relative}\", which is not in the pack's folder", $"指向的“{relative}”不在关卡包文件夹里");
            Add(pack, file, 0, null, field, english, chinese);
            return null;
        }
        switch (refusal)
        {
            case null:
                return path;
            case "empty":
                Add(pack, file, 0, null, field, $"is empty; name the {field} file, like \"{field}.json\"", $"为空；请写明{(field == "levels" ? "关卡" : "动物放置")}文件，例如“{field}.json”");
                break;
            case "long":
                Add(pack, file, 0, null, field, $"is a path of {relative.Length} characters; at most {MaxPathLength}", $"路径有 {relative.Length} 个字符；最多 {MaxPathLength} 个");
                break;
            case "characters":
                Add(pack, file, 0, null, field, "holds a '\\' or a control character; paths are written with '/'", "含有“\\”或控制字符；路径用“/”分隔");
                break;
            case "absolute":
                Add(pack, file, 0, null, field, $"is \"{relative}\", an absolute path: name a file inside the pack's folder, like \"{field}.json\"",
                    $"为“{relative}”，是绝对路径：请写明关卡包文件夹里的文件，例如“{field}.json”");
                break;
            default:
                Add(pack, file, 0, null, field, $"is \"{relative}\", which leaves the pack's folder: name a file inside it", $"为“{relative}”，离开了关卡包文件夹：请写明文件夹里的文件");
                break;
        }
        return null;
    }

    // The first link between the folder and the path (the path itself included), as a path from the folder, or null.
    private static string? LinkOnTheWay(string folder, string path)
    {
        string[] steps = Path.GetRelativePath(folder, path).Split(Path.DirectorySeparatorChar);
        string at = folder;
        foreach (string step in steps)
        {
            at = Path.Combine(at, step);
            if (IsLink(at))
            {
                return Path.GetRelativePath(folder, at).Replace(Path.DirectorySeparatorChar, '/');
            }
        }
        return null;
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    private static string? ReadText(LevelPack pack, string relative, string path, int maxBytes)
    {
        try
        {
            if (StoredFile.TryReadText(path, maxBytes, out string text, out StoredFileProblem problem, out _))
            {
                return text;
            }
            (string english, string chinese) = problem switch
            {
                StoredFileProblem.TooLarge => ($"is larger than {maxBytes} bytes, the most such a file of a pack may hold", $"大于 {maxBytes} 字节，超过了关卡包中此类文件的上限"),
                StoredFileProblem.NotUtf8 => ("is not UTF-8 text: save it as UTF-8", "不是 UTF-8 文本：请以 UTF-8 保存"),
                _ => ("is not a file (a folder, a device or the like)", "不是文件（而是文件夹、设备之类）"),
            };
            Add(pack, relative, 0, null, "", english, chinese);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Add(pack, relative, 0, null, "", $"could not be read ({e.Message})", $"无法读取（{e.Message}）");
        }
        return null;
    }

    private static void Add(LevelPack pack, string file, int level, int? placement, string field, string english, string chinese) =>
        Add(pack, new PackProblem(file, level, placement, new DataFault(field, new Words(english, chinese))));

    private static void Add(LevelPack pack, PackProblem problem)
    {
        pack.problemCount++;
        if (pack.problems.Count < MaxProblems)
        {
            pack.problems.Add(problem);
        }
    }
}
