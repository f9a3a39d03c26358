using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Fletchwood.Engine;

/// <summary>
/// Sweeps the bodies in continuous detection mode along their motion of each step. Before the step, the first
/// solid surface on a dynamic body's path stops it just short of the surface for the rest of the step, takes
/// the speed into the surface away (a fully inelastic hit that also pushes a dynamic target; the speed along
/// the surface stays) and opens the contact. After the step a second sweep catches a body that the solver
/// still pushed through something. The sweep follows the translation only; the body keeps its orientation.
/// </summary>
internal sealed class ContinuousMotion
{
    /// <summary>How far short of a surface a swept body is stopped, so that the two do not start the next step overlapping.</summary>
    private const float Gap = 0.001f;

    /// <summary>How far past a surface the solver may leave a swept body before it is put back.</summary>
    private const float Overshoot = 0.01f;

    private readonly World _world;
    private readonly ContactFilter _filter;
    private readonly ContactTracker _contacts;
    private readonly DynamicTree.SweepCastFilterPre _acceptProxy;
    private readonly DynamicTree.SweepCastFilterPost _acceptHit;
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private readonly List<TerrainShape> _terrains = new();
    private PhysicsBody? _sweeping;
    private int _sweepingLayer;

    public ContinuousMotion(World world, ContactFilter filter, ContactTracker contacts)
    {
        _world = world;
        _filter = filter;
        _contacts = contacts;
        _acceptProxy = AcceptProxy;
        // A shape that already touches at the start is the solver's business.
        _acceptHit = static result => result.Lambda > 0f;
    }

    /// <summary>Notes the path start of every swept body and stops dynamic ones at the first surface of their step.</summary>
    public void BeforeStep(List<PhysicsBody> bodies, float dt)
    {
        foreach (PhysicsBody body in bodies)
        {
            body.Swept = false;
            body.PathHasImpact = false;
            body.PathSurface = null;
            if (body.Rigidbody!.CollisionDetectionMode != CollisionDetectionMode.Continuous || !body.WasActive)
            {
                continue;
            }
            Vector3 travel = body.Native.Velocity * dt;
            if (travel.LengthSquared() < 1e-10f)
            {
                continue;
            }
            body.Swept = true;
            body.PathStart = body.Native.Position;
            body.PathRotation = body.Native.Orientation;
            if (body.IsDynamic && FirstSolidHit(body, body.PathStart, travel, out SweepHit hit))
            {
                Stop(body, body.PathStart, travel, hit);
                body.PathHasImpact = true;
                body.PathImpact = body.Native.Position;
                body.PathSurface = hit.Other.Attachment;
                body.PathSurfaceStart = body.PathSurface!.Native.Position;
            }
        }
    }

    /// <summary>
    /// A body stopped at a surface before the step ends the step there (the simulation moved it on along the
    /// surface); one that the solver still pushed through a solid surface is put back at it.
    /// </summary>
    public void AfterStep(List<PhysicsBody> bodies)
    {
        foreach (PhysicsBody body in bodies)
        {
            if (!body.Swept || !body.IsDynamic)
            {
                continue;
            }
            if (body.PathHasImpact)
            {
                // Where it hit, carried along by a surface that moved during the step.
                PhysicsBody surface = body.PathSurface!;
                body.Native.Position = body.PathImpact + ((Vector3)surface.Native.Position - body.PathSurfaceStart);
                body.Native.Orientation = body.PathRotation;
                continue;
            }
            Vector3 travel = (Vector3)body.Native.Position - body.PathStart;
            float length = travel.Length();
            if (length > Overshoot && FirstSolidHit(body, body.PathStart, travel, out SweepHit hit) && (1f - hit.Fraction) * length > Overshoot)
            {
                body.Native.Orientation = body.PathRotation;
                Stop(body, body.PathStart, travel, hit);
            }
        }
    }

    private void Stop(PhysicsBody body, Vector3 from, Vector3 travel, in SweepHit hit)
    {
        float length = travel.Length();
        float back = MathF.Min(Gap, hit.Fraction * length) / length;
        body.Native.Position = from + travel * (hit.Fraction - back);

        // The sweep's normal may point either way; make it point out of the surface, against the motion.
        Vector3 normal = Vector3.Normalize(hit.Normal);
        if (Vector3.Dot(normal, travel) > 0f)
        {
            normal = -normal;
        }
        PhysicsBody other = hit.Other.Attachment!;
        Vector3 velocity = body.Native.Velocity;
        Vector3 otherVelocity = other.IsStatic ? Vector3.Zero : other.Native.Velocity;
        Vector3 relative = velocity - otherVelocity;
        float approach = -Vector3.Dot(relative, normal);
        if (approach > 0f)
        {
            float inverseMass = body.InverseMass;
            float otherInverseMass = other.InverseMass;
            float impulse = approach / (inverseMass + otherInverseMass);
            body.Native.Velocity = velocity + normal * (impulse * inverseMass);
            if (otherInverseMass > 0f)
            {
                other.Native.Velocity = otherVelocity - normal * (impulse * otherInverseMass);
            }
        }
        _contacts.AddSweptImpact(hit.Own, hit.OwnShape, hit.Other, hit.OtherShape, hit.Point, normal, relative, hit.Fraction * length);
    }

    private bool FirstSolidHit(PhysicsBody body, Vector3 from, Vector3 travel, out SweepHit hit)
    {
        hit = default;
        float nearest = 1f;
        bool found = false;
        JQuaternion orientation = body.PathRotation;
        JVector position = from;
        JVector direction = travel;
        _sweeping = body;
        foreach (Collider collider in body.Colliders)
        {
            if (collider.IsTrigger)
            {
                continue;
            }
            _sweepingLayer = collider.GameObject.Layer;
            foreach (RigidBodyShape shape in collider.Shapes)
            {
                if (_world.DynamicTree.SweepCast(shape, orientation, position, direction, nearest, _acceptProxy, _acceptHit,
                        out IDynamicTreeProxy? proxy, out _, out JVector pointOnOther, out JVector normal, out float fraction) &&
                    proxy is IColliderShape { Owner: var other })
                {
                    nearest = fraction;
                    found = true;
                    hit = new SweepHit(collider, shape, other, (RigidBodyShape)proxy, fraction, pointOnOther, normal);
                }
                foreach (TerrainShape terrain in TerrainsAlong(shape, orientation, position, direction))
                {
                    if (terrain.Sweep(shape, orientation, position, direction, nearest, out float groundFraction, out JVector groundPoint, out JVector groundNormal))
                    {
                        nearest = groundFraction;
                        found = true;
                        hit = new SweepHit(collider, shape, terrain.Owner, terrain, groundFraction, groundPoint, groundNormal);
                    }
                }
            }
        }
        _sweeping = null;
        return found;
    }

    // The tree's sweep tests whole shapes as convex ones, so terrains are left out of it and swept here.
    private List<TerrainShape> TerrainsAlong(RigidBodyShape shape, in JQuaternion orientation, in JVector position, in JVector direction)
    {
        shape.CalculateBoundingBox(orientation, position, out JBoundingBox box);
        shape.CalculateBoundingBox(orientation, position + direction, out JBoundingBox end);
        JBoundingBox.CreateMerged(box, end, out box);
        _candidates.Clear();
        var sink = new CollectionSink<IDynamicTreeProxy>(_candidates);
        _world.DynamicTree.Query(ref sink, box);
        _terrains.Clear();
        foreach (IDynamicTreeProxy proxy in _candidates)
        {
            if (proxy is TerrainShape terrain && Accepts(terrain))
            {
                _terrains.Add(terrain);
            }
        }
        return _terrains;
    }

    private bool AcceptProxy(IDynamicTreeProxy proxy) => proxy is not TerrainShape && Accepts(proxy);

    private bool Accepts(IDynamicTreeProxy proxy) =>
        proxy is IColliderShape { Owner: var other } && other.Attachment is { } body && body != _sweeping && !other.IsTrigger &&
        !_filter.Ignores(_sweepingLayer, other.GameObject.Layer);

    private readonly record struct SweepHit(Collider Own, RigidBodyShape OwnShape, Collider Other, RigidBodyShape OtherShape,
        float Fraction, Vector3 Point, Vector3 Normal);
}
