namespace Fletchwood.Engine;

/// <summary>
/// The rectangles of a view, in pixels from its bottom left corner, that moving or transparent things may cover
/// this frame: the tiles of <see cref="TileSize"/> pixels under the projections of their bounds (grown by a pixel), or
/// of their triangles, gathered into rectangles that do not overlap, each row's runs of tiles joined with the same
/// runs of the rows above. Outside them the static world drawn from pictures needs no true depth, for nothing drawn
/// afterwards is tested against it there. A box that reaches behind the eye, or a view where the depth is kept for
/// later cameras, makes the whole view count.
/// </summary>
internal sealed class MovingRegions
{
    /// <summary>The side of a tile, in pixels.</summary>
    public const int TileSize = 16;

    private readonly List<PixelRect> _rects = new();
    // The rectangles that reach the row being gathered, and those that reach the next.
    private List<int> _open = new(), _nextOpen = new();
    private bool[] _covered = [];
    private int _tilesX, _tilesY;
    private bool _rectsDue;
    private Vector3 _eye;
    private Quaternion _toView;
    private float _tanX, _tanY;
    private int _width, _height;

    /// <summary>Whether the whole view must be treated as covered.</summary>
    public bool Whole { get; private set; }

    /// <summary>The rectangles, none overlapping another; empty when <see cref="Whole"/>.</summary>
    public IReadOnlyList<PixelRect> Rects
    {
        get
        {
            if (_rectsDue)
            {
                GatherRects();
            }
            return _rects;
        }
    }

    /// <summary>Starts the regions of a <paramref name="width"/> × <paramref name="height"/> view from <paramref name="eye"/> turned by <paramref name="rotation"/> with the half view tangents given.</summary>
    public void Begin(Vector3 eye, Quaternion rotation, float tanX, float tanY, int width, int height)
    {
        _rects.Clear();
        _rectsDue = false;
        Whole = false;
        _tilesX = (width + TileSize - 1) / TileSize;
        _tilesY = (height + TileSize - 1) / TileSize;
        if (_covered.Length != _tilesX * _tilesY)
        {
            _covered = new bool[_tilesX * _tilesY];
        }
        Array.Clear(_covered);
        _eye = eye;
        _toView = Quaternion.Inverse(rotation);
        _tanX = tanX;
        _tanY = tanY;
        _width = width;
        _height = height;
    }

    /// <summary>Treats the whole view as covered.</summary>
    public void AddWhole()
    {
        Whole = true;
        _rects.Clear();
        _rectsDue = false;
    }

    /// <summary>Adds what <paramref name="bounds"/> may cover of the view.</summary>
    public void Add(Bounds bounds)
    {
        if (Whole)
        {
            return;
        }
        Vector3 min = bounds.Min, max = bounds.Max;
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        for (int corner = 0; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            Vector3 local = Vector3.Transform(p - _eye, _toView);
            // A corner at or behind the eye projects nowhere sensible: the box may cover anything.
            if (local.Z <= 1e-4f)
            {
                AddWhole();
                return;
            }
            Extend(local, ref left, ref right, ref bottom, ref top);
        }
        AddProjected(left, right, bottom, top);
    }

    /// <summary>
    /// Adds what a mesh, placed by <paramref name="localToWorld"/>, may cover of the view: its triangles cut at the plane
    /// <paramref name="near"/> in front of the eye, nothing nearer being drawn, so that a mesh round the eye (a hand held
    /// before it) covers only the part of the view it shows in, where its box would count the whole view.
    /// </summary>
    public void AddMesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles, Matrix4x4 localToWorld, float near)
    {
        if (Whole)
        {
            return;
        }
        Span<Vector3> corners = stackalloc Vector3[3];
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                corners[k] = Vector3.Transform(Vector3.Transform(vertices[triangles[t + k]], localToWorld) - _eye, _toView);
            }
            // Each triangle on its own tiles, so that a long thin thing held across the view covers a band, not its box:
            // its corners in front of the plane, and where its edges cross it.
            float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
            for (int k = 0; k < 3; k++)
            {
                Vector3 a = corners[k], b = corners[(k + 1) % 3];
                if (a.Z >= near)
                {
                    Extend(a, ref left, ref right, ref bottom, ref top);
                }
                if ((a.Z >= near) != (b.Z >= near))
                {
                    Extend(Vector3.Lerp(a, b, (near - a.Z) / (b.Z - a.Z)), ref left, ref right, ref bottom, ref top);
                }
            }
            if (left <= right)
            {
                AddProjected(left, right, bottom, top);
            }
        }
    }

    // Widens the box, in units of the half view, by a point in front of the eye.
    private void Extend(Vector3 local, ref float left, ref float right, ref float bottom, ref float top)
    {
        float x = local.X / (local.Z * _tanX), y = local.Y / (local.Z * _tanY);
        left = MathF.Min(left, x);
        right = MathF.Max(right, x);
        bottom = MathF.Min(bottom, y);
        top = MathF.Max(top, y);
    }

    // A box in units of the half view (−1..1 across), as whole pixels grown by one, marked on the tiles it touches.
    private void AddProjected(float left, float right, float bottom, float top)
    {
        int x0 = Math.Max(0, (int)MathF.Floor((Math.Max(left, -2f) * 0.5f + 0.5f) * _width) - 1);
        int x1 = Math.Min(_width, (int)MathF.Ceiling((Math.Min(right, 2f) * 0.5f + 0.5f) * _width) + 1);
        int y0 = Math.Max(0, (int)MathF.Floor((Math.Max(bottom, -2f) * 0.5f + 0.5f) * _height) - 1);
        int y1 = Math.Min(_height, (int)MathF.Ceiling((Math.Min(top, 2f) * 0.5f + 0.5f) * _height) + 1);
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }
        for (int ty = y0 / TileSize; ty <= (y1 - 1) / TileSize; ty++)
        {
            Array.Fill(_covered, true, ty * _tilesX + x0 / TileSize, (x1 - 1) / TileSize - x0 / TileSize + 1);
        }
        _rectsDue = true;
    }

    // Each row's runs of marked tiles, a run carried up into the row above while that row has the same run.
    private void GatherRects()
    {
        _rects.Clear();
        _rectsDue = false;
        _open.Clear();
        for (int ty = 0; ty < _tilesY; ty++)
        {
            int y = ty * TileSize, h = Math.Min(TileSize, _height - y);
            _nextOpen.Clear();
            for (int tx = 0; tx < _tilesX; tx++)
            {
                if (!_covered[ty * _tilesX + tx])
                {
                    continue;
                }
                int start = tx;
                while (tx + 1 < _tilesX && _covered[ty * _tilesX + tx + 1])
                {
                    tx++;
                }
                int x = start * TileSize, w = Math.Min((tx + 1) * TileSize, _width) - x;
                int carried = OpenRunAt(x, w);
                if (carried >= 0)
                {
                    _rects[carried] = _rects[carried] with { Height = _rects[carried].Height + h };
                    _nextOpen.Add(carried);
                }
                else
                {
                    _nextOpen.Add(_rects.Count);
                    _rects.Add(new PixelRect(x, y, w, h));
                }
            }
            (_open, _nextOpen) = (_nextOpen, _open);
        }
    }

    // The rectangle reaching the row below with the run from x of width, or -1.
    private int OpenRunAt(int x, int width)
    {
        foreach (int index in _open)
        {
            if (_rects[index].X == x && _rects[index].Width == width)
            {
                return index;
            }
        }
        return -1;
    }
}
