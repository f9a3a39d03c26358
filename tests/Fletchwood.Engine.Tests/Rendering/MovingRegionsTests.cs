namespace Fletchwood.Engine.Tests.Rendering;

public sealed class MovingRegionsTests
{
    private const int Width = 200, Height = 100;

    // A view from the origin looking along +z, 90° wide and 90° high, so a point at (x, y, z) lands at x/z, y/z.
    private static MovingRegions View()
    {
        var regions = new MovingRegions();
        regions.Begin(Vector3.Zero, Quaternion.Identity, 1f, 1f, Width, Height);
        return regions;
    }

    [Fact]
    public void A_box_in_front_covers_its_projection_grown_by_a_pixel()
    {
        MovingRegions regions = View();
        // From x/z in [-0.5, 0.5] and y/z in [0, 0.5] at the near face (z = 2), narrower at the far one.
        regions.Add(Bounds.FromMinMax(new Vector3(-1f, 0f, 2f), new Vector3(1f, 1f, 4f)));

        Assert.False(regions.Whole);
        PixelRect rect = Assert.Single(regions.Rects);
        Assert.Equal(new PixelRect(49, 49, 102, 27), rect);
    }

    [Theory]
    [InlineData(0f, 0f, -3f)] // behind the eye
    [InlineData(0f, 0f, 0f)] // round the eye
    public void A_box_reaching_behind_the_eye_makes_the_whole_view_count(float x, float y, float z)
    {
        MovingRegions regions = View();
        regions.Add(new Bounds(new Vector3(x, y, z), new Vector3(1f, 1f, 1f)));

        Assert.True(regions.Whole);
        Assert.Empty(regions.Rects);
    }

    [Fact]
    public void Overlapping_boxes_merge_and_apart_ones_stay_apart()
    {
        MovingRegions regions = View();
        regions.Add(new Bounds(new Vector3(-6f, 0f, 10f), Vector3.One)); // left
        regions.Add(new Bounds(new Vector3(6f, 0f, 10f), Vector3.One)); // right
        Assert.Equal(2, regions.Rects.Count);

        // A wide box over both joins them all into one.
        regions.Add(new Bounds(new Vector3(0f, 0f, 10f), new Vector3(12f, 0.5f, 0.5f)));

        PixelRect rect = Assert.Single(regions.Rects);
        Assert.True(rect.X < 0.5f * Width * (1f - 6.5f / 10.5f) && rect.X + rect.Width > 0.5f * Width * (1f + 6.5f / 10.5f));
    }

    [Fact]
    public void A_box_out_of_view_adds_nothing_and_a_turned_view_sees_it()
    {
        var box = new Bounds(new Vector3(10f, 0f, 0f), Vector3.One);
        MovingRegions ahead = View();
        ahead.Add(new Bounds(new Vector3(0f, 0f, 10f) + new Vector3(40f, 0f, 0f), Vector3.One));
        Assert.Empty(ahead.Rects);

        // Turned to look along +x, the box at x = 10 is in the middle.
        var turned = new MovingRegions();
        turned.Begin(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), 1f, 1f, Width, Height);
        turned.Add(box);
        PixelRect rect = Assert.Single(turned.Rects);
        Assert.InRange(rect.X + rect.Width / 2, Width / 2 - 2, Width / 2 + 2);
        Assert.InRange(rect.Y + rect.Height / 2, Height / 2 - 2, Height / 2 + 2);
    }

    [Fact]
    public void Begin_forgets_the_last_frame()
    {
        MovingRegions regions = View();
        regions.AddWhole();
        regions.Begin(Vector3.Zero, Quaternion.Identity, 1f, 1f, Width, Height);
        Assert.False(regions.Whole);
        Assert.Empty(regions.Rects);
    }
}
