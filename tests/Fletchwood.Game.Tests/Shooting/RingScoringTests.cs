/*
 * Checks how an arrow's distance from a face's centre becomes a ring, and how that ring becomes
 * points and counters. The pure table lookup is tested first, then the marker's distance
 * measurement, then scoring through a PlayManager. The tests share one LevelRun per test instance,
 * and its Controller call supplies the PlayManager whose totals are read back.
 */
namespace Fletchwood.Game.Tests.Shooting;

public sealed class RingScoringTests : IDisposable
{
    private readonly LevelRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Face name, distance, expected ring. Pairs close to a bound pin it down: on Standing 1.68
    /// still scores 1 while 1.7 scores 0.
    /// </summary>
    public static TheoryData<string, float, int> Rings => new()
    {
        { "Standing", 0.07f, 11 },
        { "Standing", 0.1541f, 9 },
        { "Standing", 0.1f, 10 },
        { "Standing", 1.68f, 1 },
        { "Standing", 1.7f, 0 },
        { "Moving", 0.0913f, 11 },
        { "Moving", 1.89626f, 0 },
        { "Moving", 0.8f, 6 },
        { "Drone", 0.13f, 11 },
        { "Drone", 2.9f, 0 },
        { "Drone", 2.6f, 1 },
        { "KnockDown", 0.0888f, 11 },
        { "KnockDown", 0.54f, 7 },
        { "KnockDown", 1.9f, 0 },
    };

    [Theory]
    [MemberData(nameof(Rings))]
    public void A_distance_scores_the_first_ring_whose_bound_it_is_strictly_below(string face, float distance, int ring)
    {
        double[] bounds = face switch
        {
            "Standing" => RingTable.Standing,
            "Moving" => RingTable.Moving,
            "Drone" => RingTable.Drone,
            _ => RingTable.KnockDown,
        };
        using var log = new LogCapture();
        Assert.Equal(ring, RingTable.Ring(bounds, distance));
        // A developer's line, which the player's log leaves out.
        Assert.Contains((LogLevel.Debug, "据靶心距离为" + distance), log.Lines);
    }

    /// <summary>
    /// Region 2 ignores z, so (0.3, 0.4, 9) measures 0.5. Regions 1 and 3 ignore x, so (7, 0.6,
    /// 0.8) measures 1.
    /// </summary>
    [Theory]
    // region, offset from the marker, distance measured in the region's face plane
    [InlineData(2, 1f, 0f, 0.5f, 1f)]
    [InlineData(1, 0.5f, 0f, 1f, 1f)]
    [InlineData(3, 7f, 0.6f, 0.8f, 1f)]
    [InlineData(2, 0.3f, 0.4f, 9f, 0.5f)]
    public void The_marker_measures_in_the_face_plane_of_the_region(int region, float x, float y, float z, float distance)
    {
        _run.Game.SceneID = region;
        PlayManager play = _run.Controller(0);
        Blank marker = new GameObject("Blank").AddComponent<Blank>();
        marker.Transform.Position = new Vector3(10f, 20f, 30f);
        marker.GetDir(marker.Transform.Position + new Vector3(x, y, z));
        // One GetDir call must leave the same distance on the marker and on the controller.
        Assert.Equal(distance, marker.dir, 4);
        Assert.Equal(distance, play.dir, 4);
    }

    [Theory]
    // ring on a knock-down target → added to the total, counted as a bull's-eye
    [InlineData(11, 11, 0)]
    [InlineData(10, 10, 0)]
    [InlineData(0, 0, 0)]
    public void A_knock_down_bulls_eye_is_worth_11_and_is_not_a_bulls_eye(int ring, int added, int bullsEyes)
    {
        PlayManager play = _run.Controller(4);
        Target_KnockDown target = new GameObject("KnockDown").AddComponent<Target_KnockDown>();
        // Distances picked to land in the wanted ring of the knock-down table; 3 lies outside it
        // and scores 0.
        target.dir = ring switch { 11 => 0.05f, 10 => 0.12f, _ => 3f };
        target.SwitchScore_KnockDown();
        _run.Host.Step();
        Assert.Equal(ring, _run.Shown[^1]);
        Assert.Equal(added, play.scoreTotal);
        Assert.Equal(bullsEyes, play.elevenRingNum);
        Assert.Equal(0, _run.Game.shootBlankNum);
        Assert.Equal(ring >= 10, _run.Game.isVib);
        Assert.Equal(ring == 0 ? 1 : 0, play.missAimNum);
    }

    [Fact]
    public void A_standing_bulls_eye_counts_10_points_a_bulls_eye_and_asks_for_a_vibration()
    {
        PlayManager play = _run.Controller(2);
        bool miss = TargetScoring.ApplyRing(11);
        _run.Host.Step();
        Assert.False(miss);
        // An 11 here adds 10 points, not 11, and raises the ten-ring count along with the
        // eleven-ring count.
        Assert.Equal((10, 1, 1, 1), (play.scoreTotal, play.elevenRingNum, play.tenRingNum, _run.Game.shootBlankNum));
        Assert.True(_run.Game.isVib);
        // ApplyRing returns true for a miss, and the miss is counted at once, without a step.
        Assert.True(TargetScoring.ApplyRing(0));
        Assert.Equal(1, play.missAimNum);
    }
}
