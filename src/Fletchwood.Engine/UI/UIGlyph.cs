namespace Fletchwood.Engine;

/// <summary>
/// One character to draw: its pen point on the baseline in screen pixels, the screen directions of the
/// text's x and y axes (length = screen pixels per canvas unit, so turned and squashed text stays right), the
/// font size in canvas units, colour and weight. The painter looks the glyph up in its font.
/// </summary>
public readonly record struct UIGlyph(int Codepoint, Vector2 Baseline, Vector2 AxisX, Vector2 AxisY, float Size, Color Color, bool Bold);
