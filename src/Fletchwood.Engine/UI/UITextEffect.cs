namespace Fletchwood.Engine;

/// <summary>Outline and drop shadow drawn under a text's glyphs; width and offset in the text's local units (the painter scales them with each glyph's axes).</summary>
public readonly record struct UITextEffect(Color OutlineColor, float OutlineWidth, Color ShadowColor, Vector2 ShadowOffset)
{
    public static readonly UITextEffect None = default;

    public bool HasOutline => OutlineWidth > 0f && OutlineColor.A > 0f;

    public bool HasShadow => ShadowOffset != Vector2.Zero && ShadowColor.A > 0f;
}
