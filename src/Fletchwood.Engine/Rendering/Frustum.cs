namespace Fletchwood.Engine;

/// <summary>The six planes around what a camera sees, their normals pointing inwards.</summary>
public readonly struct Frustum
{
    // Held in the struct itself: a frustum is made for every view drawn, every frame.
    private readonly SixPlanes _planes;

    public Frustum(Plane near, Plane far, Plane left, Plane right, Plane bottom, Plane top)
    {
        _planes[0] = near;
        _planes[1] = far;
        _planes[2] = left;
        _planes[3] = right;
        _planes[4] = bottom;
        _planes[5] = top;
    }

    public bool Contains(Vector3 point)
    {
        foreach (Plane plane in _planes)
        {
            if (Plane.DotCoordinate(plane, point) < 0f)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>False only when the box lies wholly outside one of the planes; a box near a corner may pass.</summary>
    public bool Intersects(Bounds bounds)
    {
        Vector3 center = bounds.Center, extents = bounds.Extents;
        foreach (Plane plane in _planes)
        {
            Vector3 n = plane.Normal;
            float reach = MathF.Abs(n.X) * extents.X + MathF.Abs(n.Y) * extents.Y + MathF.Abs(n.Z) * extents.Z;
            if (Vector3.Dot(n, center) + plane.D + reach < 0f)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The frustum of a view from <paramref name="position"/> turned by <paramref name="rotation"/>, reaching
    /// <paramref name="tanX"/> and <paramref name="tanY"/> sideways and up per unit ahead, between the clip distances.
    /// </summary>
    public static Frustum Perspective(Vector3 position, Quaternion rotation, float tanX, float tanY, float near, float far)
    {
        Vector3 f = Vector3.Transform(Vec3.Forward, rotation), r = Vector3.Transform(Vec3.Right, rotation), u = Vector3.Transform(Vec3.Up, rotation);
        return new Frustum(
            Through(position + f * near, f),
            Through(position + f * far, -f),
            Through(position, r + f * tanX),
            Through(position, -r + f * tanX),
            Through(position, u + f * tanY),
            Through(position, -u + f * tanY));
    }

    /// <summary>The plane through <paramref name="point"/> with the inward <paramref name="normal"/>.</summary>
    internal static Plane Through(Vector3 point, Vector3 normal)
    {
        Vector3 n = normal.Normalized();
        return new Plane(n, -Vector3.Dot(n, point));
    }

    [System.Runtime.CompilerServices.InlineArray(6)]
    private struct SixPlanes
    {
        private Plane _first;
    }
}
