namespace Fletchwood.Game;

/// <summary>
/// The player's settings. Each lives in a field of its own, stored in the preference store under the field's
/// name; they are read when the game starts (a stored value out of range is brought back into it, with a log
/// line), and a change through <see cref="Set"/> is saved and applied at once, then announced by
/// <see cref="Changed"/>. Settings that code reads when it needs them (aiming, the replay) are only stored.
/// Created and read on first use, as a scene object that survives scene loads; the start scene makes it first,
/// so that the game state wakes in the player's language.
/// </summary>
public sealed class GameSettings : Component
{
    public const int FrameCapUnlimited = 0;
    public const int MinWindowWidth = 640;
    public const int MinWindowHeight = 360;
    public const int MaxWindowSide = 16384;

    /// <summary>Real seconds a window placed by hand must stay put before its place is stored.</summary>
    public const float PlacementSettleSeconds = 0.5f;

    public int masterVolume = 100;
    public int musicVolume = 100;
    public int effectsVolume = 100;

    /// <summary>0 windowed, 1 borderless fullscreen, 2 fullscreen (<see cref="WindowMode"/>).</summary>
    public int windowMode;

    // The window's size and place as a window, kept while full screen so that it returns there.
    public int windowWidth = 1280;
    public int windowHeight = 720;
    public int windowX;
    public int windowY;

    /// <summary>Frames a second at most: 30, 60, 120, or 0 for as many as the machine makes.</summary>
    public int frameCap = 60;

    public int vsync = 1;

    /// <summary>0 follows the system's language, 1 English, 2 Chinese.</summary>
    public int language;

    /// <summary>Percent of the base turn rate of the aim.</summary>
    public int aimSensitivity = 100;

    public int invertAim;
    public int aimMark = 1;
    public int pauseOnFocusLoss = 1;
    public int muteOnFocusLoss = 1;

    /// <summary>The slow-motion replay of a great shot.</summary>
    public int replay = 1;

    private static readonly int[] Switch = { 0, 1 };

    /// <summary>Every setting, in the order the settings screen shows them.</summary>
    public static readonly IReadOnlyList<SettingRule> Rules = new[]
    {
        SettingRule.Range(nameof(masterVolume), 100, 0, 100, s => s.masterVolume, (s, v) => s.masterVolume = v),
        SettingRule.Range(nameof(musicVolume), 100, 0, 100, s => s.musicVolume, (s, v) => s.musicVolume = v),
        SettingRule.Range(nameof(effectsVolume), 100, 0, 100, s => s.effectsVolume, (s, v) => s.effectsVolume = v),
        SettingRule.OneOf(nameof(windowMode), 0, new[] { 0, 1, 2 }, s => s.windowMode, (s, v) => s.windowMode = v),
        SettingRule.Range(nameof(windowWidth), 1280, MinWindowWidth, MaxWindowSide, s => s.windowWidth, (s, v) => s.windowWidth = v),
        SettingRule.Range(nameof(windowHeight), 720, MinWindowHeight, MaxWindowSide, s => s.windowHeight, (s, v) => s.windowHeight = v),
        SettingRule.Range(nameof(windowX), 0, -MaxWindowSide, MaxWindowSide, s => s.windowX, (s, v) => s.windowX = v),
        SettingRule.Range(nameof(windowY), 0, -MaxWindowSide, MaxWindowSide, s => s.windowY, (s, v) => s.windowY = v),
        SettingRule.OneOf(nameof(frameCap), 60, new[] { 30, 60, 120, FrameCapUnlimited }, s => s.frameCap, (s, v) => s.frameCap = v),
        SettingRule.OneOf(nameof(vsync), 1, Switch, s => s.vsync, (s, v) => s.vsync = v),
        SettingRule.OneOf(nameof(language), 0, new[] { 0, 1, 2 }, s => s.language, (s, v) => s.language = v),
        SettingRule.Range(nameof(aimSensitivity), 100, 25, 400, s => s.aimSensitivity, (s, v) => s.aimSensitivity = v),
        SettingRule.OneOf(nameof(invertAim), 0, Switch, s => s.invertAim, (s, v) => s.invertAim = v),
        SettingRule.OneOf(nameof(aimMark), 1, Switch, s => s.aimMark, (s, v) => s.aimMark = v),
        SettingRule.OneOf(nameof(pauseOnFocusLoss), 1, Switch, s => s.pauseOnFocusLoss, (s, v) => s.pauseOnFocusLoss = v),
        SettingRule.OneOf(nameof(muteOnFocusLoss), 1, Switch, s => s.muteOnFocusLoss, (s, v) => s.muteOnFocusLoss = v),
        SettingRule.OneOf(nameof(replay), 1, Switch, s => s.replay, (s, v) => s.replay = v),
    };

    private static GameSettings? _instance;

    private WindowPlacement _seenPlacement;
    private float _seenForSeconds;

    /// <summary>The settings, read from the preference store and applied the first time they are asked for.</summary>
    public static GameSettings Instance
    {
        get
        {
            if (!_instance)
            {
                var holder = new GameObject(nameof(GameSettings));
                _instance = holder.AddComponent<GameSettings>();
                DontDestroyOnLoad(holder);
                _instance.Load();
                holder.AddComponent<WindowFocus>();
            }
            return _instance!;
        }
    }

    /// <summary>Raised once a setting has changed, been stored and applied; the argument is its name.</summary>
    public event Action<string>? Changed;

    /// <summary>The window's mode as the settings hold it.</summary>
    public WindowMode WindowMode => (WindowMode)windowMode;

    /// <summary>The window's place and size as a window, as the settings hold them.</summary>
    public WindowPlacement WindowPlacement => new(windowX, windowY, windowWidth, windowHeight);

    /// <summary>The name of the language the player chose, or the system's when they follow it.</summary>
    public string LanguageName => language switch
    {
        1 => nameof(SystemLanguage.English),
        2 => nameof(SystemLanguage.ChineseSimplified),
        _ => Application.SystemLanguage.ToString(),
    };

    // Read when made rather than when woken: the start scene's builder reads the settings before anything wakes.
    private void Load()
    {
        IWindowDevice window = Application.Window;
        // A first start has no place stored for the window: it stays where the desktop put it.
        if (!PlayerPrefs.HasKey(nameof(windowX)) || !PlayerPrefs.HasKey(nameof(windowY)))
        {
            windowX = window.Placement.X;
            windowY = window.Placement.Y;
        }
        foreach (SettingRule rule in Rules)
        {
            rule.Write(this, ReadStored(rule, rule.Read(this)));
            PlayerPrefs.SetInt(rule.Name, rule.Read(this));
        }
        window.SetPlacement(WindowPlacement);
        window.SetMode(WindowMode);
        window.SetVSync(vsync == 1);
        _seenPlacement = window.Placement;
        ApplyFrameCap();
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    /// <summary>The rule of the setting named <paramref name="name"/>.</summary>
    public static SettingRule Rule(string name) =>
        Rules.FirstOrDefault(r => r.Name == name) ?? throw new ArgumentException($"There is no setting named '{name}'.", nameof(name));

    public int Get(string name) => Rule(name).Read(this);

    /// <summary>
    /// Sets a setting (brought into its range), stores it, applies it and announces it; nothing happens when
    /// it already holds the value.
    /// </summary>
    public void Set(string name, int value)
    {
        SettingRule rule = Rule(name);
        if (!Store(rule, rule.Clamp(value)))
        {
            return;
        }
        Apply(name);
        Changed?.Invoke(name);
    }

    /// <summary>Sizes the window (a preset of the settings screen) in one step, its place kept.</summary>
    public void SetWindowSize(int width, int height)
    {
        bool wider = Store(Rule(nameof(windowWidth)), Rule(nameof(windowWidth)).Clamp(width));
        bool taller = Store(Rule(nameof(windowHeight)), Rule(nameof(windowHeight)).Clamp(height));
        if (!wider && !taller)
        {
            return;
        }
        Application.Window.SetPlacement(WindowPlacement);
        Changed?.Invoke(nameof(windowWidth));
        Changed?.Invoke(nameof(windowHeight));
    }

    // The player may move, size or switch the window outside the settings screen (the desktop's own frame, the
    // full-screen key): the settings follow what the window does, so that the next start finds it the same.
    protected override void Update()
    {
        IWindowDevice window = Application.Window;
        if ((int)window.Mode != windowMode)
        {
            Adopt(nameof(windowMode), (int)window.Mode);
        }
        WindowPlacement placement = window.Placement;
        if (window.Mode != WindowMode.Windowed || placement == WindowPlacement)
        {
            _seenPlacement = placement;
            _seenForSeconds = 0f;
            return;
        }
        if (placement != _seenPlacement)
        {
            _seenPlacement = placement;
            _seenForSeconds = 0f;
            return;
        }
        _seenForSeconds += Time.UnscaledDeltaTime;
        if (_seenForSeconds >= PlacementSettleSeconds)
        {
            Adopt(nameof(windowX), placement.X);
            Adopt(nameof(windowY), placement.Y);
            Adopt(nameof(windowWidth), placement.Width);
            Adopt(nameof(windowHeight), placement.Height);
        }
    }

    private static int ReadStored(SettingRule rule, int current)
    {
        if (!PlayerPrefs.HasKey(rule.Name))
        {
            return current;
        }
        // A value stored as text reads as the fallback, which no setting allows.
        int stored = PlayerPrefs.GetInt(rule.Name, int.MinValue);
        if (stored == int.MinValue)
        {
            Debug.LogWarning($"The stored setting {rule.Name} is not a whole number; it is set to {rule.Default}.");
            return rule.Default;
        }
        int kept = rule.Clamp(stored);
        if (kept != stored)
        {
            Debug.LogWarning($"The stored setting {rule.Name} = {stored} is out of range; it is set to {kept}.");
        }
        return kept;
    }

    // Writes the field and its key; false when it held the value already.
    private bool Store(SettingRule rule, int value)
    {
        if (rule.Read(this) == value)
        {
            return false;
        }
        rule.Write(this, value);
        PlayerPrefs.SetInt(rule.Name, value);
        return true;
    }

    // What the window already does is stored and announced, not applied to it again.
    private void Adopt(string name, int value)
    {
        if (Store(Rule(name), Rule(name).Clamp(value)))
        {
            Changed?.Invoke(name);
        }
    }

    private void Apply(string name)
    {
        IWindowDevice window = Application.Window;
        switch (name)
        {
            case nameof(masterVolume) or nameof(musicVolume) or nameof(effectsVolume):
                AudioManager.ApplyVolumes();
                break;
            case nameof(windowMode):
                window.SetMode(WindowMode);
                break;
            case nameof(windowWidth) or nameof(windowHeight) or nameof(windowX) or nameof(windowY):
                window.SetPlacement(WindowPlacement);
                break;
            case nameof(frameCap):
                ApplyFrameCap();
                break;
            case nameof(vsync):
                window.SetVSync(vsync == 1);
                break;
            case nameof(language):
                if (GameManager.Instance)
                {
                    GameManager.Instance.SetLanguage();
                }
                translateManager.LanguageChanged();
                break;
        }
    }

    private void ApplyFrameCap()
    {
        if (GameManager.Instance)
        {
            GameManager.Instance.targetFrameRate = frameCap;
        }
        Application.TargetFrameRate = frameCap;
    }
}
