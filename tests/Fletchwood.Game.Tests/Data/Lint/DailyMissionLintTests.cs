/*
 * Holds the daily mission table to the daily grid, so that each weekday's missions carry the ids
 * the grid lists for that day. Amounts are kept to one digit, and the two ticket-bound missions to
 * what a day's tickets allow.
 */
namespace Fletchwood.Game.Tests.Data.Lint;

public sealed class DailyMissionLintTests
{
    [Fact]
    public void Each_weekday_has_its_three_grid_missions_in_order_with_needs_the_digit_sprites_can_show()
    {
        DailyData[] table = DailyMissionTable.Create();
        int[,] grid = DailyGrid.Create();

        for (int day = 0; day < DailyGrid.Days; day++)
        {
            DailyData[] missions = table.Where(m => m.day == day).ToArray();
            // Filtering keeps table order, so a missing, extra or swapped mission fails here, not
            // only a wrong id.
            Assert.Equal(Enumerable.Range(0, DailyGrid.Slots).Select(slot => grid[day, slot]), missions.Select(m => m.id));
            Assert.All(missions, m =>
            {
                Assert.InRange(m.needNum, 1, 9);
                Assert.True(m.rewardNum > 0);
            });
        }
    }

    [Fact]
    public void Challenge_missions_ask_no_more_passes_than_a_days_tickets_allow()
    {
        // A day brings at least one hunting ticket and three shooting tickets.
        Assert.All(DailyMissionTable.Create().Where(m => m.id == 4), m => Assert.Equal(1, m.needNum));
        Assert.All(DailyMissionTable.Create().Where(m => m.id == 5), m => Assert.InRange(m.needNum, 1, 3));
    }
}
