namespace Fletchwood.Engine;

/// <summary>Cuts meshes into parts small enough for 16-bit vertex indices.</summary>
public static class MeshSplitter
{
    /// <summary>The most vertices a part may have when its indices are 16-bit.</summary>
    public const int MaxVertices16 = 65535;

    /// <summary>
    /// The mesh itself when it has at most <paramref name="maxVertices"/> vertices, else parts that together hold
    /// every triangle once, in order, each with at most that many vertices.
    /// </summary>
    public static IReadOnlyList<Mesh> Split(Mesh mesh, int maxVertices = MaxVertices16)
    {
        if (maxVertices < 3)
        {
            throw new ArgumentOutOfRangeException(nameof(maxVertices), maxVertices, "A part holds at least one triangle.");
        }
        if (mesh.VertexCount <= maxVertices)
        {
            return new[] { mesh };
        }
        var parts = new List<Mesh>();
        var remap = new Dictionary<int, int>();
        var used = new List<int>();
        var triangles = new List<int>();
        int[] source = mesh.Triangles;
        for (int t = 0; t < source.Length; t += 3)
        {
            int fresh = 0;
            for (int k = 0; k < 3; k++)
            {
                if (!remap.ContainsKey(source[t + k]))
                {
                    fresh++;
                }
            }
            if (used.Count + fresh > maxVertices)
            {
                parts.Add(MakePart(mesh, used, triangles, parts.Count));
                remap.Clear();
                used.Clear();
                triangles.Clear();
            }
            for (int k = 0; k < 3; k++)
            {
                int index = source[t + k];
                if (!remap.TryGetValue(index, out int local))
                {
                    local = used.Count;
                    remap[index] = local;
                    used.Add(index);
                }
                triangles.Add(local);
            }
        }
        if (triangles.Count > 0)
        {
            parts.Add(MakePart(mesh, used, triangles, parts.Count));
        }
        return parts;
    }

    private static Mesh MakePart(Mesh mesh, List<int> used, List<int> triangles, int number)
    {
        var part = new Mesh($"{mesh.Name} part {number + 1}");
        part.SetData(
            used.Select(i => mesh.Vertices[i]).ToArray(),
            used.Select(i => mesh.Normals[i]).ToArray(),
            mesh.Colors is null ? null : used.Select(i => mesh.Colors[i]).ToArray(),
            mesh.Uv is null ? null : used.Select(i => mesh.Uv[i]).ToArray(),
            triangles.ToArray());
        return part;
    }
}
