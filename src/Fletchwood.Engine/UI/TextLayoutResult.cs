namespace Fletchwood.Engine;

/// <summary>The outcome of a layout: the glyphs, the size the lines take, and how many lines there are and show.</summary>
public sealed class TextLayoutResult
{
    /// <summary>A result with room for <paramref name="glyphs"/> glyphs, so that filling it grows no list.</summary>
    internal TextLayoutResult(int glyphs) => Glyphs = new List<PlacedGlyph>(glyphs);

    public List<PlacedGlyph> Glyphs { get; }

    /// <summary>Width of the widest line and height of all lines, before truncation.</summary>
    public Vector2 Extent { get; internal set; }

    public int LineCount { get; internal set; }

    public int VisibleLineCount { get; internal set; }
}
