/*
 * Pins down the contract of the static event hub: how handlers are added, called and removed by
 * event code, and what happens when delegate types disagree. The handlers under test mostly append
 * to a call list, so comparing that list after a broadcast shows who ran, in what order and with
 * which arguments. Because registrations outlive a test, the removals mostly sit in finally
 * blocks, so that a failed assertion does not leak a handler into a later test. The last two tests
 * leave the hub alone and check the numbering of the codes.
 */
namespace Fletchwood.Game.Tests.Core;

// Each test uses its own codes and leaves none registered: the hub is static and lives for the whole run.
public sealed class EventCenterTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, theory rows included, so this
    /// list starts empty every time.
    /// </summary>
    private readonly List<string> _calls = new();

    [Fact]
    public void Broadcasting_a_code_without_handlers_does_nothing()
    {
        // Both the form without arguments and one with an argument are tried; the query afterwards
        // shows that a broadcast registers nothing by itself.
        EventCenter.Broadcast(EventType.LevelBtn_Left);
        EventCenter.Broadcast(EventType.BlankDir, Vector3.One);
        Assert.False(EventCenter.HasListeners(EventType.LevelBtn_Left));
    }

    [Fact]
    public void Same_handler_twice_runs_twice_and_one_removal_leaves_one()
    {
        // One delegate instance is added twice. The hub keeps both registrations instead of
        // merging them, so the value 7 gives "h7" two times.
        CallBack<int> handler = n => _calls.Add("h" + n);
        EventCenter.AddListener(EventType.ScoreShow, handler);
        EventCenter.AddListener(EventType.ScoreShow, handler);
        EventCenter.Broadcast(EventType.ScoreShow, 7);
        Assert.Equal(new[] { "h7", "h7" }, _calls);

        // One removal takes away one of the two registrations. The list is cleared so that the
        // next broadcast is judged on its own.
        EventCenter.RemoveListener(EventType.ScoreShow, handler);
        _calls.Clear();
        EventCenter.Broadcast(EventType.ScoreShow, 8);
        Assert.Equal(new[] { "h8" }, _calls);

        // This removal pairs with the second add; only now does the hub report no listeners for
        // the code.
        EventCenter.RemoveListener(EventType.ScoreShow, handler);
        Assert.False(EventCenter.HasListeners(EventType.ScoreShow));
    }

    [Fact]
    public void Handlers_run_in_registration_order_with_all_arguments()
    {
        CallBack<int, string, bool> first = (a, b, c) => _calls.Add($"1:{a}{b}{c}");
        CallBack<int, string, bool> second = (a, b, c) => _calls.Add($"2:{a}{b}{c}");
        EventCenter.AddListener(EventType.MessionSwitch, first);
        EventCenter.AddListener(EventType.MessionSwitch, second);
        try
        {
            EventCenter.Broadcast(EventType.MessionSwitch, 3, "x", true);
            // The arguments 3, "x" and true are joined as text, and a bool prints as "True", hence
            // "3xTrue".
            Assert.Equal(new[] { "1:3xTrue", "2:3xTrue" }, _calls);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.MessionSwitch, first);
            EventCenter.RemoveListener(EventType.MessionSwitch, second);
        }
    }

    [Fact]
    public void After_the_last_removal_the_code_is_gone_and_may_change_type()
    {
        CallBack handler = () => _calls.Add("plain");
        EventCenter.AddListener(EventType.Wait, handler);
        EventCenter.RemoveListener(EventType.Wait, handler);

        // With the last handler gone, a further removal throws instead of passing silently. The
        // message is compared in full, so the hub's text and this one must change together.
        var error = Assert.Throws<Exception>(() => EventCenter.RemoveListener(EventType.Wait, handler));
        Assert.Equal("移除监听错误：没有事件码Wait", error.Message);

        // A code is bound to a delegate type only while something is registered for it, so Wait
        // can now take a CallBack<string> after having held a plain CallBack.
        CallBack<string> typed = s => _calls.Add(s);
        EventCenter.AddListener(EventType.Wait, typed);
        EventCenter.Broadcast(EventType.Wait, "typed");
        EventCenter.RemoveListener(EventType.Wait, typed);
        Assert.Equal(new[] { "typed" }, _calls);
    }

    [Fact]
    public void Adding_a_different_type_fails_and_keeps_the_registrations()
    {
        CallBack plain = () => _calls.Add("plain");
        EventCenter.AddListener(EventType.Aim, plain);
        try
        {
            var error = Assert.Throws<Exception>(() => EventCenter.AddListener<int>(EventType.Aim, _ => { }));
            // The message names the registered type first and the offered one second; int appears
            // under its runtime name Int32.
            Assert.Equal("尝试为事件Aim添加不同类型的委托，当前事件所对应的委托是CallBack,要添加的委托类型为CallBack<Int32>", error.Message);
            // The failed add must leave the old handler in place, still reachable by a broadcast
            // without arguments.
            EventCenter.Broadcast(EventType.Aim);
            Assert.Equal(new[] { "plain" }, _calls);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.Aim, plain);
        }
    }

    [Fact]
    public void Removing_with_a_different_type_fails()
    {
        CallBack<int> typed = _ => { };
        EventCenter.AddListener(EventType.CameraBlur, typed);
        try
        {
            // A lambda without parameters becomes a plain CallBack here, which clashes with the
            // registered CallBack<int>.
            var error = Assert.Throws<Exception>(() => EventCenter.RemoveListener(EventType.CameraBlur, () => { }));
            Assert.Equal("溢出监听错误：尝试为事件CameraBlur移除不同类型的委托，当前委托类型为CallBack<Int32>，要移除的委托类型为CallBack", error.Message);
        }
        finally
        {
            // The rejected removal left the handler registered, so it still has to be taken out
            // with its proper type.
            EventCenter.RemoveListener(EventType.CameraBlur, typed);
        }
    }

    [Theory]
    [InlineData("none")]
    [InlineData("bool")]
    [InlineData("two")]
    public void Broadcasting_with_another_type_fails_and_runs_no_handler(string shape)
    {
        CallBack<int> handler = n => _calls.Add("ran");
        EventCenter.AddListener(EventType.ScoreShow, handler);
        try
        {
            // The three shapes are too few arguments, the right count with the wrong type, and too
            // many arguments.
            Action broadcast = shape switch
            {
                "none" => () => EventCenter.Broadcast(EventType.ScoreShow),
                "bool" => () => EventCenter.Broadcast(EventType.ScoreShow, true),
                _ => () => EventCenter.Broadcast(EventType.ScoreShow, 1, 2),
            };
            var error = Assert.Throws<Exception>(broadcast);
            Assert.Equal("广播事件错误：事件ScoreShow对应委托具有不同的类型", error.Message);
            Assert.Empty(_calls);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.ScoreShow, handler);
        }
    }

    [Fact]
    public void A_handler_removed_during_a_broadcast_still_runs_in_it_but_not_in_the_next()
    {
        // Declared before the handler that captures it, since C# wants a captured local assigned
        // before the lambda is created.
        CallBack second = () => _calls.Add("second");
        CallBack first = () =>
        {
            _calls.Add("first");
            // The running broadcast goes on with the handlers it started with, so the first round
            // still reaches the second handler and only the next round misses it.
            EventCenter.RemoveListener(EventType.CameraLookAtTarget, second);
        };
        EventCenter.AddListener(EventType.CameraLookAtTarget, first);
        EventCenter.AddListener(EventType.CameraLookAtTarget, second);
        try
        {
            EventCenter.Broadcast(EventType.CameraLookAtTarget);
            EventCenter.Broadcast(EventType.CameraLookAtTarget);
            Assert.Equal(new[] { "first", "second", "first" }, _calls);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.CameraLookAtTarget, first);
        }
    }

    [Fact]
    public void Nested_broadcasts_finish_before_the_outer_one_moves_on()
    {
        CallBack inner = () => _calls.Add("inner");
        CallBack outerFirst = () =>
        {
            _calls.Add("outer1");
            // A broadcast is a plain synchronous call: it returns after the inner handler is done,
            // and only then does the outer broadcast reach its second handler.
            EventCenter.Broadcast(EventType.CloseMain);
        };
        CallBack outerSecond = () => _calls.Add("outer2");
        EventCenter.AddListener(EventType.CloseMain, inner);
        EventCenter.AddListener(EventType.OpenGuide, outerFirst);
        EventCenter.AddListener(EventType.OpenGuide, outerSecond);
        try
        {
            EventCenter.Broadcast(EventType.OpenGuide);
            Assert.Equal(new[] { "outer1", "inner", "outer2" }, _calls);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.CloseMain, inner);
            EventCenter.RemoveListener(EventType.OpenGuide, outerFirst);
            EventCenter.RemoveListener(EventType.OpenGuide, outerSecond);
        }
    }

    [Theory]
    [InlineData(EventType.OpenOption, 0)]
    [InlineData(EventType.ScoreShow, 32)]
    [InlineData(EventType.TipPanel, 55)]
    [InlineData(EventType.EnergyMove, 61)]
    [InlineData(EventType.GuideComplete, 94)]
    [InlineData(EventType.HitToReptiles, 99)]
    public void Codes_keep_their_fixed_values(EventType code, int value) => Assert.Equal(value, (int)code);

    // The hub's hundred codes are 0 to 99; the codes the game has added since carry on from 100.
    [Fact]
    public void The_codes_are_numbered_from_0_without_gaps()
    {
        // Comparing the sorted values with 0 to n-1 catches duplicates as well as gaps: 0, 1, 1
        // would fail against 0, 1, 2.
        int[] values = Enum.GetValues<EventType>().Select(c => (int)c).Order().ToArray();
        // The range check below would also accept a shortened enum, so the length is checked
        // separately.
        Assert.True(values.Length >= 100, $"only {values.Length} codes");
        Assert.Equal(Enumerable.Range(0, values.Length), values);
    }
}
