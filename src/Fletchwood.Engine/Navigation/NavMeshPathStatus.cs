namespace Fletchwood.Engine;

/// <summary>How far a path gets toward what was asked of it.</summary>
public enum NavMeshPathStatus
{
    /// <summary>The path ends at the destination, or at the walkable point nearest to it.</summary>
    Complete,

    /// <summary>The destination's ground cannot be reached; the path ends at the reachable point nearest to it.</summary>
    Partial,

    /// <summary>No path: the start is off the surface, or there is no surface.</summary>
    Invalid,
}
