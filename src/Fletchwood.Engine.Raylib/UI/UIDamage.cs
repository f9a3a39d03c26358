namespace Fletchwood.Engine.Raylib;

/// <summary>
/// Where the UI layer must be drawn again when a frame's draw list differs from the one the layer holds only in some
/// of its triangles and glyphs (a clock face that turns and beats, a count that ticks): the boxes those covered before
/// and cover now, grown to whole tiles of the layer and merged where they touch. Lists that differ in their runs of
/// commands (a widget shown or hidden, a text grown longer) are not patched: the layer is drawn again whole.
/// Rectangles count pixels from the top left of the layer, as the painter draws.
/// </summary>
internal sealed class UIDamage
{
    private readonly List<PixelRect> _rects = new();
    private int _tileSize, _width, _height;

    /// <summary>The rectangles to draw again, none overlapping another.</summary>
    public IReadOnlyList<PixelRect> Rects => _rects;

    /// <summary>How many pixels of the layer the rectangles hold.</summary>
    public int Pixels
    {
        get
        {
            int pixels = 0;
            foreach (PixelRect rect in _rects)
            {
                pixels += rect.Width * rect.Height;
            }
            return pixels;
        }
    }

    /// <summary>
    /// Finds what changed from <paramref name="drawn"/> to <paramref name="next"/> in a layer of <paramref name="width"/> ×
    /// <paramref name="height"/> pixels cut in tiles of <paramref name="tileSize"/>; <paramref name="glyphBox"/> gives the box a
    /// glyph covers with its text's effect, from the top left (null for one that draws nothing). False when the two differ in their runs of commands.
    /// </summary>
    public bool Find(UIDrawList drawn, UIDrawList next, int width, int height, int tileSize, Func<UIGlyph, UITextEffect, (Vector2 Min, Vector2 Max)?> glyphBox)
    {
        _rects.Clear();
        _tileSize = tileSize;
        _width = width;
        _height = height;
        if (drawn.Commands.Count != next.Commands.Count)
        {
            return false;
        }
        for (int c = 0; c < next.Commands.Count; c++)
        {
            UIDrawCommand was = drawn.Commands[c], now = next.Commands[c];
            if (was.Kind != now.Kind || was.First != now.First || was.Count != now.Count)
            {
                return false;
            }
            // Another texture, clip, grey-out or text effect: the whole run is drawn again.
            bool whole = was != now;
            int end = now.First + now.Count;
            if (now.Kind == UIDrawKind.Triangles)
            {
                for (int i = now.First; i < end; i += 3)
                {
                    if (whole || !SameTriangle(drawn.Vertices, next.Vertices, i))
                    {
                        Add(TriangleBox(drawn.Vertices, i));
                        Add(TriangleBox(next.Vertices, i));
                    }
                }
            }
            else
            {
                for (int i = now.First; i < end; i++)
                {
                    if (whole || drawn.Glyphs[i] != next.Glyphs[i])
                    {
                        Add(glyphBox(drawn.Glyphs[i], was.Effect));
                        Add(glyphBox(next.Glyphs[i], now.Effect));
                    }
                }
            }
        }
        return true;
    }

    private static bool SameTriangle(List<UIVertex> a, List<UIVertex> b, int first) =>
        a[first] == b[first] && a[first + 1] == b[first + 1] && a[first + 2] == b[first + 2];

    // The triangle's box from the top left; vertices count y up from the bottom.
    private (Vector2 Min, Vector2 Max) TriangleBox(List<UIVertex> vertices, int first)
    {
        Vector2 a = vertices[first].Position, b = vertices[first + 1].Position, c = vertices[first + 2].Position;
        Vector2 min = Vector2.Min(a, Vector2.Min(b, c)), max = Vector2.Max(a, Vector2.Max(b, c));
        return (new Vector2(min.X, _height - max.Y), new Vector2(max.X, _height - min.Y));
    }

    // The box grown by a pixel of margin (as the layer's coverage is) to whole tiles, merged into the others.
    private void Add((Vector2 Min, Vector2 Max)? drawn)
    {
        if (drawn is not { } box)
        {
            return;
        }
        int x0 = Math.Max(0, (int)MathF.Floor((box.Min.X - 1f) / _tileSize)) * _tileSize;
        int y0 = Math.Max(0, (int)MathF.Floor((box.Min.Y - 1f) / _tileSize)) * _tileSize;
        int x1 = Math.Min(_width, ((int)MathF.Floor((box.Max.X + 1f) / _tileSize) + 1) * _tileSize);
        int y1 = Math.Min(_height, ((int)MathF.Floor((box.Max.Y + 1f) / _tileSize) + 1) * _tileSize);
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }
        PixelRect.Merge(_rects, new PixelRect(x0, y0, x1 - x0, y1 - y0));
    }
}
