/*
 * Drives the level cards' paged view and the region carousel in a running menu, by drags and
 * clicks, or by calling their handlers directly where exact pointer positions matter. The card
 * view keeps an index into snap positions that run from 0 towards 1, stops at both ends, and its
 * page dots follow that index. The carousel has no ends: its three pages rotate through slots, and
 * child 2 is the one in front. Tests step the host after an input before they read positions,
 * because the views take time to settle.
 */
namespace Fletchwood.Game.Tests.Frontend;

/// <summary>The card view's snap scrolling and page dots, and the region carousel.</summary>
public sealed class PagingTests
{
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { 0f, 1f })]
    [InlineData(3, new[] { 0f, 0.5f, 1f })]
    [InlineData(4, new[] { 0f, 0.33f, 0.66f, 0.99f })]
    [InlineData(5, new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })]
    public void Snap_positions_step_by_a_rounded_hundredth(int pages, float[] positions)
    {
        using var menu = new MenuRun();
        LevelScrollView scroll = MenuRun.Scroll;
        // The step is 1 / (pages - 1) rounded to two decimals and then multiplied by the page.
        // Four pages give 0.33, so the last position is 0.99 and not 1; one page has only position
        // 0.
        scroll.setPos(pages);
        Assert.Equal(pages, scroll.posLong);
        // Compared with a small tolerance, since products such as 3 * 0.33 are not exact in
        // floating point.
        Assert.Equal(positions, scroll.posArry, (a, b) => MathF.Abs(a - b) < 1e-6f);
    }

    // An arrow shows only where there is a page to turn to.
    [Fact]
    public void The_page_arrows_show_only_toward_another_page()
    {
        using var menu = new MenuRun();
        menu.OpenRegion(1); // the forest has 3 pages
        PageArrows arrows = MenuRun.Scroll.GetComponent<PageArrows>()!;
        (bool, bool) Arrows() => (arrows.previous.ActiveSelf, arrows.next.ActiveSelf);
        Assert.Equal((false, true), Arrows());
        menu.Click("NextPage", settle: 1f);
        Assert.Equal((true, true), Arrows());
        menu.Click("NextPage", settle: 1f);
        Assert.Equal((true, false), Arrows());

        // A single page has nowhere to turn, so both arrows must go. A frame is stepped before
        // they are read.
        MenuRun.Scroll.setPos(1);
        MenuRun.Scroll.freshPos(0);
        menu.Host.Step();
        Assert.Equal((false, false), Arrows());
    }

    [Fact]
    public void Every_drag_turns_exactly_one_page_the_way_the_pointer_went_and_stops_at_the_ends()
    {
        using var menu = new MenuRun();
        LevelsUIManager levels = menu.OpenRegion(1); // the forest has 3 pages
        LevelScrollView scroll = MenuRun.Scroll;
        ScrollRect view = scroll.scrollRect;
        Vector2 centre = menu.Host.WidgetCenter("Cards");

        var pages = new List<int>();
        // A negative dx pulls the cards left and turns to the next page. The wait lets the view
        // come to rest, because a drag starts from the page nearest the view and one begun halfway
        // could count from the wrong page.
        void Swipe(float dx)
        {
            menu.Host.Drag(centre, centre + new Vector2(dx, 0f), frames: 6);
            menu.Host.StepSeconds(1.5f);
            pages.Add(scroll.index);
        }
        Swipe(-300f);
        // Three pages snap at 0, 0.5 and 1, so page index 1 rests at 0.5. The last argument is the
        // number of decimals compared.
        Assert.Equal(0.5f, view.HorizontalNormalizedPosition, 2);
        // A short drag counts as much as a long one: 40 pixels turn one page, just as 300 do.
        Swipe(-40f);
        Swipe(-300f); // already the last page
        Assert.Equal(1f, view.HorizontalNormalizedPosition, 2);
        Swipe(200f);
        Swipe(200f);
        Swipe(200f); // already the first page
        // From page 0 the index goes to 1, to 2, stays at 2, then back to 1, to 0, and stays at 0.
        // Neither end wraps round, unlike the carousel.
        Assert.Equal(new[] { 1, 2, 2, 1, 0, 0 }, pages);
        Assert.Equal(0f, view.HorizontalNormalizedPosition, 2);
        // The lit dot must end on the same page as the view.
        Assert.Equal(0, levels.lunFrame.index);
    }

    [Fact]
    public void A_drag_that_ends_where_it_began_turns_to_the_next_page()
    {
        using var menu = new MenuRun();
        menu.OpenRegion(1);
        LevelScrollView scroll = MenuRun.Scroll;
        var data = new PointerEventData { PressPosition = new Vector2(500f, 500f), Position = new Vector2(500f, 500f) };
        scroll.OnBeginDrag(data);
        // Only a release to the right of the press turns back. Equal positions fall on the forward
        // side, so index 0 becomes 1 and the target is 0.5.
        scroll.OnEndDrag(data);
        Assert.Equal(1, scroll.index);
        Assert.Equal(0.5f, scroll.targetPos);
    }

    [Fact]
    public void A_drag_starts_from_the_snap_position_nearest_the_view()
    {
        using var menu = new MenuRun();
        menu.OpenRegion(2); // 5 pages: 0, 0.25, 0.5, 0.75, 1
        LevelScrollView scroll = MenuRun.Scroll;
        // 0.6 lies 0.1 from the position 0.5 and 0.15 from 0.75, so the drag must begin at index
        // 2, whatever page was current before.
        scroll.scrollRect.HorizontalNormalizedPosition = 0.6f;
        scroll.OnBeginDrag(new PointerEventData { PressPosition = new Vector2(800f, 500f) });
        Assert.Equal(2, scroll.index);
        // The release at 900 is right of the press at 800, which turns one page back, from 2 to 1.
        scroll.OnEndDrag(new PointerEventData { Position = new Vector2(900f, 500f) });
        Assert.Equal(1, scroll.index);
    }

    [Fact]
    public void The_card_view_opens_on_the_regions_remembered_page_with_its_dot_lit()
    {
        using var menu = new MenuRun();
        LevelsUIManager levels = MenuRun.Only<LevelsUIManager>();
        // The array is indexed from 0 by region but holds pages counted from 1, so 3 here means
        // the forest's third page, index 2. It must be set before the region opens.
        levels.nowPage[0] = 3;
        menu.OpenRegion(1);
        menu.Host.StepSeconds(1f);
        Assert.Equal(1f, MenuRun.Scroll.scrollRect.HorizontalNormalizedPosition, 2);
        Assert.Equal(2, levels.lunFrame.index);
        // The lit dot is an object of its own that is moved onto the dot of the current page, so
        // the two must share an X.
        Assert.Equal(levels.lunFrame.preFrame.GetChild(2).LocalPosition.X, levels.lunFrame.theP.LocalPosition.X, 1);
    }

    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { -0.5f, 0.5f })]
    [InlineData(3, new[] { -1f, 0f, 1f })]
    [InlineData(4, new[] { -1.5f, -0.5f, 0.5f, 1.5f })]
    public void Page_dots_are_spaced_evenly_around_the_middle(int count, float[] steps)
    {
        using var menu = new MenuRun();
        lunPointFrame dots = MenuRun.Only<LevelsUIManager>().lunFrame;
        // Five dots are laid out first so that the second call has some to take away; dots left
        // behind would spoil the child count.
        dots.setPointS(5);
        dots.setPointS(count);
        Assert.Equal(count, dots.preFrame.ChildCount);
        // Dot i stands at (i - (count - 1) / 2) * intX. With four dots the first is at -1.5 steps
        // and the last at 1.5.
        Assert.Equal(steps.Select(s => s * dots.intX), Enumerable.Range(0, count).Select(i => dots.preFrame.GetChild(i).LocalPosition.X));
    }

    /// <summary>
    /// Reads the name of the third child, the front page. The names are the region numbers, not
    /// slots, so the result shows which region is in front.
    /// </summary>
    private static string Centre(LevelSceneContent carousel) => carousel.Transform.GetChild(2).GameObject.Name;

    [Fact]
    public void The_carousel_turns_one_page_per_swipe_both_ways()
    {
        using var menu = new MenuRun();
        menu.Click("PlayButton");
        LevelSceneContent carousel = MenuRun.Only<LevelSceneContent>();
        Vector2 centre = menu.Host.WidgetCenter("Carousel");
        var fronts = new List<string> { Centre(carousel) };
        // Three swipes left go all the way round to the forest; the two to the right then go back
        // past the desert to snow.
        foreach (float dx in new[] { -200f, -200f, -200f, 200f, 200f })
        {
            menu.Host.Drag(centre, centre + new Vector2(dx, 0f), frames: 5);
            menu.Host.StepSeconds(1f);
            fronts.Add(Centre(carousel));
        }
        // Forest in front; a swipe to the left brings the right page (snow) in, then the desert, then the forest again.
        Assert.Equal(new[] { "1", "2", "3", "1", "3", "2" }, fronts);
        Transform front = carousel.Transform.GetChild(2);
        Assert.Equal(Vector3.One, front.LocalScale);
        Assert.Equal(0f, front.LocalPosition.X, 2);
        // Snow is now in front, so it stands at full size in the middle with its label opaque,
        // while the forest's label has faded and its page has shrunk to 0.8.
        Assert.Equal(1f, front.GetChild(1).GetComponent<Image>()!.Color.A, 2);
        Assert.Equal(1f, carousel.LabelContent.Find("2")!.GetComponent<CanvasGroup>()!.Alpha, 2);
        Assert.Equal(0f, carousel.LabelContent.Find("1")!.GetComponent<CanvasGroup>()!.Alpha, 2);
        Assert.Equal(0.8f, carousel.Transform.Find("1")!.LocalScale.X, 2);
    }

    /// <summary>
    /// The smallest movement here, 3 pixels, already turns the page, while the 2 pixels of the next
    /// test still count as a click. The border between swipe and click lies between them.
    /// </summary>
    [Theory]
    [InlineData(-6f, "2")]
    [InlineData(9f, "3")]
    [InlineData(-5f, "2")]
    [InlineData(-3f, "2")]
    public void A_swipe_of_a_few_pixels_on_a_page_turns_the_carousel_and_opens_no_region(float dx, string front)
    {
        using var menu = new MenuRun();
        menu.Click("PlayButton");
        LevelSceneContent carousel = MenuRun.Only<LevelSceneContent>();
        LevelsUIManager levels = MenuRun.Only<LevelsUIManager>();
        // The drag starts on the forest's own button, so a swipe mistaken for a click would open
        // the region.
        Vector2 onForest = menu.Host.WidgetCenter(MenuRun.RegionButton(1));
        menu.Host.Drag(onForest, onForest + new Vector2(dx, 0f), frames: 2);
        menu.Host.StepSeconds(1f);
        Assert.Equal(front, Centre(carousel));
        Assert.False(levels.checkFrame.ActiveSelf);
    }

    /// <summary>
    /// The distance stays at 2 pixels or less in each case; the diagonal one is about 1.4. Each
    /// must leave the forest in front and open its cards.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-2f, 0f)]
    [InlineData(1f, -1f)]
    public void A_click_whose_pointer_jitters_by_a_pixel_or_two_opens_the_region(float dx, float dy)
    {
        using var menu = new MenuRun();
        menu.Click("PlayButton");
        LevelSceneContent carousel = MenuRun.Only<LevelSceneContent>();
        LevelsUIManager levels = MenuRun.Only<LevelsUIManager>();
        Vector2 onForest = menu.Host.WidgetCenter(MenuRun.RegionButton(1));
        menu.Host.Drag(onForest, onForest + new Vector2(dx, dy), frames: 2);
        menu.Host.StepSeconds(1f);
        Assert.Equal("1", Centre(carousel));
        Assert.True(levels.checkFrame.ActiveSelf);
    }

    [Fact]
    public void A_locked_region_shows_its_terms_only_on_the_page_in_front()
    {
        using var menu = new MenuRun();
        menu.Click("PlayButton");
        LevelSceneContent carousel = MenuRun.Only<LevelSceneContent>();
        (float Alpha, bool Reachable) Terms(string page, string part)
        {
            CanvasGroup group = carousel.Transform.Find(page + "/Lock/" + part)!.GetComponent<CanvasGroup>()!;
            // A group takes clicks only when both flags are set, so both go into one value. The
            // alpha is rounded so that it can be compared exactly.
            return (MathF.Round(group.Alpha, 2), group.Interactable && group.BlocksRaycasts);
        }
        string[] parts = { "Progress", "LockedFace/" + LevelSceneContent.LockTermsName };
        foreach (string part in parts)
        {
            Assert.Equal((0f, false), Terms("2", part));
            Assert.Equal((0f, false), Terms("3", part));
        }
        // Brings snow to the front. Its terms must then show and answer, while the desert's stay
        // both unseen and out of reach.
        carousel.changePage(1);
        menu.Host.StepSeconds(1f);
        foreach (string part in parts)
        {
            Assert.Equal((1f, true), Terms("2", part));
            Assert.Equal((0f, false), Terms("3", part));
        }
    }

    /// <summary>
    /// Forward moves the first entry to the end, {0, 1, 2} to {1, 2, 0}; back moves the last to the
    /// start. A release exactly on the press changes nothing, whereas the card view turns a page on
    /// it.
    /// </summary>
    [Theory]
    [InlineData(100f, 99f, new[] { 1, 2, 0 })]
    [InlineData(100f, 101f, new[] { 2, 0, 1 })]
    [InlineData(100f, 100f, new[] { 0, 1, 2 })]
    public void A_release_left_of_the_press_turns_forward_and_right_of_it_back(float down, float up, int[] slots)
    {
        using var menu = new MenuRun();
        LevelSceneContent carousel = MenuRun.Only<LevelSceneContent>();
        carousel.touchDown(down);
        carousel.touchUp(up);
        Assert.Equal(slots, carousel.pageIndex);
    }

    /// <summary>
    /// The desert wins over snow when both are open. The last two cases open neither region: a show
    /// flag alone is enough to bring its page to the front.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false, "1")]
    [InlineData(1, 0, false, false, "2")]
    [InlineData(1, 1, false, false, "3")]
    [InlineData(0, 0, true, false, "2")]
    [InlineData(0, 0, false, true, "3")]
    public void The_carousel_opens_on_the_newest_open_region(int snowOpen, int desertOpen, bool showSnow, bool showDesert, string front)
    {
        // The flags are set before the menu is built, because the carousel chooses its front page
        // as it opens.
        using var menu = new MenuRun(beforeMenu: () =>
        {
            GameManager game = GameManager.Instance;
            (game.isOpenSnow, game.isOpenDesert, game.isShowSnow, game.isShowDesert) = (snowOpen, desertOpen, showSnow, showDesert);
        });
        menu.Host.StepSeconds(1f);
        Assert.Equal(front, Centre(MenuRun.Only<LevelSceneContent>()));
        // The show flags work once: they must be cleared after use, or they would choose the page
        // again on a later opening.
        Assert.False(menu.Game.isShowSnow || menu.Game.isShowDesert);
    }
}
