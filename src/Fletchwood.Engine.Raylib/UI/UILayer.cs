using System.Runtime.InteropServices;
using Raylib_cs;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// The painted UI kept in a texture of the target's size. Most frames draw the same UI as the one before, and
/// on a software rasteriser its pixels (panels, glyph fields, outlines) cost far more than laying one picture
/// over the frame; so the painter draws into the layer only when the draw list differs from the one drawn last,
/// and otherwise only lays the layer over. The layer holds premultiplied colour, which makes laying it over the
/// frame give the picture that drawing the list straight onto the frame gives. It also keeps which tiles of the
/// layer anything was drawn on, and lays over only those: the rest is empty, and a HUD round the edges of the
/// view leaves most of the frame alone.
/// </summary>
internal sealed class UILayer : IDisposable
{
    // GL's blend factors and equation, for drawing into the layer and laying it over.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    // The side of a tile of the layer, in pixels.
    private const int TileSize = 32;

    private readonly List<UIVertex> _vertices = new();
    private readonly List<UIGlyph> _glyphs = new();
    private readonly List<UIDrawCommand> _commands = new();
    private RenderTexture2D _target;
    private int _fontPages = -1;
    private bool _valid;
    private uint _outerFramebuffer;
    private bool[] _covered = [];
    private int _tilesX, _tilesY;

    /// <summary>Whether the layer already holds <paramref name="list"/> drawn at this size with this many font pages.</summary>
    public bool Holds(UIDrawList list, int width, int height, int fontPages) =>
        _valid && _target.Texture.Width == width && _target.Texture.Height == height && fontPages == _fontPages &&
        Same(list.Commands, _commands) && Same(list.Vertices, _vertices) && Same(list.Glyphs, _glyphs);

    /// <summary>Starts drawing <paramref name="list"/> into the emptied layer, in place of the current target.</summary>
    public void Begin(UIDrawList list, int width, int height, int fontPages)
    {
        Rlgl.DrawRenderBatchActive();
        // Read before making a texture: making one leaves no framebuffer bound.
        _outerFramebuffer = Rlgl.GetActiveFramebuffer();
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0)
            {
                Raylib_cs.Raylib.UnloadRenderTexture(_target);
            }
            _target = Raylib_cs.Raylib.LoadRenderTexture(width, height);
        }
        _tilesX = (width + TileSize - 1) / TileSize;
        _tilesY = (height + TileSize - 1) / TileSize;
        if (_covered.Length != _tilesX * _tilesY)
        {
            _covered = new bool[_tilesX * _tilesY];
        }
        Array.Clear(_covered);
        // Same size as the target, so the target's viewport and projection hold for the layer too.
        Rlgl.EnableFramebuffer(_target.Id);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        // Colour weighted by its alpha, alpha as coverage: the layer ends up premultiplied.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.CustomSeparate);
        Remember(list, fontPages);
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
    }

    /// <summary>
    /// Notes that something is drawn into the layer within the box from (<paramref name="x0"/>, <paramref name="y0"/>) to
    /// (<paramref name="x1"/>, <paramref name="y1"/>), in pixels from the top left as drawn; a pixel of margin covers the edges.
    /// </summary>
    public void Cover(float x0, float y0, float x1, float y1)
    {
        int tx0 = Math.Max(0, (int)MathF.Floor((x0 - 1f) / TileSize)), tx1 = Math.Min(_tilesX - 1, (int)MathF.Floor((x1 + 1f) / TileSize));
        int ty0 = Math.Max(0, (int)MathF.Floor((y0 - 1f) / TileSize)), ty1 = Math.Min(_tilesY - 1, (int)MathF.Floor((y1 + 1f) / TileSize));
        for (int ty = ty0; ty <= ty1; ty++)
        {
            for (int tx = tx0; tx <= tx1; tx++)
            {
                _covered[ty * _tilesX + tx] = true;
            }
        }
    }

    /// <summary>Lays the covered tiles of the layer over the current target, each row's runs of them as one rectangle.</summary>
    public void Compose(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        for (int ty = 0; ty < _tilesY; ty++)
        {
            int y = ty * TileSize, h = Math.Min(TileSize, height - y);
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
                int x = start * TileSize, w = Math.Min((tx + 1) * TileSize, width) - x;
                // The layer's rows run bottom up: a negative height reads the span the right way up.
                var source = new Rectangle(x, height - y - h, w, -h);
                Raylib_cs.Raylib.DrawTexturePro(_target.Texture, source, new Rectangle(x, y, w, h), Vector2.Zero, 0f, Raylib_cs.Color.White);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
    }

    private void Remember(UIDrawList list, int fontPages)
    {
        Copy(list.Commands, _commands);
        Copy(list.Vertices, _vertices);
        Copy(list.Glyphs, _glyphs);
        _fontPages = fontPages;
    }

    private static void Copy<T>(List<T> from, List<T> to)
    {
        to.Clear();
        to.AddRange(from);
    }

    private static bool Same<T>(List<T> a, List<T> b)
        where T : IEquatable<T> =>
        CollectionsMarshal.AsSpan(a).SequenceEqual(CollectionsMarshal.AsSpan(b));

    public void Dispose()
    {
        if (_target.Id != 0)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(_target);
            _target = default;
        }
        _valid = false;
    }
}
