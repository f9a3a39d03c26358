/*
 * Checks the shapes and texture coordinates that ImageGeometry computes for filled, nine-sliced,
 * aspect-fitted and covering images. Most tests call it directly with round-numbered rectangles;
 * two go through an Image and its Populate, which writes triangles into a UIDrawList. Positions
 * run upwards while v runs down the texture, so a lower edge has the larger v. Fill regions are
 * clipped to the rectangle before they are measured.
 */
namespace Fletchwood.Engine.Tests.UI;

public sealed class ImageGeometryTests : UIFixture
{
    private static readonly Rect Square = new(-50f, -50f, 100f, 100f);

    /// <summary>
    /// Adds up the clipped areas of the regions and divides by the rectangle's area. Regions that
    /// overlapped would be counted twice and push the share too high, so the sum also guards
    /// against that.
    /// </summary>
    private static float CoveredShare(Rect rect, FillMethod method, int origin, float amount, bool clockwise)
    {
        var regions = new List<Vector2[]>();
        ImageGeometry.FillRegions(rect, method, origin, amount, clockwise, regions);
        return regions.Sum(r => ImageGeometry.Area(ImageGeometry.ClipRect(rect, r))) / (rect.Width * rect.Height);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f)]
    [InlineData(FillMethod.Horizontal, 1, 0.75f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f)]
    [InlineData(FillMethod.Radial360, 2, 0.125f)]
    [InlineData(FillMethod.Radial360, 0, 0.375f)]
    [InlineData(FillMethod.Radial360, 1, 0.625f)] // past half a turn: two wedges
    [InlineData(FillMethod.Radial360, 3, 0.875f)]
    public void Fill_covers_its_share_of_the_rectangle(FillMethod method, int origin, float amount)
    {
        // Radial fills sweep in the rectangle's normalised space, so eighths of a turn are eighths of the area.
        Assert.Equal(amount, CoveredShare(new Rect(0f, 0f, 300f, 100f), method, origin, amount, clockwise: true), 3);
    }

    /// <summary>
    /// The last four numbers are the expected lower left and upper right corners. A horizontal fill
    /// of 0.3 on the 100-wide square covers 30 units: from -50 to -20 at origin 0, and from 20 to
    /// 50 at origin 1.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, true, -50f, -50f, -20f, 50f)]
    [InlineData(FillMethod.Horizontal, 1, true, 20f, -50f, 50f, 50f)]
    [InlineData(FillMethod.Vertical, 1, true, -50f, 20f, 50f, 50f)]
    [InlineData(FillMethod.Radial360, 2, true, 0f, 0f, 50f, 50f)] // from the top, clockwise: the upper right quarter
    [InlineData(FillMethod.Radial360, 2, false, -50f, 0f, 0f, 50f)]
    [InlineData(FillMethod.Radial360, 0, true, -50f, -50f, 0f, 0f)] // from the bottom, clockwise: lower left
    [InlineData(FillMethod.Radial360, 1, false, 0f, 0f, 50f, 50f)] // from the right, counter-clockwise: upper right
    public void Fill_starts_at_its_origin_and_goes_its_way(FillMethod method, int origin, bool clockwise, float x0, float y0, float x1, float y1)
    {
        // A quarter turn from the middle of a side fills exactly one quadrant, whose bounds are
        // easy to state.
        float amount = method == FillMethod.Radial360 ? 0.25f : 0.3f;
        var regions = new List<Vector2[]>();
        ImageGeometry.FillRegions(Square, method, origin, amount, clockwise, regions);
        // A radial region can be compared with a quadrant only after clipping, since its bounds
        // are taken from its corner points.
        Vector2[] points = regions.SelectMany(r => ImageGeometry.ClipRect(Square, r)).ToArray();
        Rect bounds = Rect.Bounds(points);
        AssertNear(new Vector2(x0, y0), bounds.Min, 0.01f);
        AssertNear(new Vector2(x1, y1), bounds.Max, 0.01f);
    }

    [Fact]
    public void Fill_amount_is_held_in_0_to_1_and_empty_draws_nothing()
    {
        Image image = Picture("bar", Vector2.Zero, new Vector2(100f, 20f));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 1.7f;
        Assert.Equal(1f, image.FillAmount);
        var list = new UIDrawList();
        image.Populate(list);
        // Six vertices are the two triangles of a single quad.
        Assert.Equal(6, list.Vertices.Count);

        // Held at 0, which must add no vertices at all rather than a quad without width.
        image.FillAmount = -0.2f;
        list.Clear();
        image.Populate(list);
        Assert.Empty(list.Vertices);
    }

    [Fact]
    public void Nine_slice_keeps_the_borders_and_stretches_the_middle()
    {
        var texture = new UITexture("panel", 64, 64);
        // The border order is left, bottom, right, top, as the patches below show: the lower left
        // one is 10 by 12 and the upper right one 14 by 16.
        var sprite = new Sprite("panel", texture, border: new Vector4(10f, 12f, 14f, 16f));
        var patches = new List<ImageGeometry.Patch>();
        ImageGeometry.Sliced(new Rect(0f, 0f, 200f, 100f), sprite, 1f, fillCenter: true, patches);

        // Patches come row by row from the lower left, so index 4 is the middle and 8 the upper
        // right, which starts at 200 - 14 = 186 and 100 - 16 = 84. The middle keeps 200 - 24 = 176
        // by 100 - 28 = 72.
        Assert.Equal(9, patches.Count);
        Assert.Equal(new Rect(0f, 0f, 10f, 12f), patches[0].Rect); // lower left corner keeps its size
        Assert.Equal(new Rect(186f, 84f, 14f, 16f), patches[8].Rect); // upper right
        Assert.Equal(new Rect(10f, 12f, 176f, 72f), patches[4].Rect); // the middle takes the rest
        // The lower left corner samples the sprite's lower left 10×12 pixels (v runs down the texture).
        AssertNear(new Vector2(0f, 1f), patches[0].UVMin, 1e-4f);
        AssertNear(new Vector2(10f / 64f, 1f - 12f / 64f), patches[0].UVMax, 1e-4f);
    }

    [Fact]
    public void Nine_slice_borders_shrink_together_when_the_rectangle_is_smaller()
    {
        var sprite = new Sprite("pill", new UITexture("pill", 64, 64), border: new Vector4(30f, 0f, 30f, 0f));
        var patches = new List<ImageGeometry.Patch>();
        ImageGeometry.Sliced(new Rect(0f, 0f, 40f, 20f), sprite, 1f, fillCenter: false, patches);
        // The borders want 30 + 30 = 60 units but have 40, so both scale by 2/3 to 20. No middle
        // column is left, and the zero top and bottom borders give no patches, hence just two.
        Assert.Equal(new[] { 20f, 20f }, patches.Select(p => p.Rect.Width));
    }

    [Fact]
    public void Sliced_bar_fills_without_stretching_its_end_caps()
    {
        var sprite = new Sprite("bar", new UITexture("bar", 40, 20), border: new Vector4(10f, 0f, 10f, 0f));
        Image image = Picture("bar", Vector2.Zero, new Vector2(200f, 20f));
        image.Sprite = sprite;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0.5f;
        var list = new UIDrawList();
        image.Populate(list);

        Rect drawn = Rect.Bounds(list.Vertices.Select(v => v.Position).ToArray());
        // The picture is centred on the origin, so its left and lower edges lie at -100 and -10;
        // the shift moves that corner to zero. Half of 200 units leaves a width of 100.
        Assert.Equal(new Rect(0f, 0f, 100f, 20f), drawn with { X = drawn.X + 100f, Y = drawn.Y + 10f });
        // The left cap is drawn whole: its 10 units span its 10 texture pixels.
        UIVertex[] cap = list.Vertices.Where(v => v.Position.X <= -90f + 0.01f).ToArray();
        // The cap ends at u = 10/40 = 0.25. Had the sprite been stretched over the 200 units, u
        // would be only 0.05 at that point.
        Assert.Equal(10f / 40f, cap.Max(v => v.UV.X), 4);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle()
    {
        // A square in 300 by 100 is limited by the height, which leaves 200 units of width; the
        // pivot of 0.5 puts half of them on the left. In the second case an aspect of 2 is limited
        // by the width, giving a height of 50 at the lower edge.
        Rect fitted = ImageGeometry.FitAspect(new Rect(0f, 0f, 300f, 100f), 1f, new Vector2(0.5f));
        Assert.Equal(new Rect(100f, 0f, 100f, 100f), fitted);
        Assert.Equal(new Rect(0f, 0f, 100f, 50f), ImageGeometry.FitAspect(new Rect(0f, 0f, 100f, 300f), 2f, Vector2.Zero));
    }

    /// <summary>
    /// The sprite is twice as wide as high. A square shows half its width, from 0.25 to 0.75; a
    /// rectangle four times as wide as high shows half its height; an equal shape cuts nothing.
    /// </summary>
    [Theory]
    // rectangle width and height → texture coordinates shown, of a 200 × 100 sprite
    [InlineData(100f, 100f, 0.25f, 0f, 0.75f, 1f)]
    [InlineData(400f, 100f, 0f, 0.25f, 1f, 0.75f)]
    [InlineData(200f, 100f, 0f, 0f, 1f, 1f)]
    public void Cover_fills_the_whole_rectangle_and_cuts_the_sprite_evenly_to_its_shape(float width, float height, float u0, float v0, float u1, float v1)
    {
        var sprite = new Sprite("wide", new UITexture("wide", 200, 100, new byte[200 * 100 * 4]));
        var rect = new Rect(0f, 0f, width, height);
        ImageGeometry.Patch patch = ImageGeometry.Cover(rect, sprite);

        Assert.Equal(rect, patch.Rect);
        // v runs down the texture: the lower left corner has the larger v.
        Assert.Equal(new Vector2(u0, 1f - v0), patch.UVMin);
        Assert.Equal(new Vector2(u1, 1f - v1), patch.UVMax);
    }
}
