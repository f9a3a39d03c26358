/*
 * Checks how an Animator runs an AnimatorController: which state it is in, what the clip curves
 * write and when clip events fire. Build makes a small hand rig driven by DrawController, and the
 * last two tests assemble their own objects and controllers. Each test sets triggers or bools,
 * advances the headless host by fixed 0.05 s frames, then reads the state, the animated properties
 * and the calls recorded by Hand. Parameters take effect only when a frame is stepped, so a step
 * must follow a change before the new state can be asserted.
 */
namespace Fletchwood.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineFixture
{
    private sealed class Hand : Component
    {
        public readonly List<string> Calls = new();
        public float Glow { get; set; }

        /// <summary>
        /// Clip events reach this method by its name, so the name must stay identical to the string
        /// passed to AddEvent. The time is appended to the entry, which is why the test compares
        /// only the prefix.
        /// </summary>
        public void CreatArrow() => Calls.Add("CreatArrow@" + Time.TimeSinceStart.ToString("0.00"));

        public void PlayerReady() => Calls.Add("PlayerReady");
    }

    /// <summary>
    /// Draw is entered through a transition with a null source, so Idle needs no transition of its
    /// own. The null exit times let a trigger act at once, while the 1f on Shoot to Idle makes it
    /// wait for the full length of the clip.
    /// </summary>
    private static AnimatorController DrawController()
    {
        var idle = new AnimationClip("idle", 1f, loop: true);
        // The first curve argument is the path below the animator's object: "Bow" is the child,
        // and the empty path is the root itself, where "Hand.Glow" names a component and its
        // property. Both curves are linear in effect over one second, so half a second gives z =
        // -0.25 and Glow = 0.5.
        var draw = new AnimationClip("lagong", 1f)
            .AddCurve("Bow", "localPosition.z", (0f, 0f), (1f, -0.5f))
            .AddCurve("", "Hand.Glow", (0f, 0f), (1f, 1f))
            .AddEvent(0.3f, "CreatArrow")
            .AddEvent(1f, "PlayerReady");
        var shoot = new AnimationClip("she", 0.4f).AddCurve("Bow", "localPosition.z", (0f, -0.5f), (0.1f, 0f));
        return new AnimatorController("hand")
            .AddState("Idle", idle)
            .AddState("Draw", draw)
            .AddState("Shoot", shoot)
            .AddTransition(null, "Draw", null, TransitionCondition.Trigger("lagong"))
            .AddTransition("Draw", "Shoot", null, TransitionCondition.Trigger("she"))
            .AddTransition("Shoot", "Idle", 1f);
    }

    private (GameObject Root, Hand Hand, Animator Animator, Transform Bow) Build()
    {
        var root = new GameObject("HandRoot");
        var bow = new GameObject("Bow");
        // The child must be named "Bow" and hang directly under the animator's object, or the
        // curve path would not lead to it.
        bow.Transform.SetParent(root.Transform, false);
        Hand hand = root.AddComponent<Hand>();
        Animator animator = root.AddComponent<Animator>();
        animator.Controller = DrawController();
        return (root, hand, animator, bow.Transform);
    }

    [Fact]
    public void A_trigger_plays_the_clip_whose_events_call_methods_by_name_at_their_times()
    {
        Host.FrameTime = 0.05f;
        (_, Hand hand, Animator animator, Transform bow) = Build();
        Host.Step(4);
        Assert.True(animator.IsInState("Idle"));
        animator.SetTrigger("lagong");
        Host.Step();
        Assert.True(animator.IsInState("Draw"));
        // Ten frames bring the clip to about 0.5 s: past the event at 0.3 but short of the one at
        // 1. The ranges below leave room for a frame more or less around z = -0.25 and Glow = 0.5.
        Host.StepSeconds(0.5f);
        Assert.Single(hand.Calls);
        Assert.StartsWith("CreatArrow@", hand.Calls[0]);
        Assert.True(bow.LocalPosition.Z < -0.2f && bow.LocalPosition.Z > -0.35f);
        Assert.InRange(hand.Glow, 0.45f, 0.6f);
        // The total is now about 1.1 s, beyond the end of the clip, which does not loop, so the
        // bow holds the last key at -0.5.
        Host.StepSeconds(0.6f);
        Assert.Equal("PlayerReady", hand.Calls[^1]);
        Assert.Equal(-0.5f, bow.LocalPosition.Z, 4);
        Host.StepSeconds(1f);
        Assert.Equal(2, hand.Calls.Count); // each event once
    }

    [Fact]
    public void Exit_time_transitions_wait_for_the_clip_to_end()
    {
        Host.FrameTime = 0.05f;
        (_, _, Animator animator, _) = Build();
        animator.SetTrigger("lagong");
        Host.Step();
        animator.SetTrigger("she");
        Host.Step();
        Assert.True(animator.IsInState("Shoot"));
        // The shoot clip lasts 0.4 s: after 0.2 s the exit transition is still waiting, and after
        // 0.5 s in all it has been taken.
        Host.StepSeconds(0.2f);
        Assert.True(animator.IsInState("Shoot"));
        Host.StepSeconds(0.3f);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void A_trigger_stays_set_until_a_transition_takes_it_or_it_is_reset()
    {
        Host.FrameTime = 0.05f;
        (_, _, Animator animator, _) = Build();
        animator.SetTrigger("she");
        Host.Step();
        // Nothing leads from Idle on "she": it waits.
        Assert.True(animator.IsTriggerSet("she"));
        animator.SetTrigger("lagong");
        Host.Step();
        Assert.False(animator.IsTriggerSet("lagong"));
        // One step took two transitions in a row: "lagong" led into Draw, and the waiting "she"
        // led straight on to Shoot.
        Assert.False(animator.IsTriggerSet("she"), "taken by Draw → Shoot");
        animator.SetTrigger("lagong");
        animator.ResetTrigger("lagong");
        Assert.False(animator.IsTriggerSet("lagong"));
    }

    [Fact]
    public void Time_scale_zero_freezes_the_animation()
    {
        Host.FrameTime = 0.05f;
        (_, Hand hand, Animator animator, _) = Build();
        animator.SetTrigger("lagong");
        Host.Step();
        Time.TimeScale = 0f;
        Host.StepSeconds(2f);
        Assert.Empty(hand.Calls);
        // Only the single step before the freeze counted, so the state time stays at a frame or so
        // although two seconds of frames went by.
        Assert.True(animator.StateTime < 0.1f);
    }

    [Fact]
    public void Bools_hold_a_state_and_looping_clips_fire_their_events_every_lap()
    {
        Host.FrameTime = 0.05f;
        var root = new GameObject("Bird");
        Hand hand = root.AddComponent<Hand>();
        var fly = new AnimationClip("fly", 0.5f, loop: true).AddEvent(0.25f, "PlayerReady");
        Animator animator = root.AddComponent<Animator>();
        // Idle has no clip at all; a state may be empty and still take part in transitions.
        animator.Controller = new AnimatorController("bird")
            .AddState("Idle", null)
            .AddState("Fly", fly)
            .AddTransition("Idle", "Fly", null, TransitionCondition.Bool("flying", true))
            .AddTransition("Fly", "Idle", null, TransitionCondition.Bool("flying", false));
        animator.SetBool("flying", true);
        // Four laps of 0.5 s pass the event at 0.25, 0.75, 1.25 and 1.75 s, which gives four
        // calls. The fifth would be due at 2.25 s.
        Host.StepSeconds(2.01f);
        Assert.True(animator.IsInState("Fly"));
        Assert.Equal(4, hand.Calls.Count);
        animator.SetBool("flying", false);
        Host.Step();
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void Single_axis_angle_curves_on_one_part_compose_and_keep_what_the_last_clip_wrote()
    {
        Host.FrameTime = 0.05f;
        var root = new GameObject("Deer");
        var neck = new GameObject("Neck");
        neck.Transform.SetParent(root.Transform, false);
        // No curve drives the roll, so its 15 degrees must survive both clips.
        neck.Transform.LocalEulerAngles = new Vector3(0f, 0f, 15f);
        var look = new AnimationClip("look", 1f).AddCurve("Neck", "localEulerAngles.x", (0f, 30f), (1f, 30f)).AddCurve("Neck", "localEulerAngles.y", (0f, 40f), (1f, 40f));
        var turn = new AnimationClip("turn", 1f).AddCurve("Neck", "localEulerAngles.y", (0f, 10f), (1f, 10f));
        Animator animator = root.AddComponent<Animator>();
        animator.Controller = new AnimatorController("deer")
            .AddState("Look", look)
            .AddState("Turn", turn)
            .AddTransition("Look", "Turn", null, TransitionCondition.Trigger("turn"));
        Host.Step(2);
        AssertAngles(new Vector3(30f, 40f, 15f), neck.Transform.LocalEulerAngles);
        animator.SetTrigger("turn");
        Host.Step(2);
        // The second clip moves the yaw only: the pitch it did not touch stays as the first clip left it.
        AssertAngles(new Vector3(30f, 10f, 15f), neck.Transform.LocalEulerAngles);
    }

    /// <summary>
    /// Compares by the shortest turn, so that 359.999 and 0 degrees count as equal.
    /// </summary>
    private static void AssertAngles(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(0f, Mathf.DeltaAngle(expected.X, actual.X), 2);
        Assert.Equal(0f, Mathf.DeltaAngle(expected.Y, actual.Y), 2);
        Assert.Equal(0f, Mathf.DeltaAngle(expected.Z, actual.Z), 2);
    }
}
