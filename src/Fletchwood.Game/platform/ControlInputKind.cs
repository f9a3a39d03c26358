namespace Fletchwood.Game;

/// <summary>What sort of input a binding reads.</summary>
public enum ControlInputKind
{
    Key,
    MouseButton,

    /// <summary>The pointer moved while the left button is held.</summary>
    MouseDrag,

    MouseWheel,
    PadButton,

    /// <summary>The left stick, read as a direction.</summary>
    PadLeftStick,
}
