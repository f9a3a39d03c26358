/*
 * Runs the placement rules of LevelRules over the shipped animals, once for the whole table and
 * once for each main line level, and fails with the faults joined into one line.
 */
namespace Fletchwood.Game.Tests.Data.Lint;

public sealed class PlacementLintTests
{
    [Fact]
    public void Placements_belong_to_hunting_levels_only_with_ids_of_their_own()
    {
        IEnumerable<DataFault> faults = LevelRules.TableFaults(Shipped.Levels, Shipped.Placements).Select(f => f.Fault);

        Assert.True(!faults.Any(), Shipped.Describe(faults));
    }

    [Theory]
    [MemberData(nameof(Shipped.MainLine), MemberType = typeof(Shipped))]
    public void A_hunting_level_places_a_handful_of_animals_of_the_five_kinds_spread_over_its_hunting_ground(int region, int id)
    {
        checkOne level = Shipped.Level(region, id);

        // The copy made by "with" puts the placement's id into the field name, since Describe
        // prints only field and reason.
        IEnumerable<DataFault> faults = LevelRules.PlacementFaults(level, Shipped.PlacementsOf(level))
            .Select(f => f.Fault with { Field = $"placement {f.Placement?.id} {f.Fault.Field}" });

        Assert.True(!faults.Any(), $"{Shipped.Tag(level)}: {Shipped.Describe(faults)}");
    }
}
