/*
 * Measures how far a ground point lies from a polygon's edge, negative inside, by taking the
 * nearest edge and counting edge crossings in one pass over points checked at construction.
 */
namespace Fletchwood.Engine;

/// <summary>The inside of a closed outline on the ground plane (even-odd rule, so a ring outline leaves its hole out).</summary>
internal sealed class AreaObstacle : NavObstacle
{
    private readonly Vector2[] _outline;

    public AreaObstacle(Vector2[] outline)
    {
        if (outline.Length < 3)
        {
            throw new ArgumentException($"An area outline needs at least 3 points, not {outline.Length}.");
        }
        foreach (Vector2 point in outline)
        {
            if (!float.IsFinite(point.X) || !float.IsFinite(point.Y))
            {
                throw new ArgumentException($"An area outline holds a point that is not finite: {point}.");
            }
        }
        // The array is kept without a copy, so changing it later would bypass the checks above.
        _outline = outline;
    }

    internal override float SignedDistance(float x, float z)
    {
        var p = new Vector2(x, z);
        float nearestSquared = float.PositiveInfinity;
        bool inside = false;
        // j trails i and starts at the last point, which closes the outline.
        for (int i = 0, j = _outline.Length - 1; i < _outline.Length; j = i++)
        {
            Vector2 a = _outline[j];
            Vector2 b = _outline[i];
            Vector2 edge = b - a;
            // The floor on the squared length avoids 0/0 when two neighbouring points coincide.
            float t = Mathf.Clamp01(Vector2.Dot(p - a, edge) / MathF.Max(edge.LengthSquared(), 1e-12f));
            nearestSquared = MathF.Min(nearestSquared, Vector2.DistanceSquared(p, a + edge * t));
            // Comparing one end strictly counts a shared corner once and skips level edges, so the
            // division never meets zero. For a square from (0,0) to (4,4), point (1,2) crosses
            // only the edge at x = 4, giving -1.
            if ((a.Y > z) != (b.Y > z) && x < a.X + (z - a.Y) / (b.Y - a.Y) * edge.X)
            {
                inside = !inside;
            }
        }
        float distance = MathF.Sqrt(nearestSquared);
        return inside ? -distance : distance;
    }

    internal override void GetBounds(out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.PositiveInfinity);
        max = new Vector2(float.NegativeInfinity);
        foreach (Vector2 point in _outline)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
    }
}
