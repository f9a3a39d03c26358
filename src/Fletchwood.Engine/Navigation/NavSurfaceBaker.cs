namespace Fletchwood.Engine;

/// <summary>
/// Turns a terrain, its obstacles and the bake settings into a <see cref="NavSurface"/>: samples the terrain
/// at every cell corner, marks steep, flooded or broken ground, keeps the agent radius clear of that ground,
/// of the obstacles and of the edge, and labels the connected pieces of what is left.
/// </summary>
internal static class NavSurfaceBaker
{
    public static NavSurface Bake(NavBakeSettings settings, Func<float, float, float> terrainHeight, IEnumerable<NavObstacle> obstacles)
    {
        ArgumentNullException.ThrowIfNull(terrainHeight);
        settings.Validate();
        float cell = settings.CellSize;
        int width = (int)MathF.Ceiling(settings.Size.X / cell);
        int depth = (int)MathF.Ceiling(settings.Size.Y / cell);
        float[] heights = SampleCorners(settings, terrainHeight, width, depth);
        bool[] badGround = MarkBadGround(settings, heights, width, depth);
        bool[] walkable = KeepClearOfBadGround(settings, badGround, width, depth);
        KeepInsideEdge(settings, walkable, width, depth);
        foreach (NavObstacle obstacle in obstacles)
        {
            KeepClearOf(obstacle, settings, walkable, width, depth);
        }
        int[] component = LabelComponents(walkable, width, depth);
        return new NavSurface(settings, width, depth, heights, walkable, component);
    }

    private static float[] SampleCorners(NavBakeSettings settings, Func<float, float, float> terrainHeight, int width, int depth)
    {
        float maxX = settings.Min.X + settings.Size.X;
        float maxZ = settings.Min.Y + settings.Size.Y;
        var heights = new float[(width + 1) * (depth + 1)];
        for (int j = 0; j <= depth; j++)
        {
            float z = MathF.Min(settings.Min.Y + j * settings.CellSize, maxZ);
            for (int i = 0; i <= width; i++)
            {
                float x = MathF.Min(settings.Min.X + i * settings.CellSize, maxX);
                heights[j * (width + 1) + i] = terrainHeight(x, z);
            }
        }
        return heights;
    }

    /// <summary>Cells too steep to climb, below the water line, or where the terrain gave no height.</summary>
    private static bool[] MarkBadGround(NavBakeSettings settings, float[] heights, int width, int depth)
    {
        var bad = new bool[width * depth];
        int row = width + 1;
        float tanMax = MathF.Tan(settings.MaxSlope * Mathf.Deg2Rad);
        float maxGradientSquared = settings.MaxSlope >= 90f ? float.PositiveInfinity : tanMax * tanMax;
        float twoCells = 2f * settings.CellSize;
        for (int j = 0; j < depth; j++)
        {
            for (int i = 0; i < width; i++)
            {
                int corner = j * row + i;
                float h00 = heights[corner];
                float h10 = heights[corner + 1];
                float h01 = heights[corner + row];
                float h11 = heights[corner + row + 1];
                float gx = (h10 - h00 + h11 - h01) / twoCells;
                float gz = (h01 - h00 + h11 - h10) / twoCells;
                float centre = (h00 + h10 + h01 + h11) * 0.25f;
                float gradientSquared = gx * gx + gz * gz;
                // A non-finite corner makes the gradient NaN, which fails this test and marks the cell.
                bad[j * width + i] = !(gradientSquared <= maxGradientSquared) || centre < settings.MinWalkableHeight;
            }
        }
        return bad;
    }

    /// <summary>
    /// Walkable cells are those whose centre lies more than the agent radius from bad ground. Bad ground
    /// fills its cells to their sides, half a cell from their centres, hence the extra half cell.
    /// </summary>
    private static bool[] KeepClearOfBadGround(NavBakeSettings settings, bool[] bad, int width, int depth)
    {
        var walkable = new bool[bad.Length];
        if (Array.IndexOf(bad, true) < 0)
        {
            Array.Fill(walkable, true);
            return walkable;
        }
        double[] squared = DistanceField.SquaredDistances(bad, width, depth);
        double clearance = settings.AgentRadius / settings.CellSize + 0.5;
        double clearanceSquared = clearance * clearance;
        for (int i = 0; i < walkable.Length; i++)
        {
            walkable[i] = squared[i] > clearanceSquared;
        }
        return walkable;
    }

    private static void KeepInsideEdge(NavBakeSettings settings, bool[] walkable, int width, int depth)
    {
        float maxX = settings.Min.X + settings.Size.X;
        float maxZ = settings.Min.Y + settings.Size.Y;
        for (int j = 0; j < depth; j++)
        {
            float z = settings.Min.Y + (j + 0.5f) * settings.CellSize;
            float edgeZ = MathF.Min(z - settings.Min.Y, maxZ - z);
            for (int i = 0; i < width; i++)
            {
                float x = settings.Min.X + (i + 0.5f) * settings.CellSize;
                float edge = MathF.Min(edgeZ, MathF.Min(x - settings.Min.X, maxX - x));
                if (!(edge > settings.AgentRadius))
                {
                    walkable[j * width + i] = false;
                }
            }
        }
    }

    /// <summary>Marks every cell whose centre is within the agent radius of the obstacle (or inside it).</summary>
    private static void KeepClearOf(NavObstacle obstacle, NavBakeSettings settings, bool[] walkable, int width, int depth)
    {
        obstacle.GetBounds(out Vector2 min, out Vector2 max);
        float radius = settings.AgentRadius;
        float cell = settings.CellSize;
        int i0 = Math.Max(0, (int)MathF.Floor((min.X - radius - settings.Min.X) / cell));
        int i1 = Math.Min(width - 1, (int)MathF.Floor((max.X + radius - settings.Min.X) / cell));
        int j0 = Math.Max(0, (int)MathF.Floor((min.Y - radius - settings.Min.Y) / cell));
        int j1 = Math.Min(depth - 1, (int)MathF.Floor((max.Y + radius - settings.Min.Y) / cell));
        for (int j = j0; j <= j1; j++)
        {
            float z = settings.Min.Y + (j + 0.5f) * cell;
            for (int i = i0; i <= i1; i++)
            {
                int index = j * width + i;
                if (walkable[index] && obstacle.SignedDistance(settings.Min.X + (i + 0.5f) * cell, z) <= radius)
                {
                    walkable[index] = false;
                }
            }
        }
    }

    /// <summary>
    /// Numbers the connected pieces of walkable ground. Paths step to all eight neighbours but never cut a
    /// corner, so two cells meeting only at a corner are joined exactly when a side neighbour joins them: the
    /// pieces are those of side-to-side contact.
    /// </summary>
    private static int[] LabelComponents(bool[] walkable, int width, int depth)
    {
        var component = new int[walkable.Length];
        Array.Fill(component, -1);
        var queue = new int[walkable.Length];
        int next = 0;
        for (int seed = 0; seed < walkable.Length; seed++)
        {
            if (!walkable[seed] || component[seed] >= 0)
            {
                continue;
            }
            int head = 0;
            int tail = 0;
            queue[tail++] = seed;
            component[seed] = next;
            while (head < tail)
            {
                int cell = queue[head++];
                int i = cell % width;
                int j = cell / width;
                if (i > 0)
                {
                    Join(cell - 1);
                }
                if (i < width - 1)
                {
                    Join(cell + 1);
                }
                if (j > 0)
                {
                    Join(cell - width);
                }
                if (j < depth - 1)
                {
                    Join(cell + width);
                }
            }
            next++;

            void Join(int neighbour)
            {
                if (walkable[neighbour] && component[neighbour] < 0)
                {
                    component[neighbour] = next;
                    queue[tail++] = neighbour;
                }
            }
        }
        return component;
    }
}
