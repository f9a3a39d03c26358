namespace Fletchwood.Game;

/// <summary>
/// The rays animals cast against the ground layer to find where to walk. A ray that meets no ground (the
/// patrol area reaches past the edge of the terrain) never sends the animal to the world origin: it takes
/// the walkable point nearest to where it aimed, or else stays where it is.
/// </summary>
public static class GroundRay
{
    /// <summary>The ground's physics layer.</summary>
    public const int GroundLayer = 14;

    /// <summary>The mask of <see cref="GroundLayer"/>.</summary>
    public const int GroundMask = 1 << GroundLayer;

    /// <summary>How long every ground ray is.</summary>
    public const float MaxDistance = 1000f;

    /// <summary>The ground point the ray from <paramref name="from"/> toward <paramref name="toward"/> meets; without ground, the safe stand-in.</summary>
    public static Vector3 Toward(Vector3 from, Vector3 toward, Vector3 standing, float searchRadius)
    {
        if (Physics.Raycast(from, toward - from, out RaycastHit hit, MaxDistance, GroundMask))
        {
            return hit.Point;
        }
        return NearestWalkable(toward, standing, searchRadius);
    }

    /// <summary>The walkable point nearest to <paramref name="wanted"/> within <paramref name="searchRadius"/>, or <paramref name="standing"/>.</summary>
    public static Vector3 NearestWalkable(Vector3 wanted, Vector3 standing, float searchRadius) =>
        NavMesh.SamplePosition(wanted, out NavMeshHit onMesh, searchRadius) ? onMesh.Position : standing;

    /// <summary>How far below <paramref name="from"/> the ground lies; infinity when there is none.</summary>
    public static float HeightAbove(Vector3 from) =>
        Physics.Raycast(from, Vec3.Down, out RaycastHit hit, MaxDistance, GroundMask) ? hit.Distance : float.PositiveInfinity;
}
