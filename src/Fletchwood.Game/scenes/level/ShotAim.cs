namespace Fletchwood.Game;

/// <summary>
/// Where a careful archer holds to drop an arrow onto a point: the rig's angles whose launch at the equipped arrow's speed
/// falls, under gravity and without wind, onto the point. The tour, the benchmark and the tests shoot with it.
/// </summary>
public static class ShotAim
{
    /// <summary>The rig's Euler angles (pitch up negative) for a shot from <paramref name="eye"/> onto <paramref name="point"/>.</summary>
    public static Vector3 AnglesTo(Vector3 eye, Vector3 point)
    {
        Vector3 flat = new(point.X - eye.X, 0f, point.Z - eye.Z);
        float distance = flat.Length(), rise = point.Y - eye.Y, g = -Physics.Gravity.Y, v = ArrowTuning.EquippedSpeed;
        float pitch = MathF.Atan2(rise, distance);
        // The flat-fire drop, refined a few times for the launch angle's own lengthening of the flight.
        for (int i = 0; i < 4; i++)
        {
            float cos = MathF.Cos(pitch);
            pitch = MathF.Atan2(rise + g * distance * distance / (2f * v * v * cos * cos), distance);
        }
        return new Vector3(-pitch * Mathf.Rad2Deg, MathF.Atan2(flat.X, flat.Z) * Mathf.Rad2Deg, 0f);
    }

    /// <summary>
    /// The rig's angles for a shot onto <paramref name="point"/> held into the wind drawn for it: the turn the wind
    /// will give the arrow just after the launch is asked of the wind beforehand and taken off the yaw.
    /// </summary>
    public static Vector3 AnglesIntoTheWind(Vector3 eye, Vector3 point)
    {
        Vector3 angles = AnglesTo(eye, point);
        if (GameManager.Instance.levelWindStrength != 0 && EngineObject.FindObjectOfType<Wind>() is Wind wind)
        {
            Vector3 launch = Vector3.Transform(Vector3.UnitZ, Quat.Euler(angles)) * ArrowTuning.EquippedSpeed;
            Vector3 turned = wind.Turned(launch);
            angles.Y -= (MathF.Atan2(turned.X, turned.Z) - MathF.Atan2(launch.X, launch.Z)) * Mathf.Rad2Deg;
        }
        return angles;
    }
}
