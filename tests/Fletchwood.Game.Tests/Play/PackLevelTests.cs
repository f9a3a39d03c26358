/*
 * Installs an example pack before the game starts and plays its three levels through the same
 * entry, end and results steps as other levels. Enter unlocks a level by its number and starts it;
 * PassFirstLevel and Pass set the counters, end the attempt and step four seconds so that rewards
 * and saves are done. The tests then compare the pack's results in memory and in its file with the
 * main line's, which must not move.
 */
namespace Fletchwood.Game.Tests.Play;

// A pack's level played through the level scene, energy, missions, end check and results as the main line's: its
// results and unlocks go to the pack's own save file, it pays coins by its stars, and the main line's medals,
// unlocks and pass counters stay the main line's.
public sealed class PackLevelTests : IDisposable
{
    /// <summary>
    /// The pack has to be in its folder before the start, because the game must find it there when
    /// it loads its packs.
    /// </summary>
    private readonly AttemptRun _run = new(beforeStart: () => ExamplePacks.Install(LevelPacks.Folder));

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Single also guards the setup: it throws unless exactly one pack is loaded.
    /// </summary>
    private static LevelPack Pack => LevelPacks.Instance.packs.Single();

    private string SaveFile => Application.PersistentDataPath + Pack.SaveFile;

    private PlayManager Enter(int number)
    {
        // Numbers count from 1 and the list from 0, so level 3 is entry 2. The level is opened by
        // hand, which lets a test start any of them without passing those before.
        checkOne level = Pack.levels[number - 1];
        Pack.ResultOf(level).inOpen = 1;
        _run.Game.EnterGame(level, Pack.ResultOf(level));
        return _run.WaitForLevel();
    }

    // The first level (5 arrows, pass score 25, four hits, two nine rings): the counters meet the first k missions.
    private void PassFirstLevel(PlayManager play, int missions)
    {
        // The score of 40 set in Pass already meets the first mission. For two missions the hits
        // are 4 and the rings 0; for three the rings become 2 as well.
        play.shootAimNum = missions >= 2 ? 4 : 0;
        play.nineRingNum = missions >= 3 ? 2 : 0;
        Pass(play);
    }

    // The last arrow shot (or the last animal taken) with a score of 40, which passes every level of the example.
    private void Pass(PlayManager play)
    {
        play.scoreTotal = 40;
        play.animalNum = 0;
        play.arrowNum = 0;
        // A frame runs with the final counters before the attempt is ended, so they are seen while
        // the level is still in play.
        _run.Host.Step();
        _run.EndAttempt();
        _run.Host.StepSeconds(4f);
    }

    /// <summary>
    /// One star pays 60 percent of the 60 coins, two pay 80 percent and three pay all: 36, 48 and
    /// 60.
    /// </summary>
    [Theory]
    // missions met, coins paid of 60
    [InlineData(1, 36)]
    [InlineData(2, 48)]
    [InlineData(3, 60)]
    public void A_pass_pays_coins_by_its_stars_but_no_medal_and_opens_the_packs_next_level(int missions, int coins)
    {
        GameManager game = _run.Game;
        int gold = game.gold, medal = game.medal, passes = game.passMainLineNum, perfect = game.perfectPassMainLineNum;
        // The main line's save is read before the pack level is played, to be compared with its
        // text afterwards.
        string mainLine = File.Exists(Application.PersistentDataPath + checkDataManager.ScoreSaveFile)
            ? File.ReadAllText(Application.PersistentDataPath + checkDataManager.ScoreSaveFile) : "";
        PlayManager play = Enter(1);
        Assert.Same(Pack, game.levelPack);

        PassFirstLevel(play, missions);

        Assert.True(AttemptRun.Shown("SuccessPanel"));
        Assert.Equal((gold + coins, medal), (game.gold, game.medal));
        Assert.Equal((passes, perfect), (game.passMainLineNum, game.perfectPassMainLineNum));
        // In order: the stars earned, the score kept, and the next level now open.
        Assert.Equal((missions, 40, 1), (Pack.results[0].totalStar_get, Pack.results[0].totalScore_get, Pack.results[1].inOpen));
        List<ScoreOne> saved = JsonUtility.FromJson<ScoreData>(File.ReadAllText(SaveFile)).scoreData;
        // The file holds a record for each of the three levels: the first with its result, the
        // second only opened, the third still locked.
        Assert.Equal(new[] { (missions, 40, 1), (0, 0, 1), (0, 0, 0) }, saved.Select(r => (r.totalStar_get, r.totalScore_get, r.inOpen)));
        // Forest level 2 stays locked, and the main line's save file is as it was.
        Assert.Equal(0, AttemptRun.Result(1, 2).inOpen);
        string after = File.Exists(Application.PersistentDataPath + checkDataManager.ScoreSaveFile)
            ? File.ReadAllText(Application.PersistentDataPath + checkDataManager.ScoreSaveFile) : "";
        Assert.Equal(mainLine, after);
    }

    [Fact]
    public void Next_takes_ten_energy_and_enters_the_packs_next_level_in_its_own_region()
    {
        PlayManager play = Enter(1);
        PassFirstLevel(play, 2);
        // With 30 energy set after the pass, the charge of ten for the next level must leave
        // exactly 20.
        _run.Game.energy = 30;
        _run.Game.range = 1000;

        _run.Host.Click("nextLeve");
        _run.WaitForLevel(play);

        Assert.Equal(20, _run.Game.energy);
        // Level, result and pack have to move on together; a result left behind would record the
        // next score against the wrong level.
        Assert.Same(Pack.levels[1], _run.Game.checkData);
        Assert.Same(Pack.results[1], _run.Game.scoreData);
        Assert.Same(Pack, _run.Game.levelPack);
        Assert.Equal((2, 3, SceneNames.Snow), (_run.Game.SceneID, _run.Game.LevelType, _run.Game.SceneName));
    }

    [Fact]
    public void The_packs_last_level_leads_nowhere_and_offers_no_skip()
    {
        Pass(Enter(3));

        Assert.True(AttemptRun.Shown("SuccessPanel"));
        // An absent button and an inactive one both count as not offered.
        Assert.False(GameObject.Find("nextLeve")?.ActiveInHierarchy ?? false);
        Assert.Null(GameObject.Find("SkipLevel"));
    }

    [Fact]
    public void Skipping_a_pack_level_by_video_opens_and_enters_the_next_level_of_the_pack_free_of_energy()
    {
        PlayManager play = Enter(1);
        int energy = _run.Game.energy;
        _run.EndPastRevive(play);
        _run.Host.Click("SkipLevel");
        _run.Host.StepSeconds(DesktopHost.BonusLength + 0.5f);
        _run.WaitForLevel(play);

        Assert.Same(Pack.levels[1], _run.Game.checkData);
        Assert.Equal(energy, _run.Game.energy);
        // The second record in the pack's file is opened, while the main line's level 2, which has
        // the same number, stays locked.
        Assert.Equal(1, JsonUtility.FromJson<ScoreData>(File.ReadAllText(SaveFile)).scoreData[1].inOpen);
        Assert.Equal(0, AttemptRun.Result(1, 2).inOpen);
    }

    [Fact]
    public void A_packs_hunt_places_the_packs_animals_and_leaving_it_forgets_the_pack()
    {
        Enter(3);

        // The pack's four animals are handed over in order, and the last one's position is checked
        // at the matching index, 3.
        Assert.Equal(new[] { 1, 1, 2, 5 }, _run.Game.animalName);
        Assert.Equal(new Vector3(-186.2f, 65.9f, -424.26f), _run.Game.animalPos[3]);
        // The pack reference must be cleared on leaving, or a level entered later could still be
        // taken for one of the pack's.
        EventCenter.Broadcast(EventType.ComeBack);
        _run.Host.Step(3);
        Assert.Null(_run.Game.levelPack);
    }

    [Fact]
    public void A_packs_drone_level_in_the_desert_flies_over_the_deserts_lane()
    {
        // The loaded level is changed in place before it is entered, turning it into a desert
        // level with moving drones. The region's Number goes into the level, while its Index picks
        // the lane.
        checkOne level = Pack.levels[0];
        (level.checkType, level.targetType, level.moveSpeed) = (Regions.Desert.Number, 6, 3f);

        Enter(1);

        Assert.Equal(SceneNames.Desert, _run.Game.SceneName);
        Assert.Equal(ChallengeLayout.LevelDronePositions(Regions.Desert.Index), _run.Game.target_DronePos);
    }

    [Fact]
    public void A_forest_pack_level_numbered_three_brings_no_main_line_unlock_notice()
    {
        // Passing level 3 of the main line's Forest brings the hunting notice, so a pack level
        // with the same number must be told apart from it.
        Pass(Enter(3));

        Assert.True(AttemptRun.Shown("SuccessPanel"));
        Assert.Null(GameObject.Find("TipHunt"));
    }
}
