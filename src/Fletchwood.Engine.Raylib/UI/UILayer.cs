using Raylib_cs;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// The painted UI kept in a texture of the target's size. Most frames draw the same UI as the one before, and
/// on a software rasteriser its pixels (panels, glyph fields, outlines) cost far more than laying one picture
/// over the frame; so the painter draws into the layer only when the draw list differs from the one drawn last,
/// and otherwise only lays the layer over. The layer holds premultiplied colour, which makes laying it over the
/// frame give the picture that drawing the list straight onto the frame gives. It also keeps which tiles of the
/// layer anything was drawn on, and lays over only those: the rest is empty, and a HUD round the edges of the
/// view leaves most of the frame alone. Where only some widgets changed (see <see cref="UIDamage"/>), only the
/// tiles they cover are cleared and drawn again.
/// </summary>
internal sealed class UILayer : IDisposable
{
    // GL's blend factors and equation, for drawing into the layer and laying it over.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    /// <summary>The side of a tile of the layer, in pixels.</summary>
    public const int TileSize = 32;

    private readonly UIDrawList _drawn = new();
    private readonly List<PixelRect> _lastChange = new();
    private bool _lastChangeWhole = true;
    private PictureTarget? _target;
    private int _fontPages = -1;
    private bool _valid;
    private uint _outerFramebuffer;
    private bool[] _covered = [];
    private int _tilesX, _tilesY;

    /// <summary>The draw list the layer holds.</summary>
    public UIDrawList Drawn => _drawn;

    /// <summary>Whether the layer holds a picture drawn at this size with this many font pages, which a changed list may patch.</summary>
    public bool CanPatch(int width, int height, int fontPages) =>
        _valid && _target!.Width == width && _target.Height == height && fontPages == _fontPages;

    /// <summary>The layer's picture (premultiplied colour, rows bottom up as GL keeps them), once drawn.</summary>
    public PictureTarget? Picture => _valid ? _target : null;

    /// <summary>Moves on each time the layer's pixels change.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// The rectangles (from the top left) that the last change drew again, or null when it drew the whole layer: what
    /// changed from <see cref="Version"/> − 1 to <see cref="Version"/>.
    /// </summary>
    public IReadOnlyList<PixelRect>? LastChange => _lastChangeWhole ? null : _lastChange;


    /// <summary>Starts drawing <paramref name="list"/> into the emptied layer, in place of the current target.</summary>
    public void Begin(UIDrawList list, int width, int height, int fontPages)
    {
        Rlgl.DrawRenderBatchActive();
        // Read before making a texture: making one leaves no framebuffer bound.
        _outerFramebuffer = Rlgl.GetActiveFramebuffer();
        if (_target is null || _target.Width != width || _target.Height != height)
        {
            _target?.Dispose();
            _target = null;
            // Colour alone: the UI is drawn in order, with no depth.
            _target = new PictureTarget(width, height, withDepth: false, smooth: false);
        }
        _valid = false;
        _lastChangeWhole = true;
        _tilesX = (width + TileSize - 1) / TileSize;
        _tilesY = (height + TileSize - 1) / TileSize;
        if (_covered.Length != _tilesX * _tilesY)
        {
            _covered = new bool[_tilesX * _tilesY];
        }
        Array.Clear(_covered);
        // Same size as the target, so the target's viewport and projection hold for the layer too.
        Rlgl.EnableFramebuffer(_target.Framebuffer);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        // Colour weighted by its alpha, alpha as coverage: the layer ends up premultiplied.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.CustomSeparate);
        Remember(list, fontPages);
    }

    /// <summary>
    /// Starts drawing <paramref name="list"/> into the rectangles of <paramref name="damage"/> only, in place of the current
    /// target: they are emptied, and the painter draws them again one by one with the scissor round each.
    /// </summary>
    public void BeginPatch(UIDrawList list, UIDamage damage)
    {
        Rlgl.DrawRenderBatchActive();
        _outerFramebuffer = Rlgl.GetActiveFramebuffer();
        Rlgl.EnableFramebuffer(_target!.Framebuffer);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.EnableScissorTest();
        int height = _target.Height;
        _lastChangeWhole = false;
        _lastChange.Clear();
        _lastChange.AddRange(damage.Rects);
        IReadOnlyList<PixelRect> rects = damage.Rects;
        for (int r = 0; r < rects.Count; r++)
        {
            PixelRect rect = rects[r];
            Rlgl.Scissor(rect.X, height - rect.Y - rect.Height, rect.Width, rect.Height);
            Rlgl.ClearScreenBuffers();
            // The rectangles lie on whole tiles (the last row and column may be cut by the layer's edge): drawing them
            // again marks again those still covered.
            int tx0 = rect.X / TileSize, tx1 = (rect.X + rect.Width + TileSize - 1) / TileSize;
            for (int ty = rect.Y / TileSize; ty < (rect.Y + rect.Height + TileSize - 1) / TileSize; ty++)
            {
                Array.Clear(_covered, ty * _tilesX + tx0, tx1 - tx0);
            }
        }
        Rlgl.DisableScissorTest();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.CustomSeparate);
        Remember(list, _fontPages);
    }

    /// <summary>Ends drawing into the layer and goes back to the target it was started from.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        if (_outerFramebuffer == 0)
        {
            Rlgl.DisableFramebuffer();
        }
        else
        {
            Rlgl.EnableFramebuffer(_outerFramebuffer);
        }
        _valid = true;
        Version++;
    }

    /// <summary>
    /// Notes that something is drawn into the layer within the box from (<paramref name="x0"/>, <paramref name="y0"/>) to
    /// (<paramref name="x1"/>, <paramref name="y1"/>), in pixels from the top left as drawn; a pixel of margin covers the edges.
    /// </summary>
    public void Cover(float x0, float y0, float x1, float y1)
    {
        (int tx0, int ty0, int tx1, int ty1) = TilesUnder(x0, y0, x1, y1);
        for (int ty = ty0; ty <= ty1; ty++)
        {
            for (int tx = tx0; tx <= tx1; tx++)
            {
                _covered[ty * _tilesX + tx] = true;
            }
        }
    }

    /// <summary>The first and last tile, across and down, under a box from the top left, a pixel of margin round it included.</summary>
    public (int X0, int Y0, int X1, int Y1) TilesUnder(float x0, float y0, float x1, float y1) => (
        Math.Max(0, (int)MathF.Floor((x0 - 1f) / TileSize)), Math.Max(0, (int)MathF.Floor((y0 - 1f) / TileSize)),
        Math.Min(_tilesX - 1, (int)MathF.Floor((x1 + 1f) / TileSize)), Math.Min(_tilesY - 1, (int)MathF.Floor((y1 + 1f) / TileSize)));

    /// <summary>Notes that something is drawn into one tile.</summary>
    public void CoverTile(int tx, int ty) => _covered[ty * _tilesX + tx] = true;

    /// <summary>
    /// Lays the covered tiles of the layer over the current target, each row's runs of them as one rectangle; only
    /// within <paramref name="within"/> (rectangles counted from the bottom left, as GL counts) when given.
    /// </summary>
    public void Compose(int width, int height, IReadOnlyList<PixelRect>? within = null)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        if (within is null)
        {
            ComposeTiles(width, height, new PixelRect(0, 0, width, height));
        }
        else
        {
            for (int r = 0; r < within.Count; r++)
            {
                PixelRect rect = within[r];
                // GL counts the rectangle's rows from the bottom; the tiles from the top.
                ComposeTiles(width, height, rect with { Y = height - rect.Y - rect.Height });
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
    }

    // Lays over the covered tiles' runs within clip (from the top left), each cut to it.
    private void ComposeTiles(int width, int height, PixelRect clip)
    {
        Raylib_cs.Texture2D texture = _target!.Color;
        int clipRight = Math.Min(width, clip.X + clip.Width), clipBottom = Math.Min(height, clip.Y + clip.Height);
        for (int ty = Math.Max(0, clip.Y / TileSize); ty < _tilesY && ty * TileSize < clipBottom; ty++)
        {
            int y = Math.Max(ty * TileSize, clip.Y), h = Math.Min((ty + 1) * TileSize, clipBottom) - y;
            for (int tx = Math.Max(0, clip.X / TileSize); tx < _tilesX && tx * TileSize < clipRight; tx++)
            {
                if (!_covered[ty * _tilesX + tx])
                {
                    continue;
                }
                int start = tx;
                while (tx + 1 < _tilesX && (tx + 1) * TileSize < clipRight && _covered[ty * _tilesX + tx + 1])
                {
                    tx++;
                }
                int x = Math.Max(start * TileSize, clip.X), w = Math.Min((tx + 1) * TileSize, clipRight) - x;
                if (w <= 0 || h <= 0)
                {
                    continue;
                }
                // The layer's rows run bottom up: a negative height reads the span the right way up.
                var source = new Rectangle(x, height - y - h, w, -h);
                Raylib_cs.Raylib.DrawTexturePro(texture, source, new Rectangle(x, y, w, h), Vector2.Zero, 0f, Raylib_cs.Color.White);
            }
        }
    }

    private void Remember(UIDrawList list, int fontPages)
    {
        Copy(list.Commands, _drawn.Commands);
        Copy(list.Vertices, _drawn.Vertices);
        Copy(list.Glyphs, _drawn.Glyphs);
        _fontPages = fontPages;
    }

    private static void Copy<T>(List<T> from, List<T> to)
    {
        to.Clear();
        to.AddRange(from);
    }

    public void Dispose()
    {
        _target?.Dispose();
        _target = null;
        _valid = false;
    }
}
