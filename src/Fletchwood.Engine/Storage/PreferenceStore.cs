using System.Text.Json;

namespace Fletchwood.Engine;

/// <summary>
/// The key-value preference store: 32-bit integers and strings under text keys, kept in one JSON file.
/// Changes are held in memory and written atomically when flushed (the loop flushes at the end of each
/// frame that changed something, and on shutdown). A file that does not parse is set aside, with a log
/// line, and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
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

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="fallback"/> when there is none.</summary>
    public int GetInt(string key, int fallback = 0) => _ints.TryGetValue(key, out int value) ? value : fallback;

    /// <summary>The string under <paramref name="key"/>, or <paramref name="fallback"/> when there is none.</summary>
    public string GetString(string key, string fallback = "") => _strings.TryGetValue(key, out string? value) ? value : fallback;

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
            using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the top level is not an object");
            }
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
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
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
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
