namespace Fletchwood.Game;

/// <summary>
/// The shop preview rig's showcase loops: "1" shows the bows and lets them bob, "2" shows the arrows and
/// lets them sway; "3" (no tab of the shop uses it) holds the rig still.
/// </summary>
public static class PreviewAnimations
{
    public static AnimatorController Rig()
    {
        var bow = new AnimationClip("bow", 4f, loop: true)
            .AddCurve("gong", "active", (0f, 1f), (4f, 1f))
            .AddCurve("jian", "active", (0f, 0f), (4f, 0f))
            .AddCurve("gong", "localPosition.y", CurveInterpolation.Smooth, (0f, 4.92f), (2f, 5.02f), (4f, 4.92f));
        var arrow = new AnimationClip("arrow", 4f, loop: true)
            .AddCurve("gong", "active", (0f, 0f), (4f, 0f))
            .AddCurve("jian", "active", (0f, 1f), (4f, 1f))
            .AddCurve("jian", "localPosition.y", CurveInterpolation.Smooth, (0f, 6f), (2f, 6.08f), (4f, 6f));
        return new AnimatorController("shop-rig")
            .AddState("still", null)
            .AddState("bow", bow)
            .AddState("arrow", arrow)
            .SetDefault("still")
            .AddTransition(null, "bow", null, TransitionCondition.Trigger("1"))
            .AddTransition(null, "arrow", null, TransitionCondition.Trigger("2"))
            .AddTransition(null, "still", null, TransitionCondition.Trigger("3"));
    }
}
