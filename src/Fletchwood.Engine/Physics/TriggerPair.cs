namespace Fletchwood.Engine;

/// <summary>A trigger and a collider found overlapping.</summary>
internal sealed class TriggerPair
{
    public TriggerPair(Collider a, Collider b)
    {
        A = a;
        B = b;
    }

    public Collider A { get; }

    public Collider B { get; }

    /// <summary>The trigger pass that last found the two overlapping.</summary>
    public int SeenStamp;

    /// <summary>The enter has been reported.</summary>
    public bool Entered;

    /// <summary>Where on the swept path the overlap began.</summary>
    public float Order;

    public bool Involves(Collider collider) => A == collider || B == collider;
}
