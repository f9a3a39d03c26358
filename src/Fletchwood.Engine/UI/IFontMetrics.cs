namespace Fletchwood.Engine;

/// <summary>
/// How wide characters are and how tall lines are, at a font size in canvas units. The window host installs
/// the shipped font's metrics in <see cref="UIFont.Metrics"/>; headless runs use <see cref="ApproximateFontMetrics"/>.
/// </summary>
public interface IFontMetrics
{
    /// <summary>How far the pen moves after <paramref name="codepoint"/>.</summary>
    float Advance(int codepoint, float size, bool bold);

    /// <summary>Height of the glyphs above the baseline.</summary>
    float Ascent(float size);

    /// <summary>Depth of the glyphs below the baseline (positive).</summary>
    float Descent(float size);

    /// <summary>Distance from one baseline to the next at line spacing 1.</summary>
    float LineHeight(float size);
}
