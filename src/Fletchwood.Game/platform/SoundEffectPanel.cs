/*
 * Binds the base class's switch logic to the sound-effect setting: a flip writes isSoundEffect on
 * the game manager, calls AudioManager.SoundEffect, swaps the two face objects and has the game
 * manager save.
 */
namespace Fletchwood.Game;

/// <summary>The sound-effect switch.</summary>
public sealed class SoundEffectPanel : SettingSwitchPanel
{
    public GameObject SoundEffect_ON = null!;
    public GameObject SoundEffect_OFF = null!;

    protected override EventType FlipEvent => EventType.SoundEffectSwitchBtn;

    protected override int Setting
    {
        get => GameManager.Instance.isSoundEffect;
        set => GameManager.Instance.isSoundEffect = value;
    }

    protected override GameObject OnFace => SoundEffect_ON;

    protected override GameObject OffFace => SoundEffect_OFF;

    public void SoundEffectSwitchBtn() => Flip();

    protected override void Apply() => AudioManager.SoundEffect();
}
