using Raylib_cs;

namespace Fletchwood.Engine.Raylib;

// Text: distance-field glyphs on quads, with their shadows and outlines as grown passes.
public sealed partial class UIPainter
{
    // One base-size pixel of the distance field, in field units (raylib stores 64 per pixel out of 255).
    private const float FieldUnitsPerPixel = 64f / 255f;

    // How much bolder bold text is, in base-size pixels.
    private const float BoldPixels = 0.9f;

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
            float grow = Grow(g, spread, k);
            Vector3 style = spread > 0f ? new Vector3(-1f, grey, grow) : new Vector3(1f, grey, (g.Bold ? BoldPixels : 0f) * FieldUnitsPerPixel);
            Engine.Color c = color is { } shade ? shade with { A = shade.A * g.Color.A } : g.Color;
            Raylib_cs.Texture2D page = _font.Pages[glyph.Page];
            DrawGlyphQuad(g, glyph, k, offset, grow, c, page, style);
            if (g.Bold)
            {
                DrawGlyphQuad(g, glyph, k, offset + BoldShift(g), grow, c, page, style);
            }
        }
    }

    // How far a glyph's quad is enlarged, in base-size pixels, for a pass grown by spread (local units).
    private static float Grow(UIGlyph g, float spread, float k) =>
        spread > 0f ? Math.Min(spread / k + (g.Bold ? BoldPixels : 0f), UIFontAtlas.MaxReach) : 0f;

    // Bold glyphs are drawn twice, the second time moved right by this much.
    private static Vector2 BoldShift(UIGlyph g) => new(g.Size * UIFontAtlas.BoldWidening * 0.5f, 0f);

    // The corners of a glyph's quad moved by offset and enlarged by grow base-size pixels on every side, in screen pixels (y up).
    private (Vector2 P00, Vector2 P10, Vector2 P01, Vector2 P11) QuadCorners(UIGlyph g, UIFontAtlas.Glyph glyph, float k, Vector2 offset, float grow)
    {
        // In the glyph's local units: x right and y up from the pen point on the baseline.
        float top = _font.LineTop(g.Size) - (glyph.OffsetY - grow) * k;
        float left = (glyph.OffsetX - grow) * k;
        float w = (glyph.Source.Width + 2f * grow) * k, h = (glyph.Source.Height + 2f * grow) * k;
        Vector2 origin = g.Baseline + g.AxisX * offset.X + g.AxisY * offset.Y;
        Vector2 p00 = origin + g.AxisX * left + g.AxisY * (top - h);
        Vector2 p10 = p00 + g.AxisX * w;
        return (p00, p10, p00 + g.AxisY * h, p10 + g.AxisY * h);
    }

    // The box, from the top left, of every quad a glyph is drawn on with its text's shadow and outline.
    private (Vector2 Min, Vector2 Max)? GlyphBox(UIGlyph g, UITextEffect effect)
    {
        if (!_font.TryGet(g.Codepoint, out UIFontAtlas.Glyph glyph) || glyph.Source.Width <= 0f)
        {
            return null;
        }
        float k = _font.Scale(g.Size);
        float grow = Grow(g, effect.HasOutline ? effect.OutlineWidth : 0f, k);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector2 offset in (ReadOnlySpan<Vector2>)[Vector2.Zero, effect.HasShadow ? effect.ShadowOffset : Vector2.Zero])
        {
            foreach (Vector2 shift in (ReadOnlySpan<Vector2>)[Vector2.Zero, g.Bold ? BoldShift(g) : Vector2.Zero])
            {
                (Vector2 p00, Vector2 p10, Vector2 p01, Vector2 p11) = QuadCorners(g, glyph, k, offset + shift, grow);
                min = Vector2.Min(min, Vector2.Min(Vector2.Min(p00, p10), Vector2.Min(p01, p11)));
                max = Vector2.Max(max, Vector2.Max(Vector2.Max(p00, p10), Vector2.Max(p01, p11)));
            }
        }
        return (new Vector2(min.X, _height - max.Y), new Vector2(max.X, _height - min.Y));
    }

    // One glyph on its quad, enlarged by grow base-size pixels on every side.
    private void DrawGlyphQuad(UIGlyph g, UIFontAtlas.Glyph glyph, float k, Vector2 offset, float grow, Engine.Color color, Raylib_cs.Texture2D page, Vector3 style)
    {
        (Vector2 p00, Vector2 p10, Vector2 p01, Vector2 p11) = QuadCorners(g, glyph, k, offset, grow);
        Vector2 min = Vector2.Min(Vector2.Min(p00, p10), Vector2.Min(p01, p11)), max = Vector2.Max(Vector2.Max(p00, p10), Vector2.Max(p01, p11));
        if (!InPatch(new Vector2(min.X, _height - max.Y), new Vector2(max.X, _height - min.Y)))
        {
            return;
        }
        _layer.Cover(min.X, _height - max.Y, max.X, _height - min.Y);
        float u0 = (glyph.Source.X - grow) / page.Width, u1 = (glyph.Source.X + glyph.Source.Width + grow) / page.Width;
        float v0 = (glyph.Source.Y - grow) / page.Height, v1 = (glyph.Source.Y + glyph.Source.Height + grow) / page.Height;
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
}
