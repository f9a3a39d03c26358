/*
 * Runs a hunting challenge with its clock, from the first guards to the end of the time. Begin
 * builds the level and starts the clock; from then on the AnimalBornPot adds animals pass by pass
 * while the tests step time, shoot and count. Live animals are tracked in the play manager's two
 * lists, and taken lanes as 1 in the pot's lane arrays. Both have to agree with the counts
 * configured for the challenge.
 */
namespace Fletchwood.Game.Tests.Hunting;

/// <summary>The timed hunting challenge: guards, lanes kept full, replacements, coins and the end of the clock.</summary>
public sealed class HuntingChallengeTests : IDisposable
{
    private HuntLevel _level = null!;

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// Every test has to go through here, as Dispose relies on the level being set. A frame is
    /// stepped before the clock starts to show that no animal counts until then; the frame after it
    /// brings the guards and the first pass.
    /// </summary>
    private AnimalBornPot Begin(int challenge, float gameTime = 120f)
    {
        _level = new HuntLevel(5, challenge, gameTime: gameTime);
        _level.Host.Step();
        AnimalBornPot pot = AnimalBornPot.Instance;
        Assert.NotNull(pot);
        Assert.Equal(0, _level.Play.animalNum);
        // The start panel starts the clock.
        _level.Play.isGaming = true;
        _level.Host.Step();
        return pot;
    }

    // Guards patrol round their posts; lane animals round their lane's end.
    private static bool IsLaneAnimal(AnimalBornPot pot, ReptilesAnimal animal) => animal.startPos == pot.endPos[animal.index].Position;

    [Fact]
    public void When_the_clock_starts_three_guards_stand_at_their_posts_and_the_lanes_fill_to_the_challenges_counts()
    {
        Vector3[] posts = ChallengeLayout.GuardPositions(0);
        AnimalBornPot pot = Begin(4);
        // Three guards, plus the first pass of each routine.
        List<ReptilesAnimal> guards = _level.Play.ReptilesList.Where(a => posts.Any(p => Vector3.Distance(p, a.Transform.Position) < 0.5f)).ToList();
        Assert.Equal(3, guards.Count);
        Assert.Equal(3, pot.animalPos.Count);

        // Challenges count from 1 but their settings from 0, so challenge 4 reads index 3.
        int ground = (int)_level.Run.Game.animalCount[3], birds = (int)_level.Run.Game.birdCount[3];
        float interval = _level.Run.Game.freshTime[3];
        // The three guards count toward the ground total, so ground - 3 animals are left to come,
        // one per interval. The extra half second lets the last pass finish.
        _level.Host.StepSeconds(interval * (ground - 3) + 0.5f);
        Assert.Equal(ground, _level.Play.ReptilesList.Count);
        Assert.Equal(birds, _level.Play.BirdList.Count);
        // Guards hold no lane, which is why the taken ground lanes number three fewer than the
        // ground animals.
        Assert.Equal(ground - 3, pot.reptilesAnimals.Count(lane => lane == 1));
        Assert.Equal(birds, pot.flyAnimals.Count(lane => lane == 1));

        // The counts are kept, not exceeded.
        _level.Host.StepSeconds(interval * 2f);
        Assert.Equal((ground, birds), (_level.Play.ReptilesList.Count, _level.Play.BirdList.Count));
        Assert.Equal(ground + birds, _level.Play.animalNum);
    }

    [Fact]
    public void Lane_animals_walk_to_their_lanes_end()
    {
        AnimalBornPot pot = Begin(2);
        // Single works because only the first pass has run, so just one ground animal belongs to a
        // lane so far.
        ReptilesAnimal incomer = _level.Play.ReptilesList.Single(a => IsLaneAnimal(pot, a));
        Vector3 end = pot.endPos[incomer.index].Position;
        float before = Vector3.Distance(incomer.Transform.Position, end);
        _level.Host.StepSeconds(4f);
        Assert.Equal(end, incomer.startPos);
        // Requires more than 6 units of progress in 4 seconds, which separates walking in from
        // patrolling on the spot.
        Assert.True(Vector3.Distance(incomer.Transform.Position, end) < before - 6f, "it walks in toward its lane's end");
    }

    [Fact]
    public void A_killed_animal_pays_its_coins_frees_its_lane_when_removed_and_is_replaced_on_a_later_pass()
    {
        AnimalBornPot pot = Begin(2);
        int wanted = (int)_level.Run.Game.animalCount[1];
        _level.Host.StepUntil(() => _level.Play.ReptilesList.Count == wanted, 1200, "the ground lanes to fill");
        ReptilesAnimal victim = _level.Play.ReptilesList.First(a => IsLaneAnimal(pot, a));
        int lane = victim.index;
        GameObject body = victim.GameObject;

        _level.Shoot(HuntLevel.ZoneCentre(victim));
        _level.Host.StepUntil(() => victim.isDeath, 120, "the hit");
        Assert.Equal(wanted - 1, _level.Play.ReptilesList.Count);
        // The hit takes the animal off the live list at once, but its lane stays claimed while the
        // body is still there.
        Assert.Equal(1, pot.reptilesAnimals[lane]);

        // An engine object tests as false once it has been destroyed, so this waits for the real
        // removal. Score and coins are read only after it.
        _level.Host.StepUntil(() => !body, 300, "the body to be removed");
        Assert.Equal((10, victim.coinIncome), (_level.Play.scoreTotal, _level.Play.addCoin));
        Assert.True(victim.coinIncome > 0);

        // Passes come once per intervalTime, so this wait is long enough for the next one to bring
        // the replacement.
        _level.Host.StepSeconds(pot.intervalTime + 0.2f);
        Assert.Equal(wanted, _level.Play.ReptilesList.Count);
    }

    [Fact]
    public void When_the_countdown_runs_out_the_level_ends_on_the_controller_and_no_more_animals_come()
    {
        var looks = new List<GameObject>();
        CallBack<GameObject> onLook = looks.Add;
        EventCenter.AddListener(EventType.LookAtTarget, onLook);
        try
        {
            AnimalBornPot pot = Begin(4, gameTime: 4f);
            _level.Host.StepSeconds(4.2f);
            Assert.False(_level.Play.isGaming);
            // The look event is raised once and names the play manager's own object instead of an
            // animal.
            Assert.Equal(new[] { _level.Play.GameObject }, looks);

            int before = _level.Play.ReptilesList.Count + _level.Play.BirdList.Count;
            ReptilesAnimal victim = _level.Play.ReptilesList.First();
            // Opens a gap that a running pass would fill. After three more intervals the total is
            // still one lower, so the passes have stopped.
            victim.HitByArrow();
            _level.Host.StepSeconds(pot.intervalTime * 3f);
            Assert.Equal(before - 1, _level.Play.ReptilesList.Count + _level.Play.BirdList.Count);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.LookAtTarget, onLook);
        }
    }

    /// <summary>
    /// RangeLine picks a free lane, marks it as taken and returns its number, or -1 if there is
    /// none. Leaving only lane 7 free forces the choice, whatever the order of the search.
    /// </summary>
    [Fact]
    public void With_every_lane_taken_a_pass_claims_none()
    {
        AnimalBornPot pot = Begin(1);
        Array.Fill(pot.reptilesAnimals, 1);
        Assert.Equal(-1, pot.RangeLine(10));
        pot.reptilesAnimals[7] = 0;
        Assert.Equal(7, pot.RangeLine(10));
        Assert.Equal(1, pot.reptilesAnimals[7]);
    }
}
