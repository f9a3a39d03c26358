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
    public void A_box_in_front_covers_the_tiles_under_its_projection_grown_by_a_pixel()
    {
        MovingRegions regions = View();
        // From x/z in [-0.5, 0.5] and y/z in [0, 0.5] at the near face (z = 2), narrower at the far one: pixels 49..151
        // across and 49..76 up, on the tiles from 48 to 160 and from 48 to 80.
        regions.Add(Bounds.FromMinMax(new Vector3(-1f, 0f, 2f), new Vector3(1f, 1f, 4f)));

        Assert.False(regions.Whole);
        PixelRect rect = Assert.Single(regions.Rects);
        Assert.Equal(new PixelRect(48, 48, 112, 32), rect);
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
    public void Overlapping_boxes_gather_into_rectangles_that_do_not_overlap_and_apart_ones_stay_apart()
    {
        MovingRegions regions = View();
        regions.Add(new Bounds(new Vector3(-6f, 0f, 10f), Vector3.One)); // left
        regions.Add(new Bounds(new Vector3(6f, 0f, 10f), Vector3.One)); // right
        Assert.Equal(2, regions.Rects.Count);

        // A wide thin box across both joins them where it lies.
        regions.Add(new Bounds(new Vector3(0f, 0f, 10f), new Vector3(12f, 0.5f, 0.5f)));

        IReadOnlyList<PixelRect> rects = regions.Rects;
        for (int i = 0; i < rects.Count; i++)
        {
            for (int j = i + 1; j < rects.Count; j++)
            {
                Assert.False(rects[i].Overlaps(rects[j]), $"{rects[i]} overlaps {rects[j]}");
            }
        }
        Assert.Contains(rects, r => r.X < 0.5f * Width * (1f - 6.5f / 10.5f) && r.X + r.Width > 0.5f * Width * (1f + 6.5f / 10.5f));
    }

    [Fact]
    public void Tiles_marked_in_the_same_runs_row_after_row_make_one_rectangle()
    {
        MovingRegions regions = View();
        // A box over pixels 70..130 across and 30..70 up: five rows of the same run of tiles, 64 to 144.
        regions.Add(Bounds.FromMinMax(new Vector3(-0.3f, -0.4f, 1f), new Vector3(0.3f, 0.4f, 1f)));
        PixelRect rect = Assert.Single(regions.Rects);
        Assert.Equal(new PixelRect(64, 16, 80, 64), rect);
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
        Assert.InRange(rect.X + rect.Width / 2, Width / 2 - MovingRegions.TileSize, Width / 2 + MovingRegions.TileSize);
        Assert.InRange(rect.Y + rect.Height / 2, Height / 2 - MovingRegions.TileSize, Height / 2 + MovingRegions.TileSize);
    }

    [Fact]
    public void A_mesh_in_front_covers_what_its_triangles_cover()
    {
        MovingRegions regions = View();
        // One triangle at z = 2 from x/z = -0.5 to 0.5 and y/z = 0 to 0.25, moved there by its placement: pixels 50..150
        // across and 50..62.5 up, grown by one, on the tiles from 48 to 160 and from 48 to 64.
        Vector3[] vertices = [new(-1f, 0f, 0f), new(1f, 0f, 0f), new(0f, 0.5f, 0f)];
        regions.AddMesh(vertices, [0, 1, 2], Matrix4x4.CreateTranslation(0f, 0f, 2f), near: 0.05f);

        Assert.False(regions.Whole);
        Assert.Equal(new PixelRect(48, 48, 112, 16), Assert.Single(regions.Rects));
    }

    // A bow held before the eye: its lower limb runs from behind the eye to 4 units ahead, below the view's centre.
    [Fact]
    public void A_mesh_reaching_behind_the_eye_covers_only_the_part_in_front_of_the_near_plane()
    {
        MovingRegions regions = View();
        Vector3[] vertices = [new(0f, -1f, -2f), new(0.2f, -1f, 4f), new(0.4f, -1f, 4f)];
        regions.AddMesh(vertices, [0, 1, 2], Matrix4x4.Identity, near: 0.5f);

        Assert.False(regions.Whole);
        PixelRect rect = Assert.Single(regions.Rects);
        // Cut at z = 0.5 the limb reaches x/z = 1/6 and 1/3 and y/z = -2, past the bottom edge; 4 ahead it spans x/z 0.05 to
        // 0.1 at y/z = -0.25: pixels 105..133 across, 0..37.5 up, grown by one, on the tiles from 96 to 144 and 0 to 48.
        Assert.Equal(new PixelRect(96, 0, 48, 48), rect);
    }

    [Fact]
    public void A_mesh_wholly_behind_the_near_plane_adds_nothing()
    {
        MovingRegions regions = View();
        regions.AddMesh([new(0f, 0f, -1f), new(1f, 0f, -1f), new(0f, 1f, 0.01f)], [0, 1, 2], Matrix4x4.Identity, near: 0.05f);
        Assert.False(regions.Whole);
        Assert.Empty(regions.Rects);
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
