namespace Fletchwood.Game.Tests.Frontend;

// The statistics screen of the main menu shows the player's own shots: after a level, and again after a restart.
public sealed class StatisticsScreenTests
{
    private static StatisticsScreen Screen => EngineObject.FindObjectOfType<StatisticsScreen>()!;

    private static string RowCell(int region, int column) =>
        GameObject.Find("Region" + region)!.Transform.Find("Cell" + column)!.GameObject.GetComponent<Text>()!.Content;

    // What forest level 1, shot with four bull's-eyes and one arrow into the ground, shows.
    private static void AssertShowsTheAttempt(StatisticsScreen screen, bool english)
    {
        Assert.True(screen.canvasGroup.Alpha > 0.99f && screen.canvasGroup.BlocksRaycasts, "the screen is open");
        Assert.Equal(PanelType.Statistics, TopPanel.Instance.panelType);
        Assert.Equal(("5", "80%", "8.0", "2"), (screen.arrows.Content, screen.hitRate.Content, screen.averageRing.Content, screen.bestStreak.Content));
        Assert.Equal(("5", "80%", "8.0", "2"), (RowCell(1, 1), RowCell(1, 2), RowCell(1, 3), RowCell(1, 4)));
        int stars = checkDataManager.Instance.mainScoreData[0].totalStar_get;
        Assert.Equal($"{stars}/60", RowCell(1, 5));
        Assert.Equal(("0", "—", "0/120"), (RowCell(2, 1), RowCell(2, 2), RowCell(2, 5)));
        Assert.Equal(4, screen.pins.Count(pin => pin.GameObject.ActiveSelf));
        Assert.True(screen.noAnimals.ActiveSelf);
        Assert.Equal(english ? "Your last 4 ring hits" : "最近4次命中", screen.groupingCaption.Content);
        // The first level's bar is the tallest (the only best score), the others stubs.
        int best = checkDataManager.Instance.mainScoreData[0].totalScore_get;
        Assert.Equal(40, best);
        Assert.Equal(screen.barHeight, screen.bars[0].RectTransform.SizeDelta.Y);
        Assert.All(screen.bars.Skip(1), bar => Assert.Equal(StatisticsScreen.StubHeight, bar.RectTransform.SizeDelta.Y));
        Assert.Equal("40", screen.barTop.Content);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void After_a_level_the_menus_statistics_show_its_shots_and_again_after_a_restart(SystemLanguage language)
    {
        using var folder = new TemporaryFolder();
        using (var run = new LevelRun(language: language, dataFolder: folder.Path))
        {
            // A returning player: neither the tutorial nor the sign-in covers the menu afterwards.
            (run.Game.tapNum, run.Game.isSign) = (7, 1);
            run.Enter(run.Level(1, 1));
            run.StartPlaying();
            run.ShootInTurn(true, true, false, true, true);
            run.Host.StepUntil(() => EngineObject.FindObjectOfType<SucessEndManager>() is { canvasGroup.Alpha: > 0.99f }, 900, "the results");
            run.Host.StepSeconds(3f);
            EventCenter.Broadcast(EventType.ComeBack);
            run.Host.StepUntil(() => SceneManager.GetActiveScene().Name == SceneNames.Main, 600, "the main menu");
            run.Host.Step(3);
            run.Host.Click("StatisticsButton");
            run.Host.Step();
            AssertShowsTheAttempt(Screen, language == SystemLanguage.English);

            // Back returns to the menu.
            run.Host.Click("BackButton");
            run.Host.Step(2);
            Assert.True(Screen.canvasGroup.Alpha < 0.01f && !Screen.canvasGroup.BlocksRaycasts);
            Assert.Equal(PanelType.Main, TopPanel.Instance.panelType);
        }

        using var again = new MenuRun(language, dataFolder: folder.Path);
        again.Click("StatisticsButton");
        AssertShowsTheAttempt(Screen, language == SystemLanguage.English);
    }

    [Fact]
    public void Before_any_shot_the_numbers_are_empty_and_the_face_waits_for_the_first_hit()
    {
        using var menu = new MenuRun();
        menu.Click("StatisticsButton");
        Assert.Equal(("0", "—", "—", "0"), (Screen.arrows.Content, Screen.hitRate.Content, Screen.averageRing.Content, Screen.bestStreak.Content));
        Assert.DoesNotContain(Screen.pins, pin => pin.GameObject.ActiveSelf);
        Assert.False(Screen.groupCentre.GameObject.ActiveSelf);
        Assert.Equal("Hit a target and your arrows show here", Screen.groupingCaption.Content);
        Assert.False(Screen.groupingLegend.ActiveSelf);
        Assert.Equal("", Screen.barTop.Content);
        Assert.All(Screen.bars, bar => Assert.Equal(StatisticsScreen.StubHeight, bar.RectTransform.SizeDelta.Y));
        // The regions are the level table's: the forest and the snow, each with its row.
        Assert.Equal(new[] { 1, 2 }, Screen.regions.Select(r => r.region));
    }

    [Fact]
    public void Animals_are_listed_by_how_many_were_taken_with_their_names()
    {
        using var menu = new MenuRun(SystemLanguage.ChineseSimplified, beforeMenu: () =>
        {
            foreach ((AnimalType kind, int times) in new[] { (AnimalType.wolf, 2), (AnimalType.deepStag, 5), (AnimalType.eagle, 1) })
            {
                for (int i = 0; i < times; i++)
                {
                    EventCenter.Broadcast(EventType.ShotResolved, new ShotFacts { ending = ShotEnding.Animal, animal = kind, levelType = 1, region = 1 });
                }
            }
        });
        menu.Click("StatisticsButton");
        Assert.Equal(new[] { "鹿  ×5", "狼  ×2", "鹰  ×1" }, Screen.animalRows.Where(r => r.GameObject.ActiveSelf).Select(r => r.Content));
        Assert.False(Screen.noAnimals.ActiveSelf);
    }
}
