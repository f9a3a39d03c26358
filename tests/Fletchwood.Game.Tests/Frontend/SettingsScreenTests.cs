/*
 * Drives the settings screen inside a running menu and checks that a press on a control reaches
 * the setting itself, the text shown beside it and, where there is one, the window, the sound
 * source or the stored preference. xUnit makes a new instance for each test, so the constructor
 * opens the screen in its own menu run and Dispose ends that run. The helpers find a row by name
 * under the screen's root object, press a named button inside it and read back its value label.
 * Rows on pages other than the first shown need OpenPage before they are pressed.
 */
namespace Fletchwood.Game.Tests.Frontend;

public sealed class SettingsScreenTests : IDisposable
{
    private readonly MenuRun _menu = new();

    public SettingsScreenTests() => _menu.Click("OptionsButton");

    public void Dispose() => _menu.Dispose();

    /// <summary>
    /// Read again at each use, so a test sees the settings instance current at that moment and not
    /// one held from before.
    /// </summary>
    private static GameSettings Settings => GameSettings.Instance;

    /// <summary>
    /// Searches all depths below the screen's root and serves for pages as well as rows. It has to
    /// reach hidden objects too, since the tab test looks up a page that is not shown. A wrong name
    /// ends in a null reference failure.
    /// </summary>
    private static Transform Row(string name) => GameObject.Find(SettingsScreenBuilder.Name)!.Transform.FindDeep(name)!;

    /// <summary>
    /// The button is looked up inside its row because names such as "Next", "Less" and "On" occur
    /// in several rows. The settle time is kept short because these presses change values in place
    /// and open no panel.
    /// </summary>
    private void Press(string row, string button) => _menu.Click(Row(row).FindDeep(button)!.GameObject, settle: 0.05f);

    private static string Shown(string row) => Row(row).FindDeep("Value")!.GameObject.GetComponent<Text>()!.Content;

    private void OpenPage(int tab) => _menu.Click(GameObject.Find(SettingsScreenBuilder.Name)!.Transform.FindDeep("Tab" + tab)!.GameObject, settle: 0.05f);

    [Fact]
    public void The_tabs_show_one_page_at_a_time_and_the_screen_opens_again_where_it_was_left()
    {
        OpenPage(1);
        Assert.False(Row("SoundPage").GameObject.ActiveInHierarchy);
        Assert.True(Row("DisplayPage").GameObject.ActiveInHierarchy);

        // Closing and opening again within the same run must keep the page: the display page
        // chosen above is still the active one, not the sound page.
        _menu.Click(GameObject.Find(SettingsScreenBuilder.Name)!.Transform.FindDeep("CloseButton")!.GameObject);
        _menu.Click("OptionsButton");
        Assert.True(Row("DisplayPage").GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_or_the_pads_B_closes_the_screen_and_leaves_the_menu_as_it_was(bool pad)
    {
        OptionPanel options = MenuRun.Only<OptionPanel>();
        if (pad)
        {
            _menu.Host.ConnectGamepad();
            _menu.Host.PressGamepad(GamepadButton.B);
        }
        else
        {
            _menu.Host.PressKey(KeyCode.Escape);
        }
        // Gives the panel time to finish closing before its visibility is read.
        _menu.Host.StepSeconds(0.5f);
        Assert.False(MenuRun.Visible(options.canvasGroup));
        // The press must stop at the settings screen: the menu beneath stays the current panel,
        // and the same key does not go on to quit the application.
        Assert.Equal(PanelType.Main, _menu.Screen);
        Assert.False(Application.IsQuitting);
    }

    [Fact]
    public void A_volume_slider_steps_with_its_buttons_and_follows_a_press_on_its_track()
    {
        // A press moves the volume by 10 and it starts at 100, so two presses give 100, 90, 80,
        // and "More" then leads back to 90.
        Press("musicVolume", "Less");
        Press("musicVolume", "Less");
        Assert.Equal(80, Settings.musicVolume);
        Assert.Equal("80", Shown("musicVolume"));
        // The setting counts from 0 to 100 while the source's volume runs from 0 to 1, so 80
        // becomes 0.8.
        Assert.Equal(0.8f, AudioManager.current.musicSource.Volume, 3);
        Press("musicVolume", "More");
        Assert.Equal(90, Settings.musicVolume);

        // The tap lands a quarter of the way along the track and halfway up it, which must set 25
        // directly and not move one step of 10 from 90.
        Rect track = Row("musicVolume").FindDeep("Track")!.GameObject.GetComponent<RectTransform>()!.WorldRect;
        _menu.Host.Tap(new Vector2(track.X + track.Width * 0.25f, track.Center.Y));
        Assert.Equal(25, Settings.musicVolume);
        Assert.Equal(0.25f, Row("musicVolume").FindDeep("Fill")!.GameObject.GetComponent<Image>()!.FillAmount, 2);
        // The stored value is text, and it is already there while the screen is still open.
        Assert.Equal("25", _menu.Run.StoredPrefs()["musicVolume"]);
    }

    [Fact]
    public void The_window_mode_and_size_apply_to_the_window_at_once_and_the_size_waits_while_full_screen()
    {
        OpenPage(1);
        HeadlessWindow window = _menu.Host.Window;

        Press("WindowSize", "Larger");
        Assert.Equal((1600, 900), (window.Placement.Width, window.Placement.Height));
        Assert.Equal("1600 × 900", Shown("WindowSize"));
        // One step back from 1600 × 900 gives 1280 × 720, so the two buttons walk the same list of
        // sizes in opposite directions.
        Press("WindowSize", "Smaller");
        Assert.Equal((1280, 720), (window.Placement.Width, window.Placement.Height));

        Press("windowMode", "Next");
        Assert.Equal(WindowMode.BorderlessFullscreen, window.Mode);
        Assert.Equal("Borderless fullscreen", Shown("windowMode"));
        // A size has no effect on a full-screen window, so its button is locked until the mode is
        // windowed again.
        Assert.False(Row("WindowSize").FindDeep("Larger")!.GameObject.GetComponent<Button>()!.IsInteractable());
        // Two more presses complete the round of three modes and bring back the windowed one.
        Press("windowMode", "Next");
        Press("windowMode", "Next");
        Assert.Equal(WindowMode.Windowed, window.Mode);
        Assert.True(Row("WindowSize").FindDeep("Larger")!.GameObject.GetComponent<Button>()!.IsInteractable());
    }

    [Fact]
    public void The_frame_cap_steps_round_its_choices_and_the_switches_turn_their_setting_over()
    {
        OpenPage(1);
        Press("frameCap", "Next");
        Assert.Equal(120, Application.TargetFrameRate);
        Press("frameCap", "Next");
        // A target of 0 stands for no cap, which the row shows as "Unlimited".
        Assert.Equal(0, Application.TargetFrameRate);
        Assert.Equal("Unlimited", Shown("frameCap"));
        Press("frameCap", "Previous");
        Assert.Equal(120, Application.TargetFrameRate);

        // The switch has two faces, one active at a time and named after the present state. Vsync
        // starts on, so the face to press is "On", and pressing it turns vsync off.
        Press("vsync", "On");
        Assert.False(_menu.Host.Window.VSync);
        Assert.True(Row("vsync").Find("Off")!.GameObject.ActiveSelf);
        Assert.False(Row("vsync").Find("On")!.GameObject.ActiveSelf);
        Press("vsync", "Off");
        Assert.True(_menu.Host.Window.VSync);
    }

    [Fact]
    public void The_anti_aliasing_switch_sets_the_graphics_choice_and_stores_it()
    {
        OpenPage(1);
        // The starting value is read, not assumed, and picks the face to press. From on, the
        // samples go to 0 and "0" is stored; from off, the samples become AntiAliasingSamples and
        // "1" is stored.
        bool before = GraphicsSettings.AntiAliasing;
        Press("antiAliasing", before ? "On" : "Off");
        Assert.Equal(!before, GraphicsSettings.AntiAliasing);
        Assert.Equal(before ? 0 : GraphicsSettings.AntiAliasingSamples, QualitySettings.AntiAliasing);
        Assert.Equal(before ? "0" : "1", _menu.Run.StoredPrefs()[GraphicsSettings.AntiAliasingKey]);
        Assert.Equal(!before, Row("antiAliasing").Find("On")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_window_resized_by_hand_shows_its_size_on_the_screen()
    {
        OpenPage(1);
        _menu.Host.Window.MoveByHand(new WindowPlacement(10, 20, 1500, 830));
        // A size changed by hand is taken over only after the placement has settled, so the wait
        // is twice that time.
        _menu.Host.StepSeconds(GameSettings.PlacementSettleSeconds * 2f);
        Assert.Equal("1500 × 830", Shown("WindowSize"));
        // 1500 × 830 is not one of the listed sizes; "Larger" goes from there to the next listed
        // one above it, 1600 × 900.
        Press("WindowSize", "Larger");
        Assert.Equal((1600, 900), (_menu.Host.Window.Placement.Width, _menu.Host.Window.Placement.Height));
    }

    [Fact]
    public void Picking_chinese_turns_the_screen_into_chinese_at_once_and_back()
    {
        OpenPage(2);
        // The label is fetched once and read again after each change, which proves that the text
        // changes in place.
        Text title = GameObject.Find(SettingsScreenBuilder.Name)!.Transform.FindDeep("Title")!.Find("Label")!.GameObject.GetComponent<Text>()!;
        Assert.Equal("Settings", title.Content);

        // The choice starts at "Follow the system", and one step back from it reaches Chinese,
        // stored as 2. "Next" then returns to the system's language, which is English in this run.
        Press("language", "Previous");
        Assert.Equal(2, Settings.language);
        Assert.False(_menu.Game.isEnglish);
        Assert.Equal("设置", title.Content);
        Assert.Equal("中文", Shown("language"));
        Assert.Equal("语言", Row("language").Find("Name")!.GameObject.GetComponent<Text>()!.Content);
        Assert.Equal("开", Row("aimMark").FindDeep("On")!.Find("Label")!.GameObject.GetComponent<Text>()!.Content);

        Press("language", "Next");
        Assert.Equal("Follow the system", Shown("language"));
        Assert.True(_menu.Game.isEnglish);
        Assert.Equal("Settings", title.Content);
    }

    [Fact]
    public void The_controls_page_opens_on_the_device_used_last()
    {
        _menu.Host.ConnectGamepad();
        _menu.Host.GamepadAxis(GamepadAxis.LeftX, 0.9f);
        _menu.Host.Step();
        // The stick goes back to the centre, and the gamepad must still count as the device used
        // last.
        _menu.Host.GamepadAxis(GamepadAxis.LeftX, 0f);
        _menu.Host.Step();
        Assert.Equal(InputDevice.Gamepad, Input.LastDevice);
        Transform page = Row("ControlsPage");
        // The page is opened by a direct call, so that no pointer click comes between the stick's
        // movement and the choice of device.
        GameObject.Find(SettingsScreenBuilder.Name)!.GetComponentInChildren<SettingsScreen>()!.ShowPage(3);
        _menu.Host.Step();

        Assert.True(page.Find("GamepadBindings")!.GameObject.ActiveSelf);
        Assert.False(page.Find("MouseBindings")!.GameObject.ActiveSelf);
        Assert.True(page.Find("Device2/InUse")!.GameObject.ActiveSelf);
        // The list holds one child for each gamepad binding, so a binding added without a row
        // fails here.
        Assert.Equal(ControlBindings.All.Count(b => b.Device == InputDevice.Gamepad), page.Find("GamepadBindings")!.ChildCount);
    }
}
