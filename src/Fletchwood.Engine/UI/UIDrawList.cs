namespace Fletchwood.Engine;

/// <summary>
/// Everything the UI draws in one frame, in drawing order: triangles and glyphs in screen pixels, grouped into
/// commands that share a texture, clip and grey-out. Graphics add their shapes in their own local units (relative
/// to their pivot) and the list carries them to the screen with the current transform and group opacity. The
/// painter only replays the commands, so what is drawn, and where, is decided here, headless.
/// </summary>
public sealed class UIDrawList
{
    private Matrix4x4 _toScreen = Matrix4x4.Identity;
    private float _alpha = 1f;
    private Rect? _clip;
    private float _grey;
    private UITexture? _texture;

    public List<UIVertex> Vertices { get; } = new();
    public List<UIGlyph> Glyphs { get; } = new();
    public List<UIDrawCommand> Commands { get; } = new();

    public void Clear()
    {
        Vertices.Clear();
        Glyphs.Clear();
        Commands.Clear();
        SetState(Matrix4x4.Identity, 1f, null, 0f);
    }

    /// <summary>The transform from the next graphic's local units to the screen, its inherited opacity, clip and grey-out.</summary>
    public void SetState(Matrix4x4 localToScreen, float alpha, Rect? clip, float grey)
    {
        _toScreen = localToScreen;
        _alpha = alpha;
        _clip = clip;
        _grey = grey;
        _texture = null;
    }

    /// <summary>The texture of the triangles added next (null: plain colour).</summary>
    public void SetTexture(UITexture? texture) => _texture = texture;

    /// <summary>Adds a triangle in local units.</summary>
    public void AddTriangle(Vector2 a, Vector2 uvA, Vector2 b, Vector2 uvB, Vector2 c, Vector2 uvC, Color color)
    {
        Color tinted = color with { A = color.A * _alpha };
        Vertices.Add(new UIVertex(ToScreen(a), uvA, tinted));
        Vertices.Add(new UIVertex(ToScreen(b), uvB, tinted));
        Vertices.Add(new UIVertex(ToScreen(c), uvC, tinted));
        Extend(UIDrawKind.Triangles, _texture, 3, UITextEffect.None);
    }

    /// <summary>Adds a rectangle in local units; <paramref name="uvMin"/> belongs to its lower left corner, <paramref name="uvMax"/> to its upper right.</summary>
    public void AddQuad(Rect rect, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        Vector2 p0 = rect.Min, p2 = rect.Max;
        Vector2 p1 = new(p0.X, p2.Y), p3 = new(p2.X, p0.Y);
        Vector2 uv1 = new(uvMin.X, uvMax.Y), uv3 = new(uvMax.X, uvMin.Y);
        AddTriangle(p0, uvMin, p1, uv1, p2, uvMax, color);
        AddTriangle(p0, uvMin, p2, uvMax, p3, uv3, color);
    }

    /// <summary>Adds a convex polygon (corners in order) as a fan of triangles.</summary>
    public void AddPolygon(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color color)
    {
        for (int i = 1; i + 1 < points.Length; i++)
        {
            AddTriangle(points[0], uvs[0], points[i], uvs[i], points[i + 1], uvs[i + 1], color);
        }
    }

    /// <summary>Adds a glyph whose pen point on the baseline is <paramref name="baseline"/> in local units.</summary>
    public void AddGlyph(int codepoint, Vector2 baseline, float size, Color color, bool bold, UITextEffect effect)
    {
        Vector2 origin = ToScreen(baseline);
        Vector2 axisX = ToScreen(baseline + Vector2.UnitX) - origin;
        Vector2 axisY = ToScreen(baseline + Vector2.UnitY) - origin;
        Glyphs.Add(new UIGlyph(codepoint, origin, axisX, axisY, size, color with { A = color.A * _alpha }, bold));
        UITextEffect faded = effect with
        {
            OutlineColor = effect.OutlineColor with { A = effect.OutlineColor.A * _alpha },
            ShadowColor = effect.ShadowColor with { A = effect.ShadowColor.A * _alpha },
        };
        Extend(UIDrawKind.Glyphs, null, 1, faded);
    }

    private Vector2 ToScreen(Vector2 local)
    {
        Vector3 p = Vector3.Transform(new Vector3(local, 0f), _toScreen);
        return new Vector2(p.X, p.Y);
    }

    private void Extend(UIDrawKind kind, UITexture? texture, int count, UITextEffect effect)
    {
        if (Commands.Count > 0)
        {
            UIDrawCommand last = Commands[^1];
            if (last.Kind == kind && last.Texture == texture && last.Clip == _clip && last.Grey == _grey && last.Effect == effect)
            {
                Commands[^1] = last with { Count = last.Count + count };
                return;
            }
        }
        int first = kind == UIDrawKind.Triangles ? Vertices.Count - count : Glyphs.Count - count;
        Commands.Add(new UIDrawCommand(kind, texture, first, count, _clip, _grey, effect));
    }
}
