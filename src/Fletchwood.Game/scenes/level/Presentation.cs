namespace Fletchwood.Game;

/// <summary>
/// The level's opening: the game camera sweeps in over the far end of the lane, runs down it towards the stand,
/// swings round the archer and settles behind the left shoulder, where the bow is held, looking at the target; at its end it tells the
/// camera director that the presentation is over.
/// </summary>
public static class Presentation
{
    public const float Length = 5.2f;

    /// <summary>The method of the camera director the clip calls at its end.</summary>
    public const string EndEvent = nameof(CameraController.PresentationOver);

    /// <summary>The keys of the flight: time, point in the ground's frame (forward, height above the stand's ground, to the archer's left), and the point looked at in the same frame.</summary>
    private static readonly (float Time, Vector3 Eye, Vector3 LookAt)[] Keys =
    {
        (0f, new Vector3(135f, 22f, -18f), new Vector3(40f, 0f, 0f)),
        (1.8f, new Vector3(70f, 9f, 10f), new Vector3(0f, 1.2f, 0f)),
        (3.4f, new Vector3(5f, 2.2f, 4.5f), new Vector3(0f, 1.1f, 0f)),
        // Over the left shoulder, the bow hand's side: the archer stands right of the start panel's list, bow in view.
        (Length, new Vector3(-2.6f, 2.05f, 1.5f), new Vector3(40f, 0.6f, 0f)),
    };

    /// <summary>The camera's pose at the start of the flight.</summary>
    public static (Vector3 Position, Vector3 Euler) StartPose(LevelGround ground) => Pose(ground, Keys[0].Eye, Keys[0].LookAt);

    /// <summary>The state machine of the flight, for the animator on the game camera.</summary>
    public static AnimatorController Controller(LevelGround ground)
    {
        var clip = new AnimationClip("presentation", Length);
        var position = new List<(float, Vector3)>();
        var euler = new List<(float, Vector3)>();
        Vector3 previous = Vector3.Zero;
        foreach ((float time, Vector3 eye, Vector3 lookAt) in Keys)
        {
            (Vector3 p, Vector3 e) = Pose(ground, eye, lookAt);
            // Unwind the angles so that the camera turns the short way between keys.
            e = new Vector3(Unwind(previous.X, e.X), Unwind(previous.Y, e.Y), 0f);
            previous = e;
            position.Add((time, p));
            euler.Add((time, e));
        }
        foreach ((string axis, Func<Vector3, float> pick) in new (string, Func<Vector3, float>)[] { ("x", v => v.X), ("y", v => v.Y), ("z", v => v.Z) })
        {
            clip.AddCurve(new AnimationCurve("", "localPosition." + axis, position.Select(k => new Keyframe(k.Item1, pick(k.Item2))), CurveInterpolation.Smooth));
            clip.AddCurve(new AnimationCurve("", "localEulerAngles." + axis, euler.Select(k => new Keyframe(k.Item1, pick(k.Item2))), CurveInterpolation.Smooth));
        }
        clip.AddEvent(Length, EndEvent);
        return new AnimatorController("presentation")
            .AddState("Show", clip)
            .AddState("Over", null)
            .SetDefault("Show")
            .AddTransition("Show", "Over", 1f);
    }

    private static (Vector3 Position, Vector3 Euler) Pose(LevelGround ground, Vector3 eye, Vector3 lookAt)
    {
        Vector3 from = ToWorld(ground, eye), to = ToWorld(ground, lookAt);
        return (from, Quat.ToEuler(Quat.LookRotation(to - from)));
    }

    private static Vector3 ToWorld(LevelGround ground, Vector3 local) =>
        ground.Origin + Vector3.Transform(new Vector3(local.X, local.Y, local.Z), ground.Rotation);

    private static float Unwind(float previous, float angle)
    {
        while (angle - previous > 180f)
        {
            angle -= 360f;
        }
        while (angle - previous < -180f)
        {
            angle += 360f;
        }
        return angle;
    }
}
