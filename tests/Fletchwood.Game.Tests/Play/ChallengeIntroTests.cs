/*
 * Starts a challenge in a given language, steps until the start panel opens, then reads the title
 * and goal texts under its intro.
 */
namespace Fletchwood.Game.Tests.Play;

public sealed class ChallengeIntroTests
{
    [Theory]
    [InlineData(4, SystemLanguage.English, "SHOT 3", "Knock down targets and drones before the time runs out")]
    [InlineData(5, SystemLanguage.ChineseSimplified, "狩猎 3", "在时间结束前尽可能多地狩猎")]
    public void A_challenges_intro_names_it_and_its_number_in_the_players_language_and_says_its_goal(int type, SystemLanguage language, string label, string goal)
    {
        using var run = new LevelRun(language: language);
        // The 3 passed here is the number that closes both expected labels, SHOT 3 and 狩猎 3.
        run.EnterChallenge(type, 3);
        run.Host.StepUntil(() => run.StartPanel.isOpen, 600, "the start panel");
        Transform intro = run.StartPanel.Transform.Find("Intro")!;
        Assert.Equal(label, intro.FindDeep("SceneNum")!.GetComponent<Text>()!.Content);
        Assert.Equal(goal, intro.Find("Goal")!.GetComponent<Text>()!.Content);
    }
}
