using System.Text.Json;
using System.Text.Json.Nodes;

namespace Fletchwood.Game;

/// <summary>
/// How the files a level pack names are found and read: only inside the pack's folder (no absolute path, no "..",
/// no link on the way), as bounded UTF-8 text (<see cref="StoredFile"/>), as JSON of a table's form
/// (<see cref="RecordForm"/>). What stands in the way is told to the pack as a problem.
/// </summary>
public static class PackFiles
{
    private const int MaxJsonDepth = 16;

    /// <summary>
    /// A table file of the pack, named by the pack.json field <paramref name="from"/> (null for pack.json itself), in
    /// the form of <typeparamref name="T"/>; null when it cannot be read. Entries of its list that leave the form are
    /// told, listed in <paramref name="badItems"/>, and read as empty entries in their places.
    /// </summary>
    public static T? ReadTable<T>(LevelPack pack, string relative, string? from, int maxBytes, out HashSet<int> badItems) where T : class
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
            pack.Add(relative, 0, null, "", $"is not valid JSON near line {line}, column {column}", $"在第 {line} 行第 {column} 列附近不是有效的 JSON");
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
                    pack.Add(new PackProblem(relative, 0, null, fault.Fault));
                }
                else
                {
                    badItems.Add(fault.Item);
                    pack.Add(typeof(T) == typeof(checkDatas)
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
            pack.Add(relative, 0, null, "", $"could not be read ({e.Message})", $"无法读取（{e.Message}）");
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
        string file = from is null ? relative : PackReader.ManifestFile;
        string field = from ?? "";
        string? refusal = relative.Length == 0 ? "empty"
            : relative.Length > PackReader.MaxPathLength ? "long"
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
            pack.Add(file, 0, null, field, $"is reached through the link \"{link}\": a pack holds its own files, so copy them in",
                $"经由链接“{link}”：关卡包须自己装有文件，请把文件复制进来");
            return null;
        }
        if (refusal is null && !File.Exists(path) && !Directory.Exists(path))
        {
            (string english, string chinese) = from is null
                ? ("is missing: a pack's folder holds its pack.json", "缺失：关卡包文件夹里须有 pack.json")
                : ($"names \"{relative}\", which is not in the pack's folder", $"指向的“{relative}”不在关卡包文件夹里");
            pack.Add(file, 0, null, field, english, chinese);
            return null;
        }
        switch (refusal)
        {
            case null:
                return path;
            case "empty":
                pack.Add(file, 0, null, field, $"is empty; name the {field} file, like \"{field}.json\"", $"为空；请写明{(field == "levels" ? "关卡" : "动物放置")}文件，例如“{field}.json”");
                break;
            case "long":
                pack.Add(file, 0, null, field, $"is a path of {relative.Length} characters; at most {PackReader.MaxPathLength}", $"路径有 {relative.Length} 个字符；最多 {PackReader.MaxPathLength} 个");
                break;
            case "characters":
                pack.Add(file, 0, null, field, "holds a '\\' or a control character; paths are written with '/'", "含有“\\”或控制字符；路径用“/”分隔");
                break;
            case "absolute":
                pack.Add(file, 0, null, field, $"is \"{relative}\", an absolute path: name a file inside the pack's folder, like \"{field}.json\"",
                    $"为“{relative}”，是绝对路径：请写明关卡包文件夹里的文件，例如“{field}.json”");
                break;
            default:
                pack.Add(file, 0, null, field, $"is \"{relative}\", which leaves the pack's folder: name a file inside it", $"为“{relative}”，离开了关卡包文件夹：请写明文件夹里的文件");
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

    /// <summary>Whether a path names a symbolic link (to anything, or to nothing).</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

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
            pack.Add(relative, 0, null, "", english, chinese);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            pack.Add(relative, 0, null, "", $"could not be read ({e.Message})", $"无法读取（{e.Message}）");
        }
        return null;
    }
}
