namespace Fletchwood.Game;

/// <summary>Smooth value noise for the procedural art: the same seed and point always give the same value.</summary>
public sealed class ValueNoise
{
    private readonly int _seed;

    public ValueNoise(int seed) => _seed = seed;

    /// <summary>Noise in 0..1 that varies smoothly over about one unit.</summary>
    public float Value(float x, float y)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        float sx = fx * fx * (3f - 2f * fx), sy = fy * fy * (3f - 2f * fy);
        float a = Hash(ix, iy), b = Hash(ix + 1, iy), c = Hash(ix, iy + 1), d = Hash(ix + 1, iy + 1);
        return Mathf.LerpUnclamped(Mathf.LerpUnclamped(a, b, sx), Mathf.LerpUnclamped(c, d, sx), sy);
    }

    /// <summary>Several octaves of <see cref="Value"/>, each twice as fine and half as strong, in 0..1.</summary>
    public float Fractal(float x, float y, int octaves)
    {
        float sum = 0f, amplitude = 1f, total = 0f;
        for (int i = 0; i < octaves; i++)
        {
            sum += Value(x, y) * amplitude;
            total += amplitude;
            // Offsetting each octave keeps their grids from lining up.
            x = x * 2f + 17.13f;
            y = y * 2f + 5.71f;
            amplitude *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>
    /// Like <see cref="Fractal"/>, but repeating every <paramref name="period"/> units (a whole number) along both
    /// axes, so that a picture made from it tiles seamlessly.
    /// </summary>
    public float FractalTiled(float x, float y, int period, int octaves)
    {
        float sum = 0f, amplitude = 1f, total = 0f;
        for (int i = 0; i < octaves; i++)
        {
            sum += TiledValue(x, y, period, i) * amplitude;
            total += amplitude;
            x *= 2f;
            y *= 2f;
            period *= 2;
            amplitude *= 0.5f;
        }
        return sum / total;
    }

    private float TiledValue(float x, float y, int period, int octave)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        float sx = fx * fx * (3f - 2f * fx), sy = fy * fy * (3f - 2f * fy);
        int x0 = Wrap(ix, period), x1 = Wrap(ix + 1, period), y0 = Wrap(iy, period) + octave * 7919, y1 = Wrap(iy + 1, period) + octave * 7919;
        float a = Hash(x0, y0), b = Hash(x1, y0), c = Hash(x0, y1), d = Hash(x1, y1);
        return Mathf.LerpUnclamped(Mathf.LerpUnclamped(a, b, sx), Mathf.LerpUnclamped(c, d, sx), sy);
    }

    private static int Wrap(int i, int period) => ((i % period) + period) % period;

    /// <summary>A value in 0..1 that depends only on the integer point and the seed.</summary>
    public float Hash(int x, int y)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + _seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }
}
