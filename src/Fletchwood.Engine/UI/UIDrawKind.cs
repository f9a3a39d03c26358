namespace Fletchwood.Engine;

/// <summary>What a <see cref="UIDrawCommand"/> draws.</summary>
public enum UIDrawKind
{
    /// <summary>Vertices, three a triangle, textured with <see cref="UIDrawCommand.Texture"/> (none: plain colour).</summary>
    Triangles,

    /// <summary>Glyphs of the UI font.</summary>
    Glyphs,
}
