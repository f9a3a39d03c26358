namespace Fletchwood.Game;

/// <summary>The HUD's own little animations: pop-ups that spring in and hide themselves, and a gentle pulse.</summary>
public static class HudClips
{
    /// <summary>
    /// Springs its object in from small, holds it for <paramref name="hold"/> seconds, fades it and hides it
    /// again, calling <paramref name="endEvent"/> at the end when given (the object needs a group fader).
    /// </summary>
    public static AnimatorController PopAndHide(float hold, string? endEvent = null)
    {
        float fadeStart = 0.4f + hold, end = fadeStart + 0.3f;
        var clip = new AnimationClip("pop", end);
        foreach (string axis in new[] { "x", "y" })
        {
            clip.AddCurve(new AnimationCurve("", "localScale." + axis, new[] { new Keyframe(0f, 0.3f), new Keyframe(0.15f, 1.15f), new Keyframe(0.3f, 1f), new Keyframe(end, 1f) }, CurveInterpolation.Smooth));
        }
        clip.AddCurve("", "CanvasGroup.Alpha", (0f, 0f), (0.1f, 1f), (fadeStart, 1f), (end, 0f));
        if (endEvent is null)
        {
            clip.AddCurve("", "active", CurveInterpolation.Step, (0f, 1f), (end, 0f));
        }
        else
        {
            clip.AddEvent(end, endEvent);
        }
        return new AnimatorController("pop").AddState("Pop", clip).AddState("Done", null).SetDefault("Pop").AddTransition("Pop", "Done", 1f);
    }

    /// <summary>A slow breathing of the object's scale, for a call to act.</summary>
    public static AnimatorController Pulse()
    {
        var clip = new AnimationClip("pulse", 1.6f, loop: true);
        foreach (string axis in new[] { "x", "y" })
        {
            clip.AddCurve(new AnimationCurve("", "localScale." + axis, new[] { new Keyframe(0f, 1f), new Keyframe(0.8f, 1.08f), new Keyframe(1.6f, 1f) }, CurveInterpolation.Smooth));
        }
        return new AnimatorController("pulse").AddState("Pulse", clip).SetDefault("Pulse");
    }
}
