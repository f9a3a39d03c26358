/*
 * Holds the painted target face to the scoring bands: geometry, colours, facing and refused input.
 * Bounds lists the bands' outer radii from the centre out, so band i runs from Bounds[i - 1], or 0
 * for the first, to Bounds[i]. RingColors gives one colour per band in that same order, and Face
 * takes both arrays.
 */
namespace Fletchwood.Game.Tests.Art;

/// <summary>The painted rings must be exactly the scoring bands: a hit's colour tells its ring.</summary>
public sealed class TargetArtTests
{
    private static readonly float[] Bounds = { 0.075f, 0.154f, 0.309f, 0.466f, 0.627f, 0.789f, 0.952f, 1.108f, 1.299f, 1.489f, 1.681f };

    [Fact]
    public void Every_face_triangle_lies_in_one_band_and_wears_that_bands_colour()
    {
        Color[] colors = TargetArt.RingColors(Bounds.Length);
        Mesh face = TargetArt.Face(Bounds, colors);
        int[] t = face.Triangles;
        var seen = new HashSet<int>();
        for (int i = 0; i < t.Length; i += 3)
        {
            // A corner lies on a bound that two bands may share, so it can't tell the band; the
            // centroid lies between the bounds. With corners at 0.154, 0.154 and 0.075 it falls
            // near 0.128, in band 1.
            Vector3 centroid = (face.Vertices[t[i]] + face.Vertices[t[i + 1]] + face.Vertices[t[i + 2]]) / 3f;
            int band = Array.FindIndex(Bounds, b => Radius(centroid) < b);
            float inner = band == 0 ? 0f : Bounds[band - 1];
            for (int k = 0; k < 3; k++)
            {
                Vector3 corner = face.Vertices[t[i + k]];
                float r = Radius(corner);
                bool onABound = MathF.Abs(r - inner) < 1e-5f || MathF.Abs(r - Bounds[band]) < 1e-5f;
                Assert.True(onABound, $"A corner of band {band} lies at radius {r}, between its bounds {inner} and {Bounds[band]}.");
                // Colours are per vertex, so neighbouring bands need their own vertices along a
                // shared bound.
                Assert.Equal(colors[band], face.Colors![t[i + k]]);
                Assert.Equal(0f, corner.Z);
            }
            seen.Add(band);
        }
        // Without this, a face that left out a whole band would still pass.
        Assert.Equal(Bounds.Length, seen.Count);
    }

    [Fact]
    public void The_face_looks_along_minus_z()
    {
        Mesh face = TargetArt.Face(Bounds, TargetArt.RingColors(Bounds.Length));
        Assert.All(face.Normals, n => Assert.Equal(-1f, n.Z, 5));
        // The top of the mesh must reach the outermost radius, so a vertex has to sit straight
        // above the centre.
        Assert.Equal(Bounds[^1], face.Bounds.Max.Y, 4);
    }

    /// <summary>
    /// Shades are dealt out from the outside in: fewer rings drop the inner colours, and an
    /// eleventh adds a third gold in the middle.
    /// </summary>
    [Theory]
    // From the centre out; a capital marks the other shade of the colour.
    [InlineData(11, new[] { "GOLD", "gold", "GOLD", "red", "RED", "blue", "BLUE", "black", "BLACK", "white", "WHITE" })]
    [InlineData(10, new[] { "gold", "GOLD", "red", "RED", "blue", "BLUE", "black", "BLACK", "white", "WHITE" })]
    [InlineData(4, new[] { "black", "BLACK", "white", "WHITE" })]
    public void Ring_colours_run_from_gold_in_the_middle_to_white_outside_each_ring_apart_from_its_neighbours(int rings, string[] expected)
    {
        var names = new Dictionary<Color, string>();
        foreach ((Color zone, string name) in new[] { (Palette.RingGold, "gold"), (Palette.RingRed, "red"), (Palette.RingBlue, "blue"), (Palette.RingBlack, "black"), (Palette.RingWhite, "white") })
        {
            names[zone] = name;
            names[TargetArt.Shade(zone)] = name.ToUpperInvariant();
        }
        Color[] colors = TargetArt.RingColors(rings);
        // A colour that is neither a zone nor its shade is missing from the dictionary and throws
        // here.
        Assert.Equal(expected, colors.Select(c => names[c]));
        for (int i = 1; i < colors.Length; i++)
        {
            Color a = colors[i - 1], b = colors[i];
            // Sums the differences of red, green and blue; alpha is left out.
            float apart = MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
            Assert.True(apart > 0.1f, $"Rings {i - 1} and {i} look alike ({a}, {b}).");
        }
    }

    /// <summary>
    /// Bounds must start above zero and grow strictly, so falling, zero and equal values are
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.2f, 0.1f })]
    [InlineData(new[] { 0f, 0.5f })]
    [InlineData(new[] { 0.2f, 0.2f })]
    public void Bounds_that_do_not_grow_outwards_are_refused(float[] bounds) =>
        Assert.Throws<ArgumentException>(() => TargetArt.Face(bounds, TargetArt.RingColors(bounds.Length)));

    private static float Radius(Vector3 p) => MathF.Sqrt(p.X * p.X + p.Y * p.Y);
}
