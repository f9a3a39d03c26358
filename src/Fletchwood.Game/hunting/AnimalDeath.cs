namespace Fletchwood.Game;

/// <summary>
/// A hit zone of a ground animal: a trigger volume on its body. A flying arrow that enters it kills the
/// animal and sticks in the zone, moving with the animal from then on.
/// </summary>
public sealed class AnimalDeath : Component
{
    /// <summary>The animal's root object, which carries its <see cref="ReptilesAnimal"/>.</summary>
    public GameObject AnimalParent = null!;

    private CallBack<GameObject> _hitToReptiles = null!;

    protected override void Awake()
    {
        _hitToReptiles = HitToReptiles;
        EventCenter.AddListener(EventType.HitToReptiles, _hitToReptiles);
    }

    protected override void Start()
    {
        if (GetComponent<Collider>() is { } zone)
        {
            AnimalParent.GetComponent<ReptilesAnimal>()?.Coll.Add(zone);
        }
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.HitToReptiles, _hitToReptiles);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayManager.Instance.isShoot || !other.CompareTag("Arrow"))
        {
            return;
        }
        EventCenter.Broadcast(EventType.ArrowDestroy);
        Strike(other.AttachedRigidbody?.GameObject ?? other.GameObject);
    }

    /// <summary>Kills the animal with <paramref name="arrow"/>, whatever the arrow is doing.</summary>
    public void HitToReptiles(GameObject arrow) => Strike(arrow);

    private void Strike(GameObject arrow)
    {
        arrow.Transform.SetParent(Transform);
        arrow.GetComponent<Rigidbody>()?.Sleep();
        EventCenter.Broadcast(EventType.ArrowShowEffectBlood);
        ReptilesAnimal? animal = AnimalParent.GetComponent<ReptilesAnimal>();
        animal?.HitByArrow();
        if (animal is not null)
        {
            ShotTracker.Instance?.TookAnimal(animal);
        }
        ShotEnd.Resolved();
    }
}
