/*
 * Checks the arithmetic of Bounds against boxes worked out by hand: transforming, distance to a
 * point, growing and overlap. Each test builds its own boxes and shares no state, so the order of
 * the tests does not matter. Results that pass through a rotation are compared with a tolerance,
 * as they carry rounding.
 */
namespace Fletchwood.Engine.Tests.Rendering;

public sealed class BoundsTests
{
    [Fact]
    public void A_turned_and_moved_box_is_held_by_its_transformed_bounds()
    {
        var box = new Bounds(new Vector3(1f, 0f, 0f), new Vector3(2f, 1f, 4f));
        // The leftmost matrix acts first: scale, turn, then move. The centre goes from (1, 0, 0)
        // to (2, 0, 0), (0, 0, −2) and (10, 0, −2).
        Matrix4x4 m = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateFromQuaternion(Quat.Euler(0f, 90f, 0f)) * Matrix4x4.CreateTranslation(10f, 0f, 0f);
        Bounds moved = box.Transformed(m);
        // Turned a quarter about y, x becomes −z and z becomes x.
        Assert.True(Vector3.Distance(new Vector3(10f, 0f, -2f), moved.Center) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(8f, 2f, 4f), moved.Size) < 1e-4f);
        for (int corner = 0; corner < 8; corner++)
        {
            Vector3 local = box.Center + box.Extents * new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f);
            Vector3 p = Vector3.Transform(local, m);
            // The corner is pulled a hair towards the centre, so that rounding can't put it
            // outside.
            Assert.True(moved.Contains(p + (moved.Center - p) * 1e-4f), $"Corner {p} is outside {moved}.");
        }
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(3f, 0f, 0f, 2f)]
    [InlineData(4f, 5f, 0f, 5f)]
    [InlineData(-1f, -1f, -1f, 0f)]
    public void The_distance_to_a_box_is_to_its_nearest_point(float x, float y, float z, float expected)
    {
        var box = Bounds.FromMinMax(new Vector3(-1f), new Vector3(1f));
        Assert.Equal(expected, box.DistanceTo(new Vector3(x, y, z)), 4);
    }

    [Fact]
    public void Encapsulating_grows_to_hold_points_and_boxes()
    {
        // A box of no size still holds its centre, so the smallest z stays 0.
        var box = new Bounds(Vector3.Zero, Vector3.Zero);
        box.Encapsulate(new Vector3(2f, -1f, 0f));
        box.Encapsulate(new Bounds(new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 2f)));
        Assert.Equal(new Vector3(-1f, -1f, 0f), box.Min);
        Assert.Equal(new Vector3(2f, 1f, 6f), box.Max);
        // This box spans x from 2 to 3 and only touches the other at x = 2, which counts as
        // overlap.
        Assert.True(box.Intersects(new Bounds(new Vector3(2.5f, 0f, 0f), Vector3.One)));
        Assert.False(box.Intersects(new Bounds(new Vector3(3.6f, 0f, 0f), Vector3.One)));
    }
}
