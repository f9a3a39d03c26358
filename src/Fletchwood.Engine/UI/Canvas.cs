namespace Fletchwood.Engine;

/// <summary>
/// The root of a UI: lays out a reference-resolution space (1920×1080 by default) scaled to the window, so
/// that widgets keep their look at any window size. Put it on a root object; everything below it with a
/// <see cref="RectTransform"/> is laid out in it and drawn in hierarchy order (parents before children, siblings
/// in order). Canvases draw in ascending <see cref="SortOrder"/> (ties in the order they were made), and the
/// pointer meets them the other way round.
/// <para>
/// By default (<see cref="CanvasScaleMode.Expand"/>) the scale is the smaller of the window's width and height
/// ratios to the reference resolution, so that a layout made for 1920×1080 always fits and a window of another
/// shape only adds room; <see cref="CanvasScaleMode.MatchWidthOrHeight"/> blends the two ratios instead. The
/// canvas space measures the window divided by that scale; its world space is the screen in pixels.
/// </para>
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.Expand;

    /// <summary>With <see cref="CanvasScaleMode.MatchWidthOrHeight"/>: 0 scales with the window's width, 1 with its height; values between blend the two.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Canvases with a higher order draw later (on top) and see the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Canvas units to screen pixels, as of the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Size of the canvas space in canvas units, as of the last layout.</summary>
    public Vector2 Size { get; private set; }

    public RectTransform RectTransform { get; private set; } = null!;

    internal int Order { get; set; }

    /// <summary>The scale a window of <paramref name="width"/>×<paramref name="height"/> pixels gives.</summary>
    public float ScaleFor(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return 1f;
        }
        if (ScaleMode == CanvasScaleMode.Expand)
        {
            return MathF.Min(width / ReferenceResolution.X, height / ReferenceResolution.Y);
        }
        float logWidth = MathF.Log2(width / ReferenceResolution.X);
        float logHeight = MathF.Log2(height / ReferenceResolution.Y);
        return MathF.Pow(2f, Mathf.Lerp(logWidth, logHeight, Mathf.Clamp01(MatchWidthOrHeight)));
    }

    /// <summary>Screen pixels to canvas units, with the canvas centre at the window's centre.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => (screen - Center) / ScaleFactor;

    private Vector2 Center => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);

    /// <summary>
    /// Fits the canvas to the window and lays out everything below it: layout groups first (parents before
    /// children), then every rectangle follows its anchors. The event system runs this before it reads the
    /// pointer, and the painter before it draws.
    /// </summary>
    public void UpdateLayout()
    {
        int width = Screen.Width;
        int height = Screen.Height;
        ScaleFactor = ScaleFor(width, height);
        Size = new Vector2(width, height) / ScaleFactor;
        RectTransform.SetAnchors(Vector2.Zero, Vector2.Zero);
        RectTransform.Pivot = new Vector2(0.5f);
        RectTransform.SizeDelta = Size;
        if (Transform.Parent is null)
        {
            Transform.LocalPosition = new Vector3(width / 2f, height / 2f, 0f);
            Transform.LocalRotation = Quaternion.Identity;
            Transform.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1f);
        }
        LayoutTree(Transform);
    }

    private static void LayoutTree(Transform node)
    {
        if (!node.GameObject.ActiveSelf)
        {
            return;
        }
        node.GameObject.GetComponent<RectTransform>()?.Reconcile();
        IReadOnlyList<Component> components = node.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutGroup group && components[i].Enabled)
            {
                group.SetLayout();
            }
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            LayoutTree(node.GetChild(i));
        }
    }

    protected internal override void Awake()
    {
        RectTransform = RectTransform.Of(GameObject);
        EventSystem.For(GameLoop.Current).AddCanvas(this);
        UpdateLayout();
    }

    protected internal override void OnDestroy() => EventSystem.For(GameLoop.Current).RemoveCanvas(this);
}
