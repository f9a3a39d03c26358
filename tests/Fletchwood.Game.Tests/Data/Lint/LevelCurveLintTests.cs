/*
 * Checks the progression of the shipped levels: their order and types, pass scores, ranges, wind,
 * coins, missions and the results table that goes with them. Rules about a single level run as
 * theories over the main line and leave the judging to LevelRules, while rules about a trend group
 * the levels by region and compare neighbours, or the first five with the last five. GroupBy keeps
 * the order of the source, so each group is still in level order, which the first test pins down.
 */
namespace Fletchwood.Game.Tests.Data.Lint;

/// <summary>The main line as the level design note lays it out.</summary>
public sealed class LevelCurveLintTests
{
    [Fact]
    public void The_main_line_is_twenty_forest_levels_then_forty_snow_levels_then_twenty_desert_levels_in_order()
    {
        IEnumerable<(int, int)> expected = Enumerable.Range(1, 20).Select(n => (1, n))
            .Concat(Enumerable.Range(1, 40).Select(n => (2, n)))
            .Concat(Enumerable.Range(1, 20).Select(n => (3, n)));

        // The pairs are compared in sequence, so a missing, extra, doubled or misplaced level
        // fails: the twenty-first pair must be (2, 1), the sixty-first (3, 1).
        Assert.Equal(expected, Shipped.Levels.Select(l => (l.checkType, l.checkID)));
        // Every level's region is one the game has a scene for.
        Assert.All(Shipped.Levels, l => Assert.NotNull(Regions.ByNumber(l.checkType)));
    }

    [Fact]
    public void Level_types_mix_along_each_region_with_drones_only_at_levels_six_and_eleven_of_the_forest_and_the_desert()
    {
        // The level controller sends one drone up at level 6 and two at level 11.
        Assert.Equal(new[] { (1, 6), (1, 11), (3, 6), (3, 11) }, Shipped.Levels.Where(l => l.targetType == 6).Select(l => (l.checkType, l.checkID)));
        Assert.All(Shipped.Levels, l => Assert.Contains(l.targetType, new[] { 1, 2, 3, 6 }));
        foreach (IGrouping<int, checkOne> region in Shipped.Levels.GroupBy(l => l.checkType))
        {
            // Drones are set aside first, then all three other types must turn up in the region,
            // whatever their order.
            Assert.Equal(new[] { 1, 2, 3 }, region.Select(l => l.targetType).Where(t => t != 6).Distinct().Order());
            checkOne[] line = region.ToArray();
            // Starts at the third level because each one is held against the two before it: types
            // 2, 2, 3 pass, and 2, 2, 2 fail at the third.
            for (int i = 2; i < line.Length; i++)
            {
                Assert.False(line[i].targetType == line[i - 1].targetType && line[i].targetType == line[i - 2].targetType,
                    $"three levels of type {line[i].targetType} in a row up to {Shipped.Tag(line[i])}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Shipped.MainLine), MemberType = typeof(Shipped))]
    public void Every_level_keeps_the_rules_of_a_playable_level(int region, int id)
    {
        checkOne level = Shipped.Level(region, id);

        IEnumerable<DataFault> faults = LevelRules.LevelFaults(level, Shipped.PlacementsOf(level), Shipped.LongestBow);

        Assert.True(!faults.Any(), $"{Shipped.Tag(level)}: {Shipped.Describe(faults)}");
    }

    [Theory]
    [MemberData(nameof(Shipped.MainLine), MemberType = typeof(Shipped))]
    public void Every_main_line_level_gives_experience_and_only_the_first_is_open_as_shipped(int region, int id)
    {
        checkOne level = Shipped.Level(region, id);

        Assert.True(level.totalExp > 0, $"{Shipped.Tag(level)} gives no experience");
        // Only region 1 level 1 expects 1; each other level expects 0.
        Assert.Equal(region == 1 && id == 1 ? 1 : 0, level.inOpen);
    }

    [Fact]
    public void Pass_scores_ask_a_fair_share_of_the_best_score_and_more_of_it_later_in_each_region()
    {
        foreach (IGrouping<int, checkOne> region in Shipped.Levels.GroupBy(l => l.checkType))
        {
            // The share is the pass score over ten points an arrow: 35 with 5 arrows is 35 / 50 =
            // 0.7. Hunting levels (type 1) are left out, since their best score depends on the
            // animals placed.
            double[] shares = region.Where(l => l.targetType != 1).Select(l => l.task_1_aim / (10.0 * l.initialArrowNum)).ToArray();
            Assert.All(shares, share => Assert.InRange(share, 0.4, 0.9));
            // Averages of five let a single level dip while the region still climbs: from 0.55 at
            // the start, the end must average above 0.65.
            Assert.True(shares.TakeLast(5).Average() > shares.Take(5).Average() + 0.1, $"region {region.Key}: the pass scores do not rise");
        }
    }

    [Fact]
    public void Ranges_never_fall_within_a_region_and_ask_for_one_better_bow_at_a_time()
    {
        foreach (IGrouping<int, checkOne> region in Shipped.Levels.GroupBy(l => l.checkType))
        {
            int[] ranges = region.Select(l => l.range).ToArray();
            // Comparing with a sorted copy allows equal neighbours: 400, 400, 450 passes and 450,
            // 400 fails.
            Assert.Equal(ranges.Order(), ranges);
        }
        // This list runs over the whole main line, so the first level of a region is also held
        // against the last of the region before. Only a rise of more than one fails; a fall is
        // allowed. A range no bow reaches throws here, as Min has nothing to take.
        int[] needed = Shipped.Levels.Select(l => Shipped.NeededBowLevel(l.range)).ToArray();
        for (int i = 1; i < needed.Length; i++)
        {
            Assert.True(needed[i] - needed[i - 1] <= 1, $"{Shipped.Tag(Shipped.Levels[i])} skips a bow");
        }
        // The first ten forest levels are played with the bow a new player holds; the last level needs the best bow.
        int starter = Shipped.Bows.Single(b => b.get == 1).leve;
        Assert.All(Shipped.Levels.Take(10), l => Assert.Equal(starter, Shipped.NeededBowLevel(l.range)));
        Assert.Equal(Shipped.Bows.Max(b => b.leve), needed[^1]);
    }

    [Fact]
    public void Wind_comes_in_at_the_second_level_stays_gentle_in_the_forest_and_grows_wild_in_the_snow_and_the_desert()
    {
        Assert.Equal(0, Shipped.Level(1, 1).windMax);
        Assert.InRange(Shipped.Level(1, 2).windMax, 1, 399); // a breeze, to learn the wind with
        Assert.All(Shipped.Levels.Where(l => l.checkType == 1), l => Assert.InRange(l.windMax, 0, 500));
        foreach (IGrouping<int, checkOne> region in Shipped.Levels.GroupBy(l => l.checkType))
        {
            // The strongest wind of five levels is compared, not each level with the next, so calm
            // levels may lie between windy ones.
            Assert.True(region.TakeLast(5).Max(l => l.windMax) > region.Take(5).Max(l => l.windMax), $"region {region.Key}: the wind does not grow");
        }
        Assert.True(Shipped.Levels.Where(l => l.checkType == 2).Max(l => l.windMax) >= 1000, "the snow never blows a wild wind");
        Assert.True(Shipped.Levels.Where(l => l.checkType == 3).Max(l => l.windMax) >= 1000, "the desert never blows a wild wind");
    }

    [Fact]
    public void Coins_and_moving_speeds_never_fall_along_a_region_within_a_level_type()
    {
        // Grouping by region and type together lets coins drop where the type changes; only levels
        // of the same type in the same region are compared.
        foreach (IGrouping<(int, int), checkOne> kind in Shipped.Levels.GroupBy(l => (l.checkType, l.targetType)))
        {
            int[] coins = kind.Select(l => l.totalCoin).ToArray();
            float[] speeds = kind.Select(l => l.moveSpeed).ToArray();
            Assert.Equal(coins.Order(), coins);
            Assert.Equal(speeds.Order(), speeds);
        }
    }

    [Fact]
    public void Every_mission_kind_appears_and_the_balloon_mission_only_where_stars_pay_nothing()
    {
        IEnumerable<checkOne> all = Shipped.Levels.Concat(Shipped.Challenges);
        // The set must match exactly, so a kind outside 1 to 8 fails just as a missing kind does.
        Assert.Equal(Enumerable.Range(1, 8), all.SelectMany(l => Shipped.Missions(l).Select(m => m.Kind)).Distinct().Order());
        // The results screen never counts it as a star; only the hunting challenge's stars pay nothing.
        Assert.All(all.Where(l => Shipped.Missions(l).Any(m => m.Kind == 7)), l => Assert.Equal(5, l.targetType));
    }

    [Fact]
    public void The_results_are_one_per_level_in_the_same_order_with_only_the_first_forest_level_open()
    {
        Assert.Equal(Shipped.Levels.Select(l => (l.checkType, l.checkID)), Shipped.Results.Select(r => (r.checkType, r.checkID)));
        // One 1 followed by zeros fixes both how many results are open and which: the first in the
        // list.
        Assert.Equal(new[] { 1 }.Concat(Enumerable.Repeat(0, Shipped.Levels.Count - 1)), Shipped.Results.Select(r => r.inOpen));
        Assert.All(Shipped.Results, r => Assert.Equal((0, 0), (r.totalStar_get, r.totalScore_get)));
    }
}
