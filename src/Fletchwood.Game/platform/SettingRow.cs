namespace Fletchwood.Game;

/// <summary>
/// A row of the settings screen that shows one of the player's settings: it shows it when it wakes, again
/// whenever the setting changes (from the row itself, another screen or the window's own frame), and again when
/// the player picks another language.
/// </summary>
public abstract class SettingRow : Component, ILanguageFollower
{
    /// <summary>The setting's name (<see cref="GameSettings"/>' field).</summary>
    public string setting = "";

    private GameSettings? _settings;

    protected GameSettings Settings => _settings ??= GameSettings.Instance;

    protected override void Awake()
    {
        Settings.Changed += OnChanged;
        Show();
    }

    protected override void OnDestroy()
    {
        if (_settings is not null)
        {
            _settings.Changed -= OnChanged;
        }
    }

    public void FollowLanguage() => Show();

    /// <summary>Puts the setting's value on screen.</summary>
    public abstract void Show();

    /// <summary>Whether a change of <paramref name="name"/> changes what the row shows.</summary>
    protected virtual bool Shows(string name) => name == setting;

    private void OnChanged(string name)
    {
        if (Shows(name))
        {
            Show();
        }
    }
}
