/*
 * Drives scroll views and grid layouts through simulated input and checks where their content ends
 * up. MakeScroll builds a horizontal view with 2000 units of travel, and Card puts buttons in its
 * content at known offsets, so expected positions can be worked out by hand. A test then drags,
 * taps, turns the wheel, calls Reveal or moves the focus, steps the host so that glides can
 * finish, and reads the content's offset. Small recorder components log the callbacks that reach
 * them, which shows who was told and how often. The grid tests add cells, run a layout update and
 * only then compare world rectangles.
 */
namespace Fletchwood.Engine.Tests.UI;

public sealed class ScrollAndGridTests : UIFixture
{
    private sealed class DragWatcher : Component, IBeginDragHandler, IEndDragHandler
    {
        public readonly List<string> Log = new();

        /// <summary>
        /// The press point is logged rather than the current one: by the time a drag is recognised
        /// the pointer has moved past the threshold, yet PressPosition must still read 1200.
        /// </summary>
        public void OnBeginDrag(PointerEventData eventData) => Log.Add("begin " + eventData.PressPosition.X);
        public void OnEndDrag(PointerEventData eventData) => Log.Add("end " + eventData.Position.X);
    }

    // A 1000-wide viewport at the screen centre over 3000-wide content starting at its left edge.
    private ScrollRect MakeScroll(out RectTransform content)
    {
        Image view = Picture("view", Vector2.Zero, new Vector2(1000f, 400f));
        view.GameObject.AddComponent<RectMask>();
        content = RectTransform.Create("content", view.Transform);
        // The anchors meet on x, so SizeDelta.X is the real width, and stretch on y, so a
        // SizeDelta.Y of 0 gives the content the viewport's height.
        content.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
        // With the pivot on the left edge, AnchoredPosition.X is the offset of the content's start
        // from the viewport's: 0 at the start and 1000 - 3000 = -2000 at the end.
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(3000f, 0f);
        content.AnchoredPosition = Vector2.Zero;
        ScrollRect scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        return scroll;
    }

    /// <summary>
    /// The content moves left as the position grows, so 0.5 of the 2000 units of travel gives
    /// -1000. Reading the property back checks that the getter inverts the setter.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, -1000f)]
    [InlineData(1f, -2000f)]
    public void Normalised_position_places_the_content(float normalized, float x)
    {
        ScrollRect scroll = MakeScroll(out RectTransform content);
        scroll.HorizontalNormalizedPosition = normalized;
        Assert.Equal(x, content.AnchoredPosition.X, 2);
        Assert.Equal(normalized, scroll.HorizontalNormalizedPosition, 4);
    }

    [Fact]
    public void Drag_moves_the_content_and_tells_of_its_start_and_end_once()
    {
        ScrollRect scroll = MakeScroll(out RectTransform content);
        // Without inertia the content rests where the pointer left it, so the final offset is
        // known.
        scroll.Inertia = false;
        DragWatcher watcher = scroll.GameObject.AddComponent<DragWatcher>();
        var events = new List<string>();
        scroll.BeginDrag.AddListener(_ => events.Add("begin"));
        scroll.EndDrag.AddListener(_ => events.Add("end"));

        // The pointer goes 400 to the left. The content ends at the full -400, so the distance
        // covered before the drag was recognised is not lost, and 400 of 2000 reads as 0.2.
        Host.Drag(new Vector2(1200f, 540f), new Vector2(800f, 540f), frames: 8);
        // Whole lists are compared, so a repeated begin or end fails just as a missing one does.
        Assert.Equal(new[] { "begin", "end" }, events);
        Assert.Equal(new[] { "begin 1200", "end 800" }, watcher.Log);
        Assert.Equal(-400f, content.AnchoredPosition.X, 1);
        Assert.Equal(0.2f, scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void A_press_that_does_not_move_past_the_threshold_is_no_drag()
    {
        ScrollRect scroll = MakeScroll(out _);
        int begins = 0;
        scroll.BeginDrag.AddListener(_ => begins++);
        // Five units in all, which must stay within the threshold that applies when no handler
        // changes it.
        Host.Drag(new Vector2(1200f, 540f), new Vector2(1195f, 540f), frames: 3);
        Assert.Equal(0, begins);
    }

    private sealed class EagerDragWatcher : Component, IInitializePotentialDragHandler, IBeginDragHandler
    {
        public int Begins;

        /// <summary>
        /// Sets the threshold on the event data of this one press, before it is decided whether the
        /// press becomes a drag.
        /// </summary>
        public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.DragThreshold = 0f;

        public void OnBeginDrag(PointerEventData eventData) => Begins++;
    }

    [Fact]
    public void A_taker_that_asks_for_no_threshold_drags_at_any_movement_and_cancels_the_click_beneath()
    {
        Image strip = Picture("strip", Vector2.Zero, new Vector2(800f, 300f));
        EagerDragWatcher watcher = strip.GameObject.AddComponent<EagerDragWatcher>();
        // The card is a child of the strip, so one press has two takers: the card's button for a
        // click and the strip above it for a drag. Once the drag begins, the click must be
        // dropped.
        Image card = Picture("card", Vector2.Zero, new Vector2(200f, 200f), strip.Transform);
        int clicks = 0;
        card.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        Vector2 onCard = card.RectTransform.WorldCenter;

        Host.Drag(onCard, onCard + new Vector2(3f, 0f), frames: 1);
        Assert.Equal((1, 0), (watcher.Begins, clicks));

        // A press that does not move at all is still a click, and no drag.
        Host.Tap(onCard);
        Assert.Equal((1, 1), (watcher.Begins, clicks));

        // Other drag takers keep the threshold.
        ScrollRect scroll = MakeScroll(out _);
        int begins = 0;
        scroll.BeginDrag.AddListener(_ => begins++);
        // The same three units that started the strip's drag.
        Host.Drag(new Vector2(1200f, 540f), new Vector2(1197f, 540f), frames: 1);
        Assert.Equal(0, begins);
    }

    [Fact]
    public void Dragging_across_a_button_inside_the_scroll_view_does_not_click_it()
    {
        ScrollRect scroll = MakeScroll(out RectTransform content);
        Image card = Picture("card", Vector2.Zero, new Vector2(200f, 200f), content.Transform);
        card.RectTransform.SetAnchor(new Vector2(0f, 0.5f));
        card.RectTransform.AnchoredPosition = new Vector2(700f, 0f); // under the screen point (1160, 540)
        int clicks = 0;
        card.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);

        // The card travels 160 left with the content, so the pointer is still over the button on
        // release. Only the drag keeps this from being a click.
        Host.Drag(new Vector2(1160f, 540f), new Vector2(1000f, 540f), frames: 5);
        Assert.Equal(0, clicks);
        Assert.False(scroll.Dragging);
        // The centre is read afresh because the card has moved: shifted by 160 it spans 900 to
        // 1100, and a tap at the old 1160 would miss it.
        Host.Tap(card.RectTransform.WorldCenter);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(ScrollMovement.Clamped, 0f)]
    [InlineData(ScrollMovement.Unrestricted, 300f)]
    public void Content_pulled_past_its_start_stops_or_not(ScrollMovement movement, float x)
    {
        ScrollRect scroll = MakeScroll(out RectTransform content);
        scroll.MovementType = movement;
        scroll.Inertia = false;
        // Pulls 300 to the right while the content is already at its start, so clamped content
        // stays at 0 and unrestricted content follows all the way.
        Host.Drag(new Vector2(800f, 540f), new Vector2(1100f, 540f), frames: 6);
        Assert.Equal(x, content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void Elastic_content_gives_way_with_resistance_and_springs_back()
    {
        ScrollRect scroll = MakeScroll(out RectTransform content);
        scroll.Inertia = false;
        Host.Drag(new Vector2(800f, 540f), new Vector2(1100f, 540f), frames: 6);
        float pulled = content.AnchoredPosition.X;
        // The range shuts out both outcomes of the test above, 0 for clamped and 300 for
        // unrestricted content. MovementType is not set here, so the test also relies on elastic
        // being the default.
        Assert.InRange(pulled, 1f, 299f);
        Host.StepSeconds(1f);
        Assert.Equal(0f, content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void Inertia_carries_the_content_on_after_a_flick()
    {
        ScrollRect scroll = MakeScroll(out RectTransform content);
        // A fast flick, 100 units a frame, with Inertia left at its default.
        Host.Drag(new Vector2(1400f, 540f), new Vector2(1000f, 540f), frames: 4);
        float released = content.AnchoredPosition.X;
        Host.Step(10);
        Assert.True(content.AnchoredPosition.X < released - 10f, $"still at {content.AnchoredPosition.X} after release at {released}");
        Host.StepSeconds(5f);
        // The velocity must reach exactly zero, not merely become small, so the glide has a
        // definite end.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    /// <summary>
    /// Logs the scroll view's requests and moves nothing, so content that stays put shows that the
    /// view left the movement to its snap component.
    /// </summary>
    private sealed class SnapRecorder : Component, IScrollSnap
    {
        public readonly List<string> Log = new();

        public void StepStops(int stops) => Log.Add("step " + stops);
        public void SnapNear(Vector2 normalizedPosition) => Log.Add($"snap {normalizedPosition.X:F2}");
    }

    // A 200-wide card in the content, its left edge `left` units from the content's start.
    private Button Card(RectTransform content, float left)
    {
        Image card = Picture("card" + left, Vector2.Zero, new Vector2(200f, 200f), content.Transform);
        card.RectTransform.SetAnchor(new Vector2(0f, 0.5f));
        // With the pivot on the left edge, `left` is where the card begins: 1500 makes it span
        // 1500 to 1700 in the content.
        card.RectTransform.Pivot = new Vector2(0f, 0.5f);
        card.RectTransform.AnchoredPosition = new Vector2(left, 0f);
        return card.GameObject.AddComponent<Button>();
    }

    [Fact]
    public void The_wheel_glides_the_view_under_the_pointer_and_stops_at_its_ends()
    {
        ScrollRect scroll = MakeScroll(out RectTransform content);
        Vector2 over = new(960f, 540f);
        // Down (toward the player) goes on toward the end: the content moves left, a notch at a time.
        Host.Wheel(over, -2f);
        // The wheel starts a glide rather than a jump, so time must pass before the offset is
        // read.
        Host.StepSeconds(0.5f);
        Assert.Equal(-2f * scroll.ScrollSensitivity, content.AnchoredPosition.X, 1);
        Host.Wheel(over, 1f);
        Host.StepSeconds(0.5f);
        Assert.Equal(-scroll.ScrollSensitivity, content.AnchoredPosition.X, 1);

        // Far beyond the end it rests at the end, without springing past it.
        Host.Wheel(over, -100f);
        // The test relies on 100 notches covering the whole travel of 2000, which takes a
        // ScrollSensitivity of at least 20.
        Host.StepSeconds(0.5f);
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 3);
        Host.Wheel(over, 100f);
        Host.Step(3);
        // Checked during the glide as well as at rest, so an overshoot that later settles would
        // still fail.
        Assert.InRange(content.AnchoredPosition.X, -2000f, 0f);
        Host.StepSeconds(0.5f);
        Assert.Equal(0f, content.AnchoredPosition.X, 1);

        // Away from the view the wheel moves nothing.
        Host.Wheel(new Vector2(100f, 100f), -3f);
        // The view spans x 460 to 1460 and y 340 to 740. The turn is downward because content at
        // its start has room only that way; an upward turn would leave it at 0 even if it reached
        // the view.
        Host.StepSeconds(0.5f);
        Assert.Equal(0f, content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void The_wheel_scrolls_a_vertical_list_down_as_it_turns_down_even_over_a_button_in_it()
    {
        Image view = Picture("view", Vector2.Zero, new Vector2(400f, 600f));
        view.GameObject.AddComponent<RectMask>();
        RectTransform content = RectTransform.Create("content", view.Transform);
        // Anchored and pivoted at the top, the content has Y 0 at the top of the list, and Y grows
        // as it moves up, by at most 2000 - 600 = 1400.
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, 2000f);
        content.AnchoredPosition = Vector2.Zero;
        Image row = Picture("row", Vector2.Zero, new Vector2(400f, 100f), content.Transform);
        row.RectTransform.SetAnchor(new Vector2(0.5f, 1f));
        row.RectTransform.Pivot = new Vector2(0.5f, 1f);
        row.GameObject.AddComponent<Button>();
        ScrollRect scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.Content = content;
        Events.UpdateLayout();
        // Vertically 1 is the top, where the list starts, while horizontally the start is 0.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // The turn lands on the row's button and must pass up to the ScrollRect on the view.
        Host.Wheel(row.RectTransform.WorldCenter, -1f);
        Host.StepSeconds(0.5f);
        Assert.Equal(scroll.ScrollSensitivity, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_revealed_card_glides_whole_into_view_by_the_least_move_and_one_in_view_stays()
    {
        ScrollRect scroll = MakeScroll(out RectTransform content);
        Button inView = Card(content, 300f), beyond = Card(content, 1500f), before = Card(content, 100f);
        // This card spans 300 to 500, inside the visible 0 to 1000, so nothing may move.
        scroll.Reveal(RectTransform.Of(inView.GameObject));
        Host.StepSeconds(0.5f);
        Assert.Equal(0f, content.AnchoredPosition.X, 1);

        // Its right edge comes to the viewport's right edge.
        scroll.Reveal(RectTransform.Of(beyond.GameObject));
        Host.Step();
        // One frame after the call the content must be on its way but not yet there; a jump
        // straight to -700 fails here.
        Assert.InRange(content.AnchoredPosition.X, -699f, -1f);
        Host.StepSeconds(0.5f);
        // The card's right edge is at 1500 + 200 = 1700, and 1700 - 1000 leaves 700 to scroll.
        Assert.Equal(-700f, content.AnchoredPosition.X, 1);

        // The visible part is now 700 to 1700 and this card begins at 100, so its left edge is the
        // one to line up.
        scroll.Reveal(RectTransform.Of(before.GameObject));
        Host.StepSeconds(0.5f);
        Assert.Equal(-100f, content.AnchoredPosition.X, 1);

        // With room kept round it; at the content's start there is no more room to give.
        scroll.Reveal(RectTransform.Of(beyond.GameObject), margin: 20f);
        Host.StepSeconds(0.5f);
        // The margin is added beyond the right edge: 1700 + 20 - 1000 = 720.
        Assert.Equal(-720f, content.AnchoredPosition.X, 1);
        // The margin asks for 100 - 150 = -50, which is before the content's start, so the offset
        // is held at 0.
        scroll.Reveal(RectTransform.Of(before.GameObject), margin: 150f);
        Host.StepSeconds(0.5f);
        Assert.Equal(0f, content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void A_snapping_view_is_handed_the_wheel_a_notch_at_a_time_and_the_reveals()
    {
        ScrollRect scroll = MakeScroll(out RectTransform content);
        SnapRecorder snap = scroll.GameObject.AddComponent<SnapRecorder>();
        Button far = Card(content, 2400f);
        // Parts of a notch add up: -1 logs a step at once, 0.5 logs nothing, and 0.6 brings the
        // sum to 1.1, which logs one step. Stops count toward the end, so their sign is opposite
        // to the wheel's.
        Host.Wheel(new Vector2(960f, 540f), -1f);
        Host.Wheel(new Vector2(960f, 540f), 0.5f);
        Host.Wheel(new Vector2(960f, 540f), 0.6f);
        // Centred, the card's middle (2500) stands at the viewport's (500): 2000 of 2000 scrolled.
        scroll.Reveal(RectTransform.Of(far.GameObject));
        Assert.Equal(new[] { "step 1", "step -1", "snap 1.00" }, snap.Log);
        Assert.Equal(0f, content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void The_focus_reaches_a_card_scrolled_out_of_sight_and_brings_it_into_view_unless_the_view_is_covered()
    {
        ScrollRect scroll = MakeScroll(out RectTransform content);
        Button first = Card(content, 100f), hidden = Card(content, 1600f);
        FocusNavigator focus = Events.Focus;
        focus.Focus(first);
        // The card spans 1600 to 1800, outside the visible 0 to 1000. Being scrolled out must not
        // rule it out as a target.
        Assert.Contains(hidden, focus.Reachable());
        Assert.True(focus.Move(Vector2.UnitX));
        Assert.Same(hidden, focus.Focused);
        // Nothing here calls Reveal: moving the focus must itself start the glide.
        Host.StepSeconds(0.5f);
        Rect card = RectTransform.Of(hidden.GameObject).WorldRect, view = scroll.GetComponent<RectTransform>()!.WorldRect;
        Assert.True(card.X >= view.X - 0.5f && card.XMax <= view.XMax + 0.5f, $"the card {card} stands outside the view {view}");
        Assert.True(focus.Press(hidden), "once in view the card is pressed as a click would press it");

        // Under a panel that covers the view, nothing of it can be chosen.
        Picture("cover", Vector2.Zero, new Vector2(1920f, 1080f));
        Events.UpdateLayout();
        // Back at the start, the first card lies within the viewport again, so only the cover can
        // keep it out of reach.
        scroll.HorizontalNormalizedPosition = 0f;
        Assert.DoesNotContain(hidden, focus.Reachable());
        Assert.DoesNotContain(first, focus.Reachable());
    }

    // Cells of 100×50 with spacing 10×5 and padding 20 left, 30 top, in a 400×140 grid: three to a row, two rows.
    [Theory]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, 0, 20f, -30f)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, 3, 20f, -85f)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, 4, 130f, -85f)]
    [InlineData(GridCorner.UpperRight, GridAxis.Horizontal, 0, 240f, -30f)]
    [InlineData(GridCorner.LowerLeft, GridAxis.Horizontal, 0, 20f, -85f)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Vertical, 1, 20f, -85f)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Vertical, 2, 130f, -30f)]
    public void Grid_places_cells_from_its_start_corner(GridCorner corner, GridAxis axis, int index, float left, float top)
    {
        RectTransform grid = Widget("grid", Canvas.Transform, Vector2.Zero, new Vector2(400f, 140f));
        GridLayoutGroup layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        // Three cells need 20 + 3 × 100 + 2 × 10 = 340 of the 400 width, and a fourth would need
        // 450. Neighbours lie 110 apart across and 55 down, so index 4 is at 20 + 110 = 130 and
        // -30 - 55 = -85.
        layout.CellSize = new Vector2(100f, 50f);
        layout.Spacing = new Vector2(10f, 5f);
        layout.Padding = new Padding(20f, 0f, 30f, 0f);
        // The corner picks which cell of the block is filled first and does not move the block:
        // from the right, index 0 is at 20 + 2 × 110 = 240, not against the grid's edge at 300.
        layout.StartCorner = corner;
        layout.StartAxis = axis;
        if (axis == GridAxis.Vertical)
        {
            // Filling downward, a column is full after two cells, so index 2 opens the second
            // column at 130.
            layout.Constraint = GridConstraint.FixedRowCount;
            layout.ConstraintCount = 2;
        }
        var cells = new List<RectTransform>();
        // Five cells are enough to need a second row, without which the lower corner could not be
        // told from the upper.
        for (int i = 0; i < 5; i++)
        {
            cells.Add(RectTransform.Create("cell" + i, grid.Transform));
        }
        Events.UpdateLayout();

        // The cell's upper left corner, measured from the grid's upper left corner (y up).
        Rect r = cells[index].WorldRect;
        Rect g = grid.WorldRect;
        AssertNear(new Vector2(left, top), new Vector2(r.X - g.X, r.YMax - g.YMax));
        Assert.Equal(new Vector2(100f, 50f), r.Size);
    }

    /// <summary>
    /// Icons lie cell width plus spacing apart, and the spacing may be negative: 8 - 1 = 7 makes
    /// neighbours overlap by one unit, and the last of 20 starts at 19 × 7 = 133.
    /// </summary>
    [Theory]
    [InlineData(5, 20)]
    [InlineData(7, 12)]
    [InlineData(20, -1)]
    public void Grid_spacing_spreads_a_row_of_icons_and_skips_hidden_ones(int shown, int spacing)
    {
        RectTransform row = Widget("row", Canvas.Transform, Vector2.Zero, new Vector2(2000f, 40f));
        GridLayoutGroup layout = row.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(8f, 40f);
        layout.Spacing = new Vector2(spacing, 0f);
        var icons = new List<RectTransform>();
        for (int i = 0; i < 20; i++)
        {
            RectTransform icon = RectTransform.Create("icon" + i, row.Transform);
            // The active icons come first, so icons[shown - 1] is the last one on show.
            icon.GameObject.SetActive(i < shown);
            icons.Add(icon);
        }
        Events.UpdateLayout();
        float step = icons[1].WorldRect.X - icons[0].WorldRect.X;
        Assert.Equal(8f + spacing, step, 3);
        Assert.Equal(row.WorldRect.X + (shown - 1) * (8f + spacing), icons[shown - 1].WorldRect.X, 2);
    }
}
