/*
 * Checks the star total on the main menu, the rank button beside it and the tap counter in the
 * game title. Star results are set before the menu is built and read back from its labels. The
 * rank button's path clears the open screens and then shows the achievements, sparing the menu,
 * the top bar and the toast.
 */
namespace Fletchwood.Game.Tests.Frontend;

/// <summary>The main menu's star total with its rank button, and the ten-tap control hidden in the title.</summary>
public sealed class MenuRankTests
{
    private static List<ScoreOne> Results => checkDataManager.Instance.mainScoreData;

    [Fact]
    public void The_menu_shows_the_main_lines_stars_against_all_it_can_give()
    {
        // Levels of different regions are used on purpose of the sum: index 25 is a snow level and
        // counts here, so 3 + 2 + 1 = 6, padded to three digits.
        using var menu = new MenuRun(beforeMenu: () =>
        {
            Results[0].totalStar_get = 3;
            Results[1].totalStar_get = 2;
            Results[25].totalStar_get = 1;
        });
        Transform rank = MenuRun.Widget(StarRankButton.Name).Transform;
        Assert.Equal("006", rank.Find("StarNum")!.GetComponent<Text>()!.Content);
        Assert.Equal("/" + 3 * Results.Count, rank.Find("TotalStar")!.GetComponent<Text>()!.Content);
        // Pins the number itself: 80 levels × 3 stars. The line before only ties the label to the
        // size of the list.
        Assert.Equal("/240", rank.Find("TotalStar")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_rank_button_clears_the_screens_away_and_shows_the_achievements()
    {
        using var menu = new MenuRun();
        menu.Click(StarRankButton.Name, settle: 1f);
        Assert.Equal(PanelType.Achivement, menu.Screen);
        Assert.True(MenuRun.Visible(MenuRun.Only<achievementUI>().canvasGroup));

        // From a screen that covers the menu, the clearing hides it but keeps the menu, the bar and the toast.
        menu.Click("BackButton", settle: 1.5f);
        menu.Click("PlayButton");
        LevelsUIManager levels = MenuRun.Only<LevelsUIManager>();
        Assert.True(MenuRun.Visible(levels.canvasGroup));
        MenuRun.Only<CloseAllPanel>().Click();
        menu.Host.StepSeconds(1f);
        Assert.Equal(0f, levels.canvasGroup.Alpha);
        Assert.True(MenuRun.Visible(MenuRun.Only<achievementUI>().canvasGroup));
        Assert.Equal(PanelType.Achivement, menu.Screen);
        // The menu still has no CanvasGroup, so the clearing has not faded it through one.
        Assert.Null(MenuRun.Widget("MainMenu").GetComponent<CanvasGroup>());
        Assert.NotEqual(0f, MenuRun.Widget("TopPanel").GetComponent<CanvasGroup>()?.Alpha ?? 1f);
        // Sent after the clearing, to prove that the toast can still appear and is not left
        // transparent.
        EventCenter.Broadcast(EventType.TipPanel, "still shown");
        menu.Host.Step();
        SmallTipPanel toast = MenuRun.Only<SmallTipPanel>();
        Assert.True(toast.GameObject.ActiveInHierarchy);
        Assert.NotEqual(0f, toast.GetComponent<CanvasGroup>()?.Alpha ?? 1f);
    }

    /// <summary>
    /// Nine taps must do nothing at all; the tenth pays 1000000 gold and gives every main line
    /// level three stars.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void Ten_taps_on_the_title_grant_the_hidden_gift_and_no_focus_ever_lands_there(int taps, bool granted)
    {
        using var menu = new MenuRun();
        int gold = menu.Game.gold;
        for (int i = 0; i < taps; i++)
        {
            // Taps a point on the screen instead of clicking a button, since the title contains
            // none, not even an inactive one, that focus could reach.
            menu.Host.Tap(menu.Host.WidgetCenter("GameTitle"));
        }
        Assert.Equal(granted ? gold + 1000000 : gold, menu.Game.gold);
        Assert.Equal(granted, Results.All(r => r.totalStar_get == 3));
        Assert.Null(MenuRun.Widget("GameTitle").GetComponentInChildren<Button>(includeInactive: true));
    }
}
