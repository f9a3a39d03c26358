/*
 * Checks what Escape and the pad's B do in the menu: they close the topmost pop-up or screen, and
 * on the bare main menu they ask for a second press before quitting. The tests open something
 * through a MenuRun, press back with PressBack, let time pass, and compare what is still open,
 * which tips were shown and whether the application is quitting.
 */
namespace Fletchwood.Game.Tests.Platform;

public sealed class BackKeyTests
{
    // The pop-ups and screens the menu opens from a button (or, for the challenges reached from the daily missions, by their event).
    [Theory]
    [InlineData("OptionsButton", "Options")]
    [InlineData("ShopButton", "Shop")]
    [InlineData("AchievementButton", "Achievements")]
    [InlineData("DailyButton", "Daily")]
    [InlineData("SignButton", "Sign-in")]
    [InlineData("PlayButton", "Level select")]
    [InlineData(nameof(EventType.OpenHunting), "Hunting challenge")]
    [InlineData(nameof(EventType.OpenShooting), "Marksman challenge")]
    public void Back_on_a_menu_screen_closes_it_and_nothing_else(string opener, string screen)
    {
        // Both devices get a fresh menu, so nothing left from the Escape round can help or hinder
        // the B round.
        foreach (bool pad in new[] { false, true })
        {
            using var menu = new MenuRun();
            menu.Host.ConnectGamepad();
            // The opener is read as an event if its name parses as an EventType, otherwise as a
            // button. OpenHunting is broadcast, while OptionsButton is clicked.
            if (Enum.TryParse(opener, out EventType open))
            {
                EventCenter.Broadcast(open);
                menu.Host.StepSeconds(0.5f);
            }
            else
            {
                menu.Click(opener);
            }
            // Without this check an opener that did nothing would pass, since the menu would
            // already be back at Main.
            Assert.NotEqual("Main", OpenScreens(menu));
            PressBack(menu, pad);
            menu.Host.StepSeconds(1f);
            Assert.True(OpenScreens(menu) == "Main", $"{screen} is still open after {(pad ? "B" : "Escape")}: {OpenScreens(menu)}");
            // A tip here would mean that the press which closed the screen had also armed the quit
            // window.
            Assert.Empty(menu.Tips);
            Assert.False(Application.IsQuitting);
        }
    }

    [Fact]
    public void Back_on_the_bare_main_menu_arms_the_quit_window_with_the_devices_words()
    {
        using var menu = new MenuRun();
        menu.Host.ConnectGamepad();
        PressBack(menu, pad: false);
        Assert.Equal(new[] { "Press Esc again to quit." }, menu.Tips);
        // The window has lapsed after 2.5 seconds, so the next press counts as a first one again
        // and shows a tip instead of quitting.
        menu.Host.StepSeconds(2.5f);
        PressBack(menu, pad: true);
        Assert.Equal("Press B again to quit.", menu.Tips[^1]);
        Assert.False(Application.IsQuitting);
        PressBack(menu, pad: true);
        Assert.True(Application.IsQuitting);
    }

    [Fact]
    public void A_pop_up_over_a_screen_closes_first_and_the_screen_stays()
    {
        using var menu = new MenuRun();
        menu.Click("ShopButton");
        EventCenter.Broadcast(EventType.OpenCoin);
        menu.Host.StepSeconds(0.5f);
        coinFrame coins = MenuRun.Only<coinFrame>();
        Assert.True(coins.GameObject.ActiveInHierarchy);
        PressBack(menu, pad: false);
        menu.Host.StepSeconds(0.5f);
        // Judged by the canvas group's visibility, not by whether the object is active.
        Assert.False(MenuRun.Visible(coins.canvasGroup));
        Assert.Equal(PanelType.Shop, menu.Screen);
    }

    [Fact]
    public void The_quit_window_counts_real_time_even_when_the_game_time_stands_still()
    {
        using var menu = new MenuRun();
        PressBack(menu, pad: false);
        // With game time stopped, a window counted in scaled time would stay open and the next
        // press would quit.
        Time.TimeScale = 0f;
        menu.Host.StepSeconds(2.5f);
        Assert.False(menu.Game.IsTiming);
        PressBack(menu, pad: false);
        Assert.False(Application.IsQuitting);
        Assert.Equal(2, menu.Tips.Count);

        // Together with the wait above, this puts the window's length between 1.5 and 2.5 seconds.
        menu.Host.StepSeconds(1.5f);
        PressBack(menu, pad: false);
        Assert.True(Application.IsQuitting);
    }

    // The top bar's screen and the pop-ups shown over it.
    private static string OpenScreens(MenuRun menu)
    {
        // Pop-ups are added to the screen's name, so the options over the main menu give
        // "Main+Options", and plain "Main" means that neither pop-up is visible.
        var open = new List<string> { menu.Screen.ToString() };
        if (MenuRun.Visible(MenuRun.Only<OptionPanel>().canvasGroup))
        {
            open.Add("Options");
        }
        if (MenuRun.Visible(MenuRun.Only<SignPanel>().canvasGroup))
        {
            open.Add("Sign-in");
        }
        return string.Join("+", open);
    }

    private static void PressBack(MenuRun menu, bool pad)
    {
        if (pad)
        {
            menu.Host.PressGamepad(GamepadButton.B);
        }
        else
        {
            menu.Host.PressKey(KeyCode.Escape);
        }
    }
}
