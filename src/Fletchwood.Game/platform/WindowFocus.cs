namespace Fletchwood.Game;

/// <summary>
/// What the game does when its window loses the focus, as the player's settings say: a level in play pauses
/// (the player resumes it), and the sound falls silent until the window has the focus again.
/// </summary>
public sealed class WindowFocus : Component
{
    private GameSettings _settings = null!;
    private bool _focused = true;

    protected override void Awake()
    {
        _settings = GameSettings.Instance;
        _settings.Changed += OnSettingChanged;
    }

    protected override void OnDestroy() => _settings.Changed -= OnSettingChanged;

    protected override void Update()
    {
        bool focused = Application.Window.IsFocused;
        if (focused == _focused)
        {
            return;
        }
        _focused = focused;
        if (!focused && _settings.pauseOnFocusLoss == 1 && PauseToggle.CanPause())
        {
            PauseToggle.Toggle();
        }
        Silence();
    }

    private void OnSettingChanged(string name)
    {
        if (name == nameof(GameSettings.muteOnFocusLoss))
        {
            Silence();
        }
    }

    private void Silence()
    {
        if (AudioManager.current)
        {
            AudioManager.current.silencedUnfocused = !_focused && _settings.muteOnFocusLoss == 1;
            AudioManager.ApplyVolumes();
        }
    }
}
