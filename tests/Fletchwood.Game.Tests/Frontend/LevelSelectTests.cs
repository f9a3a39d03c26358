/*
 * Covers level select from the region list to the start of a level. Most tests start a MenuRun,
 * open a region, tap a card found by region and level number, and then read the energy, the
 * recorded energy moves and the events sent. A successful tap costs 10 energy and launches a
 * flying icon, whose arrival enters the level. The remaining tests check card looks, the layout
 * arithmetic, the page counts and the way in and out of the screen. Progress is set through the
 * shared Results list, which must be filled before the menu builds its cards when a test reads
 * their look.
 */
namespace Fletchwood.Game.Tests.Frontend;

public sealed class LevelSelectTests
{
    /// <summary>
    /// Results of the main line in level order, counted from zero: forest level 1 is index 0, and
    /// the snow levels begin at index 20 because the forest has 20.
    /// </summary>
    private static List<ScoreOne> Results => checkDataManager.Instance.mainScoreData;

    /// <summary>
    /// The live data entry, not a copy made here, so writing attribute_1 on it changes the range
    /// the game compares. First throws if no such entry exists.
    /// </summary>
    private static equipmentOne Bow => equipManager.Instance.data.First(e => e.type == 1 && e.equip == 1);

    [Fact]
    public void First_start_to_forest_level_1_spends_the_energy_and_the_flying_icon_enters_the_level()
    {
        using var menu = new MenuRun();
        Assert.Equal(PanelType.Main, menu.Screen);
        menu.Click("PlayButton");
        Assert.Equal(PanelType.Level, menu.Screen);
        Assert.True(MenuRun.Visible(MenuRun.Only<LevelsUIManager>().canvasGroup));

        menu.Click("Open");
        Assert.Equal(PanelType.SmallLevel, menu.Screen);
        LevelCont first = MenuRun.Card(1, 1);
        menu.Host.Click(first.GameObject);
        menu.Host.Step();

        EnergyAnim icon = MenuRun.Only<EnergyAnim>();
        // The icon hangs directly under the canvas and starts at the energy counter's horizontal
        // position, while the recorded move carries the card's position as its goal.
        Assert.Same(GameObject.Find("Canvas")!.Transform, icon.Transform.Parent);
        Assert.Equal(GameObject.Find("EnergyNumber")!.Transform.Position.X, icon.startPos.X, 1);
        // A new game holds 100 energy and the entry costs 10. The price is taken at the tap,
        // before the icon arrives, and is already in the stored prefs here.
        Assert.Equal(90, menu.Game.energy);
        (Vector3 position, checkOne level, ScoreOne score) = Assert.Single(menu.EnergyMoves);
        Assert.Equal(first.Transform.Position, position);
        Assert.Same(checkDataManager.Instance.data[0], level);
        Assert.Same(Results[0], score);
        Assert.Equal("90", menu.Run.StoredPrefs()["energy"]);
        Assert.Equal(menu.Game.lastDay, menu.Run.StoredPrefs()["lastDay"]);

        // The card launched its one entry: another tap spends nothing more.
        menu.Host.Click(first.GameObject);
        Assert.Equal(90, menu.Game.energy);
        Assert.Single(menu.EnergyMoves);

        // The icon reaches the card in a second and its flight ends in the level entry.
        menu.Host.StepUntil(() => SceneManager.GetActiveScene().Name == SceneNames.Load, maxFrames: 120, what: "the loading scene");
        // Arrival must leave the whole selection behind for the level to read: region 1, level 1,
        // level type 2 and the forest scene, together with the same result object the card used.
        Assert.Equal((1, 1, 2, SceneNames.Forest), (menu.Game.SceneID, menu.Game.LevelID, menu.Game.LevelType, menu.Game.SceneName));
        Assert.Same(Results[0], menu.Game.scoreData);
    }

    [Fact]
    public void A_closed_card_does_nothing()
    {
        // On a new game level 2 is still closed. The tap must stop before both the energy and the
        // range check, hence no move, no payment and no warning.
        using var menu = new MenuRun();
        menu.OpenRegion(1);
        menu.Click(MenuRun.Card(1, 2).GameObject);
        Assert.Equal(100, menu.Game.energy);
        Assert.Empty(menu.EnergyMoves);
        Assert.False(MenuRun.Only<LevelsUIManager>().warningFrame.ActiveSelf);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: 349 is short of the needed 350 and warns,
    /// while exactly 350 is enough and enters.
    /// </summary>
    [Theory]
    [InlineData(349, true)]
    [InlineData(350, false)]
    public void A_bow_shorter_than_the_level_opens_the_range_warning_and_spends_nothing(int range, bool warned)
    {
        using var menu = new MenuRun();
        Bow.attribute_1 = range; // forest level 1 needs 350
        LevelsUIManager levels = menu.OpenRegion(1);
        menu.Click(MenuRun.Card(1, 1).GameObject);

        Assert.Equal(warned, levels.warningFrame.ActiveSelf);
        // The range is checked before payment, so a warned player keeps all 100 and an accepted
        // one is left with 90.
        Assert.Equal(warned ? 100 : 90, menu.Game.energy);
        if (warned)
        {
            Assert.Equal("/350", MenuRun.Get<Text>("aimNum").Content);
            Assert.Equal("349", MenuRun.Get<Text>("hadNum").Content);
            // The panel remembers the refused level, and its two labels show the needed range and
            // the bow's own.
            Assert.Same(checkDataManager.Instance.data[0], levels.selectCheckOne);
            // Full scale means the frame's opening animation has finished by the time the click
            // has settled.
            Assert.Equal(Vector3.One, levels.warningFrame.Transform.GetChild(0).LocalScale);
            menu.Click("OkButton");
            Assert.False(levels.warningFrame.ActiveSelf);
            Assert.Equal(100, menu.Game.energy);
        }
    }

    [Fact]
    public void The_warnings_shop_button_leaves_level_select_for_the_shop()
    {
        using var menu = new MenuRun();
        // Any range under 350 brings up the warning, whose shop button is the one under test.
        Bow.attribute_1 = 100;
        LevelsUIManager levels = menu.OpenRegion(1);
        menu.Click(MenuRun.Card(1, 1).GameObject);
        menu.Click("WarningShopButton");
        Assert.False(levels.warningFrame.ActiveSelf);
        Assert.False(levels.checkFrame.ActiveSelf);
        // Closing the warning is not enough: the cards and the whole level select screen must go
        // too, or they would lie over the shop.
        Assert.Equal(0f, levels.canvasGroup.Alpha);
        Assert.Equal(1, menu.Sent(EventType.OpenShop));
    }

    /// <summary>
    /// An entry costs 10, so 9 is refused with nothing taken and 10 is accepted, leaving 0.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 1)]
    [InlineData(10, 0, 0)]
    public void Nine_energy_opens_the_energy_panel_and_ten_enters(int energy, int left, int panels)
    {
        using var menu = new MenuRun();
        menu.Game.energy = energy;
        menu.OpenRegion(1);
        menu.Click(MenuRun.Card(1, 1).GameObject);
        Assert.Equal(left, menu.Game.energy);
        Assert.Equal(panels, menu.Sent(EventType.ShowEnergyPanel));
        // The outcomes exclude each other: a refused tap sends one panel event and records 1 - 1 =
        // 0 moves, an accepted one sends none and records 1 - 0 = 1.
        Assert.Equal(1 - panels, menu.EnergyMoves.Count);
    }

    [Fact]
    public void A_second_tap_after_the_entry_started_opens_the_energy_panel_once_energy_is_short()
    {
        using var menu = new MenuRun();
        // 15 pays for one entry and leaves 5. The second tap then finds less than 10 and opens the
        // energy panel, even though this card has already launched its entry.
        menu.Game.energy = 15;
        menu.OpenRegion(1);
        LevelCont card = MenuRun.Card(1, 1);
        menu.Click(card.GameObject);
        menu.Click(card.GameObject);
        Assert.Equal(5, menu.Game.energy);
        Assert.Equal(1, menu.Sent(EventType.ShowEnergyPanel));
        Assert.Single(menu.EnergyMoves);
    }

    [Fact]
    public void A_second_card_tapped_during_the_first_ones_flight_neither_pays_nor_enters()
    {
        using var menu = new MenuRun();
        menu.Game.energy = 50;
        // Opens level 2 before the region is shown, so that its card would accept a tap on its
        // own.
        Results[1].inOpen = 1;
        menu.OpenRegion(1);
        // The icon flies for about a second, so settling for 0.2 seconds leaves it in the air at
        // the second tap. The 2 seconds after that let it land, and only 50 - 10 = 40 and level 1
        // may result.
        menu.Click(MenuRun.Card(1, 1).GameObject, settle: 0.2f);
        menu.Click(MenuRun.Card(1, 2).GameObject, settle: 2f);
        Assert.Equal(40, menu.Game.energy);
        Assert.Single(menu.EnergyMoves);
        Assert.Equal(1, menu.Game.LevelID);
    }

    [Fact]
    public void Cards_show_number_stars_medal_and_the_animal_mark_from_their_results()
    {
        // The results are written before the menu exists because the cards take their look from
        // them. The rows stand for levels 1 to 4, the last one closed with no stars.
        using var menu = new MenuRun(beforeMenu: () =>
        {
            (int stars, int open)[] set = { (3, 1), (2, 1), (1, 1), (0, 0) };
            for (int i = 0; i < set.Length; i++)
            {
                Results[i].totalStar_get = set[i].stars;
                Results[i].inOpen = set[i].open;
            }
        });
        menu.OpenRegion(1);

        LevelCont perfect = MenuRun.Card(1, 1), two = MenuRun.Card(1, 2), animal = MenuRun.Card(1, 3), closed = MenuRun.Card(1, 4);
        Assert.Equal("1", perfect.checkLabel.Content);
        Assert.Equal(new[] { true, true, true }, Stars(perfect));
        // The medal's first child marks a perfect result: it is lit for three stars and dark for
        // two.
        Assert.True(perfect.medal.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(new[] { true, true, false }, Stars(two));
        Assert.False(two.medal.GetChild(0).GameObject.ActiveSelf);

        // Forest level 3 hunts animals: its card shows the animal mark instead of a number.
        Assert.Equal(1, animal.data.targetType);
        Assert.Same(perfect.spacialOpenPic, animal.GetComponent<Image>()!.Sprite);
        Assert.True(animal.animalPic.ActiveSelf);
        Assert.False(animal.checkLabel.GameObject.ActiveSelf);

        Assert.Same(perfect.nomalClsoePic, closed.GetComponent<Image>()!.Sprite);
        // A closed card shows only its closed picture; number, both star rows and medal are all
        // switched off.
        Assert.False(closed.checkLabel.GameObject.ActiveSelf || closed.starsKong.ActiveSelf || closed.starsShow.GameObject.ActiveSelf || closed.medal.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Reads the first three children of the star row from left to right, so two stars come out as
    /// true, true, false.
    /// </summary>
    private static bool[] Stars(LevelCont card) => Enumerable.Range(0, 3).Select(i => card.starsShow.GetChild(i).GameObject.ActiveSelf).ToArray();

    /// <summary>
    /// Columns are 300 apart, a page adds 1200, and the second row lies at -100. Level 16 is the
    /// eighth card of the second page: 100 + 3 × 300 + 1200 = 2200, in the lower row.
    /// </summary>
    [Theory]
    [InlineData(1, 100f, 100f)]
    [InlineData(4, 1000f, 100f)]
    [InlineData(5, 100f, -100f)]
    [InlineData(8, 1000f, -100f)]
    [InlineData(9, 1300f, 100f)]
    [InlineData(20, 3400f, 100f)]
    [InlineData(16, 2200f, -100f)]
    public void Cards_sit_eight_to_a_page_in_two_rows_of_four(int level, float x, float y)
    {
        Assert.Equal(new Vector2(x, y), LevelsUIManager.CardPosition(level));
    }

    /// <summary>
    /// Division by eight rounded up, with a floor of one: 8 levels fit one page, 9 need a second,
    /// 20 / 8 = 2.5 becomes 3, and an empty region still gets its page.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(8, 1)]
    [InlineData(9, 2)]
    [InlineData(20, 3)]
    [InlineData(40, 5)]
    public void A_region_has_a_page_for_every_eight_levels_and_at_least_one(int levels, int pages)
    {
        Assert.Equal(pages, LevelsUIManager.PagesFor(levels));
    }

    [Fact]
    public void The_card_view_counts_each_regions_levels_and_pages_and_the_forest_stars()
    {
        using var menu = new MenuRun(beforeMenu: () =>
        {
            Results[0].totalStar_get = 3;
            Results[1].totalStar_get = 2;
            Results[25].totalStar_get = 3; // a snow level does not count for the forest
        });
        LevelsUIManager levels = MenuRun.Only<LevelsUIManager>();
        Assert.Equal(new[] { 20, 40, 20 }, levels.typeNum);
        Assert.Equal(new[] { 3, 5, 3 }, levels.typePage);
        // The earned forest stars are 3 + 2 = 5 out of 20 levels × 3 = 60. Counting the snow level
        // would give 8.
        Assert.Equal("5/60", levels.LabelContent.GetChild(0).GetChild(0).GetChild(1).GetChild(0).GetComponent<Text>()!.Content);
        Assert.Equal(20, levels.contentFrame.GetChild(0).ChildCount);
        Assert.Equal(40, levels.contentFrame.GetChild(1).ChildCount);
        Assert.Equal(20, levels.contentFrame.GetChild(2).ChildCount);

        // Takes the region number counted from one, so 2 shows the child at index 1 and hides the
        // other two.
        levels.showContentUI(2);
        menu.Host.Step();
        // The strip is as wide as its pages together, and the page indicator below gets one mark
        // for each of the five.
        Assert.Equal(5 * LevelsUIManager.PageWidth, RectTransform.Of(levels.contentFrame.GetChild(1).GameObject).SizeDelta.X);
        Assert.Equal(new[] { false, true, false }, Enumerable.Range(0, 3).Select(r => levels.contentFrame.GetChild(r).GameObject.ActiveSelf));
        Assert.Equal(5, levels.lunFrame.preFrame.ChildCount);
    }

    [Fact]
    public void The_back_button_goes_from_the_cards_to_the_regions_and_from_the_regions_to_the_menu()
    {
        using var menu = new MenuRun();
        LevelsUIManager levels = menu.OpenRegion(1);
        Assert.True(MenuRun.Visible(MenuRun.Get<CanvasGroup>("BackButton")));

        // The same button means different things by open screen: from SmallLevel it returns to the
        // region list, from Level to the main menu, where it then hides itself.
        menu.Click("BackButton");
        Assert.Equal(PanelType.Level, menu.Screen);
        Assert.False(levels.checkFrame.ActiveSelf);
        Assert.True(levels.Transform.GetChild(0).GameObject.ActiveSelf);

        menu.Click("BackButton");
        Assert.Equal(PanelType.Main, menu.Screen);
        Assert.Equal(0f, levels.canvasGroup.Alpha);
        Assert.Equal(1, menu.Sent(EventType.OpenMain));
        Assert.False(MenuRun.Visible(MenuRun.Get<CanvasGroup>("BackButton")));
    }

    [Fact]
    public void A_pending_request_from_a_level_opens_level_select_with_the_scene()
    {
        // The request is left on the manager before the menu scene exists. The menu must clear it
        // once served, or level select would open again at the next visit.
        using var menu = new MenuRun(beforeMenu: () => GameManager.Instance.isShowLevel = true);
        Assert.Equal(PanelType.Level, menu.Screen);
        Assert.True(MenuRun.Visible(MenuRun.Only<LevelsUIManager>().canvasGroup));
        Assert.False(menu.Game.isShowLevel);
    }
}
