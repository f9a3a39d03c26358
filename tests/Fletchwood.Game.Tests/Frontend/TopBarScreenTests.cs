namespace Fletchwood.Game.Tests.Frontend;

public sealed class TopBarScreenTests
{
    private static CanvasGroup Achievements => MenuRun.Only<achievementUI>().canvasGroup;

    private static CanvasGroup Shop => MenuRun.Only<shopUIManager>().canvasGroup;

    [Fact]
    public void The_shop_opened_from_the_bar_hides_the_achievements_and_back_returns_to_them_as_they_were()
    {
        using var menu = new MenuRun();
        menu.Click("AchievementButton", settle: 1.5f);
        menu.Click(Achievements.Transform.FindDeep("Tab3")!.GameObject, settle: 0.5f);
        Assert.True(MenuRun.Visible(Achievements));

        menu.Click("ShopButton", settle: 1.5f);
        Assert.True(MenuRun.Visible(Shop));
        // Out of sight and out of reach beneath the shop.
        Assert.Equal((0f, false, false), (Achievements.Alpha, Achievements.Interactable, Achievements.BlocksRaycasts));

        int toMain = menu.Sent(EventType.OpenMain);
        menu.Click("BackButton", settle: 1.5f);
        Assert.False(MenuRun.Visible(Shop));
        Assert.True(MenuRun.Visible(Achievements));
        Assert.Equal(PanelType.Achivement, menu.Screen);
        Assert.Equal(toMain, menu.Sent(EventType.OpenMain));
        Assert.True(Achievements.Transform.FindDeep("Tab3")!.Find("Selected")!.GameObject.ActiveSelf);

        menu.Click("BackButton", settle: 1.5f);
        Assert.Equal(PanelType.Main, menu.Screen);
        Assert.False(MenuRun.Visible(Achievements));
    }

    [Fact]
    public void The_shop_opened_from_the_level_cards_returns_to_the_same_region_page()
    {
        using var menu = new MenuRun();
        LevelsUIManager levels = menu.OpenRegion(1);
        Assert.Equal(PanelType.SmallLevel, menu.Screen);

        menu.Click("ShopButton", settle: 1.5f);
        Assert.False(MenuRun.Visible(levels.canvasGroup));
        menu.Click("BackButton", settle: 1.5f);
        Assert.True(MenuRun.Visible(levels.canvasGroup));
        Assert.Equal(PanelType.SmallLevel, menu.Screen);
        Assert.True(levels.Transform.GetChild(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_shop_opened_from_the_main_menu_goes_back_to_the_main_menu()
    {
        using var menu = new MenuRun();
        menu.Click("ShopButton", settle: 1.5f);
        int toMain = menu.Sent(EventType.OpenMain);
        menu.Click("BackButton", settle: 1.5f);
        Assert.Equal(PanelType.Main, menu.Screen);
        Assert.Equal(toMain + 1, menu.Sent(EventType.OpenMain));
    }
}
