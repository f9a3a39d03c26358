using Jitter2.Collision.Shapes;

namespace Fletchwood.Engine;

/// <summary>A box collider, sized and centred in its object's local space (the object's scale applies).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            GeometryChanged();
        }
    }

    /// <summary>The full edge lengths in local space.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            GeometryChanged();
        }
    }

    internal override void CreateShapes(Vector3 bodyPosition, Quaternion bodyRotation, List<RigidBodyShape> into)
    {
        BuiltScale = Transform.LossyScale;
        Vector3 size = _size * BuiltScale;
        var box = new BoxShape(Dimension(size.X), Dimension(size.Y), Dimension(size.Z));
        AddConvexShape(box, _center, Quaternion.Identity, bodyPosition, bodyRotation, into);
    }
}
