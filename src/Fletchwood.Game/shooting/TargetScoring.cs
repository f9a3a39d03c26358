namespace Fletchwood.Game;

/// <summary>What the scoring targets share: the tag and layer of what they measure, the catch of the arrow, the measurement itself and the ring's reward.</summary>
public static class TargetScoring
{
    public const string ArrowTag = "Arrow";

    /// <summary>The layer of the scoring faces; the scoring ray sees nothing else.</summary>
    public const int FaceLayer = 13;

    /// <summary>Whether <paramref name="other"/> is the arrow of the shot in flight.</summary>
    public static bool IsFlyingArrow(Collider other) =>
        other.CompareTag(ArrowTag) && PlayManager.Instance && PlayManager.Instance.isShoot;

    /// <summary>
    /// Stops the arrow of the shot in flight that entered <paramref name="holder"/>'s trigger and keeps it
    /// there, telling the moving targets to hold; returns the arrow, or null for anything else.
    /// </summary>
    public static Transform? Catch(Collider other, Transform holder)
    {
        if (!IsFlyingArrow(other))
        {
            return null;
        }
        EventCenter.Broadcast(EventType.SwitchTarget);
        Transform arrow = other.Transform;
        arrow.GetComponent<Rigidbody>()?.Sleep();
        arrow.SetParent(holder);
        return arrow;
    }

    /// <summary>
    /// Casts the arrow's line from its tail through its head onto the faces and lets the target's marker
    /// measure the crossing. A line that meets no face measures from the world origin; <paramref name="struck"/>
    /// is then the arrow's head.
    /// </summary>
    public static float Measure(Transform target, Transform tail, Transform head, float maxDistance, out Vector3 struck)
    {
        bool met = Physics.Raycast(tail.Position, head.Position - tail.Position, out RaycastHit hit, maxDistance, 1 << FaceLayer);
        target.GetChild(0).GetComponent<Blank>()!.GetDir(hit.Point);
        struck = met ? hit.Point : head.Position;
        return PlayManager.Instance.dir;
    }

    /// <summary>
    /// Books a ring and shows it: 10 and 11 ask for a vibration, 0 is a miss. On a ring target or drone the
    /// bull's-eye (11) counts 10 points with the bull's-eye flag; on a knock-down target it is worth 11 and
    /// is not counted as a bull's-eye. Returns whether the shot missed the rings.
    /// </summary>
    public static bool ApplyRing(int ring, bool knockDown = false)
    {
        PlayManager play = PlayManager.Instance;
        GameManager game = GameManager.Instance;
        bool miss = false;
        if (play.isRivalShot)
        {
            // The duel books the rival's ring from the pop-up's event; the player's counters and rewards stay as they are.
            EventCenter.Broadcast(EventType.ScoreShow, ring);
            return ring == 0;
        }
        switch (ring)
        {
            case 11 when knockDown:
                AudioManager.CheersMusicAudio();
                game.isVib = true;
                play.scoreCurrent = 11;
                break;
            case 11:
                AudioManager.CheersMusicAudio();
                game.isVib = true;
                play.scoreCurrent = 10;
                play.isBullEye = true;
                game.shootBlankNum++;
                break;
            case 10:
                AudioManager.TenMusicAudio();
                game.isVib = true;
                play.scoreCurrent = 10;
                break;
            case 9:
                AudioManager.NineMusicAudio();
                play.scoreCurrent = 9;
                break;
            case 0:
                play.scoreCurrent = 0;
                play.missAimNum++;
                miss = true;
                break;
            default:
                play.scoreCurrent = ring;
                break;
        }
        EventCenter.Broadcast(EventType.ScoreShow, ring);
        return miss;
    }
}
