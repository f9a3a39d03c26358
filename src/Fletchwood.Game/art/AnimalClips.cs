namespace Fletchwood.Game;

/// <summary>
/// The animation state machines of the animals and knock-down targets, with their clips. The curves name
/// the parts the templates build (<see cref="HuntTemplates"/>); the death clips end by calling AddScore and,
/// a moment later (after the 0.1 s vibration request has gone out), Destroy.
/// </summary>
public static class AnimalClips
{
    /// <summary>When the ground animal's death clip credits the kill and removes the body.</summary>
    public const float GroundScoreTime = 1.3f;

    public const float GroundRemoveTime = 1.7f;

    /// <summary>When the bird's ground-hit clip credits it and removes it.</summary>
    public const float BirdScoreTime = 0.25f;

    public const float BirdRemoveTime = 0.6f;

    /// <summary>Seconds a knock-down target takes to rise or to go down.</summary>
    public const float KnockDownSwing = 0.35f;

    private static readonly string[] Legs = { "LegFL", "LegFR", "LegBL", "LegBR" };

    /// <summary>The state machine of a four-legged animal: Idle, Walk, Run and Die.</summary>
    public static AnimatorController Ground(AnimalLook look)
    {
        var controller = new AnimatorController(look.Name);
        controller.AddState("Idle", Idle(look));
        controller.AddState("Walk", Gait(look, "Walk", 1.1f, 24f, diagonal: true));
        controller.AddState("Run", Gait(look, "Run", 0.55f, 42f, diagonal: false));
        controller.AddState("Die", Die(look));
        controller.SetDefault("Idle");
        controller.AddTransition(null, "Die", null, TransitionCondition.Trigger("Die"));
        controller.AddTransition("Idle", "Run", null, TransitionCondition.Bool("run", true));
        controller.AddTransition("Walk", "Run", null, TransitionCondition.Bool("run", true));
        controller.AddTransition("Idle", "Walk", null, TransitionCondition.Bool("Walk", true));
        controller.AddTransition("Walk", "Idle", null, TransitionCondition.Bool("Walk", false));
        return controller;
    }

    // Grazing: the head goes down to the grass, stays a while and comes up to look round; the tail flicks.
    private static AnimationClip Idle(AnimalLook look)
    {
        var clip = new AnimationClip("Idle", 4f, loop: true);
        clip.AddCurve("Body/Neck", "localEulerAngles.x", (0f, 0f), (0.8f, 48f), (2.4f, 44f), (3.2f, 0f), (4f, 0f));
        clip.AddCurve("Body/Neck", "localEulerAngles.y", (0f, 0f), (3.3f, 0f), (3.6f, 18f), (4f, 0f));
        clip.AddCurve("Body/Tail", "localEulerAngles.y", (0f, 0f), (1.5f, 0f), (1.7f, 25f), (1.9f, -20f), (2.1f, 0f), (4f, 0f));
        clip.AddCurve("Body/Torso", "localPosition.y", (0f, look.TorsoHeight), (2f, look.TorsoHeight + 0.015f), (4f, look.TorsoHeight));
        foreach (string leg in Legs)
        {
            clip.AddCurve("Body/" + leg, "localEulerAngles.x", (0f, 0f), (4f, 0f));
        }
        return clip;
    }

    // A walk moves the diagonal pairs together; a gallop the front pair and then the hind pair.
    private static AnimationClip Gait(AnimalLook look, string name, float cycle, float swing, bool diagonal)
    {
        var clip = new AnimationClip(name, cycle, loop: true);
        for (int i = 0; i < Legs.Length; i++)
        {
            bool front = i < 2;
            bool left = i % 2 == 0;
            float phase = diagonal ? (front == left ? 0f : 0.5f) : (front ? 0f : 0.35f) + (left ? 0f : 0.08f);
            clip.AddCurve("Body/" + Legs[i], "localEulerAngles.x", CurveInterpolation.Linear, Swing(cycle, swing, phase));
        }
        float bob = name == "Run" ? 0.07f : 0.025f;
        clip.AddCurve("Body/Torso", "localPosition.y", (0f, look.TorsoHeight), (cycle * 0.25f, look.TorsoHeight + bob), (cycle * 0.5f, look.TorsoHeight), (cycle * 0.75f, look.TorsoHeight + bob), (cycle, look.TorsoHeight));
        clip.AddCurve("Body/Neck", "localEulerAngles.x", (0f, 6f), (cycle * 0.5f, 12f), (cycle, 6f));
        clip.AddCurve("Body/Neck", "localEulerAngles.y", (0f, 0f), (cycle, 0f));
        clip.AddCurve("Body/Tail", "localEulerAngles.y", (0f, -8f), (cycle * 0.5f, 8f), (cycle, -8f));
        return clip;
    }

    // A sine-like swing sampled at eight points, starting at phase (0..1) of the cycle.
    private static (float, float)[] Swing(float cycle, float amplitude, float phase)
    {
        var keys = new (float, float)[9];
        for (int k = 0; k <= 8; k++)
        {
            float t = k / 8f;
            keys[k] = (t * cycle, amplitude * MathF.Sin((t + phase) * MathF.Tau));
        }
        return keys;
    }

    // Stumbles, rolls onto its side and lies still; the kill is credited once it lies there.
    private static AnimationClip Die(AnimalLook look)
    {
        var clip = new AnimationClip("Die", GroundRemoveTime + 0.3f);
        float side = look.BodyWidth * 0.5f;
        clip.AddCurve("Body", "localEulerAngles.z", (0f, 0f), (0.25f, -8f), (0.8f, 86f), (0.95f, 80f), (1.1f, 84f));
        clip.AddCurve("Body", "localPosition.y", (0f, 0f), (0.8f, side), (1.1f, side));
        clip.AddCurve("Body", "localPosition.x", (0f, 0f), (0.8f, look.TorsoHeight * 0.8f), (1.1f, look.TorsoHeight * 0.8f));
        clip.AddCurve("Body/Neck", "localEulerAngles.x", (0f, 0f), (0.5f, -20f), (1f, 25f), (1.4f, 30f));
        for (int i = 0; i < Legs.Length; i++)
        {
            float spread = i < 2 ? -18f : 18f;
            clip.AddCurve("Body/" + Legs[i], "localEulerAngles.x", (0f, 0f), (0.6f, spread), (1.5f, spread * 0.8f));
        }
        clip.AddEvent(GroundScoreTime, "AddScore");
        clip.AddEvent(GroundRemoveTime, "Destroy");
        return clip;
    }

    /// <summary>The state machine of a bird: Fly, Die, falling and the hit on the ground.</summary>
    public static AnimatorController Bird(BirdLook look)
    {
        var controller = new AnimatorController(look.Name);
        float flap = 0.28f + look.WingSpan * 0.1f;
        var fly = new AnimationClip("Fly", flap, loop: true);
        fly.AddCurve("Body/WingL", "localEulerAngles.z", (0f, -35f), (flap * 0.5f, 30f), (flap, -35f));
        fly.AddCurve("Body/WingR", "localEulerAngles.z", (0f, 35f), (flap * 0.5f, -30f), (flap, 35f));
        fly.AddCurve("Body", "localPosition.y", (0f, 0.04f), (flap * 0.5f, -0.04f), (flap, 0.04f));
        fly.AddCurve("Body", "localEulerAngles.z", (0f, 0f), (flap, 0f));
        fly.AddCurve("Body", "localEulerAngles.x", (0f, 0f), (flap, 0f));

        var die = new AnimationClip("Die", 0.25f);
        die.AddCurve("Body/WingL", "localEulerAngles.z", (0f, 0f), (0.25f, -80f));
        die.AddCurve("Body/WingR", "localEulerAngles.z", (0f, 0f), (0.25f, 80f));
        die.AddCurve("Body", "localEulerAngles.x", (0f, 0f), (0.25f, -40f));

        // Falling: tumbling, the wings up and fluttering.
        var falling = new AnimationClip("falling", 0.4f, loop: true);
        falling.AddCurve("Body/WingL", "localEulerAngles.z", (0f, -70f), (0.2f, -50f), (0.4f, -70f));
        falling.AddCurve("Body/WingR", "localEulerAngles.z", (0f, 70f), (0.2f, 50f), (0.4f, 70f));
        falling.AddCurve("Body", "localEulerAngles.z", (0f, 0f), (0.4f, 360f));
        falling.AddCurve("Body", "localEulerAngles.x", (0f, -40f), (0.4f, -40f));

        // On the ground: it lies on its side, a wing spread, and is credited.
        var hit = new AnimationClip("hitBg", BirdRemoveTime + 0.4f);
        hit.AddCurve("Body", "localEulerAngles.z", (0f, 0f), (0.15f, 80f));
        hit.AddCurve("Body", "localEulerAngles.x", (0f, 0f), (0.15f, 0f));
        hit.AddCurve("Body", "localPosition.y", (0f, 0f), (0.15f, -0.1f));
        hit.AddCurve("Body/WingL", "localEulerAngles.z", (0f, -20f), (0.15f, 10f));
        hit.AddCurve("Body/WingR", "localEulerAngles.z", (0f, 20f), (0.15f, -60f));
        hit.AddEvent(BirdScoreTime, "AddScore");
        hit.AddEvent(BirdRemoveTime, "Destroy");

        controller.AddState("Fly", fly);
        controller.AddState("Die", die);
        controller.AddState("falling", falling);
        controller.AddState("hitBg", hit);
        controller.SetDefault("Fly");
        controller.AddTransition(null, "Die", null, TransitionCondition.Trigger("Die"));
        controller.AddTransition("Die", "falling", null, TransitionCondition.Trigger("falling"));
        controller.AddTransition("Die", "hitBg", null, TransitionCondition.Trigger("hitBg"));
        controller.AddTransition("falling", "hitBg", null, TransitionCondition.Trigger("hitBg"));
        return controller;
    }

    /// <summary>
    /// The knock-down target's state machine on its hinge: lying back (Down), rising while "up" is set, standing
    /// (Up), and going down when it is cleared; the lowering clip calls NotHit as it ends.
    /// </summary>
    public static AnimatorController KnockDown()
    {
        const string hinge = "Hinge";
        var down = new AnimationClip("Down", 1f, loop: true).AddCurve(hinge, "localEulerAngles.x", (0f, -90f), (1f, -90f));
        var rise = new AnimationClip("Rise", KnockDownSwing).AddCurve(hinge, "localEulerAngles.x", (0f, -90f), (KnockDownSwing * 0.8f, 6f), (KnockDownSwing, 0f));
        var up = new AnimationClip("Up", 1f, loop: true).AddCurve(hinge, "localEulerAngles.x", (0f, 0f), (1f, 0f));
        var lower = new AnimationClip("Lower", KnockDownSwing).AddCurve(hinge, "localEulerAngles.x", (0f, 0f), (KnockDownSwing * 0.85f, -92f), (KnockDownSwing, -90f));
        lower.AddEvent(KnockDownSwing, "NotHit");
        var controller = new AnimatorController("KnockDown");
        controller.AddState("Down", down).AddState("Rise", rise).AddState("Up", up).AddState("Lower", lower).SetDefault("Down");
        controller.AddTransition("Down", "Rise", null, TransitionCondition.Bool("up", true));
        controller.AddTransition("Rise", "Lower", null, TransitionCondition.Bool("up", false));
        controller.AddTransition("Rise", "Up", 1f);
        controller.AddTransition("Up", "Lower", null, TransitionCondition.Bool("up", false));
        controller.AddTransition("Lower", "Down", 1f);
        return controller;
    }
}
