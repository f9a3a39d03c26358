namespace Fletchwood.Engine;

/// <summary>What the pointer is doing, as handed to the pointer handlers. Positions are screen pixels (origin bottom left, y up).</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Notches the mouse wheel turned this frame; positive is away from the player (up).</summary>
    public float ScrollDelta { get; set; }

    /// <summary>Where the button went down.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>The pointer button (0 = primary).</summary>
    public int Button { get; set; }

    /// <summary>The top-most widget under the pointer now.</summary>
    public RaycastResult CurrentRaycast { get; set; }

    /// <summary>The top-most widget under the pointer when the button went down.</summary>
    public GameObject? PressRaycastObject { get; set; }

    /// <summary>The object that took the press (and will get the click if the button comes up over it).</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object that takes the drag.</summary>
    public GameObject? PointerDrag { get; set; }

    /// <summary>The object the pointer is over.</summary>
    public GameObject? PointerEnter { get; set; }

    /// <summary>A drag is under way.</summary>
    public bool Dragging { get; set; }

    /// <summary>
    /// How far, in screen pixels, the press must move before it becomes a drag: the event system's threshold when
    /// the press lands, which the drag's taker may lower then (to 0, so that any movement begins the drag).
    /// </summary>
    public float DragThreshold { get; set; }

    /// <summary>The press may still end in a click (no drag has taken it over).</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>Whether a handler has dealt with the event; handlers further up leave it alone.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
