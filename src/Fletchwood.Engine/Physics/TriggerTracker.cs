/*
 * Keeps the set of overlapping trigger pairs between steps and turns changes in it into enter and
 * exit events. Update advances a stamp, runs Test on the bodies that may have changed, and then
 * sweeps the pair table, where a pair's stamp tells whether this pass confirmed it. Test queries
 * the dynamic tree shape by shape, and TestShape filters the candidates and confirms them with an
 * exact overlap or sweep test. RemoveCollider ends a collider's pairs outside that pass, so the
 * pairs must still hold the same collider objects when it is called.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Fletchwood.Engine;

/// <summary>
/// Finds trigger overlaps after each step and reports one enter when a pair begins to overlap and one exit when
/// it stops. Only bodies that were awake or moved are tested; a pair of resting bodies keeps its state. A swept
/// body is tested along its whole path of the step, so that it enters every trigger it passed through.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly World _world;
    private readonly ContactFilter _filter;
    private readonly PhysicsEventQueue _events;
    private readonly Dictionary<long, TriggerPair> _pairs = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private readonly List<TriggerPair> _leaving = new();
    /// <summary>
    /// Number of the current pass. Pairs and bodies carry the stamp of the pass that last touched
    /// them, so nothing has to be reset between passes.
    /// </summary>
    private int _stamp;

    public TriggerTracker(World world, ContactFilter filter, PhysicsEventQueue events)
    {
        _world = world;
        _filter = filter;
        _events = events;
    }

    /// <summary>Tests the bodies that moved this step and reports what began or stopped overlapping.</summary>
    public void Update(List<PhysicsBody> bodies, List<PhysicsBody> movedStatics)
    {
        _stamp++;
        foreach (PhysicsBody body in bodies)
        {
            if (body.WasActive || body.Moved || body.Native.IsActive)
            {
                Test(body);
            }
        }
        foreach (PhysicsBody body in movedStatics)
        {
            // A moved static is tested only while its static collider is still attached to it; a
            // null collider fails the comparison too.
            if (body.StaticCollider?.Attachment == body)
            {
                Test(body);
            }
        }
        // Runs after all tests, because either body of a pair may be the one that confirms it. A
        // pair that was neither seen nor had a body tested falls through both branches and stays
        // as it is, which keeps resting overlaps alive.
        foreach ((long key, TriggerPair pair) in _pairs)
        {
            if (pair.SeenStamp == _stamp)
            {
                if (!pair.Entered)
                {
                    pair.Entered = true;
                    _events.Add(PhysicsEventKind.TriggerEnter, pair.A, pair.B, pair.Order);
                }
            }
            else if (WasTested(pair.A) || WasTested(pair.B))
            {
                // Dictionary allows Remove while it is being enumerated in modern .NET; adding an
                // entry here would break the loop.
                _pairs.Remove(key);
                _events.Add(PhysicsEventKind.TriggerExit, pair.A, pair.B, PhysicsEventQueue.Last);
            }
        }
    }

    /// <summary>Ends the overlaps of a collider that leaves the world.</summary>
    public void RemoveCollider(Collider collider)
    {
        // The matches are gathered first and removed in a second loop, with _leaving as a reusable
        // buffer that is empty again on return.
        foreach (TriggerPair pair in _pairs.Values)
        {
            if (pair.Involves(collider))
            {
                _leaving.Add(pair);
            }
        }
        foreach (TriggerPair pair in _leaving)
        {
            _pairs.Remove(PairKey.Of(pair.A, pair.B));
            if (pair.Entered)
            {
                _events.Add(PhysicsEventKind.TriggerExit, pair.A, pair.B, PhysicsEventQueue.First);
            }
        }
        _leaving.Clear();
    }

    /// <summary>
    /// A collider without an attachment gives null, which never equals the stamp, so it counts as
    /// not tested.
    /// </summary>
    private bool WasTested(Collider collider) => collider.Attachment?.TestedStamp == _stamp;

    private void Test(PhysicsBody body)
    {
        // Stamped even if no shape touches anything: this is what lets Update end the pairs the
        // body has left.
        body.TestedStamp = _stamp;
        foreach (Collider collider in body.Colliders)
        {
            foreach (RigidBodyShape shape in collider.Shapes)
            {
                TestShape(body, collider, shape);
            }
        }
    }

    private void TestShape(PhysicsBody body, Collider collider, RigidBodyShape shape)
    {
        JBoundingBox box = body.Swept ? PathBox(body, shape) : shape.WorldBoundingBox;
        // The sink appends to this shared list, so the last shape's candidates must go first.
        _candidates.Clear();
        var sink = new CollectionSink<IDynamicTreeProxy>(_candidates);
        _world.DynamicTree.Query(ref sink, box);
        foreach (IDynamicTreeProxy proxy in _candidates)
        {
            // Drops proxies that are not collider shapes, colliders with no body, and the body's
            // own shapes.
            if (proxy is not IColliderShape { Owner: var other } || other.Attachment is not { } otherBody || otherBody == body)
            {
                continue;
            }
            if ((!collider.IsTrigger && !other.IsTrigger) || (body.IsStatic && otherBody.IsStatic) ||
                _filter.Ignores(collider.GameObject.Layer, other.GameObject.Layer))
            {
                continue;
            }
            long key = PairKey.Of(collider, other);
            _pairs.TryGetValue(key, out TriggerPair? pair);
            // One touch per pair and pass is enough: a pair already confirmed, through another
            // shape or from the other body's side, skips the costly exact test and keeps its
            // order.
            if (pair?.SeenStamp == _stamp || !Touches(body, shape, (RigidBodyShape)proxy, out float order))
            {
                continue;
            }
            if (pair is null)
            {
                pair = new TriggerPair(collider, other);
                _pairs.Add(key, pair);
            }
            pair.SeenStamp = _stamp;
            pair.Order = order;
        }
    }

    /// <summary>Whether the shape overlaps the other now or, for a swept body, anywhere on its path; <paramref name="order"/> is the distance swept to the first touch.</summary>
    private static bool Touches(PhysicsBody body, RigidBodyShape shape, RigidBodyShape other, out float order)
    {
        RigidBody otherBody = other.RigidBody!;
        JQuaternion otherOrientation = otherBody.Orientation;
        JVector otherPosition = otherBody.Position;
        if (!body.Swept)
        {
            order = PhysicsEventQueue.Last;
            return other is TerrainShape terrain
                ? terrain.Overlaps(shape, body.Native.Orientation, body.Native.Position)
                : NarrowPhase.Overlap(shape, other, body.Native.Orientation, otherOrientation, body.Native.Position, otherPosition);
        }
        // The whole path is tested at this one orientation. With an impact the path has two
        // straight legs, start to impact and impact to the current position; otherwise it is one.
        JQuaternion orientation = body.PathRotation;
        Vector3 from = body.PathStart;
        float travelled = 0f;
        if (body.PathHasImpact)
        {
            if (SweepTouches(shape, orientation, from, body.PathImpact, other, otherOrientation, otherPosition, out float fraction))
            {
                order = fraction * Vector3.Distance(from, body.PathImpact);
                return true;
            }
            travelled = Vector3.Distance(from, body.PathImpact);
            from = body.PathImpact;
        }
        Vector3 end = body.Native.Position;
        if (SweepTouches(shape, orientation, from, end, other, otherOrientation, otherPosition, out float rest))
        {
            // Distance over both legs: with 4 units to the impact and a touch halfway along a
            // further 2, the order is 4 + 0.5 * 2 = 5.
            order = travelled + rest * Vector3.Distance(from, end);
            return true;
        }
        order = 0f;
        return false;
    }

    private static bool SweepTouches(RigidBodyShape shape, JQuaternion orientation, Vector3 from, Vector3 to,
        RigidBodyShape other, JQuaternion otherOrientation, JVector otherPosition, out float fraction)
    {
        JVector position = from;
        JVector travel = to - from;
        if (other is TerrainShape terrain)
        {
            // Set before the overlap test, so that a shape already touching the terrain at the
            // leg's start reports 0 without a sweep.
            fraction = 0f;
            return terrain.Overlaps(shape, orientation, position) ||
                   (travel.LengthSquared() >= 1e-12f && terrain.Sweep(shape, orientation, position, travel, 1f, out fraction, out _, out _));
        }
        // A leg shorter than about 1e-6 units has no usable direction, so it is tested as a shape
        // standing still.
        if (travel.LengthSquared() < 1e-12f)
        {
            fraction = 0f;
            return NarrowPhase.Overlap(shape, other, orientation, otherOrientation, position, otherPosition);
        }
        // The fraction is measured in lengths of travel, so a hit above 1 lies beyond the end of
        // the leg and does not count.
        return NarrowPhase.Sweep(shape, other, orientation, otherOrientation, position, otherPosition, travel, JVector.Zero,
                   out _, out _, out _, out fraction) && fraction <= 1f;
    }

    private static JBoundingBox PathBox(PhysicsBody body, RigidBodyShape shape)
    {
        // Starts from the shape's current box and grows it by the path's start and impact. A box
        // holding a shape at both ends of a straight leg, at one orientation, also holds it in
        // between.
        JBoundingBox box = shape.WorldBoundingBox;
        Merge(ref box, shape, body.PathRotation, body.PathStart);
        if (body.PathHasImpact)
        {
            Merge(ref box, shape, body.PathRotation, body.PathImpact);
        }
        return box;
    }

    private static void Merge(ref JBoundingBox box, RigidBodyShape shape, JQuaternion orientation, Vector3 position)
    {
        shape.CalculateBoundingBox(orientation, position, out JBoundingBox more);
        JBoundingBox.CreateMerged(box, more, out box);
    }
}
