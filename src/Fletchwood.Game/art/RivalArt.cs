namespace Fletchwood.Game;

/// <summary>
/// The duel's rival and the stands both archers shoot from. The rival is the archer's figure standing side-on, its
/// left shoulder to the target along +z and its chest to +x, the head turned to the target; its arms are models of
/// their own, moved by its draw (built along +z from the shoulder), and its string is drawn in two halves.
/// </summary>
public static class RivalArt
{
    /// <summary>The figure without arms, in a tunic of the rival's colour.</summary>
    public static Mesh Body(Color tunic)
    {
        var b = new MeshBuilder();
        // Turned a quarter to the right: what faced +z faces +x, and the left shoulder leads towards +z.
        b.Transform = Matrix4x4.CreateRotationY(MathF.PI / 2f);
        ArcherArt.AddTrunk(b, tunic);
        ArcherArt.AddQuiver(b);
        b.ResetTransform();
        ArcherArt.AddHead(b, tunic);
        Mesh body = b.ToMesh("rival");
        FacePainter.Vary(body, 93, 0.06f);
        return body;
    }

    /// <summary>The sleeve colour that goes with a tunic.</summary>
    public static Color Sleeve(Color tunic) => Palette.Brighten(tunic, -0.2f);

    /// <summary>The bow arm held straight out from its shoulder (the origin) to the hand at <paramref name="hand"/>.</summary>
    public static Mesh BowArm(Vector3 hand, Color tunic)
    {
        var b = new MeshBuilder();
        Vector3 elbow = hand * 0.48f + new Vector3(-0.02f, -0.01f, 0f);
        ArcherArt.AddArm(b, Vector3.Zero, elbow, hand, Sleeve(tunic));
        b.AddBox(hand, new Vector3(0.07f, 0.09f, 0.07f), GearPalette.Glove);
        return b.ToMesh("rival bow arm");
    }

    /// <summary>An upper arm in its sleeve from the shoulder (the origin) along +z for <paramref name="length"/>.</summary>
    public static Mesh UpperArm(float length, Color tunic)
    {
        var b = new MeshBuilder();
        ArtShapes.Beam(b, Vector3.Zero, new Vector3(0f, 0f, length), ArcherArt.UpperArmThickness, Sleeve(tunic));
        return b.ToMesh("rival upper arm");
    }

    /// <summary>A gloved forearm from the elbow (the origin) along +z for <paramref name="length"/>, the hand at its end.</summary>
    public static Mesh Forearm(float length)
    {
        var b = new MeshBuilder();
        ArtShapes.Beam(b, Vector3.Zero, new Vector3(0f, 0f, length), ArcherArt.ForearmThickness, GearPalette.Glove);
        b.AddBox(new Vector3(0f, 0f, length), new Vector3(0.06f, 0.08f, 0.07f), GearPalette.Glove);
        return b.ToMesh("rival forearm");
    }

    /// <summary>Half of the string, a metre long along +y from the tip it is tied to; its length and turn follow the draw.</summary>
    public static Mesh StringHalf()
    {
        var b = new MeshBuilder();
        ArtShapes.Beam(b, Vector3.Zero, Vector3.UnitY, BowArt.StringThickness, GearPalette.BowString);
        return b.ToMesh("string half");
    }

    /// <summary>
    /// A shooting stand: a deck of planks flush with the ground under the archer's feet and, at its front corner, a
    /// post with the archer's colour on its board.
    /// </summary>
    public static Mesh Stand(Color colour)
    {
        var b = new MeshBuilder();
        Color wood = Palette.Brighten(GearPalette.Quiver, 0.1f);
        for (int i = 0; i < 5; i++)
        {
            Color plank = Palette.Brighten(wood, (i % 2 == 0 ? 0.04f : -0.04f));
            b.AddBox(new Vector3(-0.52f + i * 0.26f, 0.01f, 0f), new Vector3(0.24f, 0.02f, 1.3f), plank);
        }
        // Two sleepers under the planks' ends.
        foreach (float end in new[] { -0.6f, 0.6f })
        {
            b.AddBox(new Vector3(0f, 0.012f, end), new Vector3(1.36f, 0.024f, 0.1f), Palette.Brighten(wood, -0.2f));
        }
        var post = new Vector3(0.78f, 0f, 0.6f);
        ArtShapes.Beam(b, post, post + new Vector3(0f, 1.05f, 0f), 0.07f, Palette.Brighten(wood, -0.1f));
        b.AddBox(post + new Vector3(0f, 1.0f, 0f), new Vector3(0.05f, 0.28f, 0.36f), colour);
        b.AddBox(post + new Vector3(0.028f, 1.0f, 0f), new Vector3(0.01f, 0.22f, 0.3f), Palette.Brighten(colour, 0.25f));
        Mesh stand = b.ToMesh("stand");
        FacePainter.Vary(stand, 17, 0.05f);
        return stand;
    }
}
