namespace Fletchwood.Game;

/// <summary>The music switch's button shown while it is off; a press flips the setting.</summary>
public sealed class MusicBtn_OFF : EventButton
{
    protected override EventType Sends => EventType.MusicSwitchBtn;
}
