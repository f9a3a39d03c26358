/*
 * Ties the inherited switch panel to GameManager's isMusic, where 0 mutes and 1 unmutes the
 * ambient, music and bird channels once Apply makes AudioManager read the setting again.
 */
namespace Fletchwood.Game;

/// <summary>The music switch.</summary>
public sealed class MusicPanel : SettingSwitchPanel
{
    public GameObject Music_ON = null!;
    public GameObject Music_OFF = null!;

    protected override EventType FlipEvent => EventType.MusicSwitchBtn;

    protected override int Setting
    {
        get => GameManager.Instance.isMusic;
        set => GameManager.Instance.isMusic = value;
    }

    protected override GameObject OnFace => Music_ON;

    protected override GameObject OffFace => Music_OFF;

    public void MusicSwitchBtn() => Flip();

    protected override void Apply() => AudioManager.MusicSwitch();
}
