using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// The score line of the pause panel. The panel is built with the level and only faded in when the game
/// pauses, so the line follows the running score instead of keeping the score of the level's first frame.
/// </summary>
public sealed class Score_Pause : Component, ILanguageFollower
{
    public Text? scoreName;
    public Text? currentScore;

    private int _shown = -1;

    protected override void Start() => FollowLanguage();

    public void FollowLanguage() => scoreName?.Content = GameManager.Instance.isEnglish ? "Score：" : "当前分数：";

    protected override void Update()
    {
        int score = PlayManager.Instance ? PlayManager.Instance.scoreTotal : 0;
        if (score != _shown)
        {
            _shown = score;
            currentScore?.Content = score.ToString(CultureInfo.InvariantCulture);
        }
    }
}
