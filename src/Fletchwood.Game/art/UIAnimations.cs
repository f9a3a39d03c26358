namespace Fletchwood.Game;

/// <summary>
/// The animation state machines of the menu screens and the tutorial frame: screens fold away on "hide";
/// the tutorial's first page plays a drag demonstration on "start" (and again on "continue") and ends on "over".
/// </summary>
public static class UIAnimations
{
    public const float HideTime = 0.3f;

    /// <summary>"hide" folds the object flat; it stands again once its screen is gone (a second later), ready for the next opening.</summary>
    public static AnimatorController Hide()
    {
        var fold = new AnimationClip("hide", 1.1f)
            .AddCurve("", "localScale.y", (0f, 1f), (HideTime, 0f), (1.05f, 0f), (1.1f, 1f));
        return new AnimatorController("screen")
            .AddState("idle", null)
            .AddState("hide", fold)
            .SetDefault("idle")
            .AddTransition(null, "hide", null, TransitionCondition.Trigger("hide"))
            .AddTransition("hide", "idle", 1f);
    }

    /// <summary>
    /// The tutorial frame's demonstration on its child "Demo": the hand drags across and back, then calls
    /// tip1Over; "continue" plays it again, "over" hides it.
    /// </summary>
    public static AnimatorController GuideFrame(float dragReach)
    {
        var demo = new AnimationClip("start", 1.6f)
            .AddCurve("Demo", "active", (0f, 1f), (1.6f, 1f))
            .AddCurve("Demo/Hand", "localPosition.x", CurveInterpolation.Smooth, (0f, 0f), (0.6f, dragReach), (1.2f, -dragReach), (1.6f, 0f))
            .AddEvent(1.6f, "tip1Over");
        var over = new AnimationClip("over", 0.05f).AddCurve("Demo", "active", (0f, 0f), (0.05f, 0f));
        return new AnimatorController("guide-frame")
            .AddState("idle", null)
            .AddState("start", demo)
            .AddState("over", over)
            .SetDefault("idle")
            .AddTransition(null, "start", null, TransitionCondition.Trigger("start"))
            .AddTransition("start", "start", null, TransitionCondition.Trigger("continue"))
            .AddTransition(null, "over", null, TransitionCondition.Trigger("over"));
    }
}
