namespace Fletchwood.Game.Tests.Frontend;

// The statistics screen of the main menu shows the player's own shots: after a few levels, and again after a restart.
public sealed class StatisticsScreenTests
{
    private static StatisticsScreen Screen => EngineObject.FindObjectOfType<StatisticsScreen>()!;

    private static string RowCell(int region, int column) =>
        GameObject.Find("Region" + region)!.Transform.Find("Cell" + column)!.GameObject.GetComponent<Text>()!.Content;

    // Plays a forest level to its results with the arrows given (true at the bull's-eye, false into the ground), and goes back to the menu.
    private static void PlayLevel(LevelRun run, int number, params bool[] arrows)
    {
        run.Enter(run.Level(1, number));
        run.StartPlaying();
        run.ShootInTurn(arrows);
        run.Host.StepUntil(() => EngineObject.FindObjectOfType<SucessEndManager>() is { canvasGroup.Alpha: > 0.99f }, 900, "the results");
        run.Host.StepSeconds(3f);
        EventCenter.Broadcast(EventType.ComeBack);
        run.Host.StepUntil(() => SceneManager.GetActiveScene().Name == SceneNames.Main, 600, "the main menu");
        run.Host.Step(3);
    }

    // What forest level 1 (four bull's-eyes, one arrow into the ground, the last two hits in a row) and forest level 2
    // (five bull's-eyes) show: ten arrows, nine hits, seven in a row across the two levels.
    private static void AssertShowsTheAttempts(StatisticsScreen screen, bool english)
    {
        Assert.True(screen.canvasGroup.Alpha > 0.99f && screen.canvasGroup.BlocksRaycasts, "the screen is open");
        Assert.Equal(PanelType.Statistics, TopPanel.Instance.panelType);
        Assert.Equal(("10", "90%", "9.0", "7"), (screen.arrows.Content, screen.hitRate.Content, screen.averageRing.Content, screen.bestStreak.Content));
        Assert.Equal(("10", "90%", "9.0", "7"), (RowCell(1, 1), RowCell(1, 2), RowCell(1, 3), RowCell(1, 4)));
        List<ScoreOne> results = checkDataManager.Instance.mainScoreData;
        Assert.Equal($"{results[0].totalStar_get + results[1].totalStar_get}/60", RowCell(1, 5));
        Assert.Equal(("0", "—", "0/120"), (RowCell(2, 1), RowCell(2, 2), RowCell(2, 5)));
        Assert.Equal(9, screen.pins.Count(pin => pin.GameObject.ActiveSelf));
        Assert.True(screen.noAnimals.ActiveSelf);
        Assert.Equal(english ? "Your last 9 ring hits" : "最近9次命中", screen.groupingCaption.Content);
        // Each level's bar stands as high as its best score against the best of all; the levels not yet played are stubs.
        Assert.Equal((40, 50), (results[0].totalScore_get, results[1].totalScore_get));
        Assert.Equal(screen.barHeight * 0.8f, screen.bars[0].RectTransform.SizeDelta.Y, 3);
        Assert.Equal(screen.barHeight, screen.bars[1].RectTransform.SizeDelta.Y);
        Assert.All(screen.bars.Skip(2), bar => Assert.Equal(StatisticsScreen.StubHeight, bar.RectTransform.SizeDelta.Y));
        Assert.Equal("50", screen.barTop.Content);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void After_two_levels_the_menus_statistics_show_their_shots_and_again_after_a_restart(SystemLanguage language)
    {
        using var folder = new TemporaryFolder();
        using (var run = new LevelRun(language: language, dataFolder: folder.Path))
        {
            // A returning player: neither the tutorial nor the sign-in covers the menu afterwards.
            (run.Game.tapNum, run.Game.isSign) = (7, 1);
            PlayLevel(run, 1, true, true, false, true, true);
            PlayLevel(run, 2, true, true, true, true, true);
            run.Host.Click("StatisticsButton");
            run.Host.Step();
            AssertShowsTheAttempts(Screen, language == SystemLanguage.English);

            // Back returns to the menu.
            run.Host.Click("BackButton");
            run.Host.Step(2);
            Assert.True(Screen.canvasGroup.Alpha < 0.01f && !Screen.canvasGroup.BlocksRaycasts);
            Assert.Equal(PanelType.Main, TopPanel.Instance.panelType);
        }

        using var again = new MenuRun(language, dataFolder: folder.Path);
        again.Click("StatisticsButton");
        AssertShowsTheAttempts(Screen, language == SystemLanguage.English);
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
        // The regions are the level table's: the forest, the snow and the desert, each with its row.
        Assert.Equal(new[] { 1, 2, 3 }, Screen.regions.Select(r => r.region));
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
