namespace Fletchwood.Engine;

/// <summary>
/// A widget that draws something in its rectangle: an <see cref="Image"/> or a <see cref="Text"/>. Its
/// <see cref="Color"/> tints it (alpha fades it), the group faders above it multiply in their opacity, and
/// <see cref="RaycastTarget"/> says whether the pointer can meet it (a graphic that is not a target lets the
/// pointer through to what lies below).
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer meets this graphic; off, clicks pass through to what lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A second tint multiplied in, kept apart from <see cref="Color"/> so that a button's state look and a game's fade do not fight.</summary>
    public Color TintColor { get; set; } = Color.White;

    public RectTransform RectTransform => _rect ??= RectTransform.Of(GameObject);

    /// <summary>The colour drawn: <see cref="Color"/> times <see cref="TintColor"/>.</summary>
    public Color DrawColor => new(Color.R * TintColor.R, Color.G * TintColor.G, Color.B * TintColor.B, Color.A * TintColor.A);

    /// <summary>The canvas this graphic is drawn on (that of its root), or null outside one.</summary>
    public Canvas? Canvas => Transform.Root.GameObject.GetComponent<Canvas>();

    /// <summary>Adds this graphic's shapes to <paramref name="list"/>, in local units relative to the pivot.</summary>
    public abstract void Populate(UIDrawList list);

    protected internal override void Awake() => _rect = RectTransform.Of(GameObject);
}
