namespace Fletchwood.Engine;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (horizontally by default),
/// with optional inertia after the drag and an elastic or clamped stop at the ends. The normalised position
/// reads and sets where the content stands (0 = its left or bottom end in view, 1 = its right or top end).
/// <see cref="BeginDrag"/> and <see cref="EndDrag"/> tell listeners when a drag starts and ends; components on
/// the same object that handle those pointer events are told too. The mouse wheel glides the content along
/// (vertically when it scrolls both ways), and <see cref="Reveal"/> glides a child of the content into view (the
/// keyboard's focus uses it). An <see cref="IScrollSnap"/> beside it takes the wheel and the reveals instead. The
/// viewport clips its children when it carries a <see cref="RectMask"/>; the content is expected to be a child of
/// the viewport.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    // How fast a glide closes on its end: what is left shrinks e-fold every 1/18 s, all but gone in a fifth of a second.
    private const float GlideRate = 18f;

    // A glide this close to its end, in the viewport's units, ends there.
    private const float GlideDone = 0.5f;

    private Vector2 _glide;
    private WheelNotches _wheelNotches;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private Vector2 _lastNotified;
    private Vector2 _velocity;
    private Rect _viewBounds;
    private Rect _contentBounds;
    private RectTransform? _content;

    /// <summary>What scrolls; a new content starts still, with no glide of the old one carried over.</summary>
    public RectTransform? Content
    {
        get => _content;
        set
        {
            if (value != _content)
            {
                _content = value;
                StopMovement();
            }
        }
    }

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; }

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds an elastic pull takes to spring back, roughly.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>The content glides on after a drag, slowing down.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>How far one notch of the mouse wheel moves the content, in the viewport's units.</summary>
    public float ScrollSensitivity { get; set; } = 160f;

    /// <summary>Content speed in the viewport's units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>A drag is under way.</summary>
    public bool Dragging { get; private set; }

    /// <summary>Told when a drag starts.</summary>
    public UIEvent<PointerEventData> BeginDrag { get; } = new();

    /// <summary>Told when a drag ends.</summary>
    public UIEvent<PointerEventData> EndDrag { get; } = new();

    /// <summary>Told with the normalised position whenever the content moves.</summary>
    public UIEvent<Vector2> ValueChanged { get; } = new();

    private RectTransform ViewRect => Viewport ?? RectTransform.Of(GameObject);

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    /// <summary>Stops any glide.</summary>
    public void StopMovement()
    {
        _velocity = Vector2.Zero;
        _glide = Vector2.Zero;
    }

    /// <summary>
    /// Glides the content until <paramref name="target"/> (a widget inside it), with <paramref name="margin"/> round
    /// it in the viewport's units, stands whole in the viewport, moving no further than that and never past the
    /// content's ends; beside an <see cref="IScrollSnap"/>, rests instead at the stop nearest to where the target
    /// would stand in the middle.
    /// </summary>
    public void Reveal(RectTransform target, float margin = 0f)
    {
        if (Content is null)
        {
            return;
        }
        UpdateBounds();
        Rect bounds = BoundsInView(target);
        var wanted = new Rect(bounds.X - margin, bounds.Y - margin, bounds.Width + 2f * margin, bounds.Height + 2f * margin);
        if (GetComponent<IScrollSnap>() is { } snap)
        {
            snap.SnapNear(NormalizedAfter(_viewBounds.Center - wanted.Center));
            return;
        }
        var shift = new Vector2(
            Horizontal ? ShiftInto(wanted.X, wanted.XMax, _viewBounds.X, _viewBounds.XMax, alignMax: false) : 0f,
            Vertical ? ShiftInto(wanted.Y, wanted.YMax, _viewBounds.Y, _viewBounds.YMax, alignMax: true) : 0f);
        StopMovement();
        _glide = shift + CalculateOffset(shift);
    }

    /// <summary>The innermost scroll view whose content holds <paramref name="widget"/>, or null.</summary>
    public static ScrollRect? Holding(Transform widget)
    {
        for (Transform? t = widget.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true, Content: { } content } scroll && widget.IsChildOf(content.Transform))
            {
                return scroll;
            }
        }
        return null;
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null || eventData.ScrollDelta == 0f || Dragging)
        {
            return;
        }
        // The wheel turned up goes back toward the start (the left, or the top).
        if (GetComponent<IScrollSnap>() is { } snap)
        {
            int notches = _wheelNotches.Take(eventData.ScrollDelta);
            if (notches != 0)
            {
                snap.StepStops(-notches);
            }
            return;
        }
        UpdateBounds();
        float distance = eventData.ScrollDelta * ScrollSensitivity;
        Vector2 shift = Vertical ? new Vector2(0f, -distance) : new Vector2(distance, 0f);
        _velocity = Vector2.Zero;
        _glide += shift;
        _glide += CalculateOffset(_glide);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Measured from where the press began, so that the content keeps up with the pointer from the first pixel.
        if (eventData.Button != 0 || Content is null || ViewRect.WorldToLocal(eventData.PressPosition) is not Vector2 local)
        {
            return;
        }
        UpdateBounds();
        _pointerStart = local;
        _contentStart = Content.AnchoredPosition;
        StopMovement();
        Dragging = true;
        BeginDrag.Invoke(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!Dragging || Content is null || ViewRect.WorldToLocal(eventData.Position) is not Vector2 local)
        {
            return;
        }
        UpdateBounds();
        Vector2 position = _contentStart + ToContentUnits(local - _pointerStart);
        Vector2 offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            if (offset.X != 0f)
            {
                position.X -= RubberDelta(offset.X, _viewBounds.Width);
            }
            if (offset.Y != 0f)
            {
                position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
            }
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!Dragging)
        {
            return;
        }
        Dragging = false;
        EndDrag.Invoke(eventData);
    }

    protected internal override void LateUpdate()
    {
        if (Content is null)
        {
            return;
        }
        float dt = Time.UnscaledDeltaTime;
        UpdateBounds();
        if (_glide != Vector2.Zero && !Dragging)
        {
            Glide(dt);
            return;
        }
        Vector2 offset = CalculateOffset(Vector2.Zero);
        if (!Dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero) && dt > 0f)
        {
            Vector2 position = Content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float o = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? _velocity.X : _velocity.Y;
                float p = axis == 0 ? position.X : position.Y;
                if (MovementType == ScrollMovement.Elastic && o != 0f)
                {
                    p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
                position = axis == 0 ? position with { X = p } : position with { Y = p };
                _velocity = axis == 0 ? _velocity with { X = v } : _velocity with { Y = v };
            }
            if (MovementType == ScrollMovement.Clamped)
            {
                position += CalculateOffset(position - Content.AnchoredPosition);
            }
            SetContentPosition(position);
        }
        if (Dragging && Inertia && dt > 0f)
        {
            Vector2 newVelocity = (Content.AnchoredPosition - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, newVelocity, MathF.Min(1f, dt * 10f));
        }
        _previousPosition = Content.AnchoredPosition;
        Notify();
    }

    // One frame of a glide (the wheel's, a reveal's): most of what is left, then the rest once it is near.
    private void Glide(float dt)
    {
        Vector2 step = _glide * (1f - MathF.Exp(-GlideRate * dt));
        if (_glide.Length() - step.Length() <= GlideDone)
        {
            step = _glide;
        }
        _glide -= step;
        Content!.AnchoredPosition += ToContentUnits(step);
        UpdateBounds();
        _previousPosition = Content.AnchoredPosition;
        Notify();
    }

    private void Notify()
    {
        Vector2 position = Content!.AnchoredPosition;
        if (position != _lastNotified)
        {
            _lastNotified = position;
            ValueChanged.Invoke(NormalizedPosition);
        }
    }

    private void SetContentPosition(Vector2 position)
    {
        Vector2 current = Content!.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = current.X;
        }
        if (!Vertical)
        {
            position.Y = current.Y;
        }
        if (position != current)
        {
            Content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    private float GetNormalized(int axis)
    {
        UpdateBounds();
        float contentMin = axis == 0 ? _contentBounds.X : _contentBounds.Y;
        float contentSize = axis == 0 ? _contentBounds.Width : _contentBounds.Height;
        float viewMin = axis == 0 ? _viewBounds.X : _viewBounds.Y;
        float viewSize = axis == 0 ? _viewBounds.Width : _viewBounds.Height;
        if (contentSize <= viewSize + 1e-4f)
        {
            return viewMin > contentMin + 1e-4f ? 1f : 0f;
        }
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null)
        {
            return;
        }
        UpdateBounds();
        float contentMin = axis == 0 ? _contentBounds.X : _contentBounds.Y;
        float contentSize = axis == 0 ? _contentBounds.Width : _contentBounds.Height;
        float viewMin = axis == 0 ? _viewBounds.X : _viewBounds.Y;
        float viewSize = axis == 0 ? _viewBounds.Width : _viewBounds.Height;
        float wantedMin = viewMin - value * (contentSize - viewSize);
        float delta = wantedMin - contentMin;
        if (MathF.Abs(delta) < 1e-4f)
        {
            return;
        }
        Vector2 shift = ToContentUnits(axis == 0 ? new Vector2(delta, 0f) : new Vector2(0f, delta));
        Content.AnchoredPosition += shift;
        UpdateBounds();
    }

    // The content's bounds in the viewport's units, grown to the viewport's size around the content's pivot
    // when smaller, so that short content rests at its pivot's side.
    private void UpdateBounds()
    {
        RectTransform view = ViewRect;
        _viewBounds = view.Rect;
        if (Content is null)
        {
            _contentBounds = default;
            return;
        }
        Span<Vector2> corners = stackalloc Vector2[4];
        Content.GetWorldCorners(corners);
        for (int i = 0; i < 4; i++)
        {
            corners[i] = view.WorldToLocal(corners[i]) ?? corners[i];
        }
        Rect bounds = Rect.Bounds(corners);
        Vector2 size = bounds.Size, min = bounds.Min;
        Vector2 grow = Vector2.Max(_viewBounds.Size - size, Vector2.Zero);
        min -= grow * Content.Pivot;
        size += grow;
        _contentBounds = new Rect(min.X, min.Y, size.X, size.Y);
    }

    // A widget's bounds in the viewport's units.
    private Rect BoundsInView(RectTransform widget)
    {
        RectTransform view = ViewRect;
        Span<Vector2> corners = stackalloc Vector2[4];
        widget.GetWorldCorners(corners);
        for (int i = 0; i < 4; i++)
        {
            corners[i] = view.WorldToLocal(corners[i]) ?? corners[i];
        }
        return Rect.Bounds(corners);
    }

    // The normalised position the content would stand at once moved by shift (in the viewport's units).
    private Vector2 NormalizedAfter(Vector2 shift)
    {
        Vector2 result = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float contentMin = (axis == 0 ? _contentBounds.X + shift.X : _contentBounds.Y + shift.Y);
            float room = axis == 0 ? _contentBounds.Width - _viewBounds.Width : _contentBounds.Height - _viewBounds.Height;
            float viewMin = axis == 0 ? _viewBounds.X : _viewBounds.Y;
            float value = room > 1e-4f ? (viewMin - contentMin) / room : 0f;
            result = axis == 0 ? result with { X = value } : result with { Y = value };
        }
        return result;
    }

    // How far to move a span [min, max] so that it lies inside [viewMin, viewMax]; one too long to fit is lined up
    // with the view's start (its min, or its max where the start is the top).
    private static float ShiftInto(float min, float max, float viewMin, float viewMax, bool alignMax)
    {
        if (max - min >= viewMax - viewMin)
        {
            return alignMax ? viewMax - max : viewMin - min;
        }
        return min < viewMin ? viewMin - min : max > viewMax ? viewMax - max : 0f;
    }

    // How far the content must move (in the viewport's units) to stay inside, if moved by delta first.
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == ScrollMovement.Unrestricted)
        {
            return Vector2.Zero;
        }
        Vector2 offset = Vector2.Zero;
        Vector2 min = _contentBounds.Min + delta, max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            offset.X = min.X > _viewBounds.X ? _viewBounds.X - min.X : max.X < _viewBounds.XMax ? _viewBounds.XMax - max.X : 0f;
        }
        if (Vertical)
        {
            offset.Y = min.Y > _viewBounds.Y ? _viewBounds.Y - min.Y : max.Y < _viewBounds.YMax ? _viewBounds.YMax - max.Y : 0f;
        }
        return offset;
    }

    // A movement in the viewport's units as a change of the content's anchored position.
    private Vector2 ToContentUnits(Vector2 viewDelta)
    {
        Transform? parent = Content?.Transform.Parent;
        if (parent is null)
        {
            return viewDelta;
        }
        Matrix4x4 viewToWorld = ViewRect.Transform.LocalToWorldMatrix;
        Vector3 world = Vector3.TransformNormal(new Vector3(viewDelta, 0f), viewToWorld);
        if (!Matrix4x4.Invert(parent.LocalToWorldMatrix, out Matrix4x4 worldToParent))
        {
            return viewDelta;
        }
        Vector3 local = Vector3.TransformNormal(world, worldToParent);
        return new Vector2(local.X, local.Y);
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    // A critically damped spring towards target (the usual game-engine smooth damp).
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = (result - target) / dt;
        }
        return result;
    }
}
