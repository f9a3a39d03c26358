namespace Fletchwood.Engine;

/// <summary>
/// A gamepad's buttons by where they sit, named as on the common layout (A at the bottom of the face buttons). The
/// triggers are buttons too, held while pulled past half way; <see cref="GamepadAxis"/> reads how far.
/// </summary>
public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    LeftShoulder,
    RightShoulder,
    Back,
    Start,
    LeftStick,
    RightStick,
    LeftTrigger,
    RightTrigger,
}
