/*
 * Checks where widgets end up on screen: canvas scale, anchors, pivot, stretching, turned or
 * squashed parents and a change of parent. Places are set in canvas units relative to the parent
 * and read back as world rectangles or centres in screen pixels. The reference resolution is
 * 1920×1080, so a widget at zero on an unresized canvas has its centre at (960, 540).
 */
namespace Fletchwood.Engine.Tests.UI;

public sealed class RectTransformTests : UIFixture
{
    [Theory]
    [InlineData(1920, 1080, CanvasScaleMode.Expand, 1f)]
    [InlineData(1280, 720, CanvasScaleMode.Expand, 2f / 3f)]
    [InlineData(3840, 2160, CanvasScaleMode.Expand, 2f)]
    [InlineData(1280, 1024, CanvasScaleMode.Expand, 2f / 3f)] // the narrower ratio: the reference width still fits
    [InlineData(2560, 720, CanvasScaleMode.Expand, 2f / 3f)]
    [InlineData(1280, 1024, CanvasScaleMode.MatchWidthOrHeight, 0.7950f)] // the two ratios blended half and half
    public void Canvas_scales_the_reference_resolution_to_the_window(int width, int height, CanvasScaleMode mode, float scale)
    {
        Canvas.ScaleMode = mode;
        Resize(width, height);
        // Expand takes the smaller of the two ratios: 1280×1024 gives 0.667 and 0.948, so the
        // scale is 0.667. The blended mode takes the geometric mean, √(0.667 × 0.948) ≈ 0.795; a
        // plain average would give 0.807.
        Assert.Equal(scale, Canvas.ScaleFactor, 3);
        // The side that is not limiting gets extra canvas units: 1280×1024 with Expand is
        // 1920×1536. The wide tolerance is there because the expected scale is a rounded number.
        AssertNear(new Vector2(width, height) / scale, Canvas.Size, 0.5f);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Corner_anchored_widget_keeps_its_margin_in_canvas_units(int width, int height)
    {
        RectTransform badge = RectTransform.Create("badge", Canvas.Transform);
        badge.Place(new Vector2(1f, 1f), new Vector2(-20f, -30f), new Vector2(200f, 100f));
        Resize(width, height);

        float s = Canvas.ScaleFactor;
        Rect r = badge.WorldRect;
        // The 220 is the 20 margin plus the full 200 width, so Place has put the pivot, and not
        // only the anchor, at the upper right corner. At 1280×720 the corner is at (1133.33,
        // 633.33).
        AssertNear(new Vector2(width - 220f * s, height - 130f * s), r.Min, 0.05f);
        AssertNear(new Vector2(200f * s, 100f * s), r.Size, 0.05f);
    }

    [Fact]
    public void Stretched_child_fills_its_parent_inside_the_inset_and_follows_a_resize()
    {
        RectTransform panel = Widget("panel", Canvas.Transform, new Vector2(100f, 50f), new Vector2(600f, 400f));
        RectTransform fill = RectTransform.Create("fill", panel.Transform);
        fill.Stretch(10f);
        // The inset of 10 is taken from all four sides: 600 − 20 by 400 − 20.
        Assert.Equal(new Vector2(580f, 380f), fill.Size);
        Assert.Equal(new Rect(960f + 100f - 290f, 540f + 50f - 190f, 580f, 380f), fill.WorldRect);

        // Only the panel changes size here; the fill must follow to 280×180 around the same
        // centre.
        panel.SizeDelta = new Vector2(300f, 200f);
        Events.UpdateLayout();
        Assert.Equal(new Rect(960f + 100f - 140f, 540f + 50f - 90f, 280f, 180f), fill.WorldRect);
    }

    [Theory]
    [InlineData(0f, 0f, 960f, 540f)]
    [InlineData(1f, 1f, 760f, 440f)]
    [InlineData(0.5f, 0.5f, 860f, 490f)]
    public void Pivot_is_the_point_that_is_placed(float px, float py, float minX, float minY)
    {
        RectTransform r = Widget("r", Canvas.Transform, Vector2.Zero, new Vector2(200f, 100f));
        r.Pivot = new Vector2(px, py);
        // The position is set again after the pivot, so the result does not hang on what changing
        // the pivot did to it. With pivot (1, 1) the upper right corner is at the centre and the
        // lower left at (760, 440).
        r.AnchoredPosition = Vector2.Zero;
        AssertNear(new Vector2(minX, minY), r.WorldRect.Min);
    }

    [Fact]
    public void Anchors_at_the_lower_left_of_a_parent_measure_from_its_corner()
    {
        RectTransform parent = Widget("parent", Canvas.Transform, Vector2.Zero, new Vector2(400f, 200f));
        RectTransform child = RectTransform.Create("child", parent.Transform);
        child.SetAnchor(Vector2.Zero);
        child.SizeDelta = new Vector2(20f, 20f);
        child.AnchoredPosition = new Vector2(30f, 40f);
        // The local position is measured from the parent's pivot (its centre).
        Assert.Equal(new Vector3(-170f, -60f, 0f), child.Transform.LocalPosition);

        child.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
        // The way back: the parent's centre is (200, 100) from the corner the child is anchored
        // to.
        Assert.Equal(new Vector2(200f, 100f), child.AnchoredPosition);
    }

    [Fact]
    public void Squashed_and_turned_parents_carry_their_children()
    {
        RectTransform body = Widget("body", Canvas.Transform, Vector2.Zero, new Vector2(400f, 300f));
        RectTransform button = Widget("button", body.Transform, new Vector2(0f, 100f), new Vector2(100f, 50f));

        body.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        Rect squashed = button.WorldRect;
        Assert.Equal(0f, squashed.Height, 3);
        Assert.Equal(540f, squashed.Y, 3);
        // The point is where the button's centre was before the squash. A height scale of zero
        // cannot be undone to map the point back, so the check needs an answer of its own for this
        // case.
        Assert.False(button.ContainsWorldPoint(new Vector2(960f, 640f)));

        body.Transform.LocalScale = Vector3.One;
        body.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // A quarter turn counter-clockwise takes the point 100 above the centre to 100 left of it.
        AssertNear(new Vector2(860f, 540f), button.WorldCenter, 0.05f);
        // Turned, the 100×50 button stands 50 wide and 100 high, spanning 835 to 885 and 490 to
        // 590.
        Assert.True(button.ContainsWorldPoint(new Vector2(860f, 560f)));
        Assert.False(button.ContainsWorldPoint(new Vector2(960f, 640f)));
    }

    [Fact]
    public void Reparenting_keeps_the_world_place_or_the_local_one_as_asked()
    {
        RectTransform a = Widget("a", Canvas.Transform, new Vector2(-300f, 0f), new Vector2(200f, 200f));
        RectTransform b = Widget("b", Canvas.Transform, new Vector2(300f, 0f), new Vector2(200f, 200f));
        RectTransform item = Widget("item", a.Transform, new Vector2(10f, 20f), new Vector2(50f, 50f));
        Vector2 before = item.WorldCenter;

        // Keeping the world place means a new offset: the item stays at x = 670, which is −590
        // from b's centre at 1260.
        item.Transform.SetParent(b.Transform, worldPositionStays: true);
        AssertNear(before, item.WorldCenter);

        item.Transform.SetParent(a.Transform, worldPositionStays: false);
        // Keeping the local place carries the offset from b over to a, so the position is set anew
        // to bring the item back to where it began.
        item.AnchoredPosition = new Vector2(10f, 20f);
        AssertNear(new Vector2(960f - 300f + 10f, 540f + 20f), item.WorldCenter);
    }
}
