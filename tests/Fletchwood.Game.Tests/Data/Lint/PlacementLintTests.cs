/*
 * Checks where the animals of hunting levels stand. The table and the level list must agree on
 * which levels have animals, and each position must be plain decimal text that lands inside the
 * region's hunting ground. HuntingGround turns a point into distances in front of and beside the
 * stand, and also gives the height expected there.
 */
using System.Globalization;

namespace Fletchwood.Game.Tests.Data.Lint;

public sealed class PlacementLintTests
{
    private const float MinimumSpacing = 8f;

    [Fact]
    public void Placements_belong_to_hunting_levels_only_and_every_hunting_level_has_them()
    {
        var hunting = Shipped.Levels.Where(l => l.targetType == 1).Select(l => (l.checkType, l.checkID)).ToHashSet();

        // Sorting both sides makes this a comparison of sets: it catches animals on a level of
        // another type and a hunting level without any.
        Assert.Equal(hunting.Order(), Shipped.Placements.Select(p => (p.checkType, p.checkID)).Distinct().Order());
        Assert.Equal(Shipped.Placements.Count, Shipped.Placements.Select(p => p.id).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Shipped.MainLine), MemberType = typeof(Shipped))]
    public void A_hunting_level_places_a_handful_of_animals_of_the_five_kinds_spread_over_its_hunting_ground(int region, int id)
    {
        checkOne level = Shipped.Level(region, id);
        // The theory runs for the whole main line, so levels of other types have nothing to check
        // and pass at once.
        if (level.targetType != 1)
        {
            return;
        }
        List<animalOne_init> placements = Shipped.PlacementsOf(level);
        Assert.InRange(placements.Count, 3, 7);
        // Regions count from 1, hunting grounds from 0.
        int ground = region - 1;
        var points = new List<Vector3>();
        foreach (animalOne_init placement in placements)
        {
            string tag = $"{Shipped.Tag(level)} placement {placement.id}";
            Assert.InRange(placement.type, 1, 5);
            // Refuses "1,5", "1e3" and text with spaces, so that a position reads the same under
            // any regional setting.
            Assert.All(new[] { placement.tr_x, placement.tr_y, placement.tr_z }, text =>
                Assert.True(float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out _),
                    $"{tag}: \"{text}\" is not decimal text with a point"));
            var point = new Vector3(Parse(placement.tr_x), Parse(placement.tr_y), Parse(placement.tr_z));
            (float forward, float side) = HuntingGround.Locate(ground, point);
            Assert.True(forward >= HuntingGround.PlacementNear && forward <= HuntingGround.PlacementFar, $"{tag}: {forward} in front of the stand");
            Assert.True(MathF.Abs(side) <= HuntingGround.PlacementHalfWidth, $"{tag}: {side} to the side");
            // Birds are placed a fixed height above the ground, the other kinds on it.
            float height = HuntingGround.GroundHeight(ground) + (placement.type == Shipped.BirdKind ? HuntingGround.BirdHeight : 0f);
            Assert.True(MathF.Abs(point.Y - height) < 0.01f, $"{tag}: stands at height {point.Y}, not {height}");
            // Runs before the point joins the list, so no animal is measured against itself and
            // each pair is compared once. The distance includes height.
            Assert.All(points, other => Assert.True(Vector3.Distance(other, point) >= MinimumSpacing, $"{tag} crowds another"));
            points.Add(point);
        }
    }

    private static float Parse(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
