/*
 * Turns a circle, checked once at construction, into the edge distance and bounding square that
 * obstacle queries ask for.
 */
namespace Fletchwood.Engine;

/// <summary>A round obstacle on the ground plane.</summary>
internal sealed class CircleObstacle : NavObstacle
{
    private readonly Vector2 _centre;
    private readonly float _radius;

    public CircleObstacle(Vector2 centre, float radius)
    {
        // The negated comparison also refuses a NaN radius, which radius < 0f would let through; 0
        // passes as a point.
        if (!(radius >= 0f) || !float.IsFinite(radius) || !float.IsFinite(centre.X) || !float.IsFinite(centre.Y))
        {
            throw new ArgumentException($"A round obstacle needs a finite centre and a radius of 0 or more, not {centre} and {radius}.");
        }
        _centre = centre;
        _radius = radius;
    }

    /// <summary>
    /// With radius 2, a point 5 m from the centre gives 3.
    /// </summary>
    internal override float SignedDistance(float x, float z) => Vector2.Distance(new Vector2(x, z), _centre) - _radius;

    internal override void GetBounds(out Vector2 min, out Vector2 max)
    {
        min = _centre - new Vector2(_radius);
        max = _centre + new Vector2(_radius);
    }
}
