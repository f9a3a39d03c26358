/*
 * Plays shooting (type 4) and hunting (type 5) challenges to their results and checks what they
 * pay, how the results screen looks and how a best score is kept. EnterChallenge hands out tickets
 * and starts the first challenge of a type; the tests then set counters on the PlayManager it
 * returns, zero the clock and let the attempt end. The frames stepped afterwards give the results
 * time to open and pay before anything is read. The tests in this class work on one AttemptRun per
 * instance, which Dispose closes.
 */
namespace Fletchwood.Game.Tests.Play;

public sealed class ChallengeResultTests : IDisposable
{
    private readonly AttemptRun _run = new();

    public void Dispose() => _run.Dispose();

    private PlayManager EnterChallenge(int type)
    {
        // One ticket of both kinds is given, so the same helper can enter either type.
        _run.Game.ticket_Shooting = 1;
        _run.Game.ticket_Hunting = 1;
        _run.Game.EnterHuntingGame(checkDataManager.Instance.huntingData.First(d => d.targetType == type));
        return _run.WaitForLevel();
    }

    [Theory]
    // type, met missions, coins from animals → gold paid, medals paid
    [InlineData(4, 3, 0, 0, 1)]
    [InlineData(4, 2, 0, 0, 0)]
    [InlineData(5, 0, 37, 37, 0)]
    public void A_timed_challenge_always_ends_in_success_and_pays_its_own_way(int type, int missions, int animalCoins, int gold, int medals)
    {
        PlayManager play = EnterChallenge(type);
        play.addCoin = animalCoins;
        // Totals are noted before the attempt ends, so the checks below compare what was added and
        // not absolute amounts.
        int goldBefore = _run.Game.gold, medalsBefore = _run.Game.medal, passed = type == 4 ? _run.Game.passShootingNum : _run.Game.passHuntingNum;
        // Shooting challenge 1 asks for 60 points, 10 hits and 3 nine rings.
        if (type == 4)
        {
            (play.scoreTotal, play.shootAimNum, play.nineRingNum) = (60, 10, missions >= 3 ? 3 : 0);
        }
        // One frame runs with the counters set and time still on the clock; only then is the clock
        // zeroed to end the challenge.
        _run.Host.Step();
        play.countTime = 0f;
        _run.EndAttempt();
        Assert.True(AttemptRun.Shown("SuccessPanel"));
        Assert.False(AttemptRun.Shown("RevivePanel"));
        _run.Host.StepSeconds(4f);
        Assert.Equal(goldBefore + gold, _run.Game.gold);
        Assert.Equal(medalsBefore + medals, _run.Game.medal);
        Assert.Equal(passed + 1, type == 4 ? _run.Game.passShootingNum : _run.Game.passHuntingNum);
        Assert.Null(GameObject.Find("nextLeve"));
        // The buttons left close up round the middle: no hole where the next level's would be.
        RectTransform frame = RectTransform.Of(GameObject.Find("ButtonFrame")!);
        List<Rect> buttons = frame.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => RectTransform.Of(c.GameObject).WorldRect).ToList();
        Assert.Equal(3, buttons.Count);
        // The middle of the row is halfway between its leftmost and rightmost edges: edges at 100
        // and 500 would give 300, which must match the frame's centre to one decimal.
        Assert.Equal(frame.WorldRect.Center.X, (buttons.Min(b => b.X) + buttons.Max(b => b.XMax)) / 2f, 1);
        // A challenge's reward of no medal says what a medal takes.
        Assert.Equal(type == 4 && medals == 0, GameObject.Find("MedalHint") is not null);
        if (type == 4)
        {
            // A shooting challenge reuses the gold icon and gold text to show its medals, so both
            // are checked for medal content.
            Assert.Same(UISprites.Instance.Medal, GameObject.Find("goldicon")!.GetComponent<Image>()!.Sprite);
            Assert.Equal(medals.ToString(), GameObject.Find("Gold")!.GetComponent<Text>()!.Content);
        }
    }

    [Theory]
    [InlineData(4, "Time's Up!")]
    [InlineData(5, "Time's Up!")]
    [InlineData(2, "Level Complete!")]
    public void The_results_headline_says_a_challenge_ran_out_of_time_and_a_level_was_passed(int type, string headline)
    {
        PlayManager play = type == 2 ? _run.Enter(1, 2) : EnterChallenge(type);
        // Time ends a challenge and arrows end a level, so setting both to zero serves all three
        // rows.
        play.countTime = 0f;
        play.arrowNum = 0;
        play.scoreTotal = type == 2 ? 60 : 2;
        _run.EndAttempt();
        _run.Host.StepSeconds(1f);
        Assert.True(AttemptRun.Shown("SuccessPanel"));
        Text title = GameObject.Find("SuccessPanel")!.Transform.Find("Title/Label")!.GameObject.GetComponent<Text>()!;
        Assert.Equal(headline, title.Content);
    }

    // Plays a shooting challenge to its results with a score.
    private void ScoreChallenge(int score)
    {
        PlayManager play = EnterChallenge(4);
        play.scoreTotal = score;
        _run.Host.Step();
        play.countTime = 0f;
        _run.EndAttempt();
        _run.Host.StepSeconds(2f);
    }

    [Fact]
    public void A_challenges_best_score_is_kept_saved_and_shown_against_the_next_attempt()
    {
        // EnterChallenge(4) picks the first shooting entry; this takes entry 0, and the
        // Assert.Same further down confirms that they are one object.
        checkOne challenge = checkDataManager.Instance.huntingData[0];
        ScoreChallenge(200);
        Assert.Equal(200, challenge.totalScore_get);
        Assert.NotNull(GameObject.Find("New"));
        string saved = File.ReadAllText(Application.PersistentDataPath + checkDataManager.SpecialSaveFile);
        Assert.Equal(200, JsonUtility.FromJson<checkDatas>(saved).checkData[0].totalScore_get);

        // The HUD reads the best from the level played (checked in the HUD's tests); a lower score leaves it.
        ScoreChallenge(150);
        Assert.Same(challenge, _run.Game.huntingData);
        Assert.Equal(200, challenge.totalScore_get);
        Assert.Null(GameObject.Find("New"));
    }
}
