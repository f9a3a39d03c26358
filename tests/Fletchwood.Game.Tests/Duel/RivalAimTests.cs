namespace Fletchwood.Game.Tests.Duel;

/// <summary>
/// How the rivals shoot: the same arrows for the same seed, onto the centre when they make no error and read the
/// whole wind, and, over many seeded arrows flown as the game flies them under the wind the game draws, better
/// and better along the ladder: the first loses to a steady beginner, the last beats an archer of eights.
/// </summary>
public sealed class RivalAimTests : IDisposable
{
    private const int Arrows = 300;

    private readonly GameHost _run = new GameHost().Start();
    private readonly Wind _wind;

    public RivalAimTests()
    {
        _wind = new GameObject("Wind").AddComponent<Wind>();
        _run.Host.Step();
        // The first arrow of the shop: the rival's arrows take the wind as the player's do.
        _run.Game.resistance_Wind = 100;
    }

    public void Dispose() => _run.Dispose();

    private static rivalOne Rival(int id) => ShippedResources.Read<rivalData>("rivalData").rivals.Single(r => r.id == id);

    private (Vector3 From, Vector3 Centre) Lane(rivalOne rival)
    {
        _run.Game.SceneID = rival.checkType;
        _run.Game.levelWindStrength = rival.windMax;
        Vector3 centre = RegionLayout.LanePoint(rival.checkType - 1, rival.distance);
        Vector3 anchor = RivalRig.StandPosition(rival.checkType - 1) + new Vector3(0f, 1.5f, 0f);
        return (anchor + (centre - anchor).Normalized() * (ArrowArt.Length * 0.5f), centre);
    }

    /// <summary>
    /// The rings of a rival's arrows: each under a wind freshly drawn, aimed as the rival aims, turned by the wind at
    /// the release and flown step by step to the face, measured there as the face measures.
    /// </summary>
    private List<int> Shoot(rivalOne rival, int seed, int arrows)
    {
        (Vector3 from, Vector3 centre) = Lane(rival);
        var aim = new RivalAim(rival, seed);
        var rings = new List<int>(arrows);
        for (int i = 0; i < arrows; i++)
        {
            _wind.RangeWindStrength();
            Vector3 direction = aim.Direction(from, centre, ArrowTuning.Speed, _wind.Turned);
            Vector3 flown = _wind.Turned(direction * ArrowTuning.Speed);
            Vector3 hit = ArrowFlight.Crossing(from, flown, centre, ArrowTuning.Speed) ?? throw new InvalidOperationException("The arrow fell short.");
            Vector3 off = hit - centre;
            float distance = rival.checkType == 2 ? MathF.Sqrt(off.X * off.X + off.Y * off.Y) : MathF.Sqrt(off.Y * off.Y + off.Z * off.Z);
            rings.Add(RingTable.Ring(RingTable.Standing, distance));
        }
        return rings;
    }

    [Fact]
    public void A_seed_gives_the_same_arrows_and_another_seed_others()
    {
        rivalOne rival = Rival(4);
        (Vector3 from, Vector3 centre) = Lane(rival);
        Func<Vector3, Vector3> calm = v => v.Normalized();
        var a = new RivalAim(rival, 42);
        var b = new RivalAim(rival, 42);
        var c = new RivalAim(rival, 43);
        for (int i = 0; i < 5; i++)
        {
            Vector3 fromA = a.Direction(from, centre, ArrowTuning.Speed, calm);
            Assert.Equal(fromA, b.Direction(from, centre, ArrowTuning.Speed, calm));
            Assert.NotEqual(fromA, c.Direction(from, centre, ArrowTuning.Speed, calm));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void A_rival_without_error_that_reads_all_the_wind_drops_every_arrow_on_the_bulls_eye(int id)
    {
        rivalOne perfect = Rival(id);
        perfect.aimSpread = 0f;
        perfect.windRead = 100;

        List<int> rings = Shoot(perfect, 1, 20);

        Assert.All(rings, ring => Assert.True(ring >= 10, $"ring {ring}"));
    }

    [Fact]
    public void A_rival_that_reads_none_of_the_wind_is_carried_off_by_it()
    {
        rivalOne blind = Rival(5);
        blind.aimSpread = 0f;
        blind.windRead = 0;

        List<int> rings = Shoot(blind, 1, 20);

        // Factor 2 or 3 at 57 m: half a metre and more off the centre every time.
        Assert.All(rings, ring => Assert.True(ring <= 8, $"ring {ring}"));
    }

    [Fact]
    public void The_mean_ring_rises_along_the_ladder()
    {
        double[] means = new[] { 1, 5, 10 }.Select(id => Shoot(Rival(id), id * 7919, Arrows).Average()).ToArray();

        Assert.True(means[0] < means[1] && means[1] < means[2], $"mean rings {string.Join(", ", means.Select(m => m.ToString("0.00")))}");
        Assert.InRange(means[0], 4.5, 6.5);
        Assert.InRange(means[2], 8.2, 9.5);
    }

    public static readonly TheoryData<int, int, bool> Opponents = new()
    {
        // rival, the ring a player scores with every arrow, whether that player wins most matches
        { 1, 7, true },
        { 10, 8, false },
    };

    [Theory]
    [MemberData(nameof(Opponents))]
    public void The_first_rival_loses_to_a_steady_beginner_and_the_last_beats_an_archer_of_eights(int id, int ring, bool playerWinsMost)
    {
        rivalOne rival = Rival(id);
        int wins = 0;
        const int matches = 40;
        for (int m = 0; m < matches; m++)
        {
            Queue<int> rings = new(Shoot(rival, 1000 + m, 60));
            var match = new DuelMatch();
            while (!match.IsOver)
            {
                match.Record(new DuelArrow(ring, ring == 0 ? float.PositiveInfinity : 0.5f));
                int answer = rings.Dequeue();
                // Only the shoot-off looks at the distance: the rival's is its ring's, the player's half a metre.
                match.Record(new DuelArrow(answer, answer == 0 ? float.PositiveInfinity : (11 - answer) * 0.16f));
            }
            wins += match.Winner == Archer.Player ? 1 : 0;
        }

        if (playerWinsMost)
        {
            Assert.True(wins >= matches * 0.8, $"the player won {wins} of {matches}");
        }
        else
        {
            Assert.True(wins <= matches * 0.3, $"the player won {wins} of {matches}");
        }
    }
}
