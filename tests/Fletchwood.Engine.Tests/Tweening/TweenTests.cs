/*
 * Checks tweens on transforms and plain numbers: easing, delays, callbacks, sequences, loops,
 * killing and the choice of clock. Each test starts a tween, moves the host on by a known time and
 * compares the value reached. The constructor sets a frame of 0.05 s, and the times stepped are
 * multiples of it, so a check falls on a frame at the time it names.
 */
namespace Fletchwood.Engine.Tests.Tweening;

public sealed class TweenTests : EngineFixture
{
    public TweenTests() => Host.FrameTime = 0.05f;

    /// <summary>
    /// The moves go from 0 to 1 in 1 s, so the position is the eased value itself: half way,
    /// OutQuad gives 1 - 0.5 * 0.5 = 0.75 and InQuad gives 0.5 * 0.5 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 1f, 1f)]
    public void Values_at_exact_times_follow_the_ease(Ease ease, float seconds, float expected)
    {
        var go = new GameObject("t");
        go.Transform.DOMoveX(1f, 1f).SetEase(ease);
        Host.StepSeconds(seconds);
        Assert.Equal(expected, go.Transform.Position.X, 3);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        var go = new GameObject("t");
        Tween tween = go.Transform.DOScaleY(0f, 0.2f);
        Assert.Equal(Ease.OutQuad, tween.EaseType);
    }

    [Fact]
    public void Delay_then_completion_callback_and_chained_sequence()
    {
        var go = new GameObject("t");
        var events = new List<string>();
        go.Transform.DOScaleY(3f, 0.2f).SetDelay(0.3f).OnComplete(() => events.Add("grown"));
        Host.StepSeconds(0.3f);
        // The delay has just run out, so the scale is still the 1 it started from; the growth
        // takes the next 0.2 s.
        Assert.Equal(1f, go.Transform.LocalScale.Y, 4);
        Host.StepSeconds(0.2f);
        Assert.Equal(3f, go.Transform.LocalScale.Y, 4);
        Assert.Equal(new[] { "grown" }, events);

        Sequence sequence = DOTween.Sequence();
        // Both moves are created here, but the sequence decides when they run: X from 0 to 0.5 s,
        // then the callback, then Y from 0.5 to 1 s.
        sequence.Append(go.Transform.DOMoveX(2f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => events.Add("moved"))
            .Append(go.Transform.DOMoveY(4f, 0.5f).SetEase(Ease.Linear));
        sequence.OnComplete(() => events.Add("done"));
        Host.StepSeconds(0.5f);
        Assert.Equal(2f, go.Transform.Position.X, 3);
        Assert.Equal(0f, go.Transform.Position.Y, 3);
        Host.StepSeconds(0.25f);
        // At 0.75 s the second move is half done, so Y is half of 4.
        Assert.Equal(2f, go.Transform.Position.Y, 2);
        // Only 0.25 s is left; the extra frame makes sure the end and its callback have been
        // reached.
        Host.StepSeconds(0.3f);
        Assert.Equal(new[] { "grown", "moved", "done" }, events);
        Assert.Equal(4f, go.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_tween_dies_with_its_target_without_completing()
    {
        var go = new GameObject("t");
        bool completed = false;
        go.Transform.DOMoveX(5f, 1f).OnComplete(() => completed = true);
        Host.StepSeconds(0.2f);
        EngineObject.Destroy(go);
        // Goes well past the tween's 1 s, so a tween that had outlived its target would have
        // completed by now.
        Host.StepSeconds(1.5f);
        Assert.False(completed);
        Assert.Equal(0, DOTween.ActiveCount);
    }

    [Fact]
    public void Rotation_goes_the_short_way_round()
    {
        var go = new GameObject("t");
        go.Transform.EulerAngles = new Vector3(0f, 350f, 0f);
        go.Transform.DORotate(new Vector3(0f, 10f, 0f), 1f).SetEase(Ease.Linear);
        Host.StepSeconds(0.5f);
        float yaw = go.Transform.EulerAngles.Y;
        // The short way is 20 degrees through 0, the long way would be at 180 by now. Angles wrap
        // at 360, so a tiny error can read as just above 0 or just below 360.
        Assert.True(yaw < 0.5f || yaw > 359.5f, $"half way from 350 to 10 should be 0, was {yaw}");
    }

    [Fact]
    public void Integer_count_up_reaches_its_end_exactly()
    {
        int coins = 0;
        var seen = new List<int>();
        // The setter records each value on its way. 20 frames move 2.75 each, so the values
        // between are rounded to whole numbers, but the last must be 55.
        DOTween.To(() => coins, v => { coins = v; seen.Add(v); }, 55, 1f).SetEase(Ease.Linear);
        Host.StepSeconds(1f);
        Assert.Equal(55, coins);
        // Equal to its own sorted copy, so the count never steps back; repeats are allowed.
        Assert.Equal(seen.Order(), seen);
    }

    [Fact]
    public void Unscaled_tweens_run_while_the_game_is_paused()
    {
        var go = new GameObject("t");
        // SetUpdate(true) puts this tween on unscaled time; the second one stays on game time for
        // comparison.
        go.Transform.DOMoveX(1f, 0.5f).SetUpdate(true);
        var paused = new GameObject("p");
        paused.Transform.DOMoveX(1f, 0.5f);
        Time.TimeScale = 0f;
        Host.StepSeconds(0.6f);
        Assert.Equal(1f, go.Transform.Position.X, 4);
        Assert.Equal(0f, paused.Transform.Position.X, 4);
    }

    [Fact]
    public void Yoyo_loops_come_back_and_kill_stops_in_place()
    {
        var go = new GameObject("t");
        // -1 loops without end, so only Kill stops it. It reaches 1 at 0.5 s, and a quarter of a
        // second of the way back brings it to 0.5.
        Tween tween = go.Transform.DOMoveX(1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        Host.StepSeconds(0.75f);
        Assert.Equal(0.5f, go.Transform.Position.X, 2);
        tween.Kill();
        Host.StepSeconds(0.5f);
        // Kill leaves the object where it was, neither finishing the move nor returning to the
        // start.
        Assert.Equal(0.5f, go.Transform.Position.X, 2);
        Assert.False(tween.IsActive);
    }
}
