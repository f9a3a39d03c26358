namespace Fletchwood.Game.Tests.Support;

/// <summary>
/// A player who has only the keyboard or only the pad: walks the focus onto a button (Tab round the screen, or the
/// D-pad the shortest way there), confirms (Enter, A), goes back (Escape, B), and checks that the D-pad reaches
/// every button that could be clicked. Buttons are named by the end of their path ("TopPanel/BackButton"), with
/// "#n" for the level card of level n.
/// </summary>
public sealed class FocusWalker
{
    public enum Hands
    {
        Keyboard,
        Pad,
    }

    private static readonly Vector2[] PadWays = { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY };

    private readonly HeadlessHost _host;
    private readonly Hands _hands;

    public FocusWalker(HeadlessHost host, Hands hands)
    {
        _host = host;
        _hands = hands;
        if (hands == Hands.Pad)
        {
            host.ConnectGamepad();
        }
    }

    public static FocusNavigator Focus => EventSystem.Current!.Focus;

    /// <summary>Every place walked with either hands, left by the back key (true) and by its cancel pressed by focus (false).</summary>
    public static TheoryData<T, Hands, bool> EveryWay<T>(IEnumerable<T> places)
    {
        var walks = new TheoryData<T, Hands, bool>();
        foreach (T place in places)
        {
            foreach (Hands hands in Enum.GetValues<Hands>())
            {
                walks.Add(place, hands, true);
                walks.Add(place, hands, false);
            }
        }
        return walks;
    }

    /// <summary>The path of the cancel button on top, which the back key would press, or null.</summary>
    public static string? TopCancel => PathOf(Focus.TopCancel());

    /// <summary>Walks the focus onto the button named <paramref name="step"/>, and fails when the hands cannot get there.</summary>
    public void WalkTo(string step)
    {
        for (int presses = 0; presses < 80; presses++)
        {
            Button? target = Find(step);
            Assert.True(target is not null, $"no button '{step}' can be reached; there are {string.Join(", ", Focus.Reachable().Select(b => PathOf(b)))}");
            if (Focus.Focused == target)
            {
                return;
            }
            if (_hands == Hands.Keyboard)
            {
                _host.PressKey(KeyCode.Tab);
                continue;
            }
            _host.PressGamepad(Focus.Focused is null ? GamepadButton.DPadDown : PadButton(FirstWay(Focus.Focused, target!, step)));
            // A step into a scroll view glides it.
            _host.StepSeconds(0.3f);
        }
        Assert.Fail($"{_hands} never brought the focus to '{step}'; it stands on {PathOf(Focus.Focused)}");
    }

    public void Confirm()
    {
        if (_hands == Hands.Pad)
        {
            _host.PressGamepad(GamepadButton.A);
        }
        else
        {
            _host.PressKey(KeyCode.Return);
        }
    }

    public void Back()
    {
        if (_hands == Hands.Pad)
        {
            _host.PressGamepad(GamepadButton.B);
        }
        else
        {
            _host.PressKey(KeyCode.Escape);
        }
    }

    /// <summary>From the first button the D-pad chooses, every button that could be clicked is some presses away.</summary>
    public void AssertPadReachesEverything(string where)
    {
        if (Focus.Focused is null)
        {
            _host.PressGamepad(GamepadButton.DPadDown);
        }
        Button start = Focus.Focused!;
        var seen = new HashSet<Button> { start };
        var queue = new Queue<Button>(seen);
        while (queue.Count > 0)
        {
            Button at = queue.Dequeue();
            foreach (Vector2 way in PadWays)
            {
                if (Focus.NearestToward(at, way) is Button next && seen.Add(next))
                {
                    queue.Enqueue(next);
                }
            }
        }
        string[] unreached = Focus.Reachable().Where(b => !seen.Contains(b)).Select(b => PathOf(b)!).ToArray();
        Assert.True(unreached.Length == 0, $"in {where} the D-pad never reaches {string.Join(", ", unreached)} from {PathOf(start)}");
    }

    public static string? PathOf(Component? widget)
    {
        if (widget is null)
        {
            return null;
        }
        var names = new List<string>();
        for (Transform? t = widget.Transform; t is not null; t = t.Parent)
        {
            names.Add(t.GameObject.Name);
        }
        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>Whether the cancel button on top is the one named <paramref name="cancel"/>.</summary>
    public static bool CancelOnTopIs(string cancel) => TopCancel?.EndsWith("/" + cancel) == true;

    // The first D-pad way of a shortest walk between two buttons.
    private static Vector2 FirstWay(Button from, Button to, string step)
    {
        var firstWay = new Dictionary<Button, Vector2> { [from] = Vector2.Zero };
        var queue = new Queue<Button>();
        queue.Enqueue(from);
        while (queue.Count > 0)
        {
            Button at = queue.Dequeue();
            foreach (Vector2 way in PadWays)
            {
                if (Focus.NearestToward(at, way) is Button next && !firstWay.ContainsKey(next))
                {
                    firstWay[next] = at == from ? way : firstWay[at];
                    if (next == to)
                    {
                        return firstWay[next];
                    }
                    queue.Enqueue(next);
                }
            }
        }
        throw new Xunit.Sdk.XunitException($"the D-pad cannot walk from {PathOf(from)} to '{step}'");
    }

    private static GamepadButton PadButton(Vector2 way) =>
        way.X > 0f ? GamepadButton.DPadRight : way.X < 0f ? GamepadButton.DPadLeft : way.Y > 0f ? GamepadButton.DPadUp : GamepadButton.DPadDown;

    private static Button? Find(string step)
    {
        string[] parts = step.Split('#');
        return Focus.Reachable().LastOrDefault(b => PathOf(b)!.EndsWith("/" + parts[0])
            && (parts.Length == 1 || b.GetComponent<LevelCont>()?.data.checkID.ToString(System.Globalization.CultureInfo.InvariantCulture) == parts[1]));
    }
}
