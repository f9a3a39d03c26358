namespace Fletchwood.Game;

/// <summary>
/// The two ring-target templates the level play controller clones at the level's target position, turned by the
/// level's target rotation (a quarter pitch up and a yaw, so that the template's local up runs along the face's
/// normal). Inside, a turn of half a circle brings the scoring object round so that its yaw is the archer's
/// facing, which the camera's close view takes; below it the face, the bull's-eye marker (child 0), the face
/// collider on the face layer, the trigger volume that stops the arrow, and a miss zone behind the face.
/// </summary>
public static class TargetTemplates
{
    /// <summary>The name of the object carrying the scoring component; its child 0 is the bull's-eye marker.</summary>
    public const string ScoringName = "Target";

    public const string MarkerName = "BullsEye";

    public const string CarriageName = "Carriage";
    public const string LeftEndName = "LeftPos";
    public const string RightEndName = "RightPos";

    /// <summary>How far the moving target travels to either side of its start.</summary>
    public const float TrackHalfLength = 5f;

    /// <summary>The trigger volume begins this far in front of the face and reaches this far behind it.</summary>
    public const float TriggerFront = 0.02f;

    public const float TriggerBack = 0.3f;

    /// <summary>The miss zone: a slab behind the face, this far behind, this deep, this far to each side and up.</summary>
    public const float MissBehind = 0.6f;

    public const float MissDepth = 1.2f;
    public const float MissHalfWidth = 4f;
    public const float MissAbove = 3f;

    private const float BossDepth = 0.35f;

    /// <summary>The standing target (level type 2), its face painted to <see cref="RingTable.Standing"/>.</summary>
    public static Prefab Standing(Material lit) => new("Target Standing", () =>
    {
        var root = new GameObject("Target Standing");
        Transform scoring = BuildScoring(root.Transform, RingTable.Standing, lit, Quaternion.Identity, out _);
        AddMissZone(scoring, RingFaceRadius(RingTable.Standing), 0f);
        return root;
    });

    /// <summary>
    /// The moving target (level type 3), its face painted to <see cref="RingTable.Moving"/>: a carriage with the
    /// mover runs on a rail between the two track ends ("LeftPos" on the archer's left, "RightPos" on the
    /// right), which stay put beside it.
    /// </summary>
    public static Prefab Moving(Material lit) => new("Target Moving", () =>
    {
        var root = new GameObject("Target Moving");
        // The turned frame, standing still: track ends, rail and miss zone hang here.
        GameObject pivot = SceneArt.AddEmpty("Track", root.Transform, Vector3.Zero, Quat.Euler(0f, 180f, 0f));
        GameObject carriage = SceneArt.AddEmpty(CarriageName, pivot.Transform, Vector3.Zero, Quaternion.Identity);
        // Under the carriage the marker's parent's parent is the carriage itself, whose yaw the close view takes;
        // the marker looks back at the archer with its up to the sky.
        BuildScoring(carriage.Transform, RingTable.Moving, lit, Quat.Euler(-90f, 0f, 0f) * Quat.Euler(0f, 180f, 0f), out Transform model, turnScoring: false);
        float radius = RingFaceRadius(RingTable.Moving);
        // Wheels under the easel ride the rail.
        SceneArt.AddModel("Wheels", TrackArt.Sledge(radius, CentreHeight), lit, model, Vector3.Zero, Quaternion.Identity);

        // A free body the mover steers by its velocity (and stops while paused, so an arrow's strike cannot
        // shove it down the lane); it stays upright at its height.
        Rigidbody body = carriage.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        Target_Move mover = carriage.AddComponent<Target_Move>();
        carriage.AddComponent<ShotSubject>();
        // The track's local x runs to the archer's right.
        mover.LeftPos = SceneArt.AddEmpty(LeftEndName, pivot.Transform, new Vector3(-TrackHalfLength, 0f, 0f), Quaternion.Identity).Transform;
        mover.RightPos = SceneArt.AddEmpty(RightEndName, pivot.Transform, new Vector3(TrackHalfLength, 0f, 0f), Quaternion.Identity).Transform;
        mover.isLeft = true;

        GameObject upright = SceneArt.AddEmpty("Rail", pivot.Transform, Vector3.Zero, Quat.Euler(-90f, 0f, 0f));
        upright.AddComponent<MeshRenderer>().Set(TrackArt.Rail(TrackHalfLength + radius, CentreHeight), lit);
        AddMissZone(pivot.Transform, radius, TrackHalfLength);
        return root;
    });

    /// <summary>The height of the face's centre above the ground, as the shooting lane places it.</summary>
    public const float CentreHeight = RegionLayout.TargetCentreHeight;

    /// <summary>The outer edge of a face's last ring.</summary>
    public static float RingFaceRadius(double[] bounds) => (float)bounds[^1];

    // The scoring object under parent: its frame has up along the face normal (away from the archer) and
    // forward to the ground; the marker, then the drawn model (upright, its face looking back at the archer).
    private static Transform BuildScoring(Transform parent, double[] bounds, Material lit, Quaternion markerTurn, out Transform model, bool turnScoring = true)
    {
        GameObject scoring = SceneArt.AddEmpty(ScoringName, parent, Vector3.Zero, turnScoring ? Quat.Euler(0f, 180f, 0f) : Quaternion.Identity);
        GameObject marker = SceneArt.AddEmpty(MarkerName, scoring.Transform, Vector3.Zero, markerTurn);
        marker.AddComponent<Blank>();
        float radius = RingFaceRadius(bounds);

        model = SceneArt.AddEmpty("Model", scoring.Transform, Vector3.Zero, Quat.Euler(-90f, 0f, 0f)).Transform;
        float[] ringBounds = bounds.Select(b => (float)b).ToArray();
        GameObject face = SceneArt.AddModel("Face", TargetArt.Face(ringBounds, TargetArt.RingColors(ringBounds.Length)), lit, model, new Vector3(0f, 0f, -0.01f), Quaternion.Identity);
        face.Layer = TargetScoring.FaceLayer;
        BoxCollider faceCollider = face.AddComponent<BoxCollider>();
        // The face's box stops short of the ground, so that a face wider than its height never rests on it.
        float bottom = -(CentreHeight - 0.05f);
        float low = MathF.Max(-radius, bottom);
        faceCollider.Center = new Vector3(0f, (radius + low) * 0.5f, 0.06f);
        faceCollider.Size = new Vector3(radius * 2f, radius - low, 0.06f);
        SceneArt.AddModel("Boss", TargetArt.Boss(radius, BossDepth), lit, model, Vector3.Zero, Quaternion.Identity);
        SceneArt.AddModel("Stand", TargetArt.Stand(radius, CentreHeight, BossDepth), lit, model, new Vector3(0f, -CentreHeight, 0f), Quaternion.Identity);

        // The trigger volume, in the scoring frame (its y is the face's normal).
        BoxCollider trigger = scoring.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, (TriggerBack - TriggerFront) * 0.5f, 0f);
        trigger.Size = new Vector3(radius * 2.1f, TriggerBack + TriggerFront, radius * 2.1f);
        scoring.AddComponent<Target>();
        return scoring.Transform;
    }

    // A slab behind the face catching arrows that pass beside or over it; in the scoring frame z points to the ground.
    private static void AddMissZone(Transform frame, float radius, float extraHalfWidth)
    {
        GameObject zone = SceneArt.AddEmpty("MissZone", frame, Vector3.Zero, Quaternion.Identity);
        BoxCollider box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        float top = -(radius + MissAbove), bottom = CentreHeight;
        box.Center = new Vector3(0f, MissBehind + MissDepth * 0.5f, (top + bottom) * 0.5f);
        box.Size = new Vector3((MissHalfWidth + extraHalfWidth) * 2f, MissDepth, bottom - top);
        zone.AddComponent<TargetMiss>();
    }
}
