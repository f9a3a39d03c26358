/*
 * Drives the menu to the Packs screen with pack folders written to disk, and checks what is
 * listed, shown and reachable there. Each test installs and edits its packs under the temporary
 * data folder before it calls OpenPacks, since the menu finds packs as it starts. Input then goes
 * through MenuRun, and results are read back from the single PacksUIManager. The menu sits in a
 * using local, so it is disposed before the folder is.
 */
namespace Fletchwood.Game.Tests.Frontend;

// The Packs screen of level select: the packs found at start in a list, a good one's cards, a bad one's problems a
// page at a time, the folder packs go in when there are none, and the keys and the back key as on every screen.
public sealed class PacksScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so packs installed by one case
    /// are not in the folder of the next.
    /// </summary>
    private readonly TemporaryFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Must name the folder the menu searches: the same data folder that OpenPacks hands to
    /// MenuRun, joined with the game's own folder name.
    /// </summary>
    private string Packs => Path.Combine(_data.Path, LevelPacks.FolderName);

    private static FocusNavigator Focus => EventSystem.Current!.Focus;

    private static PacksUIManager Screen => MenuRun.Only<PacksUIManager>();

    /// <summary>
    /// The Packs button belongs to level select, so PlayButton has to come first. The caller owns
    /// the returned menu and must dispose it.
    /// </summary>
    private MenuRun OpenPacks(SystemLanguage language = SystemLanguage.English)
    {
        var menu = new MenuRun(language, dataFolder: _data.Path);
        menu.Click("PlayButton");
        menu.Click("PacksButton");
        return menu;
    }

    private static IEnumerable<string> Entries() => Screen.entryFrame.Children.Select(e => e.GetComponent<PackEntry>()!.label.Content);

    [Fact]
    public void The_list_shows_every_pack_and_a_bad_ones_problems_come_a_page_at_a_time()
    {
        ExamplePacks.Install(Packs);
        string broken = ExamplePacks.InstallBroken(Packs);
        // Two more problems, so that they fill more than one page.
        ExamplePacks.Edit(Path.Combine(broken, "levels.json"), t => (t["checkData"]![0]!["windMax"], t["checkData"]![0]!["totalCoin"]) = (-5, 0));
        using MenuRun menu = OpenPacks();

        Assert.Equal(new[] { "Broken Trials", "Forest Trials" }, Entries());
        // Nothing in the list has been clicked yet, so the details on show are those of the first
        // entry, the broken pack.
        Assert.False(Screen.levelView.ActiveSelf);
        Assert.Equal("by Fletchwood · version 1.0 · not offered: 5 problems to mend in its files", Screen.byline.Content);
        Assert.Equal("• pack.json: name.chinese holds no Chinese character; every text is written in Chinese too", Screen.problemLines[0].Content);
        Assert.Equal("1/2", Screen.problemPage.Content);
        menu.Click("ProblemsNext");
        Assert.Equal("• animals.json, level 3, placement 4: tr_y is 57.90; a bird is placed at 65.9 m, 8 m above the ground", Screen.problemLines[0].Content);
        // Five problems over two pages with one on the second means four to a page. The lines left
        // over must be emptied, or they would still show the first page's text.
        Assert.Equal("", Screen.problemLines[1].Content);

        // Child 1 is Forest Trials, by the order checked above. Choosing it must swap the problem
        // view for the cards, not show both.
        menu.Click(Screen.entryFrame.GetChild(1).GameObject);
        Assert.True(Screen.levelView.ActiveSelf);
        Assert.False(Screen.problemView.ActiveSelf);
        Assert.Equal(new[] { "PackLevel1", "PackLevel2", "PackLevel3" }, Screen.cardRow.Children.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void More_packs_than_the_list_holds_are_turned_a_page_at_a_time()
    {
        // Two more than a page holds, so the second page must show exactly two entries.
        for (int i = 1; i <= PacksUIManager.EntriesPerPage + 2; i++)
        {
            ExamplePacks.Install(Packs, $"pack-{i}");
        }
        using MenuRun menu = OpenPacks();

        Assert.Equal(PacksUIManager.EntriesPerPage, Screen.entryFrame.ChildCount);
        Assert.Equal("1/2", Screen.listPage.Content);
        menu.Click("ListNext");
        Assert.Equal(2, Screen.entryFrame.ChildCount);
        // Entry names count from Pack0 through the whole list, not afresh on each page, so the
        // sixth pack is Pack5. The literal is right only while EntriesPerPage is 5.
        Assert.Equal("Pack5", Screen.entryFrame.GetChild(0).GameObject.Name);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "No level packs yet.")]
    [InlineData(SystemLanguage.ChineseSimplified, "还没有关卡包。")]
    public void Without_packs_it_says_which_folder_they_go_in(SystemLanguage language, string words)
    {
        using MenuRun menu = OpenPacks(language);

        Assert.True(Screen.emptyView.ActiveSelf);
        Assert.False(Screen.list.ActiveSelf || Screen.detail.ActiveSelf);
        Assert.Equal(LevelPacks.Folder, Screen.emptyFolder.Content);
        Assert.StartsWith(words, Screen.emptyView.Transform.Find("Message")!.GetComponent<Text>()!.Content, StringComparison.Ordinal);
    }

    [Fact]
    public void The_keys_reach_the_packs_and_their_cards_only_and_the_back_key_closes_the_screen_to_level_select()
    {
        ExamplePacks.Install(Packs);
        ExamplePacks.InstallBroken(Packs);
        using MenuRun menu = OpenPacks();

        var reached = new HashSet<string>();
        for (int i = 0; i < 30; i++)
        {
            menu.Host.PressKey(KeyCode.Tab);
            // With nothing focused a word is added in place of null, so a lost focus shows up in
            // the set by name.
            reached.Add(Focus.Focused?.GameObject.Name ?? "(none)");
        }
        Assert.Contains("Pack0", reached);
        Assert.Contains("CloseButton", reached);
        // Both of these buttons belong to level select, which lies under the open Packs screen, so
        // Tab must pass them by.
        Assert.DoesNotContain("BackButton", reached);
        Assert.DoesNotContain("PacksButton", reached);
        // The good pack is opened by key here, because the broken one listed before it offers no
        // cards to reach.
        Focus.Focus(Screen.entryFrame.GetChild(1).GetComponent<Button>());
        menu.Host.PressKey(KeyCode.Return);
        menu.Host.StepSeconds(0.5f);
        Assert.Equal("Forest Trials", Screen.title.Content);
        // The sequence is lazy: the Tab presses happen while the assertion reads it.
        Assert.Contains("PackLevel1", Enumerable.Range(0, 30).Select(_ =>
        {
            menu.Host.PressKey(KeyCode.Tab);
            return Focus.Focused?.GameObject.Name;
        }));

        menu.Host.PressKey(KeyCode.Escape);
        menu.Host.StepSeconds(0.5f);
        Assert.False(MenuRun.Visible(Screen.canvasGroup));
        Assert.Equal(PanelType.Level, menu.Screen);
        Assert.True(MenuRun.Visible(MenuRun.Only<LevelsUIManager>().canvasGroup));
    }

    [Fact]
    public void A_card_without_the_energy_opens_the_energy_panel_over_the_packs_screen()
    {
        ExamplePacks.Install(Packs);
        using MenuRun menu = OpenPacks();
        // One short of the cost is the nearest value that must still be refused.
        menu.Game.energy = LevelCont.EnergyCost - 1;

        menu.Click("PackLevel1");

        Assert.Equal(1, menu.Sent(EventType.ShowEnergyPanel));
        Transform panel = MenuRun.Widget("EnergyPanel").Transform;
        // Later siblings are drawn over earlier ones, so the higher index puts the panel on top.
        Assert.True(panel.GetSiblingIndex() > Screen.Transform.GetSiblingIndex(), "the energy panel lies over the Packs screen");
        Assert.Equal(LevelCont.EnergyCost - 1, menu.Game.energy);
        Assert.Empty(menu.EnergyMoves);
    }

    [Fact]
    public void A_card_beyond_the_bows_reach_warns_over_the_packs_screen_and_takes_no_energy()
    {
        string folder = ExamplePacks.Install(Packs);
        // The file has to be edited before the menu opens, as the packs are read at the start.
        ExamplePacks.Edit(Path.Combine(folder, "levels.json"), t => t["checkData"]![0]!["range"] = 600);
        using MenuRun menu = OpenPacks();
        // Taken just before the click, so the comparison below covers the click alone.
        int energy = menu.Game.energy;

        menu.Click("PackLevel1");

        Assert.True(MenuRun.Widget("RangeWarning").ActiveSelf);
        Assert.Equal("/600", MenuRun.Get<Text>("aimNum").Content);
        Assert.Equal(energy, menu.Game.energy);
        Assert.Empty(menu.EnergyMoves);
    }
}
