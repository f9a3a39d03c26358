namespace Fletchwood.Game.Tests.Scenarios;

/// <summary>
/// The desert played as a player plays it, on the real game and its desert scene: a returning player with the
/// stars and the bow for it finds the desert open on level select, wins its first level with bull's-eyes in its
/// wind, and finds it all again after a restart; and a scripted hunter clears its first hunt, an arrow an animal.
/// </summary>
public sealed class DesertScenarioTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_player_with_a_hundred_stars_opens_the_desert_wins_its_first_level_and_finds_it_after_a_restart()
    {
        using (var game = new GameHost(dataFolder: _folder.Path))
        {
            ReturnWithStarsAndTheTrueshot(game);
            HeadlessHost host = game.Host;

            // Level select: the desert's page has opened itself; its first card leads in.
            Click(host, "PlayButton");
            Assert.Equal(1, game.Game.isOpenDesert);
            Assert.Contains("Level unlocked, have fun!", game.Tips);
            Click(host, "TurnRight", 1f);
            Click(host, MenuRun.Only<LockLevel_Desert>().openBtn);
            Assert.Equal(3, MenuRun.Only<LevelsUIManager>().checkType);
            Click(host, MenuRun.Card(3, 1).GameObject);
            host.StepUntil(() => SceneManager.GetActiveScene().Name == SceneNames.Desert && PlayManager.Instance, 1200, "the desert");
            Assert.Equal((3, 1, 2), (game.Game.SceneID, game.Game.LevelID, game.Game.LevelType));
            host.StepUntil(() => EngineObject.FindObjectOfType<StartPanel>() is { isOpen: true }, 900, "the start panel");
            host.Tap(Marksman.PressPoint);

            // Seven bull's-eyes in the desert's wind: every mission, three stars, the coins and a medal.
            Marksman archer = Marksman.ForRegionScene(host);
            int arrows = PlayManager.Instance.arrowNum, gold = game.Game.gold;
            Assert.NotEqual(0, game.Game.levelWindStrength);
            for (int shot = 0; shot < arrows; shot++)
            {
                archer.WaitUntilReady();
                archer.ShootAt(GameObject.Find(TargetTemplates.MarkerName)!.Transform);
                host.StepUntil(() => !PlayManager.Instance.isShoot, 400, "the shot to resolve");
            }
            Assert.Equal(arrows, PlayManager.Instance.elevenRingNum);
            SeeTheResults(host);
            Assert.Equal(3, MenuRun.Only<SucessEndManager>().starNum);
            Assert.Equal(gold + 520, game.Game.gold);
            Assert.Equal(1, game.Game.passMainLineNum);
        }

        // A restart reads it all back: the desert open, its first level won, the second open.
        using (var game = new GameHost(dataFolder: _folder.Path).Start())
        {
            game.Host.Step();
            Assert.Equal(1, game.Game.isOpenDesert);
            Assert.Equal((3, 70, 1), Row(AttemptRun.Result(3, 1)));
            Assert.Equal((0, 0, 1), Row(AttemptRun.Result(3, 2)));
            Assert.Equal((0, 0, 0), Row(AttemptRun.Result(3, 3)));
        }
    }

    [Fact]
    public void A_scripted_hunter_clears_the_first_desert_hunt_with_an_arrow_for_each_animal()
    {
        using var run = new LevelRun();
        run.Enter(run.Level(3, 3));
        run.StartPlaying();
        Assert.Equal(new[] { "Javelina", "Oryx", "Oryx", "Oryx" }, EngineObject.FindObjectsOfType<ReptilesAnimal>().Select(a => a.Name).Order());

        int arrows = run.Play.arrowNum;
        while (run.Play.animalNum > 0 && run.Play.arrowNum > 0)
        {
            run.WaitUntilReady();
            ReptilesAnimal quarry = WaitForAResting(run.Host);
            run.Archer.ShootAt(AimMark(quarry, run.Rig.Transform.Position));
            run.WaitForResolution();
        }
        Assert.Equal(0, run.Play.animalNum);
        Assert.Equal(4, arrows - run.Play.arrowNum);
        SeeTheResults(run.Host);
        Assert.Equal(40, run.Play.scoreTotal);
        Assert.Equal(3, MenuRun.Only<SucessEndManager>().starNum);
    }

    // Near the end of the snow with 102 stars, the tutorial long done and today's sign-in taken, the Trueshot
    // (the bow the desert's first levels need) bought and in hand; then on to the main menu.
    private static void ReturnWithStarsAndTheTrueshot(GameHost game)
    {
        PlayerPrefs.SetInt("tapNum", 7);
        PlayerPrefs.SetInt("isSign", 1);
        PlayerPrefs.SetString("lastDay", DayText.Format(Application.Now.Date));
        PlayerPrefs.SetInt("isOpenSnow", 1);
        game.Start();
        game.Host.Step();
        List<ScoreOne> results = checkDataManager.Instance.mainScoreData;
        for (int i = 0; i < 54; i++)
        {
            results[i].inOpen = 1;
            results[i].totalStar_get = i < 48 ? 2 : 1;
        }
        foreach (equipmentOne item in equipManager.Instance.data.Where(e => e.type == 1))
        {
            item.get = item.leve <= 5 ? 1 : 0;
            item.equip = item.leve == 5 ? 1 : 0;
        }
        // Every main menu reads the equipment afresh from its save.
        equipManager.Instance.saveData();
        game.Host.Load(SceneNames.Main);
        game.Host.Step(2);
    }

    // The nearest ground animal standing still with more of its rest ahead than an aim and a flight take.
    private static ReptilesAnimal WaitForAResting(HeadlessHost host)
    {
        ReptilesAnimal? found = null;
        host.StepUntil(() =>
        {
            found = EngineObject.FindObjectsOfType<ReptilesAnimal>()
                .Where(a => !a.isDeath && a.rb is not null && a.rb.Velocity.Length() < 0.05f && a.currenTime > 2.2f)
                .OrderBy(a => a.Transform.Position.X)
                .FirstOrDefault();
            return found is not null;
        }, 60 * 30, "an animal at rest");
        return found!;
    }

    // A mark at the middle of the animal's body on an upright face turned to the archer, for the marksman's aim.
    private static Transform AimMark(ReptilesAnimal animal, Vector3 archer)
    {
        Vector3 body = HuntLevel.ZoneCentre(animal);
        Vector3 toArcher = (archer - body) with { Y = 0f };
        var face = new GameObject("AimFace");
        face.Transform.SetPositionAndRotation(body, ArtShapes.TurnUpTo(toArcher));
        var mark = new GameObject("AimMark");
        mark.Transform.SetParent(face.Transform, false);
        EngineObject.Destroy(face, 3f);
        return mark.Transform;
    }

    // The results screen comes up and counts the stars and coins.
    private static void SeeTheResults(HeadlessHost host)
    {
        host.StepUntil(() => EngineObject.FindObjectOfType<SucessEndManager>() is { canvasGroup.Alpha: > 0.99f }, 900, "the results");
        host.StepSeconds(4f);
    }

    private static void Click(HeadlessHost host, string name, float settle = 0.5f)
    {
        host.Click(name);
        host.StepSeconds(settle);
    }

    private static void Click(HeadlessHost host, GameObject widget, float settle = 0.5f)
    {
        host.Click(widget);
        host.StepSeconds(settle);
    }

    private static (int, int, int) Row(ScoreOne s) => (s.totalStar_get, s.totalScore_get, s.inOpen);
}
