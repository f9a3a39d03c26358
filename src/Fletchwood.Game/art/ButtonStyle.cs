namespace Fletchwood.Game;

/// <summary>The colour family of a button: green and orange for the main actions, blue for the others.</summary>
public enum ButtonStyle
{
    Green,
    Orange,
    Blue,
}
