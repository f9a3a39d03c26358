/*
 * Plays the two challenge screens, shooting and hunting, from the main menu: when they unlock, how
 * slots are bought with medals, and how tickets are counted. Both draw on one shared list of
 * special levels, with the four shooting levels first and the hunting ones from index 4. Tests
 * that need the shooting screen open forest level 6 before the menu starts or while it is up.
 * Hunting has no visible button, so its screen is opened by an event.
 */
namespace Fletchwood.Game.Tests.Frontend;

public sealed class ChallengeTests
{
    private static List<checkOne> Special => checkDataManager.Instance.huntingData;

    /// <summary>
    /// Slots count from 0, and Single fails if a slot is missing or exists twice.
    /// </summary>
    private static ShootingLevel ShootingSlot(int k) => EngineObject.FindObjectsOfType<ShootingLevel>().Single(s => s.currentLevel == k);

    /// <summary>
    /// Hunting slot k shows the special level at index k + 4, so slot 2 belongs to entry 6.
    /// </summary>
    private static HuntingLevel HuntingSlot(int k) => EngineObject.FindObjectsOfType<HuntingLevel>().Single(s => s.currentLevel == k);

    [Fact]
    public void The_shooting_button_shows_its_tip_until_forest_level_6_is_open()
    {
        using var menu = new MenuRun();
        GameObject mask = MenuRun.Only<OpenShootingBtn>().mask!;
        Assert.True(mask.ActiveSelf);
        menu.Click("ShootingButton");
        Assert.Equal(new[] { "Pass forest-5 to unlock." }, menu.Tips);
        Assert.Equal(PanelType.Main, menu.Screen);

        // Opened while the menu is up: the lock drawn at the start stays, but the button works.
        checkDataManager.Instance.mainScoreData[5].inOpen = 1;
        // The click asks the live score data, where index 5 is forest level 6, so it sees the
        // change made a line earlier.
        menu.Click("ShootingButton");
        Assert.Equal(PanelType.Shooting, menu.Screen);
        Assert.True(MenuRun.Visible(MenuRun.Get<CanvasGroup>("ShootingScreen")));
        Assert.True(mask.ActiveSelf);
        // Still just the tip from the first click; the second one opened the screen without a
        // message.
        Assert.Single(menu.Tips);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Pass forest-5 to unlock.")]
    [InlineData(SystemLanguage.ChineseTraditional, "通关森林第五关解锁")]
    public void The_lock_is_gone_when_the_menu_starts_with_forest_level_6_open_and_the_tip_speaks_the_language(SystemLanguage language, string tip)
    {
        // The block disposes of the first menu before the second one starts, so the two runs do
        // not overlap.
        using (var open = new MenuRun(beforeMenu: () => checkDataManager.Instance.mainScoreData[5].inOpen = 1))
        {
            Assert.False(MenuRun.Only<OpenShootingBtn>().mask!.ActiveSelf);
        }
        using var closed = new MenuRun(language);
        closed.Click("ShootingButton");
        Assert.Equal(new[] { tip }, closed.Tips);
    }

    [Fact]
    public void The_hunting_button_hides_itself()
    {
        using var menu = new MenuRun();
        // Shows that the menu really came up; otherwise a missing button would prove nothing.
        Assert.False(MenuRun.Only<LevelsUIManager>() is null);
        Assert.Null(GameObject.Find("HuntingButton"));
    }

    [Fact]
    public void Slots_show_the_shipped_tracks_first_level_open_and_the_others_priced()
    {
        using var menu = new MenuRun();
        Special[0].totalScore_get = 120;
        // The score is changed after the slots were drawn, so they have to be told to draw again.
        EventCenter.Broadcast(EventType.FreshShootingLevel);
        ShootingLevel first = ShootingSlot(0), second = ShootingSlot(1);
        Assert.Same(Special[0], first.data);
        Assert.Same(Special[4], HuntingSlot(0).data);
        // The first slot is free; the others cost 5, 15 and 30 medals.
        Assert.Equal(new[] { 0, 5, 15, 30 }, Enumerable.Range(0, 4).Select(k => ShootingSlot(k).unlockMedal));
        Assert.True(first.active.ActiveSelf && first.openBtn.ActiveSelf && first.scoreRecord.GameObject.ActiveSelf);
        Assert.Equal("120", first.scoreRecord.Content);
        Assert.Equal(1f, first.line!.Color.A);
        Assert.True(second.unactive.ActiveSelf);
        Assert.False(second.active.ActiveSelf || second.openBtn.ActiveSelf || second.scoreRecord.GameObject.ActiveSelf);
        // The line of a locked slot is faded to 0.2, against 1 for an open one.
        Assert.Equal(0.2f, second.line!.Color.A, 3);
        // The fourth slot is the end of the track and has no line.
        Assert.Null(ShootingSlot(3).line);
    }

    /// <summary>
    /// With 5 medals the price of 5 is met exactly and 0 are left. With 4 the purchase is refused,
    /// and all 4 stay.
    /// </summary>
    [Theory]
    [InlineData(5, 0, true)]
    [InlineData(4, 4, false)]
    public void A_medal_unlock_opens_the_next_slot_when_the_medals_reach_the_price(int medals, int left, bool unlocked)
    {
        using var menu = new MenuRun(beforeMenu: () => checkDataManager.Instance.mainScoreData[5].inOpen = 1);
        menu.Game.medal = medals;
        menu.Click("ShootingButton");
        ShootingLevel second = ShootingSlot(1);
        menu.Click(second.unactive.Transform.Find("Offer")!.GameObject);
        ShootingTip tip = MenuRun.Only<ShootingTip>();
        Assert.Equal("x5?", tip.medalText.Content);
        // The tip must hold the very entry of the shared list, since the purchase opens the level
        // through it.
        Assert.Same(Special[1], tip.currentData);

        menu.Click("UnlockButton");
        Assert.Equal(left, menu.Game.medal);
        Assert.Equal(unlocked ? 1 : 0, Special[1].inOpen);
        Assert.Equal(unlocked, second.active.ActiveSelf);
        Assert.Equal(unlocked ? 1f : 0.2f, second.line!.Color.A, 3);
        // The tip closes after a purchase and stays up after a refusal.
        Assert.Equal(!unlocked, tip.GameObject.ActiveSelf);
        Assert.Equal(unlocked ? Array.Empty<string>() : new[] { "Not enough medal." }, menu.Tips);
        if (unlocked)
        {
            // The medals and the opened level must both be stored by the purchase itself, not only
            // changed in memory.
            Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.Run.StoredPrefs()["medal"]);
            // Splitting at closing braces leaves the first record in piece 0 and the second in
            // piece 1, so this reads entry 1, the level just bought. Spaces are removed so that
            // the layout of the file does not matter, and the records must hold no braces of their
            // own.
            Assert.Contains("\"inOpen\":1", File.ReadAllText(GameDataFiles.SavePath(checkDataManager.SpecialSaveFile)).Replace(" ", "").Split('}')[1]);
        }
    }

    [Fact]
    public void Exactly_fifteen_medals_buy_the_third_hunting_level()
    {
        using var menu = new MenuRun();
        // Opens hunting slot 1, so that slot 2 is next in line and can be bought.
        Special[5].inOpen = 1;
        menu.Game.medal = 15;
        // Stands in for the hunting button, which hides itself in the menu.
        EventCenter.Broadcast(EventType.OpenHunting);
        menu.Host.StepSeconds(0.5f);
        menu.Click(HuntingSlot(2).unactive.Transform.Find("Offer")!.GameObject);
        Assert.Equal("x15?", MenuRun.Only<HuntingTip>().medalText.Content);
        // Searched under the hunting tip, because the button on the shooting tip has the same
        // name.
        menu.Click(MenuRun.Only<HuntingTip>().Transform.FindDeep("UnlockButton")!.GameObject);
        // 15 medals against a price of 15 leave 0, so the exact amount has to be accepted.
        Assert.Equal(0, menu.Game.medal);
        Assert.Equal(1, Special[6].inOpen);
        Assert.True(HuntingSlot(2).active.ActiveSelf);
    }

    [Fact]
    public void A_slot_whose_previous_level_is_locked_asks_for_that_one_first()
    {
        using var menu = new MenuRun(beforeMenu: () => checkDataManager.Instance.mainScoreData[5].inOpen = 1);
        menu.Click("ShootingButton");
        // Slot 1 is still locked here, so slot 2 may not be offered yet, whatever the medals.
        menu.Click(ShootingSlot(2).unactive.Transform.Find("Offer")!.GameObject);
        Assert.Equal(new[] { "Unlock the previous level first！" }, menu.Tips);
        // Looked up through its parent, because the unlock tip is expected to be inactive.
        Assert.False(GameObject.Find("Canvas")!.Transform.Find("ShootingUnlock")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_ticket_video_adds_a_ticket_past_the_nominal_three()
    {
        using var menu = new MenuRun(beforeMenu: () => checkDataManager.Instance.mainScoreData[5].inOpen = 1);
        menu.Click("ShootingButton");
        Text counter = MenuRun.Only<ShootingTicker>().text;
        Assert.Equal("3/3", counter.Content);
        menu.Click("ShootingTicketVideo");
        menu.WatchVideo();
        // The counter is read a frame after the video, once it has had a chance to redraw.
        menu.Host.Step();
        Assert.Equal(4, menu.Game.ticket_Shooting);
        // The 3 is only what a day nominally gives, not a cap: a fourth ticket shows as 4/3.
        Assert.Equal("4/3", counter.Content);
        Assert.Equal("4", menu.Run.StoredPrefs()["ticket_Shooting"]);
    }

    [Fact]
    public void Entering_with_no_ticket_left_says_so_and_takes_nothing()
    {
        using var menu = new MenuRun(beforeMenu: () => checkDataManager.Instance.mainScoreData[5].inOpen = 1);
        // Set before the click, so the level is open and only the missing ticket can stop the
        // entry.
        menu.Game.ticket_Shooting = 0;
        menu.Click("ShootingButton");
        menu.Click(ShootingSlot(0).openBtn);
        Assert.Equal(new[] { "Not enough ticket." }, menu.Tips);
        // Zero must stay zero and not drop to -1.
        Assert.Equal(0, menu.Game.ticket_Shooting);
        // Still being in the main scene shows that no level was started.
        Assert.Equal(SceneNames.Main, SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void The_back_button_closes_the_challenge_screen_to_the_menu()
    {
        using var menu = new MenuRun(beforeMenu: () => checkDataManager.Instance.mainScoreData[5].inOpen = 1);
        menu.Click("ShootingButton");
        // The shared title is checked in both states, since it has to appear with the challenge
        // screen and go with it.
        Assert.Equal(1f, MenuRun.Get<CanvasGroup>("ScreenTitle").Alpha);
        Assert.True(MenuRun.Widget("Marksman Challenge").ActiveSelf);
        menu.Click("BackButton");
        Assert.Equal(PanelType.Main, menu.Screen);
        Assert.False(MenuRun.Visible(MenuRun.Get<CanvasGroup>("ShootingScreen")));
        Assert.Equal(0f, MenuRun.Get<CanvasGroup>("ScreenTitle").Alpha);
    }
}
