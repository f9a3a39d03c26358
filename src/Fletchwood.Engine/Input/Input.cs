namespace Fletchwood.Engine;

/// <summary>Static view of this frame's input, for game code. Button 0 is the primary pointer (left mouse, first touch).</summary>
public static class Input
{
    private static InputState State => GameLoop.Current.Input;

    public static Vector2 MousePosition => State.PointerPosition;

    public static float ScrollDelta => State.ScrollDelta;

    public static bool GetMouseButton(int button) => State.GetButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetButtonUp(button);

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    public static bool GamepadConnected => State.GamepadConnected;

    public static bool GetGamepadButton(GamepadButton button) => State.GetGamepadButton(button);

    public static bool GetGamepadButtonDown(GamepadButton button) => State.GetGamepadButtonDown(button);

    public static bool GetGamepadButtonUp(GamepadButton button) => State.GetGamepadButtonUp(button);

    public static float GetGamepadAxis(GamepadAxis axis) => State.GetGamepadAxis(axis);

    /// <summary>The device that gave input last; hints show its keys or buttons.</summary>
    public static InputDevice LastDevice => State.LastDevice;

    /// <summary>Whether more than one touch is tracked; the desktop has one pointer, the flag is kept for the game's start-up.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;
}
