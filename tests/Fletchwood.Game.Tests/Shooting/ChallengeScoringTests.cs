/*
 * Shoots single arrows at a drone and at a knock-down target in a running level, then checks the
 * ring broadcast, the points booked and what becomes of the target. The constructor subscribes to
 * ScoreShow before a level exists, so _shown holds the rings in the order they are broadcast. Each
 * test then builds _level, steps its host until isShoot falls back to false, and reads the results
 * from _level.Play.
 */
namespace Fletchwood.Game.Tests.Shooting;

/// <summary>Arrows on the drone and knock-down templates, scored by their targets.</summary>
public sealed class ChallengeScoringTests : IDisposable
{
    private readonly List<int> _shown = new();
    private readonly CallBack<int> _onShow;
    private HuntLevel _level = null!;

    public ChallengeScoringTests()
    {
        _onShow = _shown.Add;
        EventCenter.AddListener(EventType.ScoreShow, _onShow);
    }

    /// <summary>
    /// Runs after each test case and calls _level without a null check, so a test has to assign
    /// _level before anything in it can fail.
    /// </summary>
    public void Dispose()
    {
        EventCenter.RemoveListener(EventType.ScoreShow, _onShow);
        _level.Dispose();
    }

    /// <summary>
    /// Gives the unit direction from the player's position to the point, so the level must be built
    /// before this is called.
    /// </summary>
    private Vector3 FromPlayer(Vector3 point) => (point - GameObject.Find("Player")!.Transform.Position).Normalized();

    [Theory]
    // height above the drone's middle → ring shown, points
    [InlineData(2.9f, 0, 0)]
    [InlineData(0f, 11, 10)]
    [InlineData(1.7f, 4, 4)]
    public void A_drone_hit_scores_by_its_distance_from_the_middle_and_one_outside_the_rings_scores_nothing(float up, int ring, int points)
    {
        _level = new HuntLevel(6, 6);
        _level.Host.Step();
        Target_Drone front = GameObject.FindObjectOfType<Drone_Move>()!.GetComponentInChildren<Target_Drone>()!;
        // Child 0 marks the middle of the face, and the offset goes straight up from it: 0 shows
        // ring 11 but books 10 points, 1.7 shows ring 4, and 2.9 lies beyond the rings.
        Vector3 aim = front.Transform.GetChild(0).Position + Vec3.Up * up;
        GameObject arrow = _level.Shoot(aim, FromPlayer(aim));
        _level.Host.StepUntil(() => !_level.Play.isShoot, 120, "the hit");
        _level.Host.Step(2);
        Assert.Equal(new[] { ring }, _shown);
        Assert.Equal(points, _level.Play.scoreTotal);
        Assert.Equal(ring == 0 ? 1 : 0, _level.Play.missAimNum);
        // The arrow rides on the drone's front, whatever its ring.
        Assert.Same(front.Transform, arrow.Transform.Parent);
    }

    [Fact]
    public void The_shooting_challenge_scores_eleven_on_a_knock_down_bulls_eye_and_the_target_goes_down()
    {
        _level = new HuntLevel(4, 1);
        _level.Host.Step();
        _level.Play.isGaming = true;
        TargetManager manager = TargetManager.Instance;
        _level.Host.StepUntil(() => manager.target.Count == _level.Run.Game.KnockDownNum[0], 600, "the first rise");
        // Waits out the swing, because the middle of the face is read next and would still be
        // moving while the target rises.
        _level.Host.StepSeconds(AnimalClips.KnockDownSwing + 0.05f);
        Target_KnockDown up = manager.target[0];
        Vector3 bullsEye = up.Transform.GetChild(0).Position;
        _level.Shoot(bullsEye, FromPlayer(bullsEye));
        _level.Host.StepUntil(() => !_level.Play.isShoot, 120, "the hit");
        _level.Host.Step();
        Assert.Equal(new[] { 11 }, _shown);
        Assert.Equal(11, _level.Play.scoreTotal);
        // It counts among the rings of 9 and of 10 or better, but not as a bull's-eye.
        Assert.Equal((0, 1, 1), (_level.Play.elevenRingNum, _level.Play.tenRingNum, _level.Play.nineRingNum));
        Assert.False(up.isLive);
        _level.Host.StepSeconds(AnimalClips.KnockDownSwing + 0.1f);
        Assert.False(up.isHit);
        Assert.Equal(_level.Run.Game.KnockDownNum[0], manager.target.Count);
    }
}
