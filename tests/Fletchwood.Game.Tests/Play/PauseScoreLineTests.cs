/*
 * Checks the score and medal lines of the pause panel in two languages, on labels built by hand
 * instead of a loaded scene. One frame fills in the names and numbers, and a later change to
 * scoreTotal must show after the next frame.
 */
namespace Fletchwood.Game.Tests.Play;

public sealed class PauseScoreLineTests
{
    /// <summary>
    /// The texts are compared character by character, colons included: the last one is a plain
    /// colon, the other three are full-width.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "Score：", "Medal Score：")]
    [InlineData(SystemLanguage.ChineseSimplified, "当前分数：", "奖章分数:")]
    public void The_pause_lines_name_the_scores_and_follow_the_running_score(SystemLanguage language, string scoreName, string medalName)
    {
        using var run = new GameHost(language: language).Start();
        run.Game.medalScore = 42;
        // The running score comes from this PlayManager and the medal number from medalScore, so
        // both are in place before the first frame.
        new GameObject("PlayManager").AddComponent<PlayManager>();
        Canvas canvas = UIKit.CreateCanvas();
        Score_Pause score = canvas.GameObject.AddComponent<Score_Pause>();
        score.scoreName = UIKit.Label(canvas.Transform, "ScoreName", "", TypeScale.Body, Palette.Ink, Vector2.Zero, new Vector2(200f, 50f));
        score.currentScore = UIKit.Label(canvas.Transform, "CurrentScore", "", TypeScale.Body, Palette.Ink, Vector2.Zero, new Vector2(200f, 50f));
        MedalScore_Pause medal = canvas.GameObject.AddComponent<MedalScore_Pause>();
        medal.medalName = UIKit.Label(canvas.Transform, "MedalName", "", TypeScale.Body, Palette.Ink, Vector2.Zero, new Vector2(200f, 50f));
        medal.medalNum = UIKit.Label(canvas.Transform, "MedalNum", "", TypeScale.Body, Palette.Ink, Vector2.Zero, new Vector2(200f, 50f));
        run.Host.Step();
        Assert.Equal((scoreName, "0"), (score.scoreName.Content, score.currentScore.Content));
        Assert.Equal((medalName, "42"), (medal.medalName.Content, medal.medalNum.Content));

        PlayManager.Instance.scoreTotal = 37;
        run.Host.Step();
        Assert.Equal("37", score.currentScore.Content);
    }
}
