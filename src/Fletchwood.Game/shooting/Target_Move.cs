namespace Fletchwood.Game;

/// <summary>
/// Slides the moving ring target to and fro between the two ends of its track. It waits until play starts
/// and pauses from each shot's resolution until the camera is back with the player.
/// </summary>
public sealed class Target_Move : Component
{
    public Rigidbody? rb;
    public Transform LeftPos = null!;
    public Transform RightPos = null!;
    public float moveSpeed;

    /// <summary>Heading for <see cref="LeftPos"/>.</summary>
    public bool isLeft;

    /// <summary>Paused.</summary>
    public bool isShow;

    private CallBack _switchTarget = null!;

    protected override void Awake()
    {
        _switchTarget = SwitchTarget;
        EventCenter.AddListener(EventType.SwitchTarget, _switchTarget);
    }

    protected override void Start()
    {
        moveSpeed = (GameManager.Instance.checkData?.moveSpeed ?? 0f) - 0.1f;
        rb = GetComponent<Rigidbody>();
        // Starts paused, so the first SwitchTarget after this sets it moving.
        isShow = true;
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.SwitchTarget, _switchTarget);

    /// <summary>
    /// A toggle, so starts and pauses depend on the broadcasts alternating; an extra one inverts
    /// the state.
    /// </summary>
    public void SwitchTarget() => isShow = !isShow;

    protected override void Update()
    {
        if (!rb)
        {
            return;
        }
        if (isShow)
        {
            rb!.Velocity = Vector3.Zero;
            return;
        }
        int region = GameManager.Instance.SceneID;
        if (region is not (1 or 2 or 3))
        {
            return;
        }
        Vector3 here = Transform.Position;
        // Toward the end it heads for, so that it keeps to its rail however the rail is turned.
        rb!.Velocity = ((isLeft ? LeftPos.Position : RightPos.Position) - here).Normalized() * moveSpeed;
        if (region == 2)
        {
            if (isLeft && here.X > LeftPos.Position.X)
            {
                isLeft = false;
            }
            else if (!isLeft && here.X < RightPos.Position.X)
            {
                isLeft = true;
            }
        }
        else if (isLeft && here.Z < LeftPos.Position.Z)
        {
            isLeft = false;
        }
        else if (!isLeft && here.Z > RightPos.Position.Z)
        {
            isLeft = true;
        }
    }
}
