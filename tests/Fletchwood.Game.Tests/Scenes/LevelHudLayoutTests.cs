namespace Fletchwood.Game.Tests.Scenes;

/// <summary>Where the level's displays stand: what comes up every shot must not land on what stays up.</summary>
public sealed class LevelHudLayoutTests
{
    // Whatever shows on a shot may be hidden between shots: it is looked up among the hidden too.
    private static Rect Box(string name) =>
        RectTransform.Of(GameObject.Find("LevelCanvas")!.GetComponentsInChildren<Transform>(includeInactive: true).First(t => t.Name == name).GameObject).WorldRect;

    private static string Plain(Text text) => System.Text.RegularExpressions.Regex.Replace(text.Content, "<[^>]+>", "");

    private static float Overlap(Rect a, Rect b)
    {
        Rect both = a.Intersect(b);
        return both.Width * both.Height;
    }

    [Fact]
    public void A_challenges_clock_stays_clear_of_the_wind_gauge_the_wind_announcements_and_the_ring_pop_up()
    {
        using var run = new LevelRun();
        run.EnterChallenge(4, 1);
        run.StartPlaying();
        Rect clock = Box("TimeAnim");
        var everyShot = new (string Name, Rect Box)[]
        {
            ("the wind gauge", Box("WindPanel")),
            ("the score", Box("ScorePanel")),
            ("the pause button", Box("PauseBtn")),
            ("the shot card", Box("ShotCard")),
            ("a wind announcement", Box("Announce 1")),
            ("the ring pop-up", Box("ScoreUI")),
            ("the bull's-eye label", Box("LabelShadow")),
        };
        Assert.All(everyShot, widget => Assert.True(Overlap(clock, widget.Box) == 0f, $"the clock {clock} lies on {widget.Name} {widget.Box}"));
    }

    [Theory]
    // level type, the challenge's best → whether the score box shows a best beside the score
    [InlineData(2, 0, false)]
    [InlineData(4, 0, false)]
    [InlineData(4, 55, true)]
    [InlineData(5, 0, false)]
    public void The_score_box_names_the_goal_once_and_a_best_only_where_there_is_one(int levelType, int best, bool showsBest)
    {
        using var run = new LevelRun();
        if (levelType == 2)
        {
            run.Enter(run.Level(1, 1));
        }
        else
        {
            checkDataManager.Instance.huntingData.First(c => c.targetType == levelType && c.checkID == 1).totalScore_get = best;
            run.EnterChallenge(levelType, 1);
        }
        run.StartPlaying();
        Transform box = GameObject.Find("ScorePanel")!.Transform;
        List<Text> shown = box.GetComponentsInChildren<Text>().Where(text => text.GameObject.ActiveInHierarchy).ToList();
        Assert.Equal(showsBest, shown.Any(text => text.Content == "BEST"));
        // A main-line level's goal is written once, in the running score; a challenge's running score names it only beside a best.
        string goal = "/" + run.Game.MessionData[0];
        Assert.Equal(levelType == 2 || showsBest ? 1 : 0, shown.Count(text => Plain(text).Contains(goal, StringComparison.Ordinal)));
    }
}
