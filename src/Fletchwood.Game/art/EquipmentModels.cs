namespace Fletchwood.Game;

/// <summary>
/// The shop preview's 3D models, low-poly with vertex colours in each level's look (<see cref="EquipmentLook"/>):
/// a bow standing upright with its limbs bent back in the local y-z plane and its string, and a spread of
/// three arrows along the local z axis.
/// </summary>
public static class EquipmentModels
{
    public const float BowHalfHeight = 1.55f;
    public const float ArrowLength = 3f;

    public static Mesh Bow(int level)
    {
        var mesh = new MeshBuilder();
        Color wood = EquipmentLook.Wood(level), trim = EquipmentLook.Trim(level);
        float recurve = EquipmentLook.Recurve(level);
        const int segments = 14;
        Vector3 Limb(float t) => new(0f, BowHalfHeight * t, -0.55f * (1f - t * t) + recurve * 0.5f * MathF.Pow(MathF.Abs(t), 5f));
        for (int i = 0; i < segments; i++)
        {
            float t0 = -1f + 2f * i / segments, t1 = -1f + 2f * (i + 1) / segments;
            float thickness = 0.06f + 0.05f * (1f - MathF.Abs((t0 + t1) / 2f));
            bool band = i is 1 or segments - 2;
            Rod(mesh, Limb(t0), Limb(t1), band ? thickness * 1.35f : thickness, band ? trim : wood);
        }
        Rod(mesh, Limb(-1f), Limb(1f), 0.008f, Palette.Paper);
        mesh.ResetTransform();
        mesh.AddBox(Limb(0f) + new Vector3(0f, 0f, -0.01f), new Vector3(0.11f, 0.34f, 0.12f), trim);
        mesh.AddBox(Limb(0f) + new Vector3(0f, 0.21f, 0.02f), new Vector3(0.05f, 0.08f, 0.1f), Palette.BarkDark);
        return mesh.ToMesh("Bow" + level);
    }

    public static Mesh Arrow(int level)
    {
        var mesh = new MeshBuilder();
        Color shaft = EquipmentLook.Shaft(level), feather = EquipmentLook.Feather(level), head = EquipmentLook.Head(level);
        foreach (float y in new[] { -0.32f, 0f, 0.32f })
        {
            float half = ArrowLength / 2f;
            var tail = new Vector3(0f, y, -half);
            var tip = new Vector3(0f, y, half);
            Rod(mesh, tail, tip - new Vector3(0f, 0f, 0.2f), 0.022f, shaft);
            // The head: a cone to the tip.
            mesh.Place(tip - new Vector3(0f, 0f, 0.22f), AlongZ, Vector3.One);
            mesh.AddCylinder(Vector3.Zero, 0.22f, 0.055f, 0f, 6, head);
            // Three vanes around the tail.
            for (int k = 0; k < 3; k++)
            {
                float angle = k * MathF.Tau / 3f;
                var out1 = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * 0.09f;
                mesh.ResetTransform();
                Vector3 root = tail + new Vector3(0f, 0f, 0.06f);
                mesh.AddQuad(root, root + new Vector3(0f, 0f, 0.36f), root + new Vector3(0f, 0f, 0.3f) + out1, root + out1 * 0.9f, feather);
                mesh.AddQuad(root + out1 * 0.9f, root + new Vector3(0f, 0f, 0.3f) + out1, root + new Vector3(0f, 0f, 0.36f), root, feather);
            }
            mesh.ResetTransform();
        }
        return mesh.ToMesh("Arrow" + level);
    }

    private static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    // A round rod from a to b (the builder's cylinders stand along y).
    private static void Rod(MeshBuilder mesh, Vector3 a, Vector3 b, float radius, Color color)
    {
        Vector3 direction = b - a;
        float length = direction.Length();
        Vector3 unit = direction / length;
        Vector3 axis = Vector3.Cross(Vector3.UnitY, unit);
        Quaternion turn = axis.LengthSquared() < 1e-8f
            ? (unit.Y > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(unit.Y, -1f, 1f)));
        mesh.Place(a, turn, Vector3.One);
        mesh.AddCylinder(Vector3.Zero, length, radius, radius, 6, color);
        mesh.ResetTransform();
    }
}
