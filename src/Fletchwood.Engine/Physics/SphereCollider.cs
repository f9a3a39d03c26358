/*
 * Builds one sphere shape from a local centre and a radius scaled by the transform; setting either
 * value calls GeometryChanged, even when it is unchanged.
 */
using Jitter2.Collision.Shapes;

namespace Fletchwood.Engine;

/// <summary>A sphere collider; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            GeometryChanged();
        }
    }

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            GeometryChanged();
        }
    }

    internal override void CreateShapes(Vector3 bodyPosition, Quaternion bodyRotation, List<RigidBodyShape> into)
    {
        BuiltScale = Transform.LossyScale;
        Vector3 scale = Vector3.Abs(BuiltScale);
        // Absolute values keep a mirrored axis from shrinking the result: radius 0.5 at scale (-3,
        // 1, 2) gives 0.5 × 3 = 1.5.
        float radius = _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        // The radius is already scaled here, but the centre is passed on unscaled.
        AddConvexShape(new SphereShape(Dimension(radius)), _center, Quaternion.Identity, bodyPosition, bodyRotation, into);
    }
}
