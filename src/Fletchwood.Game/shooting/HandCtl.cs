namespace Fletchwood.Game;

/// <summary>
/// The hand and bow on the rig's first child: plays the draw ("lagong") and shoot ("she") animations, shows
/// the equipped bow and its sight, creates the next arrow at a key frame of the draw, and makes the rig
/// ready when the draw has finished.
/// </summary>
public sealed class HandCtl : Component
{
    /// <summary>Where the arrow is created in each region before it settles on the hand's arrow bone.</summary>
    public static readonly (Vector3 Position, Vector3 Euler)[] ArrowSpawn =
    {
        (new Vector3(-132.9065f, 59.51643f, -456.0307f), new Vector3(167.559f, 162.776f, 37.058f)),
        (new Vector3(313.9357f, 55.05036f, 301.472f), new Vector3(166.56f, 70.009f, 36.308f)),
        (new Vector3(360.3197f, 18.37796f, 341.1579f), new Vector3(166.56f, 152.74f, 36.308f)),
    };

    public Transform? BowInUseBlank;
    public List<GameObject> Bows = new();
    public List<GameObject> Aims = new();
    public GameObject? ArrowPos;
    public Prefab[] ArrowPrefabs = Array.Empty<Prefab>();
    public Animator? anim;

    private CallBack _drawBow = null!;
    private CallBack<int> _switchEquip = null!;

    protected override void Awake()
    {
        _drawBow = DrawBow;
        _switchEquip = SwitchEquip;
        EventCenter.AddListener(EventType.DrawBow, _drawBow);
        EventCenter.AddListener(EventType.Equip_Switch, _switchEquip);
    }

    protected override void Start() => anim = GetComponent<Animator>();

    // A release in a level with an arrow chase hides the hand in the frame that asked for the shoot, so the
    // shoot animation never plays: its release cue sounds as the hand goes, and the shoot is dropped.
    protected override void OnDisable()
    {
        if (anim is { } hand && hand.IsTriggerSet("she"))
        {
            hand.ResetTrigger("she");
            ShootArrow();
        }
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.DrawBow, _drawBow);
        EventCenter.RemoveListener(EventType.Equip_Switch, _switchEquip);
    }

    /// <summary>Starts the draw. A shoot the hidden hand never got to play is dropped, so it cannot cut the new draw short.</summary>
    public void DrawBow()
    {
        Animator? hand = Animator();
        hand?.ResetTrigger("she");
        hand?.SetTrigger("lagong");
    }

    /// <summary>
    /// Shows the bow of level index <paramref name="BowNumber"/> with its sight. It is raised when the hand is
    /// first shown at the start of play, so it also starts that first draw.
    /// </summary>
    public void SwitchEquip(int BowNumber)
    {
        for (int i = 0; i < Bows.Count; i++)
        {
            Bows[i].SetActive(false);
            Aims[i].SetActive(false);
        }
        Bows[BowNumber].SetActive(true);
        Aims[BowNumber].SetActive(true);
        BowInUseBlank = Aims[BowNumber].GetComponent<SignGive>()?.blank;
        DrawBow();
    }

    /// <summary>A key frame of the draw: the next arrow, of the equipped arrow level.</summary>
    public void CreatArrow()
    {
        int region = GameManager.Instance.SceneID;
        if (region is < 1 or > 3)
        {
            return;
        }
        (Vector3 position, Vector3 euler) = ArrowSpawn[region - 1];
        ArrowPos = Instantiate(ArrowPrefabs[GameManager.Instance.level_Arrow], position, Quat.Euler(euler));
    }

    /// <summary>The last key frame of the draw.</summary>
    public void PlayerReady()
    {
        PlayerCtl? rig = Transform.Parent?.GetComponent<PlayerCtl>();
        rig?.playerGameState = PlayerGameState.Ready;
    }

    public void DrawBowMusic() => AudioManager.DrawBowMusicAudio();

    public void DrawArrow() => AudioManager.DrawArrowMusicAudio();

    public void WaveBow() => AudioManager.WaveBowMusicAudio();

    public void ShootArrow() => AudioManager.ShootArrowMusicAudio();

    // The state machine may be asked for before the first frame (the first draw comes with the hand's first showing).
    private Animator? Animator() => anim ??= GetComponent<Animator>();
}
