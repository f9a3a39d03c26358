namespace Fletchwood.Game;

/// <summary>Opens the options pop-up.</summary>
public sealed class OpenOptionBtn : EventButton
{
    protected override EventType Sends => EventType.OpenOption;
}
