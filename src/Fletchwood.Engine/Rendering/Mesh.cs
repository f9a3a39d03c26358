namespace Fletchwood.Engine;

/// <summary>
/// Triangle geometry: positions, normals, optional vertex colours and texture coordinates, and triangle
/// indices, in the object's local space. A triangle's front is the side its normal
/// cross(b − a, c − a) points to; in the game's left-handed world that is the side from which its corners
/// run clockwise. Hosts upload a mesh once and again whenever <see cref="Version"/> moves.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    public Vector3[] Vertices { get; private set; } = Array.Empty<Vector3>();

    public Vector3[] Normals { get; private set; } = Array.Empty<Vector3>();

    /// <summary>One colour per vertex, or null for white.</summary>
    public Color[]? Colors { get; private set; }

    /// <summary>One texture coordinate per vertex (0,0 = the texture's bottom left), or null.</summary>
    public Vector2[]? Uv { get; private set; }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles { get; private set; } = Array.Empty<int>();

    /// <summary>The box around the vertices, in local space.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Moves on every change of the data, so that hosts know when to upload again.</summary>
    public int Version { get; private set; }

    public int VertexCount => Vertices.Length;

    public int TriangleCount => Triangles.Length / 3;

    /// <summary>Replaces all the data at once; the arrays are kept, not copied.</summary>
    /// <exception cref="ArgumentException">The arrays do not fit together.</exception>
    public void SetData(Vector3[] vertices, Vector3[] normals, Color[]? colors, Vector2[]? uv, int[] triangles)
    {
        if (normals.Length != vertices.Length)
        {
            throw new ArgumentException($"Mesh '{Name}': {normals.Length} normals for {vertices.Length} vertices.", nameof(normals));
        }
        if (colors is not null && colors.Length != vertices.Length)
        {
            throw new ArgumentException($"Mesh '{Name}': {colors.Length} colours for {vertices.Length} vertices.", nameof(colors));
        }
        if (uv is not null && uv.Length != vertices.Length)
        {
            throw new ArgumentException($"Mesh '{Name}': {uv.Length} texture coordinates for {vertices.Length} vertices.", nameof(uv));
        }
        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{Name}': {triangles.Length} indices do not make whole triangles.", nameof(triangles));
        }
        foreach (int index in triangles)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new ArgumentException($"Mesh '{Name}': index {index} is outside its {vertices.Length} vertices.", nameof(triangles));
            }
        }
        Vertices = vertices;
        Normals = normals;
        Colors = colors;
        Uv = uv;
        Triangles = triangles;
        IsDataReleased = false;
        RecalculateBounds();
        Version++;
    }

    /// <summary>
    /// True after <see cref="ReleaseData"/>, until new data is set: the arrays are empty and only the host's
    /// uploaded copy holds the triangles.
    /// </summary>
    public bool IsDataReleased { get; private set; }

    /// <summary>
    /// Lets go of the arrays of a mesh that a host has uploaded and that nothing reads again (merged static
    /// geometry), to free their memory. <see cref="Bounds"/> and <see cref="Version"/> stay, so the upload stays
    /// current; the counts read 0 from then on.
    /// </summary>
    public void ReleaseData()
    {
        Vertices = Array.Empty<Vector3>();
        Normals = Array.Empty<Vector3>();
        Colors = null;
        Uv = null;
        Triangles = Array.Empty<int>();
        IsDataReleased = true;
    }

    /// <summary>Tells hosts that the arrays were changed in place.</summary>
    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
    }

    public void RecalculateBounds() => Bounds = Bounds.Enclosing(Vertices);

    /// <summary>Smooth normals: each vertex gets the area-weighted mean of the faces that use it.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Vertices.Length];
        for (int i = 0; i < Triangles.Length; i += 3)
        {
            int a = Triangles[i], b = Triangles[i + 1], c = Triangles[i + 2];
            Vector3 face = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (int i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].Normalized();
        }
        Normals = normals;
        Version++;
    }

    public override string ToString() => $"Mesh '{Name}' ({VertexCount} vertices, {TriangleCount} triangles)";
}
