namespace Fletchwood.Game;

/// <summary>
/// The player rig, whose rotation is the aim. While the rig is ready a press zooms the aiming camera in,
/// holding the pointer away from the press point turns the rig at a rate proportional to the offset (rate
/// control, clamped to the region's field of view), and lifting the pointer releases the arrow.
/// </summary>
public sealed class PlayerCtl : Component
{
    /// <summary>The zoom-in stops once the field of view is below this, in degrees.</summary>
    public const float ZoomedFieldOfView = 40f;

    /// <summary>How fast the press zooms in, degrees of field of view per second.</summary>
    public const float ZoomSpeed = 120f;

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

    protected override void Start() => ReadyEffect?.SetActive(false);

    // The zoom step: after every per-frame update of the frame.
    protected override void LateUpdate()
    {
        if (playerGameState != PlayerGameState.Ready)
        {
            return;
        }
        if (zoom == 1 && UserCamera is not null)
        {
            if (UserCamera.FieldOfView < ZoomedFieldOfView)
            {
                zoom = 0;
            }
            else
            {
                UserCamera.FieldOfView += -ZoomSpeed * Time.DeltaTime;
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
        if (Input.GetMouseButtonDown(0))
        {
            ctl = false;
            if (EventSystem.Current?.IsPointerOverGameObject() == true || play.isPause)
            {
                return;
            }
            ReadyEffect?.SetActive(true);
            ctl = true;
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
                distance.X = (endPos_Touch.X - startPos_Touch.X) * RotateSpeed_Y;
                distance.Y = (endPos_Touch.Y - startPos_Touch.Y) * RotateSpeed_X;
            }
            else
            {
                distance = Vector2.Zero;
            }
            tempR = new Vector3(-distance.Y, distance.X, 0f) + rotateSelf;
            Transform.EulerAngles = Vector3.Lerp(tempFollow, tempR, Mathf.Clamp01(FollowSpeed * Time.DeltaTime));
            ClampToRegion();
        }
        if (Input.GetMouseButtonUp(0) && ctl)
        {
            ReadyEffect?.SetActive(false);
            EventCenter.Broadcast(EventType.ShootArrow);
            play.arrowNum -= 1;
            Transform.GetChild(0).GetComponent<Animator>()?.SetTrigger("she");
            EventCenter.Broadcast(EventType.ShowArrow);
            if (GameManager.Instance.LevelType is 1 or 2 or 3 or 6)
            {
                EventCenter.Broadcast(EventType.CameraFollow);
            }
            ctl = false;
            // A press released in its own frame shoots at once; its zoom must not carry over to the next shot.
            zoom = 0;
            playerGameState = PlayerGameState.NotReady;
        }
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
