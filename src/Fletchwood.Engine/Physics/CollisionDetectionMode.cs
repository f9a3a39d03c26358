namespace Fletchwood.Engine;

/// <summary>How a body finds what it hits.</summary>
public enum CollisionDetectionMode
{
    /// <summary>Overlaps are tested at the end of each step; a fast body may pass a thin surface.</summary>
    Discrete,

    /// <summary>
    /// The body's path through each step is swept: the first solid surface on it stops the body there, and
    /// every trigger on the path up to that point is entered. Meant for fast bodies such as arrows.
    /// </summary>
    Continuous,
}
