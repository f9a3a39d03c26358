namespace Fletchwood.Game;

/// <summary>
/// The duel's rival on its stand beside the player's: the object "Rival" facing the target, its figure, the node
/// "Aim" at the anchor under its chin (turned to each arrow's path), and under it the bow arm with bow and string
/// halves, the nock where its arrow sits, and the two bones of the draw arm; the point its shots are watched from;
/// its state machine and <see cref="DuelRival"/>.
/// </summary>
public static class RivalRig
{
    public const string RigName = "Rival";
    public const string AimName = "Aim";
    public const string BowArmName = AimName + "/BowArm";
    public const string StringTopName = BowArmName + "/StringTop";
    public const string StringBottomName = BowArmName + "/StringBottom";
    public const string NockName = AimName + "/Nock";
    public const string DrawUpperName = AimName + "/DrawUpper";
    public const string DrawForeName = DrawUpperName + "/DrawFore";
    public const string ViewPointName = "ViewPoint";

    /// <summary>The rival's stand from the player's, in metres: ahead along the lane and to the player's right.</summary>
    public const float StandAhead = 1f;

    public const float StandRight = 3.2f;

    // How far the stand's deck reaches from its middle, in any direction.
    private const float DeckReach = 0.95f;

    /// <summary>Where the camera watches the rival's shots from, in the rival's frame: behind it on its chest's side, a little above its head.</summary>
    public static readonly Vector3 ViewPoint = new(1.45f, 1.8f, -3.1f);

    /// <summary>
    /// The rival's build, in its frame (y up, +z along the arrow, +x to its chest) and, from <see cref="Anchor"/> on,
    /// in the aim's frame, whose origin is the anchor: where its shoulders and bow hand are, the draw arm's bones, and
    /// where the string's middle sits braced and when set on the string before the draw.
    /// </summary>
    public sealed record Pose(int BowLevel)
    {
        public Vector3 Anchor { get; } = new(0.08f, 1.5f, 0.1f);

        public Vector3 BowShoulder { get; } = new(-0.08f, -0.14f, 0.12f);

        /// <summary>The grip, placed so that the bow's arrow shelf lies on the arrow's line.</summary>
        public Vector3 BowHand { get; } = new(0f, -0.065f, 0.6f);

        public Vector3 DrawShoulder { get; } = new(-0.08f, -0.14f, -0.14f);

        public float UpperArm { get; } = 0.33f;

        public float Forearm { get; } = 0.36f;

        public float SetNock { get; } = 0.3f;

        public Vector3 BracedNock => new(0f, 0f, BowHand.Z + BowArt.Tip(BowLevel, top: true).Z);

        /// <summary>Where a string half is tied, in the bow arm's frame.</summary>
        public Vector3 StringTip(bool top) => BowHand - BowShoulder + BowArt.Tip(BowLevel, top);
    }

    /// <summary>The bow a rival carries: better ones further up the ladder.</summary>
    public static int BowLevelOf(rivalOne rival, int bowLevels) => Math.Clamp((rival.id - 1) * bowLevels / 10, 0, bowLevels - 1);

    /// <summary>Where the rival's stand is in region index <paramref name="region"/>: on the lane's level, or resting on the ground <paramref name="groundHeight"/> gives (a world x, z to a height) where it is known.</summary>
    public static Vector3 StandPosition(int region, Func<float, float, float>? groundHeight = null)
    {
        float yaw = RegionLayout.StartYaw[region] * Mathf.Deg2Rad;
        var forward = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        var right = new Vector3(forward.Z, 0f, -forward.X);
        Vector3 stand = RegionLayout.Stand[region] - new Vector3(0f, RegionLayout.EyeHeight, 0f) + forward * StandAhead + right * StandRight;
        if (groundHeight is null)
        {
            return stand;
        }
        // The lane is flat only to a few centimetres: the deck rests on the highest point under it, so that no bump
        // of the ground (snow lies light over the planks' colour) covers it.
        float top = groundHeight(stand.X, stand.Z);
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            top = MathF.Max(top, groundHeight(stand.X + MathF.Cos(angle) * DeckReach, stand.Z + MathF.Sin(angle) * DeckReach));
        }
        return new Vector3(stand.X, top, stand.Z);
    }

    /// <summary>The rival of <paramref name="rival"/> at its stand in region index <paramref name="region"/>, facing <paramref name="target"/>.</summary>
    public static DuelRival Build(int region, rivalOne rival, Vector3 target, Prefab arrow, int bowLevels, Material lit, Func<float, float, float>? groundHeight = null)
    {
        Color tunic = Color.TryParseHex(rival.tunic, out Color colour) ? colour : GearPalette.Tunic;
        var pose = new Pose(BowLevelOf(rival, bowLevels));
        Vector3 stand = StandPosition(region, groundHeight);
        Vector3 toTarget = target - stand;
        var root = new GameObject(RigName);
        root.Transform.SetPositionAndRotation(stand, Quat.LookRotation(new Vector3(toTarget.X, 0f, toTarget.Z)));
        SceneArt.AddModel("Stand", RivalArt.Stand(tunic), lit, root.Transform, Vector3.Zero, Quaternion.Identity);
        SceneArt.AddModel("Body", RivalArt.Body(tunic), lit, root.Transform, Vector3.Zero, Quaternion.Identity);

        GameObject aim = SceneArt.AddEmpty(AimName, root.Transform, pose.Anchor, Quaternion.Identity);
        GameObject bowArm = SceneArt.AddEmpty("BowArm", aim.Transform, pose.BowShoulder, Quat.Euler(RivalClips.LoweredPitch, 0f, 0f));
        Vector3 grip = pose.BowHand - pose.BowShoulder;
        SceneArt.AddModel("Arm", RivalArt.BowArm(grip, tunic), lit, bowArm.Transform, Vector3.Zero, Quaternion.Identity);
        SceneArt.AddModel("Bow", BowArt.Bow(pose.BowLevel, braced: false), lit, bowArm.Transform, grip, Quaternion.Identity);
        Mesh half = RivalArt.StringHalf();
        foreach (bool top in new[] { true, false })
        {
            SceneArt.AddModel(top ? "StringTop" : "StringBottom", half, lit, bowArm.Transform, pose.StringTip(top), Quaternion.Identity);
        }
        GameObject nock = SceneArt.AddEmpty("Nock", aim.Transform, pose.BracedNock, Quaternion.Identity);
        GameObject upper = SceneArt.AddEmpty("DrawUpper", aim.Transform, pose.DrawShoulder, Quaternion.Identity);
        SceneArt.AddModel("Model", RivalArt.UpperArm(pose.UpperArm, tunic), lit, upper.Transform, Vector3.Zero, Quaternion.Identity);
        GameObject fore = SceneArt.AddEmpty("DrawFore", upper.Transform, new Vector3(0f, 0f, pose.UpperArm), Quaternion.Identity);
        SceneArt.AddModel("Model", RivalArt.Forearm(pose.Forearm), lit, fore.Transform, Vector3.Zero, Quaternion.Identity);
        GameObject view = SceneArt.AddEmpty(ViewPointName, root.Transform, ViewPoint, Quaternion.Identity);

        root.AddComponent<Animator>().Controller = RivalClips.Controller(pose);
        DuelRival archer = root.AddComponent<DuelRival>();
        archer.aim = aim.Transform;
        archer.nock = nock.Transform;
        archer.viewPoint = view.Transform;
        archer.arrowPrefab = arrow;
        return archer;
    }

    /// <summary>The player's stand under the player's feet, in the player's colour.</summary>
    public static void BuildPlayerStand(int region, Material lit)
    {
        float yaw = RegionLayout.StartYaw[region];
        Vector3 ground = RegionLayout.Stand[region] - new Vector3(0f, RegionLayout.EyeHeight, 0f);
        SceneArt.AddModel("PlayerStand", RivalArt.Stand(GearPalette.Tunic), lit, null, ground, Quat.Euler(0f, yaw, 0f));
    }
}
