/*
 * Answers ray casts for Physics, which first syncs transforms and passes a unit direction and a
 * non-negative distance. Raycast leaves the search for the nearest shape to the tree, while
 * RaycastAll takes candidates from the tree and tests each one itself. Both put the mask and
 * trigger flag in fields that AcceptProxy reads, so these must be set before filtering starts, and
 * calls on one instance must not overlap.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Fletchwood.Engine;

/// <summary>Ray casts through the simulation's tree of shapes, filtered by layer mask and trigger flag.</summary>
internal sealed class PhysicsQueries
{
    private readonly World _world;
    private readonly DynamicTree.RayCastFilterPre _acceptProxy;
    private readonly DynamicTree.RayCastFilterPost _acceptHit;
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private int _layerMask;
    private bool _hitTriggers;

    public PhysicsQueries(World world)
    {
        _world = world;
        _acceptProxy = AcceptProxy;
        // A ray that starts inside a shape does not report that shape.
        _acceptHit = static result => result.Normal != JVector.Zero;
    }

    /// <summary>The nearest hit within <paramref name="maxDistance"/> along the unit vector <paramref name="direction"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        _layerMask = layerMask;
        _hitTriggers = hitTriggers;
        if (_world.DynamicTree.RayCast(origin, direction, maxDistance, _acceptProxy, _acceptHit,
                out IDynamicTreeProxy? proxy, out JVector normal, out float distance) && proxy is IColliderShape shape)
        {
            hit = new RaycastHit { Point = origin + direction * distance, Normal = normal, Distance = distance, Collider = shape.Owner };
            return true;
        }
        hit = default;
        return false;
    }

    /// <summary>The nearest hit on every collider the ray meets within <paramref name="maxDistance"/>, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers)
    {
        _layerMask = layerMask;
        _hitTriggers = hitTriggers;
        _candidates.Clear();
        var sink = new CollectionSink<IDynamicTreeProxy>(_candidates);
        JVector rayOrigin = origin;
        JVector rayDirection = direction;
        _world.DynamicTree.Query(ref sink, rayOrigin, rayDirection);
        var hits = new List<RaycastHit>();
        foreach (IDynamicTreeProxy proxy in _candidates)
        {
            // The tree query is given neither mask nor distance limit, so both are checked here. A
            // zero normal marks a ray that starts inside the shape, as in _acceptHit.
            if (!AcceptProxy(proxy) || proxy is not RigidBodyShape shape ||
                !shape.RayCast(rayOrigin, rayDirection, out JVector normal, out float distance) ||
                distance > maxDistance || normal == JVector.Zero)
            {
                continue;
            }
            Collider collider = ((IColliderShape)proxy).Owner;
            // A mesh collider has one shape per triangle, so it can turn up repeatedly. Only its
            // nearest hit stays: distances 5, 3, 4 store 5, replace it with 3, then skip 4.
            int known = hits.FindIndex(h => h.Collider == collider);
            if (known >= 0 && hits[known].Distance <= distance)
            {
                continue;
            }
            var hit = new RaycastHit { Point = origin + direction * distance, Normal = normal, Distance = distance, Collider = collider };
            if (known >= 0)
            {
                hits[known] = hit;
            }
            else
            {
                hits.Add(hit);
            }
        }
        // Candidates arrive in tree order, so sorting is what puts the nearest first; hits at
        // equal distance have no fixed order.
        hits.Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
        return hits.ToArray();
    }

    /// <summary>
    /// Layer 13 tests bit 8192, so a mask of 8192 accepts it and 4096 rejects it.
    /// </summary>
    private bool AcceptProxy(IDynamicTreeProxy proxy) =>
        proxy is IColliderShape { Owner: var collider } && (_layerMask & (1 << collider.GameObject.Layer)) != 0 &&
        (_hitTriggers || !collider.IsTrigger);
}
