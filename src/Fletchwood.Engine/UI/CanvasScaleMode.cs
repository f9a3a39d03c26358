namespace Fletchwood.Engine;

/// <summary>How a canvas scales its reference resolution to the window.</summary>
public enum CanvasScaleMode
{
    /// <summary>The whole reference area fits in the window; a window of another shape adds room on one axis.</summary>
    Expand,

    /// <summary>Follows the width, the height, or a blend of the two (<see cref="Canvas.MatchWidthOrHeight"/>).</summary>
    MatchWidthOrHeight,
}
