namespace Fletchwood.Game;

/// <summary>The music switch's button shown while it is on; a press flips the setting.</summary>
public sealed class MusicBtn_ON : EventButton
{
    protected override EventType Sends => EventType.MusicSwitchBtn;
}
