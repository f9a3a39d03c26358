/*
 * Starts the whole game on a throwaway data folder and checks how its settings are loaded, brought
 * into range, applied to the window, frame cap, audio and language, and written back to the
 * preference store. Each test goes through StartIn, which can seed preferences before the game
 * reads them, then looks at the live values through Settings and at the stored text through
 * StoredPrefs. The folder lasts as long as the test instance, so two starts within one test share
 * a store. Settings is used only once a game has been started.
 */
namespace Fletchwood.Game.Tests.Platform;

public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so the fresh
    /// Guid keeps their stores apart.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fletchwood-settings-" + Guid.NewGuid().ToString("N"));

    public GameSettingsTests() => Directory.CreateDirectory(_folder);

    /// <summary>
    /// Runs after the test method has returned, when its using locals have already shut the game
    /// down, so no host is still working in the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The callback runs between building the host and starting it: PlayerPrefs then belongs to
    /// this folder, but the game has not read it yet, so whatever is written there is what the
    /// start finds. The caller disposes the returned host.
    /// </summary>
    private GameHost StartIn(Action? beforeStart = null)
    {
        // The settings as a first start leaves them (the replay, which level tests turn off, included).
        var run = new GameHost(dataFolder: _folder, replay: true);
        beforeStart?.Invoke();
        return run.Start();
    }

    /// <summary>
    /// Looked up on each use rather than kept, so a test with two starts does not hold on to the
    /// object of the first.
    /// </summary>
    private static GameSettings Settings => GameSettings.Instance;

    [Fact]
    public void A_first_start_stores_every_setting_at_its_default_and_applies_the_window_and_frame_cap()
    {
        using GameHost run = StartIn();

        Dictionary<string, string> stored = run.StoredPrefs();
        // The window's place is left out because it has no fixed default: it comes from where the
        // window opened, and is checked further down.
        foreach (SettingRule rule in GameSettings.Rules.Where(r => r.Name is not (nameof(GameSettings.windowX) or nameof(GameSettings.windowY))))
        {
            // The store is read back as text, so the numeric default is compared as a string.
            Assert.Equal(rule.Default.ToString(), stored[rule.Name]);
        }
        HeadlessWindow window = run.Host.Window;
        Assert.Equal(WindowMode.Windowed, window.Mode);
        Assert.True(window.VSync);
        Assert.Equal((1280, 720), (window.Placement.Width, window.Placement.Height));
        // With no place stored, the window stays where the desktop put it, and that place is stored.
        Assert.Equal(window.Placement.X.ToString(), stored[nameof(GameSettings.windowX)]);
        Assert.Equal(60, Application.TargetFrameRate);
    }

    [Fact]
    public void Settings_changed_in_one_run_are_read_and_applied_in_the_next()
    {
        // The inner block disposes the first game before the second starts, so the second can know
        // the changes only from the folder.
        using (GameHost first = StartIn())
        {
            Settings.Set(nameof(GameSettings.windowMode), 2);
            Settings.SetWindowSize(1600, 900);
            Settings.Set(nameof(GameSettings.windowX), 40);
            Settings.Set(nameof(GameSettings.frameCap), GameSettings.FrameCapUnlimited);
            Settings.Set(nameof(GameSettings.vsync), 0);
            Settings.Set(nameof(GameSettings.language), 2);
            Settings.Set(nameof(GameSettings.aimSensitivity), 250);
            Settings.Set(nameof(GameSettings.musicVolume), 35);
            first.Host.Step();
        }

        using GameHost second = StartIn();
        HeadlessWindow window = second.Host.Window;
        Assert.Equal(WindowMode.Fullscreen, window.Mode);
        // X alone was chosen above, so Y has no known number; the check is that the window and the
        // setting agree on it.
        Assert.Equal(new WindowPlacement(40, Settings.windowY, 1600, 900), window.Placement);
        Assert.False(window.VSync);
        // An unlimited frame cap reaches the application as a target of 0.
        Assert.Equal(0, Application.TargetFrameRate);
        Assert.False(second.Game.isEnglish);
        Assert.Equal(250, Settings.aimSensitivity);
        // Volumes are percentages: music at 35 under a master still at 100 gives 0.35, compared to
        // three decimals because it is a float.
        Assert.Equal(0.35f, AudioManager.current.musicSource.Volume, 3);
    }

    /// <summary>
    /// Values on a scale go to the nearer end: 250 becomes 100, 5 becomes 25, 9000 becomes 400.
    /// Values picked from a set need not: a frame cap of 45 becomes 60 and window mode 7 becomes 0,
    /// not the nearest mode, 2.
    /// </summary>
    [Theory]
    [InlineData("masterVolume", 250, 100)]
    [InlineData("effectsVolume", -3, 0)]
    [InlineData("aimSensitivity", 5, 25)]
    [InlineData("aimSensitivity", 9000, 400)]
    [InlineData("windowWidth", 12, GameSettings.MinWindowWidth)]
    [InlineData("frameCap", 45, 60)]
    [InlineData("windowMode", 7, 0)]
    [InlineData("vsync", 2, 1)]
    [InlineData("language", -1, 0)]
    [InlineData("aimMark", 5, 1)]
    public void A_stored_value_out_of_range_is_brought_back_with_a_log_line_and_stored_so(string name, int stored, int expected)
    {
        // Opened before the game starts, because the warning is written while the stored settings
        // are being read.
        using var log = new LogCapture();
        using GameHost run = StartIn(() => PlayerPrefs.SetInt(name, stored));

        Assert.Equal(expected, Settings.Get(name));
        Assert.Equal(expected.ToString(), run.StoredPrefs()[name]);
        // One and the same line must carry both the setting's name and the rejected number, so
        // that a log alone tells what was replaced.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(name) && l.Text.Contains(stored.ToString()));
    }

    [Fact]
    public void A_setting_stored_as_text_takes_its_default_with_a_log_line()
    {
        using var log = new LogCapture();
        using GameHost run = StartIn(() => PlayerPrefs.SetString(nameof(GameSettings.masterVolume), "loud"));

        // Text has no nearest value in the range, so the result is the full default of 100.
        Assert.Equal(100, Settings.masterVolume);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("masterVolume") && l.Text.Contains("not a whole number"));
    }

    [Fact]
    public void A_preference_store_of_the_build_before_keeps_every_value_and_gains_the_settings()
    {
        // What the game wrote before it had settings: currencies, switches, no setting keys.
        File.WriteAllText(Path.Combine(_folder, "prefs.json"),
            "{\n  \"gold\": 1234,\n  \"isMusic\": 0,\n  \"isSoundEffect\": 1,\n  \"privacyAgreement\": 1,\n  \"tapNum\": 7,\n  \"lastDay\": \"2026-03-04 09:00:00\"\n}");

        using GameHost run = StartIn();

        Dictionary<string, string> stored = run.StoredPrefs();
        Assert.Equal("1234", stored["gold"]);
        Assert.Equal("0", stored["isMusic"]);
        Assert.Equal("7", stored["tapNum"]);
        // A key missing from an existing store is added at its default, while the keys already
        // there keep their values.
        Assert.Equal("100", stored[nameof(GameSettings.masterVolume)]);
        // The old music switch still counts: isMusic 0 mutes the source even though the new master
        // volume is 100.
        Assert.True(AudioManager.current.musicSource.Mute);
    }

    [Fact]
    public void Set_stores_applies_and_announces_a_change_once_and_brings_a_request_into_range()
    {
        using GameHost run = StartIn();
        var changes = new List<string>();
        // Subscribed after the start, so the list holds only the changes requested below.
        Settings.Changed += changes.Add;

        Settings.Set(nameof(GameSettings.masterVolume), 50);
        // The same value a second time must not be announced; the list below has masterVolume
        // once.
        Settings.Set(nameof(GameSettings.masterVolume), 50);
        // The request of 1 is raised to the minimum of 25 and still announced as a single change.
        Settings.Set(nameof(GameSettings.aimSensitivity), 1);

        Assert.Equal(new[] { "masterVolume", "aimSensitivity" }, changes);
        Assert.Equal(25, Settings.aimSensitivity);
        // The master scales both sources, so 50 gives 0.5 on the music and on the voice.
        Assert.Equal(0.5f, AudioManager.current.musicSource.Volume, 3);
        Assert.Equal(0.5f, AudioManager.current.voiceSource.Volume, 3);
        // Read while the game is still running, so the value cannot have waited for the shutdown
        // to be stored.
        Assert.Equal("50", run.StoredPrefs()["masterVolume"]);
    }

    [Fact]
    public void The_language_setting_overrides_the_system_language_at_once()
    {
        using GameHost run = StartIn();
        Assert.True(run.Game.isEnglish);

        // 2 selects Simplified Chinese whatever the system speaks; 0, set below, follows the
        // system again, which is English here.
        Settings.Set(nameof(GameSettings.language), 2);
        Assert.False(run.Game.isEnglish);
        Assert.Equal("ChineseSimplified", run.Game.Language);
        Settings.Set(nameof(GameSettings.language), 0);
        Assert.True(run.Game.isEnglish);
    }

    [Fact]
    public void A_window_moved_by_hand_is_stored_once_it_has_stayed_put_and_a_mode_switched_by_key_at_once()
    {
        using GameHost run = StartIn();
        HeadlessWindow window = run.Host.Window;
        var moved = new WindowPlacement(100, 80, 1500, 800);

        window.MoveByHand(moved);
        // Half the settling time is too short: the settings must still hold the old place.
        run.Host.StepSeconds(GameSettings.PlacementSettleSeconds / 2f);
        Assert.NotEqual(moved, Settings.WindowPlacement);
        // This brings the wait to one and a half settling times, past the point where the new
        // place is taken over.
        run.Host.StepSeconds(GameSettings.PlacementSettleSeconds);
        Assert.Equal(moved, Settings.WindowPlacement);
        Assert.Equal("1500", run.StoredPrefs()["windowWidth"]);

        window.SwitchModeByHand(WindowMode.BorderlessFullscreen);
        // A mode switch does not wait for the window to settle, so one step is enough; 1 is
        // borderless fullscreen.
        run.Host.Step();
        Assert.Equal(1, Settings.windowMode);
    }

    [Fact]
    public void A_stored_place_off_the_display_is_brought_back_onto_it()
    {
        using GameHost run = StartIn(() =>
        {
            // Far beyond the right edge, and with Y far above the top, so both axes need
            // correcting.
            PlayerPrefs.SetInt(nameof(GameSettings.windowX), 5000);
            PlayerPrefs.SetInt(nameof(GameSettings.windowY), -900);
        });

        WindowPlacement placed = run.Host.Window.Placement;
        // On a display 1920 wide, a window of 1280 fits no further right than 640; the negative Y
        // becomes 0.
        Assert.Equal(new WindowPlacement(1920 - 1280, 0, 1280, 720), placed);
        // Past the settling time the settings must hold the corrected place instead of 5000 and
        // -900.
        run.Host.StepSeconds(GameSettings.PlacementSettleSeconds * 2f);
        Assert.Equal(placed, Settings.WindowPlacement);
    }
}
