using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Fletchwood.Engine;

/// <summary>The convex shape of a box, sphere or capsule collider, placed in its body's frame.</summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape
{
    public ColliderShape(RigidBodyShape shape, Collider owner) : base(shape, JVector.Zero, JMatrix.Identity) => Owner = owner;

    public Collider Owner { get; }

    /// <summary>
    /// Places the shape so that its centre sits at <paramref name="worldCenter"/> turned by <paramref name="worldRotation"/>,
    /// for a body at <paramref name="bodyPosition"/> turned by <paramref name="bodyRotation"/>.
    /// </summary>
    public void Place(Vector3 worldCenter, Quaternion worldRotation, Vector3 bodyPosition, Quaternion bodyRotation)
    {
        Quaternion toBody = Quaternion.Inverse(bodyRotation);
        Translation = Vector3.Transform(worldCenter - bodyPosition, toBody);
        Transformation = JMatrix.CreateFromQuaternion(Quaternion.Normalize(toBody * worldRotation));
    }
}
