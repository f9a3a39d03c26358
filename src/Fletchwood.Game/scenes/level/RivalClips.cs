namespace Fletchwood.Game;

/// <summary>
/// The rival's shot, one clip: it raises the bow, nocks the arrow, sets its hand on the string, draws to the anchor
/// under the chin, holds, looses (the string snaps home and the hand flies back), follows through and lowers the bow.
/// The clip calls <see cref="DuelRival"/>'s cues by name. The draw arm is worked out for every sample by bending its
/// elbow out behind, so that hand and string stay together through the draw.
/// </summary>
public static class RivalClips
{
    public const string ShootTrigger = "shoot";

    public const float RaiseEnd = 0.55f;
    public const float NockTime = 0.6f;
    public const float SetEnd = 0.95f;
    public const float DrawEnd = 1.75f;
    public const float LooseTime = 2.35f;
    public const float LowerStart = 2.95f;
    public const float Length = 3.55f;

    /// <summary>How far down the bow arm hangs before the raise and after the lowering, degrees.</summary>
    public const float LoweredPitch = 70f;

    private const float SampleStep = 0.05f;

    /// <summary>The state machine: idle until the duel asks for a shot, then the shot once.</summary>
    public static AnimatorController Controller(RivalRig.Pose pose)
    {
        var shot = new AnimationClip("Shot", Length);
        var samples = new List<float>();
        for (float t = 0f; t < Length; t += SampleStep)
        {
            samples.Add(t);
        }
        // Both sides of the release, so that the snap is sharp.
        samples.AddRange(new[] { LooseTime - 0.001f, LooseTime + 0.06f, Length });
        samples = samples.Distinct().Order().ToList();

        AddCurves(shot, RivalRig.BowArmName, "localEulerAngles.x", samples, t => BowPitch(t));
        AddCurves(shot, RivalRig.NockName, "localPosition.z", samples, t => NockZ(pose, t));
        AddStringHalf(shot, RivalRig.StringTopName, pose, top: true, samples);
        AddStringHalf(shot, RivalRig.StringBottomName, pose, top: false, samples);
        AddDrawArm(shot, pose, samples);

        shot.AddEvent(0f, nameof(DuelRival.DrawBowMusic))
            .AddEvent(NockTime, nameof(DuelRival.NockArrow))
            .AddEvent(SetEnd, nameof(DuelRival.DrawArrow))
            .AddEvent(DrawEnd - 0.3f, nameof(DuelRival.WaveBow))
            .AddEvent(LooseTime, nameof(DuelRival.LooseArrow));

        return new AnimatorController("rival")
            .AddState("Idle", null)
            .AddState("Shot", shot)
            .SetDefault("Idle")
            .AddTransition(null, "Shot", null, TransitionCondition.Trigger(ShootTrigger))
            .AddTransition("Shot", "Idle", 1f);
    }

    /// <summary>How far the bow arm is lowered at time <paramref name="t"/> of the shot.</summary>
    public static float BowPitch(float t) => t < RaiseEnd
        ? LoweredPitch * (1f - Ease(t / RaiseEnd))
        : t < LowerStart ? 0f : LoweredPitch * Ease((t - LowerStart) / (Length - LowerStart));

    /// <summary>Where the nock (and the string's middle) is along the arrow's line at time <paramref name="t"/>: braced, set, drawn, snapped home.</summary>
    public static float NockZ(RivalRig.Pose pose, float t)
    {
        float braced = pose.BracedNock.Z, set = pose.SetNock, drawn = 0f;
        if (t < NockTime || t >= LooseTime)
        {
            return braced;
        }
        if (t < SetEnd)
        {
            return Mathf.Lerp(braced, set, Ease((t - NockTime) / (SetEnd - NockTime)));
        }
        return t < DrawEnd ? Mathf.Lerp(set, drawn, Ease((t - SetEnd) / (DrawEnd - SetEnd))) : drawn;
    }

    /// <summary>Where the draw hand is at time <paramref name="t"/>, in the aim's frame.</summary>
    public static Vector3 DrawHand(RivalRig.Pose pose, float t)
    {
        Vector3 grip = new(0f, -0.025f, -0.02f);
        Vector3 atRest = pose.DrawShoulder + new Vector3(0.05f, -0.6f, 0.12f);
        Vector3 onString = pose.BracedNock + grip;
        if (t < NockTime)
        {
            return Vector3.Lerp(atRest, onString, Ease(t / NockTime));
        }
        if (t < LooseTime)
        {
            return new Vector3(0f, 0f, NockZ(pose, t)) + grip;
        }
        // The release: the hand flies back past the jaw, stays a moment, and falls to the side.
        Vector3 followed = new(-0.06f, 0.0f, -0.13f);
        const float flown = LooseTime + 0.12f;
        if (t < flown)
        {
            return Vector3.Lerp(grip, followed, Ease((t - LooseTime) / (flown - LooseTime)));
        }
        return t < LowerStart ? followed : Vector3.Lerp(followed, atRest, Ease((t - LowerStart) / (Length - LowerStart)));
    }

    private static float Ease(float t) => Mathf.SmoothStep(0f, 1f, Mathf.Clamp01(t));

    private static void AddCurves(AnimationClip clip, string path, string channel, List<float> samples, Func<float, float> value) =>
        clip.AddCurve(path, channel, samples.Select(t => (t, value(t))).ToArray());

    // A string half runs from its tip to the nock: turned and stretched to it, in the bow arm's frame.
    private static void AddStringHalf(AnimationClip clip, string path, RivalRig.Pose pose, bool top, List<float> samples)
    {
        Vector3 tip = pose.StringTip(top);
        var turns = new List<(float, Vector3)>();
        var lengths = new List<(float, float)>();
        foreach (float t in samples)
        {
            Vector3 toNock = new Vector3(tip.X, 0f, NockZ(pose, t)) - pose.BowShoulder - tip;
            turns.Add((t, Quat.ToEuler(ArtShapes.TurnUpTo(toNock))));
            lengths.Add((t, toNock.Length()));
        }
        AddEuler(clip, path, turns);
        clip.AddCurve(path, "localScale.y", lengths.ToArray());
    }

    // The draw arm by its two bones: the elbow out behind the line from the shoulder to the hand.
    private static void AddDrawArm(AnimationClip clip, RivalRig.Pose pose, List<float> samples)
    {
        var upper = new List<(float, Vector3)>();
        var fore = new List<(float, Vector3)>();
        foreach (float t in samples)
        {
            Vector3 hand = DrawHand(pose, t);
            Vector3 elbow = Elbow(pose.DrawShoulder, hand, pose.UpperArm, pose.Forearm);
            Quaternion upperTurn = Quat.LookRotation(elbow - pose.DrawShoulder);
            Quaternion foreTurn = Quaternion.Inverse(upperTurn) * Quat.LookRotation(hand - elbow);
            upper.Add((t, Quat.ToEuler(upperTurn)));
            fore.Add((t, Quat.ToEuler(foreTurn)));
        }
        AddEuler(clip, RivalRig.DrawUpperName, upper);
        AddEuler(clip, RivalRig.DrawForeName, fore);
    }

    /// <summary>Where the draw elbow leans: back along the arrow's line, a little up and out from the chest.</summary>
    public static readonly Vector3 ElbowPole = new(-0.3f, 0.35f, -1f);

    /// <summary>The elbow of an arm from <paramref name="shoulder"/> to <paramref name="hand"/>, bent towards <see cref="ElbowPole"/>; a hand out of reach straightens the arm towards it.</summary>
    public static Vector3 Elbow(Vector3 shoulder, Vector3 hand, float upper, float fore)
    {
        Vector3 reach = hand - shoulder;
        float d = Math.Clamp(reach.Length(), 1e-4f, upper + fore - 1e-4f);
        Vector3 along = reach.Normalized();
        Vector3 pole = ElbowPole - along * Vector3.Dot(ElbowPole, along);
        float cosine = Math.Clamp((upper * upper + d * d - fore * fore) / (2f * upper * d), -1f, 1f);
        return shoulder + (along * cosine + pole.Normalized() * MathF.Sqrt(1f - cosine * cosine)) * upper;
    }

    // Euler keys on the three channels, unwound so that each turns the short way between samples.
    private static void AddEuler(AnimationClip clip, string path, List<(float Time, Vector3 Euler)> keys)
    {
        Vector3 previous = keys[0].Euler;
        var unwound = new List<(float, Vector3)>(keys.Count);
        foreach ((float time, Vector3 euler) in keys)
        {
            previous = new Vector3(Unwind(previous.X, euler.X), Unwind(previous.Y, euler.Y), Unwind(previous.Z, euler.Z));
            unwound.Add((time, previous));
        }
        clip.AddCurve(path, "localEulerAngles.x", unwound.Select(k => (k.Item1, k.Item2.X)).ToArray());
        clip.AddCurve(path, "localEulerAngles.y", unwound.Select(k => (k.Item1, k.Item2.Y)).ToArray());
        clip.AddCurve(path, "localEulerAngles.z", unwound.Select(k => (k.Item1, k.Item2.Z)).ToArray());
    }

    private static float Unwind(float previous, float angle) => previous + MathF.IEEERemainder(angle - previous, 360f);
}
