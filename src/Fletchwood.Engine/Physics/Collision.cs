namespace Fletchwood.Engine;

/// <summary>A contact between two colliders, as seen from the object that receives the callback.</summary>
public sealed class Collision
{
    private static readonly ContactPoint[] NoContacts = [];
    private readonly ContactPoint[] _contacts;

    internal Collision(Collider collider, Rigidbody? rigidbody, Vector3 relativeVelocity, ContactPoint[]? contacts)
    {
        Collider = collider;
        Rigidbody = rigidbody;
        RelativeVelocity = relativeVelocity;
        _contacts = contacts ?? NoContacts;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's body, or null when it is static.</summary>
    public Rigidbody? Rigidbody { get; }

    /// <summary>The other object: its body's object when it has one, else the collider's.</summary>
    public GameObject GameObject => Rigidbody?.GameObject ?? Collider.GameObject;

    /// <summary>The transform of <see cref="GameObject"/>.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>This object's velocity minus the other's, just before the contact began (or when it ended).</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>The contact points when the contact began; none when it ended.</summary>
    public IReadOnlyList<ContactPoint> Contacts => _contacts;

    public int ContactCount => _contacts.Length;

    public ContactPoint GetContact(int index) => _contacts[index];
}
