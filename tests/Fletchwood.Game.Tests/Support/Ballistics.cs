namespace Fletchwood.Game.Tests.Support;

/// <summary>
/// The arrow's flight as the game runs it: fixed physics steps (gravity, then drag, then the move), and the
/// wind's one turn in the frame after the launch, once that frame's physics steps have run. Used to find
/// the aim that puts the arrow's head on the bull's-eye, as a careful archer would.
/// </summary>
public static class Ballistics
{
    private const float Step = FrameClock.FixedStep;

    /// <summary>How far to raise (degrees up) and turn (degrees right) the rig's aim from its current pose.</summary>
    public readonly record struct Aim(float Raise, float Turn);

    /// <summary>
    /// The aim that brings an arrow launched from <paramref name="aimPoint"/> (in the rig's frame) onto
    /// <paramref name="marker"/>, with <paramref name="stepsBeforeWind"/> physics steps before the wind's turn.
    /// </summary>
    public static Aim AimAt(Transform rig, Vector3 aimPoint, Transform marker, float halfLength, int stepsBeforeWind) =>
        AimAt(rig, aimPoint, marker.Position, marker.Parent!.Up, halfLength, stepsBeforeWind);

    /// <summary>The aim that brings the arrow's head onto <paramref name="point"/> where it crosses the plane through it across <paramref name="normal"/>.</summary>
    public static Aim AimAt(Transform rig, Vector3 aimPoint, Vector3 point, Vector3 normal, float halfLength, int stepsBeforeWind)
    {
        Vector3 across = Vector3.Cross(Vector3.UnitY, normal).Normalized();
        var aim = new Aim(0f, 0f);
        for (int i = 0; i < 30; i++)
        {
            Vector3 miss = Crossing(rig, aimPoint, point, normal, halfLength, aim, stepsBeforeWind) - point;
            float range = Vector3.Distance(rig.Position, point);
            float degreesPerMetre = 180f / MathF.PI / range;
            aim = new Aim(aim.Raise - miss.Y * degreesPerMetre, aim.Turn - Vector3.Dot(miss, across) * degreesPerMetre * Handedness(rig, across));
        }
        return aim;
    }

    // +1 when turning right moves the crossing along +across.
    private static float Handedness(Transform rig, Vector3 across) => Vector3.Dot(rig.Right, across) >= 0f ? 1f : -1f;

    private static Vector3 Crossing(Transform rig, Vector3 aimPoint, Vector3 facePoint, Vector3 normal, float halfLength, Aim aim, int stepsBeforeWind)
    {
        Quaternion pose = Quat.Euler(rig.EulerAngles + new Vector3(-aim.Raise, aim.Turn, 0f));
        Vector3 direction = Vector3.Transform(Vector3.UnitZ, pose);
        Vector3 head = rig.Position + Vector3.Transform(aimPoint, pose) + direction * halfLength;
        Vector3 velocity = direction * ArrowTuning.EquippedSpeed;
        for (int i = 0; i < 1000; i++)
        {
            if (i == stepsBeforeWind)
            {
                velocity = WindTurn(velocity) * ArrowTuning.EquippedSpeed;
            }
            velocity = (velocity + Physics.Gravity * Step) / (1f + ArrowTuning.Drag * Step);
            Vector3 next = head + velocity * Step;
            float before = Vector3.Dot(head - facePoint, normal);
            float after = Vector3.Dot(next - facePoint, normal);
            if (Math.Sign(before) != Math.Sign(after))
            {
                return head + (next - head) * (before / (before - after));
            }
            head = next;
        }
        throw new InvalidOperationException("The arrow never reaches the face.");
    }

    // The wind's arithmetic on a copy of the drawn wind, so that the aim does not disturb the game's own.
    private static Vector3 WindTurn(Vector3 velocity)
    {
        if (GameManager.Instance.levelWindStrength == 0)
        {
            return velocity.Normalized();
        }
        Wind wind = EngineObject.FindObjectOfType<Wind>()!;
        Vector3 kept = PlayManager.Instance.trueWind;
        Vector3 saved = wind.tempWind;
        wind.WindForce(velocity);
        Vector3 turned = PlayManager.Instance.trueWind;
        PlayManager.Instance.trueWind = kept;
        wind.tempWind = saved;
        return turned;
    }
}
