using System.Runtime.CompilerServices;

namespace Fletchwood.Game;

/// <summary>
/// Signed distances to the shapes the UI sprites are drawn from (negative inside), in pixels with y down.
/// Shapes combine by min (union), max (intersection) and max with the negation (cut-out).
/// </summary>
public static class Sdf
{
    // These run for every pixel of every sprite painted at start-up, before the runtime would get round to
    // optimising them: they are compiled optimised from the first call.
    /// <summary>A box centred on (cx, cy) with half sizes (hx, hy) and corner radius r.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float RoundedBox(float x, float y, float cx, float cy, float hx, float hy, float r)
    {
        r = MathF.Min(r, MathF.Min(hx, hy));
        float qx = MathF.Abs(x - cx) - hx + r;
        float qy = MathF.Abs(y - cy) - hy + r;
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Circle(float x, float y, float cx, float cy, float radius) =>
        MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - radius;

    /// <summary>A stroke of width 2·<paramref name="halfWidth"/> from (ax, ay) to (bx, by) with round ends.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Capsule(float x, float y, float ax, float ay, float bx, float by, float halfWidth)
    {
        float px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        float length2 = dx * dx + dy * dy;
        float t = length2 > 0f ? Mathf.Clamp01((px * dx + py * dy) / length2) : 0f;
        float ex = px - dx * t, ey = py - dy * t;
        return MathF.Sqrt(ex * ex + ey * ey) - halfWidth;
    }

    /// <summary>A closed polygon (any winding), rounded outwards by <paramref name="round"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Polygon(float x, float y, ReadOnlySpan<Vector2> points, float round = 0f)
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            Vector2 a = points[j], b = points[i];
            float dx = b.X - a.X, dy = b.Y - a.Y;
            float length2 = dx * dx + dy * dy;
            float t = length2 > 0f ? Mathf.Clamp01(((x - a.X) * dx + (y - a.Y) * dy) / length2) : 0f;
            float ex = x - a.X - dx * t, ey = y - a.Y - dy * t;
            best = MathF.Min(best, ex * ex + ey * ey);
            if ((a.Y > y) != (b.Y > y) && x < a.X + (y - a.Y) / (b.Y - a.Y) * dx)
            {
                inside = !inside;
            }
        }
        float d = MathF.Sqrt(best);
        return (inside ? -d : d) - round;
    }

    /// <summary>The corners of a star with <paramref name="tips"/> points, the first pointing up.</summary>
    public static Vector2[] Star(float cx, float cy, float outer, float inner, int tips = 5)
    {
        var points = new Vector2[tips * 2];
        for (int i = 0; i < points.Length; i++)
        {
            float angle = -MathF.PI / 2f + i * MathF.PI / tips;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(cx + MathF.Cos(angle) * r, cy + MathF.Sin(angle) * r);
        }
        return points;
    }

    /// <summary>A ring: the band of width 2·<paramref name="halfWidth"/> along the edge of a shape.</summary>
    public static float Outline(float d, float halfWidth) => MathF.Abs(d) - halfWidth;

    public static float Union(float a, float b) => MathF.Min(a, b);

    public static float Intersect(float a, float b) => MathF.Max(a, b);

    public static float Cut(float shape, float hole) => MathF.Max(shape, -hole);
}
