using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Fletchwood.Engine;

/// <summary>
/// The physics service of a game loop, on a Jitter2 world. It joins the loop as a fixed-step service the first
/// time a body or collider becomes live (or a physics setting is changed), and is disposed with the loop.
/// Each fixed step, after FixedUpdate: bodies take the transforms that code moved (teleports, re-parenting,
/// colliders that moved on their body), velocities take gravity, forces and drag, fast bodies are swept,
/// the simulation steps, dynamic bodies write their pose back, triggers are tested, and the trigger and
/// contact callbacks are delivered.
/// </summary>
internal sealed class PhysicsWorld : IFrameSystem, IDisposable
{
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private static PhysicsWorld? _active;

    private readonly GameLoop _loop;
    private readonly World _world;
    private readonly List<PhysicsBody> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<Collider> _unattached = new();
    private readonly List<PhysicsBody> _movedStatics = new();
    private readonly PhysicsEventQueue _events = new();
    private readonly ContactTracker _contacts;
    private readonly TriggerTracker _triggers;
    private readonly ContinuousMotion _continuous;
    private int _nextColliderId;
    private bool _disposed;

    private PhysicsWorld(GameLoop loop)
    {
        _loop = loop;
        // Gravity and drag are applied here with the game's formulas; the simulation only integrates and solves.
        _world = new World { Gravity = JVector.Zero, BroadPhaseFilter = Filter };
        Filter.World = _world;
        _contacts = new ContactTracker(_events);
        _triggers = new TriggerTracker(_world, Filter, _events);
        _continuous = new ContinuousMotion(_world, Filter, _contacts);
        Queries = new PhysicsQueries(_world);
    }

    /// <summary>The running loop's physics world, or null while nothing has needed one.</summary>
    public static PhysicsWorld? Existing =>
        _active is { _disposed: false } world && world._loop == GameLoop.TryCurrent ? world : null;

    public FramePhase Phase => FramePhase.FixedStep;

    public Vector3 Gravity { get; set; } = DefaultGravity;

    public bool QueriesHitTriggers { get; set; } = true;

    public ContactFilter Filter { get; } = new();

    public PhysicsQueries Queries { get; }

    /// <summary>The running loop's physics world, created and added to the loop on first use.</summary>
    public static PhysicsWorld Require()
    {
        PhysicsWorld? world = Existing;
        if (world is null)
        {
            GameLoop loop = GameLoop.Current;
            world = new PhysicsWorld(loop);
            loop.AddSystem(world);
            _active = world;
        }
        return world;
    }

    public void AddBody(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not null)
        {
            return;
        }
        var body = new PhysicsBody(_world, rigidbody, null, rigidbody.Transform);
        body.Native.BeginCollide += _contacts.BeginHandler;
        body.Native.EndCollide += _contacts.EndHandler;
        body.UpdateMass();
        rigidbody.Body = body;
        _bodies.Add(body);
        // Colliders already in the world below this body now belong to it.
        foreach (Collider collider in rigidbody.GetComponentsInChildren<Collider>())
        {
            if (collider.Registered && collider.Attachment != body && FindOwner(collider) == rigidbody)
            {
                Detach(collider);
                Attach(collider);
            }
        }
    }

    public void RemoveBody(Rigidbody rigidbody)
    {
        PhysicsBody? body = rigidbody.Body;
        if (body is null)
        {
            return;
        }
        // Colliders that stay become static or join a body above; that is settled at the next sync, so that
        // colliders leaving together with the body are not moved first.
        foreach (Collider collider in body.Colliders.ToArray())
        {
            Detach(collider);
            _unattached.Add(collider);
        }
        rigidbody.Body = null;
        rigidbody.MoveTarget = null;
        rigidbody.RotationTarget = null;
        rigidbody.WakePending = false;
        _world.Remove(body.Native);
        _bodies.Remove(body);
    }

    /// <summary>A body turned kinematic or dynamic: the simulation dropped its contacts without telling, so they end here.</summary>
    public void MotionTypeChanged(PhysicsBody body)
    {
        foreach (Collider collider in body.Colliders)
        {
            _contacts.RemoveCollider(collider);
        }
    }

    public void AddCollider(Collider collider)
    {
        if (collider.Registered)
        {
            return;
        }
        collider.Id = ++_nextColliderId;
        collider.Registered = true;
        _colliders.Add(collider);
        Attach(collider);
    }

    public void RemoveCollider(Collider collider)
    {
        if (!collider.Registered)
        {
            return;
        }
        _triggers.RemoveCollider(collider);
        Detach(collider);
        collider.Registered = false;
        _colliders.Remove(collider);
    }

    /// <summary>Builds a collider's shapes again after a change of its geometry or trigger flag.</summary>
    public void RebuildCollider(Collider collider, bool triggerFlagChanged)
    {
        if (triggerFlagChanged)
        {
            _triggers.RemoveCollider(collider);
        }
        if (collider.Attachment is not null)
        {
            Detach(collider);
            Attach(collider);
        }
    }

    /// <summary>
    /// Brings the simulation up to date with the scene: colliders waiting for a body, bodies and static colliders
    /// whose transforms were moved by code, colliders moved relative to their body or re-parented.
    /// </summary>
    public void SyncTransforms()
    {
        foreach (Collider collider in _unattached)
        {
            if (collider.Registered && collider.Attachment is null)
            {
                Attach(collider);
            }
        }
        _unattached.Clear();
        foreach (PhysicsBody body in _bodies)
        {
            if (body.Transform.WorldVersion != body.SyncedVersion)
            {
                body.PlaceAtTransform();
            }
        }
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider collider = _colliders[i];
            int version = collider.Transform.WorldVersion;
            if (version != collider.SyncedVersion)
            {
                collider.SyncedVersion = version;
                FollowTransform(collider);
            }
        }
    }

    public void Tick(float deltaTime)
    {
        SyncTransforms();
        BodyMotion.BeforeStep(_bodies, Gravity, deltaTime);
        _continuous.BeforeStep(_bodies, deltaTime);
        _world.Step(deltaTime, multiThread: false);
        BodyMotion.FinishMoves(_bodies);
        _continuous.AfterStep(_bodies);
        BodyMotion.WriteBack(_bodies);
        _triggers.Update(_bodies, _movedStatics);
        foreach (PhysicsBody body in _bodies)
        {
            body.Moved = false;
        }
        foreach (PhysicsBody body in _movedStatics)
        {
            body.Moved = false;
        }
        _movedStatics.Clear();
        _contacts.UpdateSweptImpacts();
        _events.Deliver();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _world.Dispose();
    }

    /// <summary>A collider's transform changed: it may have moved on its body, moved as a static collider, or changed owner.</summary>
    private void FollowTransform(Collider collider)
    {
        PhysicsBody? body = collider.Attachment;
        if (body is null)
        {
            return;
        }
        if (FindOwner(collider) != body.Rigidbody || collider.Transform.LossyScale != collider.BuiltScale)
        {
            Detach(collider);
            Attach(collider);
            return;
        }
        if (body.IsStatic)
        {
            if (!body.Moved)
            {
                _movedStatics.Add(body);
            }
            body.PlaceAtTransform();
            return;
        }
        collider.UpdatePlacement(body.Transform.Position, body.Transform.Rotation);
        foreach (RigidBodyShape shape in collider.Shapes)
        {
            _world.DynamicTree.Update(shape);
        }
    }

    /// <summary>The nearest live Rigidbody on the collider's object or above it.</summary>
    private static Rigidbody? FindOwner(Collider collider)
    {
        if (!collider.JoinsBodies)
        {
            return null;
        }
        for (Transform? t = collider.Transform; t is not null; t = t.Parent)
        {
            Rigidbody? rigidbody = t.GameObject.GetComponent<Rigidbody>();
            if (rigidbody is not null && rigidbody.IsActiveAndEnabled && !rigidbody.IsDestroyPending)
            {
                return rigidbody;
            }
        }
        return null;
    }

    private void Attach(Collider collider)
    {
        Rigidbody? owner = FindOwner(collider);
        if (owner is not null && owner.Body is null)
        {
            // Its OnEnable has not run yet; the body is made now and takes this collider with it.
            AddBody(owner);
            if (collider.Attachment is not null)
            {
                return;
            }
        }
        PhysicsBody body = owner?.Body ?? new PhysicsBody(_world, null, collider, collider.Transform);
        collider.Attachment = body;
        body.Colliders.Add(collider);
        collider.CreateShapes(body.Transform.Position, body.Transform.Rotation, collider.Shapes);
        body.AddShapes(collider.Shapes);
        collider.SyncedVersion = collider.Transform.WorldVersion;
    }

    private void Detach(Collider collider)
    {
        PhysicsBody? body = collider.Attachment;
        if (body is null)
        {
            return;
        }
        _contacts.RemoveCollider(collider);
        if (body.IsStatic)
        {
            _world.Remove(body.Native);
        }
        else
        {
            body.RemoveShapes(collider.Shapes);
        }
        body.Colliders.Remove(collider);
        collider.Shapes.Clear();
        collider.Attachment = null;
    }
}
