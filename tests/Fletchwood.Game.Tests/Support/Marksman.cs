namespace Fletchwood.Game.Tests.Support;

/// <summary>
/// Shoots as a player does, by scripted drags: press in the middle of the screen, wait out the zoom, hold the
/// pointer off the press point while the view turns, release. Aimed shots work out the hold that puts the
/// arrow on a marker with <see cref="Ballistics"/>, for the rig's sight and arrow.
/// </summary>
public sealed class Marksman
{
    /// <summary>Where the scripted pointer presses: the middle of the 1920 × 1080 screen.</summary>
    public static readonly Vector2 PressPoint = new(960f, 540f);

    private readonly HeadlessHost _host;
    private readonly Vector3 _aimPoint;
    private readonly float _halfLength;

    /// <param name="aimPoint">The sight's aim point in the rig's frame, where the arrow leaves.</param>
    /// <param name="halfLength">Half the arrow's length: its head lies this far in front of its centre.</param>
    public Marksman(HeadlessHost host, Vector3 aimPoint, float halfLength)
    {
        _host = host;
        _aimPoint = aimPoint;
        _halfLength = halfLength;
    }

    /// <summary>The rig of the region scene: the real one's sight and arrow.</summary>
    public static Marksman ForRegionScene(HeadlessHost host) => new(host, new Vector3(0f, 0f, PlayerRig.AimDistance), ArrowArt.Length * 0.5f);

    public PlayerCtl Rig => GameObject.Find(PlayerRig.RigName)!.GetComponent<PlayerCtl>()!;

    public void WaitUntilReady() => _host.StepUntil(() => Rig.playerGameState == PlayerGameState.Ready, 600, "the rig to be ready");

    /// <summary>Presses, waits out the zoom, holds the pointer <paramref name="offset"/> (worked out once the zoom has ended) off the press point for <paramref name="holdFrames"/> frames, and releases.</summary>
    public void DragAndRelease(Func<Vector2> offset, int holdFrames)
    {
        _host.PointerDown(PressPoint);
        _host.StepUntil(() => Rig.zoom == 0 && Rig.ctl, 120, "the zoom-in");
        Vector2 held = PressPoint + offset();
        _host.PointerMove(held);
        _host.Step(holdFrames);
        _host.PointerUp(held);
        _host.Step();
    }

    /// <summary>The pointer offset upwards that, held for <paramref name="holdFrames"/> frames, raises the aim by <paramref name="degrees"/>.</summary>
    public float PixelsUpFor(float degrees, int holdFrames) =>
        degrees / (Rig.RotateSpeed_X * Rig.FollowSpeed * _host.FrameTime * holdFrames);

    public float PixelsRightFor(float degrees, int holdFrames) =>
        degrees / (Rig.RotateSpeed_Y * Rig.FollowSpeed * _host.FrameTime * holdFrames);

    /// <summary>Aims from the current pose at <paramref name="marker"/>, allowing for the drop and the drawn wind, and releases.</summary>
    public void ShootAt(Transform marker, int holdFrames = 60) =>
        ShootAt(() => (marker.Position, marker.Parent!.Up), holdFrames);

    /// <summary>Aims at the point <paramref name="target"/> gives once the zoom has ended (across the line of sight to it), and releases.</summary>
    public void ShootAtPoint(Func<Vector3> target, int holdFrames = 60) =>
        ShootAt(() => (target(), (Rig.Transform.Position - target()).Normalized()), holdFrames);

    private void ShootAt(Func<(Vector3 Point, Vector3 Normal)> target, int holdFrames) => DragAndRelease(() =>
    {
        // The launch comes in the release frame, after the hold; the wind turns the arrow in the next
        // frame, once that frame's physics steps have run.
        double launch = Time.TimeSinceStart + (holdFrames + 1) * (double)_host.FrameTime;
        int stepsBeforeWind = (int)(((launch % FrameClock.FixedStep) + _host.FrameTime) / FrameClock.FixedStep);
        (Vector3 point, Vector3 normal) = target();
        Ballistics.Aim aim = Ballistics.AimAt(Rig.Transform, _aimPoint, point, normal, _halfLength, stepsBeforeWind);
        return new Vector2(PixelsRightFor(aim.Turn, holdFrames), PixelsUpFor(aim.Raise, holdFrames));
    }, holdFrames);
}
