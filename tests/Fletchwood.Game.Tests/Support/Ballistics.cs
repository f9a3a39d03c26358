namespace Fletchwood.Game.Tests.Support;

/// <summary>
/// The arrow's flight as the physics integrates it (fixed steps; gravity, then drag, then the move), to
/// find the aim that puts the arrow's head on a point of a target face.
/// </summary>
public static class Ballistics
{
    private const float Step = 0.02f;

    /// <summary>
    /// The angle in degrees to raise the rig's aim from its current pose so that an arrow launched from
    /// <paramref name="aimPoint"/> (in the rig's frame) meets the face plane through <paramref name="marker"/>
    /// at the marker's height.
    /// </summary>
    public static float ElevationFor(Transform rig, Vector3 aimPoint, Transform marker, float halfLength)
    {
        Vector3 normal = marker.Parent!.Up;
        float low = -10f, high = 20f;
        for (int i = 0; i < 60; i++)
        {
            float mid = (low + high) / 2f;
            float height = CrossingHeight(rig, aimPoint, marker.Position, normal, halfLength, mid);
            if (height < marker.Position.Y)
            {
                low = mid;
            }
            else
            {
                high = mid;
            }
        }
        return (low + high) / 2f;
    }

    private static float CrossingHeight(Transform rig, Vector3 aimPoint, Vector3 facePoint, Vector3 normal, float halfLength, float raise)
    {
        Quaternion aim = Quat.Euler(rig.EulerAngles - new Vector3(raise, 0f, 0f));
        Vector3 direction = Vector3.Transform(Vector3.UnitZ, aim);
        Vector3 centre = rig.Position + Vector3.Transform(aimPoint, aim);
        Vector3 velocity = direction * ArrowTuning.Speed;
        Vector3 head = centre + direction * halfLength;
        for (int i = 0; i < 1000; i++)
        {
            velocity = (velocity + Physics.Gravity * Step) / (1f + ArrowTuning.Drag * Step);
            Vector3 next = head + velocity * Step;
            float before = Vector3.Dot(head - facePoint, normal);
            float after = Vector3.Dot(next - facePoint, normal);
            if (Math.Sign(before) != Math.Sign(after))
            {
                float t = before / (before - after);
                return (head + (next - head) * t).Y;
            }
            head = next;
        }
        return float.NaN;
    }
}
