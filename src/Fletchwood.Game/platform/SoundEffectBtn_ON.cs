namespace Fletchwood.Game;

/// <summary>The sound-effect switch's button shown while it is on; a press flips the setting.</summary>
public sealed class SoundEffectBtn_ON : EventButton
{
    protected override EventType Sends => EventType.SoundEffectSwitchBtn;
}
