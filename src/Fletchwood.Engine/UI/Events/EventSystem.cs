namespace Fletchwood.Engine;

/// <summary>
/// The UI's frame service, run at the start of every frame (input phase): it lays the canvases out, finds what
/// the pointer is over, and delivers the pointer events: enter and exit; down to the widget pressed; a click
/// when the button comes up over the same widget it went down on; begin-drag, drag and end-drag once a press
/// moves past <see cref="DragThreshold"/> pixels, or past a smaller threshold its taker asks for (a drag
/// that another object takes cancels the click); the mouse wheel to the first object from the one under the
/// pointer upwards that takes it. It also keeps the canvases in drawing order and answers the pointer-over-UI and
/// ray-cast-all queries. The first canvas of a loop adds it to the loop.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<RaycastResult> _hits = new();
    private readonly List<Graphic> _hitGraphics = new();
    private readonly List<GameObject> _hovered = new();
    private readonly List<GameObject> _chain = new();
    private readonly PointerEventData _pointer = new();
    private readonly GameLoop _loop;
    private int _nextOrder;
    private bool _sorted = true;
    private bool _pointerKnown;

    private EventSystem(GameLoop loop)
    {
        _loop = loop;
        Focus = new FocusNavigator(this, loop);
    }

    /// <summary>The keyboard and gamepad focus over the buttons that can be pressed now.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>The event system of the running loop, or null when no canvas has made one.</summary>
    public static EventSystem? Current => GameLoop.TryCurrent?.GetSystem<EventSystem>();

    /// <summary>The event system of <paramref name="loop"/>, made and added to it if there is none yet.</summary>
    public static EventSystem For(GameLoop loop)
    {
        EventSystem? existing = loop.GetSystem<EventSystem>();
        if (existing is not null)
        {
            return existing;
        }
        var system = new EventSystem(loop);
        loop.AddSystem(system);
        return system;
    }

    public FramePhase Phase => FramePhase.Input;

    /// <summary>How far, in screen pixels, a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The canvases, in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    /// <summary>The pointer as the last frame left it.</summary>
    public PointerEventData Pointer => _pointer;

    internal void AddCanvas(Canvas canvas)
    {
        canvas.Order = _nextOrder++;
        _canvases.Add(canvas);
        _sorted = false;
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    private void SortCanvases()
    {
        bool needed = !_sorted;
        for (int i = 1; i < _canvases.Count && !needed; i++)
        {
            needed = Compare(_canvases[i - 1], _canvases[i]) > 0;
        }
        if (needed)
        {
            _canvases.Sort(Compare);
        }
        _sorted = true;
    }

    private static int Compare(Canvas a, Canvas b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Order.CompareTo(b.Order);

    /// <summary>Lays out every active canvas for the current window size.</summary>
    public void UpdateLayout()
    {
        IReadOnlyList<Canvas> canvases = Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsActiveAndEnabled)
            {
                canvases[i].UpdateLayout();
            }
        }
    }

    /// <summary>
    /// Every graphic under a screen point that catches the pointer, top-most first: later canvases before
    /// earlier ones, and within a canvas what is drawn later before what is drawn earlier. Graphics that are not
    /// ray-cast targets, in a group that lets the pointer through, or outside their mask are left out.
    /// </summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        IReadOnlyList<Canvas> canvases = Canvases;
        var collector = new HitCollector(screenPoint, _hitGraphics);
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            Canvas canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }
            _hitGraphics.Clear();
            UITree.Walk(canvas, ref collector);
            for (int i = _hitGraphics.Count - 1; i >= 0; i--)
            {
                results.Add(new RaycastResult(_hitGraphics[i], canvas, results.Count));
            }
        }
    }

    /// <summary>Whether the pointer is over a widget that catches it.</summary>
    public bool IsPointerOverGameObject()
    {
        RaycastAll(_loop.Input.PointerPosition, _hits);
        return _hits.Count > 0;
    }

    /// <summary>Whether a screen point is over a widget that catches the pointer.</summary>
    public bool IsPointerOver(Vector2 screenPoint)
    {
        RaycastAll(screenPoint, _hits);
        return _hits.Count > 0;
    }

    /// <summary>Fills <paramref name="list"/> with what every canvas draws, in drawing order.</summary>
    public void BuildDrawList(UIDrawList list)
    {
        list.Clear();
        var painter = new DrawCollector(list);
        IReadOnlyList<Canvas> canvases = Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsActiveAndEnabled)
            {
                UITree.Walk(canvases[i], ref painter);
            }
        }
    }

    /// <summary>
    /// Clicks a widget as the pointer would, wherever it is: the click goes to the first object from
    /// <paramref name="target"/> upwards that handles clicks. True if one took it (a button that is not
    /// interactable takes it and does nothing).
    /// </summary>
    public bool DeliverClick(GameObject target)
    {
        var data = new PointerEventData
        {
            Position = _loop.Input.PointerPosition,
            PressPosition = _loop.Input.PointerPosition,
            PressRaycastObject = target,
            EligibleForClick = true,
        };
        GameObject? handler = ExecuteEvents.ExecuteHierarchy(target, data, ExecuteEvents.PointerClick);
        return handler is not null;
    }

    public void Tick(float deltaTime)
    {
        UpdateLayout();
        InputState input = _loop.Input;
        Vector2 position = input.PointerPosition;
        _pointer.Delta = _pointerKnown ? position - _pointer.Position : Vector2.Zero;
        _pointer.Position = position;
        _pointerKnown = true;
        RaycastAll(position, _hits);
        _pointer.CurrentRaycast = _hits.Count > 0 ? _hits[0] : default;
        GameObject? over = _pointer.CurrentRaycast.GameObject;

        HandleEnterExit(over);
        if (input.GetButtonDown(0))
        {
            Press(over);
        }
        if (input.GetButton(0) || input.GetButtonUp(0))
        {
            Drag();
        }
        if (input.GetButtonUp(0))
        {
            Release(over);
        }
        if (input.ScrollDelta != 0f)
        {
            // The wheel goes to the scroll view under the pointer (through whatever it lies over inside it).
            _pointer.ScrollDelta = input.ScrollDelta;
            ExecuteEvents.ExecuteHierarchy(over, _pointer, ExecuteEvents.Scroll);
            _pointer.ScrollDelta = 0f;
        }
    }

    private void Press(GameObject? over)
    {
        PointerEventData p = _pointer;
        p.Reset();
        p.EligibleForClick = true;
        p.Dragging = false;
        p.Delta = Vector2.Zero;
        p.PressPosition = p.Position;
        p.PressRaycastObject = over;
        GameObject? pressed = ExecuteEvents.ExecuteHierarchy(over, p, ExecuteEvents.PointerDown)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        p.PointerPress = pressed;
        p.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over)
            ?? ExecuteEvents.GetEventHandler<IBeginDragHandler>(over);
        p.DragThreshold = DragThreshold;
        ExecuteEvents.Execute(p.PointerDrag, p, ExecuteEvents.InitializePotentialDrag);
    }

    private void Drag()
    {
        PointerEventData p = _pointer;
        if (!Alive(p.PointerDrag))
        {
            p.PointerDrag = null;
            return;
        }
        float moved = Vector2.Distance(p.Position, p.PressPosition);
        if (!p.Dragging && moved > 0f && moved >= p.DragThreshold)
        {
            ExecuteEvents.Execute(p.PointerDrag, p, ExecuteEvents.BeginDrag);
            p.Dragging = true;
        }
        if (!p.Dragging)
        {
            return;
        }
        if (p.PointerPress is not null && p.PointerPress != p.PointerDrag)
        {
            // The drag takes the press over: the pressed widget is released without a click.
            ExecuteEvents.Execute(p.PointerPress, p, ExecuteEvents.PointerUp);
            p.PointerPress = null;
            p.EligibleForClick = false;
        }
        ExecuteEvents.Execute(p.PointerDrag, p, ExecuteEvents.Drag);
    }

    private void Release(GameObject? over)
    {
        PointerEventData p = _pointer;
        GameObject? pressed = Alive(p.PointerPress) ? p.PointerPress : null;
        if (pressed is not null)
        {
            ExecuteEvents.Execute(pressed, p, ExecuteEvents.PointerUp);
        }
        GameObject? clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (pressed is not null && pressed == clickHandler && p.EligibleForClick)
        {
            ExecuteEvents.Execute(pressed, p, ExecuteEvents.PointerClick);
        }
        if (p.Dragging && Alive(p.PointerDrag))
        {
            ExecuteEvents.Execute(p.PointerDrag, p, ExecuteEvents.EndDrag);
        }
        p.PointerPress = null;
        p.PointerDrag = null;
        p.Dragging = false;
        p.EligibleForClick = false;
    }

    // Exit goes to the objects the pointer left (the old one and its parents that do not hold the new one),
    // enter to those it came onto, so a parent does not flicker when the pointer moves between its children.
    private void HandleEnterExit(GameObject? over)
    {
        _chain.Clear();
        for (Transform? t = over?.Transform; t is not null; t = t.Parent)
        {
            _chain.Add(t.GameObject);
        }
        for (int i = _hovered.Count - 1; i >= 0; i--)
        {
            GameObject old = _hovered[i];
            if (!_chain.Contains(old))
            {
                _hovered.RemoveAt(i);
                if (Alive(old))
                {
                    ExecuteEvents.Execute(old, _pointer, ExecuteEvents.PointerExit);
                }
            }
        }
        for (int i = _chain.Count - 1; i >= 0; i--)
        {
            GameObject go = _chain[i];
            if (!_hovered.Contains(go))
            {
                _hovered.Add(go);
                ExecuteEvents.Execute(go, _pointer, ExecuteEvents.PointerEnter);
            }
        }
        _pointer.PointerEnter = over;
    }

    private static bool Alive(GameObject? go) => go is not null && go && go.ActiveInHierarchy;

    private readonly struct HitCollector : IUIVisitor
    {
        private readonly Vector2 _point;
        private readonly List<Graphic> _hits;

        public HitCollector(Vector2 point, List<Graphic> hits)
        {
            _point = point;
            _hits = hits;
        }

        public void Visit(GameObject go, in UINodeState state)
        {
            if (!state.BlocksRaycasts || (state.Clip is { } clip && !clip.Contains(_point)))
            {
                return;
            }
            IReadOnlyList<Component> components = go.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { RaycastTarget: true, Enabled: true } graphic && graphic.RectTransform.ContainsWorldPoint(_point))
                {
                    _hits.Add(graphic);
                }
            }
        }
    }

    private readonly struct DrawCollector : IUIVisitor
    {
        private readonly UIDrawList _list;

        public DrawCollector(UIDrawList list) => _list = list;

        public void Visit(GameObject go, in UINodeState state)
        {
            if (state.Alpha <= 0f)
            {
                return;
            }
            IReadOnlyList<Component> components = go.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { Enabled: true } graphic)
                {
                    _list.SetState(graphic.Transform.LocalToWorldMatrix, state.Alpha, state.Clip, state.Grey);
                    graphic.Populate(_list);
                }
            }
        }
    }
}
