/*
 * Two game sessions run one after the other on a single temporary data folder, so the second
 * learns of the first only through what was saved there. The constructor installs the pack before
 * either session starts. Each session ends with its using block, and the folder is disposed of
 * last, after the test.
 */
namespace Fletchwood.Game.Tests.Scenarios;

/// <summary>
/// A player drops the example pack into the data folder, finds it on the Packs screen from level select, plays its
/// first level in the forest by dragging, and after a restart finds the result kept and the next level open.
/// </summary>
public sealed class PackPlayScenarioTests : IDisposable
{
    private readonly TemporaryFolder _data = new();

    public PackPlayScenarioTests() => ExamplePacks.Install(Path.Combine(_data.Path, LevelPacks.FolderName));

    public void Dispose() => _data.Dispose();

    [Fact]
    public void The_example_packs_first_level_is_found_played_to_its_results_and_kept_after_a_restart()
    {
        using (var menu = new MenuRun(dataFolder: _data.Path))
        {
            // Read before the level is entered, so the later checks compare changes, not fixed
            // balances.
            int gold = menu.Game.gold, medals = menu.Game.medal, energy = menu.Game.energy;
            menu.Click("PlayButton");
            menu.Click("PacksButton");
            Assert.True(MenuRun.Visible(MenuRun.Only<PacksUIManager>().canvasGroup));
            Assert.Equal("Forest Trials", MenuRun.Get<Text>("PackName").Content);

            menu.Host.Touch(MenuRun.Widget("PackLevel1"));
            // The scene's name alone is not enough: the shooting loop reads PlayManager.Instance,
            // so that must exist too.
            menu.Host.StepUntil(() => SceneManager.GetActiveScene().Name == SceneNames.Forest && PlayManager.Instance, 1200, "the forest");
            Assert.Equal(energy - LevelCont.EnergyCost, menu.Game.energy);
            Assert.Same(LevelPacks.Instance.packs.Single(), menu.Game.levelPack);
            menu.Host.StepUntil(() => EngineObject.FindObjectOfType<StartPanel>() is { isOpen: true }, 900, "the start panel");
            menu.Host.Tap(Marksman.PressPoint);
            Marksman archer = Marksman.ForRegionScene(menu.Host);
            for (int shot = 0; shot < 5; shot++)
            {
                archer.WaitUntilReady();
                archer.ShootAt(GameObject.Find(TargetTemplates.MarkerName)!.Transform);
                menu.Host.StepUntil(() => !PlayManager.Instance.isShoot, 400, "the shot to resolve");
            }
            menu.Host.StepUntil(() => EngineObject.FindObjectOfType<SucessEndManager>() is { } results && results.canvasGroup.Alpha > 0.99f, 900, "the results");
            // Full opacity comes before the stars and coins have finished counting, hence the
            // extra seconds before the checks.
            menu.Host.StepSeconds(4f);

            Assert.Equal(3, MenuRun.Only<SucessEndManager>().starNum);
            // Three stars here add 60 coins but leave the medal count as it was.
            Assert.Equal((gold + 60, medals), (menu.Game.gold, menu.Game.medal));
        }

        using (var again = new MenuRun(dataFolder: _data.Path))
        {
            LevelPack pack = LevelPacks.Instance.packs.Single();
            // Rows are stars, score and open flag: five shots made 50 points, the win opened the
            // second level, and the third stays shut.
            Assert.Equal(new[] { (3, 50, 1), (0, 0, 1), (0, 0, 0) }, pack.results.Select(r => (r.totalStar_get, r.totalScore_get, r.inOpen)));
            again.Click("PlayButton");
            again.Click("PacksButton");
            LevelCont first = MenuRun.Get<LevelCont>("PackLevel1");
            Assert.Equal(3, first.starsShow.Children.Count(s => s.GameObject.ActiveSelf));
            Assert.True(MenuRun.Get<LevelCont>("PackLevel2").checkLabel.GameObject.ActiveSelf, "the second level is open");
        }
    }
}
