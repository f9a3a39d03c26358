namespace Fletchwood.Engine;

/// <summary>A gamepad's analogue inputs. Sticks read −1..1 with y up; triggers read 0 (at rest) to 1 (pressed fully).</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
