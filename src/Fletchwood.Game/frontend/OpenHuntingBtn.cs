namespace Fletchwood.Game;

/// <summary>
/// The hunting challenge's menu button. It hides itself when the menu starts: the hunting screen is reached
/// from the daily missions.
/// </summary>
public sealed class OpenHuntingBtn : Component
{
    public GameObject? mask;

    protected override void Start() => GameObject.SetActive(false);
}
