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

    /// <summary>The text of the first entry with this key in the player's language; empty when no entry has it.</summary>
    public string getTranslate(string id)
    {
        translateOne? entry = Find(id);
        if (entry is null)
        {
            return "";
        }
        return GameManager.Instance.isEnglish ? entry.english : entry.chinese;
    }

    /// <summary>The Chinese text of the first entry with this key, whatever the language; empty when none has it.</summary>
    public string getCNName(string id) => Find(id)?.chinese ?? "";

    private translateOne? Find(string id) => data.Find(entry => entry.id == id);
}
