namespace Fletchwood.Game;

/// <summary>A hit zone of a bird: a flying arrow that enters it brings the bird down and stays in it.</summary>
public sealed class FlyAnimalDeath : Component
{
    /// <summary>The bird's root object, which carries its <see cref="FlyAnimal"/>.</summary>
    public GameObject AnimalParent = null!;

    protected override void Start()
    {
        if (GetComponent<Collider>() is { } zone)
        {
            AnimalParent.GetComponent<FlyAnimal>()?.Coll.Add(zone);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayManager.Instance.isShoot || !other.CompareTag("Arrow"))
        {
            return;
        }
        GameObject arrow = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        arrow.GetComponent<Rigidbody>()?.Sleep();
        EventCenter.Broadcast(EventType.ArrowShowEffectBlood);
        EventCenter.Broadcast(EventType.CameraLookAtBird, AnimalParent);
        FlyAnimal? bird = AnimalParent.GetComponent<FlyAnimal>();
        bird?.Death();
        if (bird is not null)
        {
            ShotTracker.Instance?.TookAnimal(bird);
        }
        ShotEnd.Resolved();
        arrow.Transform.SetParent(Transform);
    }
}
