/*
 * Checks how entering a level or challenge fills the game state the level then plays from: target
 * position and rotation, drone and knock-down positions, animals, tickets and bow attributes. Each
 * test changes fields of the running game or of a level, calls the method under test and reads the
 * fields back. EnterGame starts ordinary levels, while EnterHuntingGame first checks that the
 * challenge can be played and that a ticket is there, then takes the ticket and saves. A refusal
 * must leave the state as it was and the scene unchanged.
 */
namespace Fletchwood.Game.Tests.Core;

public sealed class LevelEntryTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case and disposes it afterwards, so each case has
    /// a run of its own.
    /// </summary>
    private readonly LevelRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The JSON round trip gives a detached object. Without it, changing range, region or ID would
    /// alter the level table that later lookups read.
    /// </summary>
    private checkOne Copy(checkOne level) => JsonUtility.FromJson<checkOne>(JsonUtility.ToJson(level));

    /// <summary>
    /// The range runs from 350 to 1000, and the target's place follows it linearly: (675 - 350) /
    /// 650 = 0.5 puts it halfway along the lane.
    /// </summary>
    [Theory]
    [InlineData(1, 350, 0f)]
    [InlineData(1, 1000, 1f)]
    [InlineData(1, 675, 0.5f)]
    [InlineData(2, 350, 0f)]
    [InlineData(2, 1000, 1f)]
    [InlineData(3, 350, 0f)]
    [InlineData(3, 1000, 1f)]
    public void The_ring_target_moves_from_the_near_to_the_far_end_of_the_lane_with_the_range(int region, int range, float along)
    {
        checkOne level = Copy(_run.Level(region, 1));
        level.range = range;
        _run.Game.EnterGame(level, new ScoreOne());
        // Regions count from 1 and the position arrays from 0, hence the minus one.
        Vector3 near = _run.Game.targetStartPos[region - 1];
        Vector3 far = _run.Game.targetFinallyPos[region - 1];
        Assert.True(Vector3.Distance(Vector3.Lerp(near, far, along), _run.Game.targetPos) < 1e-3f, $"target at {_run.Game.targetPos}");
        Assert.Equal(region switch { 1 => new Vector3(-90f, 100f, 0f), 2 => new Vector3(-90f, 0f, 4.6f), _ => new Vector3(-90f, 90f, 0f) }, _run.Game.targetRoa);
    }

    [Theory]
    [InlineData(1, 6)]
    [InlineData(3, 11)]
    public void A_drone_level_hovers_its_drones_over_its_own_regions_lane(int region, int number)
    {
        _run.Game.EnterGame(_run.Level(region, number), new ScoreOne());
        Assert.Equal(ChallengeLayout.LevelDronePositions(region - 1), _run.Game.target_DronePos);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_shooting_challenge_stands_its_knock_down_targets_on_its_own_regions_lane(int region)
    {
        // Type 4 marks a shooting challenge and type 5 a hunting one. The region is overwritten on
        // a copy, so one table entry serves both cases.
        checkOne challenge = Copy(checkDataManager.Instance.huntingData.First(level => level.targetType == 4));
        challenge.checkType = region;
        // Without a ticket the call would end with a tip before any target is placed.
        _run.Game.ticket_Shooting = 1;
        _run.Game.EnterHuntingGame(challenge);
        Assert.Equal(ChallengeLayout.KnockDownPositions(region - 1), _run.Game.target_KnockDownPos);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(4)]
    public void A_challenge_without_a_ticket_shows_the_tip_and_changes_nothing(int type)
    {
        checkOne challenge = checkDataManager.Instance.huntingData.First(level => level.targetType == type);
        _run.Game.ticket_Hunting = 0;
        _run.Game.ticket_Shooting = 0;
        // Taken down because a successful entry writes a new time stamp; a refused one must not.
        string lastDay = _run.Game.lastDay;
        int levelBefore = _run.Game.LevelID;
        _run.Game.EnterHuntingGame(challenge);
        Assert.Equal("Not enough ticket.", _run.Run.Tips[^1]);
        Assert.Equal((0, 0, lastDay, levelBefore), (_run.Game.ticket_Hunting, _run.Game.ticket_Shooting, _run.Game.lastDay, _run.Game.LevelID));
        // One step lets a requested scene change take effect, so that the check below could notice
        // it.
        _run.Host.Step();
        Assert.NotEqual(SceneNames.Load, SceneManager.GetActiveScene().Name);
    }

    [Theory]
    [InlineData(99, 5)]
    [InlineData(0, 4)]
    [InlineData(4, 5)] // a region past the last one
    [InlineData(1, 2)] // a ring-target kind in the challenge table
    public void A_challenge_the_game_cannot_play_is_refused_with_a_tip_and_keeps_the_ticket(int region, int kind)
    {
        checkOne challenge = Copy(checkDataManager.Instance.huntingData.First(level => level.targetType == 5));
        (challenge.checkType, challenge.targetType) = (region, kind);
        // One ticket of each kind is in hand, so the refusal can only come from the challenge
        // itself.
        _run.Game.ticket_Hunting = 1;
        _run.Game.ticket_Shooting = 1;
        int levelBefore = _run.Game.LevelID;

        _run.Game.EnterHuntingGame(challenge);
        _run.Host.Step();

        Assert.Equal("This level cannot be played.", _run.Run.Tips[^1]);
        Assert.Equal((1, 1, levelBefore), (_run.Game.ticket_Hunting, _run.Game.ticket_Shooting, _run.Game.LevelID));
        Assert.NotEqual(SceneNames.Load, SceneManager.GetActiveScene().Name);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(4)]
    public void A_challenge_with_one_ticket_takes_it_and_saves_before_the_scene_changes(int type)
    {
        // The table's own object is passed, not a copy, because the test ends by checking that the
        // game holds this very instance.
        checkOne challenge = checkDataManager.Instance.huntingData.First(level => level.targetType == type);
        _run.Game.ticket_Hunting = 1;
        _run.Game.ticket_Shooting = 1;
        _run.Game.EnterHuntingGame(challenge);
        string key = type == 5 ? "ticket_Hunting" : "ticket_Shooting";
        // Read straight after the call, with no step in between: the spent ticket must already be
        // in the store, or closing the game during the scene change would give it back.
        Dictionary<string, string> saved = _run.Run.StoredPrefs();
        Assert.Equal("0", saved[key]);
        Assert.Equal(GameManager.NowText(), _run.Game.lastDay);
        Assert.Equal(saved["lastDay"], _run.Game.lastDay);
        Assert.Same(challenge, _run.Game.huntingData);
        Assert.Equal((challenge.checkID, type), (_run.Game.LevelID, _run.Game.LevelType));
    }

    [Fact]
    public void A_hunting_level_without_placements_has_no_animals()
    {
        checkOne level = Copy(_run.Level(1, 3));
        // An ID that has no animal placements. The 4 set below stands for a leftover from an
        // earlier level and must be cleared to 0.
        level.checkID = 999;
        _run.Game.animalNum = 4;
        _run.Game.EnterGame(level, new ScoreOne());
        Assert.Equal(0, _run.Game.animalNum);
        Assert.Empty(_run.Game.animalPos);
        Assert.Empty(_run.Game.animalName);
    }

    [Fact]
    public void With_two_bows_equipped_the_later_one_in_the_table_counts()
    {
        List<equipmentOne> items = equipManager.Instance.data;
        // Both bows are marked as equipped at once. The later entry overrides the earlier one, and
        // its leve of 3 comes out as 2 in level_Bow.
        items.First(item => item.type == 1 && item.leve == 1).equip = 1;
        equipmentOne later = items.First(item => item.type == 1 && item.leve == 3);
        later.equip = 1;
        _run.Game.ReplaceEquipAttribute();
        Assert.Equal((later.attribute_1, later.attribute_2, 2), (_run.Game.range, _run.Game.stability_Bow, _run.Game.level_Bow));
    }
}
