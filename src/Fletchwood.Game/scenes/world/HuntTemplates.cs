namespace Fletchwood.Game;

/// <summary>
/// The templates of what the player hunts and knocks down: the five animal kinds of the hunting levels, the
/// hunting challenge's spawner with its animals, birds, guard posts and lanes, the shooting challenge's
/// target manager with its knock-down targets and drones, and the drone of the drone levels. Regions are
/// indexed as in <see cref="RegionLayout"/> (0 forest, 1 snow, 2 desert). The level controller that clones the
/// spawner and the manager stands at the world origin, so their lane and track points are world points.
/// </summary>
public static partial class HuntTemplates
{
    /// <summary>The physics layer of the animals' hit zones; it does not meet the ground layer.</summary>
    public const int HitZoneLayer = 12;

    /// <summary>The layer of scoring faces.</summary>
    public const int FaceLayer = TargetScoring.FaceLayer;

    /// <summary>How near a way-point counts as reached for a ground animal.</summary>
    public const float StoppingDistance = 1f;

    /// <summary>
    /// An animal of the hunting levels: kind 1 deer, 2 boar, 3 wolf, 4 bear, 5 the region's bird (a crow in the
    /// forest, an eagle in the snow); in the desert 1 oryx, 2 javelina, 3 coyote, 4 camel, 5 vulture.
    /// </summary>
    public static Prefab Animal(int kind, int region = 0)
    {
        bool desert = region == Regions.Desert.Index;
        return kind switch
        {
            >= 1 and <= 4 => Ground((desert ? DesertKinds : WoodsKinds)[kind - 1]),
            5 => Flyer(desert ? Vulture : region == Regions.Snow.Index ? Eagle : Crow),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Animal kinds run from 1 to 5."),
        };
    }

    /// <summary>The five kinds' templates in kind order, as the level controller holds them.</summary>
    public static Prefab[] AnimalKinds(int region) => Enumerable.Range(1, 5).Select(kind => Animal(kind, region)).ToArray();

    /// <summary>What a hunted species is: its look, its kind for the death cry, its pace and its worth in the challenge.</summary>
    public sealed record Species(AnimalLook Look, AnimalType Type, float Speed, int Coins);

    /// <summary>What a bird is.</summary>
    public sealed record BirdSpecies(BirdLook Look, AnimalType Type, float Speed, int Coins);

    public static readonly Species Stag = new(AnimalArt.Stag, AnimalType.deepStag, 2.2f, 10);
    public static readonly Species Doe = new(AnimalArt.Doe, AnimalType.deepStag, 2.4f, 10);
    public static readonly Species Boar = new(AnimalArt.Boar, AnimalType.pig, 1.8f, 15);
    public static readonly Species Wolf = new(AnimalArt.Wolf, AnimalType.wolf, 2.7f, 20);
    public static readonly Species Bear = new(AnimalArt.Bear, AnimalType.bear, 1.4f, 30);
    public static readonly BirdSpecies Crow = new(BirdArt.Crow, AnimalType.crow, 5f, 15);
    public static readonly BirdSpecies Sparrow = new(BirdArt.Sparrow, AnimalType.sparrow, 4f, 15);
    public static readonly BirdSpecies Duck = new(BirdArt.Duck, AnimalType.duck, 5f, 20);
    public static readonly BirdSpecies Eagle = new(BirdArt.Eagle, AnimalType.eagle, 6f, 30);

    public static readonly Species Oryx = new(AnimalArt.Oryx, AnimalType.oryx, 2.4f, 10);
    public static readonly Species Javelina = new(AnimalArt.Javelina, AnimalType.javelina, 1.9f, 15);
    public static readonly Species Coyote = new(AnimalArt.Coyote, AnimalType.coyote, 2.9f, 20);
    public static readonly Species Camel = new(AnimalArt.Camel, AnimalType.camel, 1.5f, 30);
    public static readonly BirdSpecies Vulture = new(BirdArt.Vulture, AnimalType.vulture, 5.5f, 30);

    /// <summary>The ground kinds 1 to 4 of the forest's and the snow's hunting levels, and of the desert's.</summary>
    public static readonly Species[] WoodsKinds = { Stag, Boar, Wolf, Bear };

    public static readonly Species[] DesertKinds = { Oryx, Javelina, Coyote, Camel };

    /// <summary>The hunting challenge's ground animals and birds, commonest first.</summary>
    public static readonly Species[] ChallengeGround = { Doe, Boar, Wolf, Bear };

    public static readonly BirdSpecies[] ChallengeBirds = { Crow, Sparrow, Duck, Eagle };

    private static readonly Material AnimalMaterial = new("animals");
    private static readonly Material ShadowMaterial = new("animal shadow") { Lit = false, Transparent = true };
    private static readonly Dictionary<string, Mesh> Meshes = new();

    /// <summary>A four-legged animal: a kinematic body walked by <see cref="ReptilesAnimal"/>, a stopped navigation agent that keeps it on the ground, its clips and its hit zones.</summary>
    public static Prefab Ground(Species species) => new(species.Look.Name, () => BuildGround(species, behaviour: true));

    public static Prefab Flyer(BirdSpecies species) => new(species.Look.Name, () => BuildBird(species, behaviour: true));

    /// <summary>Builds a ground animal; without <paramref name="behaviour"/> only its model, clips and zones, to be looked at.</summary>
    public static GameObject BuildGround(Species species, bool behaviour)
    {
        AnimalLook look = species.Look;
        Physics.IgnoreLayerCollision(HitZoneLayer, GroundRay.GroundLayer);
        GameObject root = KinematicRoot(look.Name);
        NavMeshAgent agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = species.Speed;
        agent.StoppingDistance = StoppingDistance;
        root.AddComponent<Animator>().Controller = AnimalClips.Ground(look);

        Transform model = Child(root.Transform, "Body", Vector3.Zero);
        Transform torso = Part(model, "Torso", new Vector3(0f, look.TorsoHeight, 0f), Cached(look.Name + " body", () => AnimalArt.Torso(look)));
        Transform neck = Part(model, "Neck", look.NeckJoint, Cached(look.Name + " head", () => AnimalArt.Head(look)));
        float hipX = look.BodyWidth * 0.3f, hipZ = look.BodyLength * 0.33f;
        Mesh front = Cached(look.Name + " front leg", () => AnimalArt.Leg(look, front: true));
        Mesh hind = Cached(look.Name + " hind leg", () => AnimalArt.Leg(look, front: false));
        Part(model, "LegFL", new Vector3(-hipX, look.HipHeight, hipZ), front);
        Part(model, "LegFR", new Vector3(hipX, look.HipHeight, hipZ), front);
        Part(model, "LegBL", new Vector3(-hipX, look.HipHeight, -hipZ), hind);
        Part(model, "LegBR", new Vector3(hipX, look.HipHeight, -hipZ), hind);
        Part(model, "Tail", new Vector3(0f, look.TorsoHeight + look.BodyHeight * 0.2f, -look.BodyLength * 0.48f), Cached(look.Name + " tail", () => AnimalArt.Tail(look)));

        // Hit zones: the body, the head and the legs; any of them kills.
        HitZone<AnimalDeath>(torso, "Zone Body", Vector3.Zero, new Vector3(look.BodyWidth, look.BodyHeight, look.BodyLength) * 1.05f, root);
        HitZone<AnimalDeath>(neck, "Zone Head", look.HeadOffset * 0.8f + new Vector3(0f, 0f, look.HeadLength * 0.2f), new Vector3(look.HeadSize * 1.3f, look.HeadSize * 1.6f + look.NeckLength * 0.4f, look.HeadLength + look.NeckLength * 0.5f), root);
        HitZone<AnimalDeath>(model, "Zone Legs", new Vector3(0f, look.LegLength * 0.5f, 0f), new Vector3(look.BodyWidth * 0.9f, look.LegLength, look.BodyLength * 0.85f), root);

        Part(root.Transform, "Shadow", new Vector3(0f, 0.03f, 0f), Cached("shadow", () => AnimalArt.Shadow(1f, 1f)), ShadowMaterial).LocalScale = new Vector3(look.BodyWidth * 1.2f, 1f, look.BodyLength * 0.75f);
        Child(root.Transform, "Top", look.NeckJoint + look.HeadOffset);

        if (behaviour)
        {
            Hunted<ReptilesAnimal>(root, species.Type, species.Speed, species.Coins);
        }
        return root;
    }

    /// <summary>Builds a bird; without <paramref name="behaviour"/> only its model and clips.</summary>
    public static GameObject BuildBird(BirdSpecies species, bool behaviour)
    {
        BirdLook look = species.Look;
        Physics.IgnoreLayerCollision(HitZoneLayer, GroundRay.GroundLayer);
        GameObject root = KinematicRoot(look.Name);
        root.AddComponent<Animator>().Controller = AnimalClips.Bird(look);
        // Birds are drawn half as large again as life, so that one can be made out against the sky at range.
        Transform model = Child(root.Transform, "Body", Vector3.Zero);
        model.LocalScale = new Vector3(1.5f);
        Part(model, "Torso", Vector3.Zero, Cached(look.Name + " body", () => BirdArt.Body(look)));
        Part(model, "Head", look.HeadJoint, Cached(look.Name + " head", () => BirdArt.Head(look)));
        Part(model, "WingL", new Vector3(-look.BodyWidth * 0.3f, look.BodyWidth * 0.2f, look.BodyLength * 0.05f), Cached(look.Name + " left wing", () => BirdArt.Wing(look, left: true)));
        Part(model, "WingR", new Vector3(look.BodyWidth * 0.3f, look.BodyWidth * 0.2f, look.BodyLength * 0.05f), Cached(look.Name + " right wing", () => BirdArt.Wing(look, left: false)));
        HitZone<FlyAnimalDeath>(model, "Zone Body", new Vector3(0f, 0f, look.BodyLength * 0.1f), new Vector3(look.WingSpan * 0.6f, look.BodyWidth * 2f, look.BodyLength * 1.4f), root);

        if (behaviour)
        {
            Hunted<FlyAnimal>(root, species.Type, species.Speed, species.Coins);
        }
        return root;
    }

    /// <summary>The root of a template that code moves: its body is kinematic, and gravity does not pull it.</summary>
    private static GameObject KinematicRoot(string name)
    {
        var root = new GameObject(name);
        Rigidbody body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return root;
    }

    /// <summary>Gives an animal's model its behaviour: a shot's subject that <typeparamref name="T"/> moves at the kind's speed, worth the kind's coins.</summary>
    private static void Hunted<T>(GameObject root, AnimalType type, float speed, int coins) where T : AnimalBase, new()
    {
        root.AddComponent<ShotSubject>();
        T animal = root.AddComponent<T>();
        animal.animalType = type;
        animal.speed = speed;
        animal.coinIncome = coins;
    }

    private static void HitZone<T>(Transform parent, string name, Vector3 centre, Vector3 size, GameObject animal) where T : Component, new()
    {
        Transform zone = Child(parent, name, centre);
        zone.GameObject.Layer = HitZoneLayer;
        BoxCollider box = zone.GameObject.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        T death = zone.GameObject.AddComponent<T>();
        switch (death)
        {
            case AnimalDeath ground:
                ground.AnimalParent = animal;
                break;
            case FlyAnimalDeath flyer:
                flyer.AnimalParent = animal;
                break;
        }
    }

    internal static Transform Child(Transform parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent, false);
        child.Transform.LocalPosition = localPosition;
        return child.Transform;
    }

    internal static Transform Part(Transform parent, string name, Vector3 localPosition, Mesh mesh, Material? material = null)
    {
        Transform part = Child(parent, name, localPosition);
        part.GameObject.AddComponent<MeshRenderer>().Set(mesh, material ?? AnimalMaterial);
        return part;
    }

    /// <summary>Meshes are made once and shared by every animal of a kind.</summary>
    internal static Mesh Cached(string key, Func<Mesh> make)
    {
        lock (Meshes)
        {
            if (!Meshes.TryGetValue(key, out Mesh? mesh))
            {
                Meshes[key] = mesh = make();
            }
            return mesh;
        }
    }
}
