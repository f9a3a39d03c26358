namespace Fletchwood.Game;

/// <summary>
/// The archer seen from outside, standing on its origin and facing +z, about 1.75 m tall, bow in the left hand
/// and a quiver on the back; the eyes at <see cref="EyeHeight"/>.
/// </summary>
public static class ArcherArt
{
    public const float EyeHeight = 1.6f;

    public static Mesh Body()
    {
        var b = new MeshBuilder();
        // Legs and boots.
        foreach (float side in new[] { -1f, 1f })
        {
            ArtShapes.Beam(b, new Vector3(side * 0.11f, 0.08f, 0f), new Vector3(side * 0.1f, 0.9f, 0f), 0.14f, GearPalette.Trousers);
            b.AddBox(new Vector3(side * 0.11f, 0.06f, 0.04f), new Vector3(0.13f, 0.13f, 0.26f), GearPalette.Boots);
        }
        // The tunic: a tapered body with a belt.
        b.AddCylinder(new Vector3(0f, 0.85f, 0f), 0.62f, 0.24f, 0.2f, 8, GearPalette.Tunic);
        b.AddCylinder(new Vector3(0f, 0.92f, 0f), 0.07f, 0.215f, 0.215f, 8, GearPalette.Quiver);
        b.AddCylinder(new Vector3(0f, 1.42f, 0f), 0.06f, 0.08f, 0.07f, 6, GearPalette.Skin);
        // The head with its hair and a hood folded at the neck.
        b.AddSphere(new Vector3(0f, 1.6f, 0.01f), 0.12f, 8, 6, GearPalette.Skin);
        b.AddSphere(new Vector3(0f, 1.65f, -0.02f), 0.125f, 8, 5, GearPalette.Hair, d => d.Y > -0.1f && d.Z < 0.55f ? 0.125f : 0.1f);
        b.AddCylinder(new Vector3(0f, 1.4f, -0.03f), 0.08f, 0.2f, 0.12f, 8, Palette.Brighten(GearPalette.Tunic, -0.15f));
        // Arms: the left one holds the bow out in front, the right one rests at the side.
        ArtShapes.Beam(b, new Vector3(-0.22f, 1.36f, 0f), new Vector3(-0.3f, 1.1f, 0.3f), 0.1f, GearPalette.Sleeve);
        ArtShapes.Beam(b, new Vector3(-0.3f, 1.1f, 0.3f), new Vector3(-0.28f, 1.0f, 0.46f), 0.085f, GearPalette.Glove);
        ArtShapes.Beam(b, new Vector3(0.22f, 1.36f, 0f), new Vector3(0.27f, 0.98f, 0.05f), 0.1f, GearPalette.Sleeve);
        ArtShapes.Beam(b, new Vector3(0.27f, 0.98f, 0.05f), new Vector3(0.26f, 0.8f, 0.08f), 0.085f, GearPalette.Glove);
        // The quiver across the back with a few fletchings showing.
        ArtShapes.Beam(b, new Vector3(0.12f, 0.95f, -0.22f), new Vector3(-0.1f, 1.5f, -0.2f), 0.12f, GearPalette.Quiver);
        for (int i = 0; i < 4; i++)
        {
            var top = new Vector3(-0.12f + i * 0.02f, 1.6f + (i % 2) * 0.03f, -0.2f);
            b.AddBox(top, new Vector3(0.012f, 0.1f, 0.03f), GearPalette.Arrows[i].Fletch);
        }
        Mesh body = b.ToMesh("archer");
        FacePainter.Vary(body, 91, 0.06f);

        // The bow held upright in the left hand.
        var withBow = new MeshBuilder();
        withBow.AddMesh(body, Matrix4x4.Identity);
        withBow.AddMesh(BowArt.Bow(0), Matrix4x4.CreateTranslation(-0.28f, 1.0f, 0.5f));
        return withBow.ToMesh("archer with bow");
    }
}
