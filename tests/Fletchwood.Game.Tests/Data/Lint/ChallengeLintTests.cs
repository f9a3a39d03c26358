/*
 * Checks the shipped challenge data for order and rising difficulty. The first two tests read the
 * levels through Shipped; the other two take the arrays of ChallengeTables, check their length and
 * direction, and compare them with what a started game holds. The four levels of a ladder and the
 * four entries of each table belong together, so a change in length has to be made in both.
 */
namespace Fletchwood.Game.Tests.Data.Lint;

/// <summary>The two challenge ladders and the per-level tables the start scene gives them.</summary>
public sealed class ChallengeLintTests
{
    private const int LadderLength = 4;

    /// <summary>
    /// Keeps the shipped order, which the step-by-step comparison below relies on.
    /// </summary>
    private static IEnumerable<checkOne> Ladder(int type) => Shipped.Challenges.Where(c => c.targetType == type);

    [Fact]
    public void Shooting_then_hunting_four_levels_each_with_the_first_of_each_open()
    {
        // The expected list runs (4, 1, 1), (4, 2, 0) and so on to (5, 4, 0), so order and
        // numbering are checked along with the open flag.
        Assert.Equal(
            Enumerable.Range(1, LadderLength).Select(n => (4, n, n == 1 ? 1 : 0)).Concat(Enumerable.Range(1, LadderLength).Select(n => (5, n, n == 1 ? 1 : 0))),
            Shipped.Challenges.Select(c => (c.targetType, c.checkID, c.inOpen)));
        // The challenges play in the forest, where the start scene lays out their knock-down targets.
        Assert.All(Shipped.Challenges, c => Assert.Equal(Regions.Forest.Number, c.checkType));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void Each_ladder_asks_more_at_every_step_with_missions_that_fit_its_play(int type)
    {
        checkOne[] ladder = Ladder(type).ToArray();
        int[] allowed = type == 4 ? new[] { 1, 2, 3, 4, 8 } : new[] { 1, 4, 6, 7 };
        foreach (checkOne level in ladder)
        {
            (int Kind, int Aim)[] missions = Shipped.Missions(level);
            Assert.Equal(1, missions[0].Kind);
            Assert.Equal(3, missions.Select(m => m.Kind).Distinct().Count());
            Assert.All(missions, m => Assert.True(allowed.Contains(m.Kind) && m.Aim > 0, $"{Shipped.Tag(level)}: mission {m.Kind}"));
            // The medal score may equal the aim of the first mission but not lie below it.
            Assert.InRange(level.medalScore, level.task_1_aim, int.MaxValue);
            Assert.InRange(level.windMax, 0, 1200);
            Assert.True(level.initialArrowNum > 0);
            // Only type 4 has to have a speed; a level of type 5 passes with none.
            Assert.True(type == 5 || level.moveSpeed > 0, $"{Shipped.Tag(level)}: its drones do not move");
        }
        for (int i = 1; i < ladder.Length; i++)
        {
            // The first aim must rise strictly, while the wind below may stay the same from one
            // level to the next.
            Assert.True(ladder[i].task_1_aim > ladder[i - 1].task_1_aim, $"{Shipped.Tag(ladder[i])} asks no more");
            Assert.True(ladder[i].windMax >= ladder[i - 1].windMax);
        }
    }

    public static readonly TheoryData<string, float[], int> Tables = new()
    {
        // name, values, +1 when each step may not fall, −1 when it may not rise
        { "startTime_KnockDown", ChallengeTables.StartTimeKnockDown(), -1 },
        { "KnockDownNum", ChallengeTables.KnockDownNum().Select(n => (float)n).ToArray(), 1 },
        { "targetLiveTime", ChallengeTables.TargetLiveTime(), -1 },
        { "targetLiveWaveTime", ChallengeTables.TargetLiveWaveTime(), -1 },
        { "animalCount", ChallengeTables.AnimalCount(), 1 },
        { "birdCount", ChallengeTables.BirdCount(), 1 },
        { "freshTime", ChallengeTables.FreshTime(), -1 },
        { "maxRare", ChallengeTables.MaxRare().Select(n => (float)n).ToArray(), 1 },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_per_level_table_has_one_entry_per_challenge_level_and_never_eases_off(string name, float[] values, int direction)
    {
        Assert.Equal(LadderLength, values.Length);
        Assert.All(values, v => Assert.True(v > 0, $"{name} has an empty entry"));
        for (int i = 1; i < values.Length; i++)
        {
            // The direction turns both cases into one test: with -1, a step from 10 to 8 gives 2
            // and passes, a step from 10 to 12 gives -2 and fails. Equal neighbours give 0 and
            // pass.
            Assert.True((values[i] - values[i - 1]) * direction >= 0, $"{name} eases off at challenge {i + 1}");
        }
        // Since equal steps are allowed above, a flat table is caught here by its two ends.
        Assert.True((values[^1] - values[0]) * direction > 0, $"{name} never changes");
    }

    [Fact]
    public void The_start_scene_gives_the_game_state_the_challenge_tables()
    {
        using var run = new GameHost().Start();
        GameManager game = run.Game;

        // Arrays are compared by content, so the game may hold arrays of its own.
        Assert.Equal(ChallengeTables.KnockDownNum(), game.KnockDownNum);
        Assert.Equal(ChallengeTables.StartTimeKnockDown(), game.startTime_KnockDown);
        Assert.Equal(ChallengeTables.TargetLiveTime(), game.targetLiveTime);
        Assert.Equal(ChallengeTables.TargetLiveWaveTime(), game.targetLiveWaveTime);
        Assert.Equal(ChallengeTables.AnimalCount(), game.animalCount);
        Assert.Equal(ChallengeTables.BirdCount(), game.birdCount);
        Assert.Equal(ChallengeTables.FreshTime(), game.freshTime);
        Assert.Equal(ChallengeTables.MaxRare(), game.maxRare);
    }
}
