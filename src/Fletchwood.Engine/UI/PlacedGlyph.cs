namespace Fletchwood.Engine;

/// <summary>One placed character: its pen point on the baseline in the box's units, size, colour (null: the text's own) and weight.</summary>
public readonly record struct PlacedGlyph(int Codepoint, Vector2 Baseline, float Size, Color? Color, bool Bold);
