namespace Fletchwood.Game;

/// <summary>
/// The director on the level's game camera: the end of the opening presentation, the player's first-person
/// view while aiming, a short chase of the flying arrow, the close view of the hit target, and the return
/// to the player that prepares the next shot, or hands over to the end check when the level is used up.
/// </summary>
public sealed class CameraController : Component
{
    /// <summary>The aiming view's vertical field of view, in degrees.</summary>
    public const float AimFieldOfView = 60f;

    /// <summary>How long the camera takes to fly to a close view or back to the player, in seconds.</summary>
    public const float MoveSeconds = 1f;

    /// <summary>How long the close view of a hit target lasts before the return, in game seconds.</summary>
    public const float CloseViewSeconds = 2.5f;

    /// <summary>Where a duel's close view stands from the bull's-eye: across the face (x), below it (y) and out in front (z), in metres.</summary>
    public static readonly Vector3 DuelCloseView = new(1.1f, 0.5f, 3.9f);

    public ShowPlayerState showPlayerState = ShowPlayerState.NoShow;
    public Vector3 CameraStartPos;
    public Quaternion CameraStartRoa;
    public Vector3 tempPos;
    public Vector3 tempRoa;
    public GameObject? currenTarget;
    public GameObject? Player;
    public Transform? PlayerBody;
    public bool isFollow;
    public bool isFollowBird;
    public GameObject? currentLookBird;
    public Transform? TargetPos;
    public Transform? blank;
    public float followTime = 1f;
    public float currentTime;

    /// <summary>What the camera keeps turning to from where it stands: another archer's arrow in flight.</summary>
    public Transform? watched;

    private Camera? _camera;
    private CallBack _chance = null!;
    private CallBack _follow = null!;
    private CallBack<GameObject> _lookAt = null!;
    private CallBack _comeBack = null!;
    private CallBack<GameObject> _lookAtBird = null!;

    private Transform Rig => Player!.Transform.Parent!;

    private PlayerCtl? RigCtl => Player?.Transform.Parent?.GetComponent<PlayerCtl>();

    protected override void Awake()
    {
        _chance = CameraChance;
        _follow = CameraFollow;
        _lookAt = LookAtTarget;
        _comeBack = CameraComeBack;
        _lookAtBird = CameraLookAtBird;
        EventCenter.AddListener(EventType.CameraChance, _chance);
        EventCenter.AddListener(EventType.CameraFollow, _follow);
        EventCenter.AddListener(EventType.LookAtTarget, _lookAt);
        EventCenter.AddListener(EventType.CameraComeBack, _comeBack);
        EventCenter.AddListener(EventType.CameraLookAtBird, _lookAtBird);
    }

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        Transform? rig = PlayerBody?.Parent;
        if (rig is not null)
        {
            CameraStartPos = rig.Position;
            CameraStartRoa = rig.Rotation;
        }
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.CameraChance, _chance);
        EventCenter.RemoveListener(EventType.CameraFollow, _follow);
        EventCenter.RemoveListener(EventType.LookAtTarget, _lookAt);
        EventCenter.RemoveListener(EventType.CameraComeBack, _comeBack);
        EventCenter.RemoveListener(EventType.CameraLookAtBird, _lookAtBird);
    }

    /// <summary>Called by the opening presentation when it has ended: the start panel is shown next.</summary>
    public void PresentationOver() => showPlayerState = ShowPlayerState.RotatePlayer;

    protected override void LateUpdate()
    {
        if (showPlayerState == ShowPlayerState.RotatePlayer)
        {
            showPlayerState = ShowPlayerState.NoShow;
            EventCenter.Broadcast(EventType.StartOpen);
            AudioManager.LevelTargetMusicAudio();
        }
        if (isFollow)
        {
            FollowArrow();
        }
        if (isFollowBird && currentLookBird)
        {
            Transform.LookAt(currentLookBird!.Transform);
        }
        if (watched)
        {
            Transform.LookAt(watched!);
        }
        bool aiming = RigCtl?.playerGameState == PlayerGameState.Ready;
        if (aiming)
        {
            Transform.SetPositionAndRotation(Rig.Position, Rig.Rotation);
        }
        // While aiming the camera stands at the eye and only turns and zooms: the woods and the ground can be
        // drawn from pictures taken round it. The presentation, the chase and the close view move it. The hand and
        // bow held before the eye are drawn over the view then, so that the pictures need no depth round them.
        _camera?.CachesStaticWorld = aiming;
        _camera?.Foreground = aiming ? Player?.Transform.Parent : null;
    }

    private void FollowArrow()
    {
        currentTime -= Time.DeltaTime;
        Transform? arrow = Player?.GetComponent<HandCtl>()?.ArrowPos?.Transform;
        if (currentTime > 0f && arrow is { ChildCount: > 0 })
        {
            TargetPos = arrow.GetChild(0);
            Transform.Position = TargetPos.Position - 4f * TargetPos.Forward + 1f * TargetPos.Up - 5f * TargetPos.Right;
        }
        if (TargetPos is not null)
        {
            Transform.LookAt(TargetPos);
        }
    }

    /// <summary>Start of play: the first-person view, the hand instead of the body, the equipped bow.</summary>
    public void CameraChance()
    {
        Transform.SetPositionAndRotation(Rig.Position, Rig.Rotation);
        PlayerBody?.GameObject.SetActive(false);
        Player!.SetActive(true);
        SetFieldOfView(AimFieldOfView);
        EventCenter.Broadcast(EventType.Equip_Switch, GameManager.Instance.level_Bow);
    }

    /// <summary>Release: chase the arrow for a second (half a second in the animal levels) and hide the hand.</summary>
    public void CameraFollow()
    {
        isFollow = true;
        currentTime = GameManager.Instance.LevelType is 2 or 3 or 6 or DuelMatch.LevelType ? followTime : followTime * 0.5f;
        Player?.SetActive(false);
    }

    /// <summary>A hit: in the target levels a close view of it and the return 2.5 s later; elsewhere the return at once.</summary>
    public void LookAtTarget(GameObject target)
    {
        currenTarget = target;
        AudioManager.CamaraMoveMusicAudio();
        int type = GameManager.Instance.LevelType;
        if (type is 1 or 4 or 5)
        {
            Time.TimeScale = 1f;
            CameraComeBack();
            return;
        }
        if (type is not (2 or 3 or 6 or DuelMatch.LevelType))
        {
            return;
        }
        watched = null;
        if (GameManager.Instance.isVib)
        {
            Nativebridge.Instance.ShowVib();
            GameManager.Instance.isVib = false;
        }
        if (target.Transform.ChildCount == 0)
        {
            // Nothing to frame (the ground): go back to the player instead of staying lost.
            Debug.LogWarning($"Close view of '{target.Name}' skipped: it has no bull's-eye marker.");
            CameraComeBack();
            return;
        }
        blank = target.Transform.GetChild(0);
        if (type == DuelMatch.LevelType)
        {
            CloseViewOfDuel();
            return;
        }
        Transform yawSource;
        if (type == 2)
        {
            tempPos = blank.Position - 5.5f * blank.Up - 1f * blank.Forward;
            yawSource = blank.Parent!;
        }
        else
        {
            tempPos = type == 3 ? blank.Position + 5.5f * blank.Forward - 0.9f * blank.Up : blank.Position + 7f * blank.Up;
            yawSource = blank.Parent!.Parent ?? blank.Parent!;
        }
        tempRoa.Y = YawTowards(yawSource.EulerAngles.Y, blank.Position - tempPos);
        // The standing face is seen from below its centre; the moving face and the drone are tilted to the same
        // framing, or their hit would sit under the ring pop-up and the wind gauge at the top of the view.
        tempRoa.X = type == 2 ? 0f : PitchShowingLow(blank.Position - tempPos);
        isFollow = false;
        Time.TimeScale = 1f;
        Transform.DOKill();
        Transform.DORotate(new Vector3(tempRoa.X, tempRoa.Y, 0f), MoveSeconds);
        Transform.DOMove(tempPos, MoveSeconds);
        Invoke(CameraComeBack, CloseViewSeconds);
    }

    /// <summary>
    /// Back to the player for the next shot, or, when the level is used up, the hand-over to the end check. In a duel
    /// the rival may shoot next instead: its turn then takes the camera.
    /// </summary>
    public void CameraComeBack()
    {
        isFollow = false;
        watched = null;
        if (LevelUsedUp())
        {
            RigCtl?.playerGameState = PlayerGameState.NotReady;
            EventCenter.Broadcast(EventType.CheckEnd);
            return;
        }
        if (DuelManager.Instance?.TakeTurn() == true)
        {
            return;
        }
        PlayerBody?.GameObject.SetActive(false);
        Player?.SetActive(true);
        AudioManager.CamaraMoveMusicAudio();
        SetFieldOfView(AimFieldOfView);
        Transform.DOKill();
        Transform.DOMove(CameraStartPos, MoveSeconds);
        Transform.DORotateQuaternion(CameraStartRoa, MoveSeconds);
        ResetRig();
        EventCenter.Broadcast(EventType.WindClear);
        EventCenter.Broadcast(EventType.WindRange);
        EventCenter.Broadcast(EventType.WindUI);
        EventCenter.Broadcast(EventType.SwitchTarget);
        EventCenter.Broadcast(EventType.DrawBow);
    }

    /// <summary>
    /// Another archer's turn: the camera flies to <paramref name="position"/> and <paramref name="rotation"/>, and the
    /// player is seen there as the others see them, body and bow, standing square to the lane.
    /// </summary>
    public void ViewFrom(Vector3 position, Quaternion rotation)
    {
        isFollow = false;
        watched = null;
        ResetRig();
        Player?.SetActive(false);
        PlayerBody?.GameObject.SetActive(true);
        AudioManager.CamaraMoveMusicAudio();
        SetFieldOfView(AimFieldOfView);
        Transform.DOKill();
        Transform.DOMove(position, MoveSeconds);
        Transform.DORotateQuaternion(rotation, MoveSeconds);
    }

    /// <summary>Keeps turning the camera to <paramref name="target"/> from where it stands, until the next look at a target or return.</summary>
    public void Watch(Transform target)
    {
        Transform.DOKill();
        watched = target;
    }

    // The duel's close view: nearer than a level's and from the side, so that both archers' arrows read in the face.
    private void CloseViewOfDuel()
    {
        tempPos = blank!.Position - DuelCloseView.Z * blank.Up - DuelCloseView.Y * blank.Forward + DuelCloseView.X * blank.Right;
        isFollow = false;
        Time.TimeScale = 1f;
        Transform.DOKill();
        Transform.DORotateQuaternion(Quat.LookRotation(blank.Position - tempPos), MoveSeconds);
        Transform.DOMove(tempPos, MoveSeconds);
        Invoke(CameraComeBack, CloseViewSeconds);
    }

    // The rig squared to the region's start facing, as every shot begins.
    private void ResetRig()
    {
        int region = GameManager.Instance.SceneID;
        if (region is >= 1 and <= 3 && Player is not null)
        {
            Rig.EulerAngles = new Vector3(0f, RegionLayout.StartYaw[region - 1], 0f);
        }
    }

    /// <summary>The first call starts watching the bird, the next one stops.</summary>
    public void CameraLookAtBird(GameObject gbj)
    {
        currentLookBird = gbj;
        isFollowBird = !isFollowBird;
    }

    /// <summary>
    /// A target's pose as Euler angles is ambiguous when it is tipped a quarter turn (as the faces are): the
    /// same rotation reads with a yaw of θ or θ + 180°. The close view takes the reading that faces the target.
    /// </summary>
    /// <summary>Where a close view shows the bull's-eye: this share of half the view's height below its centre, clear of the ring pop-up above.</summary>
    public const float CloseViewMarkerLow = 0.5f;

    // The pitch (positive looks down) that puts a point seen along toMarker that low in the view.
    private float PitchShowingLow(Vector3 toMarker)
    {
        float halfView = 0.5f * (_camera?.FieldOfView ?? AimFieldOfView) * Mathf.Deg2Rad;
        float below = MathF.Atan(CloseViewMarkerLow * MathF.Tan(halfView));
        float elevation = MathF.Atan2(toMarker.Y, new Vector2(toMarker.X, toMarker.Z).Length());
        return -(elevation + below) * Mathf.Rad2Deg;
    }

    private static float YawTowards(float yaw, Vector3 toTarget)
    {
        float radians = yaw * Mathf.Deg2Rad;
        bool facesTarget = MathF.Sin(radians) * toTarget.X + MathF.Cos(radians) * toTarget.Z >= 0f;
        return facesTarget ? yaw : Mathf.Repeat(yaw + 180f, 360f);
    }

    /// <summary>Whether the level has nothing left to shoot with or at: the arrows, the time or the animals are used up.</summary>
    public static bool LevelUsedUp()
    {
        PlayManager play = PlayManager.Instance;
        return GameManager.Instance.LevelType switch
        {
            2 or 3 or 6 => play.arrowNum == 0,
            4 or 5 => !(play.countTime > 0f),
            1 => play.arrowNum == 0 || play.animalNum == 0,
            DuelMatch.LevelType => DuelManager.Instance?.match.IsOver == true,
            _ => false,
        };
    }

    private void SetFieldOfView(float degrees)
    {
        _camera ??= GetComponent<Camera>();
        _camera?.FieldOfView = degrees;
    }
}
