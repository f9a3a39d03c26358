namespace Fletchwood.Game.Tests.Support;

/// <summary>
/// A headless run of the real game: every scene registered, the shipped resources beside the tests, and
/// helpers to prepare the preference store before the start scene wakes.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly List<string> _tips = new();
    private readonly CallBack<string> _tipListener;

    /// <param name="agreedToPrivacy">A returning player who agreed to the privacy terms before (the usual case); false for a very first start, which shows the consent dialog.</param>
    /// <param name="replay">Great shots are replayed, as the game's settings have it by default.</param>
    public GameHost(DateTime? now = null, SystemLanguage language = SystemLanguage.English, string? dataFolder = null, string? resourceFolder = null, bool agreedToPrivacy = true, bool replay = false)
    {
        Host = new HeadlessHost(new HeadlessOptions
        {
            Now = now ?? new DateTime(2026, 3, 4, 10, 0, 0),
            Language = language,
            DataFolder = dataFolder,
            ResourceFolder = resourceFolder,
        });
        FletchwoodGame.Register(Host.Loop.Scenes);
        if (agreedToPrivacy)
        {
            Host.Loop.Prefs.SetInt(PrivacyAgreement.PreferenceKey, 1);
        }
        // The tests of the levels' rules see each shot end as it does without its replay; the replay's own turn it on.
        if (!replay)
        {
            Host.Loop.Prefs.SetInt(nameof(GameSettings.replay), 0);
        }
        _tipListener = _tips.Add;
        EventCenter.AddListener(EventType.TipPanel, _tipListener);
    }

    public HeadlessHost Host { get; }

    /// <summary>Every message shown through the toast event so far.</summary>
    public IReadOnlyList<string> Tips => _tips;

    public GameManager Game => GameManager.Instance;

    /// <summary>Loads the start scene, as launching the game does.</summary>
    /// <param name="goOnToMenu">
    /// Let the start scene's loader take the game on to the main menu, as launching does; by default the run
    /// stays in the start scene, so a test can build what it needs there.
    /// </param>
    public GameHost Start(bool goOnToMenu = false)
    {
        Host.Load(FletchwoodGame.StartScene);
        if (!goOnToMenu && EngineObject.FindObjectOfType<Loading>() is Loading loader)
        {
            loader.Enabled = false;
        }
        return this;
    }

    /// <summary>The keys and values in the preference file on disk.</summary>
    public Dictionary<string, string> StoredPrefs()
    {
        Host.Loop.FlushPrefs();
        string path = Path.Combine(Host.DataFolder, "prefs.json");
        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
        return document.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.ToString());
    }

    public void Dispose()
    {
        EventCenter.RemoveListener(EventType.TipPanel, _tipListener);
        Host.Dispose();
    }
}
