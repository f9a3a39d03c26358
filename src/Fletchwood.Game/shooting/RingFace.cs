namespace Fletchwood.Game;

/// <summary>
/// A scoring face that stops the flying arrow entering its trigger volume, keeps it, and scores where the
/// arrow's line crosses the face: the ring targets and the drones. The first child is the bull's-eye marker.
/// </summary>
public abstract class RingFace : Component
{
    public float dir;
    public Transform? arrowHeadTrans;
    public Transform? arrowTailTrans;
    public bool isMiss;

    /// <summary>How far along the arrow's line the face is looked for.</summary>
    protected abstract float RayLength { get; }

    /// <summary>Which face this is, for the shot's story.</summary>
    protected abstract FaceKind Kind { get; }

    /// <summary>Looks <see cref="dir"/> up in the face's rings and books the ring; returns it, or −1 where the level type does not score.</summary>
    protected abstract int Score();

    /// <summary>Books the ring <see cref="dir"/> scores on <paramref name="rings"/> (a miss outside them) and returns it.</summary>
    protected int Book(double[] rings)
    {
        int ring = RingTable.Ring(rings, dir);
        isMiss = TargetScoring.ApplyRing(ring);
        return ring;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (TargetScoring.Catch(other, Transform) is not { } arrow)
        {
            return;
        }
        AudioManager.HitTargetMusicAudio();
        arrowHeadTrans = arrow.GetChild(0);
        arrowTailTrans = arrow.GetChild(3);
        dir = TargetScoring.Measure(Transform, arrowTailTrans, arrowHeadTrans, RayLength, out Vector3 struck);
        int ring = Score();
        if (ring >= 0)
        {
            ShotTracker.Instance?.StruckFace(Kind, ring, Transform.GetChild(0).GetComponent<Blank>()!, struck);
        }
        EventCenter.Broadcast(EventType.LookAtTarget, GameObject);
        ShotEnd.Resolved();
        // Whatever its ring, an arrow that hit the face stays where it hit, stripped, so that the next
        // shot cannot launch it again.
        isMiss = false;
        EventCenter.Broadcast(EventType.ArrowDestroy);
    }
}
