using System.Runtime.InteropServices;
using Raylib_cs;
using RImage = Raylib_cs.Image;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// Draws every canvas of the loop on top of the 3D pass: the loop's event system lays the canvases out and
/// builds the draw list, and the painter replays it: textured triangles for pictures (nine-slices and fills
/// already cut), distance-field glyphs for text with their shadows and outlines, scissor rectangles for masked
/// viewports, and the grey-out in both shaders. UI textures are uploaded on first use and again when they change.
/// The picture is kept in a layer and drawn again only when the draw list, a texture or the font changes.
/// It installs its font's metrics for every text while it lives.
/// </summary>
public sealed unsafe class UIPainter : IOverlayPainter, IDisposable
{
    // One base-size pixel of the distance field, in field units (raylib stores 64 per pixel out of 255).
    private const float FieldUnitsPerPixel = 64f / 255f;

    // How much bolder bold text is, in base-size pixels.
    private const float BoldPixels = 0.9f;

    private readonly UIDrawList _list = new();
    private readonly Dictionary<UITexture, (Raylib_cs.Texture2D Texture, int Version)> _textures = new();
    private readonly UIFontAtlas _font;
    private readonly UILayer _layer = new();
    private readonly Shader _shader;
    private int _height;
    private Rect? _clip;
    private bool _disposed;

    /// <summary>Loads the UI font (a single-face .ttf or .otf) and the shaders; needs an open window.</summary>
    public UIPainter(string fontPath)
    {
        _font = UIFontAtlas.Load(fontPath);
        UIFont.Metrics = _font;
        _shader = Raylib_cs.Raylib.LoadShaderFromMemory(UIShaders.Vertex, UIShaders.Fragment);
        if (!Raylib_cs.Raylib.IsShaderValid(_shader))
        {
            throw new InvalidOperationException("The UI shader did not compile (GLSL 330 is needed).");
        }
    }

    public UIFontAtlas Font => _font;

    public void Paint(GameLoop loop, int width, int height)
    {
        EventSystem? events = loop.GetSystem<EventSystem>();
        if (events is null || _disposed)
        {
            return;
        }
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
            return;
        }
        if (!_layer.Holds(_list, width, height, _font.Pages.Count) || !TexturesUploaded())
        {
            _layer.Begin(_list, width, height, _font.Pages.Count);
            Replay(height);
            _layer.End();
        }
        _layer.Compose(width, height);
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

    private void Replay(int height)
    {
        _height = height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Raylib_cs.Raylib.BeginShaderMode(_shader);
        _clip = null;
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
        if (_clip is not null)
        {
            Raylib_cs.Raylib.EndScissorMode();
        }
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
        if (_clip is not null)
        {
            Raylib_cs.Raylib.EndScissorMode();
        }
        _clip = clip;
        if (clip is { } r)
        {
            int x0 = (int)MathF.Floor(r.X), x1 = (int)MathF.Ceiling(r.XMax);
            int y0 = (int)MathF.Floor(_height - r.YMax), y1 = (int)MathF.Ceiling(_height - r.Y);
            Raylib_cs.Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
    }

    private void DrawTriangles(UIDrawCommand command)
    {
        uint texture = command.Texture is null ? Rlgl.GetTextureIdDefault() : Upload(command.Texture).Id;
        List<UIVertex> vertices = _list.Vertices;
        for (int i = command.First; i < command.First + command.Count; i += 3)
        {
            Vector2 a = vertices[i].Position, b = vertices[i + 1].Position, c = vertices[i + 2].Position;
            Vector2 min = Vector2.Min(a, Vector2.Min(b, c)), max = Vector2.Max(a, Vector2.Max(b, c));
            _layer.Cover(min.X, _height - max.Y, max.X, _height - min.Y);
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

    private void DrawGlyphs(UIDrawCommand command)
    {
        UITextEffect effect = command.Effect;
        int first = command.First, end = command.First + command.Count;
        float outline = effect.HasOutline ? effect.OutlineWidth : 0f;
        if (effect.HasShadow)
        {
            DrawGlyphPass(first, end, effect.ShadowOffset, outline, effect.ShadowColor, command.Grey);
        }
        if (effect.HasOutline)
        {
            DrawGlyphPass(first, end, Vector2.Zero, outline, effect.OutlineColor, command.Grey);
        }
        DrawGlyphPass(first, end, Vector2.Zero, 0f, null, command.Grey);
        Rlgl.SetTexture(0);
    }

    // Draws glyphs moved by offset and grown by spread (both in local units), in a colour or their own.
    // Grown glyphs are drawn on quads enlarged by the spread, where the shader takes the strongest field
    // within that reach; plain ones only thicken when bold.
    private void DrawGlyphPass(int first, int end, Vector2 offset, float spread, Engine.Color? color, float grey)
    {
        List<UIGlyph> glyphs = _list.Glyphs;
        for (int i = first; i < end; i++)
        {
            UIGlyph g = glyphs[i];
            if (!_font.TryGet(g.Codepoint, out UIFontAtlas.Glyph glyph) || glyph.Source.Width <= 0f)
            {
                continue;
            }
            float k = _font.Scale(g.Size);
            float bold = g.Bold ? BoldPixels : 0f;
            Vector3 style;
            float grow;
            if (spread > 0f)
            {
                grow = Math.Min(spread / k + bold, UIFontAtlas.MaxReach);
                style = new Vector3(-1f, grey, grow);
            }
            else
            {
                grow = 0f;
                style = new Vector3(1f, grey, bold * FieldUnitsPerPixel);
            }
            Engine.Color c = color is { } shade ? shade with { A = shade.A * g.Color.A } : g.Color;
            Raylib_cs.Texture2D page = _font.Pages[glyph.Page];
            DrawGlyphQuad(g, glyph, k, offset, grow, c, page, style);
            if (g.Bold)
            {
                DrawGlyphQuad(g, glyph, k, offset + new Vector2(g.Size * UIFontAtlas.BoldWidening * 0.5f, 0f), grow, c, page, style);
            }
        }
    }

    // One glyph on its quad, enlarged by grow base-size pixels on every side.
    private void DrawGlyphQuad(UIGlyph g, UIFontAtlas.Glyph glyph, float k, Vector2 offset, float grow, Engine.Color color, Raylib_cs.Texture2D page, Vector3 style)
    {
        // In the glyph's local units: x right and y up from the pen point on the baseline.
        float top = _font.LineTop(g.Size) - (glyph.OffsetY - grow) * k;
        float left = (glyph.OffsetX - grow) * k;
        float w = (glyph.Source.Width + 2f * grow) * k, h = (glyph.Source.Height + 2f * grow) * k;
        Vector2 origin = g.Baseline + g.AxisX * offset.X + g.AxisY * offset.Y;
        Vector2 p00 = origin + g.AxisX * left + g.AxisY * (top - h);
        Vector2 p10 = p00 + g.AxisX * w;
        Vector2 p01 = p00 + g.AxisY * h;
        Vector2 p11 = p10 + g.AxisY * h;
        float u0 = (glyph.Source.X - grow) / page.Width, u1 = (glyph.Source.X + glyph.Source.Width + grow) / page.Width;
        float v0 = (glyph.Source.Y - grow) / page.Height, v1 = (glyph.Source.Y + glyph.Source.Height + grow) / page.Height;
        Vector2 min = Vector2.Min(Vector2.Min(p00, p10), Vector2.Min(p01, p11)), max = Vector2.Max(Vector2.Max(p00, p10), Vector2.Max(p01, p11));
        _layer.Cover(min.X, _height - max.Y, max.X, _height - min.Y);
        byte r = Byte(color.R), gr = Byte(color.G), b = Byte(color.B), a = Byte(color.A);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.SetTexture(page.Id);
        Rlgl.Normal3f(style.X, style.Y, style.Z);
        Corner(p00, u0, v1, r, gr, b, a);
        Corner(p10, u1, v1, r, gr, b, a);
        Corner(p11, u1, v0, r, gr, b, a);
        Corner(p01, u0, v0, r, gr, b, a);
        Rlgl.End();
    }

    private void Corner(Vector2 p, float u, float v, byte r, byte g, byte b, byte a)
    {
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, _height - p.Y);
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
        _textures[texture] = (uploaded, texture.Version);
        return uploaded;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        foreach ((Raylib_cs.Texture2D texture, _) in _textures.Values)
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
