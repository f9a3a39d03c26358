namespace Fletchwood.Engine;

/// <summary>
/// The six faces of a cube round an eye, each a square 90° view along one world axis (+x, −x, +y, −y, +z, −z),
/// and which of them a view sees. Face i is bit i of a face mask.
/// </summary>
internal static class CubeFaces
{
    public const int Count = 6;

    private static readonly Quaternion[] Rotations =
    {
        Quat.LookRotation(Vec3.Right, Vec3.Up),
        Quat.LookRotation(-Vec3.Right, Vec3.Up),
        Quat.LookRotation(Vec3.Up, -Vec3.Forward),
        Quat.LookRotation(-Vec3.Up, Vec3.Forward),
        Quat.LookRotation(Vec3.Forward, Vec3.Up),
        Quat.LookRotation(-Vec3.Forward, Vec3.Up),
    };

    // Cosine-sized slack on the tests, so that a face the view only grazes is counted as seen.
    private const float Slack = 1e-4f;

    /// <summary>The turn of face <paramref name="face"/>'s view: it looks along its axis.</summary>
    public static Quaternion Rotation(int face) => Rotations[face];

    /// <summary>The face whose square holds <paramref name="direction"/>: the axis it leans on most.</summary>
    public static int Holding(Vector3 direction)
    {
        Vector3 a = Vector3.Abs(direction);
        if (a.X >= a.Y && a.X >= a.Z)
        {
            return direction.X >= 0f ? 0 : 1;
        }
        if (a.Y >= a.Z)
        {
            return direction.Y >= 0f ? 2 : 3;
        }
        return direction.Z >= 0f ? 4 : 5;
    }

    /// <summary>
    /// The mask of the faces a view turned by <paramref name="view"/> sees, reaching <paramref name="tanX"/> sideways
    /// and <paramref name="tanY"/> up per unit ahead. Exact up to a grazing slack: the view and each face's pyramid of
    /// directions are convex cones from the eye, and two such cones share a direction exactly when one of the lines
    /// where two of their eight side planes meet lies inside both.
    /// </summary>
    public static int Visible(Quaternion view, float tanX, float tanY)
    {
        Vector3 f = Vector3.Transform(Vec3.Forward, view), r = Vector3.Transform(Vec3.Right, view), u = Vector3.Transform(Vec3.Up, view);
        Span<Vector3> sides = stackalloc Vector3[8];
        sides[0] = Vector3.Normalize(r + f * tanX);
        sides[1] = Vector3.Normalize(-r + f * tanX);
        sides[2] = Vector3.Normalize(u + f * tanY);
        sides[3] = Vector3.Normalize(-u + f * tanY);
        int mask = 0;
        for (int face = 0; face < Count; face++)
        {
            Quaternion turn = Rotations[face];
            Vector3 a = Vector3.Transform(Vec3.Forward, turn), fr = Vector3.Transform(Vec3.Right, turn), fu = Vector3.Transform(Vec3.Up, turn);
            sides[4] = Vector3.Normalize(a + fr);
            sides[5] = Vector3.Normalize(a - fr);
            sides[6] = Vector3.Normalize(a + fu);
            sides[7] = Vector3.Normalize(a - fu);
            if (ConesMeet(sides))
            {
                mask |= 1 << face;
            }
        }
        return mask;
    }

    // Whether some direction lies on the inner side of every plane (inward unit normals): the shared cone, if
    // any, has an edge on two of the planes, so trying each line where two planes meet, both ways, is enough.
    private static bool ConesMeet(ReadOnlySpan<Vector3> sides)
    {
        for (int i = 0; i < sides.Length; i++)
        {
            for (int j = i + 1; j < sides.Length; j++)
            {
                Vector3 line = Vector3.Cross(sides[i], sides[j]);
                float length = line.Length();
                if (length < 1e-6f)
                {
                    continue;
                }
                line /= length;
                if (Inside(sides, line) || Inside(sides, -line))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static bool Inside(ReadOnlySpan<Vector3> sides, Vector3 direction)
    {
        foreach (Vector3 side in sides)
        {
            if (Vector3.Dot(side, direction) < -Slack)
            {
                return false;
            }
        }
        return true;
    }
}
