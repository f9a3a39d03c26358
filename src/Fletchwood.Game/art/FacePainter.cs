namespace Fletchwood.Game;

/// <summary>Recolours the faces of a flat-shaded mesh, one colour per triangle, from its centre and normal.</summary>
public static class FacePainter
{
    /// <summary>
    /// Gives every triangle the colour <paramref name="paint"/> picks from its centre, normal, index and current
    /// colour. Corners shared by two triangles (a flat quad) take the later triangle's colour.
    /// </summary>
    public static void Paint(Mesh mesh, Func<Vector3, Vector3, int, Color, Color> paint)
    {
        Color[] colors = mesh.Colors ?? Enumerable.Repeat(Color.White, mesh.VertexCount).ToArray();
        Vector3[] v = mesh.Vertices;
        int[] t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            Vector3 normal = Vector3.Cross(b - a, c - a).Normalized();
            Color color = paint((a + b + c) / 3f, normal, i / 3, colors[t[i]]);
            colors[t[i]] = colors[t[i + 1]] = colors[t[i + 2]] = color;
        }
        mesh.SetData(mesh.Vertices, mesh.Normals, colors, mesh.Uv, mesh.Triangles);
    }

    /// <summary>Lightens or darkens each face at random by up to <paramref name="amount"/>, for a hand-made look.</summary>
    public static void Vary(Mesh mesh, int seed, float amount)
    {
        var noise = new ValueNoise(seed);
        Paint(mesh, (_, _, index, color) => Palette.Brighten(color, (noise.Hash(index, 7) * 2f - 1f) * amount));
    }
}
