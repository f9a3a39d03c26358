/*
 * Plays through the daily mission screen: which three missions a weekday offers, claiming them,
 * going to a mission's screen, and the videos that later double the rewards. Each test opens the
 * scene with a fixed date, since the weekday picks the missions, and sets the day's counters in
 * the before callback so that the slots already reflect them. Clicks then go through the real
 * buttons, and the outcome is read from the game's fields, the slots' widgets and the tips.
 */
namespace Fletchwood.Game.Tests.Daily;

public sealed class DailyMissionTests
{
    /// <summary>
    /// On this date slot 0 is the hunting mission, slot 1 the shooting one and slot 2 the
    /// three-star pass; the tests below rely on that order.
    /// </summary>
    private static readonly DateTime Friday = new(2026, 3, 6, 10, 0, 0);

    /// <summary>
    /// Single makes the lookup throw when a slot is missing or two slots share an index.
    /// </summary>
    private static DailyMessionPanel Slot(int k) => EngineObject.FindObjectsOfType<DailyMessionPanel>().Single(s => s.index == k);

    /// <summary>
    /// The dates are a Friday, a Sunday and a Wednesday. Sunday matters because .NET numbers it 0,
    /// at the start of the week.
    /// </summary>
    [Theory]
    [InlineData(2026, 3, 6, new[] { 4, 5, 6 })]
    [InlineData(2026, 3, 8, new[] { 3, 4, 5 })]
    [InlineData(2026, 3, 4, new[] { 1, 4, 5 })]
    public void The_day_offers_the_kinds_of_its_weekday(int year, int month, int day, int[] kinds)
    {
        using var run = new CasualRun("TestSceneDaily", now: new DateTime(year, month, day, 9, 0, 0));
        Assert.Equal(kinds, run.Find<DailyPanel>().dailyId);
        // The panel's list and the data loaded by each slot are checked separately, since a slot
        // could show another mission than the one the panel chose.
        Assert.Equal(kinds, Enumerable.Range(0, 3).Select(k => Slot(k).dailyData!.id));
    }

    [Fact]
    public void A_reached_mission_claims_once_and_stays_claimed_when_its_counter_grows()
    {
        using var run = new CasualRun("TestSceneDaily", now: Friday, before: g => g.passHuntingNum = 1);
        DailyMessionPanel slot = Slot(0);
        Assert.Equal("Hunting", slot.titleText.Content);
        Assert.Equal("Pass hunting level x 1", slot.describeText.Content);
        Assert.True(slot.claimBtn.ActiveSelf);
        Assert.True(run.Find<AddDailyBtnRedPoint>().isShow);
        int medals = run.Game.medal;

        run.Click(slot.claimBtn);
        Assert.Equal(medals + 2, run.Game.medal);
        // A claimed mission is marked by the value 2, which is also what the store holds.
        Assert.Equal(2, run.Game.messionGet[0]);
        Assert.True(slot.claimedBtn.ActiveSelf);
        Assert.False(run.Find<AddDailyBtnRedPoint>().isShow);

        run.Click(slot.claimedBtn);
        Assert.Equal("Today's bonus has claimed，please come tomorrow.", run.Tips[^1]);
        // The counter moves past the target of 1 and the slot is refreshed. That must neither make
        // the mission claimable again nor pay a second time.
        run.Game.passHuntingNum = 3;
        slot.FreshMession(slot.dailyId);
        Assert.Equal(2, run.Game.messionGet[0]);
        Assert.Equal(medals + 2, run.Game.medal);
        Assert.Equal("2", run.Run.StoredPrefs()["messionGet0"]);
    }

    [Fact]
    public void A_mission_not_reached_shows_its_capped_progress_and_goes_to_its_screen()
    {
        using var run = new CasualRun("TestSceneDaily", now: Friday, before: g => g.passShootingNum = 2);
        DailyMessionPanel slot = Slot(1);
        Assert.True(slot.unClaimBtn.ActiveSelf);
        // Two of three passes fill two thirds of the bar; the last argument compares to three
        // decimal places.
        Assert.Equal(2f / 3f, slot.messionPercentImage.FillAmount, 3);
        Assert.Equal("digit-2", slot.currentMessionPercet.Sprite!.Name);
        Assert.Equal("digit-3", slot.totaltMessionPercet.Sprite!.Name);

        // The shooting challenge is locked until forest 5 is passed: only the tip.
        run.Click(slot.unClaimBtn);
        Assert.Equal("Pass forest-5 to unlock.", run.Tips[^1]);
        Assert.True(CasualRun.Shown(run.Find<DailyPanel>()));

        var raised = new List<EventType>();
        CallBack open = () => raised.Add(EventType.OpenShooting);
        EventCenter.AddListener(EventType.OpenShooting, open);
        try
        {
            // Opening this entry of the score table lifts the lock directly, so the test need not
            // play the level before it.
            checkDataManager.Instance.mainScoreData[5].inOpen = 1;
            // The extra frames give the panel time to close before its visibility is checked.
            run.Click(slot.unClaimBtn, frames: 30);
            Assert.Equal(new[] { EventType.OpenShooting }, raised);
            Assert.False(CasualRun.Shown(run.Find<DailyPanel>()));
        }
        finally
        {
            EventCenter.RemoveListener(EventType.OpenShooting, open);
        }
    }

    /// <summary>
    /// Columns are the videos already watched and the medals paid. The doubling begins at exactly
    /// 3: two videos still pay 2 medals, three pay 4.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    public void Rewards_double_after_three_total_mission_videos(int videosBefore, int medalsPaid)
    {
        using var run = new CasualRun("TestSceneDaily", now: Friday, before: g => { g.passHuntingNum = 1; g.totalMessionClaimNum = videosBefore; });
        int medals = run.Game.medal;
        run.Click(Slot(0).claimBtn);
        Assert.Equal(medals + medalsPaid, run.Game.medal);
    }

    [Fact]
    public void The_three_star_missions_star_sits_in_the_blanks_after_its_3_and_covers_no_letter()
    {
        // Friday's third mission is the three-star pass; its English text leaves four blanks for the star.
        using var run = new CasualRun("TestSceneDaily", now: Friday);
        DailyMessionPanel slot = Slot(2);
        Assert.Equal(6, slot.dailyId);
        Assert.True(slot.star.ActiveSelf);
        Text text = slot.describeText;
        List<PlacedGlyph> glyphs = text.CurrentLayout().Glyphs;
        int three = glyphs.FindIndex(g => g.Codepoint == '3');
        // The right edge of the 3 is its start plus its advance width; the star has to fit between
        // that edge and the start of the next glyph.
        float threeEnds = glyphs[three].Baseline.X + UIFont.Metrics.Advance('3', glyphs[three].Size, glyphs[three].Bold);
        float nextStarts = glyphs[three + 1].Baseline.X;
        // The star's box in the text's own units.
        Rect star = slot.star.GetComponent<RectTransform>()!.WorldRect, box = text.RectTransform.WorldRect;
        // World rectangles are scaled, so distances are divided by this factor and measured from
        // the box's centre. At a scale of 2, a star starting 20 world units left of the centre
        // starts 10 text units left of it.
        float scale = box.Width / text.RectTransform.Rect.Width;
        float left = (star.X - box.Center.X) / scale + text.RectTransform.Rect.Center.X, right = left + star.Width / scale;
        Assert.InRange(left, threeEnds - 0.5f, nextStarts);
        Assert.InRange(right, threeEnds, nextStarts + 0.5f);
    }

    [Fact]
    public void Three_total_mission_videos_pay_a_medal_each_and_then_the_button_is_done()
    {
        // Three shooting passes make the second mission claimable, which the end of the test needs
        // to show the doubling.
        using var run = new CasualRun("TestSceneDaily", now: Friday, before: g => g.passShootingNum = 3);
        DailyTotalMession total = run.Find<DailyTotalMession>();
        Assert.Equal("0/3", total.text.Content);
        int medals = run.Game.medal;
        for (int video = 1; video <= 3; video++)
        {
            run.ClickAndWatch(total.vedioBtn.GameObject);
            Assert.Equal(video + "/3", total.text.Content);
        }
        Assert.Equal(medals + 3, run.Game.medal);
        Assert.False(total.vedioBtn.Interactable);
        Assert.Equal(CasualWidgets.Casual.Stamp, total.vedioBtn.GetComponent<Image>()!.Sprite);
        // A fourth try on the disabled button must not raise the count above 3.
        run.ClickAndWatch(total.vedioBtn.GameObject);
        Assert.Equal(3, run.Game.totalMessionClaimNum);

        // Doubled from now on: the shooting mission pays 2 × 600 coins.
        int gold = run.Game.gold;
        run.Click(Slot(1).claimBtn);
        Assert.Equal(gold + 1200, run.Game.gold);
    }
}
