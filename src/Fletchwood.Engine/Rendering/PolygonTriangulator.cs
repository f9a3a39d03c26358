/*
 * Turns an outline into index triples by cutting off one convex corner at a time. CounterClockwise
 * has to run first, because Triangulate takes a positive cross product to mean a convex corner.
 * The triples index the array passed to Triangulate, so a caller must look them up in that
 * reordered copy, not in its own outline.
 */
namespace Fletchwood.Engine;

/// <summary>Splits simple polygons (convex or not, without holes) into triangles by clipping ears.</summary>
internal static class PolygonTriangulator
{
    /// <summary>The points in counter-clockwise order (positive area), reversed if they were given the other way.</summary>
    public static Vector2[] CounterClockwise(IReadOnlyList<Vector2> outline)
    {
        if (outline.Count < 3)
        {
            throw new ArgumentException("An outline needs at least 3 points.", nameof(outline));
        }
        // Works on a copy, so reversing leaves the caller's list as it was.
        Vector2[] points = outline.ToArray();
        if (SignedArea(points) < 0f)
        {
            Array.Reverse(points);
        }
        return points;
    }

    /// <summary>Twice the signed area: positive for counter-clockwise points.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        float area = 0f;
        for (int i = 0; i < points.Count; i++)
        {
            Vector2 p = points[i], q = points[(i + 1) % points.Count];
            // The unit square (0,0), (1,0), (1,1), (0,1) sums to 0 + 1 + 1 + 0 = 2; reversed it
            // gives −2.
            area += p.X * q.Y - q.X * p.Y;
        }
        return area;
    }

    /// <summary>Index triples of counter-clockwise triangles covering a counter-clockwise polygon.</summary>
    public static int[] Triangulate(Vector2[] points)
    {
        var remaining = Enumerable.Range(0, points.Length).ToList();
        var triangles = new List<int>((points.Length - 2) * 3);
        // Bounds the search: when no corner can be cut, the loop still ends with more than 3 left
        // and the check below throws.
        int guard = points.Length * points.Length;
        int i = 0;
        while (remaining.Count > 3 && guard-- > 0)
        {
            int n = remaining.Count;
            // The counter i is never wrapped, only read modulo the current count, so it stays
            // valid as the list shrinks.
            int prev = remaining[(i + n - 1) % n], current = remaining[i % n], next = remaining[(i + 1) % n];
            // A repeated point also gives 0 here and is dropped.
            if (MathF.Abs(Cross(points[current] - points[prev], points[next] - points[current])) < 1e-9f)
            {
                // A corner on a straight edge adds no area; drop it.
                remaining.RemoveAt(i % n);
            }
            else if (IsEar(points, remaining, prev, current, next))
            {
                triangles.Add(prev);
                triangles.Add(current);
                triangles.Add(next);
                remaining.RemoveAt(i % n);
            }
            else
            {
                i++;
            }
        }
        if (remaining.Count != 3)
        {
            throw new ArgumentException("The outline crosses itself; it cannot be filled.");
        }
        // Removals keep the order, so the last three still run counter-clockwise.
        triangles.AddRange(remaining);
        return triangles.ToArray();
    }

    private static bool IsEar(Vector2[] points, List<int> remaining, int prev, int current, int next)
    {
        Vector2 a = points[prev], b = points[current], c = points[next];
        if (Cross(b - a, c - b) <= 0f)
        {
            return false;
        }
        foreach (int other in remaining)
        {
            if (other != prev && other != current && other != next && Inside(points[other], a, b, c))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Points on an edge count as inside, so a corner touching the candidate ear blocks it.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
