namespace Fletchwood.Engine;

/// <summary>A trigger or contact change between colliders <see cref="A"/> and <see cref="B"/>, waiting to be delivered.</summary>
internal struct PhysicsEvent
{
    public PhysicsEventKind Kind;
    public Collider A;
    public Collider B;

    /// <summary>The bodies of the two colliders when the change was found (they may be gone at delivery).</summary>
    public Rigidbody? BodyA;
    public Rigidbody? BodyB;

    /// <summary>Where on the step's path the change happened (metres swept); delivery follows this order.</summary>
    public float Order;
    public int Sequence;

    /// <summary>A's velocity minus B's.</summary>
    public Vector3 RelativeVelocity;

    /// <summary>Contact points of a contact that began, normals pointing from B towards A.</summary>
    public ContactSample[]? Contacts;
}
