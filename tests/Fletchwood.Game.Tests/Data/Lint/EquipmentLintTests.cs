/*
 * Guards the shipped equipment table, which holds bows and arrows as one list sorted by type and
 * then by level. The first test proves that order and the numbering of levels, and the later ones
 * lean on it when they compare neighbours or name an item by its index. Other tests tie the gear
 * to the rest of the data: the longest range, the strongest wind and the translated name of a
 * reward.
 */
namespace Fletchwood.Game.Tests.Data.Lint;

public sealed class EquipmentLintTests
{
    [Fact]
    public void Bows_then_arrows_each_level_its_own_item_with_a_unique_id()
    {
        Assert.Equal(Shipped.Equipment.Count, Shipped.Equipment.Select(e => e.id).Distinct().Count());
        // Comparing the types with their own sorted copy proves that all bows (1) stand before all
        // arrows (2).
        Assert.Equal(Shipped.Equipment.Select(e => e.type).Order(), Shipped.Equipment.Select(e => e.type));
        foreach (IGrouping<int, equipmentOne> type in Shipped.Equipment.GroupBy(e => e.type))
        {
            Assert.Contains(type.Key, new[] { Shipped.BowType, Shipped.ArrowType });
            // Levels must run 1, 2, 3 and so on in table order, without a gap or a repeat.
            Assert.Equal(Enumerable.Range(1, type.Count()), type.Select(e => e.leve));
            Assert.All(type, e => Assert.Equal(type.Count(), e.maxLeve));
        }
    }

    [Theory]
    [InlineData(Shipped.BowType)]
    [InlineData(Shipped.ArrowType)]
    public void One_item_of_each_type_is_owned_and_equipped_at_the_start_and_it_is_the_first_level(int type)
    {
        equipmentOne[] items = Shipped.Equipment.Where(e => e.type == type).ToArray();

        // Assert.Single fails on no match as well as on two, and hands back the match. Owned and
        // equipped must both land on level 1, so they mean the same item.
        Assert.Equal(1, Assert.Single(items, e => e.get == 1).leve);
        Assert.Equal(1, Assert.Single(items, e => e.equip == 1).leve);
        Assert.All(items, e => Assert.Equal(0, e.currentprice));
    }

    [Theory]
    [InlineData(Shipped.BowType)]
    [InlineData(Shipped.ArrowType)]
    public void Better_items_have_higher_attributes_and_the_shop_offers_coins_and_videos(int type)
    {
        equipmentOne[] items = Shipped.Equipment.Where(e => e.type == type).ToArray();
        Assert.All(items, e =>
        {
            Assert.InRange(e.attribute_1, 0, 1000);
            Assert.InRange(e.attribute_2, 0, 1000);
            Assert.Equal(1000, e.attribute_1_max);
            Assert.Equal(1000, e.attribute_2_max);
            Assert.Contains(e.shopType, new[] { 1, 2 });
        });
        // Neighbours are compared in table order, which is level order, and a tie in either
        // attribute fails.
        for (int i = 1; i < items.Length; i++)
        {
            Assert.True(items[i].attribute_1 > items[i - 1].attribute_1, $"{items[i].id} is no better than {items[i - 1].id}");
            Assert.True(items[i].attribute_2 > items[i - 1].attribute_2, $"{items[i].id} is no steadier than {items[i - 1].id}");
        }
        equipmentOne[] forSale = items.Where(e => e.get == 0).ToArray();
        int[] coinPrices = forSale.Where(e => e.shopType == 1).Select(e => e.price).ToArray();
        Assert.NotEmpty(coinPrices);
        // Equal neighbouring prices pass here: 300, 300, 500 is in order, while 500, 300 is not.
        Assert.Equal(coinPrices.Order(), coinPrices);
        Assert.All(forSale.Where(e => e.shopType == 2), e => Assert.InRange(e.price, 1, 9));
        Assert.Contains(forSale, e => e.shopType == 2);
    }

    [Fact]
    public void The_longest_range_any_level_asks_is_sold_for_coins_and_the_best_arrow_stands_up_to_most_winds()
    {
        int longest = Shipped.Levels.Max(l => l.range);
        Assert.Contains(Shipped.Bows, b => b.shopType == 1 && b.attribute_1 >= longest);
        int strongestWind = Shipped.Levels.Max(l => l.windMax);
        int bestResistance = Shipped.Equipment.Where(e => e.type == Shipped.ArrowType).Max(e => e.attribute_1);
        // The product is taken before the whole-number division, so a strongest wind of 1200 asks
        // for a resistance of at least 900.
        Assert.InRange(bestResistance, strongestWind * 3 / 4, 1000);
    }

    [Fact]
    public void The_sign_in_rewards_are_bows_and_the_seventh_day_names_the_plain_one_Trueshot()
    {
        // The plain seventh-day sign-in gives item 4, the tripled one item 2.
        Assert.Equal(Shipped.BowType, Shipped.Equipment[2].type);
        // Rewards are named by list index, counted from zero, so inserting or moving a bow changes
        // what a sign-in gives.
        Assert.Equal(Shipped.BowType, Shipped.Equipment[4].type);
        translateOne name = Shipped.Texts.First(t => t.id == Shipped.Equipment[4].id);
        Assert.Equal(("Trueshot", "强击弓"), (name.english, name.chinese));
    }
}
