namespace Fletchwood.Game;

// The challenge spawners and the targets they place.
public static partial class HuntTemplates
{
    private static readonly Material TargetMaterial = new("targets");

    /// <summary>The hunting challenge's spawner for region index <paramref name="region"/>: guard posts, lanes and templates.</summary>
    public static Prefab AnimalBornPot(int region) => new("AnimalBornPot", () =>
    {
        var root = new GameObject("AnimalBornPot");
        Transform lanes = Child(root.Transform, "Lanes", Vector3.Zero);
        (Vector3 From, Vector3 To)[] ground = ChallengeLayout.GroundLanePoints(region);
        (Vector3 From, Vector3 To)[] birds = ChallengeLayout.BirdLanePoints(region);
        Game.AnimalBornPot pot = root.AddComponent<Game.AnimalBornPot>();
        pot.animalPos = ChallengeLayout.GuardPositions(region).ToList();
        pot.creatPos = ground.Select((l, i) => Child(lanes, $"Creat {i}", l.From)).ToArray();
        pot.endPos = ground.Select((l, i) => Child(lanes, $"End {i}", l.To)).ToArray();
        pot.birdCreatPos = birds.Select((l, i) => Child(lanes, $"Bird Creat {i}", l.From)).ToArray();
        pot.birdEndPos = birds.Select((l, i) => Child(lanes, $"Bird End {i}", l.To)).ToArray();
        pot.animalPrefabs = ChallengeGround.Select(Ground).ToArray();
        pot.birdPrefabs = ChallengeBirds.Select(Flyer).ToArray();
        return root;
    });

    /// <summary>The shooting challenge's target manager for region index <paramref name="region"/>; the knock-down positions come from the game state.</summary>
    public static Prefab TargetManager(int region) => new("TargetManager", () =>
    {
        var root = new GameObject("TargetManager");
        Child(root.Transform, "KnockDowns", Vector3.Zero);
        Child(root.Transform, "Drones", Vector3.Zero);
        Game.TargetManager manager = root.AddComponent<Game.TargetManager>();
        manager.target_KnockDownPrefab = KnockDown();
        manager.target_DronePrefab = Drone();
        manager.dronePoint = ChallengeLayout.ChallengeDronePoints(region).ToList();
        manager.droneNum = ChallengeLayout.DroneNum();
        return root;
    });

    /// <summary>
    /// A knock-down target: the bull's-eye marker (child 0) where the face's centre stands when it is up, and
    /// the hinge (child 1) that carries the board, the face and its scoring volume and swings it up and down.
    /// </summary>
    public static Prefab KnockDown() => new("Target_KnockDown", () => BuildKnockDown(behaviour: true));

    public static GameObject BuildKnockDown(bool behaviour)
    {
        GameObject root = KinematicRoot("Target_KnockDown");
        root.AddComponent<Animator>().Controller = AnimalClips.KnockDown();
        Child(root.Transform, "Blank", new Vector3(0f, KnockDownArt.CentreHeight, KnockDownArt.BoardDepth + 0.01f)).GameObject.AddComponent<Blank>();
        Transform hinge = Child(root.Transform, "Hinge", Vector3.Zero);
        hinge.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        Part(hinge, "Board", Vector3.Zero, Cached("knock-down board", KnockDownArt.Board), TargetMaterial);
        Transform face = Part(hinge, "Face", new Vector3(0f, KnockDownArt.CentreHeight, KnockDownArt.BoardDepth + 0.01f), Cached("knock-down face", KnockDownArt.Face), TargetMaterial);
        // The painted face looks along −z in its own space; turned round, it looks the model's way.
        face.LocalRotation = Quat.Euler(0f, 180f, 0f);
        float across = KnockDownArt.RingBounds[^1] * 2.1f;
        ScoringFace(face, Child(face, "Catch", Vector3.Zero), new Vector3(across, across, 0f));
        Part(root.Transform, "Foot", Vector3.Zero, Cached("knock-down foot", KnockDownArt.Foot), TargetMaterial);
        if (behaviour)
        {
            root.AddComponent<ShotSubject>();
            root.AddComponent<Target_KnockDown>();
        }
        return root;
    }

    /// <summary>
    /// A drone: the model with four spinning rotors, and its front, which scores: a square volume across its
    /// flight that reaches past the outermost ring, with the bull's-eye marker (child 0) at the drone's middle.
    /// The front is a child of the drone, so the close view of a hit, which stands off along the marker's up and
    /// takes its heading from the marker's parent's parent, frames the drone from the archer's side on the
    /// heading the drone keeps away from the archer. It starts paused, so the first raise at the start of play
    /// sets it flying while the player aims; it holds still from a shot's resolution until the camera is back.
    /// </summary>
    public static Prefab Drone() => new("Drone", () => BuildDrone(behaviour: true));

    public static GameObject BuildDrone(bool behaviour)
    {
        GameObject root = KinematicRoot("Drone");
        Transform model = Part(root.Transform, "Model", Vector3.Zero, Cached("drone body", DroneArt.Body), TargetMaterial);
        model.LocalScale = new Vector3(DroneScale);
        Mesh rotor = Cached("drone rotor", DroneArt.Rotor);
        for (int i = 0; i < DroneArt.RotorPositions.Length; i++)
        {
            Transform blade = Part(model, $"Rotor {i}", DroneArt.RotorPositions[i], rotor, TargetMaterial);
            blade.LocalEulerAngles = new Vector3(0f, i * 45f, 0f);
            blade.GameObject.AddComponent<WingRotate>();
        }
        // The drone's nose points away from the player, so its front, looking along −z, looks at the player;
        // the marker's up points there too.
        Transform face = Child(root.Transform, "Face", Vector3.Zero);
        Transform marker = Child(face, "Blank", Vector3.Zero);
        marker.LocalRotation = Quat.Euler(-90f, 0f, 0f);
        marker.GameObject.AddComponent<Blank>();
        ScoringFace(Child(face, "Plane", Vector3.Zero), face, new Vector3(DroneVolume, DroneVolume, 0f));
        if (behaviour)
        {
            root.AddComponent<ShotSubject>();
            root.AddComponent<Drone_Move>().isShow = true;
            face.GameObject.AddComponent<Target_Drone>();
        }
        return root;
    }

    /// <summary>How far in front of a face its catching volume reaches, so that a fast arrow is caught with its whole length before the face.</summary>
    public const float CatchDepth = 1.2f;

    /// <summary>
    /// Gives <paramref name="face"/> (looking along its −z) a thin scoring face on the face layer in its own plane,
    /// where the scoring ray measures the crossing exactly, and <paramref name="catcher"/>, which shares its frame
    /// and stays off the face layer, the deeper trigger volume in front of it that catches the arrow while its tail
    /// is still before the face. The catch reaches the scorer on the catcher's object or on the body's.
    /// </summary>
    private static void ScoringFace(Transform face, Transform catcher, Vector3 size)
    {
        face.GameObject.Layer = FaceLayer;
        BoxCollider plane = face.GameObject.AddComponent<BoxCollider>();
        plane.Size = size with { Z = 0.02f };
        plane.IsTrigger = true;
        BoxCollider volume = catcher.GameObject.AddComponent<BoxCollider>();
        volume.Center = new Vector3(0f, 0f, -CatchDepth * 0.5f + 0.1f);
        volume.Size = size with { Z = CatchDepth + 0.2f };
        volume.IsTrigger = true;
    }

    /// <summary>How much larger than its model's metre the drone is drawn.</summary>
    public const float DroneScale = 1.8f;

    /// <summary>The side of the drone's square scoring volume: the outermost ring reaches 2.85 from the middle.</summary>
    public const float DroneVolume = 6.4f;
}
