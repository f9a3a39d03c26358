namespace Fletchwood.Engine;

/// <summary>How a button shows its state.</summary>
public enum ButtonTransition
{
    None,

    /// <summary>Tints its target graphic with the colour of the state.</summary>
    ColorTint,

    /// <summary>Shows another sprite on its target image when pressed or disabled.</summary>
    SpriteSwap,
}
