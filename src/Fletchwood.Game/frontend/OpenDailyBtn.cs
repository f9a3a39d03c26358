namespace Fletchwood.Game;

/// <summary>Opens the daily missions.</summary>
public sealed class OpenDailyBtn : EventButton
{
    protected override EventType Sends => EventType.OpenDaily;
}
