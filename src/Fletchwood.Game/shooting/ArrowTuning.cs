namespace Fletchwood.Game;

/// <summary>
/// The flight of the arrows, in one place: the arrow templates take their body settings from here, each shot
/// its launch speed from the equipped arrow's flight. At 72 m/s (the first arrow) under full gravity a shot at the far end of the lane (78 m) flies about 1.1 s and drops about
/// 6 m, so the archer aims visibly high and sees the arc; a wind of factor 1 turns the flight by about 0.8°
/// (a metre at 78 m, more than the face's inner rings), factor 6 by almost 5°.
/// </summary>
public static class ArrowTuning
{
    /// <summary>Launch speed, world units (metres) per second, of an arrow of <see cref="ReferenceFlight"/>: the first arrow's.</summary>
    public const float Speed = 72f;

    /// <summary>The first arrow's flight, at which an arrow leaves at <see cref="Speed"/>.</summary>
    public const int ReferenceFlight = 300;

    /// <summary>The top of the equipment's attribute scale.</summary>
    public const int MaxFlight = 1000;

    /// <summary>
    /// The launch speed of an arrow of <paramref name="flight"/> (0 to 1000, as the shop's bar shows it): each
    /// hundred adds 5 % of <see cref="Speed"/>, from 61 m/s at 0 to 97 m/s at 1000, so that a better arrow
    /// drops less, arrives sooner and is turned less by the wind.
    /// </summary>
    public static float LaunchSpeed(int flight) => Speed * (1f + (Math.Clamp(flight, 0, MaxFlight) - ReferenceFlight) / 2000f);

    /// <summary>The launch speed of the arrow the player has equipped.</summary>
    public static float EquippedSpeed => LaunchSpeed(GameManager.Instance.flight_Arrow);

    /// <summary>A light arrow (kilograms): it pushes nothing it meets.</summary>
    public const float Mass = 0.05f;

    /// <summary>Linear drag: a little speed is lost over a long flight (about 2% in a second).</summary>
    public const float Drag = 0.02f;

    public const bool UseGravity = true;

    /// <summary>The arrow's collision box: thin, along its long (local x) axis.</summary>
    public static readonly Vector3 ColliderSize = new(0.8f, 0.04f, 0.04f);

    /// <summary>Gives an arrow template's body and box the flight settings.</summary>
    public static void Apply(Rigidbody body, BoxCollider box)
    {
        body.Mass = Mass;
        body.Drag = Drag;
        body.UseGravity = UseGravity;
        body.CollisionDetectionMode = CollisionDetectionMode.Continuous;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        box.Size = ColliderSize;
    }
}
