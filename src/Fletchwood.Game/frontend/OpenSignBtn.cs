namespace Fletchwood.Game;

/// <summary>Opens the seven-day sign-in; goes away once all seven days are signed.</summary>
public sealed class OpenSignBtn : EventButton
{
    protected override EventType Sends => EventType.OpenSign;

    protected override void Update()
    {
        if (GameManager.Instance.signDay > 6)
        {
            GameObject.SetActive(false);
        }
    }
}
