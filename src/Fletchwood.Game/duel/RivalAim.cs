namespace Fletchwood.Game;

/// <summary>
/// How a rival of the duel aims each arrow: at the centre of the face, raised for the drop, turned against the
/// share of the wind's drift it allows for, plus an error of its own, drawn each way in angle (so that in metres it
/// grows with the distance) with the rival's spread. The errors come from a generator of its own, seeded once per
/// match: a seed gives the same arrows whatever else in the game draws random numbers.
/// </summary>
public sealed class RivalAim
{
    private readonly float _spread;
    private readonly float _windShare;
    private ulong _state;

    public RivalAim(rivalOne rival, int seed)
    {
        _spread = rival.aimSpread / 1000f;
        _windShare = Mathf.Clamp01(rival.windRead / 100f);
        _state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;
    }

    /// <summary>
    /// The direction to loose an arrow along, from <paramref name="from"/> (its centre) at <paramref name="centre"/>,
    /// flying at <paramref name="speed"/>; <paramref name="windTurn"/> gives the direction the wind turns a velocity into.
    /// </summary>
    public Vector3 Direction(Vector3 from, Vector3 centre, float speed, Func<Vector3, Vector3> windTurn)
    {
        Vector3 straight = ArrowFlight.AimAt(from, centre, speed);
        float drift = Yaw(windTurn(straight * speed)) - Yaw(straight);
        drift = MathF.IEEERemainder(drift, MathF.Tau);
        (float up, float right) = NextError();
        float pitch = MathF.Asin(Math.Clamp(straight.Y, -1f, 1f)) + up;
        float yaw = Yaw(straight) - _windShare * drift + right;
        return new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
    }

    /// <summary>The next arrow's error, up and to the right, in radians: independent and normal each way.</summary>
    public (float Up, float Right) NextError()
    {
        // Box–Muller: two uniform draws in (0, 1] give two independent normal ones.
        double radius = Math.Sqrt(-2.0 * Math.Log(NextUniform()));
        double angle = 2.0 * Math.PI * NextUniform();
        return ((float)(radius * Math.Sin(angle)) * _spread, (float)(radius * Math.Cos(angle)) * _spread);
    }

    // The bearing of a direction: a yaw of θ faces (sin θ, 0, cos θ).
    private static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z);

    // SplitMix64: small, fast and the same on every platform.
    private double NextUniform()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return ((z >> 11) + 1) * (1.0 / (1UL << 53));
    }
}
