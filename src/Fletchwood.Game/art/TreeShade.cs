namespace Fletchwood.Game;

/// <summary>How much the crowns of nearby trees darken the ground at a point, a cheap stand-in for shadows.</summary>
public sealed class TreeShade
{
    private const float Cell = 8f;
    private readonly Dictionary<(int, int), List<(Vector3 Position, float Radius)>> _grid = new();

    /// <param name="trees">Each tree's foot and crown radius.</param>
    public TreeShade(IEnumerable<(Vector3 Position, float Radius)> trees)
    {
        foreach (var tree in trees)
        {
            var key = ((int)MathF.Floor(tree.Position.X / Cell), (int)MathF.Floor(tree.Position.Z / Cell));
            if (!_grid.TryGetValue(key, out var list))
            {
                _grid[key] = list = new List<(Vector3, float)>();
            }
            list.Add(tree);
        }
    }

    /// <summary>0 in the open up to 1 at a trunk.</summary>
    public float At(float x, float z)
    {
        int cx = (int)MathF.Floor(x / Cell), cz = (int)MathF.Floor(z / Cell);
        float shade = 0f;
        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dz = -1; dz <= 1; dz++)
            {
                if (!_grid.TryGetValue((cx + dx, cz + dz), out var list))
                {
                    continue;
                }
                foreach ((Vector3 p, float radius) in list)
                {
                    float d = MathF.Sqrt((p.X - x) * (p.X - x) + (p.Z - z) * (p.Z - z));
                    shade = MathF.Max(shade, 1f - Mathf.SmoothStep(0f, 1f, d / (radius * 1.4f)));
                }
            }
        }
        return shade;
    }
}
