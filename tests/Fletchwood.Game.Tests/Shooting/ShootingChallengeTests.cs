/*
 * Runs a level headlessly and checks how the target manager fills it with knock-down targets and
 * drones, raises targets during play and replaces those that go down. The manager tests get their
 * level from Begin; the last theory builds one itself, because its level numbers lie outside the
 * challenges. Time passes only when a test steps the host, and targets rise only after the test
 * sets isGaming. In the checks, a target's isHit means it can still be hit, and it stays true
 * until the lowering has finished.
 */
namespace Fletchwood.Game.Tests.Shooting;

/// <summary>The shooting challenge's knock-down targets and drones, as the target manager runs them.</summary>
public sealed class ShootingChallengeTests : IDisposable
{
    /// <summary>
    /// Left unset here because the challenge number differs by test; each test must assign it,
    /// since Dispose uses it without a check.
    /// </summary>
    private HuntLevel _level = null!;

    public void Dispose() => _level.Dispose();

    private TargetManager Begin(int challenge)
    {
        _level = new HuntLevel(4, challenge);
        _level.Host.Step();
        return TargetManager.Instance;
    }

    [Theory]
    // challenge → drones
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    public void The_manager_places_a_knock_down_target_at_every_position_and_its_drones_at_distinct_points(int challenge, int drones)
    {
        TargetManager manager = Begin(challenge);
        Vector3[] positions = _level.Run.Game.target_KnockDownPos;
        Assert.True(positions.Length >= 5);
        // Compares as sequences, so the count and the order must both match the game's position
        // list.
        Assert.Equal(positions, manager.target_KnockDowns.Select(t => t.Transform.Position));
        Assert.All(manager.target_KnockDowns, t => Assert.Same(manager.Transform.GetChild(0), t.Transform.Parent));
        List<Drone_Move> placed = manager.Transform.GetChild(1).GetComponentsInChildren<Drone_Move>();
        Assert.Equal(drones, placed.Count);
        // Two drones at one point would make the distinct count smaller than the number placed.
        Assert.Equal(drones, placed.Select(d => d.Transform.Position).Distinct().Count());
        Assert.All(placed, d => Assert.Equal(0f, d.restTime));
    }

    [Fact]
    public void After_the_start_delay_the_manager_keeps_the_levels_number_up_replacing_each_one_that_has_gone_down()
    {
        TargetManager manager = Begin(2);
        // The per-challenge arrays start at 0, so challenge 2 reads entry 1 here and in
        // startTime_KnockDown below.
        int upAtOnce = _level.Run.Game.KnockDownNum[1];
        _level.Host.StepSeconds(5f);
        // Five seconds without isGaming raise nothing, so the start delay counts from the start of
        // play and not from loading.
        Assert.Empty(manager.target);
        Assert.DoesNotContain(manager.target_KnockDowns, t => t.isHit);

        _level.Play.isGaming = true;
        // Stops 0.1 s short of the delay; the 0.2 s step below then ends 0.1 s past it, which pins
        // the first rise between the two.
        _level.Host.StepSeconds(_level.Run.Game.startTime_KnockDown[1] - 0.1f);
        Assert.Empty(manager.target);
        _level.Host.StepSeconds(0.2f);
        Assert.Equal(upAtOnce, manager.target.Count);
        Assert.All(manager.target, t => Assert.True(t.isLive && t.isHit));

        // A target leaves the up list as its lowering clip ends (after the frame's updates); the manager's
        // next update raises another, so at the end of a frame only the ones lowered in it are missing.
        int replaced = 0;
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            // Taken before the step, so a target in this set whose isHit is false afterwards was
            // lowered in this very frame. With three up and one lowered, the list must hold two
            // now and three again after the next frame.
            HashSet<Target_KnockDown> hittable = manager.target_KnockDowns.Where(t => t.isHit).ToHashSet();
            _level.Host.Step();
            int loweredNow = hittable.Count(t => !t.isHit);
            Assert.Equal(upAtOnce - loweredNow, manager.target.Count);
            replaced += loweredNow;
        }
        // Guards against a loop that passes because nothing ever went down.
        Assert.True(replaced >= upAtOnce, $"targets went down and others rose in their place ({replaced})");
    }

    [Fact]
    public void A_knock_down_target_goes_down_when_hit_stays_hittable_while_it_lowers_and_leaves_the_up_list_when_lowered()
    {
        TargetManager manager = Begin(1);
        _level.Play.isGaming = true;
        _level.Host.StepUntil(() => manager.target.Count > 0, 600, "the first rise");
        Target_KnockDown knockDown = manager.target[0];
        knockDown.isLive = false; // as a hit does
        // Three frames let the manager and target react but end well before the swing does.
        _level.Host.Step(3);
        Assert.True(knockDown.isHit, "still hittable while going down");
        Assert.Contains(knockDown, manager.target);
        _level.Host.StepSeconds(AnimalClips.KnockDownSwing + 0.1f);
        Assert.False(knockDown.isHit);
        // The full number is up again because a replacement has risen by now.
        Assert.Equal(_level.Run.Game.KnockDownNum[0], manager.target.Count);
    }

    [Fact]
    public void When_the_countdown_has_ended_nothing_more_rises()
    {
        TargetManager manager = Begin(1);
        _level.Play.isGaming = true;
        _level.Host.StepUntil(() => manager.target.Count > 0, 600, "the first rise");
        // Only new rises stop; the ten seconds give targets already up the time to lower and leave
        // the list.
        _level.Play.isGaming = false;
        _level.Host.StepSeconds(10f);
        Assert.Empty(manager.target);
    }

    [Theory]
    // level number outside the four challenges → the template's live times stand
    [InlineData(0)]
    [InlineData(12)]
    public void A_knock_down_target_outside_the_challenge_ladder_keeps_its_templates_times(int levelId)
    {
        _level = new HuntLevel(2, levelId);
        GameObject placed = GameObject.Instantiate(HuntTemplates.KnockDown(), HuntingGround.Point(0, 30f, 0f), Quaternion.Identity);
        _level.Host.Step(3);
        Target_KnockDown knockDown = placed.GetComponent<Target_KnockDown>()!;
        // Zeros here show that no challenge's times were written over the template's.
        Assert.Equal((0f, 0f, 0f), (knockDown.targetLiveTime, knockDown.waveTime, knockDown.currentLiveTime));
        Assert.False(knockDown.isHit);
    }
}
