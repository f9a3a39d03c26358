namespace Fletchwood.Game.Tests.Support;

/// <summary>
/// Shoots as a player at a keyboard or with a gamepad does: holds the draw (Space, or the right trigger), waits
/// out the zoom, steers with the arrow keys or the left stick (fine aim held for the last degree) until the aim
/// that <see cref="Ballistics"/> works out for the next frame's launch is reached, and lets go.
/// </summary>
public sealed class KeyArcher
{
    // The aim is reached within this many degrees; fine aim turns 0.075° a frame, so it always lands inside.
    private const float Tolerance = 0.04f;

    // Within this many degrees of the aim, fine aim is held.
    private const float FineWithin = 1f;

    private readonly HeadlessHost _host;
    private readonly bool _pad;
    private readonly HashSet<KeyCode> _held = new();

    public KeyArcher(HeadlessHost host, bool pad)
    {
        _host = host;
        _pad = pad;
        if (pad)
        {
            host.ConnectGamepad();
        }
    }

    public PlayerCtl Rig => GameObject.Find(PlayerRig.RigName)!.GetComponent<PlayerCtl>()!;

    /// <summary>Confirm: Enter on the keyboard, A on the pad.</summary>
    public void Confirm()
    {
        if (_pad)
        {
            _host.PressGamepad(GamepadButton.A);
        }
        else
        {
            _host.PressKey(KeyCode.Return);
        }
    }

    public void Back()
    {
        if (_pad)
        {
            _host.PressGamepad(GamepadButton.B);
        }
        else
        {
            _host.PressKey(KeyCode.Escape);
        }
    }

    /// <summary>Draws, steers onto <paramref name="marker"/> and releases.</summary>
    public void ShootAt(Transform marker)
    {
        _host.StepUntil(() => Rig.playerGameState == PlayerGameState.Ready, 600, "the rig to be ready");
        Draw(true);
        _host.StepUntil(() => Rig.zoom == 0 && Rig.ctl, 120, "the zoom-in");
        for (int frame = 0; ; frame++)
        {
            Assert.True(frame < 900, "the keys never brought the aim onto the marker");
            // The release is seen in the next frame, whose launch the wind turns after that frame's steps.
            double launch = Time.TimeSinceStart + _host.FrameTime;
            int stepsBeforeWind = (int)(((launch % FrameClock.FixedStep) + _host.FrameTime) / FrameClock.FixedStep);
            Ballistics.Aim aim = Ballistics.AimAt(Rig.Transform, new Vector3(0f, 0f, PlayerRig.AimDistance), marker, ArrowArt.Length * 0.5f, stepsBeforeWind);
            float right = MathF.Abs(aim.Turn) < Tolerance ? 0f : MathF.Sign(aim.Turn);
            float up = MathF.Abs(aim.Raise) < Tolerance ? 0f : MathF.Sign(aim.Raise);
            if (right == 0f && up == 0f)
            {
                break;
            }
            Steer(right, up, fine: MathF.Max(MathF.Abs(aim.Turn), MathF.Abs(aim.Raise)) < FineWithin);
            _host.Step();
        }
        Steer(0f, 0f, fine: false);
        Draw(false);
        _host.Step();
    }

    private void Draw(bool held)
    {
        if (_pad)
        {
            _host.GamepadAxis(GamepadAxis.RightTrigger, held ? 1f : 0f);
        }
        else
        {
            Key(KeyCode.Space, held);
        }
    }

    private void Steer(float right, float up, bool fine)
    {
        if (_pad)
        {
            _host.GamepadAxis(GamepadAxis.LeftX, right);
            _host.GamepadAxis(GamepadAxis.LeftY, up);
            if (fine)
            {
                _host.GamepadDown(GamepadButton.LeftShoulder);
            }
            else
            {
                _host.GamepadUp(GamepadButton.LeftShoulder);
            }
            return;
        }
        Key(KeyCode.RightArrow, right > 0f);
        Key(KeyCode.LeftArrow, right < 0f);
        Key(KeyCode.UpArrow, up > 0f);
        Key(KeyCode.DownArrow, up < 0f);
        Key(KeyCode.LeftShift, fine);
    }

    private void Key(KeyCode key, bool held)
    {
        if (held && _held.Add(key))
        {
            _host.KeyDown(key);
        }
        else if (!held && _held.Remove(key))
        {
            _host.KeyUp(key);
        }
    }
}
