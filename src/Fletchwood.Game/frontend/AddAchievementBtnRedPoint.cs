namespace Fletchwood.Game;

/// <summary>The red dot (child 0) on the achievements button while a reward waits.</summary>
public sealed class AddAchievementBtnRedPoint : Component
{
    protected override void Update() => Transform.GetChild(0).GameObject.SetActive(achieveDataManger.Instance.canCliam);
}
