using Jitter2.Collision;

namespace Fletchwood.Engine;

/// <summary>
/// Decides which shape pairs the simulation resolves as solid contacts: never a trigger, never two layers
/// that were told to ignore each other.
/// </summary>
internal sealed class ContactFilter : IBroadPhaseFilter
{
    private readonly uint[] _ignored = new uint[32];

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is IColliderShape { Owner: var a } && proxyB is IColliderShape { Owner: var b } &&
        !a.IsTrigger && !b.IsTrigger && !Ignores(a.GameObject.Layer, b.GameObject.Layer);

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
