namespace Fletchwood.Game;

/// <summary>
/// The ring target: a painted face of exact concentric bands on a straw boss, on a wooden stand. The face
/// lies in its local x-y plane around the origin and faces −z; the scoring code measures hits in that plane.
/// </summary>
public static class TargetArt
{
    /// <summary>Segments around each ring: enough that a ring's chords stay within a millimetre of its circle.</summary>
    public const int RingSegments = 96;

    /// <summary>
    /// The usual colours of ring zones, from the centre out, for <paramref name="ringCount"/> rings: the inner
    /// bull's-eye rings gold, then red, blue, black and white pairs. With 11 rings the three innermost are gold.
    /// Within a colour every other ring is a shade apart, so that each ring's edge shows, as the lines do on a
    /// real face.
    /// </summary>
    public static Color[] RingColors(int ringCount)
    {
        Color[] outerPairs = { Palette.RingWhite, Palette.RingWhite, Palette.RingBlack, Palette.RingBlack, Palette.RingBlue, Palette.RingBlue, Palette.RingRed, Palette.RingRed };
        var colors = new Color[ringCount];
        for (int i = 0; i < ringCount; i++)
        {
            int fromOutside = ringCount - 1 - i;
            Color zone = fromOutside < outerPairs.Length ? outerPairs[fromOutside] : Palette.RingGold;
            colors[i] = fromOutside % 2 == 0 ? Shade(zone) : zone;
        }
        return colors;
    }

    /// <summary>The other shade of a ring zone's colour: black a little lighter, every other colour a little darker.</summary>
    public static Color Shade(Color zone) => Palette.Brighten(zone, zone == Palette.RingBlack ? 0.6f : zone == Palette.RingWhite ? -0.07f : -0.12f);

    /// <summary>
    /// The painted face: band i runs from <paramref name="ringBounds"/>[i − 1] (0 for the first) out to
    /// <paramref name="ringBounds"/>[i] in <paramref name="ringColors"/>[i]. Every corner lies exactly on a bound.
    /// </summary>
    /// <exception cref="ArgumentException">The bounds are not increasing or do not match the colours.</exception>
    public static Mesh Face(IReadOnlyList<float> ringBounds, IReadOnlyList<Color> ringColors)
    {
        if (ringBounds.Count == 0 || ringBounds.Count != ringColors.Count)
        {
            throw new ArgumentException($"{ringBounds.Count} ring bounds for {ringColors.Count} colours.", nameof(ringColors));
        }
        var b = new MeshBuilder();
        float inner = 0f;
        for (int i = 0; i < ringBounds.Count; i++)
        {
            if (ringBounds[i] <= inner)
            {
                throw new ArgumentException($"Ring bound {i} ({ringBounds[i]}) is not beyond the one inside it ({inner}).", nameof(ringBounds));
            }
            b.AddRing(inner, ringBounds[i], RingSegments, ringColors[i]);
            inner = ringBounds[i];
        }
        return b.ToMesh("target face");
    }

    /// <summary>The straw boss behind a face of <paramref name="faceRadius"/>: a drum from z = 0 back to z = depth, a little wider than the face.</summary>
    public static Mesh Boss(float faceRadius, float depth)
    {
        var b = new MeshBuilder();
        b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        b.AddCylinder(Vector3.Zero, depth, faceRadius * 1.07f, faceRadius * 1.07f, 24, Palette.Straw);
        Mesh mesh = b.ToMesh("target boss");
        FacePainter.Vary(mesh, 5, 0.1f);
        return mesh;
    }

    /// <summary>An easel for a face whose centre is <paramref name="centreHeight"/> above the ground: two front legs and a back prop, behind the boss.</summary>
    public static Mesh Stand(float faceRadius, float centreHeight, float bossDepth)
    {
        var b = new MeshBuilder();
        float top = centreHeight + faceRadius * 0.55f;
        foreach (float side in new[] { -1f, 1f })
        {
            Vector3 foot = new(side * faceRadius * 0.75f, 0f, bossDepth + 0.05f);
            Vector3 head = new(side * faceRadius * 0.45f, top, bossDepth + 0.05f);
            ArtShapes.Beam(b, foot, head, 0.09f, Palette.StandWood);
        }
        ArtShapes.Beam(b, new Vector3(0f, 0f, bossDepth + faceRadius * 0.9f), new Vector3(0f, top * 0.92f, bossDepth + 0.12f), 0.08f, Palette.StandWood);
        ArtShapes.Beam(b, new Vector3(-faceRadius * 0.62f, centreHeight * 0.5f, bossDepth + 0.1f), new Vector3(faceRadius * 0.62f, centreHeight * 0.5f, bossDepth + 0.1f), 0.07f, Palette.StandWood);
        Mesh mesh = b.ToMesh("target stand");
        FacePainter.Vary(mesh, 9, 0.08f);
        return mesh;
    }
}
