namespace Fletchwood.Game;

/// <summary>
/// The knock-down target: a ring face on a board, on a post that swings on a hinge at its foot. The face
/// is painted to the knock-down scoring bounds, centred <see cref="CentreHeight"/> above the hinge, and
/// looks along the model's +z.
/// </summary>
public static class KnockDownArt
{
    /// <summary>The outer bound of each ring from the bull's-eye (ring 11) out to ring 1: the knock-down scoring's own.</summary>
    public static readonly float[] RingBounds = RingTable.KnockDown.Select(bound => (float)bound).ToArray();

    public const float CentreHeight = 2.3f;
    public const float BoardDepth = 0.12f;

    public static Mesh Face() => TargetArt.Face(RingBounds, TargetArt.RingColors(RingBounds.Length));

    /// <summary>The round board behind the face and the post down to the hinge, with a red-and-white band.</summary>
    public static Mesh Board()
    {
        var b = new MeshBuilder();
        float radius = RingBounds[^1];
        b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, CentreHeight, 0f);
        b.AddCylinder(new Vector3(0f, 0f, 0f), BoardDepth, radius * 1.05f, radius * 1.05f, 32, Palette.StandWood);
        b.ResetTransform();
        b.AddBox(new Vector3(0f, (CentreHeight - radius) * 0.5f, -BoardDepth * 0.5f), new Vector3(0.22f, CentreHeight - radius + 0.1f, 0.14f), Palette.StandWood);
        b.AddBox(new Vector3(0f, 0.18f, -BoardDepth * 0.5f), new Vector3(0.26f, 0.12f, 0.18f), Palette.RingRed);
        Mesh mesh = b.ToMesh("knock-down board");
        FacePainter.Vary(mesh, 11, 0.08f);
        return mesh;
    }

    /// <summary>The fixed foot: a low box with the hinge pin, and a prop behind.</summary>
    public static Mesh Foot()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0.06f, -0.1f), new Vector3(0.9f, 0.12f, 0.6f), Palette.RockDark);
        b.AddBox(new Vector3(0f, 0.16f, -0.05f), new Vector3(0.5f, 0.08f, 0.08f), Palette.DroneDark);
        Mesh mesh = b.ToMesh("knock-down foot");
        FacePainter.Vary(mesh, 12, 0.06f);
        return mesh;
    }
}
