using System.Runtime.InteropServices;
using Raylib_cs;
using RImage = Raylib_cs.Image;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// Draws every canvas of the loop on top of the 3D pass: the loop's event system lays the canvases out and
/// builds the draw list, and the painter replays it: textured triangles for pictures (nine-slices and fills
/// already cut), distance-field glyphs for text with their shadows and outlines, scissor rectangles for masked
/// viewports, and the grey-out in both shaders. UI textures are uploaded on first use and again when they change.
/// The picture is kept in a layer and drawn again only when the draw list, a texture or the font changes; where
/// only some triangles and glyphs changed, only the tiles they cover are drawn again (see <see cref="UIDamage"/>).
/// It installs its font's metrics for every text while it lives.
/// </summary>
public sealed unsafe partial class UIPainter : IOverlayPainter, IDisposable
{
    private readonly UIDrawList _list = new();
    private readonly Dictionary<UITexture, (Raylib_cs.Texture2D Texture, int Version, TextureOccupancy Occupancy)> _textures = new();
    private readonly UIFontAtlas _font;
    private readonly UILayer _layer = new();
    private readonly UIDamage _damage = new();
    private readonly UIFold _fold = new();
    // Set by Prepare for the Paint of the same frame.
    private bool _prepared;
    private UIFold? _preparedFold;
    private readonly Func<UIGlyph, UITextEffect, (Vector2 Min, Vector2 Max)?> _glyphBox;
    private readonly Shader _shader;
    private int _height;
    private Rect? _clip;
    // The rectangle of the layer being drawn again, from the top left, or null while the whole layer is drawn.
    private PixelRect? _patch;
    private bool _disposed;

    /// <summary>Loads the UI font (a single-face .ttf or .otf) and the shaders; needs an open window.</summary>
    public UIPainter(string fontPath)
    {
        _font = UIFontAtlas.Load(fontPath);
        UIFont.Metrics = _font;
        _glyphBox = GlyphBox;
        _shader = Raylib_cs.Raylib.LoadShaderFromMemory(UIShaders.Vertex, UIShaders.Fragment);
        if (!Raylib_cs.Raylib.IsShaderValid(_shader))
        {
            throw new InvalidOperationException("The UI shader did not compile (GLSL 330 is needed).");
        }
    }

    public UIFontAtlas Font => _font;

    /// <summary>How many times the layer was drawn again whole, for tests and the benchmark.</summary>
    public int LayerRedraws { get; private set; }

    /// <summary>How many times parts of the layer were drawn again, and how many pixels those held in all.</summary>
    public int LayerPatches { get; private set; }

    public long PatchedPixels { get; private set; }

    /// <summary>How many frames the world took the layer into a still view, so that it was laid over only where more was drawn.</summary>
    public int FramesTakenIn { get; private set; }

    /// <summary>
    /// Lays the canvases over the frame: the layer brought up to date unless <see cref="Prepare"/> did so this frame,
    /// then laid over, only where the world did not take it in when it did (see <see cref="UIFold"/>).
    /// </summary>
    public void Paint(GameLoop loop, int width, int height)
    {
        UIFold? fold = _prepared ? _preparedFold : Prepare(loop, width, height);
        _prepared = false;
        if (fold is not null)
        {
            _layer.Compose(width, height, fold.Folded ? fold.Unfolded : null);
            FramesTakenIn += fold.Folded ? 1 : 0;
        }
    }

    /// <summary>
    /// Lays the canvases out and brings the layer up to date for this frame, before the world is drawn, so that the
    /// world's renderer may take the layer into a still view; the <see cref="Paint"/> that follows only lays it over.
    /// Returns the layer, or null when there is no UI to draw.
    /// </summary>
    internal UIFold? Prepare(GameLoop loop, int width, int height)
    {
        _prepared = true;
        _preparedFold = null;
        EventSystem? events = loop.GetSystem<EventSystem>();
        if (events is null || _disposed)
        {
            return null;
        }
        _height = height;
        events.UpdateLayout();
        events.BuildDrawList(_list);
        if (_font.HasPending)
        {
            // New characters: render them, then lay the texts out again with their real widths.
            _font.LoadPending();
            UIFont.Metrics = _font;
            events.BuildDrawList(_list);
            _font.LoadPending();
        }
        if (_list.Commands.Count == 0)
        {
            return null;
        }
        // A patch pays while it redraws less than about half the layer; past that, drawing it whole is as cheap.
        if (!TexturesUploaded() || !_layer.CanPatch(width, height, _font.Pages.Count) ||
            !_damage.Find(_layer.Drawn, _list, width, height, UILayer.TileSize, _glyphBox) || _damage.Pixels > width * height / 2)
        {
            _layer.Begin(_list, width, height, _font.Pages.Count);
            Replay(height, null);
            _layer.End();
            LayerRedraws++;
        }
        else if (_damage.Rects.Count > 0)
        {
            _layer.BeginPatch(_list, _damage);
            IReadOnlyList<PixelRect> rects = _damage.Rects;
            for (int r = 0; r < rects.Count; r++)
            {
                PixelRect rect = rects[r];
                Replay(height, rect);
            }
            _layer.End();
            LayerPatches++;
            PatchedPixels += _damage.Pixels;
        }
        _fold.Offer(_layer.Picture!, _layer.Version, _layer.LastChange);
        _preparedFold = _fold;
        return _fold;
    }

    // Whether every texture the list draws is on the GPU as it is now.
    private bool TexturesUploaded()
    {
        foreach (UIDrawCommand command in _list.Commands)
        {
            if (command.Texture is { } texture && (!_textures.TryGetValue(texture, out var cached) || cached.Version != texture.Version))
            {
                return false;
            }
        }
        return true;
    }

    // Draws the list into the layer: all of it, or only what lies in the rectangle patch, with the scissor round it.
    private void Replay(int height, PixelRect? patch)
    {
        _height = height;
        _patch = patch;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Raylib_cs.Raylib.BeginShaderMode(_shader);
        _clip = null;
        ApplyScissor();
        foreach (UIDrawCommand command in _list.Commands)
        {
            SetClip(command.Clip);
            if (command.Kind == UIDrawKind.Triangles)
            {
                DrawTriangles(command);
            }
            else
            {
                DrawGlyphs(command);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib_cs.Raylib.EndShaderMode();
        Rlgl.SetTexture(0);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.EnableBackfaceCulling();
    }

    private void SetClip(Rect? clip)
    {
        if (clip == _clip)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        _clip = clip;
        ApplyScissor();
    }

    // The scissor round the command's clip and the patch being drawn, whichever there are.
    private void ApplyScissor()
    {
        if (_clip is null && _patch is null)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        int x0 = 0, y0 = 0, x1 = int.MaxValue, y1 = int.MaxValue;
        if (_clip is { } r)
        {
            x0 = (int)MathF.Floor(r.X);
            x1 = (int)MathF.Ceiling(r.XMax);
            y0 = (int)MathF.Floor(_height - r.YMax);
            y1 = (int)MathF.Ceiling(_height - r.Y);
        }
        if (_patch is { } p)
        {
            x0 = Math.Max(x0, p.X);
            y0 = Math.Max(y0, p.Y);
            x1 = Math.Min(x1, p.X + p.Width);
            y1 = Math.Min(y1, p.Y + p.Height);
        }
        // GL counts the scissor's rows from the bottom.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x0, _height - Math.Max(y0, y1), Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    // Whether a box (from the top left) may show in the patch being drawn; all do while the whole layer is drawn.
    private bool InPatch(Vector2 min, Vector2 max) =>
        _patch is not { } p || (min.X < p.X + p.Width && max.X > p.X && min.Y < p.Y + p.Height && max.Y > p.Y);

    private void DrawTriangles(UIDrawCommand command)
    {
        uint texture = command.Texture is null ? Rlgl.GetTextureIdDefault() : Upload(command.Texture).Id;
        List<UIVertex> vertices = _list.Vertices;
        for (int i = command.First; i < command.First + command.Count; i += 3)
        {
            Vector2 a = vertices[i].Position, b = vertices[i + 1].Position, c = vertices[i + 2].Position;
            Vector2 min = Vector2.Min(a, Vector2.Min(b, c)), max = Vector2.Max(a, Vector2.Max(b, c));
            if (!InPatch(new Vector2(min.X, _height - max.Y), new Vector2(max.X, _height - min.Y)))
            {
                continue;
            }
            CoverTriangle(vertices, i, command.Texture, min, max);
            // Each triangle goes in as a quad with its last corner twice: raylib's batch is built round quads,
            // and the texture is set after Begin because beginning another primitive kind resets it.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin((int)DrawMode.Quads);
            Rlgl.SetTexture(texture);
            Rlgl.Normal3f(1f, command.Grey, -1f);
            for (int k = 0; k < 4; k++)
            {
                UIVertex v = vertices[i + Math.Min(k, 2)];
                Rlgl.Color4ub(Byte(v.Color.R), Byte(v.Color.G), Byte(v.Color.B), Byte(v.Color.A));
                Rlgl.TexCoord2f(v.UV.X, v.UV.Y);
                Rlgl.Vertex2f(v.Position.X, _height - v.Position.Y);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    // Marks the tiles of the layer where the triangle at first shows: all under its box, or for a picture that is
    // mostly clear only those where the part of the picture it reads there holds anything.
    private void CoverTriangle(List<UIVertex> vertices, int first, UITexture? texture, Vector2 min, Vector2 max)
    {
        UIVertex a = vertices[first], b = vertices[first + 1], c = vertices[first + 2];
        Vector2 ab = b.Position - a.Position, ac = c.Position - a.Position;
        float area = ab.X * ac.Y - ab.Y * ac.X;
        if (texture is null || _textures[texture].Occupancy.MostlyShows || MathF.Abs(area) < 1e-3f)
        {
            _layer.Cover(min.X, _height - max.Y, max.X, _height - min.Y);
            return;
        }
        TextureOccupancy occupancy = _textures[texture].Occupancy;
        // Texture coordinates are affine over the triangle: uv = uvA + s·(uvB − uvA) + t·(uvC − uvA), with (s, t) solved from the position.
        Vector2 du = b.UV - a.UV, dv = c.UV - a.UV;
        Vector2 uvMin = Vector2.Min(a.UV, Vector2.Min(b.UV, c.UV)), uvMax = Vector2.Max(a.UV, Vector2.Max(b.UV, c.UV));
        (int tx0, int ty0, int tx1, int ty1) = _layer.TilesUnder(min.X, _height - max.Y, max.X, _height - min.Y);
        if (_patch is { } patch)
        {
            // The tiles outside the patch keep their marks.
            (tx0, ty0) = (Math.Max(tx0, patch.X / UILayer.TileSize), Math.Max(ty0, patch.Y / UILayer.TileSize));
            (tx1, ty1) = (Math.Min(tx1, (patch.X + patch.Width - 1) / UILayer.TileSize), Math.Min(ty1, (patch.Y + patch.Height - 1) / UILayer.TileSize));
        }
        for (int ty = ty0; ty <= ty1; ty++)
        {
            for (int tx = tx0; tx <= tx1; tx++)
            {
                // The tile's corners (a pixel of margin round it) within the triangle's box, y up as the vertices count.
                float x0 = MathF.Max(min.X, tx * UILayer.TileSize - 1f), x1 = MathF.Min(max.X, (tx + 1) * UILayer.TileSize + 1f);
                float y0 = MathF.Max(min.Y, _height - (ty + 1) * UILayer.TileSize - 1f), y1 = MathF.Min(max.Y, _height - ty * UILayer.TileSize + 1f);
                Vector2 readMin = new(float.MaxValue), readMax = new(float.MinValue);
                foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[new(x0, y0), new(x1, y0), new(x0, y1), new(x1, y1)])
                {
                    Vector2 p = corner - a.Position;
                    float s = (p.X * ac.Y - p.Y * ac.X) / area, t = (ab.X * p.Y - ab.Y * p.X) / area;
                    Vector2 uv = a.UV + du * s + dv * t;
                    readMin = Vector2.Min(readMin, uv);
                    readMax = Vector2.Max(readMax, uv);
                }
                if (occupancy.Shows(Vector2.Max(readMin, uvMin), Vector2.Min(readMax, uvMax)))
                {
                    _layer.CoverTile(tx, ty);
                }
            }
        }
    }

    private static byte Byte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    private Raylib_cs.Texture2D Upload(UITexture texture)
    {
        if (_textures.TryGetValue(texture, out var cached))
        {
            if (cached.Version == texture.Version)
            {
                return cached.Texture;
            }
            Raylib_cs.Raylib.UnloadTexture(cached.Texture);
        }
        Raylib_cs.Texture2D uploaded;
        GCHandle pin = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        try
        {
            var image = new RImage
            {
                Data = (void*)pin.AddrOfPinnedObject(),
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            uploaded = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        finally
        {
            pin.Free();
        }
        Raylib_cs.Raylib.SetTextureFilter(uploaded, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib_cs.Raylib.SetTextureWrap(uploaded, TextureWrap.Clamp);
        _textures[texture] = (uploaded, texture.Version, new TextureOccupancy(texture));
        return uploaded;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        foreach ((Raylib_cs.Texture2D texture, _, _) in _textures.Values)
        {
            Raylib_cs.Raylib.UnloadTexture(texture);
        }
        _textures.Clear();
        _layer.Dispose();
        Raylib_cs.Raylib.UnloadShader(_shader);
        _font.Dispose();
        if (UIFont.Metrics == _font)
        {
            UIFont.Metrics = ApproximateFontMetrics.Instance;
        }
    }
}
