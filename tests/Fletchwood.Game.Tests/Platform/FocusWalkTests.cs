namespace Fletchwood.Game.Tests.Platform;

// The menus walked with the keys alone: Tab moves the focus over the buttons of the screen on top, Enter presses
// the focused one, and nothing beneath a pop-up can be chosen.
public sealed class FocusWalkTests
{
    private static FocusNavigator Focus => EventSystem.Current!.Focus;

    private static string? Focused => Focus.Focused?.GameObject.Name;

    // Tabs round the screen on top until the named button has the focus; every button passed is recorded.
    private static List<string> TabTo(MenuRun menu, string name)
    {
        var passed = new List<string>();
        for (int i = 0; i < 80; i++)
        {
            menu.Host.PressKey(KeyCode.Tab);
            passed.Add(Focused ?? "(none)");
            if (Focused == name)
            {
                return passed;
            }
        }
        throw new Xunit.Sdk.XunitException($"Tab never reached '{name}'; it went {string.Join(", ", passed.Distinct())}.");
    }

    private static void Press(MenuRun menu)
    {
        menu.Host.PressKey(KeyCode.Return);
        menu.Host.StepSeconds(1f);
    }

    [Theory]
    [InlineData("OptionsButton", "CloseButton")]
    [InlineData("ShopButton", "BackButton")]
    [InlineData("AchievementButton", "BackButton")]
    [InlineData("DailyButton", "CloseBtn")]
    [InlineData("SignButton", "CloseBtn")]
    [InlineData("PlayButton", "BackButton")]
    public void Every_menu_screen_opens_and_closes_by_focus_alone(string opener, string closer)
    {
        using var menu = new MenuRun();
        TabTo(menu, opener);
        Press(menu);
        Assert.True(menu.Screen != PanelType.Main || PopUpShown(), $"{opener} opened nothing");

        List<string> cycle = TabTo(menu, closer);
        // Under the screen or pop-up now on top, the main menu's own buttons cannot be chosen.
        Assert.DoesNotContain(opener == "PlayButton" ? "OptionsButton" : "PlayButton", cycle);
        Press(menu);
        Assert.Equal(PanelType.Main, menu.Screen);
        Assert.False(PopUpShown(), $"a pop-up is still shown after closing what {opener} opened");
    }

    [Fact]
    public void The_arrow_keys_move_the_focus_to_the_nearest_button_that_way_and_the_ring_follows_it()
    {
        using var menu = new MenuRun();
        FocusRing ring = MenuRun.Only<FocusRing>();
        TabTo(menu, "PlayButton");
        menu.Host.Step();
        Assert.True(ring.frame.GameObject.ActiveSelf);
        EventSystem.Current!.UpdateLayout();
        Rect button = RectTransform.Of(Focus.Focused!.GameObject).WorldRect;
        Rect frame = ring.frame.WorldRect;
        Assert.True(frame.Contains(button.Min) && frame.Contains(button.Max), $"the ring {frame} does not surround the button {button}");
        Assert.True(frame.Width < button.Width + 60f, "the ring stands close round the button");

        // Each way from the play button, in the middle of the menu, where every way leads somewhere.
        foreach ((KeyCode key, Vector2 way) in new[] { (KeyCode.RightArrow, Vector2.UnitX), (KeyCode.LeftArrow, -Vector2.UnitX), (KeyCode.DownArrow, -Vector2.UnitY) })
        {
            TabTo(menu, "PlayButton");
            Vector2 before = RectTransform.Of(Focus.Focused!.GameObject).WorldCenter;
            menu.Host.PressKey(key);
            Vector2 after = RectTransform.Of(Focus.Focused!.GameObject).WorldCenter;
            Assert.True(Vector2.Dot(after - before, way) > 0f, $"{key} moved the focus from {before} to {after}");
        }

        // The mouse takes the ring away; a key brings it back on the same button.
        menu.Host.PointerMove(new Vector2(100f, 100f));
        menu.Host.Step();
        Assert.False(ring.frame.GameObject.ActiveSelf);
        menu.Host.PressKey(KeyCode.LeftShift);
        Assert.True(ring.frame.GameObject.ActiveSelf);
    }

    private static bool PopUpShown() =>
        MenuRun.Visible(MenuRun.Only<OptionPanel>().canvasGroup) || MenuRun.Visible(MenuRun.Only<SignPanel>().canvasGroup)
        || MenuRun.Only<DailyPanel>().GameObject.ActiveInHierarchy && MenuRun.Visible(MenuRun.Only<DailyPanel>().canvasGroup);
}
