namespace Fletchwood.Game;

/// <summary>
/// A knock-down target of the shooting challenge: while it is up, the flying arrow that enters its trigger
/// volume is stopped and scored on its rings (the inner bull's-eye is worth 11 here), and the target goes
/// down. Hit or not, the arrow stays on it.
/// </summary>
public sealed partial class Target_KnockDown : Component
{
    public float dir;
    public Transform? arrowHeadTrans;
    public Transform? arrowTailTrans;

    /// <summary>Up and counting its time.</summary>
    public bool isLive;

    /// <summary>Can be hit: set when it rises, cleared when it has gone down.</summary>
    public bool isHit;

    public const float RayLength = 10f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TargetScoring.IsFlyingArrow(other) || !isHit)
        {
            return;
        }
        Transform arrow = other.Transform;
        arrow.GetComponent<Rigidbody>()?.Velocity = Vector3.Zero;
        AudioManager.HitTargetMusicAudio();
        EventCenter.Broadcast(EventType.SwitchTarget);
        arrowHeadTrans = arrow.GetChild(0);
        arrowTailTrans = arrow.GetChild(3);
        dir = TargetScoring.Measure(Transform, arrowTailTrans, arrowHeadTrans, RayLength, out Vector3 struck);
        if (GameManager.Instance.LevelType == 4)
        {
            int ring = SwitchScore_KnockDown();
            ShotTracker.Instance?.StruckFace(FaceKind.KnockDown, ring, Transform.GetChild(0).GetComponent<Blank>()!, struck);
        }
        EventCenter.Broadcast(EventType.LookAtTarget, GameObject);
        ShotEnd.Resolved();
        isLive = false;
        arrow.SetParent(Transform);
        EventCenter.Broadcast(EventType.ArrowDestroy);
    }

    /// <summary>Books the ring and returns it: the bull's-eye is worth 11 here.</summary>
    public int SwitchScore_KnockDown()
    {
        int ring = RingTable.Ring(RingTable.KnockDown, dir);
        TargetScoring.ApplyRing(ring, knockDown: true);
        return ring;
    }
}
