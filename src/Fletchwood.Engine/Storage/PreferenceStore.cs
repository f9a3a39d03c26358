using System.Text.Json;

namespace Fletchwood.Engine;

/// <summary>
/// The key-value preference store: 32-bit integers and strings under text keys, kept in one JSON file.
/// Changes are held in memory and written atomically when flushed (the loop flushes at the end of each
/// frame that changed something, and on shutdown). A file that does not parse, or is past the bounds below, is
/// set aside, with a log line, and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The largest store file read; the game's own is about a kilobyte.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    /// <summary>The most keys a store file may hold; the game's own holds a few dozen.</summary>
    public const int MaxKeys = 10_000;

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMismatches = new(StringComparer.Ordinal);
    private readonly Func<DateTime> _now;

    public PreferenceStore(string filePath, Func<DateTime>? now = null)
    {
        FilePath = filePath;
        _now = now ?? (() => DateTime.Now);
        Load();
    }

    public string FilePath { get; }

    /// <summary>True when there are changes not yet written.</summary>
    public bool IsDirty { get; private set; }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);

    /// <summary>
    /// The integer under <paramref name="key"/>, or <paramref name="fallback"/> when there is none. A string stored under
    /// it (a hand-edited file) also gives <paramref name="fallback"/>, with a log line the first time.
    /// </summary>
    public int GetInt(string key, int fallback = 0)
    {
        if (_ints.TryGetValue(key, out int value))
        {
            return value;
        }
        if (_strings.TryGetValue(key, out string? text))
        {
            ReportMismatch(key, $"the text \"{text}\", not a number", fallback.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return fallback;
    }

    /// <summary>
    /// The string under <paramref name="key"/>, or <paramref name="fallback"/> when there is none. A number stored under
    /// it also gives <paramref name="fallback"/>, with a log line the first time.
    /// </summary>
    public string GetString(string key, string fallback = "")
    {
        if (_strings.TryGetValue(key, out string? value))
        {
            return value;
        }
        if (_ints.TryGetValue(key, out int number))
        {
            ReportMismatch(key, $"the number {number}, not a text", $"\"{fallback}\"");
        }
        return fallback;
    }

    // Once per key: the game may ask every frame.
    private void ReportMismatch(string key, string found, string taken)
    {
        if (_reportedMismatches.Add(key))
        {
            Debug.LogWarning($"The preference '{key}' in {FilePath} holds {found}; it is taken as {taken}, which the next save writes.");
        }
    }

    public void SetInt(string key, int value)
    {
        _strings.Remove(key);
        if (!_ints.TryGetValue(key, out int old) || old != value)
        {
            _ints[key] = value;
            IsDirty = true;
        }
    }

    public void SetString(string key, string value)
    {
        _ints.Remove(key);
        if (!_strings.TryGetValue(key, out string? old) || old != value)
        {
            _strings[key] = value ?? "";
            IsDirty = true;
        }
    }

    public void DeleteKey(string key)
    {
        if (_ints.Remove(key) | _strings.Remove(key))
        {
            IsDirty = true;
        }
    }

    public void DeleteAll()
    {
        _ints.Clear();
        _strings.Clear();
        IsDirty = true;
    }

    /// <summary>Writes the store now if anything changed.</summary>
    public void Flush()
    {
        if (!IsDirty)
        {
            return;
        }
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach ((string key, int value) in _ints.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WriteNumber(key, value);
            }
            foreach ((string key, string value) in _strings.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WriteString(key, value);
            }
            writer.WriteEndObject();
        }
        AtomicFile.WriteAllBytes(FilePath, buffer.ToArray());
        IsDirty = false;
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }
        try
        {
            using JsonDocument document = JsonDocument.Parse(StoredFile.ReadText(FilePath, MaxFileBytes));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the top level is not an object");
            }
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                if (_ints.Count + _strings.Count == MaxKeys)
                {
                    throw new InvalidDataException($"it holds more than the {MaxKeys} keys a store may hold");
                }
                switch (property.Value.ValueKind)
                {
                    case JsonValueKind.Number when property.Value.TryGetInt32(out int number):
                        _ints[property.Name] = number;
                        break;
                    case JsonValueKind.String:
                        _strings[property.Name] = property.Value.GetString()!;
                        break;
                    default:
                        throw new JsonException($"the value of '{property.Name}' is neither a 32-bit integer nor a string");
                }
            }
        }
        // InvalidOperationException: a string whose escapes stand for no text (a lone surrogate).
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            _ints.Clear();
            _strings.Clear();
            string aside = AtomicFile.SetAside(FilePath, _now());
            Debug.LogError($"The preference store {FilePath} could not be read ({e.Message}); it was kept as {aside} and the game starts from its defaults.");
        }
    }
}

/// <summary>Static view of the running game's preference store.</summary>
public static class PlayerPrefs
{
    private static PreferenceStore Store => GameLoop.Current.Prefs;

    public static bool HasKey(string key) => Store.HasKey(key);

    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes pending changes to disk now.</summary>
    public static void Save() => Store.Flush();
}
