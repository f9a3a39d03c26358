namespace Fletchwood.Game;

/// <summary>The settings screen's anti-aliasing switch: it shows and sets the graphics' own stored choice.</summary>
public sealed class AntiAliasingToggle : SettingRow
{
    public GameObject onFace = null!;
    public GameObject offFace = null!;

    public void Flip()
    {
        GraphicsSettings.SetAntiAliasing(!GraphicsSettings.AntiAliasing);
        Show();
    }

    public override void Show()
    {
        bool on = GraphicsSettings.AntiAliasing;
        onFace.SetActive(on);
        offFace.SetActive(!on);
    }
}
