namespace Fletchwood.Game;

/// <summary>
/// A seasoned player's statistics, for the statistics screen's showcase: some six hundred arrows over the forest
/// and the snow, the animals of both, and 200 ring hits grouped a little low and right of the centre, as a
/// right-handed archer's often are; with the forest passed and the snow half way, their best scores and stars, and
/// four rivals of the duel beaten. It fills the statistics, the results and the ladder when it wakes, after the keepers.
/// </summary>
public sealed class StatisticsFixture : Component
{
    public const int Seed = 19;

    protected override void Awake()
    {
        var random = new System.Random(Seed);
        StatisticsData data = ShotStatistics.Instance.data;
        data.shots.Clear();
        ShotCount forest = new() { region = 1, arrows = 388, hits = 351, ringArrows = 301, ringSum = 2524, streak = 6, bestStreak = 23 };
        ShotCount snow = new() { region = 2, arrows = 254, hits = 199, ringArrows = 190, ringSum = 1460, streak = 3, bestStreak = 14 };
        data.shots.Add(new ShotCount
        {
            arrows = forest.arrows + snow.arrows,
            hits = forest.hits + snow.hits,
            ringArrows = forest.ringArrows + snow.ringArrows,
            ringSum = forest.ringSum + snow.ringSum,
            streak = snow.streak,
            bestStreak = forest.bestStreak,
        });
        data.shots.Add(forest);
        data.shots.Add(snow);
        data.animals.Clear();
        (AnimalType Kind, int Taken)[] animals = { (AnimalType.deepStag, 14), (AnimalType.pig, 9), (AnimalType.wolf, 6), (AnimalType.crow, 5), (AnimalType.eagle, 3), (AnimalType.bear, 2) };
        foreach ((AnimalType kind, int taken) in animals)
        {
            data.animals.Add(new AnimalCount { kind = kind.ToString(), taken = taken });
        }
        data.grouping.Clear();
        while (data.grouping.Count < ShotStatistics.GroupingSize)
        {
            var point = new Vector2(0.05f + 0.11f * Gaussian(random), -0.06f + 0.12f * Gaussian(random));
            int ring = RingTable.Ring(RingTable.Standing, point.Length() * (float)RingTable.Standing[^1]);
            if (ring > 0)
            {
                data.grouping.Add(new RingHit { x = point.X, y = point.Y, ring = ring });
            }
        }

        List<checkOne> levels = checkDataManager.Instance.data;
        List<ScoreOne> results = checkDataManager.Instance.mainScoreData;
        for (int i = 0; i < results.Count; i++)
        {
            bool passed = levels[i].checkType == 1 || (levels[i].checkType == 2 && levels[i].checkID <= 14);
            results[i].inOpen = passed || i == 34 ? 1 : 0;
            results[i].totalScore_get = passed ? levels[i].task_1_aim + random.Next(0, levels[i].initialArrowNum * 3) : 0;
            results[i].totalStar_get = passed ? 1 + random.Next(0, 3) : 0;
        }

        // Wins and losses by rival: four beaten, the fifth not yet.
        (int Wins, int Losses)[] duels = { (2, 0), (1, 0), (1, 1), (1, 0), (0, 2) };
        foreach (duelOne record in DuelLadder.Instance.results)
        {
            (record.wins, record.losses) = record.id <= duels.Length ? duels[record.id - 1] : (0, 0);
            (record.bestFor, record.bestAgainst) = record.wins > 0 ? (6, 2) : record.losses > 0 ? (4, 6) : (0, 0);
            record.inOpen = record.id <= duels.Length ? 1 : 0;
        }
    }

    private static float Gaussian(System.Random random) =>
        (float)(Math.Sqrt(-2d * Math.Log(1d - random.NextDouble())) * Math.Cos(2d * Math.PI * random.NextDouble()));
}
