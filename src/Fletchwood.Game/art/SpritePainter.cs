using System.Runtime.CompilerServices;

namespace Fletchwood.Game;

/// <summary>
/// A small raster canvas for drawing UI sprites in code: shapes given as signed distance functions are
/// filled with anti-aliased edges, painted with a colour or a gradient, and laid over what is there; soft
/// shadows fall off with the distance. The result becomes a <see cref="UITexture"/> whose transparent pixels
/// carry their neighbours' colour, so that smooth sampling shows no dark fringes.
/// </summary>
public sealed class SpritePainter
{
    /// <summary>A shape: signed distance in pixels (negative inside) at a pixel centre (y down).</summary>
    public delegate float Shape(float x, float y);

    /// <summary>A paint: the colour at a pixel centre.</summary>
    public delegate Color Paint(float x, float y);

    // Premultiplied colour, so that layering is plain arithmetic.
    private readonly float[] _r, _g, _b, _a;

    public SpritePainter(int width, int height)
    {
        Width = width;
        Height = height;
        _r = new float[width * height];
        _g = new float[width * height];
        _b = new float[width * height];
        _a = new float[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>A vertical gradient from <paramref name="top"/> at y0 to <paramref name="bottom"/> at y1.</summary>
    public static Paint Vertical(Color top, Color bottom, float y0, float y1) =>
        (_, y) => Color.Lerp(top, bottom, Mathf.InverseLerp(y0, y1, y));

    public static Paint Solid(Color color) => (_, _) => color;

    /// <summary>Fills a shape, with an edge one pixel soft (or <paramref name="softness"/> pixels).</summary>
    public void Fill(Shape shape, Paint paint, float softness = 1f) => FillRows(shape, paint, softness, 0, 0, Width, Height);

    public void Fill(Shape shape, Color color, float softness = 1f) => Fill(shape, Solid(color), softness);

    /// <summary>
    /// Fills a small shape that lies between <paramref name="min"/> and <paramref name="max"/>: only the pixels
    /// its soft edge can reach are visited, and the picture is the same as from <see cref="Fill(Shape, Color, float)"/>.
    /// </summary>
    public void FillWithin(Shape shape, Color color, float softness, Vector2 min, Vector2 max) =>
        FillWithin(shape, Solid(color), softness, min, max);

    /// <summary>As <see cref="FillWithin(Shape, Color, float, Vector2, Vector2)"/>, with a paint.</summary>
    public void FillWithin(Shape shape, Paint paint, float softness, Vector2 min, Vector2 max)
    {
        // Beyond the box by more than half the softness a pixel gets no paint; a whole softness is safe.
        int x0 = Math.Max(0, (int)MathF.Floor(min.X - softness)), y0 = Math.Max(0, (int)MathF.Floor(min.Y - softness));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(max.X + softness) + 1), y1 = Math.Min(Height, (int)MathF.Ceiling(max.Y + softness) + 1);
        FillRows(shape, paint, softness, x0, y0, x1, y1);
    }

    // Pictures at least this many pixels large are painted row by row on all cores: the rows are independent,
    // so the picture is the same, and the pictures on the way to the first screen come sooner.
    private const int ParallelArea = 128 * 128;

    private void FillRows(Shape shape, Paint paint, float softness, int x0, int y0, int x1, int y1)
    {
        if ((x1 - x0) * (y1 - y0) >= ParallelArea)
        {
            Parallel.For(y0, y1, y => FillRow(shape, paint, softness, y, x0, x1));
            return;
        }
        for (int y = y0; y < y1; y++)
        {
            FillRow(shape, paint, softness, y, x0, x1);
        }
    }

    // The pixel loops run at start-up, before the runtime would get round to optimising them: they are
    // compiled optimised from the first call.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FillRow(Shape shape, Paint paint, float softness, int y, int x0, int x1)
    {
        for (int x = x0; x < x1; x++)
        {
            float px = x + 0.5f, py = y + 0.5f;
            float coverage = Mathf.Clamp01(0.5f - shape(px, py) / softness);
            if (coverage > 0f)
            {
                Over(y * Width + x, paint(px, py), coverage);
            }
        }
    }

    /// <summary>A shadow of a shape: full inside, fading out over <paramref name="blur"/> pixels beyond its edge.</summary>
    public void Shadow(Shape shape, Color color, float blur)
    {
        if (Width * Height >= ParallelArea)
        {
            Parallel.For(0, Height, y => ShadowRow(shape, color, blur, y));
            return;
        }
        for (int y = 0; y < Height; y++)
        {
            ShadowRow(shape, color, blur, y);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ShadowRow(Shape shape, Color color, float blur, int y)
    {
        for (int x = 0; x < Width; x++)
        {
            float d = shape(x + 0.5f, y + 0.5f);
            float t = Mathf.Clamp01(1f - (d + blur * 0.25f) / blur);
            float coverage = t * t * (3f - 2f * t);
            if (coverage > 0f)
            {
                Over(y * Width + x, color, coverage);
            }
        }
    }

    private void Over(int i, Color c, float coverage)
    {
        float a = c.A * coverage;
        float keep = 1f - a;
        _r[i] = c.R * a + _r[i] * keep;
        _g[i] = c.G * a + _g[i] * keep;
        _b[i] = c.B * a + _b[i] * keep;
        _a[i] = a + _a[i] * keep;
    }

    /// <summary>The drawing as a texture (straight alpha, edge colours bled into the clear pixels).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public UITexture ToTexture(string name)
    {
        int n = Width * Height;
        var rgb = new float[n * 3];
        var known = new bool[n];
        for (int i = 0; i < n; i++)
        {
            if (_a[i] > 1e-4f)
            {
                rgb[i * 3] = _r[i] / _a[i];
                rgb[i * 3 + 1] = _g[i] / _a[i];
                rgb[i * 3 + 2] = _b[i] / _a[i];
                known[i] = true;
            }
        }
        BleedEdges(rgb, known, passes: 4);
        var pixels = new byte[n * 4];
        for (int i = 0; i < n; i++)
        {
            pixels[i * 4] = ToByte(rgb[i * 3]);
            pixels[i * 4 + 1] = ToByte(rgb[i * 3 + 1]);
            pixels[i * 4 + 2] = ToByte(rgb[i * 3 + 2]);
            pixels[i * 4 + 3] = ToByte(_a[i]);
        }
        return new UITexture(name, Width, Height, pixels);
    }

    // Gives clear pixels next to drawn ones the average colour of those neighbours, a few pixels deep.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BleedEdges(float[] rgb, bool[] known, int passes)
    {
        var next = new List<int>();
        for (int pass = 0; pass < passes; pass++)
        {
            next.Clear();
            for (int y = 0; y < Height; y++)
            {
                for (int x = 0; x < Width; x++)
                {
                    int i = y * Width + x;
                    if (known[i])
                    {
                        continue;
                    }
                    float r = 0f, g = 0f, b = 0f;
                    int count = 0;
                    for (int dy = -1; dy <= 1; dy++)
                    {
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            if (nx < 0 || ny < 0 || nx >= Width || ny >= Height || !known[ny * Width + nx])
                            {
                                continue;
                            }
                            int j = ny * Width + nx;
                            r += rgb[j * 3];
                            g += rgb[j * 3 + 1];
                            b += rgb[j * 3 + 2];
                            count++;
                        }
                    }
                    if (count > 0)
                    {
                        rgb[i * 3] = r / count;
                        rgb[i * 3 + 1] = g / count;
                        rgb[i * 3 + 2] = b / count;
                        next.Add(i);
                    }
                }
            }
            foreach (int i in next)
            {
                known[i] = true;
            }
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
