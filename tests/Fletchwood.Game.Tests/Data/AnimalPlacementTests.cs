/*
 * Checks how animal placements get from the animalSetData table into the game. The first two tests
 * call TryParseCoordinate directly to pin down which texts count as numbers. The last one writes a
 * small table into a copy of the shipped resources, starts the game on it and looks at what
 * getAnimalData returns for one level.
 */
using System.Globalization;

namespace Fletchwood.Game.Tests.Data;

public sealed class AnimalPlacementTests
{
    [Theory]
    [InlineData("-3.75", -3.75f)]
    [InlineData("57.90", 57.9f)]
    [InlineData("12", 12f)]
    public void Coordinates_are_read_as_decimal_text_with_a_point_in_any_locale(string text, float expected)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // A parse bound to this culture would take the point for a group separator and read
        // "57.90" as 5790. The finally block restores the old culture for later tests on the
        // thread.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE"); // writes a comma for the decimal point
        try
        {
            Assert.True(AnimalDataManager.TryParseCoordinate(text, out float value));
            Assert.Equal(expected, value);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// float.TryParse accepts "NaN" and "Infinity" under the invariant culture, so refusing them
    /// takes an extra check.
    /// </summary>
    [Theory]
    [InlineData("-3,75")]
    [InlineData("")]
    [InlineData("north")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    public void Text_that_is_not_a_plain_number_is_not_a_coordinate(string text)
    {
        Assert.False(AnimalDataManager.TryParseCoordinate(text, out _));
    }

    [Fact]
    public void A_level_gets_its_placements_in_table_order_and_a_level_without_any_gets_none()
    {
        using TemporaryFolder resources = ShippedResources.Copy();
        // The middle entry shares checkID 3 but has another checkType, so a lookup by checkID
        // alone would fail the test.
        var table = new animalDatas
        {
            animalData =
            {
                new() { checkType = 1, checkID = 3, id = 1, type = 2, tr_x = "1.5", tr_y = "2", tr_z = "-3.75" },
                new() { checkType = 2, checkID = 3, id = 2, type = 1, tr_x = "0", tr_y = "0", tr_z = "0" },
                new() { checkType = 1, checkID = 3, id = 3, type = 5, tr_x = "4", tr_y = "5", tr_z = "6" },
            },
        };
        File.WriteAllText(resources.File("animalSetData.json"), JsonUtility.ToJson(table));
        using var run = new GameHost(resourceFolder: resources.Path).Start();
        AnimalDataManager animals = AnimalDataManager.Instance;

        List<animalOne> level = animals.getAnimalData(1, 3);

        Assert.Equal(new[] { 1, 3 }, level.Select(a => a.id));
        Assert.Equal((1.5f, 2f, -3.75f, 2), (level[0].tr_x, level[0].tr_y, level[0].tr_z, level[0].type));
        // The result holds the table's own entries, so changing a returned placement changes the
        // table too.
        Assert.Same(animals.data[2], level[1]);
        Assert.Empty(animals.getAnimalData(1, 4));
        // The list itself is new on each call, so a caller may add or remove entries without
        // touching another caller's list.
        Assert.NotSame(animals.getAnimalData(1, 3), animals.getAnimalData(1, 3));
    }
}
