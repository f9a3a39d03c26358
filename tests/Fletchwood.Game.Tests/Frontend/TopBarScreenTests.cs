/*
 * Checks where the top bar's Shop and Back buttons lead and which title the bar shows over each
 * screen. Each test starts its own MenuRun, opens screens by clicking named buttons with time to
 * settle, and then reads visibility, the current panel and the title. The return from the shop
 * depends on what lay beneath it: another screen comes back as it was, and only the main menu is
 * announced with OpenMain. To tell the two apart, tests note the count of sent OpenMain events
 * before pressing Back and compare it afterwards.
 */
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
        // Picks a tab, so there is a state that closing the shop could lose.
        menu.Click(Achievements.Transform.FindDeep("Tab3")!.GameObject, settle: 0.5f);
        Assert.True(MenuRun.Visible(Achievements));

        menu.Click("ShopButton", settle: 1.5f);
        Assert.True(MenuRun.Visible(Shop));
        // Out of sight and out of reach beneath the shop.
        Assert.Equal((0f, false, false), (Achievements.Alpha, Achievements.Interactable, Achievements.BlocksRaycasts));

        // Noted just before Back. The count must not move, because returning to the achievements
        // is not a return to the main menu.
        int toMain = menu.Sent(EventType.OpenMain);
        menu.Click("BackButton", settle: 1.5f);
        Assert.False(MenuRun.Visible(Shop));
        Assert.True(MenuRun.Visible(Achievements));
        Assert.Equal(PanelType.Achivement, menu.Screen);
        Assert.Equal(toMain, menu.Sent(EventType.OpenMain));
        Assert.True(Achievements.Transform.FindDeep("Tab3")!.Find("Selected")!.GameObject.ActiveSelf);

        // A second Back closes the achievements themselves, so the shop has left no extra step
        // behind.
        menu.Click("BackButton", settle: 1.5f);
        Assert.Equal(PanelType.Main, menu.Screen);
        Assert.False(MenuRun.Visible(Achievements));
    }

    // The bar's title is the one of the screen in view, after the shop has closed over it as well.
    [Fact]
    public void Back_from_the_shop_brings_back_the_title_of_the_screen_beneath()
    {
        using var menu = new MenuRun();
        menu.Click("StatisticsButton", settle: 1.5f);
        Assert.Equal("Statistics", ShownTitle());
        menu.Click("ShopButton", settle: 1.5f);
        Assert.Equal("Shop", ShownTitle());
        menu.Click("BackButton", settle: 1.5f);
        Assert.Equal("Statistics", ShownTitle());
    }

    // The achievements carry their own title (which becomes the player's rank), so the bar shows none over them.
    [Fact]
    public void The_achievements_show_one_title()
    {
        using var menu = new MenuRun();
        menu.Click("AchievementButton", settle: 1.5f);
        Assert.Null(ShownTitle());
        // The bar goes from no title to "Shop" and back to none, so it has to restore the absence
        // of a title as well.
        menu.Click("ShopButton", settle: 1.5f);
        Assert.Equal("Shop", ShownTitle());
        menu.Click("BackButton", settle: 1.5f);
        Assert.Null(ShownTitle());
    }

    // One title over the shop: the bar's, with the lit tab naming the list.
    [Fact]
    public void The_shop_shows_one_title()
    {
        using var menu = new MenuRun();
        menu.Click("ShopButton", settle: 1.5f);
        Assert.Equal("Shop", ShownTitle());
        // Only plates under the shop or the bar count; those of other screens in the scene are
        // left out.
        Transform[] shown = { Shop.Transform, TopPanel.Instance.Transform };
        // A plate counts when it uses the title sprite, lies under one of the two roots and is
        // more than half opaque. The one left must be the bar's object named "Shop".
        Image[] plates = EngineObject.FindObjectsOfType<Image>()
            .Where(i => i.Sprite == UISprites.Instance.TitlePlate && shown.Any(i.Transform.IsChildOf) && ShownTexts.Opacity(i.GameObject) > 0.5f).ToArray();
        Assert.Equal(new[] { "Shop" }, plates.Select(p => p.GameObject.Name));
    }

    // The bar's title plate hangs over the top of the screen beneath it: nothing the screen writes may lie under it.
    [Fact]
    public void The_statistics_headings_are_clear_of_the_bars_title()
    {
        using var menu = new MenuRun();
        menu.Click("StatisticsButton", settle: 1.5f);
        // The rectangles read below come from the layout, so it is brought up to date first.
        EventSystem.Current?.UpdateLayout();
        Rect plate = MenuRun.Widget("ScreenTitle").Transform.Find("Statistics")!.GameObject.GetComponent<RectTransform>()!.WorldRect;
        foreach (Text text in MenuRun.Only<StatisticsScreen>().GetComponentsInChildren<Text>())
        {
            // The words' own extent is compared, not the whole label box, since a wide box may
            // reach under the plate while its text stays clear.
            Rect cover = plate.Intersect(Written(text));
            // No width or no height means no overlap, so text that merely touches the plate's edge
            // passes.
            Assert.True(cover.Width <= 0f || cover.Height <= 0f, $"'{text.Content}' lies under the title plate");
        }
    }

    // The part of a label's box its words take across, by its alignment.
    private static Rect Written(Text text)
    {
        Rect box = text.RectTransform.WorldRect;
        // The preferred width is in the label's own units, so it is scaled by world width over
        // local width. With a box 200 wide locally and 300 in the world, words of 100 take 150;
        // words of 500 would give 750 and are cut to the box's 300.
        float width = MathF.Min(box.Width, text.PreferredSize.X * box.Width / text.RectTransform.Rect.Width);
        string anchor = text.Alignment.ToString();
        // The alignment's name decides the side, and anything ending in neither Left nor Right is
        // centred. For a box from 0 to 300 and words 150 wide, x is 0, 150 or 75. The box's full
        // height is kept.
        float x = anchor.EndsWith("Left", StringComparison.Ordinal) ? box.X
            : anchor.EndsWith("Right", StringComparison.Ordinal) ? box.XMax - width
            : box.Center.X - width / 2f;
        return new Rect(x, box.Y, width, box.Height);
    }

    private static string? ShownTitle()
    {
        Transform titles = MenuRun.Widget("ScreenTitle").Transform;
        // A bar title faded below half counts as not shown, whichever child is active.
        if (titles.GameObject.GetComponent<CanvasGroup>()!.Alpha < 0.5f)
        {
            return null;
        }
        string? shown = null;
        for (int i = 0; i < titles.ChildCount; i++)
        {
            if (titles.GetChild(i).GameObject.ActiveSelf)
            {
                // Fails when a second title is active, so the method also enforces that at most
                // one is. With none active the result is null.
                Assert.Null(shown);
                shown = titles.GetChild(i).GameObject.Name;
            }
        }
        return shown;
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
        // Child 1 is the page of the region opened above; the level screen must come back on it
        // and not merely become visible.
        Assert.True(levels.Transform.GetChild(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_shop_opened_from_the_main_menu_goes_back_to_the_main_menu()
    {
        using var menu = new MenuRun();
        menu.Click("ShopButton", settle: 1.5f);
        // Taken after the shop has opened, so only an OpenMain sent by Back is counted, and it
        // must be exactly one.
        int toMain = menu.Sent(EventType.OpenMain);
        menu.Click("BackButton", settle: 1.5f);
        Assert.Equal(PanelType.Main, menu.Screen);
        Assert.Equal(toMain + 1, menu.Sent(EventType.OpenMain));
    }
}
