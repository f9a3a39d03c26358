/*
 * Runs the same checks over three different lists: Open brings one up through the menu and returns
 * its ScrollRect, and the helpers work from that alone. Whether a button is in view is judged by
 * comparing its world rectangle with the viewport's. The scrolling tests first make sure that the
 * last button is out of view, because otherwise they would pass without anything moving. The
 * region carousel has a test of its own, as it turns pages and is checked by its slots.
 */
namespace Fletchwood.Game.Tests.Frontend;

// The menu's scrolled lists (the shop's items, the level cards, the achievements) answer the mouse wheel, and a
// button scrolled out of sight is reached by the keys and the pad, which bring it into view.
public sealed class ScrolledListTests
{
    public enum List
    {
        Shop,
        LevelCards,
        Achievements,
    }

    private static FocusNavigator Focus => EventSystem.Current!.Focus;

    private static ScrollRect Open(MenuRun menu, List list)
    {
        switch (list)
        {
            case List.Shop:
                menu.Click("ShopButton");
                return MenuRun.Only<shopUIManager>().scrollFrame.GetComponent<ScrollRect>()!;
            case List.LevelCards:
                menu.OpenRegion(1);
                return MenuRun.Scroll.scrollRect;
            default:
                menu.Click("AchievementButton", settle: 2f);
                return MenuRun.Only<achievementUI>().scrollFrame.GetComponent<ScrollRect>()!;
        }
    }

    /// <summary>
    /// A scroll view with no viewport set is measured by its own rectangle instead.
    /// </summary>
    private static Rect ViewOf(ScrollRect scroll) => (scroll.Viewport ?? RectTransform.Of(scroll.GameObject)).WorldRect;

    // The buttons the list holds, the one nearest its start first.
    private static List<Button> Buttons(ScrollRect scroll) =>
        scroll.Content!.GetComponentsInChildren<Button>().Where(b => b.IsInteractable())
            .OrderBy(b => RectTransform.Of(b.GameObject).WorldCenter.X - RectTransform.Of(b.GameObject).WorldCenter.Y).ToList();

    /// <summary>
    /// The whole button must lie inside on both axes, not just part of it. One unit of slack on
    /// each side absorbs rounding.
    /// </summary>
    private static bool InView(ScrollRect scroll, Button button)
    {
        Rect card = RectTransform.Of(button.GameObject).WorldRect, view = ViewOf(scroll);
        return card.X >= view.X - 1f && card.XMax <= view.XMax + 1f && card.Y >= view.Y - 1f && card.YMax <= view.YMax + 1f;
    }

    [Theory]
    [InlineData(List.Shop)]
    [InlineData(List.LevelCards)]
    [InlineData(List.Achievements)]
    public void The_wheel_over_a_list_scrolls_it_toward_its_end_and_back(List list)
    {
        using var menu = new MenuRun();
        ScrollRect scroll = Open(menu, list);
        // Buttons are sorted by X minus Y, and Y grows upward, so the last is the one furthest
        // right or down. One order thus serves rows and columns, and scrolling shifts all buttons
        // alike without changing it.
        Button last = Buttons(scroll)[^1];
        Assert.False(InView(scroll, last), $"the last button of the {list} list is already in view: nothing to scroll");
        Vector2 over = ViewOf(scroll).Center;

        // Stops as soon as the end is in view; the limit of 20 notches makes a list that does not
        // scroll fail below instead of looping forever.
        for (int notch = 0; notch < 20 && !InView(scroll, last); notch++)
        {
            menu.Host.Wheel(over, -1f);
            menu.Host.StepSeconds(0.4f);
        }
        Assert.True(InView(scroll, last), $"the wheel never brought the end of the {list} list into view");
        // Turns back without looking in between; notches beyond the start must do no harm.
        for (int notch = 0; notch < 20; notch++)
        {
            menu.Host.Wheel(over, 1f);
        }
        menu.Host.StepSeconds(1f);
        Assert.True(InView(scroll, Buttons(scroll)[0]), $"the wheel turned back did not bring the start of the {list} list into view");
    }

    [Fact]
    public void A_notch_of_the_wheel_over_the_region_carousel_turns_it_a_page()
    {
        using var menu = new MenuRun();
        menu.Click("PlayButton");
        LevelSceneContent carousel = MenuRun.Only<LevelSceneContent>();
        Vector2 over = RectTransform.Of(carousel.GameObject).WorldCenter;
        // The pages are "3", "2", "1" (desert, snow, forest); slot 2 is the centre.
        Assert.Equal(new[] { 0, 1, 2 }, carousel.pageIndex);
        // A turn toward the user goes forward, moving the first slot entry to the end.
        menu.Host.Wheel(over, -1f);
        Assert.Equal(new[] { 1, 2, 0 }, carousel.pageIndex);
        // Two half notches must add up to one page. If each turned a page the slots would be {2,
        // 0, 1}; if halves were dropped they would stay {1, 2, 0}.
        menu.Host.Wheel(over, 0.5f);
        menu.Host.Wheel(over, 0.5f);
        Assert.Equal(new[] { 0, 1, 2 }, carousel.pageIndex);
    }

    [Theory]
    [InlineData(List.Shop, false)]
    [InlineData(List.Shop, true)]
    [InlineData(List.LevelCards, false)]
    [InlineData(List.LevelCards, true)]
    [InlineData(List.Achievements, false)]
    [InlineData(List.Achievements, true)]
    public void A_button_scrolled_out_of_sight_is_reached_by_focus_and_brought_into_view(List list, bool pad)
    {
        using var menu = new MenuRun();
        ScrollRect scroll = Open(menu, list);
        if (pad)
        {
            menu.Host.ConnectGamepad();
        }
        Button last = Buttons(scroll)[^1];
        Assert.False(InView(scroll, last));
        // Starts from the first button, so the focus has to cross the list to reach the last.
        Focus.Focus(Buttons(scroll)[0]);

        // The keys by Tab; the pad as a player does, the D-pad's way toward the button wanted.
        for (int i = 0; i < 120 && Focus.Focused != last; i++)
        {
            if (!pad)
            {
                menu.Host.PressKey(KeyCode.Tab);
                continue;
            }
            // Worked out anew before each press, because both the focus and the scrolled list may
            // have moved since the last one.
            Vector2 way = RectTransform.Of(last.GameObject).WorldCenter - RectTransform.Of(Focus.Focused!.GameObject).WorldCenter;
            // The longer axis decides, and a tie goes sideways. A target 30 to the right and 200
            // below gives DPadDown.
            menu.Host.PressGamepad(MathF.Abs(way.X) >= MathF.Abs(way.Y)
                ? way.X > 0f ? GamepadButton.DPadRight : GamepadButton.DPadLeft
                : way.Y > 0f ? GamepadButton.DPadUp : GamepadButton.DPadDown);
        }
        Assert.Same(last, Focus.Focused);
        // Gives the list time to scroll and the ring time to follow before their rectangles are
        // compared.
        menu.Host.StepSeconds(1f);
        Assert.True(InView(scroll, last), $"the focused button {RectTransform.Of(last.GameObject).WorldRect} is not in the view {ViewOf(scroll)}");

        FocusRing ring = MenuRun.Only<FocusRing>();
        Rect button = RectTransform.Of(last.GameObject).WorldRect, frame = ring.frame.WorldRect;
        // With both opposite corners inside the frame, the whole button is inside it.
        Assert.True(ring.frame.GameObject.ActiveSelf && frame.Contains(button.Min) && frame.Contains(button.Max), $"the ring {frame} is not round the button {button}");
        Assert.True(Focus.Press(last), "the button brought into view can be pressed");
    }
}
