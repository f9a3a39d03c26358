namespace Fletchwood.Game;

/// <summary>
/// The player's rig at the region's stand: the object "Player" with <see cref="PlayerCtl"/>, whose first child
/// "Hand" carries <see cref="HandCtl"/> and its state machine, the grip with one bow and one sight per bow level,
/// the bow hand, and the arrow bone "jian02"; beside the hand the ready cue and the archer's body seen in the
/// opening presentation. The rig's own position is the eye.
/// </summary>
public static class PlayerRig
{
    public const string RigName = "Player";
    public const string HandName = "Hand";
    public const string BodyName = "PlayerBody";

    /// <summary>
    /// The layer of the hand and its bow: seen only from the eye. The replay's camera, which rides out beside the
    /// arrow, leaves it out rather than show a bow hanging in the air.
    /// </summary>
    public const int HandLayer = 9;

    /// <summary>The sight's aim point stands on the view's axis this far ahead of the eye.</summary>
    public const float AimDistance = 0.62f;

    /// <summary>Pitch limit of the aim, degrees.</summary>
    public const float MaxPitch = 10f;

    /// <summary>Drag sensitivities, degrees per pixel (with the fixed follow fraction, a 100-pixel hold turns 6° a second).</summary>
    public const float TurnSensitivity = 2f;

    /// <summary>Where the grip is held while aiming, in the rig's frame: the sight's aim point lands on the view's axis.</summary>
    public static Vector3 GripPosition => new Vector3(0f, 0f, AimDistance) - BowArt.SightOffset;

    /// <summary>The nocked arrow: its centre and its long axis in the rig's frame, resting on the bow's shelf under the sight.</summary>
    public static (Vector3 Centre, Vector3 Direction) NockedArrow
    {
        get
        {
            Vector3 tip = GripPosition + new Vector3(0.014f, 0.068f, 0.06f);
            Vector3 nock = new(-0.012f, -0.075f, tip.Z - ArrowArt.Length);
            return ((tip + nock) * 0.5f, Vector3.Normalize(tip - nock));
        }
    }

    /// <summary>The rig at the stand of region index <paramref name="region"/> (0 forest, 1 snow, 2 desert), facing the way a shot is prepared.</summary>
    public static GameObject Build(int region, Camera userCamera, Prefab[] arrows, int bowLevels, Material lit, Material glow)
    {
        var rig = new GameObject(RigName);
        rig.Transform.SetPositionAndRotation(RegionLayout.Stand[region], Quat.Euler(0f, RegionLayout.StartYaw[region], 0f));

        GameObject hand = SceneArt.AddEmpty(HandName, rig.Transform, Vector3.Zero, Quaternion.Identity);
        GameObject grip = SceneArt.AddEmpty(HandClips.GripName, hand.Transform, GripPosition, Quaternion.Identity);
        SceneArt.AddModel("BowHand", HandArt.BowHand(new Vector3(-0.2f, -0.38f, -0.35f)), lit, grip.Transform, Vector3.Zero, Quaternion.Identity);
        var bows = new List<GameObject>();
        var aims = new List<GameObject>();
        for (int level = 0; level < bowLevels; level++)
        {
            GameObject bow = SceneArt.AddModel($"Bow {level + 1}", BowArt.Bow(level), lit, grip.Transform, Vector3.Zero, Quaternion.Identity);
            bow.SetActive(false);
            bows.Add(bow);
            GameObject sight = SceneArt.AddEmpty($"Sight {level + 1}", grip.Transform, Vector3.Zero, Quaternion.Identity);
            GameObject sightModel = SceneArt.AddModel("Model", BowArt.Sight(level), lit, sight.Transform, Vector3.Zero, Quaternion.Identity);
            SignGive sign = sight.AddComponent<SignGive>();
            sign.Sign = sightModel;
            sign.blank = SceneArt.AddEmpty("AimPoint", sight.Transform, BowArt.SightOffset, Quaternion.Identity).Transform;
            sight.SetActive(false);
            aims.Add(sight);
        }

        // The arrow bone starts at the hand's origin; at the end of the draw it holds the arrow nocked.
        SceneArt.AddEmpty(HandClips.ArrowBoneName, hand.Transform, Vector3.Zero, Quaternion.Identity);
        (Vector3 Position, Vector3 Euler) nocked = NockedBonePose(region);
        var animator = hand.AddComponent<Animator>();
        animator.Controller = HandClips.Controller(GripPosition, (Vector3.Zero, Vector3.Zero), nocked);
        HandCtl handCtl = hand.AddComponent<HandCtl>();
        handCtl.Bows = bows;
        handCtl.Aims = aims;
        handCtl.ArrowPrefabs = arrows;
        foreach (Transform part in hand.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            part.GameObject.Layer = HandLayer;
        }
        hand.SetActive(false);

        SceneArt.AddModel(BodyName, ArcherArt.Body(), lit, rig.Transform, new Vector3(0.05f, -ArcherArt.EyeHeight, -0.12f), Quaternion.Identity);

        // The ready cue: a faint ring round the sight while a press is tracked.
        GameObject ready = SceneArt.AddModel("ReadyEffect", ReadyRing(), glow, rig.Transform, new Vector3(0f, 0f, AimDistance + 0.02f), Quaternion.Identity);

        PlayerCtl ctl = rig.AddComponent<PlayerCtl>();
        ctl.UserCamera = userCamera;
        ctl.MaxY = MaxPitch;
        ctl.RotateSpeed_X = TurnSensitivity;
        ctl.RotateSpeed_Y = TurnSensitivity;
        ctl.ReadyEffect = ready;
        return rig;
    }

    /// <summary>
    /// The arrow bone's pose at the end of the draw (hand frame, Euler degrees), such that an arrow created at the
    /// region's spawn pose while the bone stood at the hand's origin ends up nocked on the bow.
    /// </summary>
    public static (Vector3 Position, Vector3 Euler) NockedBonePose(int region)
    {
        (Vector3 spawnPosition, Vector3 spawnEuler) = HandCtl.ArrowSpawn[region];
        Quaternion rigTurn = Quat.Euler(0f, RegionLayout.StartYaw[region], 0f);
        // The spawn pose in the hand's frame (the hand sits at the rig's origin, unturned).
        Quaternion spawnTurn = Quaternion.Inverse(rigTurn) * Quat.Euler(spawnEuler);
        Vector3 spawnOffset = Vector3.Transform(spawnPosition - RegionLayout.Stand[region], Quaternion.Inverse(rigTurn));
        (Vector3 centre, Vector3 direction) = NockedArrow;
        // The arrow's long axis is its local x: turn x onto the direction.
        Quaternion nockedTurn = Quat.LookRotation(direction) * Quat.Euler(0f, -90f, 0f);
        Quaternion boneTurn = nockedTurn * Quaternion.Inverse(spawnTurn);
        Vector3 bonePosition = centre - Vector3.Transform(spawnOffset, boneTurn);
        // Signed angles, so that the draw turns the bone the short way from its start at zero.
        Vector3 euler = Quat.ToEuler(boneTurn);
        return (bonePosition, new Vector3(Signed(euler.X), Signed(euler.Y), Signed(euler.Z)));
    }

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    private static Mesh ReadyRing()
    {
        var b = new MeshBuilder();
        b.AddRing(0.03f, 0.034f, 40, new Color(1f, 0.95f, 0.7f, 0.8f));
        return b.ToMesh("ready ring");
    }
}
