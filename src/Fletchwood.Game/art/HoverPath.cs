namespace Fletchwood.Game;

/// <summary>
/// Floats its object to and fro along a line through <see cref="center"/>, bobbing gently and banking
/// into each turn, the way a small drone holds station.
/// </summary>
public sealed class HoverPath : Component
{
    public Vector3 center;

    /// <summary>Half the path: the object swings between center − span and center + span.</summary>
    public Vector3 span = new(0f, 0f, 5f);

    /// <summary>Seconds for one swing there and back.</summary>
    public float period = 8f;

    public float bobHeight = 0.25f;
    public float maxBankDegrees = 12f;

    protected override void Update()
    {
        float phase = Time.TimeSinceStart * MathF.Tau / period;
        float bob = MathF.Sin(phase * 2.7f) * bobHeight;
        Transform.Position = center + span * MathF.Sin(phase) + new Vector3(0f, bob, 0f);
        // Lean into the direction of travel, most at mid-swing where it moves fastest.
        // Nose down when moving forward (+z), right side down when moving right (+x).
        Vector3 lean = span.Normalized() * MathF.Cos(phase);
        float pitch = lean.Z * maxBankDegrees;
        float roll = -lean.X * maxBankDegrees;
        Transform.Rotation = Quat.Euler(pitch, 0f, roll);
    }
}
