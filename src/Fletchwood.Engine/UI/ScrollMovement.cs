namespace Fletchwood.Engine;

/// <summary>How a scroll view treats content dragged past its ends.</summary>
public enum ScrollMovement
{
    /// <summary>The content may go anywhere.</summary>
    Unrestricted,

    /// <summary>The content may be pulled past an end with growing resistance and springs back when let go.</summary>
    Elastic,

    /// <summary>The content stops at its ends.</summary>
    Clamped,
}
