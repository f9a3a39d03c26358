namespace Fletchwood.Engine;

/// <summary>
/// The shapes an image is made of: the patches of its sprite (one, or nine when sliced), and the part of them
/// a fill amount leaves, as convex polygons with texture coordinates.
/// </summary>
public static class ImageGeometry
{
    /// <summary>A rectangle in local units with the texture coordinates of its lower left and upper right corners.</summary>
    public readonly record struct Patch(Rect Rect, Vector2 UVMin, Vector2 UVMax)
    {
        /// <summary>The texture coordinates at a local point (the patch maps position to texture linearly).</summary>
        public Vector2 UVAt(Vector2 point)
        {
            Vector2 t = new(
                Rect.Width > 0f ? (point.X - Rect.X) / Rect.Width : 0f,
                Rect.Height > 0f ? (point.Y - Rect.Y) / Rect.Height : 0f);
            return UVMin + (UVMax - UVMin) * t;
        }
    }

    /// <summary>The largest rectangle of <paramref name="aspect"/> (width over height) inside <paramref name="rect"/>, placed by <paramref name="pivot"/>.</summary>
    public static Rect FitAspect(Rect rect, float aspect, Vector2 pivot)
    {
        if (aspect <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }
        float width = rect.Width, height = rect.Height;
        if (width / height > aspect)
        {
            width = height * aspect;
        }
        else
        {
            height = width / aspect;
        }
        float x = rect.X + (rect.Width - width) * pivot.X;
        float y = rect.Y + (rect.Height - height) * pivot.Y;
        return new Rect(x, y, width, height);
    }

    /// <summary>
    /// The sprite over the whole of <paramref name="rect"/> in its own proportions: the part of it that would stand
    /// out of the rectangle is cut off, evenly on both sides (as a backdrop covers a window of any shape).
    /// </summary>
    public static Patch Cover(Rect rect, Sprite sprite)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return Simple(rect, sprite);
        }
        float shown = rect.Width / rect.Height / sprite.Aspect;
        // Wider than the sprite: all its width, part of its height; narrower: the other way round.
        Vector2 size = shown > 1f ? new Vector2(1f, 1f / shown) : new Vector2(shown, 1f);
        Vector2 min = (Vector2.One - size) / 2f;
        return new Patch(rect, sprite.UV(min), sprite.UV(min + size));
    }

    /// <summary>The whole sprite over <paramref name="rect"/> (no sprite: texture coordinates 0..1).</summary>
    public static Patch Simple(Rect rect, Sprite? sprite) =>
        sprite is null
            ? new Patch(rect, Vector2.Zero, Vector2.One)
            : new Patch(rect, sprite.UV(Vector2.Zero), sprite.UV(Vector2.One));

    /// <summary>
    /// Nine patches: the sprite's borders, times <paramref name="borderScale"/> local units per texture pixel, keep
    /// their size; borders that do not fit the rectangle shrink together. Empty patches are left out, and so is the
    /// middle when <paramref name="fillCenter"/> is off.
    /// </summary>
    public static void Sliced(Rect rect, Sprite sprite, float borderScale, bool fillCenter, List<Patch> patches)
    {
        Vector4 b = sprite.Border * borderScale;
        float left = b.X, bottom = b.Y, right = b.Z, top = b.W;
        if (left + right > rect.Width && left + right > 0f)
        {
            float k = rect.Width / (left + right);
            left *= k;
            right *= k;
        }
        if (bottom + top > rect.Height && bottom + top > 0f)
        {
            float k = rect.Height / (bottom + top);
            bottom *= k;
            top *= k;
        }
        Span<float> xs = stackalloc float[] { rect.X, rect.X + left, rect.XMax - right, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.Y, rect.Y + bottom, rect.YMax - top, rect.YMax };
        Vector2 region = sprite.Region.Size;
        Span<float> us = stackalloc float[] { 0f, sprite.Border.X / region.X, 1f - sprite.Border.Z / region.X, 1f };
        Span<float> vs = stackalloc float[] { 0f, sprite.Border.Y / region.Y, 1f - sprite.Border.W / region.Y, 1f };
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (!fillCenter && row == 1 && col == 1)
                {
                    continue;
                }
                Rect cell = Rect.FromMinMax(new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]));
                if (cell.Width <= 1e-4f || cell.Height <= 1e-4f)
                {
                    continue;
                }
                patches.Add(new Patch(cell, sprite.UV(new Vector2(us[col], vs[row])), sprite.UV(new Vector2(us[col + 1], vs[row + 1]))));
            }
        }
    }

    /// <summary>
    /// The convex regions of <paramref name="rect"/> that a fill of <paramref name="amount"/> covers, each with its
    /// corners counter-clockwise. Full and empty fills give no region: the caller draws all or nothing.
    /// </summary>
    public static void FillRegions(Rect rect, FillMethod method, int origin, float amount, bool clockwise, List<Vector2[]> regions)
    {
        amount = Mathf.Clamp01(amount);
        if (amount <= 0f || amount >= 1f)
        {
            return;
        }
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float w = rect.Width * amount;
                float x0 = origin == 1 ? rect.XMax - w : rect.X;
                regions.Add(Box(new Rect(x0, rect.Y, w, rect.Height)));
                break;
            }
            case FillMethod.Vertical:
            {
                float h = rect.Height * amount;
                float y0 = origin == 1 ? rect.YMax - h : rect.Y;
                regions.Add(Box(new Rect(rect.X, y0, rect.Width, h)));
                break;
            }
            default:
            {
                float startAngle = (origin & 3) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
                float sweep = 360f * amount;
                float from = clockwise ? startAngle - sweep : startAngle;
                // A wedge wider than half a turn is not convex: split it in two.
                if (sweep > 180f)
                {
                    regions.Add(Wedge(rect, from, from + 180f));
                    regions.Add(Wedge(rect, from + 180f, from + sweep));
                }
                else
                {
                    regions.Add(Wedge(rect, from, from + sweep));
                }
                break;
            }
        }
    }

    private static Vector2[] Box(Rect r) => new[] { r.Min, new Vector2(r.XMax, r.Y), r.Max, new Vector2(r.X, r.YMax) };

    // The pie slice from angle a0 to a1 (degrees, counter-clockwise, a1 - a0 <= 180) of the rectangle's centre,
    // measured in the rectangle's normalised space so that 45 degrees meets a corner.
    private static Vector2[] Wedge(Rect rect, float a0, float a1)
    {
        var points = new List<Vector2> { new(0.5f, 0.5f), BoundaryPoint(a0) };
        float firstCorner = MathF.Floor((a0 - 45f) / 90f) * 90f + 45f + 90f;
        for (float corner = firstCorner; corner < a1 - 1e-3f; corner += 90f)
        {
            if (corner > a0 + 1e-3f)
            {
                points.Add(BoundaryPoint(corner));
            }
        }
        points.Add(BoundaryPoint(a1));
        var result = new Vector2[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            result[i] = rect.PointAt(points[i]);
        }
        return result;
    }

    private static Vector2 BoundaryPoint(float degrees)
    {
        float r = degrees * Mathf.Deg2Rad;
        Vector2 d = new(MathF.Cos(r), MathF.Sin(r));
        float reach = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f) + d * reach;
    }

    /// <summary>
    /// The part of a rectangle inside a convex polygon (counter-clockwise), as a convex polygon; empty when
    /// they do not meet (Sutherland–Hodgman).
    /// </summary>
    public static List<Vector2> ClipRect(Rect rect, ReadOnlySpan<Vector2> convex)
    {
        var subject = new List<Vector2> { rect.Min, new(rect.XMax, rect.Y), rect.Max, new(rect.X, rect.YMax) };
        var next = new List<Vector2>();
        for (int e = 0; e < convex.Length && subject.Count > 0; e++)
        {
            Vector2 a = convex[e];
            Vector2 b = convex[(e + 1) % convex.Length];
            next.Clear();
            for (int i = 0; i < subject.Count; i++)
            {
                Vector2 p = subject[i];
                Vector2 q = subject[(i + 1) % subject.Count];
                float dp = Side(a, b, p);
                float dq = Side(a, b, q);
                if (dp >= 0f)
                {
                    next.Add(p);
                }
                if ((dp >= 0f) != (dq >= 0f))
                {
                    next.Add(p + (q - p) * (dp / (dp - dq)));
                }
            }
            (subject, next) = (next, subject);
        }
        return subject;
    }

    // Positive on the left of a → b (inside a counter-clockwise polygon).
    private static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    /// <summary>Area of a polygon (positive when counter-clockwise).</summary>
    public static float Area(IReadOnlyList<Vector2> polygon)
    {
        float sum = 0f;
        for (int i = 0; i < polygon.Count; i++)
        {
            Vector2 p = polygon[i];
            Vector2 q = polygon[(i + 1) % polygon.Count];
            sum += p.X * q.Y - q.X * p.Y;
        }
        return sum / 2f;
    }
}
