using Jitter2.Collision.Shapes;

namespace Fletchwood.Engine;

/// <summary>
/// A capsule collider: a cylinder with half-sphere ends along one local axis (<see cref="Direction"/>: 0 = x,
/// 1 = y, 2 = z). <see cref="Height"/> is the full length, ends included.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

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

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            GeometryChanged();
        }
    }

    /// <summary>The local axis of the capsule: 0 = x, 1 = y, 2 = z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule's direction is 0 (x), 1 (y) or 2 (z).");
            }
            _direction = value;
            GeometryChanged();
        }
    }

    internal override void CreateShapes(Vector3 bodyPosition, Quaternion bodyRotation, List<RigidBodyShape> into)
    {
        BuiltScale = Transform.LossyScale;
        Vector3 scale = Vector3.Abs(BuiltScale);
        (float along, float across, Quaternion axis) = _direction switch
        {
            // The simulation's capsule lies along its y axis.
            0 => (scale.X, MathF.Max(scale.Y, scale.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f)),
            2 => (scale.Z, MathF.Max(scale.X, scale.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z), Quaternion.Identity),
        };
        float radius = Dimension(_radius * across);
        float cylinder = Dimension(_height * along - 2f * radius);
        AddConvexShape(new CapsuleShape(radius, cylinder), _center, axis, bodyPosition, bodyRotation, into);
    }
}
