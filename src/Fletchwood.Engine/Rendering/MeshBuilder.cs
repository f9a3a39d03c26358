namespace Fletchwood.Engine;

/// <summary>
/// Collects triangles into a <see cref="Mesh"/>. Everything added passes through <see cref="Transform"/>
/// first, so parts can be placed, turned and scaled; a mirroring transform keeps fronts facing out. Faces
/// are flat-shaded: each triangle gets its own corners and normal, which gives the low-poly look. The shape
/// helpers (boxes, cylinders and cones, spheres, height fields, rings, extrusions) are in the second part of
/// this class.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<int> _indices = new();
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private Matrix4x4 _normalTransform = Matrix4x4.Identity;
    private bool _mirrors;

    /// <summary>The placement applied to everything added from now on (row vectors, as System.Numerics uses them).</summary>
    public Matrix4x4 Transform
    {
        get => _transform;
        set
        {
            _transform = value;
            _normalTransform = Matrix4x4.Invert(value, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
            _mirrors = value.GetDeterminant() < 0f;
        }
    }

    public int VertexCount => _positions.Count;

    public int TriangleCount => _indices.Count / 3;

    /// <summary>Sets <see cref="Transform"/> to a position, rotation and scale.</summary>
    public MeshBuilder Place(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Transform = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        return this;
    }

    /// <summary>Sets <see cref="Transform"/> back to no placement.</summary>
    public MeshBuilder ResetTransform()
    {
        Transform = Matrix4x4.Identity;
        return this;
    }

    /// <summary>Adds one vertex (given before <see cref="Transform"/>) and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default)
    {
        _positions.Add(Vector3.Transform(position, _transform));
        _normals.Add(Vector3.TransformNormal(normal, _normalTransform).Normalized());
        _colors.Add(color);
        _uv.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle of existing vertices; its front is the side cross(b − a, c − a) points to.</summary>
    public void AddTriangleIndices(int a, int b, int c)
    {
        _indices.Add(a);
        if (_mirrors)
        {
            _indices.Add(c);
            _indices.Add(b);
        }
        else
        {
            _indices.Add(b);
            _indices.Add(c);
        }
    }

    /// <summary>Adds a flat triangle facing the side cross(b − a, c − a) points to; a degenerate one is skipped.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        Vector3 normal = Vector3.Cross(b - a, c - a).Normalized();
        if (normal == Vector3.Zero)
        {
            return;
        }
        int ia = AddVertex(a, normal, color, new Vector2(0f, 0f));
        int ib = AddVertex(b, normal, color, new Vector2(1f, 0f));
        int ic = AddVertex(c, normal, color, new Vector2(1f, 1f));
        AddTriangleIndices(ia, ib, ic);
    }

    /// <summary>
    /// Adds a flat quad a, b, c, d (texture corners 0,0 / 1,0 / 1,1 / 0,1) facing the side cross(b − a, c − a)
    /// points to. A quad that is not flat is split into two flat triangles along a–c.
    /// </summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Vector3 n1 = Vector3.Cross(b - a, c - a).Normalized();
        Vector3 n2 = Vector3.Cross(c - a, d - a).Normalized();
        if (n1 == Vector3.Zero || n2 == Vector3.Zero || Vector3.Dot(n1, n2) < 0.9999f)
        {
            AddTriangle(a, b, c, color);
            AddTriangle(a, c, d, color);
            return;
        }
        int ia = AddVertex(a, n1, color, new Vector2(0f, 0f));
        int ib = AddVertex(b, n1, color, new Vector2(1f, 0f));
        int ic = AddVertex(c, n1, color, new Vector2(1f, 1f));
        int id = AddVertex(d, n1, color, new Vector2(0f, 1f));
        AddTriangleIndices(ia, ib, ic);
        AddTriangleIndices(ia, ic, id);
    }

    /// <summary>Adds a rectangle around <paramref name="center"/> spanning ±<paramref name="u"/> and ±<paramref name="v"/>, facing cross(u, v).</summary>
    public void AddFace(Vector3 center, Vector3 u, Vector3 v, Color color) =>
        AddQuad(center - u - v, center + u - v, center + u + v, center - u + v, color);

    /// <summary>Appends a whole mesh placed by <paramref name="matrix"/> (then by <see cref="Transform"/>), its colours multiplied by <paramref name="tint"/>.</summary>
    public void AddMesh(Mesh mesh, Matrix4x4 matrix, Color? tint = null)
    {
        Matrix4x4 saved = _transform;
        Transform = matrix * saved;
        int first = _positions.Count;
        Color multiply = tint ?? Color.White;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Color color = mesh.Colors is null ? multiply : mesh.Colors[i] * multiply;
            AddVertex(mesh.Vertices[i], mesh.Normals[i], color, mesh.Uv is null ? default : mesh.Uv[i]);
        }
        int[] triangles = mesh.Triangles;
        for (int i = 0; i < triangles.Length; i += 3)
        {
            AddTriangleIndices(first + triangles[i], first + triangles[i + 1], first + triangles[i + 2]);
        }
        Transform = saved;
    }

    /// <summary>Makes a mesh of everything added so far.</summary>
    public Mesh ToMesh(string name = "Mesh")
    {
        var mesh = new Mesh(name);
        mesh.SetData(_positions.ToArray(), _normals.ToArray(), _colors.ToArray(), _uv.ToArray(), _indices.ToArray());
        return mesh;
    }

    /// <summary>Forgets everything added, keeping the transform.</summary>
    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _uv.Clear();
        _indices.Clear();
    }
}
