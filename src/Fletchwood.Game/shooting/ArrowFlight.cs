namespace Fletchwood.Game;

/// <summary>
/// The flight of an arrow worked out ahead, step by step as the physics runs it (gravity, then drag, then the move,
/// every fixed step), for an archer who sets its aim instead of dragging it: where the arrow's head comes down and
/// the elevation that brings it onto a point.
/// </summary>
public static class ArrowFlight
{
    /// <summary>Flights longer than this are not followed.</summary>
    public const float MaxSeconds = 3f;

    /// <summary>
    /// Where the head of an arrow loosed with its centre at <paramref name="from"/> along <paramref name="direction"/>
    /// at <paramref name="speed"/> crosses the upright plane through <paramref name="point"/> square to the flight's bearing; null when it falls
    /// short within <see cref="MaxSeconds"/>.
    /// </summary>
    public static Vector3? Crossing(Vector3 from, Vector3 direction, Vector3 point, float speed)
    {
        Vector3 forward = direction.Normalized();
        Vector3 normal = new Vector3(forward.X, 0f, forward.Z).Normalized();
        Vector3 head = from + forward * (ArrowArt.Length * 0.5f);
        Vector3 velocity = forward * speed;
        float step = FrameClock.FixedStep;
        for (float time = 0f; time < MaxSeconds; time += step)
        {
            velocity = (velocity + (ArrowTuning.UseGravity ? Physics.Gravity : Vector3.Zero) * step) / (1f + ArrowTuning.Drag * step);
            Vector3 next = head + velocity * step;
            float before = Vector3.Dot(head - point, normal), after = Vector3.Dot(next - point, normal);
            if (before < 0f && after >= 0f)
            {
                return head + (next - head) * (before / (before - after));
            }
            head = next;
        }
        return null;
    }

    /// <summary>
    /// The direction, on the bearing from <paramref name="from"/> to <paramref name="point"/>, raised just enough for
    /// an arrow loosed at <paramref name="speed"/> to come down on the point's height there.
    /// </summary>
    public static Vector3 AimAt(Vector3 from, Vector3 point, float speed)
    {
        Vector3 to = point - from;
        float flat = new Vector2(to.X, to.Z).Length();
        float previousPitch = MathF.Atan2(to.Y, flat), previousMiss = Miss(from, point, speed, previousPitch);
        float pitch = previousPitch + 0.02f;
        // A few secant steps: the height where the arrow comes down rises smoothly with the elevation.
        for (int i = 0; i < 12; i++)
        {
            float miss = Miss(from, point, speed, pitch);
            float slope = (miss - previousMiss) / (pitch - previousPitch);
            if (MathF.Abs(miss) < 1e-4f || slope == 0f || float.IsNaN(slope))
            {
                break;
            }
            (previousPitch, previousMiss) = (pitch, miss);
            pitch -= miss / slope;
        }
        return Direction(to, pitch);
    }

    /// <summary>The unit direction with the bearing of <paramref name="to"/> and an elevation of <paramref name="pitch"/> radians.</summary>
    public static Vector3 Direction(Vector3 to, float pitch)
    {
        Vector3 bearing = new Vector3(to.X, 0f, to.Z).Normalized();
        return bearing * MathF.Cos(pitch) + Vector3.UnitY * MathF.Sin(pitch);
    }

    // How far above the point the arrow comes down at this elevation; far below when it falls short.
    private static float Miss(Vector3 from, Vector3 point, float speed, float pitch) =>
        Crossing(from, Direction(point - from, pitch), point, speed) is Vector3 crossing ? crossing.Y - point.Y : -1000f;
}
