/*
 * Names the event its EventButton base broadcasts to open the statistics.
 */
namespace Fletchwood.Game;

/// <summary>Opens the statistics.</summary>
public sealed class OpenStatisticsBtn : EventButton
{
    protected override EventType Sends => EventType.OpenStatistics;
}
