/*
 * Exercises the main menu's frame: the back button, the top bar, the buttons and counters, the
 * daily sign-in, the title and the start of the tutorial. Much of it turns on TopPanel's
 * panelType, which names the open screen; the bar redraws when isChange is raised and a frame has
 * run, while the back button uses the type to pick the close event. Tests set these fields
 * directly or click through the menu, then read the widgets or count the events recorded by
 * MenuRun.
 */
namespace Fletchwood.Game.Tests.Frontend;

public sealed class MainMenuTests
{
    /// <summary>
    /// Each row pairs a screen with the one event that closes it. A screen left out of the mapping
    /// would leave the player without a way back.
    /// </summary>
    [Theory]
    [InlineData(PanelType.Achivement, EventType.CloseAchievement)]
    [InlineData(PanelType.Shop, EventType.CloseShop)]
    [InlineData(PanelType.Level, EventType.CloseLevel)]
    [InlineData(PanelType.SmallLevel, EventType.LevelBtn_Small_Close)]
    [InlineData(PanelType.Daily, EventType.CloseDaily)]
    [InlineData(PanelType.Hunting, EventType.CloseHunting)]
    [InlineData(PanelType.Shooting, EventType.CloseShooting)]
    public void The_back_button_closes_the_screen_the_top_bar_says_is_open(PanelType open, EventType close)
    {
        using var menu = new MenuRun();
        int sent = 0;
        // Kept in a variable because removal needs the same delegate that was added; a second
        // lambda with the same body would not match.
        CallBack count = () => sent++;
        EventCenter.AddListener(close, count);
        // Only the bar's record is changed, no screen is opened, so the button can be relying on
        // nothing but panelType.
        TopPanel.Instance.panelType = open;
        MenuRun.Only<BackBtn>().Btn();
        EventCenter.RemoveListener(close, count);
        Assert.Equal(1, sent);
        // The main menu is the root, so there is nothing to close and no event for it.
        Assert.Null(BackBtn.CloseEventFor(PanelType.Main));
    }

    // Title opacity, shop button, rate button, back button.
    [Theory]
    [InlineData(PanelType.Shop, 1f, false, false, true)]
    [InlineData(PanelType.Daily, 1f, true, false, true)]
    [InlineData(PanelType.Achivement, 0f, true, false, true)]
    [InlineData(PanelType.Level, 0f, true, false, true)]
    [InlineData(PanelType.SmallLevel, 0f, true, false, true)]
    public void The_top_bar_takes_the_look_of_the_open_screen_and_the_rate_button_stays_away_after(PanelType open, float title, bool shop, bool rate, bool back)
    {
        using var menu = new MenuRun();
        TopPanel bar = TopPanel.Instance;
        // The desktop has no store to rate the game in: the rate button starts hidden and stays so.
        Assert.False(bar.dianzanBtn.ActiveSelf);
        bar.panelType = open;
        // Setting panelType alone redraws nothing; the flag asks for it, and the bar lowers the
        // flag once it has taken the new look.
        bar.isChange = true;
        menu.Host.Step();
        Assert.False(bar.isChange);
        Assert.Equal((title, shop, rate, back), (bar.titleCanvasGroup.Alpha, bar.shopBtn.ActiveSelf, bar.dianzanBtn.ActiveSelf, MenuRun.Visible(bar.btnCanvasGroup)));

        // Back on the main menu the earlier look must be undone, for instance the shop button that
        // the shop screen had hidden. The rate button must not return with it.
        bar.panelType = PanelType.Main;
        bar.isChange = true;
        menu.Host.Step();
        Assert.Equal((0f, true, false, false), (bar.titleCanvasGroup.Alpha, bar.shopBtn.ActiveSelf, bar.dianzanBtn.ActiveSelf, MenuRun.Visible(bar.btnCanvasGroup)));
    }

    /// <summary>
    /// The title holds one child per named screen and shows at most one. Level select has no name
    /// there, so its row expects none active.
    /// </summary>
    [Theory]
    [InlineData(PanelType.Shop, "Shop")]
    [InlineData(PanelType.Daily, "Daily Missions")]
    [InlineData(PanelType.Hunting, "Hunting Challenge")]
    [InlineData(PanelType.Shooting, "Marksman Challenge")]
    [InlineData(PanelType.Achivement, "Achievements")]
    [InlineData(PanelType.Level, null)]
    public void The_screen_title_shows_the_open_screens_name(PanelType open, string? shown)
    {
        using var menu = new MenuRun();
        TopPanel.Instance.panelType = open;
        TopPanel.Instance.isChange = true;
        menu.Host.Step();
        Transform titles = TopPanel.Instance.title.Transform;
        string[] active = titles.Children.Where(t => t.GameObject.ActiveSelf).Select(t => t.GameObject.Name).ToArray();
        Assert.Equal(shown is null ? Array.Empty<string>() : new[] { shown }, active);
    }

    [Theory]
    [InlineData("ShopButton", EventType.OpenShop)]
    [InlineData("AchievementButton", EventType.OpenAchievement)]
    [InlineData("DailyButton", EventType.OpenDaily)]
    [InlineData("SignButton", EventType.OpenSign)]
    [InlineData("Plus", EventType.OpenCoin)]
    public void Menu_buttons_send_their_screens_event(string button, EventType sent)
    {
        using var menu = new MenuRun();
        // Counted before the click, because the menu may have sent the same event while starting.
        int before = menu.Sent(sent);
        menu.Click(button);
        Assert.Equal(before + 1, menu.Sent(sent));
    }

    [Fact]
    public void The_energy_counters_plus_opens_the_energy_panel_and_the_counters_follow_the_state()
    {
        using var menu = new MenuRun();
        menu.Game.gold = 1234;
        menu.Game.medal = 56;
        menu.Game.energy = 70;
        // The counters copy the state each frame, so one step after a direct write is enough.
        // Energy is shown against its maximum of 100.
        menu.Host.Step();
        Assert.Equal("1234", MenuRun.Widget("GoldNumber").Transform.Find("Value")!.GetComponent<Text>()!.Content);
        Assert.Equal("56", MenuRun.Widget("MedalNumber").Transform.Find("Value")!.GetComponent<Text>()!.Content);
        Assert.Equal("70/100", MenuRun.Widget("EnergyNumber").Transform.Find("Value")!.GetComponent<Text>()!.Content);
        menu.Click("EnergyNumber");
        Assert.Equal(1, menu.Sent(EventType.ShowEnergyPanel));
        Assert.True(MenuRun.Visible(MenuRun.Only<EnergyPanel>().canvasGroup));
    }

    [Fact]
    public void The_sign_in_button_goes_once_seven_days_are_signed()
    {
        using var menu = new MenuRun();
        // Day 6 keeps the button and day 7 removes it; testing both pins the limit to exactly
        // seven.
        menu.Game.signDay = 6;
        menu.Host.Step();
        Assert.NotNull(GameObject.Find("SignButton"));
        menu.Game.signDay = 7;
        menu.Host.Step();
        Assert.Null(GameObject.Find("SignButton"));
    }

    /// <summary>
    /// Sign-in opens only when both conditions hold: not signed today and no tutorial running. Each
    /// of the other rows breaks one of them.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(1, false, 0)]
    [InlineData(0, true, 0)]
    public void Back_on_the_menu_the_days_sign_in_opens_unless_signed_or_a_tutorial_runs(int signed, bool guide, int signs)
    {
        // A tutorial still running, with its next step in a level, leaves the menu's taps alone.
        using var menu = new MenuRun(beforeStart: () =>
        {
            if (guide)
            {
                // Written to the prefs before the game starts, so the tutorial state is loaded
                // from there like a saved game's.
                PlayerPrefs.SetInt("tapNum", 3);
            }
        });
        menu.Game.isSign = signed;
        // Confirms that the setup took effect; otherwise the tutorial row could pass or fail for
        // the wrong reason.
        Assert.Equal(guide, menu.Game.isGuide);
        menu.Click("PlayButton");
        // Taken after leaving the menu, so only the sign-in caused by the return is counted.
        int before = menu.Sent(EventType.OpenSign);
        menu.Click("BackButton");
        Assert.Equal(PanelType.Main, menu.Screen);
        Assert.Equal(signs, menu.Sent(EventType.OpenSign) - before);
    }

    /// <summary>
    /// The title has one child per language, and exactly the matching one may be active.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "English")]
    [InlineData(SystemLanguage.ChineseSimplified, "Chinese")]
    public void The_game_title_is_shown_in_the_players_language(SystemLanguage language, string shown)
    {
        using var menu = new MenuRun(language);
        Transform title = MenuRun.Only<TittleSwitch>().Transform;
        Assert.Equal(new[] { shown }, title.Children.Where(t => t.GameObject.ActiveSelf).Select(t => t.GameObject.Name));
    }

    [Fact]
    public void Close_all_hides_the_screens_and_opens_the_achievements()
    {
        using var menu = new MenuRun();
        menu.Click("PlayButton");
        // The objects listed here are spared by the clearing; level select is not among them and
        // must end at zero opacity.
        var keep = new List<GameObject> { MenuRun.Widget("Backdrop"), MenuRun.Widget("MainMenu"), MenuRun.Widget("TopPanel") };
        GameObject button = new("CloseAll");
        CloseAllPanel closeAll = button.AddComponent<CloseAllPanel>();
        closeAll.keep = keep;
        closeAll.Click();
        menu.Host.Step();
        Assert.Equal(0f, MenuRun.Only<LevelsUIManager>().canvasGroup.Alpha);
        // An object without a CanvasGroup counts as fully opaque, so only a group set to zero
        // fails.
        Assert.All(keep, k => Assert.NotEqual(0f, k.GetComponent<CanvasGroup>()?.Alpha ?? 1f));
        Assert.Equal(1, menu.Sent(EventType.OpenAchievement));
        Assert.Equal(PanelType.Achivement, menu.Screen);
    }

    /// <summary>
    /// A tutorial not yet begun (0) or past its first steps (7) is asked once to look in; in the
    /// middle of them (3) the menu stays silent.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 0)]
    [InlineData(7, 1)]
    public void The_menu_asks_the_tutorial_to_look_in_when_it_starts_before_or_after_the_first_steps(int steps, int asked)
    {
        // Set before the menu is built because the event is sent as the menu starts.
        using var menu = new MenuRun(beforeMenu: () => GameManager.Instance.tapNum = steps);
        Assert.Equal(asked, menu.Sent(EventType.GuideTest));
        Assert.Same(GameSounds.MenuMusic, AudioManager.current.musicSource.Clip);
    }
}
