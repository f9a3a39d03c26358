namespace Fletchwood.Game;

/// <summary>The archer's bow hand as the archer sees it: a gloved fist round the grip and the forearm reaching back to the shoulder.</summary>
public static class HandArt
{
    /// <summary>
    /// The fist closed round a grip at the origin (the archer's frame: x right, y up, z away), and the forearm
    /// running back to <paramref name="elbow"/>, out of view below and to the left.
    /// </summary>
    public static Mesh BowHand(Vector3 elbow)
    {
        var b = new MeshBuilder();
        // Four fingers wrapped round the front of the grip.
        for (int i = 0; i < 4; i++)
        {
            float y = 0.03f - i * 0.021f;
            b.AddBox(new Vector3(0.004f, y, 0.026f), new Vector3(0.05f, 0.019f, 0.022f), i % 2 == 0 ? GearPalette.Glove : Palette.Brighten(GearPalette.Glove, 0.06f));
        }
        // The back of the hand and the thumb over the shelf.
        b.AddBox(new Vector3(-0.03f, -0.005f, 0.0f), new Vector3(0.03f, 0.085f, 0.06f), GearPalette.Glove);
        ArtShapes.Beam(b, new Vector3(-0.02f, 0.03f, -0.01f), new Vector3(0.022f, 0.05f, 0.01f), 0.018f, GearPalette.GloveStitch);
        // The cuff and the sleeved forearm.
        Vector3 wrist = new(-0.05f, -0.03f, -0.03f);
        ArtShapes.Beam(b, new Vector3(-0.035f, -0.015f, -0.01f), wrist, 0.062f, GearPalette.GloveStitch);
        Matrix4x4 saved = b.Transform;
        b.Transform = Matrix4x4.CreateFromQuaternion(ArtShapes.TurnUpTo(elbow - wrist)) * Matrix4x4.CreateTranslation(wrist);
        b.AddCylinder(Vector3.Zero, (elbow - wrist).Length(), 0.036f, 0.05f, 7, GearPalette.Sleeve);
        b.Transform = saved;
        Mesh mesh = b.ToMesh("bow hand");
        FacePainter.Vary(mesh, 77, 0.05f);
        return mesh;
    }
}
