namespace Fletchwood.Game;

/// <summary>Ground meshes cut from a <see cref="IGround"/>: square tiles near the range and a ring of far hills.</summary>
public static class TerrainArt
{
    private const float SkirtDepth = 1.5f;

    /// <summary>
    /// One square tile from (<paramref name="x0"/>, <paramref name="z0"/>), <paramref name="size"/> a side, in cells of
    /// <paramref name="cellSize"/>; <paramref name="shadeAt"/> darkens the ground under trees (0..1). Cells outside
    /// <paramref name="maxRadius"/> are left to the hills. A skirt hangs from the tile's edges, so that a
    /// neighbour drawn coarser or finer leaves no crack between them.
    /// </summary>
    public static Mesh Tile(IGround ground, float x0, float z0, float size, float cellSize, float maxRadius, Func<float, float, float> shadeAt)
    {
        var b = new MeshBuilder();
        int cells = (int)MathF.Round(size / cellSize);
        Color FaceColor(Vector3 center, Vector3 normal) => ground.FaceColor(center, normal, shadeAt(center.X, center.Z));
        bool Inside(int i, int j)
        {
            float cx = x0 + (i + 0.5f) * cellSize, cz = z0 + (j + 0.5f) * cellSize;
            return i >= 0 && j >= 0 && i < cells && j < cells && cx * cx + cz * cz <= maxRadius * maxRadius;
        }
        Vector3 Corner(int i, int j)
        {
            float x = x0 + i * cellSize, z = z0 + j * cellSize;
            return new Vector3(x, ground.Height(x, z), z);
        }
        for (int i = 0; i < cells; i++)
        {
            for (int j = 0; j < cells; j++)
            {
                if (!Inside(i, j))
                {
                    continue;
                }
                b.AddHeightField(new Vector3(x0 + i * cellSize, 0f, z0 + j * cellSize), cellSize, 1, 1, ground.Height, FaceColor);
                // Skirts on the tile's own outer edges, facing out of the tile.
                if (i == 0)
                {
                    AddSkirt(b, Corner(i, j), Corner(i, j + 1), FaceColor);
                }
                if (i == cells - 1)
                {
                    AddSkirt(b, Corner(i + 1, j + 1), Corner(i + 1, j), FaceColor);
                }
                if (j == 0)
                {
                    AddSkirt(b, Corner(i + 1, j), Corner(i, j), FaceColor);
                }
                if (j == cells - 1)
                {
                    AddSkirt(b, Corner(i, j + 1), Corner(i + 1, j + 1), FaceColor);
                }
            }
        }
        return b.ToMesh("ground tile");
    }

    // A strip hanging from the edge from → to, facing the side cross(to − from, up) points to.
    private static void AddSkirt(MeshBuilder b, Vector3 from, Vector3 to, Func<Vector3, Vector3, Color> faceColor)
    {
        Vector3 down = new(0f, -SkirtDepth, 0f);
        Color color = Palette.Brighten(faceColor((from + to) * 0.5f, Vector3.UnitY), -0.1f);
        b.AddQuad(from + down, to + down, to, from, color);
    }

    /// <summary>
    /// The far country: a ring from <paramref name="innerRadius"/> outwards on the same ground, in rings that widen
    /// with distance, sunk slightly so that the near tiles cover it where the two overlap. It comes in
    /// <paramref name="sectors"/> slices around the centre, so that the slices out of view can be culled.
    /// </summary>
    public static Mesh[] FarHills(IGround ground, float innerRadius, float outerRadius, int sectors, int segmentsPerSector, int rings)
    {
        int segments = sectors * segmentsPerSector;
        Vector3 Point(int ring, int segment)
        {
            float r = innerRadius * MathF.Pow(outerRadius / innerRadius, ring / (float)rings);
            float angle = segment * MathF.Tau / segments;
            float x = MathF.Sin(angle) * r, z = MathF.Cos(angle) * r;
            return new Vector3(x, ground.Height(x, z) - 0.8f, z);
        }
        var slices = new Mesh[sectors];
        for (int sector = 0; sector < sectors; sector++)
        {
            var b = new MeshBuilder();
            for (int j = 0; j < rings; j++)
            {
                for (int i = sector * segmentsPerSector; i < (sector + 1) * segmentsPerSector; i++)
                {
                    // a → d runs outwards and a → b with the angle, so cross(d − a, b − a) points up.
                    Vector3 a = Point(j, i), bb = Point(j, i + 1), c = Point(j + 1, i + 1), d = Point(j + 1, i);
                    b.AddTriangle(a, d, c, ground.FaceColor((a + c + d) / 3f, Vector3.Cross(d - a, c - a).Normalized(), 0f));
                    b.AddTriangle(a, c, bb, ground.FaceColor((a + bb + c) / 3f, Vector3.Cross(c - a, bb - a).Normalized(), 0f));
                }
            }
            slices[sector] = b.ToMesh($"far hills {sector + 1}");
        }
        return slices;
    }
}
