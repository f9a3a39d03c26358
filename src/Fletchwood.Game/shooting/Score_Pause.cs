using System.Globalization;

namespace Fletchwood.Game;

/// <summary>The score line of the pause panel.</summary>
public sealed class Score_Pause : Component
{
    public Text? scoreName;
    public Text? currentScore;

    protected override void Start()
    {
        scoreName?.Content = GameManager.Instance.isEnglish ? "Score：" : "当前分数：";
        currentScore?.Content = PlayManager.Instance.scoreTotal.ToString(CultureInfo.InvariantCulture);
    }
}
