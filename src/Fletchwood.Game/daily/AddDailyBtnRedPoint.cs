namespace Fletchwood.Game;

/// <summary>The red dot (first child) on the daily button while a mission's reward waits.</summary>
public sealed class AddDailyBtnRedPoint : Component
{
    public bool isShow;

    protected override void Update()
    {
        isShow = Array.IndexOf(GameManager.Instance.messionGet, 1) >= 0;
        Transform.GetChild(0).GameObject.SetActive(isShow);
    }
}
