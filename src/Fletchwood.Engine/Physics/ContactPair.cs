using Jitter2.Collision.Shapes;

namespace Fletchwood.Engine;

/// <summary>
/// The solid contact between two colliders: open while the simulation holds at least one contact between their
/// shapes, or while a swept impact of a fast body keeps them touching.
/// </summary>
internal sealed class ContactPair
{
    public ContactPair(Collider a, Collider b)
    {
        A = a;
        B = b;
    }

    public Collider A { get; }

    public Collider B { get; }

    /// <summary>Simulation contacts (one per pair of shapes) between the two.</summary>
    public int ArbiterCount;

    /// <summary>The two shapes of a swept impact, kept until the simulation takes over or they part.</summary>
    public RigidBodyShape? SweptShapeA;
    public RigidBodyShape? SweptShapeB;

    public bool IsSwept => SweptShapeA is not null;

    public bool IsOpen => ArbiterCount > 0 || IsSwept;

    public bool Involves(Collider collider) => A == collider || B == collider;

    public void EndSwept()
    {
        SweptShapeA = null;
        SweptShapeB = null;
    }
}
