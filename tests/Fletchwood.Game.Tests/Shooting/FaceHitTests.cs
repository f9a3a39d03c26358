/*
 * Places a face in the lane, looses an arrow with no sideways or upward drag, and checks the ring
 * shown, the score, the look-at broadcast and where the arrow ends up. The constructor enters the
 * level and starts play, so a test only has to call Place, DragAndRelease and WaitForResolution in
 * that order. A sideways offset given to the face's rings, not to the aim, decides which part of
 * the face is hit. _lookedAt gathers the objects broadcast with LookAtTarget, and Dispose
 * unsubscribes before it ends the run.
 */
namespace Fletchwood.Game.Tests.Shooting;

/// <summary>Arrows shot straight ahead in the forest test level into faces placed 15 m down the lane.</summary>
public sealed class FaceHitTests : IDisposable
{
    private readonly LevelRun _run = new(testLevel: true);
    private readonly List<GameObject> _lookedAt = new();
    private readonly CallBack<GameObject> _onLook;

    public FaceHitTests()
    {
        _onLook = _lookedAt.Add;
        EventCenter.AddListener(EventType.LookAtTarget, _onLook);
        _run.Enter(_run.Level(1, 1));
        _run.StartPlaying();
        // The level's own target stands further down the lane; these faces come first.
    }

    public void Dispose()
    {
        EventCenter.RemoveListener(EventType.LookAtTarget, _onLook);
        _run.Dispose();
    }

    /// <summary>
    /// Stands the face on the middle of the lane, raised by 0.1, and turned by the rotation the
    /// game keeps for its targets.
    /// </summary>
    private GameObject Place(Prefab face) =>
        EngineObject.Instantiate(face, RegionLayout.LanePoint(0, 15f) + new Vector3(0f, 0.1f, 0f), Quat.Euler(_run.Game.targetRoa));

    /// <summary>
    /// Returns whichever arrow the hand holds a reference to now. Read it straight after
    /// WaitForResolution and keep the result, since a later shot puts another arrow there.
    /// </summary>
    private GameObject FlyingArrow() => _run.Rig.GetComponentInChildren<HandCtl>(includeInactive: true)!.ArrowPos!;

    [Fact]
    public void A_drone_hit_outside_its_rings_is_a_miss_that_leaves_the_arrow_on_it_without_its_box()
    {
        // 2.9 units beside the arrow's line, in the face plane.
        GameObject drone = Place(TestTargets.RingTarget<Target_Drone>("Drone", new Vector3(2.9f, 0f, 0f)));
        _run.DragAndRelease(0f, 0f, 1);
        _run.WaitForResolution();
        GameObject arrow = FlyingArrow();
        _run.Host.Step();

        Assert.Equal(new[] { 0 }, _run.Shown);
        Assert.Equal(1, _run.Play.missAimNum);
        Assert.Equal(new[] { drone }, _lookedAt);
        Assert.Same(drone.Transform, arrow.Transform.Parent);
        Assert.Null(arrow.GetComponent<BoxCollider>());
        Assert.Null(arrow.GetComponent<Arrow>());
        // The drone's isMiss flag reads false again once the miss has been booked, so it does not
        // carry over to a later arrow.
        Assert.False(drone.GetComponent<Target_Drone>()!.isMiss);
    }

    [Fact]
    public void An_arrow_stuck_outside_the_rings_stays_where_it_hit_when_the_next_arrow_flies()
    {
        // Inside the face's hit box, beyond ring 1 (1.681).
        GameObject target = Place(TestTargets.RingTarget<Target>("Target", new Vector3(2.1f, 0f, 0f)));
        _run.DragAndRelease(0f, 0f, 1);
        _run.WaitForResolution();
        GameObject stuck = FlyingArrow();
        _run.Host.Step();
        Assert.Equal(new[] { 0 }, _run.Shown);
        Vector3 where = stuck.Transform.Position;

        // The second arrow can only be drawn once the bow is ready again. Its flight is what could
        // drag the stuck one along if the two still shared anything.
        _run.WaitUntilReady();
        _run.DragAndRelease(0f, 0f, 1);
        _run.Host.Step(10);
        Assert.NotSame(stuck, FlyingArrow());
        Assert.Same(target.Transform, stuck.Transform.Parent);
        Assert.Equal(where, stuck.Transform.Position);
        Assert.Null(stuck.GetComponent<Arrow>());
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(6, false)]
    [InlineData(1, false)]
    public void A_ring_target_scores_only_in_the_ring_target_levels(int type, bool scored)
    {
        // Set after the level is entered, so the scene stays the same in all four cases and only
        // the scoring rule changes.
        _run.Game.LevelType = type;
        GameObject target = Place(TestTargets.RingTarget<Target>("Target"));
        _run.DragAndRelease(0f, 0f, 1);
        _run.WaitForResolution();
        GameObject arrow = FlyingArrow();
        _run.Host.Step();
        Assert.Equal(scored ? 1 : 0, _run.Shown.Count);
        // Adds the current and the total score, so the check holds whichever of the two carries
        // the points at this moment.
        Assert.Equal(scored ? _run.Shown[0] : 0, _run.Play.scoreCurrent + _run.Play.scoreTotal);
        Assert.Equal(new[] { target }, _lookedAt);
        Assert.Same(target.Transform, arrow.Transform.Parent);
        Assert.Null(arrow.GetComponent<Arrow>());
    }

    [Fact]
    public void A_knock_down_hit_outside_the_shooting_challenge_is_not_scored_but_goes_down_and_is_looked_at()
    {
        GameObject face = Place(TestTargets.RingTarget<Target_KnockDown>("KnockDown"));
        // Both flags are raised by hand because no manager raises this target. The next test
        // leaves them alone, and there the arrow ignores the face.
        Target_KnockDown target = face.GetComponent<Target_KnockDown>()!;
        (target.isLive, target.isHit) = (true, true);
        _run.DragAndRelease(0f, 0f, 1);
        _run.WaitForResolution();
        GameObject arrow = FlyingArrow();
        _run.Host.Step();

        Assert.Empty(_run.Shown);
        Assert.Equal((0, 0), (_run.Play.scoreTotal, _run.Play.missAimNum));
        Assert.False(target.isLive);
        Assert.Equal(new[] { face }, _lookedAt);
        Assert.Same(face.Transform, arrow.Transform.Parent);
        Assert.Null(arrow.GetComponent<Arrow>());
    }

    [Fact]
    public void A_knock_down_target_that_is_down_ignores_the_arrow_which_ends_as_a_miss()
    {
        Place(TestTargets.RingTarget<Target_KnockDown>("KnockDown"));
        _run.DragAndRelease(0f, 0f, 1);
        // The face does not stop this arrow, so it flies on and is resolved later than a hit would
        // be; hence the explicit limit.
        _run.WaitForResolution(200);
        _run.Host.Step();
        Assert.Empty(_lookedAt);
        Assert.Equal(new[] { 0 }, _run.Shown);
        Assert.Equal(1, _run.Play.missAimNum);
    }
}
