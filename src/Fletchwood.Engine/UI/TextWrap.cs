namespace Fletchwood.Engine;

/// <summary>What text does at the right edge of its rectangle.</summary>
public enum TextWrap
{
    /// <summary>Breaks lines between words (and between Chinese characters) to stay inside.</summary>
    Wrap,

    /// <summary>Runs on past the edge.</summary>
    Overflow,
}
