namespace Fletchwood.Game;

/// <summary>The sound-effect switch's button shown while it is off; a press flips the setting.</summary>
public sealed class SoundEffectBtn_OFF : EventButton
{
    protected override EventType Sends => EventType.SoundEffectSwitchBtn;
}
