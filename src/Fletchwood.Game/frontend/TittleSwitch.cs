namespace Fletchwood.Game;

/// <summary>The game's title in the player's language: child 0 is the Chinese title, child 1 the English one.</summary>
public sealed class TittleSwitch : Component, ILanguageFollower
{
    protected override void Start() => FollowLanguage();

    public void FollowLanguage()
    {
        bool english = GameManager.Instance.isEnglish;
        Transform.GetChild(0).GameObject.SetActive(!english);
        Transform.GetChild(1).GameObject.SetActive(english);
    }
}
