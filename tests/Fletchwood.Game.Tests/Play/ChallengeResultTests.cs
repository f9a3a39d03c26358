namespace Fletchwood.Game.Tests.Play;

public sealed class ChallengeResultTests : IDisposable
{
    private readonly AttemptRun _run = new();

    public void Dispose() => _run.Dispose();

    private PlayManager EnterChallenge(int type)
    {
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
        int goldBefore = _run.Game.gold, medalsBefore = _run.Game.medal, passed = type == 4 ? _run.Game.passShootingNum : _run.Game.passHuntingNum;
        _run.Host.Step();
                MessionPanel_Success[] rows = GameObject.Find("LevelCanvas")!.GetComponentsInChildren<MessionPanel_Success>(true).ToArray();
        play.countTime = 0f;
        _run.EndAttempt();
        Assert.True(AttemptRun.Shown("SuccessPanel"));
        Assert.False(AttemptRun.Shown("RevivePanel"));
        _run.Host.StepSeconds(0.5f);
        // The rows' stars as the attempt earned them, held still for the count.
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i].Enabled = false;
            rows[i].inGet = i < missions;
        }
        _run.Host.StepSeconds(4f);
        Assert.Equal(goldBefore + gold, _run.Game.gold);
        Assert.Equal(medalsBefore + medals, _run.Game.medal);
        Assert.Equal(passed + 1, type == 4 ? _run.Game.passShootingNum : _run.Game.passHuntingNum);
        Assert.Null(GameObject.Find("nextLeve"));
        if (type == 4)
        {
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
        play.scoreTotal = 2;
        play.countTime = 0f;
        play.arrowNum = 0;
        play.scoreTotal = type == 2 ? 60 : 2;
        _run.EndAttempt();
        _run.Host.StepSeconds(1f);
        Assert.True(AttemptRun.Shown("SuccessPanel"));
        Text title = GameObject.Find("SuccessPanel")!.Transform.Find("Title/Label")!.GameObject.GetComponent<Text>()!;
        Assert.Equal(headline, title.Content);
    }
}
