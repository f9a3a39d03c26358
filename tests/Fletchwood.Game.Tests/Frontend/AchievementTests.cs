/*
 * Runs the achievements screen in its own test scene. Progress is written with OpenLevels before
 * the scene starts; the claim tests then press a card's getBtn and read the outcome from the gold,
 * the card and achieveDataManger's records. A record's get is 1 while its reward waits and 2 once
 * claimed, and a claim pays only when achieveVideoLookNum has reached 3.
 */
namespace Fletchwood.Game.Tests.Frontend;

public sealed class AchievementTests
{
    // Opens the first n main-line levels, with the given stars on the first ones.
    private static void OpenLevels(int n, params int[] stars)
    {
        // Rewrites the whole list, so a later call also closes levels and clears stars:
        // OpenLevels(0) resets them all. OpenLevels(6, 3, 3, 3, 3, 3) gives six open levels and 15
        // stars, the sixth level having none.
        List<ScoreOne> scores = checkDataManager.Instance.mainScoreData;
        for (int i = 0; i < scores.Count; i++)
        {
            scores[i].inOpen = i < n ? 1 : 0;
            scores[i].totalStar_get = i < stars.Length ? stars[i] : 0;
        }
    }

    private static achieveCont Card(int id) => EngineObject.FindObjectsOfType<achieveCont>().Single(c => c.id == id);

    private static string Text(achievementUI screen, string path) => screen.Transform.Find(path)!.GameObject.GetComponent<Text>()!.Content;

    [Fact]
    public void A_claim_before_certification_opens_the_pop_up_and_after_three_videos_pays()
    {
        using var run = new CasualRun("TestSceneAchievements", before: _ => OpenLevels(10));
        achievementUI screen = run.Find<achievementUI>();
        run.Host.StepSeconds(2f);
        int gold = run.Game.gold;
        // The sum still waiting to be claimed: card 1's 200 brings it down to x400 at the end.
        Assert.Equal("x600", Text(screen, "tittleFrame/CoinNowF/coinNum"));
        Assert.Equal("Achievements", Text(screen, "tittleFrame/tittleText"));

        run.Click(Card(1).getBtn, frames: 20);
        Assert.True(screen.videoFrame.ActiveSelf);
        Assert.Equal(gold, run.Game.gold);
        Assert.Equal(1, achieveDataManger.Instance.data.Single(a => a.id == 1).get);

        // Found by child position, so reordering the pop-up's children breaks this lookup.
        Text popUpCount = screen.videoFrame.Transform.GetChild(3).GetChild(2).GameObject.GetComponent<Text>()!;
        for (int watched = 1; watched <= 3; watched++)
        {
            run.ClickAndWatch(screen.videoFrame.Transform.Find("Content/Watch")!.GameObject);
            // The count is read after the first two videos only; the third certifies the player,
            // which is checked by what the screen then shows.
            if (watched < 3)
            {
                Assert.Equal(watched + "/3", popUpCount.Content);
            }
        }
        Assert.Equal(3, run.Game.achieveVideoLookNum);
        Assert.True(screen.Certified.ActiveSelf);
        Assert.False(screen.videoBtn.ActiveSelf);
        Assert.Equal("Professional Hunter", Text(screen, "tittleFrame/tittleText"));
        run.Host.StepSeconds(0.5f);
        Assert.False(screen.videoFrame.ActiveSelf);

        run.Click(Card(1).getBtn);
        Assert.Equal(gold + 200, run.Game.gold);
        Assert.Equal(2, achieveDataManger.Instance.data.Single(a => a.id == 1).get);
        Assert.True(Card(1).hadBtn.ActiveSelf);
        Assert.Equal("x400", Text(screen, "tittleFrame/CoinNowF/coinNum"));
    }

    /// <summary>
    /// Plain int addition would wrap 1000 + int.MaxValue to a negative number, so the sum must stop
    /// at int.MaxValue. A negative reward stops at zero: 100 - 500 gives 0, not -400.
    /// </summary>
    [Theory]
    [InlineData(1000, int.MaxValue, int.MaxValue)]
    [InlineData(100, -500, 0)]
    [InlineData(100, int.MinValue, 0)]
    public void A_claim_of_a_damaged_reward_neither_wraps_the_gold_nor_makes_it_negative(int gold, int reward, int expected)
    {
        using var run = new CasualRun("TestSceneAchievements", before: game =>
        {
            OpenLevels(10);
            // Already certified, so the click goes straight to the payment without the pop-up.
            game.achieveVideoLookNum = 3;
            game.gold = gold;
            achieveDataManger.Instance.data.Single(a => a.id == 1).rewordNum = reward;
        });
        run.Host.StepSeconds(2f);

        run.Click(Card(1).getBtn);

        Assert.Equal(2, achieveDataManger.Instance.data.Single(a => a.id == 1).get);
        Assert.Equal(expected, run.Game.gold);
    }

    [Fact]
    public void Cards_list_claimable_then_unfinished_then_claimed_and_show_capped_bars()
    {
        using var run = new CasualRun("TestSceneAchievements", before: g => { OpenLevels(6, 3, 3, 3, 3, 3); g.achieveVideoLookNum = 3; });
        achievementUI screen = run.Find<achievementUI>();
        run.Host.StepSeconds(2f);
        run.Click(Card(1).getBtn);
        // Stars tab: 15 stars reach 15 (id 7) only.
        run.Click("Tab2", frames: 90);
        Transform list = screen.scrollFrame.Transform.GetChild(1);
        int[] order = Enumerable.Range(0, list.ChildCount).Select(i => list.GetChild(i).GameObject.GetComponent<achieveCont>()!.id).ToArray();
        // Id 7 leads because its aim of 15 is met; the rest are unfinished and follow in order of
        // id.
        Assert.Equal(new[] { 7, 8, 9, 10, 11, 12, 30, 31 }, order);
        Assert.Equal("15/15", Card(7).biNum.Content);
        Assert.Equal("15/30", Card(8).biNum.Content);

        // Levels tab: claimed 1 goes last; 6 open levels against aim 5 claimable (2 unfinished).
        run.Click("Tab1", frames: 90);
        Transform levels = screen.scrollFrame.Transform.GetChild(0);
        Assert.Equal(1, levels.GetChild(levels.ChildCount - 1).GameObject.GetComponent<achieveCont>()!.id);
        Assert.Equal("0/1", Card(2).biNum.Content);
        // A claimed card is dimmed as well as moved to the end.
        Assert.Equal(0.4f, Card(1).GetComponent<CanvasGroup>()!.Alpha, 3);
        // A step tab's bar says what its text says: empty at 0/1 (though 6 of 10 levels are open), full at 1/1.
        Assert.Equal(0f, Fill(Card(2)), 3);
        Assert.Equal("1/1", Card(1).biNum.Content);
        Assert.Equal(1f, Fill(Card(1)), 3);
    }

    // How much of a card's progress bar shows: its fill slides in from the left, one width hidden at 0.
    private static float Fill(achieveCont card)
    {
        // With a width of 200, a fill at x = -200 gives 0, at -100 gives 0.5 and at 0 gives 1.
        float width = card.process.SizeDelta.X;
        return (card.process.AnchoredPosition.X + width) / width;
    }

    [Fact]
    public void The_menu_dot_shows_while_a_reward_waits()
    {
        using var run = new CasualRun("TestSceneAchievements", before: _ => OpenLevels(5));
        run.Host.StepSeconds(1f);
        Assert.True(run.Find<AddAchievementBtnRedPoint>().Transform.GetChild(0).GameObject.ActiveSelf);
        OpenLevels(0);
        // The records are worked out from the level scores, so they have to be refreshed after the
        // scores change; the step then lets the dot follow them.
        achieveDataManger.Instance.freshData();
        run.Host.Step();
        Assert.False(run.Find<AddAchievementBtnRedPoint>().Transform.GetChild(0).GameObject.ActiveSelf);
    }
}
