namespace Fletchwood.Engine;

/// <summary>
/// The game's one random source. Integer ranges exclude the upper bound; float ranges include both bounds.
/// Seed it with <see cref="InitState"/> for a repeatable run.
/// </summary>
public static class Random
{
    private static System.Random _source = new();

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public static void InitState(int seed) => _source = new System.Random(seed);

    /// <summary>An integer with <paramref name="minInclusive"/> ≤ n &lt; <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _source.Next(minInclusive, maxExclusive);

    /// <summary>A float with <paramref name="minInclusive"/> ≤ f ≤ <paramref name="maxInclusive"/>.</summary>
    public static float Range(float minInclusive, float maxInclusive)
    {
        // Draw on [0, 1] inclusive so that both bounds can come up.
        double unit = _source.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(minInclusive + (maxInclusive - minInclusive) * Math.Min(unit, 1.0));
    }

    /// <summary>A float in 0..1, both included.</summary>
    public static float Value => Range(0f, 1f);

    /// <summary>A point inside the unit sphere.</summary>
    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f)
                {
                    return p;
                }
            }
        }
    }

    /// <summary>A point inside the unit circle.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f)
                {
                    return p;
                }
            }
        }
    }
}
