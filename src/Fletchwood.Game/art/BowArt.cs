namespace Fletchwood.Game;

/// <summary>
/// Recurve bows and their sights, in the archer's frame: x to the right, y up, z away from the archer, the grip at
/// the origin. Each bow level has its own colours, and the longer-ranged bows are longer and more curved.
/// </summary>
public static class BowArt
{
    /// <summary>Where a sight's aim point stands from the grip: to the right of the riser, above the hand.</summary>
    public static readonly Vector3 SightOffset = new(0.05f, 0.12f, 0.02f);

    private const int LimbSegments = 10;

    /// <summary>
    /// The bow of bow level index <paramref name="level"/> (0 for the first bow); without its braced string for an archer
    /// whose drawn string is drawn apart (<see cref="Tip"/> gives where it is tied).
    /// </summary>
    public static Mesh Bow(int level, bool braced = true)
    {
        (Color limb, Color grip, Color tip) = GearPalette.Bows[Math.Clamp(level, 0, GearPalette.Bows.Length - 1)];
        var b = new MeshBuilder();
        // The riser: a grip block with a sight window cut to the right of centre.
        b.AddBox(new Vector3(0f, 0f, 0f), new Vector3(0.034f, 0.12f, 0.045f), grip);
        b.AddBox(new Vector3(-0.008f, 0.14f, 0.004f), new Vector3(0.02f, 0.18f, 0.05f), Palette.Brighten(limb, -0.25f));
        b.AddBox(new Vector3(-0.008f, -0.13f, 0.004f), new Vector3(0.022f, 0.16f, 0.05f), Palette.Brighten(limb, -0.25f));
        // An arrow shelf where the arrow rests.
        b.AddBox(new Vector3(0.012f, 0.065f, 0.0f), new Vector3(0.018f, 0.006f, 0.03f), grip);
        float half = HalfLength(level);
        float bend = Bend(level);
        Vector3 topTip = Vector3.Zero, bottomTip = Vector3.Zero;
        foreach (float side in new[] { 1f, -1f })
        {
            Vector3 previous = new(-0.008f, side * 0.22f, 0.004f);
            for (int i = 1; i <= LimbSegments; i++)
            {
                float s = i / (float)LimbSegments;
                // The limb bends back towards the archer, and its last tenth flicks forward again: a recurve.
                float back = -bend * s * s + 0.07f * Mathf.SmoothStep(0f, 1f, (s - 0.78f) / 0.22f);
                var point = new Vector3(-0.008f, side * (0.22f + (half - 0.22f) * s), back);
                float width = Mathf.Lerp(0.036f, 0.016f, s);
                LimbPiece(b, previous, point, width, Mathf.Lerp(0.012f, 0.007f, s), s > 0.9f ? tip : limb);
                previous = point;
            }
            if (side > 0f)
            {
                topTip = previous;
            }
            else
            {
                bottomTip = previous;
            }
        }
        if (braced)
        {
            ArtShapes.Beam(b, topTip + StringSet, bottomTip + StringSet, StringThickness, GearPalette.BowString);
        }
        Mesh mesh = b.ToMesh($"bow {level + 1}");
        FacePainter.Vary(mesh, 60 + level, 0.05f);
        return mesh;
    }

    public const float StringThickness = 0.0025f;

    /// <summary>Where the string is tied at the top (or bottom) tip of bow level index <paramref name="level"/>, from the grip.</summary>
    public static Vector3 Tip(int level, bool top) => new Vector3(-0.008f, (top ? 1f : -1f) * HalfLength(level), -Bend(level) + 0.07f) + StringSet;

    // The string sits a little behind the tips' middle.
    private static readonly Vector3 StringSet = new(0f, 0f, -0.004f);

    // Each limb's length from the grip, and how far back its tip bends: longer-ranged bows are longer and more curved.
    private static float HalfLength(int level) => 0.62f + 0.03f * level;

    private static float Bend(int level) => 0.14f + 0.01f * level;

    /// <summary>
    /// The sight of bow level index <paramref name="level"/>: a bar out from the riser holding a ring whose centre is
    /// <see cref="SightOffset"/> from the grip, with a glowing pin inside. Better bows carry finer sights.
    /// </summary>
    public static Mesh Sight(int level)
    {
        var b = new MeshBuilder();
        Vector3 centre = SightOffset;
        float outer = 0.016f - 0.0006f * level, inner = outer - 0.003f;
        // The mount comes up from below the ring, so that nothing dark stands beside the aim point at its height.
        ArtShapes.Beam(b, new Vector3(0.005f, centre.Y - 0.07f, centre.Z), centre + new Vector3(0f, -outer, 0f), 0.004f, GearPalette.SightRing);
        b.Transform = Matrix4x4.CreateTranslation(centre);
        // A dark housing with a bright inner rim, so that the ring reads against any target.
        b.AddRing(inner, outer, 32, GearPalette.SightRing);
        b.Transform = Matrix4x4.CreateTranslation(centre - new Vector3(0f, 0f, 0.0005f));
        b.AddRing(inner, inner + 0.0009f, 32, level >= 3 ? GearPalette.Bows[level].Tip : GearPalette.SightGlow);
        b.Transform = Matrix4x4.CreateTranslation(centre);
        // The pin rises from the bottom of the ring; its glowing dot marks the aim point.
        ArtShapes.Beam(b, new Vector3(0f, -inner, 0.001f), new Vector3(0f, -0.0016f, 0.001f), 0.001f, GearPalette.SightRing);
        b.AddSphere(Vector3.Zero, 0.0018f, 8, 5, GearPalette.SightPin);
        b.ResetTransform();
        return b.ToMesh($"sight {level + 1}");
    }

    // A flat limb piece from one point to the next, wide across x, thin along z.
    private static void LimbPiece(MeshBuilder b, Vector3 from, Vector3 to, float width, float thickness, Color color)
    {
        Vector3 along = to - from;
        Matrix4x4 saved = b.Transform;
        b.Transform = Matrix4x4.CreateFromQuaternion(ArtShapes.TurnUpTo(along)) * Matrix4x4.CreateTranslation((from + to) * 0.5f) * saved;
        b.AddBox(Vector3.Zero, new Vector3(width, along.Length() * 1.04f, thickness), color);
        b.Transform = saved;
    }
}
