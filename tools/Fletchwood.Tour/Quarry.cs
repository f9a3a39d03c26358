using Fletchwood.Game;

namespace Fletchwood.Tour;

/// <summary>
/// What the tour shoots at next, chosen as a patient player would: the standing animal before the walking one,
/// the knock-down target that has just risen, the moving target or the nearest drone. <see cref="AimPoint"/>
/// is where the arrow should arrive and <see cref="Velocity"/> how fast that point moves, for the lead;
/// <see cref="Telling"/> is how long after a hit the hit shows best (the animal on its side, the bird in its fall,
/// the knock-down target going down, the close view of a face).
/// </summary>
internal sealed record Quarry(string Label, Func<Vector3> AimPoint, Func<Vector3> Velocity, Func<bool> Gone, float Telling)
{
    private const float AnimalFalls = 1.1f;
    private const float BirdFalls = 0.08f;
    private const float KnockDownFalls = 0.15f;
    private const float CloseView = 1.2f;

    // Seconds a knock-down target must still stay up for an aim and a flight to reach it.
    private const float KnockDownTimeNeeded = 1.4f;

    // A standing animal counts as this many units nearer than a walking one.
    private const float StandingBonus = 40f;

    /// <summary>The next thing to shoot at in the running level, or null when there is none in reach now.</summary>
    public static Quarry? Pick(int levelType, Func<Vector3, bool> inReach) => levelType switch
    {
        1 or 5 => Animal(inReach),
        3 => FromTarget(EngineObject.FindObjectOfType<Target>(), "MovingTarget"),
        6 => Drone(inReach),
        4 => KnockDown(inReach) ?? Drone(inReach),
        _ => null,
    };

    private static Quarry? Animal(Func<Vector3, bool> inReach)
    {
        Vector3 eye = GameObject.Find(PlayerRig.RigName)!.Transform.Position;
        AnimalBase? best = null;
        float bestCost = float.MaxValue;
        foreach (AnimalBase animal in EngineObject.FindObjectsOfType<AnimalBase>())
        {
            Vector3 centre = BodyCentre(animal);
            if (animal.isDeath || !animal.Enabled || !inReach(centre))
            {
                continue;
            }
            float cost = Vector3.Distance(eye, centre) - (Moving(animal) ? 0f : StandingBonus);
            if (cost < bestCost)
            {
                (best, bestCost) = (animal, cost);
            }
        }
        if (best is null)
        {
            return null;
        }
        AnimalBase quarry = best;
        string state = quarry is FlyAnimal ? (Moving(quarry) ? "flying" : "hovering") : Moving(quarry) ? "walking" : "resting";
        return new Quarry($"{quarry.Name}_{state}", () => BodyCentre(quarry), () => quarry.rb?.Velocity ?? Vector3.Zero, () => quarry.isDeath || quarry.IsDestroyed,
            quarry is FlyAnimal ? BirdFalls : AnimalFalls);
    }

    private static Quarry? Drone(Func<Vector3, bool> inReach)
    {
        Vector3 eye = GameObject.Find(PlayerRig.RigName)!.Transform.Position;
        Target_Drone? nearest = EngineObject.FindObjectsOfType<Target_Drone>()
            .Where(d => inReach(d.Transform.GetChild(0).Position))
            .OrderBy(d => Vector3.Distance(eye, d.Transform.Position))
            .FirstOrDefault();
        return FromTarget(nearest, "Drone");
    }

    private static Quarry? KnockDown(Func<Vector3, bool> inReach)
    {
        Target_KnockDown? fresh = EngineObject.FindObjectsOfType<Target_KnockDown>()
            .Where(k => k.isLive && k.isHit && k.currentLiveTime > KnockDownTimeNeeded && inReach(k.Transform.GetChild(0).Position))
            .OrderByDescending(k => k.currentLiveTime)
            .FirstOrDefault();
        return fresh is null ? null : new Quarry("KnockDown", () => fresh.Transform.GetChild(0).Position, () => Vector3.Zero, () => !fresh.isLive, KnockDownFalls);
    }

    // A ring target or a drone: its bull's-eye marker is its first child; its body, or the carriage's it rides, moves it.
    private static Quarry? FromTarget(Component? target, string label)
    {
        if (target is null)
        {
            return null;
        }
        Rigidbody? body = target.GetComponentInParent<Rigidbody>();
        return new Quarry(label, () => target.Transform.GetChild(0).Position, () => body?.Velocity ?? Vector3.Zero, () => false, CloseView);
    }

    private static Vector3 BodyCentre(AnimalBase animal) =>
        animal.Transform.FindDeep("Zone Body")?.GetComponent<Collider>()?.Bounds.Center ?? animal.Transform.Position;

    private static bool Moving(AnimalBase animal) => (animal.rb?.Velocity.Length() ?? 0f) > 0.3f;
}
