namespace Fletchwood.Game;

/// <summary>
/// The player rig, whose rotation is the aim. While the rig is ready a press zooms the aiming camera in,
/// holding the pointer away from the press point turns the rig at a rate proportional to the offset (rate
/// control, clamped to the region's field of view), and lifting the pointer releases the arrow. The keyboard
/// and the pad do the same: the arrow keys, WASD or the stick turn the rig at a rate (held Shift or LB slowly),
/// and the draw key (Space, RT, A) presses and releases. Offsets are read in pixels of a 1080-high screen, so that
/// a drag turns as far at any window size, times the player's sensitivity; and the turn grows with the field of
/// view, so that the picture moves as fast on the screen zoomed or not (the keys and the stick also aim unzoomed).
/// The rig's own arithmetic is the rate in the zoomed view, where every drag of the pointer is held.
/// </summary>
public sealed class PlayerCtl : Component
{
    /// <summary>The zoom-in stops once the field of view is below this, in degrees.</summary>
    public const float ZoomedFieldOfView = 40f;

    /// <summary>How fast the press zooms in, degrees of field of view per second.</summary>
    public const float ZoomSpeed = 120f;

    /// <summary>Pointer offsets are measured against a screen this many pixels high.</summary>
    public const float ReferenceHeight = 1080f;

    /// <summary>A key held, or the stick pushed fully, turns as a hold this many reference pixels from the press point would.</summary>
    public const float FullDeflectionPixels = 300f;

    /// <summary>Held fine aim turns at this share of the full rate.</summary>
    public const float FineAimScale = 0.25f;

    public PlayerGameState playerGameState = PlayerGameState.NotReady;
    public Vector3 tempFollow;
    public Camera? UserCamera;
    public Vector2 distance;
    public float RotateSpeed_X = 1f;
    public float RotateSpeed_Y = 1f;
    public float FollowSpeed = 0.03f;
    public float MaxY = 10f;
    public GameObject? ReadyEffect;
    public Vector3 rotateSelf;
    public int zoom;
    public Vector2 startPos_Touch;
    public Vector2 endPos_Touch;
    public Vector3 tempR;
    public bool ctl;

    /// <summary>The player's turn rate against the base rate (1 = the rig's own sensitivities), from the settings.</summary>
    public float AimSensitivity = 1f;

    /// <summary>Pushing up (the pointer, the keys, the stick) looks down instead.</summary>
    public bool InvertAim;

    // The tracked press was made with the draw key or button, not the pointer.
    private bool _drawnByKeys;

    protected override void Start() => ReadyEffect?.SetActive(false);

    // The zoom step: after every per-frame update of the frame.
    protected override void LateUpdate()
    {
        if (playerGameState != PlayerGameState.Ready)
        {
            return;
        }
        GameSettings settings = GameSettings.Instance;
        AimSensitivity = settings.aimSensitivity / 100f;
        InvertAim = settings.invertAim != 0;
        if (zoom == 1 && UserCamera is not null)
        {
            // The zoom stops at its limit rather than a step past it.
            if (UserCamera.FieldOfView <= ZoomedFieldOfView)
            {
                zoom = 0;
            }
            else
            {
                UserCamera.FieldOfView = MathF.Max(ZoomedFieldOfView, UserCamera.FieldOfView - ZoomSpeed * Time.DeltaTime);
            }
        }
        MoveView();
    }

    /// <summary>One frame of aiming: press, hold and release, tested in that order.</summary>
    public void MoveView()
    {
        PlayManager play = PlayManager.Instance;
        if (play.isGuide || zoom != 0)
        {
            return;
        }
        TurnByKeys(play);
        if (ControlBindings.PressedOffPointer(ControlAction.Draw) && !ctl && !play.isPause)
        {
            ReadyEffect?.SetActive(true);
            ctl = true;
            _drawnByKeys = true;
            zoom = 1;
            startPos_Touch = endPos_Touch = Input.MousePosition;
            return;
        }
        if (Input.GetMouseButtonDown(0))
        {
            ctl = false;
            if (EventSystem.Current?.IsPointerOverGameObject() == true || play.isPause)
            {
                return;
            }
            ReadyEffect?.SetActive(true);
            ctl = true;
            _drawnByKeys = false;
            zoom = 1;
            startPos_Touch = endPos_Touch = Input.MousePosition;
        }
        if (Input.GetMouseButton(0))
        {
            if (!ctl)
            {
                return;
            }
            tempFollow = rotateSelf = Transform.EulerAngles;
            if (playerGameState == PlayerGameState.Ready)
            {
                endPos_Touch = Input.MousePosition;
                float scale = PointerScale();
                distance.X = (endPos_Touch.X - startPos_Touch.X) * scale * RotateSpeed_Y;
                distance.Y = (endPos_Touch.Y - startPos_Touch.Y) * scale * (InvertAim ? -1f : 1f) * RotateSpeed_X;
            }
            else
            {
                distance = Vector2.Zero;
            }
            tempR = new Vector3(-distance.Y, distance.X, 0f) + rotateSelf;
            Transform.EulerAngles = Vector3.Lerp(tempFollow, tempR, Mathf.Clamp01(FollowSpeed * Time.DeltaTime));
            ClampToRegion();
        }
        // A draw key let go during the zoom shoots as soon as the zoom is done.
        bool keysLetGo = _drawnByKeys && !ControlBindings.HeldOffPointer(ControlAction.Draw);
        if ((Input.GetMouseButtonUp(0) || keysLetGo) && ctl)
        {
            _drawnByKeys = false;
            ReadyEffect?.SetActive(false);
            EventCenter.Broadcast(EventType.ShootArrow);
            play.arrowNum -= 1;
            Transform.GetChild(0).GetComponent<Animator>()?.SetTrigger("she");
            EventCenter.Broadcast(EventType.ShowArrow);
            if (GameManager.Instance.LevelType is 1 or 2 or 3 or 6 or DuelMatch.LevelType)
            {
                EventCenter.Broadcast(EventType.CameraFollow);
            }
            ctl = false;
            // A press released in its own frame shoots at once; its zoom must not carry over to the next shot.
            zoom = 0;
            playerGameState = PlayerGameState.NotReady;
        }
    }

    // Reference pixels per screen pixel, times the player's sensitivity and the field of view's share.
    private float PointerScale() => ReferenceHeight / Math.Max(1, Screen.Height) * AimSensitivity * FieldOfViewScale();

    // A degree spans fewer pixels of a wider view: the turn there is as much faster as the view's tangent is wider
    // than the zoomed view's, so that what lies at the aim moves as many pixels a second either way.
    private float FieldOfViewScale()
    {
        if (UserCamera is null)
        {
            return 1f;
        }
        float halfAngle = 0.5f * Mathf.Deg2Rad;
        return MathF.Tan(UserCamera.FieldOfView * halfAngle) / MathF.Tan(ZoomedFieldOfView * halfAngle);
    }

    // The arrow keys, WASD or the stick turn the rig at the rate of a hold that far from the press point.
    private void TurnByKeys(PlayManager play)
    {
        if (play.isPause)
        {
            return;
        }
        Vector2 axis = GameInput.AimAxis(FineAimScale);
        if (axis == Vector2.Zero)
        {
            return;
        }
        float degreesPerSecond = FullDeflectionPixels * FollowSpeed * AimSensitivity * FieldOfViewScale();
        float up = InvertAim ? -axis.Y : axis.Y;
        Vector3 turn = new(-up * RotateSpeed_X, axis.X * RotateSpeed_Y, 0f);
        Transform.EulerAngles += turn * degreesPerSecond * Time.DeltaTime;
        ClampToRegion();
    }

    /// <summary>An angle of [0, 360) as a signed angle of (−180, 180].</summary>
    public float CheckAngle(float value) => value - 180f > 0f ? value - 360f : value;

    // Keeps the aim inside the region's window; at most one correction a frame.
    private void ClampToRegion()
    {
        float pitch = CheckAngle(Transform.LocalEulerAngles.X);
        float yaw = Transform.LocalEulerAngles.Y;
        Vector3 e = Transform.EulerAngles;
        switch (GameManager.Instance.SceneID)
        {
            case 2:
            case 3:
                (float low, float high) = GameManager.Instance.SceneID == 2 ? (120f, 230f) : (240f, 300f);
                if (pitch > MaxY)
                {
                    Transform.EulerAngles = new Vector3(MaxY, e.Y, e.Z);
                }
                else if (pitch < -MaxY)
                {
                    Transform.EulerAngles = new Vector3(360f - MaxY, e.Y, e.Z);
                }
                else if (yaw > high)
                {
                    Transform.EulerAngles = new Vector3(e.X, high, e.Z);
                }
                else if (yaw < low)
                {
                    Transform.EulerAngles = new Vector3(e.X, low, e.Z);
                }
                break;
            case 1:
                // The forest lets the view reach three times as far up as down.
                if (pitch > MaxY)
                {
                    ClampForestYaw(MaxY, yaw, e);
                }
                else if (pitch < -3f * MaxY)
                {
                    ClampForestYaw(360f - 3f * MaxY, yaw, e);
                }
                else if (yaw > 350f)
                {
                    Transform.EulerAngles = new Vector3(e.X, 350f, e.Z);
                }
                else if (yaw < 200f)
                {
                    Transform.EulerAngles = new Vector3(e.X, 200f, e.Z);
                }
                break;
        }
    }

    private void ClampForestYaw(float pitch, float yaw, Vector3 e)
    {
        if (e.Y > 200f && e.Y < 350f)
        {
            Transform.EulerAngles = new Vector3(pitch, e.Y, e.Z);
        }
        else if (yaw > 350f)
        {
            Transform.EulerAngles = new Vector3(pitch, 350f, e.Z);
        }
        else if (yaw < 200f)
        {
            Transform.EulerAngles = new Vector3(pitch, 200f, e.Z);
        }
    }
}
