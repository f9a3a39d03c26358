namespace Fletchwood.Game;

/// <summary>
/// The duel's rival on its stand. Given its turn, it works out the arrow's path under the wind just drawn, turns
/// its arms to it and plays its shot; the clip's cues nock an arrow of its own on the string and loose it along
/// that path. The arrow flies as the player's do, and stays where it lands, fletched in the rival's colour.
/// </summary>
public sealed class DuelRival : Component
{
    /// <summary>Its state machine, on its own object.</summary>
    public Animator? anim;

    /// <summary>The node its arms hang from, at the anchor under its chin: turned to each arrow's path.</summary>
    public Transform aim = null!;

    /// <summary>Where the arrow sits on the string.</summary>
    public Transform nock = null!;

    /// <summary>Where the camera watches its shots from.</summary>
    public Transform viewPoint = null!;

    public Prefab arrowPrefab = null!;

    /// <summary>How fast its arrows leave the bow, as its arrow template flies them.</summary>
    public float arrowSpeed = ArrowTuning.Speed;

    /// <summary>How it aims; given by the duel when the match starts.</summary>
    public RivalAim? aiming;

    /// <summary>The arrow on its string or in flight; null between shots.</summary>
    public GameObject? arrow;

    /// <summary>The path of the arrow being shot.</summary>
    public Vector3 direction;

    private Wind? _wind;

    /// <summary>The centre of the target both archers shoot at.</summary>
    public Vector3 TargetCentre => GameManager.Instance.targetPos;

    /// <summary>Where the arrow's middle is when it leaves: half an arrow along its path from the anchor.</summary>
    public Vector3 LoosePoint(Vector3 path) => aim.Position + path * (ArrowArt.Length * 0.5f);

    protected override void Start()
    {
        anim ??= GetComponent<Animator>();
        _wind = FindObjectOfType<Wind>();
    }

    /// <summary>The duel's call: aim under the wind now drawn and play the shot.</summary>
    public void Shoot()
    {
        Vector3 bearing = (TargetCentre - aim.Position).Normalized();
        Func<Vector3, Vector3> windTurn = _wind is null || GameManager.Instance.levelWindStrength == 0 ? v => v.Normalized() : _wind.Turned;
        direction = aiming?.Direction(LoosePoint(bearing), TargetCentre, arrowSpeed, windTurn) ?? ArrowFlight.AimAt(LoosePoint(bearing), TargetCentre, arrowSpeed);
        aim.Rotation = Quat.LookRotation(direction);
        (anim ??= GetComponent<Animator>())?.SetTrigger(RivalClips.ShootTrigger);
    }

    /// <summary>A cue of the shot: an arrow of its own on the string.</summary>
    public void NockArrow()
    {
        arrow = Instantiate(arrowPrefab, nock);
        arrow.Transform.SetLocalPositionAndRotation(new Vector3(0f, 0f, ArrowArt.Length * 0.5f), Quat.Euler(0f, -90f, 0f));
    }

    /// <summary>A cue of the shot: the release.</summary>
    public void LooseArrow()
    {
        if (arrow?.GetComponent<Arrow>() is not Arrow flying)
        {
            Debug.LogWarning("The rival looses with no arrow on its string.");
            return;
        }
        PlayManager.Instance.isRivalShot = true;
        flying.Loose(LoosePoint(direction), direction);
        AudioManager.ShootArrowMusicAudio();
        DuelManager.Instance?.RivalLoosed(arrow);
    }

    /// <summary>The rival's arrow has been booked: whatever it hit, it stays there as a plain model.</summary>
    public void ArrowLanded()
    {
        arrow?.GetComponent<Arrow>()?.ArrowDestroy();
        arrow = null;
    }

    public void DrawBowMusic() => AudioManager.DrawBowMusicAudio();

    public void DrawArrow() => AudioManager.DrawArrowMusicAudio();

    public void WaveBow() => AudioManager.WaveBowMusicAudio();
}
