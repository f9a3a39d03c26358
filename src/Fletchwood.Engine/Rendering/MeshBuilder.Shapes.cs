namespace Fletchwood.Engine;

// The shape helpers. Angles around an upright axis follow the game's yaw: angle θ points at (sin θ, 0, cos θ).
public sealed partial class MeshBuilder
{
    /// <summary>Adds a box around <paramref name="center"/> with its six faces facing out.</summary>
    public void AddBox(Vector3 center, Vector3 size, Color color)
    {
        Vector3 h = size * 0.5f;
        Vector3 x = new(h.X, 0f, 0f), y = new(0f, h.Y, 0f), z = new(0f, 0f, h.Z);
        AddFace(center + x, y, z, color);
        AddFace(center - x, z, y, color);
        AddFace(center + y, z, x, color);
        AddFace(center - y, x, z, color);
        AddFace(center + z, x, y, color);
        AddFace(center - z, y, x, color);
    }

    /// <summary>Adds a flat rectangle around <paramref name="center"/>, <paramref name="sizeX"/> by <paramref name="sizeZ"/>, facing up.</summary>
    public void AddPlane(Vector3 center, float sizeX, float sizeZ, Color color) =>
        AddFace(center, Vec3.Forward * (sizeZ * 0.5f), Vec3.Right * (sizeX * 0.5f), color);

    /// <summary>
    /// Adds an upright cylinder, or a cone when one radius is 0, standing on <paramref name="baseCenter"/>:
    /// <paramref name="segments"/> flat sides, closed by caps where the radius is not 0 and <paramref name="caps"/> is set.
    /// </summary>
    public void AddCylinder(Vector3 baseCenter, float height, float bottomRadius, float topRadius, int segments, Color color, bool caps = true, float startAngle = 0f)
    {
        if (segments < 3)
        {
            throw new ArgumentOutOfRangeException(nameof(segments), segments, "A cylinder has at least 3 sides.");
        }
        Vector3 top = baseCenter + new Vector3(0f, height, 0f);
        for (int i = 0; i < segments; i++)
        {
            Vector3 d0 = Around(startAngle + i * 360f / segments);
            Vector3 d1 = Around(startAngle + (i + 1) * 360f / segments);
            Vector3 b0 = baseCenter + d0 * bottomRadius, b1 = baseCenter + d1 * bottomRadius;
            Vector3 t0 = top + d0 * topRadius, t1 = top + d1 * topRadius;
            if (topRadius <= 0f)
            {
                AddTriangle(b0, b1, top, color);
            }
            else if (bottomRadius <= 0f)
            {
                AddTriangle(baseCenter, t1, t0, color);
            }
            else
            {
                AddQuad(b0, b1, t1, t0, color);
            }
            if (caps && topRadius > 0f)
            {
                AddTriangle(top, t0, t1, color);
            }
            if (caps && bottomRadius > 0f)
            {
                AddTriangle(baseCenter, b1, b0, color);
            }
        }
    }

    /// <summary>
    /// Adds a faceted sphere of <paramref name="segments"/> around and <paramref name="rings"/> from pole to pole.
    /// <paramref name="radiusAt"/>, given a unit direction, may vary the radius to make lumpy shapes such as rocks.
    /// </summary>
    public void AddSphere(Vector3 center, float radius, int segments, int rings, Color color, Func<Vector3, float>? radiusAt = null)
    {
        if (segments < 3 || rings < 2)
        {
            throw new ArgumentOutOfRangeException(nameof(segments), "A sphere has at least 3 segments and 2 rings.");
        }
        Vector3 Point(int ring, int segment)
        {
            float polar = MathF.PI * ring / rings;
            Vector3 direction = Around(360f * segment / segments) * MathF.Sin(polar) + new Vector3(0f, MathF.Cos(polar), 0f);
            if (ring == 0 || ring == rings)
            {
                direction = new Vector3(0f, MathF.Cos(polar), 0f);
            }
            return center + direction * (radiusAt?.Invoke(direction) ?? radius);
        }
        for (int j = 0; j < rings; j++)
        {
            for (int i = 0; i < segments; i++)
            {
                Vector3 upper0 = Point(j, i), upper1 = Point(j, i + 1);
                Vector3 lower0 = Point(j + 1, i), lower1 = Point(j + 1, i + 1);
                AddTriangle(lower0, lower1, upper1, color);
                AddTriangle(lower0, upper1, upper0, color);
            }
        }
    }

    /// <summary>
    /// Adds a flat-shaded height field facing up: <paramref name="cellsX"/> × <paramref name="cellsZ"/> square cells of
    /// <paramref name="cellSize"/> from <paramref name="origin"/>. <paramref name="height"/> gives the height at a world
    /// x, z; <paramref name="faceColor"/> colours each triangle from its centre and normal.
    /// </summary>
    public void AddHeightField(Vector3 origin, float cellSize, int cellsX, int cellsZ, Func<float, float, float> height, Func<Vector3, Vector3, Color> faceColor)
    {
        var row0 = new Vector3[cellsX + 1];
        var row1 = new Vector3[cellsX + 1];
        void FillRow(Vector3[] row, int z)
        {
            for (int x = 0; x <= cellsX; x++)
            {
                float wx = origin.X + x * cellSize, wz = origin.Z + z * cellSize;
                row[x] = new Vector3(wx, origin.Y + height(wx, wz), wz);
            }
        }
        FillRow(row0, 0);
        for (int z = 0; z < cellsZ; z++)
        {
            FillRow(row1, z + 1);
            for (int x = 0; x < cellsX; x++)
            {
                Vector3 p00 = row0[x], p10 = row0[x + 1], p01 = row1[x], p11 = row1[x + 1];
                // Alternating diagonals keep the facets from lining up into stripes.
                if (((x + z) & 1) == 0)
                {
                    AddColoredTriangle(p00, p01, p11, faceColor);
                    AddColoredTriangle(p00, p11, p10, faceColor);
                }
                else
                {
                    AddColoredTriangle(p00, p01, p10, faceColor);
                    AddColoredTriangle(p01, p11, p10, faceColor);
                }
            }
            (row0, row1) = (row1, row0);
        }
    }

    private void AddColoredTriangle(Vector3 a, Vector3 b, Vector3 c, Func<Vector3, Vector3, Color> faceColor) =>
        AddTriangle(a, b, c, faceColor((a + b + c) / 3f, Vector3.Cross(b - a, c - a).Normalized()));

    /// <summary>
    /// Adds a flat ring between two radii around the origin in the x-y plane, facing −z; an inner radius of 0
    /// makes a disc. Every corner lies exactly on one of the two circles, so rings of adjacent radii meet without gaps.
    /// </summary>
    public void AddRing(float innerRadius, float outerRadius, int segments, Color color)
    {
        if (segments < 3)
        {
            throw new ArgumentOutOfRangeException(nameof(segments), segments, "A ring has at least 3 segments.");
        }
        for (int i = 0; i < segments; i++)
        {
            Vector3 d0 = Circle(i * MathF.Tau / segments), d1 = Circle((i + 1) * MathF.Tau / segments);
            // Counter-clockwise in x-y is clockwise seen from −z, which is the front here.
            if (innerRadius <= 0f)
            {
                AddTriangle(Vector3.Zero, d1 * outerRadius, d0 * outerRadius, color);
            }
            else
            {
                AddQuad(d0 * innerRadius, d1 * innerRadius, d1 * outerRadius, d0 * outerRadius, color);
            }
        }
    }

    /// <summary>
    /// Adds a prism: the simple polygon <paramref name="outline"/> in the x-y plane, its front face at z = 0 facing
    /// −z, its back face at z = <paramref name="depth"/> facing +z, and the sides facing out.
    /// </summary>
    public void AddExtrusion(IReadOnlyList<Vector2> outline, float depth, Color color)
    {
        Vector2[] points = PolygonTriangulator.CounterClockwise(outline);
        int[] triangles = PolygonTriangulator.Triangulate(points);
        for (int i = 0; i < triangles.Length; i += 3)
        {
            Vector2 a = points[triangles[i]], b = points[triangles[i + 1]], c = points[triangles[i + 2]];
            AddTriangle(new Vector3(a, 0f), new Vector3(c, 0f), new Vector3(b, 0f), color);
            AddTriangle(new Vector3(a, depth), new Vector3(b, depth), new Vector3(c, depth), color);
        }
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 p = points[i], q = points[(i + 1) % points.Length];
            AddQuad(new Vector3(p, 0f), new Vector3(q, 0f), new Vector3(q, depth), new Vector3(p, depth), color);
        }
    }

    /// <summary>The unit vector at a yaw of <paramref name="degrees"/> in the ground plane.</summary>
    private static Vector3 Around(float degrees)
    {
        float radians = degrees * Mathf.Deg2Rad;
        return new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
    }

    private static Vector3 Circle(float radians) => new(MathF.Cos(radians), MathF.Sin(radians), 0f);
}
