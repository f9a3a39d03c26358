using System.Globalization;

namespace Fletchwood.Game;

/// <summary>The medal line of the pause panel: the medals the level pays.</summary>
public sealed class MedalScore_Pause : Component, ILanguageFollower
{
    public Text? medalName;
    public Text? medalNum;

    protected override void Start()
    {
        FollowLanguage();
        medalNum?.Content = GameManager.Instance.medalScore.ToString(CultureInfo.InvariantCulture);
    }

    public void FollowLanguage() => medalName?.Content = GameManager.Instance.isEnglish ? "Medal Score：" : "奖章分数:";
}
