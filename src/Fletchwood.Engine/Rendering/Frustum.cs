namespace Fletchwood.Engine;

/// <summary>The six planes around what a camera sees, their normals pointing inwards.</summary>
public readonly struct Frustum
{
    private readonly Plane[] _planes;

    public Frustum(Plane near, Plane far, Plane left, Plane right, Plane bottom, Plane top) =>
        _planes = new[] { near, far, left, right, bottom, top };

    public IReadOnlyList<Plane> Planes => _planes;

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

    /// <summary>The plane through <paramref name="point"/> with the inward <paramref name="normal"/>.</summary>
    internal static Plane Through(Vector3 point, Vector3 normal)
    {
        Vector3 n = normal.Normalized();
        return new Plane(n, -Vector3.Dot(n, point));
    }
}
