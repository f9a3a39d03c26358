namespace Fletchwood.Engine;

/// <summary>
/// Exact squared distances on a grid from every cell to the nearest marked cell, in cell units
/// (the two-pass lower-envelope method of Felzenszwalb and Huttenlocher, linear in the cell count).
/// </summary>
internal static class DistanceField
{
    private const double Far = 1e20;

    /// <summary>Squared distance from each cell of a <paramref name="width"/> × <paramref name="depth"/> grid to the nearest cell with <paramref name="marked"/> set.</summary>
    public static double[] SquaredDistances(bool[] marked, int width, int depth)
    {
        var field = new double[marked.Length];
        for (int i = 0; i < marked.Length; i++)
        {
            field[i] = marked[i] ? 0.0 : Far;
        }
        int longest = Math.Max(width, depth);
        var line = new double[longest];
        var result = new double[longest];
        var vertices = new int[longest];
        var bounds = new double[longest + 1];

        for (int i = 0; i < width; i++)
        {
            for (int j = 0; j < depth; j++)
            {
                line[j] = field[j * width + i];
            }
            Transform(line, depth, result, vertices, bounds);
            for (int j = 0; j < depth; j++)
            {
                field[j * width + i] = result[j];
            }
        }
        for (int j = 0; j < depth; j++)
        {
            Array.Copy(field, j * width, line, 0, width);
            Transform(line, width, result, vertices, bounds);
            Array.Copy(result, 0, field, j * width, width);
        }
        return field;
    }

    /// <summary>One-dimensional transform: result[q] = min over p of (q - p)² + f[p].</summary>
    private static void Transform(double[] f, int n, double[] result, int[] vertices, double[] bounds)
    {
        int k = 0;
        vertices[0] = 0;
        bounds[0] = double.NegativeInfinity;
        bounds[1] = double.PositiveInfinity;
        for (int q = 1; q < n; q++)
        {
            double s = Intersection(f, q, vertices[k]);
            while (s <= bounds[k])
            {
                k--;
                s = Intersection(f, q, vertices[k]);
            }
            k++;
            vertices[k] = q;
            bounds[k] = s;
            bounds[k + 1] = double.PositiveInfinity;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (bounds[k + 1] < q)
            {
                k++;
            }
            double d = q - vertices[k];
            result[q] = d * d + f[vertices[k]];
        }
    }

    private static double Intersection(double[] f, int q, int p) => (f[q] + (double)q * q - (f[p] + (double)p * p)) / (2.0 * q - 2.0 * p);
}
