namespace Fletchwood.Engine;

/// <summary>
/// Leaves a fading ribbon behind its object: the positions it passed in the last <see cref="Time"/> seconds
/// of game time, drawn as a strip turned towards the camera, from the start width and colour at the object
/// to the end width and colour at the oldest point. Drawn with the transparent things.
/// </summary>
public sealed class TrailRenderer : Component
{
    private readonly List<TrailPoint> _points = new();

    /// <summary>Seconds a point stays in the trail.</summary>
    public float Time { get; set; } = 0.4f;

    public float StartWidth { get; set; } = 0.05f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>A new point is laid once the object has moved this far from the last one.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Laying new points; old ones still fade when off.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>The material of the ribbon; null draws it unlit and additive.</summary>
    public Material? Material { get; set; }

    /// <summary>The laid points, oldest first (the object's own position is not among them).</summary>
    public IReadOnlyList<TrailPoint> Points => _points;

    /// <summary>Forgets every point.</summary>
    public void Clear() => _points.Clear();

    protected internal override void OnEnable()
    {
        // A trail shown again starts afresh rather than joining up with where it was hidden.
        _points.Clear();
        RenderWorld.Current.Add(this);
    }

    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);

    protected internal override void LateUpdate()
    {
        float now = Fletchwood.Engine.Time.TimeSinceStart;
        int expired = 0;
        while (expired < _points.Count && now - _points[expired].Time > Time)
        {
            expired++;
        }
        _points.RemoveRange(0, expired);
        Vector3 position = Transform.Position;
        if (Emitting && (_points.Count == 0 || Vector3.Distance(_points[^1].Position, position) >= MinVertexDistance))
        {
            _points.Add(new TrailPoint(position, now));
        }
    }

    /// <summary>
    /// Fills <paramref name="mesh"/> with the ribbon as seen from <paramref name="viewPosition"/>, in world space:
    /// two vertices per point with normals towards the viewer. Returns false (and leaves the mesh alone) when
    /// there is too little trail to draw.
    /// </summary>
    public bool BuildRibbon(Vector3 viewPosition, Mesh mesh)
    {
        float now = Fletchwood.Engine.Time.TimeSinceStart;
        int count = _points.Count;
        bool headMoved = count > 0 && Vector3.DistanceSquared(_points[^1].Position, Transform.Position) > 1e-10f;
        int total = count + (Emitting && headMoved ? 1 : 0);
        if (total < 2)
        {
            return false;
        }
        TrailPoint PointAt(int i) => i < count ? _points[i] : new TrailPoint(Transform.Position, now);

        var vertices = new Vector3[total * 2];
        var normals = new Vector3[total * 2];
        var colors = new Color[total * 2];
        var triangles = new int[(total - 1) * 6];
        for (int i = 0; i < total; i++)
        {
            TrailPoint point = PointAt(i);
            Vector3 along = PointAt(Math.Min(i + 1, total - 1)).Position - PointAt(Math.Max(i - 1, 0)).Position;
            Vector3 toViewer = (viewPosition - point.Position).Normalized();
            Vector3 side = Vector3.Cross(along, toViewer).Normalized();
            float age = Time > 0f ? Mathf.Clamp01((now - point.Time) / Time) : 1f;
            float halfWidth = Mathf.Lerp(StartWidth, EndWidth, age) * 0.5f;
            Color color = Color.Lerp(StartColor, EndColor, age);
            vertices[i * 2] = point.Position - side * halfWidth;
            vertices[i * 2 + 1] = point.Position + side * halfWidth;
            normals[i * 2] = normals[i * 2 + 1] = toViewer;
            colors[i * 2] = colors[i * 2 + 1] = color;
        }
        for (int i = 0; i < total - 1; i++)
        {
            int a = i * 2, t = i * 6;
            triangles[t] = a;
            triangles[t + 1] = a + 1;
            triangles[t + 2] = a + 3;
            triangles[t + 3] = a;
            triangles[t + 4] = a + 3;
            triangles[t + 5] = a + 2;
        }
        mesh.SetData(vertices, normals, colors, null, triangles);
        return true;
    }
}
