/*
 * Picks the caption by isEnglish at Start and again on each FollowLanguage call, overwriting the
 * previous text.
 */
namespace Fletchwood.Game;

/// <summary>The caption of the unlock pop-ups.</summary>
public sealed class HuntingTipChance : Component, ILanguageFollower
{
    public Text text = null!;

    protected override void Start() => FollowLanguage();

    public void FollowLanguage() => text.Content = GameManager.Instance.isEnglish ? "Unlock this level with" : "解锁当前关卡需要";
}
