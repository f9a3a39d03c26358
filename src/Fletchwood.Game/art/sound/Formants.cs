namespace Fletchwood.Game;

/// <summary>The resonances of a vocal tract shape: frequencies (Hz), bandwidths (Hz) and gains of three formants.</summary>
public readonly record struct Formants(double F1, double F2, double F3, double B1, double B2, double B3, double G1, double G2, double G3)
{
    public static readonly Formants A = new(750, 1200, 2550, 90, 110, 160, 1, 0.5, 0.25);
    public static readonly Formants E = new(580, 1800, 2550, 70, 100, 150, 1, 0.45, 0.3);
    public static readonly Formants I = new(400, 2050, 2700, 60, 100, 150, 1, 0.35, 0.3);
    public static readonly Formants O = new(480, 850, 2500, 70, 90, 150, 1, 0.45, 0.15);
    public static readonly Formants U = new(330, 750, 2400, 60, 90, 140, 1, 0.3, 0.1);

    /// <summary>The murmur of an "n" or "m": a low resonance and little above it.</summary>
    public static readonly Formants N = new(260, 1650, 2600, 60, 200, 250, 0.7, 0.08, 0.05);

    public static Formants Lerp(Formants a, Formants b, double x) => new(
        a.F1 + (b.F1 - a.F1) * x, a.F2 + (b.F2 - a.F2) * x, a.F3 + (b.F3 - a.F3) * x,
        a.B1 + (b.B1 - a.B1) * x, a.B2 + (b.B2 - a.B2) * x, a.B3 + (b.B3 - a.B3) * x,
        a.G1 + (b.G1 - a.G1) * x, a.G2 + (b.G2 - a.G2) * x, a.G3 + (b.G3 - a.G3) * x);

    /// <summary>Every frequency scaled, as for a smaller (above 1) or larger (below 1) throat.</summary>
    public Formants Scaled(double k) => this with { F1 = F1 * k, F2 = F2 * k, F3 = F3 * k, B1 = B1 * k, B2 = B2 * k, B3 = B3 * k };

    /// <summary>The shape at time <paramref name="t"/> of a path through (time, shape) points.</summary>
    public static Formants Along(double t, params ReadOnlySpan<(double Time, Formants Shape)> path)
    {
        if (t <= path[0].Time)
        {
            return path[0].Shape;
        }
        for (int i = 1; i < path.Length; i++)
        {
            if (t <= path[i].Time)
            {
                double x = (t - path[i - 1].Time) / (path[i].Time - path[i - 1].Time);
                return Lerp(path[i - 1].Shape, path[i].Shape, x * x * (3 - 2 * x));
            }
        }
        return path[^1].Shape;
    }
}
