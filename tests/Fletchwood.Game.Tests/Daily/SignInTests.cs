/*
 * Checks the seven-day sign-in: what each claim pays, that a day is paid once, when the panel
 * opens by itself and when the menu's button disappears. signDay counts the days already taken and
 * isSign tells whether today's was; the tests seed these, claim or close, and read them back.
 * Claims are mostly tried in a small scene through CasualRun, while MenuRun starts the whole menu
 * for the tests about opening and restarting. The last test runs the menu twice on one data
 * folder, so the state has to pass through the saved store.
 */
namespace Fletchwood.Game.Tests.Daily;

public sealed class SignInTests
{
    /// <summary>
    /// Cards count from 0 and days from 1, so day 7 is the card with index 6.
    /// </summary>
    private static SignCont Card(int day) => EngineObject.FindObjectsOfType<SignCont>().Single(c => c.index == day - 1);

    /// <summary>
    /// signDay is the number of days already taken, so 0 offers day one and 6 offers the seventh. A
    /// tapNum equal to the number of guide steps means the tutorial is over, which would otherwise
    /// keep the panel shut.
    /// </summary>
    private static CasualRun SignInOn(int signDay, DateTime? now = null) => new("TestSceneSignIn", now: now, tutorialDone: false, before: g =>
    {
        g.tapNum = guideManager.Steps;
        g.signDay = signDay;
        g.isSign = 0;
    });

    [Fact]
    public void Day_one_plain_then_day_two_tripled_by_video()
    {
        // The block closes this run before the next one starts, as both use the same static game
        // state.
        using (CasualRun run = SignInOn(0))
        {
            SignPanel panel = run.Find<SignPanel>();
            Assert.True(CasualRun.Shown(panel));
            Assert.True(Card(1).claimMask.ActiveSelf);
            Assert.Equal("Coins x 500", Card(1).describe.Content);
            // The two take buttons stand apart, with nothing showing between them.
            Rect take = panel.ClaimBtn.GetComponent<RectTransform>()!.WorldRect, three = panel.ClaimThreeBtn.GetComponent<RectTransform>()!.WorldRect;
            Assert.True(take.XMax < three.X, $"the take buttons overlap: {take} and {three}");
            Assert.False(panel.ClaimedBtn.ActiveSelf);
            int gold = run.Game.gold;
            run.Click("ClaimBtn");
            Assert.Equal((gold + 500, 1, 1), (run.Game.gold, run.Game.signDay, run.Game.isSign));
            Assert.True(Card(1).ClaimedMask.ActiveSelf);
            // The mark moves on to day two at once, although that day cannot be claimed until
            // tomorrow.
            Assert.True(Card(2).claimMask.ActiveSelf);
            Assert.False(panel.ClaimBtn.ActiveSelf);
            Assert.False(panel.ClaimThreeBtn.ActiveSelf);
            Assert.True(panel.ClaimedBtn.ActiveSelf);

            // A second take the same day is refused.
            panel.SignBtnClick();
            // The claim methods are called directly because both take buttons are hidden by now;
            // the refusal has to come from the methods themselves.
            panel.SignThree();
            Assert.Equal(gold + 500, run.Game.gold);
            run.Click("ClaimedBtn");
            Assert.Equal("Today's bonus has claimed，please come tomorrow.", run.Tips[^1]);
        }

        using (CasualRun run = SignInOn(1))
        {
            int energy = run.Game.energy;
            run.ClickAndWatch("ClaimThreeBtn");
            // The video triples the second day's reward of 20 energy to 60.
            Assert.Equal(energy + 60, run.Game.energy);
            Assert.Equal(2, run.Game.signDay);
        }
    }

    /// <summary>
    /// An item is not tripled: the plain claim gives the one at position 4, and the video gives the
    /// one at position 2 together with 100000 coins.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 0)]
    [InlineData(true, 2, 100000)]
    public void The_seventh_day_gives_its_equipment_item(bool byVideo, int itemPosition, int extraGold)
    {
        using CasualRun run = SignInOn(6);
        Assert.Equal("Trueshot", Card(7).describe.Content);
        int gold = run.Game.gold;
        if (byVideo)
        {
            run.ClickAndWatch("ClaimThreeBtn");
        }
        else
        {
            run.Click("ClaimBtn");
        }
        Assert.Equal(1, equipManager.Instance.data[itemPosition].get);
        Assert.Equal(gold + extraGold, run.Game.gold);
        Assert.Equal(7, run.Game.signDay);
        Assert.All(Enumerable.Range(1, 7), day => Assert.True(Card(day).ClaimedMask.ActiveSelf));
    }

    [Fact]
    public void The_panel_does_not_open_itself_while_the_tutorial_runs()
    {
        // Today's sign-in is still open here, so the unfinished tutorial is what keeps the panel
        // closed.
        using var run = new CasualRun("TestSceneDaily", tutorialDone: false, before: g => g.isSign = 0);
        Assert.False(CasualRun.Shown(run.Find<SignPanel>()));
    }

    // Offered once a visit to the menu: closed untaken, it stays closed as the player goes round the menu's
    // screens, and it is offered again when the menu comes back after a level.
    [Fact]
    public void The_panel_closed_without_a_sign_in_does_not_come_back_on_every_return_to_the_menu()
    {
        using var menu = new MenuRun(tutorialDone: false, beforeStart: () =>
        {
            PlayerPrefs.SetInt("tapNum", guideManager.Steps);
            PlayerPrefs.SetInt("isSign", 0);
            // Today's date in lastDay makes the start see the same day, so no roll-over takes part
            // in this test.
            PlayerPrefs.SetString("lastDay", DayText.Format(Application.Now.Date));
        });
        SignPanel panel = MenuRun.Only<SignPanel>();
        Assert.True(MenuRun.Visible(panel.canvasGroup), "today's sign-in opens by itself");
        // Closing claims nothing, so isSign is still 0 and cannot be what keeps the panel from
        // coming back.
        menu.Click(panel.Transform.FindDeep("CloseBtn")!.GameObject, settle: 1f);
        Assert.False(MenuRun.Visible(panel.canvasGroup));

        menu.Click("StatisticsButton", settle: 1.5f);
        menu.Click("BackButton", settle: 1.5f);
        Assert.Equal(PanelType.Main, menu.Screen);
        Assert.False(MenuRun.Visible(panel.canvasGroup));

        menu.Click("SignButton", settle: 1f);
        Assert.True(MenuRun.Visible(panel.canvasGroup), "the menu's button still opens it");

        // Loading the main scene afresh counts as a new visit. It builds a new panel, which is why
        // the panel is looked up again below.
        menu.Host.Load(SceneNames.Main);
        menu.Host.Step(2);
        Assert.True(MenuRun.Visible(MenuRun.Only<SignPanel>().canvasGroup), "offered again on the next visit");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void After_the_seventh_days_claim_the_menus_sign_in_button_goes_and_stays_gone_after_a_restart(int daysLater)
    {
        // A folder with a unique name lets the two runs share one store without meeting the data
        // of another test.
        string folder = DataFolder.WithSeparator(Path.Combine(Path.GetTempPath(), "fletchwood-sign-" + Guid.NewGuid().ToString("N")));
        var today = new DateTime(2026, 3, 4, 10, 0, 0);
        try
        {
            using (var menu = new MenuRun(dataFolder: folder, now: today, tutorialDone: false, beforeStart: () =>
            {
                PlayerPrefs.SetInt("tapNum", guideManager.Steps);
                // Six days are taken, so the claim below is the last one.
                PlayerPrefs.SetInt("signDay", 6);
                PlayerPrefs.SetInt("isSign", 0);
                PlayerPrefs.SetString("lastDay", DayText.Format(today.Date));
            }))
            {
                SignPanel panel = MenuRun.Only<SignPanel>();
                Assert.True(MenuRun.Visible(panel.canvasGroup), "the seventh day's sign-in opens by itself");
                Assert.NotNull(GameObject.Find("SignButton"));
                menu.Click("ClaimBtn");
                Assert.Equal(7, menu.Game.signDay);
                // The button goes right after the claim, without the scene being loaded again.
                Assert.Null(GameObject.Find("SignButton"));
                Assert.Equal("7", menu.Run.StoredPrefs()["signDay"]);
            }

            // Nothing is seeded this time: all state comes from the first run's folder. With 0
            // days later the date is unchanged, with 1 the day rolls over.
            using (var menu = new MenuRun(dataFolder: folder, now: today.AddDays(daysLater), tutorialDone: false))
            {
                Assert.Equal(7, menu.Game.signDay);
                Assert.Null(GameObject.Find("SignButton"));
                // Nothing is left to take, so on no later day does the panel open by itself, nor on a return to the menu.
                SignPanel panel = MenuRun.Only<SignPanel>();
                // On the next day the roll-over has put isSign back to 0, so only the full signDay
                // of 7 can be holding the panel shut.
                Assert.Equal(daysLater > 0 ? 0 : 1, menu.Game.isSign);
                Assert.False(MenuRun.Visible(panel.canvasGroup));
                EventCenter.Broadcast(EventType.OpenMain);
                menu.Host.Step();
                // No OpenSign event at all means the panel was not even asked to open, which is
                // stricter than finding it hidden.
                Assert.Equal(0, menu.Sent(EventType.OpenSign));
                Assert.False(MenuRun.Visible(panel.canvasGroup));
                Assert.All(Enumerable.Range(1, 7), day => Assert.True(Card(day).ClaimedMask.ActiveSelf));
            }
        }
        finally
        {
            // Both runs are disposed inside the try block, so neither is still using the folder
            // when it is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }
}
