namespace Fletchwood.Engine;

/// <summary>
/// Collects the trigger and contact changes of a physics step and delivers them afterwards, in the order they
/// happened along the swept paths, to the enabled components of both colliders' objects and of their bodies'
/// objects. Changes made by the callbacks themselves wait for the next step's delivery.
/// </summary>
internal sealed class PhysicsEventQueue
{
    /// <summary>Order of changes that belong before everything a step finds (colliders that left the world).</summary>
    public const float First = float.MinValue;

    /// <summary>Order of changes found at the end of a step.</summary>
    public const float Last = float.MaxValue;

    // A delegate, not a comparer: sorting with a comparer allocates on every call.
    private static readonly Comparison<PhysicsEvent> ByOrder = static (x, y) =>
        x.Order != y.Order ? x.Order.CompareTo(y.Order) : x.Sequence.CompareTo(y.Sequence);

    private List<PhysicsEvent> _pending = new();
    private List<PhysicsEvent> _delivering = new();
    private int _sequence;

    public void Add(PhysicsEventKind kind, Collider a, Collider b, float order, Vector3 relativeVelocity = default, ContactSample[]? contacts = null) =>
        _pending.Add(new PhysicsEvent
        {
            Kind = kind,
            A = a,
            B = b,
            BodyA = a.AttachedRigidbody,
            BodyB = b.AttachedRigidbody,
            Order = order,
            Sequence = _sequence++,
            RelativeVelocity = relativeVelocity,
            Contacts = contacts,
        });

    public void Deliver()
    {
        if (_pending.Count == 0)
        {
            return;
        }
        (_pending, _delivering) = (_delivering, _pending);
        _delivering.Sort(ByOrder);
        foreach (PhysicsEvent change in _delivering)
        {
            DeliverSide(change.Kind, change.A, change.BodyA, change.B, change.BodyB, change.RelativeVelocity, change.Contacts, towardsA: true);
            DeliverSide(change.Kind, change.B, change.BodyB, change.A, change.BodyA, -change.RelativeVelocity, change.Contacts, towardsA: false);
        }
        _delivering.Clear();
    }

    private static void DeliverSide(PhysicsEventKind kind, Collider self, Rigidbody? selfBody, Collider other, Rigidbody? otherBody,
        Vector3 relativeVelocity, ContactSample[]? samples, bool towardsA)
    {
        Collision? collision = kind is PhysicsEventKind.CollisionEnter or PhysicsEventKind.CollisionExit
            ? new Collision(other, otherBody, relativeVelocity, ContactsSeenBy(self, other, samples, towardsA))
            : null;
        Send(self.GameObject, kind, other, collision);
        if (selfBody is not null && selfBody.GameObject != self.GameObject)
        {
            Send(selfBody.GameObject, kind, other, collision);
        }
    }

    private static ContactPoint[]? ContactsSeenBy(Collider self, Collider other, ContactSample[]? samples, bool towardsA)
    {
        if (samples is null)
        {
            return null;
        }
        var contacts = new ContactPoint[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            ContactSample sample = samples[i];
            contacts[i] = new ContactPoint(sample.Point, towardsA ? sample.Normal : -sample.Normal, sample.Separation, self, other);
        }
        return contacts;
    }

    private static void Send(GameObject target, PhysicsEventKind kind, Collider other, Collision? collision)
    {
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (component is Transform || !component.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.TriggerEnter:
                        component.OnTriggerEnter(other);
                        break;
                    case PhysicsEventKind.TriggerExit:
                        component.OnTriggerExit(other);
                        break;
                    case PhysicsEventKind.CollisionEnter:
                        component.OnCollisionEnter(collision!);
                        break;
                    default:
                        component.OnCollisionExit(collision!);
                        break;
                }
            }
            catch (Exception e)
            {
                GameLoop.Current.ReportException(component, e);
            }
        }
    }
}
