namespace Fletchwood.Engine;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (horizontally by default),
/// with optional inertia after the drag and an elastic or clamped stop at the ends. The normalised position
/// reads and sets where the content stands (0 = its left or bottom end in view, 1 = its right or top end).
/// <see cref="BeginDrag"/> and <see cref="EndDrag"/> tell listeners when a drag starts and ends; components on
/// the same object that handle those pointer events are told too. The viewport clips its children when it
/// carries a <see cref="RectMask"/>; the content is expected to be a child of the viewport.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private Vector2 _lastNotified;
    private Vector2 _velocity;
    private Rect _viewBounds;
    private Rect _contentBounds;

    public RectTransform? Content { get; set; }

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
    public void StopMovement() => _velocity = Vector2.Zero;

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
        _velocity = Vector2.Zero;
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
