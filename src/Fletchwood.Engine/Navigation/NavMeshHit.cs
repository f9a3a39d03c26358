namespace Fletchwood.Engine;

/// <summary>The answer of a surface query: the point found on the surface, its distance from the query, and whether one was found.</summary>
public struct NavMeshHit
{
    /// <summary>The point on the walkable surface, at the surface's height.</summary>
    public Vector3 Position;

    /// <summary>Metres between the query point and <see cref="Position"/>.</summary>
    public float Distance;

    /// <summary>
    /// Whether the query found something: for a nearest-point query, a walkable point within the distance
    /// asked; for a ray, an edge of the surface before the ray's end.
    /// </summary>
    public bool Hit;
}
