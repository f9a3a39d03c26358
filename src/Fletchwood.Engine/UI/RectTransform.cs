namespace Fletchwood.Engine;

/// <summary>
/// The rectangle of a UI object, laid out in its parent's rectangle. The anchors (normalised points of the
/// parent's rectangle, min and max) give the reference the object is placed from and how it stretches with
/// its parent; the pivot (normalised point of its own rectangle) is the point that is placed and around which
/// it scales and turns. <see cref="AnchoredPosition"/> is the pivot's offset from the anchor reference point
/// and <see cref="SizeDelta"/> what the size adds to the anchors' span.
/// <para>
/// Position, rotation and scale live in the object's <see cref="Transform"/>: its local position is the
/// pivot relative to the parent's pivot in the parent's units, so transform tweens and local positions work on
/// UI objects as on any other. Under a <see cref="Canvas"/> the world space is the screen: pixels, origin at the
/// bottom left, y up. When the parent's rectangle changes (a resized window, new anchors), the local position
/// follows so that the anchored position stays.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f);

    // What the transform's local position was last reconciled against.
    private bool _placed;
    private Vector2 _appliedOffset;
    private RectTransform? _appliedParent;
    private Vector2 _appliedLocal;

    /// <summary>Makes a UI object with a rectangle under <paramref name="parent"/> (keeping its local pose).</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.Transform.SetParent(parent, worldPositionStays: false);
        }
        return go.AddComponent<RectTransform>();
    }

    /// <summary>The rectangle of this object, or a new one if it has none yet.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            Reconcile();
            _anchorMin = value;
            Reconcile();
        }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            Reconcile();
            _anchorMax = value;
            Reconcile();
        }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            Reconcile();
            _pivot = value;
            Reconcile();
        }
    }

    /// <summary>The size minus the span of the anchors in the parent (the plain size when both anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            Reconcile();
            _sizeDelta = value;
            Reconcile();
        }
    }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Reconcile();
            return LocalXY - _appliedOffset;
        }
        set
        {
            Reconcile();
            SetLocalXY(value + _appliedOffset);
        }
    }

    /// <summary>Offset of the lower left corner from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            Vector2 offsetMax = OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>Offset of the upper right corner from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            Vector2 offsetMin = OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The size in local units.</summary>
    public Vector2 Size => ParentSize() * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>The rectangle of the parent object, when it has one.</summary>
    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>Sets the size along one axis (0 = x, 1 = y), whatever the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        Vector2 parentSize = ParentSize();
        Vector2 delta = _sizeDelta;
        if (axis == 0)
        {
            delta.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        }
        else
        {
            delta.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        }
        SizeDelta = delta;
    }

    /// <summary>Sets both anchors to one point.</summary>
    public void SetAnchor(Vector2 anchor) => SetAnchors(anchor, anchor);

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        Reconcile();
        _anchorMin = min;
        _anchorMax = max;
        Reconcile();
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(inset), new Vector2(-inset));
    }

    /// <summary>Anchors and pivots at one normalised point of the parent and places a rectangle of <paramref name="size"/> at <paramref name="position"/> from it.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        SetAnchor(anchor);
        Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = position;
        return this;
    }

    /// <summary>The four corners in world space (screen pixels under a canvas): lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }
        Reconcile();
        Rect r = Rect;
        Matrix4x4 m = Transform.LocalToWorldMatrix;
        corners[0] = ToWorld(m, r.X, r.Y);
        corners[1] = ToWorld(m, r.X, r.YMax);
        corners[2] = ToWorld(m, r.XMax, r.YMax);
        corners[3] = ToWorld(m, r.XMax, r.Y);
    }

    /// <summary>The axis-aligned bounds of the rectangle in world space (screen pixels under a canvas).</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetWorldCorners(corners);
            return Rect.Bounds(corners);
        }
    }

    /// <summary>The world point (screen pixels under a canvas) of the rectangle's centre.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            Reconcile();
            Vector2 c = Rect.Center;
            return ToWorld(Transform.LocalToWorldMatrix, c.X, c.Y);
        }
    }

    /// <summary>Whether a world point (screen pixels under a canvas) falls inside the rectangle, turned and scaled as it is.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        return WorldToLocal(point) is Vector2 local && Rect.Contains(local);
    }

    /// <summary>A world point in this rectangle's local units (relative to the pivot); null when the rectangle is squashed flat.</summary>
    public Vector2? WorldToLocal(Vector2 point)
    {
        Reconcile();
        if (!Matrix4x4.Invert(Transform.LocalToWorldMatrix, out Matrix4x4 inverse))
        {
            return null;
        }
        Vector3 local = Vector3.Transform(new Vector3(point, 0f), inverse);
        return new Vector2(local.X, local.Y);
    }

    private static Vector2 ToWorld(Matrix4x4 m, float x, float y)
    {
        Vector3 p = Vector3.Transform(new Vector3(x, y, 0f), m);
        return new Vector2(p.X, p.Y);
    }

    private void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        Vector2 size = offsetMax - offsetMin;
        _sizeDelta = size;
        AnchoredPosition = offsetMin + size * _pivot;
    }

    private Vector2 LocalXY => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);

    private void SetLocalXY(Vector2 xy)
    {
        Transform.LocalPosition = new Vector3(xy, Transform.LocalPosition.Z);
        _appliedLocal = xy;
    }

    private Vector2 ParentSize() => ParentRect?.Size ?? Vector2.Zero;

    /// <summary>
    /// Brings the local position up to date with the parent's rectangle: when the anchor reference point moved
    /// (the parent resized, new anchors or pivot), the local position moves with it. After a re-parent that kept
    /// the world pose (the local position changed with it), the new local position is taken as it is.
    /// </summary>
    internal void Reconcile()
    {
        RectTransform? parent = ParentRect;
        parent?.Reconcile();
        Vector2 offset = AnchorOffset(parent);
        Vector2 local = LocalXY;
        if (!_placed)
        {
            _placed = true;
        }
        else if (parent != _appliedParent && local != _appliedLocal)
        {
            // The transform kept its world pose through the re-parent: keep that place.
        }
        else if (offset != _appliedOffset)
        {
            local += offset - _appliedOffset;
            Transform.LocalPosition = new Vector3(local, Transform.LocalPosition.Z);
        }
        _appliedOffset = offset;
        _appliedParent = parent;
        _appliedLocal = local;
    }

    // The anchor reference point relative to the parent's pivot, in the parent's units.
    private Vector2 AnchorOffset(RectTransform? parent)
    {
        if (parent is null)
        {
            return Vector2.Zero;
        }
        Rect parentRect = parent.Rect;
        Vector2 reference = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return parentRect.PointAt(reference);
    }

    protected internal override void Awake() => Reconcile();
}
