/*
 * Compares a fill limited to a bounding box with the same fill over the whole canvas, which must
 * give identical pixels. Both painters get the same background and shape, and differ only in the
 * last fill. The shapes reach over the canvas's edges, so clipping the box is tested too.
 */
namespace Fletchwood.Game.Tests.Art;

public sealed class SpritePainterTests
{
    [Theory]
    // A pine of the menu backdrop, a triangle touching the canvas's edge, a soft disc half off the canvas.
    [InlineData("triangle", 40f, 10f, 30f, 2f)]
    [InlineData("triangle", 0f, 0f, 24f, 1f)]
    [InlineData("disc", 60f, 28f, 12f, 3f)]
    public void A_shape_filled_within_its_box_paints_exactly_what_a_whole_canvas_fill_paints(string kind, float cx, float cy, float size, float softness)
    {
        Vector2[] triangle = { new(cx, cy - size), new(cx + size * 0.32f, cy + size), new(cx - size * 0.32f, cy + size) };
        SpritePainter.Shape shape = kind == "triangle" ? (x, y) => Sdf.Polygon(x, y, triangle) : (x, y) => Sdf.Circle(x, y, cx, cy, size);
        // The box bounds the bare shape without its soft edge, so FillWithin has to allow for the
        // softness itself.
        Vector2 min = kind == "triangle" ? new Vector2(cx - size * 0.32f, cy - size) : new Vector2(cx - size, cy - size);
        Vector2 max = kind == "triangle" ? new Vector2(cx + size * 0.32f, cy + size) : new Vector2(cx + size, cy + size);
        var color = new Color(0.2f, 0.5f, 0.3f, 0.9f);

        var whole = new SpritePainter(64, 40);
        var within = new SpritePainter(64, 40);
        foreach (SpritePainter p in new[] { whole, within })
        {
            // A constant negative distance counts as inside everywhere, so this covers the canvas.
            // The gradient makes a blend at a wrong row visible.
            p.Fill((_, _) => -1f, SpritePainter.Vertical(Color.White, Color.Black, 0f, 40f));
        }
        whole.Fill(shape, color, softness);
        within.FillWithin(shape, color, softness, min, max);

        Assert.Equal(whole.ToTexture("whole").Pixels, within.ToTexture("within").Pixels);
    }
}
