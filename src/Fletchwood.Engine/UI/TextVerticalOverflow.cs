namespace Fletchwood.Engine;

/// <summary>What text does at the bottom of its rectangle.</summary>
public enum TextVerticalOverflow
{
    /// <summary>Lines that do not fit are left out (the first line always shows).</summary>
    Truncate,

    /// <summary>Lines run on past the edge.</summary>
    Overflow,
}
