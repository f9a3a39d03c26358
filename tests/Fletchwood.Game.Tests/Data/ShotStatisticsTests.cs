/*
 * Checks the shot counters by running the real game, either through a played level or by
 * broadcasting ShootArrow and ShotResolved by hand, and then reading ShotStatistics.Instance.
 * ShootArrow raises the arrow count; ShotResolved brings the hits, streaks, ring sums, animals and
 * grouping. The file tests put a temporary folder under the host, end that host so the counts are
 * written, and start another on the same folder. Two further tests check the ring geometry and the
 * JSON form, without a host.
 */
namespace Fletchwood.Game.Tests.Data;

// The shooting statistics: counted from the shots as they are released and resolved, kept in their own save file.
public sealed class ShotStatisticsTests
{
    /// <summary>
    /// Looked up at each use, so after a restart the tests read the current instance and not one
    /// fetched earlier.
    /// </summary>
    private static ShotStatistics Stats => ShotStatistics.Instance;

    private static string StoredText(string folder) => File.ReadAllText(Path.Combine(folder, ShotStatistics.SaveFile));

    [Fact]
    public void A_scripted_attempt_is_counted_written_when_the_level_is_left_and_read_back_after_a_restart()
    {
        // Declared outside the run's block, so the folder outlives the first host and the second
        // can read what it wrote.
        using var folder = new TemporaryFolder();
        using (var run = new LevelRun(dataFolder: folder.Path))
        {
            run.Enter(run.Level(1, 1));
            run.StartPlaying();
            // Forest level 1: five arrows; two bull's-eyes, one into the ground, two more bull's-eyes.
            run.ShootInTurn(true, true, false, true, true);
            Assert.False(File.Exists(folder.File(ShotStatistics.SaveFile)), "nothing is written while the level plays");
            EventCenter.Broadcast(EventType.ComeBack);
            run.Host.StepUntil(() => SceneManager.GetActiveScene().Name == SceneNames.Main, 600, "the main menu");
            Assert.True(File.Exists(folder.File(ShotStatistics.SaveFile)), "leaving the level writes the statistics");
        }

        // Opened before the second start, because the line looked for is logged while the game
        // loads.
        using var log = new LogCapture();
        using var again = new GameHost(dataFolder: folder.Path).Start();
        again.Host.Step();
        Assert.True(log.Has("统计数据存在"));
        foreach (ShotCount count in new[] { Stats.Overall, Stats.Region(1)! })
        {
            // The ring sum is 4 × 10, since ring 11 counts as 10. The arrow in the ground still
            // counts as shot at rings, and it cuts the streak, leaving runs of two and two.
            Assert.Equal((5, 4, 5, 40, 2, 2), (count.arrows, count.hits, count.ringArrows, count.ringSum, count.streak, count.bestStreak));
        }
        // A region has no entry until a shot is counted there, hence null and not a row of zeros.
        Assert.Null(Stats.Region(2));
        Assert.Equal(4, Stats.data.grouping.Count);
        // Every bull's-eye is drawn inside the standing face's bull's-eye ring.
        float bullsEye = (float)(RingTable.Standing[0] / RingTable.Standing[^1]);
        // Grouping positions are fractions of the standing face's outer radius, so the bull's-eye
        // bound is divided by the last bound before comparing. The stored ring is the raw 11, not
        // the 10 it adds to the sum.
        Assert.All(Stats.data.grouping, hit =>
        {
            Assert.Equal(11, hit.ring);
            Assert.InRange(new Vector2(hit.x, hit.y).Length(), 0f, bullsEye);
        });
    }

    /// <summary>
    /// A Face ending with ring 0 is no hit but still an arrow at rings. A miss counts as one in
    /// level type 2, yet not in types 1 and 5.
    /// </summary>
    public static readonly TheoryData<ShotEnding, int, int, bool, bool, int> Endings = new()
    {
        // How a shot ended, in which level type, with which ring: whether it is a hit, an arrow shot at rings, and its ring.
        { ShotEnding.Face, 2, 11, true, true, 10 },
        { ShotEnding.Face, 4, 11, true, true, 10 },
        { ShotEnding.Face, 3, 7, true, true, 7 },
        { ShotEnding.Face, 6, 0, false, true, 0 },
        { ShotEnding.Missed, 2, 0, false, true, 0 },
        { ShotEnding.Missed, 1, 0, false, false, 0 },
        { ShotEnding.Missed, 5, 0, false, false, 0 },
        { ShotEnding.Animal, 5, 0, true, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_resolved_shot_counts_as_a_hit_and_an_arrow_at_rings_by_how_it_ended(ShotEnding ending, int levelType, int ring, bool hit, bool atRings, int ringValue)
    {
        using var run = new GameHost().Start();
        // ShootArrow carries no facts, so the arrow's region comes from the scene. It has to match
        // the region in the facts below, or arrows and hits would land in different entries.
        run.Game.SceneID = 2;
        EventCenter.Broadcast(EventType.ShootArrow);
        EventCenter.Broadcast(EventType.ShotResolved, new ShotFacts { ending = ending, levelType = levelType, ring = ring, region = 2, animal = AnimalType.wolf });
        foreach (ShotCount count in new[] { Stats.Overall, Stats.Region(2)! })
        {
            Assert.Equal((1, hit ? 1 : 0, hit ? 1 : 0), (count.arrows, count.hits, count.bestStreak));
            Assert.Equal((atRings ? 1 : 0, ringValue), (count.ringArrows, count.ringSum));
        }
        // The facts name a wolf in every row, so this shows that only the Animal ending counts it.
        Assert.Equal(ending == ShotEnding.Animal ? 1 : 0, Stats.Taken(AnimalType.wolf));
        Assert.Equal(ending == ShotEnding.Face && ring > 0 ? 1 : 0, Stats.data.grouping.Count);
    }

    [Fact]
    public void The_best_streak_is_the_longest_run_of_hits_and_a_miss_starts_the_run_again()
    {
        using var run = new GameHost().Start();
        var hit = new ShotFacts { ending = ShotEnding.Face, ring = 9, levelType = 2, region = 1 };
        var miss = new ShotFacts { ending = ShotEnding.Missed, levelType = 2, region = 1 };
        // No ShootArrow is needed, as streaks follow resolved shots alone: 1, 2, 3, 0, 1, 2.
        foreach (ShotFacts shot in new[] { hit, hit, hit, miss, hit, hit })
        {
            EventCenter.Broadcast(EventType.ShotResolved, shot);
        }
        Assert.Equal((2, 3), (Stats.Overall.streak, Stats.Overall.bestStreak));
    }

    [Fact]
    public void The_grouping_keeps_the_last_200_ring_hits_in_order_and_counting_allocates_nothing()
    {
        using var run = new GameHost().Start();
        run.Game.SceneID = 1;
        // Both facts are built once and reused, so that the test's own shots add nothing to the
        // measured allocation.
        var shot = new ShotFacts { ending = ShotEnding.Face, face = FaceKind.Drone, levelType = 6, region = 1 };
        var animal = new ShotFacts { ending = ShotEnding.Animal, animal = AnimalType.deepStag, levelType = 1, region = 1 };
        void Shoot(int i)
        {
            EventCenter.Broadcast(EventType.ShootArrow);
            // Runs from 1 to 11 and never gives 0, so every face hit enters the grouping.
            shot.ring = 1 + i % 11;
            shot.faceOffset = new Vector2(0.01f * (i % 7), -0.01f * (i % 5));
            EventCenter.Broadcast(EventType.ShotResolved, i % 10 == 9 ? animal : shot);
        }
        // Every path once first (each region and kind makes its entry, the grouping fills).
        int shots = 0;
        // 230 shots hold 23 animals and 207 ring hits, enough to fill the grouping, so the
        // measured rounds already have to drop old marks.
        for (; shots < 230; shots++)
        {
            Shoot(shots);
        }
        long allocated = Fletchwood.Engine.Tests.Allocations.LeastPerRound(() =>
        {
            // The counter runs on from round to round, keeping the mix of rings and animals going.
            for (int i = 0; i < 30; i++, shots++)
            {
                Shoot(shots);
            }
        });
        Assert.Equal(0L, allocated);
        // Tops up to a fixed total however many rounds were measured. That holds for up to ten
        // rounds of 30; more would overshoot 530 and upset the totals below.
        while (shots < 530)
        {
            Shoot(shots++);
        }

        List<RingHit> grouping = Stats.data.grouping;
        Assert.Equal(ShotStatistics.GroupingSize, grouping.Count);
        // The newest hit is last: shot 528 (529 was an animal) scored ring 1 + 528 % 11.
        Assert.Equal(1 + 528 % 11, grouping[^1].ring);
        Assert.Equal(530, Stats.Overall.arrows);
        // Every index ending in 9, from 9 to 529, was an animal: 53 of them.
        Assert.Equal(53, Stats.Taken(AnimalType.deepStag));
    }

    public static readonly TheoryData<FaceKind> Faces = new() { FaceKind.Standing, FaceKind.Moving, FaceKind.Drone, FaceKind.KnockDown };

    [Theory]
    [MemberData(nameof(Faces))]
    public void A_hit_on_any_face_is_drawn_on_the_standing_face_in_the_ring_it_scored(FaceKind face)
    {
        double[] bounds = RingTable.For(face);
        for (int ring = 11; ring >= 1; ring--)
        {
            // Points near both edges and in the middle of the band, kept off the bounds
            // themselves, where rounding could tip them into the next ring.
            foreach (float across in new[] { 0.05f, 0.5f, 0.95f })
            {
                // Bounds run outwards from the centre: ring 11 is band 0 and starts at zero, ring
                // 1 is band 10 and starts at bounds[9].
                int band = 11 - ring;
                double inner = band == 0 ? 0d : bounds[band - 1];
                float distance = (float)(inner + across * (bounds[band] - inner));
                // (0.6, -0.8) has length 1, so the offset is exactly as long as the distance; its
                // unequal parts would expose swapped or mirrored axes.
                var offset = new Vector2(distance * 0.6f, -distance * 0.8f);
                Assert.Equal(ring, RingTable.Ring(bounds, offset.Length()));
                Vector2 drawn = RingTable.OnStandingFace(bounds, offset, ring);
                // The drawn point is a fraction of the face's radius, so it is scaled back up
                // before its ring is read.
                Assert.Equal(ring, RingTable.Ring(RingTable.Standing, drawn.Length() * (float)RingTable.Standing[^1]));
                Assert.True(Vector2.Dot(Vector2.Normalize(drawn), Vector2.Normalize(offset)) > 0.9999f, "the direction is kept");
            }
        }
    }

    /// <summary>
    /// Parsing is not enough to be accepted: an empty shots list and a null entry are valid JSON
    /// and are still set aside.
    /// </summary>
    public static readonly TheoryData<string> DamagedFiles = new()
    {
        "{ this is not json", "", "{\"shots\": []}", "{\"shots\": [null]}", "{\"shots\": [{\"arrows\": \"many\"}]}",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_statistics_file_is_set_aside_and_counting_starts_afresh(string damaged)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.File(ShotStatistics.SaveFile), damaged);
        using var log = new LogCapture();
        using (var run = new GameHost(dataFolder: folder.Path).Start())
        {
            run.Host.Step();
            string aside = Assert.Single(Directory.GetFiles(folder.Path, ShotStatistics.SaveFile + ".damaged-*"));
            Assert.Equal(damaged, File.ReadAllText(aside));
            Assert.Contains(log.Errors, line => line.Contains(ShotStatistics.SaveFile, StringComparison.Ordinal) && line.Contains(aside, StringComparison.Ordinal));
            Assert.Equal(0, Stats.Overall.arrows);
            // One arrow gives the fresh statistics something to show in the file after the host
            // ends.
            run.Game.SceneID = 1;
            EventCenter.Broadcast(EventType.ShootArrow);
        }
        // The fresh statistics were written whole at the end, and read back.
        Assert.Contains("\"arrows\":1", StoredText(folder.Path), StringComparison.Ordinal);
        using var again = new GameHost(dataFolder: folder.Path).Start();
        Assert.Equal(1, Stats.Overall.arrows);
    }

    [Fact]
    public void Counts_below_zero_and_rings_off_the_face_in_a_hand_edited_file_are_brought_into_range()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.File(ShotStatistics.SaveFile),
            "{\"shots\": [{\"region\": 0, \"arrows\": -3, \"hits\": 2}], \"animals\": [{\"kind\": \"wolf\", \"taken\": -1}], \"grouping\": [{\"x\": 0.1, \"y\": 0, \"ring\": 40}]}");
        using var log = new LogCapture();
        using var run = new GameHost(dataFolder: folder.Path).Start();
        // Each number is clamped by itself: -3 arrows become 0, while the 2 hits stay although
        // they now exceed the arrows.
        Assert.Equal((0, 2), (Stats.Overall.arrows, Stats.Overall.hits));
        Assert.Equal(0, Stats.Taken(AnimalType.wolf));
        Assert.Equal(11, Stats.data.grouping[0].ring);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Text.Contains("brought into range", StringComparison.Ordinal));
        Assert.True(File.Exists(folder.File(ShotStatistics.SaveFile)), "the file is kept");
    }

    [Fact]
    public void The_built_in_form_writes_the_statistics_as_the_reflected_form_does()
    {
        var data = new StatisticsData
        {
            shots = { new ShotCount { arrows = 3, hits = 2 }, new ShotCount { region = 1, arrows = 3 } },
            animals = { new AnimalCount { kind = "wolf", taken = 1 } },
            grouping = { new RingHit { x = 0.25f, y = -0.5f, ring = 8 } },
        };
        Assert.NotNull(TableForms.Default.GetTypeInfo(typeof(StatisticsData)));
        try
        {
            // Null switches the compiled forms off, so this text comes from reflection and serves
            // as the yardstick.
            JsonUtility.UseCompiledForms(null);
            string reflected = JsonUtility.ToJson(data);
            JsonUtility.UseCompiledForms(TableForms.Default);
            Assert.Equal(reflected, JsonUtility.ToJson(data));
            Assert.Equal(reflected, JsonUtility.ToJson(JsonUtility.FromJson<StatisticsData>(reflected)));
        }
        finally
        {
            // The setting is static and shared with other tests, so it is put back even when an
            // assertion fails.
            JsonUtility.UseCompiledForms(TableForms.Default);
        }
    }
}
