using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Fletchwood.Engine;

/// <summary>
/// Decides which shape pairs the simulation resolves as solid contacts: never a trigger, never two layers
/// that were told to ignore each other. A pair with a terrain gets its contacts from the terrain itself.
/// </summary>
internal sealed class ContactFilter : IBroadPhaseFilter
{
    private readonly uint[] _ignored = new uint[32];

    /// <summary>The world that terrain contacts are registered in.</summary>
    public World? World { get; set; }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape { Owner: var a } || proxyB is not IColliderShape { Owner: var b } ||
            a.IsTrigger || b.IsTrigger || Ignores(a.GameObject.Layer, b.GameObject.Layer))
        {
            return false;
        }
        TerrainShape? terrain = proxyA as TerrainShape ?? proxyB as TerrainShape;
        if (terrain is null)
        {
            return true;
        }
        var other = (RigidBodyShape)(terrain == proxyA ? proxyB : proxyA);
        if (other is not TerrainShape && World is not null)
        {
            terrain.Collide(other, World);
        }
        return false;
    }

    public bool Ignores(int layerA, int layerB) => (_ignored[layerA] & (1u << layerB)) != 0;

    public void SetIgnored(int layerA, int layerB, bool ignore)
    {
        if (ignore)
        {
            _ignored[layerA] |= 1u << layerB;
            _ignored[layerB] |= 1u << layerA;
        }
        else
        {
            _ignored[layerA] &= ~(1u << layerB);
            _ignored[layerB] &= ~(1u << layerA);
        }
    }
}
