/*
 * Drives the rigidbody's velocity each frame while isShow is false and holds it at zero while it
 * is true. Each SwitchTarget event flips that flag, and the scene decides which axis tells that an
 * end has been passed. Velocity is set before that test, so a turn takes effect on the next
 * update.
 */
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
        Vector3 here = Transform.Position;
        switch (GameManager.Instance.SceneID)
        {
            case 2:
                rb!.Velocity = ((isLeft ? LeftPos.Position : RightPos.Position) - here).Normalized() * moveSpeed;
                // Here the left end has the larger X: with ends at 5 and -5, heading left turns at
                // 5.1.
                if (isLeft && here.X > LeftPos.Position.X)
                {
                    isLeft = false;
                }
                else if (!isLeft && here.X < RightPos.Position.X)
                {
                    isLeft = true;
                }
                break;
            case 1:
            case 3:
                // Motion is along world Z only, and the left end has the smaller Z, hence the
                // minus sign.
                rb!.Velocity = new Vector3(0, 0, isLeft ? -moveSpeed : moveSpeed);
                if (isLeft && here.Z < LeftPos.Position.Z)
                {
                    isLeft = false;
                }
                else if (!isLeft && here.Z > RightPos.Position.Z)
                {
                    isLeft = true;
                }
                break;
        }
    }
}
