namespace Fletchwood.Engine;

/// <summary>The kinds of device a player gives input with; hints and texts follow the one used last.</summary>
public enum InputDevice
{
    /// <summary>A touch screen: the pointer without a mouse.</summary>
    Touch,
    Mouse,
    Keyboard,
    Gamepad,
}
