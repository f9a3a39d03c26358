using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Fletchwood.Engine;

/// <summary>
/// Turns the simulation's contacts between shapes into contacts between colliders, and reports each collider
/// pair once when it begins to touch and once when it stops (or one of the two leaves the world).
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>How far apart the shapes of a swept impact may drift before the contact counts as ended.</summary>
    private const float SweptContactReach = 0.01f;

    private readonly PhysicsEventQueue _events;
    private readonly Dictionary<(ulong, ulong), ContactPair> _byArbiter = new();
    private readonly Dictionary<long, ContactPair> _pairs = new();
    private readonly List<ContactPair> _swept = new();
    private readonly List<ContactPair> _ending = new();
    private readonly List<(ulong, ulong)> _endingArbiters = new();

    public ContactTracker(PhysicsEventQueue events)
    {
        _events = events;
        BeginHandler = OnBegin;
        EndHandler = OnEnd;
    }

    /// <summary>Subscribed to every moving body's contact begin.</summary>
    public Action<Arbiter> BeginHandler { get; }

    /// <summary>Subscribed to every moving body's contact end.</summary>
    public Action<Arbiter> EndHandler { get; }

    /// <summary>
    /// A fast body stopped at a surface before the simulation saw the contact: opens the pair now.
    /// <paramref name="normal"/> points from <paramref name="b"/> towards <paramref name="a"/>.
    /// </summary>
    public void AddSweptImpact(Collider a, RigidBodyShape shapeA, Collider b, RigidBodyShape shapeB, Vector3 point, Vector3 normal,
        Vector3 relativeVelocity, float order)
    {
        ContactPair pair = PairOf(a, b);
        if (!pair.IsOpen)
        {
            _events.Add(PhysicsEventKind.CollisionEnter, a, b, order, relativeVelocity, [new ContactSample(point, normal, 0f)]);
        }
        if (!pair.IsSwept)
        {
            _swept.Add(pair);
        }
        bool aFirst = pair.A == a;
        pair.SweptShapeA = aFirst ? shapeA : shapeB;
        pair.SweptShapeB = aFirst ? shapeB : shapeA;
    }

    /// <summary>Ends swept impacts that the simulation now holds, or whose shapes have parted.</summary>
    public void UpdateSweptImpacts()
    {
        for (int i = _swept.Count - 1; i >= 0; i--)
        {
            ContactPair pair = _swept[i];
            if (pair.ArbiterCount == 0 && StillTouching(pair.SweptShapeA!, pair.SweptShapeB!))
            {
                continue;
            }
            pair.EndSwept();
            _swept.RemoveAt(i);
            if (!pair.IsOpen)
            {
                Close(pair, PhysicsEventQueue.Last);
            }
        }
    }

    /// <summary>Ends every contact of a collider whose shapes leave the simulation (it is removed, rebuilt or moved to another body).</summary>
    public void RemoveCollider(Collider collider)
    {
        foreach (ContactPair pair in _pairs.Values)
        {
            if (pair.Involves(collider))
            {
                _ending.Add(pair);
            }
        }
        if (_ending.Count == 0)
        {
            return;
        }
        foreach (KeyValuePair<(ulong, ulong), ContactPair> entry in _byArbiter)
        {
            if (_ending.Contains(entry.Value))
            {
                _endingArbiters.Add(entry.Key);
            }
        }
        foreach ((ulong, ulong) key in _endingArbiters)
        {
            _byArbiter.Remove(key);
        }
        foreach (ContactPair pair in _ending)
        {
            _swept.Remove(pair);
            Close(pair, PhysicsEventQueue.First);
        }
        _ending.Clear();
        _endingArbiters.Clear();
    }

    private void OnBegin(Arbiter arbiter)
    {
        ref ContactData data = ref arbiter.Handle.Data;
        (ulong, ulong) key = (data.Key.Key1, data.Key.Key2);
        if (_byArbiter.ContainsKey(key) || arbiter.Body1.Tag is not PhysicsBody body1 || arbiter.Body2.Tag is not PhysicsBody body2)
        {
            return;
        }
        Collider? a = body1.ColliderOfShape(key.Item1) ?? body1.ColliderOfShape(key.Item2);
        Collider? b = body2.ColliderOfShape(key.Item1) ?? body2.ColliderOfShape(key.Item2);
        if (a is null || b is null)
        {
            return;
        }
        ContactPair pair = PairOf(a, b);
        _byArbiter.Add(key, pair);
        if (pair.IsOpen)
        {
            pair.ArbiterCount++;
            return;
        }
        pair.ArbiterCount++;
        Vector3 relativeVelocity = (Vector3)body1.Native.Velocity - body2.Native.Velocity;
        _events.Add(PhysicsEventKind.CollisionEnter, a, b, PhysicsEventQueue.Last, relativeVelocity, Samples(ref data, body1.Native, body2.Native));
    }

    private void OnEnd(Arbiter arbiter)
    {
        ref ContactData data = ref arbiter.Handle.Data;
        if (!_byArbiter.Remove((data.Key.Key1, data.Key.Key2), out ContactPair? pair))
        {
            return;
        }
        pair.ArbiterCount--;
        if (!pair.IsOpen)
        {
            Close(pair, PhysicsEventQueue.Last);
        }
    }

    private ContactPair PairOf(Collider a, Collider b)
    {
        long key = PairKey.Of(a, b);
        if (!_pairs.TryGetValue(key, out ContactPair? pair))
        {
            pair = new ContactPair(a, b);
            _pairs.Add(key, pair);
        }
        return pair;
    }

    private void Close(ContactPair pair, float order)
    {
        _pairs.Remove(PairKey.Of(pair.A, pair.B));
        _events.Add(PhysicsEventKind.CollisionExit, pair.A, pair.B, order, VelocityOf(pair.A) - VelocityOf(pair.B));
    }

    private static Vector3 VelocityOf(Collider collider) =>
        collider.Attachment is { IsStatic: false } body ? body.Native.Velocity : Vector3.Zero;

    private static bool StillTouching(RigidBodyShape a, RigidBodyShape b)
    {
        RigidBody? bodyA = a.RigidBody;
        RigidBody? bodyB = b.RigidBody;
        if (bodyA is null || bodyB is null)
        {
            return false;
        }
        if (a is TerrainShape groundA)
        {
            return groundA.IsWithin(b, SweptContactReach);
        }
        if (b is TerrainShape groundB)
        {
            return groundB.IsWithin(a, SweptContactReach);
        }
        // Distance answers false when the shapes overlap.
        return !NarrowPhase.Distance(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position,
                   out _, out _, out _, out float distance) || distance <= SweptContactReach;
    }

    /// <summary>The contact points of a new simulation contact; its normals push body 2 away from body 1, so they are turned round.</summary>
    private static ContactSample[] Samples(ref ContactData data, RigidBody body1, RigidBody body2)
    {
        int count = 0;
        for (int i = 0; i < 4; i++)
        {
            if ((data.UsageMask & (1u << i)) != 0)
            {
                count++;
            }
        }
        var samples = new ContactSample[count];
        int next = 0;
        for (int i = 0; i < 4; i++)
        {
            if ((data.UsageMask & (1u << i)) == 0)
            {
                continue;
            }
            ref ContactData.Contact contact = ref ContactAt(ref data, i);
            JVector onBody1 = body1.Position + contact.RelativePosition1;
            JVector onBody2 = body2.Position + contact.RelativePosition2;
            JVector normal = contact.Normal;
            samples[next++] = new ContactSample((onBody1 + onBody2) * 0.5f, -normal, JVector.Dot(onBody2 - onBody1, normal));
        }
        return samples;
    }

    private static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0:
                return ref data.Contact0;
            case 1:
                return ref data.Contact1;
            case 2:
                return ref data.Contact2;
            default:
                return ref data.Contact3;
        }
    }
}
