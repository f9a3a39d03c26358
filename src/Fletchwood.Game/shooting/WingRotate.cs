namespace Fletchwood.Game;

/// <summary>Spins a drone's rotor a fixed turn every physics step.</summary>
public sealed class WingRotate : Component
{
    /// <summary>Degrees about the vertical added every physics step.</summary>
    public const float StepTurn = 60f;

    protected override void FixedUpdate() => Transform.EulerAngles += new Vector3(0, StepTurn, 0);
}
