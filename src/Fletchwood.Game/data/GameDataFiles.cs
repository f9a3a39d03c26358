using System.Collections;
using System.Text.Json;

namespace Fletchwood.Game;

/// <summary>
/// How the data keepers read and write their tables. Shipped tables are text resources by name; a missing or
/// unreadable one is an error that names it. Save files live in the data folder (its path with the file
/// name appended directly) and are written atomically; one that cannot be read, or holds no entries, is set
/// aside, kept under another name, and the shipped table is used instead.
/// </summary>
public static class GameDataFiles
{
    /// <summary>The largest save file read; today's largest is about ten kilobytes.</summary>
    public const int MaxSaveFileBytes = 1024 * 1024;

    /// <summary>The most entries a table may hold; today's longest has sixty.</summary>
    public const int MaxEntries = 1000;

    /// <summary>The full path of a save file. The data folder's path ends in a separator, so the file lies inside it.</summary>
    public static string SavePath(string fileName) => Application.PersistentDataPath + fileName;

    /// <summary>Parses a shipped table.</summary>
    /// <param name="items">The table's list; a table without entries, or with an empty one, is not usable.</param>
    /// <exception cref="MissingResourceException">The game ships no such resource.</exception>
    /// <exception cref="InvalidDataException">The resource is not a table of that kind.</exception>
    public static T ReadShipped<T>(string resourceName, Func<T, IList?> items)
    {
        string text = Resources.LoadText(resourceName);
        if (TryParse(text, items, out T? table, out string problem))
        {
            return table;
        }
        throw new InvalidDataException($"The shipped resource '{resourceName}' is not a {typeof(T).Name} table: {problem}");
    }

    /// <summary>
    /// Reads a save file when there is one, logging <paramref name="foundLine"/>, otherwise logs
    /// <paramref name="missingLine"/> and reads the shipped table. A save file that cannot be read is set aside
    /// with an error line, and the shipped table is read in its place.
    /// </summary>
    public static T ReadSavedOrShipped<T>(string fileName, string resourceName, string foundLine, string missingLine, Func<T, IList?> items) =>
        ReadSavedOr(fileName, () => ReadShipped(resourceName, items), $"the shipped '{resourceName}'", foundLine, missingLine, items);

    /// <summary>
    /// Reads a save file when there is one, logging <paramref name="foundLine"/>, otherwise logs
    /// <paramref name="missingLine"/> and makes a fresh table. A save file that cannot be read is set aside with an
    /// error line that names the fresh table (<paramref name="freshName"/>), which takes its place.
    /// </summary>
    public static T ReadSavedOr<T>(string fileName, Func<T> fresh, string freshName, string foundLine, string missingLine, Func<T, IList?> items)
    {
        string path = SavePath(fileName);
        if (!File.Exists(path))
        {
            Debug.LogDebug(missingLine);
            return fresh();
        }
        Debug.LogDebug(foundLine);
        string problem;
        try
        {
            if (TryParse(StoredFile.ReadText(path, MaxSaveFileBytes), items, out T? table, out problem))
            {
                return table;
            }
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        Debug.LogError($"The save file {path} could not be read ({problem}); {SetAside(path)} and {freshName} is used instead.");
        return fresh();
    }

    /// <summary>Writes a save file whole, replacing the previous one. A failed write is logged; the data stays in memory for the next save.</summary>
    public static void Write(string fileName, object table)
    {
        string path = SavePath(fileName);
        try
        {
            AtomicFile.WriteAllText(path, JsonUtility.ToJson(table));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The save file {path} could not be written ({e.Message}); the data stays in memory and is written by the next save.");
        }
    }

    private static bool TryParse<T>(string text, Func<T, IList?> items, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? table, out string problem)
    {
        try
        {
            table = JsonUtility.FromJson<T>(text);
        }
        catch (JsonException e)
        {
            table = default;
            problem = e.Message;
            return false;
        }
        IList? list = items(table);
        problem = list is null || list.Count == 0 ? "it has no entries"
            : list.Count > MaxEntries ? $"it has {list.Count} entries, more than the {MaxEntries} a table may hold"
            : list.Contains(null) ? "it has an empty entry"
            : "";
        return problem.Length == 0;
    }

    private static string SetAside(string path)
    {
        try
        {
            return $"it was kept as {AtomicFile.SetAside(path, Application.Now)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be moved aside ({e.Message}) and stays where it is until the next save replaces it";
        }
    }
}
