namespace Fletchwood.Game;

/// <summary>Small shapes the models share.</summary>
public static class ArtShapes
{
    /// <summary>Adds a square beam of <paramref name="thickness"/> from one point to another.</summary>
    public static void Beam(MeshBuilder b, Vector3 from, Vector3 to, float thickness, Color color)
    {
        Vector3 along = to - from;
        Matrix4x4 saved = b.Transform;
        b.Transform = Matrix4x4.CreateFromQuaternion(TurnUpTo(along)) * Matrix4x4.CreateTranslation((from + to) * 0.5f) * saved;
        b.AddBox(Vector3.Zero, new Vector3(thickness, along.Length(), thickness), color);
        b.Transform = saved;
    }

    /// <summary>The shortest turn that brings the up axis onto <paramref name="direction"/>.</summary>
    public static Quaternion TurnUpTo(Vector3 direction)
    {
        Vector3 d = direction.Normalized();
        Vector3 axis = Vector3.Cross(Vector3.UnitY, d);
        if (axis.LengthSquared() < 1e-10f)
        {
            return d.Y >= 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Mathf.Clamp(d.Y, -1f, 1f)));
    }
}
