namespace Fletchwood.Engine;

/// <summary>What a text layout is asked for: the box, the base style and the rules at its edges.</summary>
public readonly record struct TextSettings(
    Rect Box,
    float FontSize,
    TextAnchor Alignment,
    TextWrap Wrap,
    TextVerticalOverflow VerticalOverflow,
    float LineSpacing,
    bool Bold);
