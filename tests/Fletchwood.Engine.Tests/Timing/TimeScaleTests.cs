/*
 * Checks what follows game time and what does not: fixed steps, delayed calls, coroutines and
 * tweens under different values of Time.TimeScale. Counter is the component that carries them and
 * counts its own Update and FixedUpdate calls. Tests start the work, move the host on by frames or
 * seconds, and compare what has happened by then, so each expected number comes from the frame
 * time, the scale and the delays.
 */
using System.Collections;

namespace Fletchwood.Engine.Tests.Timing;

public sealed class TimeScaleTests : EngineFixture
{
    private sealed class Counter : Component
    {
        public int Fixed;
        public int Frames;
        public bool RoutineDone;

        protected internal override void FixedUpdate() => Fixed++;

        protected internal override void Update() => Frames++;

        public IEnumerator WaitTwoSeconds()
        {
            yield return new WaitForSeconds(2f);
            RoutineDone = true;
        }
    }

    [Fact]
    public void Time_scale_zero_stops_game_time_fixed_steps_timers_routines_and_tweens()
    {
        var go = new GameObject("c");
        Counter counter = go.AddComponent<Counter>();
        bool invoked = false;
        counter.Invoke(() => invoked = true, 1f);
        counter.StartCoroutine(counter.WaitTwoSeconds());
        go.Transform.DOMoveX(10f, 1f).SetEase(Ease.Linear);
        // One frame runs before the pause, so the timers, the routine and the tween are already
        // under way when time stops.
        Host.Step();

        Time.TimeScale = 0f;
        float gameTime = Time.TimeSinceStart;
        int fixedSteps = counter.Fixed;
        Host.StepSeconds(5f);

        Assert.Equal(gameTime, Time.TimeSinceStart);
        Assert.Equal(fixedSteps, counter.Fixed);
        Assert.False(invoked);
        Assert.False(counter.RoutineDone);
        // The tween covers 10 units a second, so less than 1 means it ran for under 0.1 s, from
        // the single frame before the pause.
        Assert.True(go.Transform.Position.X < 1f);
        Assert.True(counter.Frames > 250); // frames and Update go on
        Assert.True(Time.UnscaledTime > 5f);

        Time.TimeScale = 1f;
        // 2.1 s outlasts the longest wait, the routine's 2 s, as well as the call and the tween of
        // 1 s each.
        Host.StepSeconds(2.1f);
        Assert.True(invoked);
        Assert.True(counter.RoutineDone);
        Assert.Equal(10f, go.Transform.Position.X, 3);
    }

    [Fact]
    public void Fixed_steps_come_every_two_hundredths_of_game_time()
    {
        Counter counter = new GameObject("c").AddComponent<Counter>();
        Host.FrameTime = 0.05f;
        Host.Step(20); // one second
        // 20 frames of 0.05 s make 1 s, or 50 steps of 0.02 s; one fewer is allowed because summed
        // frame times may fall just short.
        Assert.InRange(counter.Fixed, 49, 50);
        Time.TimeScale = 0.5f;
        counter.Fixed = 0;
        Host.Step(20);
        // At half speed the same 20 frames give 0.5 s of game time, about 25 steps; time left over
        // from the first part can shift the count by one.
        Assert.InRange(counter.Fixed, 24, 26);
    }

    [Fact]
    public void Delayed_calls_fire_in_due_order_and_repeat_until_cancelled()
    {
        Counter owner = new GameObject("c").AddComponent<Counter>();
        var fired = new List<string>();
        owner.Invoke(() => fired.Add("late"), 0.5f);
        owner.Invoke(() => fired.Add("early"), 0.2f);
        owner.InvokeRepeating(() => fired.Add("tick"), 0.1f, 0.3f);
        Host.StepSeconds(0.75f);
        // The ticks are due at 0.1, 0.4 and 0.7 s, with early at 0.2 and late at 0.5 between them;
        // the order in which the calls were made plays no part.
        Assert.Equal(new[] { "tick", "early", "tick", "late", "tick" }, fired);
        owner.CancelInvoke();
        Host.StepSeconds(1f);
        // Without the cancel, ticks would have come at 1.0, 1.3 and 1.6 s.
        Assert.Equal(5, fired.Count);
    }

    [Fact]
    public void Delayed_calls_of_a_destroyed_component_never_fire()
    {
        var go = new GameObject("c");
        Counter owner = go.AddComponent<Counter>();
        bool fired = false;
        owner.Invoke(() => fired = true, 0.1f);
        EngineObject.Destroy(go);
        Host.StepSeconds(0.5f);
        Assert.False(fired);
    }

    [Fact]
    public void Routines_wait_frames_seconds_and_conditions_and_stop_with_their_object()
    {
        var go = new GameObject("c");
        Counter owner = go.AddComponent<Counter>();
        var steps = new List<string>();
        bool gate = false;
        IEnumerator Routine()
        {
            steps.Add("start");
            yield return null;
            steps.Add("frame");
            yield return new WaitUntil(() => gate);
            steps.Add("gate");
            yield return new WaitForSeconds(1f);
            steps.Add("second");
        }
        owner.StartCoroutine(Routine());
        // No frame has run yet: StartCoroutine itself runs the routine up to its first yield.
        Assert.Equal(new[] { "start" }, steps);
        Host.Step();
        Assert.Equal(new[] { "start", "frame" }, steps);
        Host.Step(10);
        // Ten frames pass with the gate shut, and the routine stays at its condition.
        Assert.Equal(2, steps.Count);
        gate = true;
        Host.Step();
        Assert.Equal("gate", steps[^1]);
        // The routine is now inside its one-second wait; switching the object off ends it, so
        // "second" is not added even after 2 s.
        go.SetActive(false);
        Host.StepSeconds(2f);
        Assert.Equal(3, steps.Count);
    }
}
