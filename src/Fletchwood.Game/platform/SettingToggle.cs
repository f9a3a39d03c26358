namespace Fletchwood.Game;

/// <summary>An on/off setting: the face of its state (an "on" and an "off" button in one place), and a press on either turns it over.</summary>
public sealed class SettingToggle : SettingRow
{
    public GameObject onFace = null!;
    public GameObject offFace = null!;

    public void Flip() => Settings.Set(setting, Settings.Get(setting) == 1 ? 0 : 1);

    public override void Show()
    {
        bool on = Settings.Get(setting) == 1;
        onFace.SetActive(on);
        offFace.SetActive(!on);
    }
}
