using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Fletchwood.Engine;

/// <summary>
/// One simulated body and what it stands for: a <see cref="Engine.Rigidbody"/> with the colliders that joined it,
/// or a single collider that has no body (a static body placed at the collider's transform).
/// </summary>
internal sealed class PhysicsBody
{
    private readonly World _world;

    public PhysicsBody(World world, Rigidbody? rigidbody, Collider? staticCollider, Transform transform)
    {
        _world = world;
        Rigidbody = rigidbody;
        StaticCollider = staticCollider;
        Transform = transform;
        Native = world.CreateRigidBody();
        Native.Tag = this;
        // Gravity and drag are applied by the physics world itself, with the game's formulas.
        Native.Damping = (0f, 0f);
        Native.AffectedByGravity = false;
        Native.Position = transform.Position;
        Native.Orientation = transform.Rotation;
        if (rigidbody is null)
        {
            Native.MotionType = MotionType.Static;
        }
        else
        {
            rigidbody.ConfigureBody(Native);
        }
        SyncedVersion = transform.WorldVersion;
    }

    public RigidBody Native { get; }

    public Rigidbody? Rigidbody { get; }

    /// <summary>The collider a static body was made for; null for a body of a Rigidbody.</summary>
    public Collider? StaticCollider { get; }

    /// <summary>The transform the body follows and writes back to.</summary>
    public Transform Transform { get; }

    /// <summary>The colliders whose shapes are on this body.</summary>
    public List<Collider> Colliders { get; } = new();

    public bool IsStatic => Rigidbody is null;

    public bool IsDynamic => Rigidbody is { IsKinematic: false };

    /// <summary>The transform's world version last seen or written by the physics world.</summary>
    public int SyncedVersion;

    /// <summary>Awake when the current step began.</summary>
    public bool WasActive;

    /// <summary>Placed by code (a transform change) since the last trigger pass.</summary>
    public bool Moved;

    /// <summary>The trigger pass that last tested this body's colliders.</summary>
    public int TestedStamp;

    /// <summary>The path of this step, when it is swept: its start, the point where it hit a surface (if it did), and the end pose.</summary>
    public bool Swept;
    public Vector3 PathStart;
    public bool PathHasImpact;
    public Vector3 PathImpact;
    public Quaternion PathRotation;

    /// <summary>The body of the surface a swept body stopped at, and where that body was at the time.</summary>
    public PhysicsBody? PathSurface;
    public Vector3 PathSurfaceStart;

    public float InverseMass => IsDynamic ? 1f / Rigidbody!.Mass : 0f;

    /// <summary>Places the body where its transform is; a body put to sleep by code stays asleep.</summary>
    public void PlaceAtTransform()
    {
        Vector3 position = Transform.Position;
        Quaternion rotation = Transform.Rotation;
        if (Rigidbody is { ForcedSleep: true } && !Native.IsActive)
        {
            MoveKeepingSleep(position, rotation);
        }
        else
        {
            Native.Position = position;
            Native.Orientation = rotation;
        }
        SyncedVersion = Transform.WorldVersion;
        Moved = true;
    }

    /// <summary>Writes the simulated pose to the transform and notes the new versions, so that it is not read back as a move.</summary>
    public void WriteTransform()
    {
        Vector3 position = Native.Position;
        Quaternion rotation = Native.Orientation;
        if (position != Transform.Position || rotation != Transform.Rotation)
        {
            Transform.SetPositionAndRotation(position, rotation);
        }
        SyncedVersion = Transform.WorldVersion;
        foreach (Collider collider in Colliders)
        {
            collider.SyncedVersion = collider.Transform.WorldVersion;
        }
    }

    /// <summary>Stops the body and puts it (with what it touches) to sleep at once.</summary>
    public void ForceSleep()
    {
        Native.Velocity = default;
        Native.AngularVelocity = default;
        if (!IsStatic && Native.Island is { } island)
        {
            _world.ForceSleepIsland(island);
        }
    }

    public void UpdateMass()
    {
        if (Rigidbody is not null)
        {
            Native.SetMassInertia(Rigidbody.Mass);
        }
    }

    public void AddShapes(List<RigidBodyShape> shapes)
    {
        Native.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        UpdateMass();
    }

    public void RemoveShapes(List<RigidBodyShape> shapes)
    {
        Native.RemoveShapes(shapes, MassInertiaUpdateMode.Preserve);
        UpdateMass();
    }

    /// <summary>The collider that owns the shape with this id.</summary>
    public Collider? ColliderOfShape(ulong shapeId)
    {
        if (StaticCollider is not null)
        {
            return StaticCollider;
        }
        foreach (Collider collider in Colliders)
        {
            foreach (RigidBodyShape shape in collider.Shapes)
            {
                if (shape.ShapeId == shapeId)
                {
                    return collider;
                }
            }
        }
        return null;
    }

    // The pose setters of the simulation wake a body; a body that code put to sleep is moved underneath them.
    private void MoveKeepingSleep(Vector3 position, Quaternion rotation)
    {
        ref RigidBodyData data = ref Native.Data;
        data.Position = position;
        data.Orientation = rotation;
        foreach (RigidBodyShape shape in Native.Shapes)
        {
            shape.UpdateWorldBoundingBox(0f);
            _world.DynamicTree.Update(shape);
        }
        Native.ClearContactCache();
    }
}
