namespace Fletchwood.Engine.Tests.UI;

public sealed class ScrollAndGridTests : UIFixture
{
    private sealed class DragWatcher : Component, IBeginDragHandler, IEndDragHandler
    {
        public readonly List<string> Log = new();

        public void OnBeginDrag(PointerEventData eventData) => Log.Add("begin " + eventData.PressPosition.X);
        public void OnEndDrag(PointerEventData eventData) => Log.Add("end " + eventData.Position.X);
    }

    // A 1000-wide viewport at the screen centre over 3000-wide content starting at its left edge.
    private ScrollRect MakeScroll(out RectTransform content)
    {
        Image view = Picture("view", Vector2.Zero, new Vector2(1000f, 400f));
        view.GameObject.AddComponent<RectMask>();
        content = RectTransform.Create("content", view.Transform);
        content.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(3000f, 0f);
        content.AnchoredPosition = Vector2.Zero;
        ScrollRect scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        return scroll;
    }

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
        scroll.Inertia = false;
        DragWatcher watcher = scroll.GameObject.AddComponent<DragWatcher>();
        var events = new List<string>();
        scroll.BeginDrag.AddListener(_ => events.Add("begin"));
        scroll.EndDrag.AddListener(_ => events.Add("end"));

        Host.Drag(new Vector2(1200f, 540f), new Vector2(800f, 540f), frames: 8);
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
        Host.Drag(new Vector2(1200f, 540f), new Vector2(1195f, 540f), frames: 3);
        Assert.Equal(0, begins);
    }

    private sealed class EagerDragWatcher : Component, IInitializePotentialDragHandler, IBeginDragHandler
    {
        public int Begins;

        public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

        public void OnBeginDrag(PointerEventData eventData) => Begins++;
    }

    [Fact]
    public void A_taker_that_asks_for_no_threshold_drags_at_any_movement_and_cancels_the_click_beneath()
    {
        Image strip = Picture("strip", Vector2.Zero, new Vector2(800f, 300f));
        EagerDragWatcher watcher = strip.GameObject.AddComponent<EagerDragWatcher>();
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

        Host.Drag(new Vector2(1160f, 540f), new Vector2(1000f, 540f), frames: 5);
        Assert.Equal(0, clicks);
        Assert.False(scroll.Dragging);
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
        Assert.InRange(pulled, 1f, 299f);
        Host.StepSeconds(1f);
        Assert.Equal(0f, content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void Inertia_carries_the_content_on_after_a_flick()
    {
        ScrollRect scroll = MakeScroll(out RectTransform content);
        Host.Drag(new Vector2(1400f, 540f), new Vector2(1000f, 540f), frames: 4);
        float released = content.AnchoredPosition.X;
        Host.Step(10);
        Assert.True(content.AnchoredPosition.X < released - 10f, $"still at {content.AnchoredPosition.X} after release at {released}");
        Host.StepSeconds(5f);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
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
        layout.CellSize = new Vector2(100f, 50f);
        layout.Spacing = new Vector2(10f, 5f);
        layout.Padding = new Padding(20f, 0f, 30f, 0f);
        layout.StartCorner = corner;
        layout.StartAxis = axis;
        if (axis == GridAxis.Vertical)
        {
            layout.Constraint = GridConstraint.FixedRowCount;
            layout.ConstraintCount = 2;
        }
        var cells = new List<RectTransform>();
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
            icon.GameObject.SetActive(i < shown);
            icons.Add(icon);
        }
        Events.UpdateLayout();
        float step = icons[1].WorldRect.X - icons[0].WorldRect.X;
        Assert.Equal(8f + spacing, step, 3);
        Assert.Equal(row.WorldRect.X + (shown - 1) * (8f + spacing), icons[shown - 1].WorldRect.X, 2);
    }
}
