namespace Fletchwood.Engine;

/// <summary>
/// Ground that agents may not cross, as a shape on the ground plane: a circle (a tree, a rock), a box
/// turned by a yaw (a hut, a fence, a fallen trunk) or an outlined area (water, a marsh). Heights are
/// ignored; an obstacle blocks its ground whatever its height.
/// </summary>
public abstract class NavObstacle
{
    /// <summary>A round obstacle: <paramref name="centre"/>'s x and z, <paramref name="radius"/> in metres.</summary>
    public static NavObstacle Circle(Vector3 centre, float radius) => new CircleObstacle(new Vector2(centre.X, centre.Z), radius);

    /// <summary>
    /// A box <paramref name="halfSize"/> metres from its centre to its sides along its own x (Vector2.X) and
    /// z (Vector2.Y), turned by <paramref name="yawDegrees"/> about the vertical the way a transform's yaw turns.
    /// </summary>
    public static NavObstacle Box(Vector3 centre, Vector2 halfSize, float yawDegrees = 0f) =>
        new BoxObstacle(new Vector2(centre.X, centre.Z), halfSize, yawDegrees);

    /// <summary>An area inside a closed outline of (x, z) points, such as a lake's shore.</summary>
    public static NavObstacle Area(IEnumerable<Vector2> outline) => new AreaObstacle(outline.ToArray());

    /// <summary>Distance from (x, z) to the shape's edge, negative inside.</summary>
    internal abstract float SignedDistance(float x, float z);

    /// <summary>The smallest axis-aligned rectangle (x, z) holding the shape.</summary>
    internal abstract void GetBounds(out Vector2 min, out Vector2 max);
}
