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
            pack.Add(folderLabel, 0, null, "", File.Exists(pack.folder) ? "is a file, not a folder: a pack is a folder holding its pack.json" : "is not there",
                File.Exists(pack.folder) ? "是文件而不是文件夹：关卡包是装有 pack.json 的文件夹" : "不存在");
            return;
        }
        if (!IsPackName(pack.id))
        {
            pack.Add(folderLabel, 0, null, "", $"the folder's name may hold only letters a-z, digits, '-' and '_' (at most {MaxIdLength}), as it names the pack's save file",
                $"文件夹名只能包含英文字母、数字、“-”和“_”（最多 {MaxIdLength} 个），因为它也是关卡包存档的文件名");
        }
        if (PackFiles.IsLink(pack.folder))
        {
            pack.Add(folderLabel, 0, null, "", "is a link: a pack's folder holds its own files, so copy the pack in", "是链接：关卡包文件夹须自己装有文件，请把关卡包复制进来");
            return;
        }
        if (PackFiles.ReadTable<PackManifest>(pack, ManifestFile, null, MaxManifestBytes, out _) is not PackManifest manifest)
        {
            return;
        }
        pack.manifest = manifest;
        CheckTexts(pack, manifest);
        checkDatas? levels = PackFiles.ReadTable<checkDatas>(pack, manifest.levels, "levels", MaxTableBytes, out HashSet<int> badLevels);
        HashSet<int> badPlacements = new();
        animalDatas? animals = manifest.animals.Length == 0 ? new animalDatas() : PackFiles.ReadTable<animalDatas>(pack, manifest.animals, "animals", MaxTableBytes, out badPlacements);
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
            pack.Add(new PackProblem(ManifestFile, 0, null, fault));
        }
        foreach ((string field, string text, int longest) in new[] { ("author", manifest.author, MaxAuthorLength), ("version", manifest.version, MaxVersionLength) })
        {
            if (string.IsNullOrWhiteSpace(text))
            {
                pack.Add(ManifestFile, 0, null, field, "is empty; say who made the pack and which version it is", "为空；请写明关卡包的作者和版本");
            }
            else if (text.Length > longest)
            {
                pack.Add(ManifestFile, 0, null, field, $"has {text.Length} characters; at most {longest} fit", $"有 {text.Length} 个字符；最多容纳 {longest} 个");
            }
        }
    }

    // How many levels and placements: within the bounds, or the levels are not checked one by one.
    private static bool CheckCounts(LevelPack pack, PackManifest manifest, checkDatas levels, animalDatas? animals)
    {
        int count = levels.checkData.Count;
        if (count == 0 || count > MaxLevels)
        {
            pack.Add(manifest.levels, 0, null, "checkData", $"holds {count} levels; a pack holds 1 to {MaxLevels}", $"有 {count} 个关卡；关卡包有 1 到 {MaxLevels} 个关卡");
            return false;
        }
        if (animals is not null && animals.animalData.Count > MaxPlacements)
        {
            pack.Add(manifest.animals, 0, null, "animalData", $"holds {animals.animalData.Count} placements; a pack holds at most {MaxPlacements}",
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
            pack.Add(ManifestFile, 0, null, "animals", $"is empty, but level {first} is a hunt: name the file of its animal placements, like \"animals.json\"",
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
                pack.Add(manifest.levels, i + 1, null, "checkID", $"is {level.checkID}; a pack's levels are numbered 1, 2, 3 ... in the file's order, so this one is {i + 1}",
                    $"为 {level.checkID}；关卡包的关卡按文件中的顺序编号为 1、2、3……，此关应为 {i + 1}");
            }
            List<animalOne_init> placements = LevelRules.PlacementsOf(level, pack.placements);
            foreach (DataFault fault in LevelRules.LevelFaults(level, placements, longestBow))
            {
                // Without its placements a hunt cannot be weighed against its animals.
                if (placementsKnown || level.targetType != 1)
                {
                    pack.Add(new PackProblem(manifest.levels, i + 1, null, fault));
                }
            }
            if (placementsKnown)
            {
                foreach ((animalOne_init? placement, DataFault fault) in LevelRules.PlacementFaults(level, placements))
                {
                    pack.Add(new PackProblem(manifest.animals, i + 1, placement?.id, fault));
                }
            }
        }
        if (placementsKnown)
        {
            foreach ((animalOne_init placement, DataFault fault) in LevelRules.TableFaults(levels, pack.placements))
            {
                int level = levels.FindIndex(l => l.targetType == 1 && l.checkType == placement.checkType && l.checkID == placement.checkID) + 1;
                pack.Add(new PackProblem(manifest.animals, level, placement.id, fault));
            }
        }
    }
}
