namespace Fletchwood.Engine;

/// <summary>How a grid decides its number of columns or rows.</summary>
public enum GridConstraint
{
    /// <summary>As many cells a row as the width allows.</summary>
    Flexible,

    /// <summary>A set number of columns.</summary>
    FixedColumnCount,

    /// <summary>A set number of rows.</summary>
    FixedRowCount,
}
