/*
 * Supplies just the event to send, OpenAchievement; the press handling is inherited.
 */
namespace Fletchwood.Game;

/// <summary>Opens the achievements.</summary>
public sealed class OpenAchivementBtn : EventButton
{
    protected override EventType Sends => EventType.OpenAchievement;
}
