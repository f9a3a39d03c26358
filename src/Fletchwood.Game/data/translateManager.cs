namespace Fletchwood.Game;

/// <summary>
/// The table of texts that scenes and records refer to by key, each in Chinese and English. Each new copy
/// replaces the previous one.
/// </summary>
public sealed class translateManager : Component
{
    public const string Resource = "translateData";

    public static translateManager instance = null!;

    public static translateManager Instance => instance;

    /// <summary>Every entry, in table order.</summary>
    public List<translateOne> data = new();

    protected override void Awake()
    {
        instance = this;
        readData();
    }

    public void readData()
    {
        data = new List<translateOne>(GameDataFiles.ReadShipped<translateData>(Resource, t => t.translate).translate);
    }

    /// <summary>The text of the first entry with this key in the player's language and the host's wording; empty when no entry has it.</summary>
    public string getTranslate(string id)
    {
        translateOne? entry = ForHost(id, Find);
        if (entry is null)
        {
            return "";
        }
        return GameManager.Instance.isEnglish ? entry.english : entry.chinese;
    }

    /// <summary>The Chinese text of the first entry with this key, whatever the language; empty when none has it.</summary>
    public string getCNName(string id) => ForHost(id, Find)?.chinese ?? "";

    // The first entry of each key, made again whenever the table is replaced (the list is never changed in place):
    // every label a scene builds asks.
    private Dictionary<string, translateOne>? _byKey;
    private List<translateOne>? _indexed;

    // A key's wording for a host whose rewarded video is a bonus card, where the table has one; its own otherwise.
    private static translateOne? ForHost(string id, Func<string, translateOne?> find) =>
        (Nativebridge.RewardsAreBonusCards ? find(id + TextKeys.BonusCardSuffix) : null) ?? find(id);

    private translateOne? Find(string id)
    {
        if (!ReferenceEquals(_indexed, data) || _byKey is null)
        {
            _byKey = new Dictionary<string, translateOne>(StringComparer.Ordinal);
            foreach (translateOne entry in data)
            {
                _byKey.TryAdd(entry.id, entry);
            }
            _indexed = data;
        }
        return _byKey.GetValueOrDefault(id);
    }

    // The shipped table by key (the first entry of a key wins), for screens built before a keeper wakes.
    private static Dictionary<string, translateOne>? _shipped;

    private static Dictionary<string, translateOne> Shipped
    {
        get
        {
            if (_shipped is null)
            {
                _shipped = new Dictionary<string, translateOne>(StringComparer.Ordinal);
                foreach (translateOne entry in GameDataFiles.ReadShipped<translateData>(Resource, t => t.translate).translate)
                {
                    _shipped.TryAdd(entry.id, entry);
                }
            }
            return _shipped;
        }
    }

    /// <summary>Whether <paramref name="text"/> is a key of the table.</summary>
    public static bool IsKey(string text) => instance ? instance.Find(text) is not null : Shipped.ContainsKey(text);

    /// <summary>
    /// The text of a key in the player's language, as <see cref="getTranslate"/> gives it; screens are built before
    /// the new scene's keeper wakes, and then the shipped table answers.
    /// </summary>
    public static string TextOf(string key)
    {
        if (instance && GameManager.Instance)
        {
            return instance.getTranslate(key);
        }
        translateOne? entry = ForHost(key, Shipped.GetValueOrDefault);
        return entry is null ? "" : GameText.English ? entry.english : entry.chinese;
    }

    /// <summary>A key's texts in both languages, for a line a builder makes of several keys; empty when no entry has it.</summary>
    public static (string English, string Chinese) Pair(string key)
    {
        translateOne? entry = instance ? ForHost(key, instance.Find) : ForHost(key, Shipped.GetValueOrDefault);
        return entry is null ? ("", "") : (entry.english, entry.chinese);
    }

    /// <summary>Has every label, picture and line written in the player's language write itself again, shown or not.</summary>
    public static void LanguageChanged()
    {
        foreach (ILanguageFollower follower in FindAll<ILanguageFollower>(includeInactive: true))
        {
            follower.FollowLanguage();
        }
    }
}
