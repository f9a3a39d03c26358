namespace Fletchwood.Game;

/// <summary>
/// One key, button, stick or wheel a binding reads, the short label its glyph shows ("Space", "Esc", "A", "RT"),
/// and for the inputs that point (arrow keys, WASD, the D-pad) the way they point, x right and y up. Only the
/// field of its kind is used.
/// </summary>
public readonly record struct ControlInput(ControlInputKind Kind, KeyCode Key, GamepadButton Button, string Glyph, Vector2 Direction = default)
{
    public static ControlInput Of(KeyCode key, string glyph, Vector2 direction = default) => new(ControlInputKind.Key, key, default, glyph, direction);

    public static ControlInput Of(GamepadButton button, string glyph, Vector2 direction = default) => new(ControlInputKind.PadButton, KeyCode.None, button, glyph, direction);

    public static ControlInput Mouse(ControlInputKind kind, string glyph) => new(kind, KeyCode.None, default, glyph);

    /// <summary>Held this frame. The stick and the wheel are not held: they are read as amounts.</summary>
    public bool IsHeld() => Kind switch
    {
        ControlInputKind.Key => Input.GetKey(Key),
        ControlInputKind.MouseButton or ControlInputKind.MouseDrag => Input.GetMouseButton(0),
        ControlInputKind.PadButton => Input.GetGamepadButton(Button),
        _ => false,
    };

    public bool WasPressed() => Kind switch
    {
        ControlInputKind.Key => Input.GetKeyDown(Key),
        ControlInputKind.MouseButton => Input.GetMouseButtonDown(0),
        ControlInputKind.PadButton => Input.GetGamepadButtonDown(Button),
        _ => false,
    };

    public bool WasReleased() => Kind switch
    {
        ControlInputKind.Key => Input.GetKeyUp(Key),
        ControlInputKind.MouseButton => Input.GetMouseButtonUp(0),
        ControlInputKind.PadButton => Input.GetGamepadButtonUp(Button),
        _ => false,
    };

    /// <summary>Which device this input belongs to.</summary>
    public InputDevice Device => Kind switch
    {
        ControlInputKind.Key => InputDevice.Keyboard,
        ControlInputKind.PadButton or ControlInputKind.PadLeftStick => InputDevice.Gamepad,
        _ => InputDevice.Mouse,
    };
}
