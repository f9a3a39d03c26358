/*
 * Checks the shipped achievement table as data, without starting the game. Tabs 1 to 3 have
 * measured aims, which must rise row by row and stay within what the shipped levels can give. Tab
 * 4 is about ownership and is held against the equipment table instead.
 */
namespace Fletchwood.Game.Tests.Data.Lint;

public sealed class AchievementLintTests
{
    [Fact]
    public void Every_kind_is_there_with_unique_ids_and_nothing_reached_or_claimed_yet()
    {
        // Removing doubles and sorting makes this independent of row order, so only a missing or
        // an extra tab fails.
        Assert.Equal(new[] { 1, 2, 3, 4 }, Shipped.Achievements.Select(a => a.tabId).Distinct().Order());
        Assert.Equal(Shipped.Achievements.Count, Shipped.Achievements.Select(a => a.id).Distinct().Count());
        Assert.All(Shipped.Achievements, a =>
        {
            Assert.NotEqual(0, a.id);
            Assert.Equal(0, a.get);
            Assert.True(a.rewordNum > 0, $"achievement {a.id} pays nothing");
            Assert.NotEqual("", a.explain);
        });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Measured_aims_rise_along_the_main_line_within_what_it_holds_and_pay_more_as_they_rise(int tabId)
    {
        // The rows keep their table order and are not sorted, so a misplaced row fails the rising
        // check below.
        achieveOne[] tab = Shipped.Achievements.Where(a => a.tabId == tabId).ToArray();
        int levels = Shipped.Levels.Count;
        // Tab 2 counts stars, at most three per level: 60 levels allow 180. The other two count
        // levels.
        int most = tabId == 2 ? 3 * levels : levels;

        Assert.True(tab.Length >= 3);
        Assert.All(tab, a => Assert.InRange(a.aim, 1, most));
        for (int i = 1; i < tab.Length; i++)
        {
            Assert.True(tab[i].aim > tab[i - 1].aim && tab[i].rewordNum > tab[i - 1].rewordNum, $"achievement {tab[i].id}");
        }
        // The first one is within reach of the first forest levels.
        Assert.InRange(tab[0].aim, 1, tabId == 2 ? 3 * 10 : 10);
    }

    [Fact]
    public void Every_item_the_shop_sells_has_an_ownership_achievement_and_every_such_achievement_an_item()
    {
        achieveOne[] owned = Shipped.Achievements.Where(a => a.tabId == 4).ToArray();
        // Items with get 0 are not owned at the start and so are for sale. Adding 3 turns an
        // equipment type into its achievement type: type 1, level 3 becomes (4, 3).
        IEnumerable<(int, int)> forSale = Shipped.Equipment.Where(e => e.get == 0).Select(e => (e.type + 3, e.leve));

        // Comparing sorted pairs works both ways and also catches a doubled entry on either side.
        Assert.Equal(forSale.Order(), owned.Select(a => (a.type, a.level)).Order());
        Assert.All(owned, a => Assert.Equal(1, a.aim));
    }
}
