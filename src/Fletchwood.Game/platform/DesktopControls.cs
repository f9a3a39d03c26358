namespace Fletchwood.Game;

/// <summary>
/// The keyboard's and the gamepad's part of every screen: P or Start pauses and resumes a level; Tab, the arrow
/// keys, the D-pad and the stick move the focus between the buttons of the screen on top; Enter, Space or A press
/// the focused button; the focus ring shows which one is chosen while the keys or the pad are in use. While the
/// bow is ready the arrows, the stick, Space and A aim and shoot instead (<see cref="PlayerCtl"/>). The back key
/// is <see cref="GameManager.EixtDetection"/>'s.
/// </summary>
public sealed class DesktopControls : Component
{
    /// <summary>A stick pushed this far moves the focus.</summary>
    public const float StickStep = 0.6f;

    /// <summary>A direction held this long starts repeating its step, then every <see cref="RepeatEvery"/> seconds (real time).</summary>
    public const float RepeatAfter = 0.4f;

    public const float RepeatEvery = 0.15f;

    public FocusRing? ring;

    private Vector2 _heldDirection;
    private float _nextRepeat;

    // A button scrolled into sight for the focus comes in with room for the ring round it.
    protected override void Start() => EventSystem.Current?.Focus.RevealMargin = FocusRing.Margin;

    protected override void Update()
    {
        if (GameInput.PausePressed)
        {
            PressPauseButton();
        }
        FocusNavigator? focus = EventSystem.Current?.Focus;
        if (focus is null)
        {
            return;
        }
        if (Aiming())
        {
            // The aiming keys are the bow's; a button chosen before is let go.
            focus.Focus(null);
            _heldDirection = Vector2.Zero;
            return;
        }
        if (ControlBindings.Pressed(ControlAction.FocusNext))
        {
            focus.Next(backwards: ControlBindings.Held(ControlAction.FineAim));
        }
        Step(focus, Direction());
        if (ControlBindings.PressedOffPointer(ControlAction.Confirm) && focus.Validate())
        {
            focus.Submit();
        }
    }

    protected override void OnDestroy()
    {
        if (ring)
        {
            Destroy(ring!.GameObject);
        }
    }

    protected override void LateUpdate()
    {
        FocusNavigator? focus = EventSystem.Current?.Focus;
        bool show = focus is not null && !GameInput.UsingPointer && focus.Validate();
        ring?.Show(show ? focus!.Focused : null);
    }

    // The pause button while a level plays, or the pause panel's continue while it is paused.
    private static void PressPauseButton()
    {
        FocusNavigator? focus = EventSystem.Current?.Focus;
        if (focus is null)
        {
            return;
        }
        IReadOnlyList<Button> reachable = focus.Reachable();
        for (int i = reachable.Count - 1; i >= 0; i--)
        {
            Button button = reachable[i];
            if (button.GetComponent<PauseBtn>() is not null || button.GetComponent<CoutinueBtn>() is not null)
            {
                focus.Press(button);
                return;
            }
        }
    }

    private static bool Aiming()
    {
        PlayManager? play = PlayManager.Instance;
        PlayerCtl? rig = play ? FindObjectOfType<PlayerCtl>() : null;
        return rig is { playerGameState: PlayerGameState.Ready } && !play!.isPause;
    }

    // The way the arrow keys, the D-pad or the stick point now, as one of the four screen directions, or zero.
    private static Vector2 Direction()
    {
        Vector2 pointing = ControlBindings.Pointing(ControlAction.FocusMove, pressedThisFrame: false);
        if (pointing == Vector2.Zero)
        {
            Vector2 stick = new(Input.GetGamepadAxis(GamepadAxis.LeftX), Input.GetGamepadAxis(GamepadAxis.LeftY));
            pointing = stick.Length() >= StickStep ? stick : Vector2.Zero;
        }
        if (pointing == Vector2.Zero)
        {
            return Vector2.Zero;
        }
        return MathF.Abs(pointing.X) >= MathF.Abs(pointing.Y) ? new Vector2(MathF.Sign(pointing.X), 0f) : new Vector2(0f, MathF.Sign(pointing.Y));
    }

    private void Step(FocusNavigator focus, Vector2 direction)
    {
        if (direction == Vector2.Zero)
        {
            _heldDirection = Vector2.Zero;
            return;
        }
        float now = Time.UnscaledTime;
        if (direction != _heldDirection)
        {
            _heldDirection = direction;
            _nextRepeat = now + RepeatAfter;
            focus.Move(direction);
        }
        else if (now >= _nextRepeat)
        {
            _nextRepeat = now + RepeatEvery;
            focus.Move(direction);
        }
    }
}
