namespace Fletchwood.Game;

/// <summary>
/// The questions the game asks of the player's hands, answered from <see cref="ControlBindings"/> for the mouse,
/// the keyboard and the gamepad alike: was confirm or skip pressed this frame (a click, Space, Enter, the pad's A),
/// was back pressed, was pause pressed, and where the keys or the stick point the aim.
/// </summary>
public static class GameInput
{
    /// <summary>A stick nearer its centre than this reads as at rest: worn sticks do not drift the aim.</summary>
    public const float StickDeadZone = 0.18f;

    /// <summary>
    /// Past the dead zone the stick's reach is raised to this power, so that a small push aims finely and a full
    /// one turns fast.
    /// </summary>
    public const float StickCurve = 2f;

    /// <summary>Confirm or skip: a click, Space, Enter or the pad's A went down this frame.</summary>
    public static bool ConfirmPressed => ControlBindings.Pressed(ControlAction.Confirm);

    /// <summary>Back: Escape or the pad's B went down this frame.</summary>
    public static bool BackPressed => ControlBindings.Pressed(ControlAction.Back);

    /// <summary>Pause: P or the pad's Start went down this frame.</summary>
    public static bool PausePressed => ControlBindings.Pressed(ControlAction.Pause);

    /// <summary>Whether the hints should speak of a pointer (mouse or touch) rather than keys or a pad.</summary>
    public static bool UsingPointer => Input.LastDevice is InputDevice.Mouse or InputDevice.Touch;

    /// <summary>
    /// Where the keys or the stick push the aim this frame: x right, y up, each −1..1, already through the dead
    /// zone and the response curve; held fine aim scales it down by <paramref name="fineAimScale"/>.
    /// </summary>
    public static Vector2 AimAxis(float fineAimScale)
    {
        Vector2 keys = ControlBindings.Pointing(ControlAction.Aim, pressedThisFrame: false);
        Vector2 aim = keys != Vector2.Zero ? Vector2.Clamp(keys, -Vector2.One, Vector2.One) : Stick();
        return ControlBindings.Held(ControlAction.FineAim) ? aim * fineAimScale : aim;
    }

    /// <summary>The left stick through the dead zone and the response curve (zero with no pad).</summary>
    public static Vector2 Stick()
    {
        var raw = new Vector2(Input.GetGamepadAxis(GamepadAxis.LeftX), Input.GetGamepadAxis(GamepadAxis.LeftY));
        float reach = raw.Length();
        if (reach <= StickDeadZone)
        {
            return Vector2.Zero;
        }
        float past = Math.Min(1f, (reach - StickDeadZone) / (1f - StickDeadZone));
        return raw / reach * MathF.Pow(past, StickCurve);
    }
}
