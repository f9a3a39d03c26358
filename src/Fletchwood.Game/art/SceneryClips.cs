namespace Fletchwood.Game;

/// <summary>The state machines of what only dresses the scenery: the quail, the rearing bear and the desert's heat shimmer.</summary>
public static class SceneryClips
{
    /// <summary>How tall a band of heat shimmer stands at rest.</summary>
    public const float ShimmerHeight = 7f;

    /// <summary>The loop the shimmer's bands waver through.</summary>
    public const float ShimmerLoop = 6f;

    /// <summary>The name of the shimmer's band <paramref name="i"/>, as its curves address it.</summary>
    public static string ShimmerBand(int i) => "Band " + i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Heat shimmer: each band grows taller and lower on a beat of its own, two to four beats a loop, so that the glints
    /// along the horizon never waver together.
    /// </summary>
    public static AnimatorController Shimmer(int bands)
    {
        var clip = new AnimationClip("Shimmer", ShimmerLoop, loop: true);
        for (int i = 0; i < bands; i++)
        {
            int beats = 2 + i % 3;
            float phase = i * 0.37f;
            clip.AddCurve(ShimmerBand(i), "localScale.y", CurveInterpolation.Smooth, Wave(beats, phase, 1f, 0.3f));
        }
        return new AnimatorController("Shimmer").AddState("Shimmer", clip).SetDefault("Shimmer");
    }

    // A wave of `beats` cycles a loop round `middle`, `depth` either way, sampled eight times a cycle.
    private static (float, float)[] Wave(int beats, float phase, float middle, float depth)
    {
        int samples = beats * 8;
        var keys = new (float, float)[samples + 1];
        for (int k = 0; k <= samples; k++)
        {
            float t = k / (float)samples;
            keys[k] = (t * ShimmerLoop, middle + depth * MathF.Sin((t * beats + phase) * MathF.Tau));
        }
        return keys;
    }

    /// <summary>How long each of the quail's three idles lasts; each ends by calling IdleEnd.</summary>
    public const float IdleLength = 1.6f;

    /// <summary>The quail: a bobbing walk, three idles (pecking, looking round, preening) and flying off.</summary>
    public static AnimatorController Quail(BirdLook look)
    {
        var walk = new AnimationClip("Walk", 0.5f, loop: true);
        walk.AddCurve("Body", "localEulerAngles.x", (0f, 0f), (0.25f, 8f), (0.5f, 0f));
        // Keys are absolute local positions, so the bob is added to the joint's own Z: a joint at
        // 0.10 goes to 0.13 and back. Equal first and last keys let the loop join without a jump.
        walk.AddCurve("Body/Head", "localPosition.z", (0f, look.HeadJoint.Z), (0.25f, look.HeadJoint.Z + 0.03f), (0.5f, look.HeadJoint.Z));
        AnimationClip peck = Idle("idle1", ("Body", "localEulerAngles.x", new[] { (0f, 0f), (0.3f, 40f), (0.5f, 10f), (0.8f, 42f), (1.1f, 0f), (IdleLength, 0f) }));
        AnimationClip glance = Idle("idle2", ("Body/Head", "localEulerAngles.y", new[] { (0f, 0f), (0.4f, 50f), (0.9f, -45f), (1.3f, 0f), (IdleLength, 0f) }));
        AnimationClip preen = Idle("idle3", ("Body/WingR", "localEulerAngles.z", new[] { (0f, 0f), (0.4f, -40f), (0.8f, 0f), (1.2f, -35f), (IdleLength, 0f) }));
        var fly = new AnimationClip("Fly", 0.2f, loop: true);
        fly.AddCurve("Body/WingL", "localEulerAngles.z", (0f, -45f), (0.1f, 40f), (0.2f, -45f));
        fly.AddCurve("Body/WingR", "localEulerAngles.z", (0f, 45f), (0.1f, -40f), (0.2f, 45f));
        fly.AddCurve("Body", "localEulerAngles.x", (0f, -15f), (0.2f, -15f));
        var controller = new AnimatorController(look.Name);
        controller.AddState("Walk", walk).AddState("idle1", peck).AddState("idle2", glance).AddState("idle3", preen).AddState("Fly", fly).SetDefault("Walk");
        // No source state is given, so flight can cut into the walk or an idle. No transition
        // leaves Fly.
        controller.AddTransition(null, "Fly", null, TransitionCondition.Trigger("gotofly"));
        foreach (string idle in new[] { "idle1", "idle2", "idle3" })
        {
            controller.AddTransition("Walk", idle, null, TransitionCondition.Trigger(idle));
            // "idle" has to be true while an idle plays; if it is still false when the trigger
            // fires, this condition already holds and the bird goes back to walking.
            controller.AddTransition(idle, "Walk", null, TransitionCondition.Bool("idle", false));
        }
        return controller;
    }

    private static AnimationClip Idle(string name, (string Path, string Property, (float, float)[] Keys) curve)
    {
        var clip = new AnimationClip(name, IdleLength);
        clip.AddCurve(curve.Path, curve.Property, curve.Keys);
        // The event only reports the end. The state changes when its receiver, or other code, sets
        // "idle" to false.
        clip.AddEvent(IdleLength, "IdleEnd");
        return clip;
    }

    /// <summary>The bear of the scenery: standing, and rearing up on its hind legs with a swipe when "attack" fires.</summary>
    public static AnimatorController RearingBear(AnimalLook look)
    {
        var stand = new AnimationClip("Stand", 3f, loop: true);
        stand.AddCurve("Body/Neck", "localEulerAngles.x", (0f, 0f), (1.5f, -10f), (3f, 0f));
        stand.AddCurve("Body", "localEulerAngles.x", (0f, 0f), (3f, 0f));
        var rear = new AnimationClip("Attack", 1.6f);
        float hips = look.BodyLength * 0.33f;
        // Pitch and backward shift share their key times, so the body tips and slides as one,
        // holding from 0.4 to 1.1 s.
        rear.AddCurve("Body", "localEulerAngles.x", (0f, 0f), (0.4f, -62f), (1.1f, -62f), (1.6f, 0f));
        rear.AddCurve("Body", "localPosition.z", (0f, 0f), (0.4f, -hips), (1.1f, -hips), (1.6f, 0f));
        // The forelegs are keyed out of step: at 0.75 s the left is at -20 while the right is
        // still heading for -80.
        rear.AddCurve("Body/LegFL", "localEulerAngles.x", (0f, 0f), (0.5f, -70f), (0.75f, -20f), (0.95f, -75f), (1.6f, 0f));
        rear.AddCurve("Body/LegFR", "localEulerAngles.x", (0f, 0f), (0.55f, -50f), (0.85f, -80f), (1.05f, -30f), (1.6f, 0f));
        // The neck inherits the body's pitch, so it counters it: -62 + 30 leaves the head about 32
        // degrees up.
        rear.AddCurve("Body/Neck", "localEulerAngles.x", (0f, 0f), (0.4f, 30f), (1.1f, 35f), (1.6f, 0f));
        var controller = new AnimatorController("Rearing " + look.Name);
        controller.AddState("Stand", stand).AddState("Attack", rear).SetDefault("Stand");
        controller.AddTransition("Stand", "Attack", null, TransitionCondition.Trigger("attack"));
        // With no condition, the exit time alone brings the bear back to Stand.
        controller.AddTransition("Attack", "Stand", 1f);
        return controller;
    }
}
