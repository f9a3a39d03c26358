namespace Fletchwood.Game;

/// <summary>The level-type badge: child 0 for the main line and the shooting challenge, child 1 for the hunting challenge.</summary>
public sealed class LevelIcon : Component
{
    protected override void OnEnable()
    {
        int type = GameManager.Instance.LevelType;
        Transform.GetChild(0).GameObject.SetActive(type < 5 || type == 6);
        Transform.GetChild(1).GameObject.SetActive(type == 5);
    }
}
