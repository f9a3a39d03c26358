namespace Fletchwood.Game;

/// <summary>
/// The hand's animations: "lagong" lowers the bow and raises it again while the arrow is taken and nocked, with
/// the sound cues on the way and <c>PlayerReady</c> at its end; "she" kicks the bow forward on the release.
/// The arrow is created on the arrow bone early in the draw, where the region's spawn pose shows it, and the
/// bone then carries it to the nocked pose along the bow.
/// </summary>
public static class HandClips
{
    public const string DrawTrigger = "lagong";
    public const string ShootTrigger = "she";

    public const float DrawLength = 1.1f;
    public const float CreateArrowTime = 0.12f;
    public const float ShootLength = 0.45f;

    /// <summary>The object under the hand that carries the bows, the sights and the glove; the arrow bone sits beside it.</summary>
    public const string GripName = "Grip";

    public const string ArrowBoneName = "jian02";

    /// <summary>How far below its aiming place the grip starts the draw, and how far it leans.</summary>
    public static readonly Vector3 LoweredOffset = new(-0.08f, -0.3f, -0.1f);

    public const float LoweredLean = 28f;

    /// <summary>
    /// The animation state machine. <paramref name="grip"/> is the grip's aiming pose; the arrow bone goes from
    /// <paramref name="boneStart"/> (where it is when the arrow is created) to <paramref name="boneNocked"/> (Euler degrees for both).
    /// </summary>
    public static AnimatorController Controller(Vector3 grip, (Vector3 Position, Vector3 Euler) boneStart, (Vector3 Position, Vector3 Euler) boneNocked)
    {
        const string bone = ArrowBoneName;
        var draw = new AnimationClip(DrawTrigger, DrawLength);
        Vector3 low = grip + LoweredOffset;
        AddVector(draw, GripName, "localPosition", (0f, low), (0.35f, low), (0.85f, grip));
        draw.AddCurve(GripName, "localEulerAngles.z", (0f, LoweredLean), (0.35f, LoweredLean), (0.85f, 0f));
        AddVector(draw, bone, "localPosition", (0f, boneStart.Position), (CreateArrowTime, boneStart.Position), (0.55f, boneNocked.Position + new Vector3(0f, 0f, 0.25f)), (0.95f, boneNocked.Position));
        AddVector(draw, bone, "localEulerAngles", (0f, boneStart.Euler), (CreateArrowTime, boneStart.Euler), (0.6f, boneNocked.Euler), (0.95f, boneNocked.Euler));
        draw.AddEvent(0f, "DrawBowMusic")
            .AddEvent(CreateArrowTime, "CreatArrow")
            .AddEvent(0.3f, "DrawArrow")
            .AddEvent(0.7f, "WaveBow")
            .AddEvent(DrawLength, "PlayerReady");

        var shoot = new AnimationClip(ShootTrigger, ShootLength);
        AddVector(shoot, GripName, "localPosition", (0f, grip), (0.06f, grip + new Vector3(0.01f, 0.02f, 0.05f)), (ShootLength, grip + new Vector3(0f, -0.04f, 0.01f)));
        shoot.AddCurve(GripName, "localEulerAngles.x", (0f, 0f), (0.06f, -7f), (ShootLength, 3f));
        shoot.AddEvent(0f, "ShootArrow");

        return new AnimatorController("hand")
            .AddState("Idle", null)
            .AddState(DrawTrigger, draw)
            .AddState(ShootTrigger, shoot)
            .AddState("Aim", null)
            .SetDefault("Idle")
            // The draw is looked at first, so that a draw and a stale shoot pending together start the draw.
            .AddTransition(null, DrawTrigger, null, TransitionCondition.Trigger(DrawTrigger))
            .AddTransition("Aim", ShootTrigger, null, TransitionCondition.Trigger(ShootTrigger))
            .AddTransition(DrawTrigger, "Aim", 1f)
            .AddTransition(ShootTrigger, "Aim", 1f);
    }

    private static void AddVector(AnimationClip clip, string path, string channel, params (float Time, Vector3 Value)[] keys)
    {
        clip.AddCurve(path, channel + ".x", keys.Select(k => (k.Time, k.Value.X)).ToArray());
        clip.AddCurve(path, channel + ".y", keys.Select(k => (k.Time, k.Value.Y)).ToArray());
        clip.AddCurve(path, channel + ".z", keys.Select(k => (k.Time, k.Value.Z)).ToArray());
    }
}
