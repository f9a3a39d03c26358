namespace Fletchwood.Game;

/// <summary>
/// The archer seen from outside, standing on its origin and facing +z, about 1.75 m tall, bow in the left hand
/// and a quiver on the back; the eyes at <see cref="EyeHeight"/>. Its parts are built one by one, so that an
/// archer with arms of its own (the duel's rival) shares the figure.
/// </summary>
public static class ArcherArt
{
    public const float EyeHeight = 1.6f;

    /// <summary>The height of the shoulders, where the arms hang from.</summary>
    public const float ShoulderHeight = 1.36f;

    /// <summary>How far to each side of the body's middle the shoulders are.</summary>
    public const float ShoulderWidth = 0.22f;

    public const float UpperArmThickness = 0.1f;
    public const float ForearmThickness = 0.085f;

    public static Mesh Body()
    {
        var b = new MeshBuilder();
        AddTrunk(b, GearPalette.Tunic);
        AddHead(b, GearPalette.Tunic);
        // Arms: the left one holds the bow out in front, the right one rests at the side.
        AddArm(b, new Vector3(-ShoulderWidth, ShoulderHeight, 0f), new Vector3(-0.3f, 1.1f, 0.3f), new Vector3(-0.28f, 1.0f, 0.46f));
        AddArm(b, new Vector3(ShoulderWidth, ShoulderHeight, 0f), new Vector3(0.27f, 0.98f, 0.05f), new Vector3(0.26f, 0.8f, 0.08f));
        AddQuiver(b);
        Mesh body = b.ToMesh("archer");
        FacePainter.Vary(body, 91, 0.06f);

        // The bow held upright in the left hand.
        var withBow = new MeshBuilder();
        withBow.AddMesh(body, Matrix4x4.Identity);
        withBow.AddMesh(BowArt.Bow(0), Matrix4x4.CreateTranslation(-0.28f, 1.0f, 0.5f));
        return withBow.ToMesh("archer with bow");
    }

    /// <summary>Legs and boots, the tunic with its belt, and the neck.</summary>
    public static void AddTrunk(MeshBuilder b, Color tunic)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            ArtShapes.Beam(b, new Vector3(side * 0.11f, 0.08f, 0f), new Vector3(side * 0.1f, 0.9f, 0f), 0.14f, GearPalette.Trousers);
            b.AddBox(new Vector3(side * 0.11f, 0.06f, 0.04f), new Vector3(0.13f, 0.13f, 0.26f), GearPalette.Boots);
        }
        // The tunic: a tapered body with a belt.
        b.AddCylinder(new Vector3(0f, 0.85f, 0f), 0.62f, 0.24f, 0.2f, 8, tunic);
        b.AddCylinder(new Vector3(0f, 0.92f, 0f), 0.07f, 0.215f, 0.215f, 8, GearPalette.Quiver);
        b.AddCylinder(new Vector3(0f, 1.42f, 0f), 0.06f, 0.08f, 0.07f, 6, GearPalette.Skin);
    }

    /// <summary>The head with its hair, facing +z, and a hood of the tunic's cloth folded at the neck.</summary>
    public static void AddHead(MeshBuilder b, Color tunic)
    {
        b.AddSphere(new Vector3(0f, 1.6f, 0.01f), 0.12f, 8, 6, GearPalette.Skin);
        b.AddSphere(new Vector3(0f, 1.65f, -0.02f), 0.125f, 8, 5, GearPalette.Hair, d => d.Y > -0.1f && d.Z < 0.55f ? 0.125f : 0.1f);
        b.AddCylinder(new Vector3(0f, 1.4f, -0.03f), 0.08f, 0.2f, 0.12f, 8, Palette.Brighten(tunic, -0.15f));
    }

    /// <summary>An arm from the shoulder to the elbow in its sleeve (the tunic's green unless given), and on to the gloved hand.</summary>
    public static void AddArm(MeshBuilder b, Vector3 shoulder, Vector3 elbow, Vector3 hand, Color? sleeve = null)
    {
        ArtShapes.Beam(b, shoulder, elbow, UpperArmThickness, sleeve ?? GearPalette.Sleeve);
        ArtShapes.Beam(b, elbow, hand, ForearmThickness, GearPalette.Glove);
    }

    /// <summary>The quiver across the back with a few fletchings showing.</summary>
    public static void AddQuiver(MeshBuilder b)
    {
        ArtShapes.Beam(b, new Vector3(0.12f, 0.95f, -0.22f), new Vector3(-0.1f, 1.5f, -0.2f), 0.12f, GearPalette.Quiver);
        for (int i = 0; i < 4; i++)
        {
            var top = new Vector3(-0.12f + i * 0.02f, 1.6f + (i % 2) * 0.03f, -0.2f);
            b.AddBox(top, new Vector3(0.012f, 0.1f, 0.03f), GearPalette.Arrows[i].Fletch);
        }
    }
}
