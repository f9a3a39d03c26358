namespace Fletchwood.Engine;

/// <summary>
/// Font metrics without a font, for headless runs: deterministic widths close to a sans-serif face (full
/// width for Chinese, narrower for Latin letters by their shape), so layouts and wrapping behave as in the game.
/// </summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public static readonly ApproximateFontMetrics Instance = new();

    private const float BoldWidening = 1.05f;

    public float Advance(int codepoint, float size, bool bold) => Width(codepoint) * size * (bold ? BoldWidening : 1f);

    public float Ascent(float size) => 0.88f * size;

    public float Descent(float size) => 0.12f * size;

    public float LineHeight(float size) => 1.2f * size;

    private static float Width(int c)
    {
        if (IsWide(c))
        {
            return 1f;
        }
        return c switch
        {
            ' ' => 0.25f,
            'i' or 'j' or 'l' or '.' or ',' or '\'' or '|' or '!' or ':' or ';' => 0.26f,
            'f' or 't' or 'r' or 'I' or '(' or ')' or '[' or ']' => 0.34f,
            'm' or 'w' or 'M' or 'W' => 0.84f,
            >= 'A' and <= 'Z' => 0.64f,
            >= '0' and <= '9' => 0.56f,
            _ => 0.52f,
        };
    }

    /// <summary>Full-width characters: CJK ideographs and punctuation, kana, Hangul, full-width forms.</summary>
    public static bool IsWide(int c) =>
        c is >= 0x1100 and <= 0x115F
            or >= 0x2E80 and <= 0xA4CF
            or >= 0xAC00 and <= 0xD7A3
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F
            or >= 0xFF00 and <= 0xFF60
            or >= 0xFFE0 and <= 0xFFE6
            or >= 0x20000 and <= 0x3FFFD;
}
