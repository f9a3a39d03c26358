using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Fletchwood.Engine;

/// <summary>
/// A collision shape on a scene object. It joins the nearest <see cref="Rigidbody"/> on its object or above it
/// (forming one compound body); without one it is static. Its layer and tag are those of its object. A trigger
/// reports overlaps (<see cref="Component.OnTriggerEnter"/>) instead of pushing; a trigger pair needs a body on at
/// least one side. Disabling, deactivating or destroying the collider removes it from the world and ends its
/// contacts with an exit callback.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _convexCenter;
    private Quaternion _convexAxis = Quaternion.Identity;

    /// <summary>Number given by the physics world while the collider is registered.</summary>
    internal int Id;

    internal bool Registered;

    /// <summary>The body whose shapes include this collider's, while it is in the world.</summary>
    internal PhysicsBody? Attachment;

    internal readonly List<RigidBodyShape> Shapes = new();

    /// <summary>The transform's world version when the physics world last placed the shapes.</summary>
    internal int SyncedVersion;

    /// <summary>The object's scale the shapes were built for.</summary>
    internal Vector3 BuiltScale;

    /// <summary>A trigger reports overlaps and lets everything through.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger != value)
            {
                _isTrigger = value;
                if (Registered)
                {
                    PhysicsWorld.Existing?.RebuildCollider(this, triggerFlagChanged: true);
                }
            }
        }
    }

    /// <summary>The body this collider moves with, or null when it is static (or not in the world).</summary>
    public Rigidbody? AttachedRigidbody => Attachment?.Rigidbody;

    /// <summary>The world-space box around the collider; empty while it is not in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            PhysicsWorld.Existing?.SyncTransforms();
            if (Attachment is null || Shapes.Count == 0)
            {
                return default;
            }
            JQuaternion orientation = Attachment.Native.Orientation;
            JVector position = Attachment.Native.Position;
            Shapes[0].CalculateBoundingBox(orientation, position, out JBoundingBox box);
            for (int i = 1; i < Shapes.Count; i++)
            {
                Shapes[i].CalculateBoundingBox(orientation, position, out JBoundingBox next);
                JBoundingBox.CreateMerged(box, next, out box);
            }
            return Bounds.FromMinMax(box.Min, box.Max);
        }
    }

    /// <summary>The point of the collider nearest to <paramref name="position"/>; the position itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        PhysicsWorld.Existing?.SyncTransforms();
        if (Attachment is null)
        {
            return position;
        }
        JQuaternion orientation = Attachment.Native.Orientation;
        JVector bodyPosition = Attachment.Native.Position;
        JVector point = position;
        SupportPrimitives.Point probe = SupportPrimitives.CreatePoint();
        Vector3 best = position;
        float bestDistance = float.MaxValue;
        foreach (RigidBodyShape shape in Shapes)
        {
            if (!NarrowPhase.Distance(probe, shape, JQuaternion.Identity, orientation, point, bodyPosition,
                    out _, out JVector onShape, out _, out float distance))
            {
                return position;
            }
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = onShape;
            }
        }
        return best;
    }

    /// <summary>Mesh and terrain colliders are always static, even below a body.</summary>
    internal virtual bool JoinsBodies => true;

    /// <summary>Builds the collider's shapes for a body at the given pose.</summary>
    internal abstract void CreateShapes(Vector3 bodyPosition, Quaternion bodyRotation, List<RigidBodyShape> into);

    /// <summary>Moves the shape of a convex collider that moved relative to its body (at an unchanged scale).</summary>
    internal void UpdatePlacement(Vector3 bodyPosition, Quaternion bodyRotation)
    {
        if (Shapes is [ColliderShape convex])
        {
            PlaceConvex(convex, bodyPosition, bodyRotation);
        }
    }

    protected internal override void OnEnable() => PhysicsWorld.Require().AddCollider(this);

    protected internal override void OnDisable() => PhysicsWorld.Existing?.RemoveCollider(this);

    /// <summary>Rebuilds the shapes after a change of size or centre.</summary>
    private protected void GeometryChanged()
    {
        if (Registered)
        {
            PhysicsWorld.Existing?.RebuildCollider(this, triggerFlagChanged: false);
        }
    }

    /// <summary>
    /// Adds the single convex shape of a box, sphere or capsule: <paramref name="shape"/> sized for the object's
    /// scale, centred at <paramref name="localCenter"/> and turned by <paramref name="axis"/> in local space.
    /// </summary>
    private protected void AddConvexShape(RigidBodyShape shape, Vector3 localCenter, Quaternion axis,
        Vector3 bodyPosition, Quaternion bodyRotation, List<RigidBodyShape> into)
    {
        _convexCenter = localCenter;
        _convexAxis = axis;
        var placed = new ColliderShape(shape, this);
        PlaceConvex(placed, bodyPosition, bodyRotation);
        into.Add(placed);
    }

    private void PlaceConvex(ColliderShape shape, Vector3 bodyPosition, Quaternion bodyRotation) =>
        shape.Place(Transform.TransformPoint(_convexCenter), Transform.Rotation * _convexAxis, bodyPosition, bodyRotation);

    /// <summary>A size for the simulation: at least a tenth of a millimetre, so that a zero scale stays valid.</summary>
    private protected static float Dimension(float value) => MathF.Max(MathF.Abs(value), 1e-4f);
}
