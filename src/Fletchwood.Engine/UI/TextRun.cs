namespace Fletchwood.Engine;

/// <summary>A piece of text in one style; a null colour or size means the text's own.</summary>
public readonly record struct TextRun(string Text, Color? Color, float? Size, bool Bold);
