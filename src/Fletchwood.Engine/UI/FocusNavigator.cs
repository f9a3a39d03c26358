namespace Fletchwood.Engine;

/// <summary>
/// Keyboard and gamepad focus over the buttons the pointer could press now: a button counts when a click at its
/// centre would reach it (so buttons under a pop-up's dimmer, behind a mask or off the screen do not), and so does
/// one scrolled out of sight in a scroll view that could itself be clicked, which is scrolled into view when it
/// takes the focus. It keeps the focused button, moves it in reading order (Tab) or to the nearest button in a
/// direction (arrows, D-pad), presses it as a click would, and finds the top-most reachable button flagged
/// <see cref="Button.IsCancel"/>, which the back key presses.
/// </summary>
public sealed class FocusNavigator
{
    // Buttons whose centres lie within this many pixels of height read as one row.
    private const float RowTolerance = 24f;

    // How much a step sideways counts against a candidate, against a step along the direction asked for.
    private const float SidewaysWeight = 2f;

    private readonly EventSystem _events;
    private readonly GameLoop _loop;
    private readonly List<(Button Button, Rect? Clip)> _walked = new();
    private readonly List<Button> _reachable = new();
    private readonly List<RaycastResult> _hits = new();
    private readonly Dictionary<ScrollRect, bool> _clickableViews = new();
    private Button? _focused;

    internal FocusNavigator(EventSystem events, GameLoop loop)
    {
        _events = events;
        _loop = loop;
    }

    /// <summary>Room kept round a button that a scroll view brings into sight for the focus (the ring's), in canvas units.</summary>
    public float RevealMargin { get; set; }

    /// <summary>The focused button, or null; cleared when it can no longer be pressed.</summary>
    public Button? Focused
    {
        get => _focused;
        private set
        {
            if (value == _focused)
            {
                return;
            }
            _focused = value;
            // A button in a scroll view is brought whole into sight as it takes the focus.
            if (value is not null && ScrollRect.Holding(value.Transform) is { } scroll)
            {
                scroll.Reveal(RectOf(value), RevealMargin);
            }
        }
    }

    /// <summary>Focuses a button (or nothing).</summary>
    public void Focus(Button? button) => Focused = button;

    /// <summary>The buttons that can be pressed now, in drawing order (the top-most last).</summary>
    public IReadOnlyList<Button> Reachable()
    {
        _walked.Clear();
        _reachable.Clear();
        _clickableViews.Clear();
        var collector = new ButtonCollector(_walked);
        IReadOnlyList<Canvas> canvases = _events.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsActiveAndEnabled)
            {
                UITree.Walk(canvases[i], ref collector);
            }
        }
        foreach ((Button button, Rect? clip) in _walked)
        {
            bool pressable = PressPoint(button, clip) is Vector2 point && Reaches(point, button) is not null;
            if (pressable || ScrolledAway(button))
            {
                _reachable.Add(button);
            }
        }
        return _reachable;
    }

    // A button that a scroll view holds out of sight, and that view could be clicked where it shows: scrolling
    // brings the button where a click reaches it.
    private bool ScrolledAway(Button button)
    {
        if (ScrollRect.Holding(button.Transform) is not { } scroll)
        {
            return false;
        }
        if (!_clickableViews.TryGetValue(scroll, out bool clickable))
        {
            clickable = _clickableViews[scroll] = Clickable(scroll);
        }
        return clickable;
    }

    // Whether a click in the middle of what the scroll view shows on the screen lands in it.
    private bool Clickable(ScrollRect scroll)
    {
        RectTransform view = scroll.Viewport ?? RectTransform.Of(scroll.GameObject);
        Rect shown = view.WorldRect.Intersect(new Rect(0f, 0f, _loop.ScreenWidth, _loop.ScreenHeight));
        if (shown.Width <= 0f || shown.Height <= 0f)
        {
            return false;
        }
        _events.RaycastAll(shown.Center, _hits);
        return _hits.Count > 0 && _hits[0].GameObject is { } top && top.Transform.IsChildOf(scroll.Transform);
    }

    /// <summary>Drops the focus when its button can no longer be pressed; true while a focus remains.</summary>
    public bool Validate()
    {
        if (Focused is { } button && !Reachable().Contains(button))
        {
            Focused = null;
        }
        return Focused is not null;
    }

    /// <summary>Moves the focus to the next button in reading order (or the one before), wrapping round.</summary>
    public Button? Next(bool backwards = false)
    {
        List<Button> order = ReadingOrder();
        if (order.Count == 0)
        {
            return Focused = null;
        }
        int at = Focused is null ? -1 : order.IndexOf(Focused);
        int next = at < 0 ? (backwards ? order.Count - 1 : 0) : (at + (backwards ? order.Count - 1 : 1)) % order.Count;
        return Focused = order[next];
    }

    /// <summary>
    /// Moves the focus to the nearest button in <paramref name="direction"/> (screen axes, y up). With nothing focused
    /// it focuses the first button in reading order. Returns false, leaving the focus, when no button lies that way.
    /// </summary>
    public bool Move(Vector2 direction)
    {
        if (Focused is null || !Reachable().Contains(Focused))
        {
            Focused = null;
            return Next() is not null;
        }
        if (NearestToward(Focused, direction) is not Button next)
        {
            return false;
        }
        Focused = next;
        return true;
    }

    /// <summary>
    /// The reachable button that a move from <paramref name="from"/> in <paramref name="direction"/> would focus: the
    /// nearest one that way, a step sideways counting double; null when none lies that way. Nothing moves.
    /// </summary>
    public Button? NearestToward(Button from, Vector2 direction)
    {
        IReadOnlyList<Button> reachable = Reachable();
        Vector2 start = RectOf(from).WorldCenter;
        Vector2 dir = Vector2.Normalize(direction);
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (Button candidate in reachable)
        {
            if (candidate == from)
            {
                continue;
            }
            Vector2 offset = RectOf(candidate).WorldCenter - start;
            float along = Vector2.Dot(offset, dir);
            if (along <= 1f)
            {
                continue;
            }
            float sideways = MathF.Abs(offset.X * dir.Y - offset.Y * dir.X);
            float score = along + SidewaysWeight * sideways;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        return best;
    }

    /// <summary>Presses the focused button as a click at its centre would; false when nothing is focused or it cannot be pressed.</summary>
    public bool Submit() => Focused is { } button && Press(button);

    /// <summary>The top-most button flagged as its screen's cancel that can be pressed now, or null.</summary>
    public Button? TopCancel()
    {
        IReadOnlyList<Button> reachable = Reachable();
        for (int i = reachable.Count - 1; i >= 0; i--)
        {
            if (reachable[i].IsCancel)
            {
                return reachable[i];
            }
        }
        return null;
    }

    /// <summary>Presses a reachable button as a click at its centre would; false when it cannot be reached.</summary>
    public bool Press(Button button)
    {
        if (PressPoint(button, ClipOf(button)) is not Vector2 point || Reaches(point, button) is not GameObject handler)
        {
            return false;
        }
        var data = new PointerEventData
        {
            Position = point,
            PressPosition = point,
            PressRaycastObject = button.GameObject,
            EligibleForClick = true,
        };
        return ExecuteEvents.Execute(handler, data, ExecuteEvents.PointerClick);
    }

    private List<Button> ReadingOrder()
    {
        var order = new List<Button>(Reachable());
        order.Sort(static (a, b) =>
        {
            Vector2 pa = RectOf(a).WorldCenter, pb = RectOf(b).WorldCenter;
            // Top to bottom (y is up), then left to right within a row.
            return MathF.Abs(pa.Y - pb.Y) > RowTolerance ? pb.Y.CompareTo(pa.Y) : pa.X.CompareTo(pb.X);
        });
        return order;
    }

    private Rect? ClipOf(Button button)
    {
        Reachable();
        foreach ((Button walked, Rect? clip) in _walked)
        {
            if (walked == button)
            {
                return clip;
            }
        }
        return null;
    }

    // Where a click would press the button: its centre, or the centre of what its mask leaves of it; null when
    // nothing of it is on the screen.
    private Vector2? PressPoint(Button button, Rect? clip)
    {
        Rect area = RectOf(button).WorldRect;
        var screen = new Rect(0f, 0f, _loop.ScreenWidth, _loop.ScreenHeight);
        if (clip is { } c)
        {
            area = area.Intersect(c);
        }
        area = area.Intersect(screen);
        return area.Width > 0f && area.Height > 0f ? area.Center : null;
    }

    // The object a click at the point is delivered to when it would reach the button (the button, or a widget
    // that passes the click on to it); null otherwise.
    private GameObject? Reaches(Vector2 point, Button button)
    {
        _events.RaycastAll(point, _hits);
        if (_hits.Count == 0)
        {
            return null;
        }
        GameObject? handler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(_hits[0].GameObject);
        if (handler == button.GameObject)
        {
            return handler;
        }
        return handler?.GetComponent<IClickForwarder>() is { } forwarder && forwarder.ForwardsTo(button.GameObject) ? handler : null;
    }

    private static RectTransform RectOf(Button button) => RectTransform.Of(button.GameObject);

    private readonly struct ButtonCollector : IUIVisitor
    {
        private readonly List<(Button, Rect?)> _buttons;

        public ButtonCollector(List<(Button, Rect?)> buttons) => _buttons = buttons;

        public void Visit(GameObject go, in UINodeState state)
        {
            if (!state.BlocksRaycasts || state.Alpha <= 0f)
            {
                return;
            }
            if (go.GetComponent<Button>() is { Enabled: true } button && button.IsInteractable())
            {
                _buttons.Add((button, state.Clip));
            }
        }
    }
}
