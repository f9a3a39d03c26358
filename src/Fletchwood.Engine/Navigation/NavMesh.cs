namespace Fletchwood.Engine;

/// <summary>
/// Static view of the active scene's walkable surface, for game code. A scene builder bakes the surface
/// (<see cref="NavSurface.Bake"/>) and hands it to <see cref="AddSurface"/>; the queries then answer on it,
/// and find nothing while the active scene has none.
/// </summary>
public static class NavMesh
{
    private static NavMeshRegistry Registry => GameLoop.Current.Navigation;

    /// <summary>The active scene's surface, or null.</summary>
    public static NavSurface? Surface => Registry.Active;

    /// <summary>Makes <paramref name="surface"/> the surface of the scene being built (or of the active scene).</summary>
    public static void AddSurface(NavSurface surface) => Registry.Add(surface);

    public static void RemoveSurface(NavSurface surface) => Registry.Remove(surface);

    /// <summary>The walkable point nearest to <paramref name="sourcePosition"/> within <paramref name="maxDistance"/>; see <see cref="NavSurface.SamplePosition"/>.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance)
    {
        if (Surface is { } surface)
        {
            return surface.SamplePosition(sourcePosition, out hit, maxDistance);
        }
        hit = default;
        return false;
    }

    /// <summary>Whether the straight walk between two points leaves the walkable ground; see <see cref="NavSurface.Raycast"/>.</summary>
    public static bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit)
    {
        if (Surface is { } surface)
        {
            return surface.Raycast(sourcePosition, targetPosition, out hit);
        }
        hit = new NavMeshHit { Position = sourcePosition, Hit = true };
        return true;
    }

    /// <summary>A path between two points; see <see cref="NavSurface.CalculatePath"/>.</summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, NavMeshPath path)
    {
        if (Surface is { } surface)
        {
            return surface.CalculatePath(sourcePosition, targetPosition, path);
        }
        path.ClearCorners();
        return false;
    }
}
