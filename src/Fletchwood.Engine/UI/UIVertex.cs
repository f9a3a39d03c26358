namespace Fletchwood.Engine;

/// <summary>One corner of a UI triangle: screen position (pixels, origin bottom left, y up), texture coordinates (v down the texture) and colour.</summary>
public readonly record struct UIVertex(Vector2 Position, Vector2 UV, Color Color);
