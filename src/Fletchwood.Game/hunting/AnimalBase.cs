namespace Fletchwood.Game;

/// <summary>
/// What every hunted animal shares: its kind, body, state machine and hit zones, its walking speed and
/// coin value, its rest timer and the three common steps of its end (death, credit, removal). Ground
/// animals and birds fill in how they move.
/// </summary>
public abstract class AnimalBase : Component
{
    public AnimalType animalType;
    public Animator? anim;
    public Rigidbody? rb;

    /// <summary>The hit zones; each adds its own collider when it starts.</summary>
    public List<Collider> Coll = new();

    public float speed = 2f;
    public int coinIncome;
    public float restTime;
    public float currenTime;
    public float moveTime;
    public bool isDeath;

    /// <summary>The spawner lane the animal came in by (hunting challenge).</summary>
    public int index;

    public virtual void Move()
    {
    }

    /// <summary>What taking the animal adds to the score.</summary>
    public abstract int Points { get; }

    /// <summary>
    /// Credits the kill: one hit more, the requested vibration, in the hunting challenge the animal's coins,
    /// and its points; the animal leaves the live count. Called by the death clip before <see cref="Destroy()"/>.
    /// </summary>
    public void AddScore()
    {
        if (GameManager.Instance.isVib)
        {
            Invoke(canVib, 0.1f);
            GameManager.Instance.isVib = false;
        }
        PlayManager.Instance.shootAimNum += 1;
        if (LevelType == 5)
        {
            PlayManager.Instance.addCoin += coinIncome;
        }
        LeaveCount();
        PlayManager.Instance.scoreTotal += Points;
    }

    public virtual void GetNewWayPoint()
    {
    }

    public abstract void Death();

    /// <summary>Removes the body; called by the death clip after <see cref="AddScore"/>.</summary>
    public abstract void Destroy();

    /// <summary>Asks the host for a short vibration.</summary>
    public void canVib() => Nativebridge.Instance.ShowVib();

    protected static int LevelType => GameManager.Instance.LevelType;

    /// <summary>Stops in its tracks, plays "Die" and the cry of its kind.</summary>
    protected void DeathStep()
    {
        GameManager.Instance.isVib = true;
        anim?.SetTrigger("Die");
        isDeath = true;
        PlayDeathCry(animalType);
    }

    /// <summary>Takes the animal off the level's live count of its kind.</summary>
    protected abstract void LeaveCount();

    /// <summary>
    /// Takes away the hit zones, the body and the state machine. In the hunting challenge the whole animal
    /// goes; elsewhere only this behaviour, so the carcass stays where it fell.
    /// </summary>
    protected void RemovalStep()
    {
        foreach (Collider zone in Coll)
        {
            Destroy(zone);
        }
        Destroy(rb);
        Destroy(anim);
        if (LevelType == 5)
        {
            Destroy(GameObject);
        }
        else
        {
            Destroy(this);
        }
    }

    protected override void OnDestroy()
    {
        // An animal removed with its scene (or its object) leaves the live count too.
        if (PlayManager.Instance)
        {
            LeaveCount();
        }
    }

    public static void PlayDeathCry(AnimalType type)
    {
        switch (type)
        {
            case AnimalType.wolf:
                AudioManager.WolfDeathMusicAudio();
                break;
            case AnimalType.deepStag:
                AudioManager.DeerStagDeathMusicAudio();
                break;
            case AnimalType.lion:
                AudioManager.LionDeathMusicAudio();
                break;
            case AnimalType.bear:
                AudioManager.BearDeathMusicAudio();
                break;
            case AnimalType.crow:
            case AnimalType.duck:
            case AnimalType.eagle:
            case AnimalType.sparrow:
                AudioManager.BirdDeathMusicAudio(Random.Range(1, 5));
                break;
            case AnimalType.pig:
            case AnimalType.javelina:
                AudioManager.PigDeathMusicAudio();
                break;
            case AnimalType.cow:
                AudioManager.CowDeathMusicAudio();
                break;
            case AnimalType.tyrannosaurus:
                AudioManager.TyrannosaurusDeathMusicAudio();
                break;
            case AnimalType.velociraptor:
                AudioManager.VelociraptorDeathMusicAudio();
                break;
            case AnimalType.parasaurolophus:
                AudioManager.ParasaurolophusDeathMusicAudio();
                break;
            case AnimalType.camel:
                AudioManager.CamelDeathMusicAudio();
                break;
            case AnimalType.coyote:
                AudioManager.CoyoteDeathMusicAudio();
                break;
            case AnimalType.oryx:
                AudioManager.OryxDeathMusicAudio();
                break;
            case AnimalType.vulture:
                AudioManager.VultureDeathMusicAudio();
                break;
        }
    }
}
