/*
 * Builds the statistics screen's widgets and gives StatisticsScreen references to those whose
 * content changes; most texts start empty, and the animal rows and pins start hidden. Build reads
 * the regions once and passes the same list to the table and the chart, so both follow one order.
 * Each section is then added by its own method as a child of the root, not of the board, so their
 * positions share one coordinate system. The level table must be loaded before Build runs, since
 * the region rows and the bars are created only here.
 */
using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// The statistics screen, below the main scene's top bar and its title, on one board: the four numbers of every
/// region together and a row per region under them, the animals taken, the duel's record, the grouping on its target face at the
/// right, and the chart of the best scores along the main line at the foot. The regions and the levels are the
/// level table's, so a region added there appears here too.
/// </summary>
public static class StatisticsScreenBuilder
{
    public const string Name = "StatisticsScreen";

    /// <summary>The chart's area: its width and the height of the tallest bar.</summary>
    public static readonly Vector2 ChartSize = new(1720f, 190f);

    /// <summary>
    /// The side of the square target face. The pins and the group's cross are children of the face,
    /// so they move with it.
    /// </summary>
    public const float FaceSize = 440f;

    private const float AnimalRowHeight = 32f;

    // The animals' column starts below the top bar's title plate, which hangs over the board's top edge there.
    private const float AnimalsTop = 212f;

    /// <summary>The colour of each region's bars and name, by region (1 forest, 2 snow, 3 desert).</summary>
    public static Color RegionColour(int region) => region switch
    {
        1 => Palette.Leaf,
        2 => Palette.Sky,
        _ => Palette.Ember,
    };

    public static StatisticsScreen Build(Transform canvas)
    {
        Transform root = CasualWidgets.ScreenRoot(canvas, Name);
        CasualWidgets.Backdrop(root);
        StatisticsScreen screen = root.GameObject.AddComponent<StatisticsScreen>();
        // The root must already carry a CanvasGroup from ScreenRoot; none is added here.
        screen.canvasGroup = root.GameObject.GetComponent<CanvasGroup>()!;
        Image board = UIKit.Panel(root, "Board", new Vector2(0f, -80f), new Vector2(1840f, 810f));
        board.Color = new Color(1f, 1f, 1f, 0.97f);
        IReadOnlyList<int> regions = Regions();
        BuildOverall(root, screen);
        BuildRegions(root, screen, regions);
        BuildAnimals(root, screen);
        BuildDuel(root, screen);
        BuildGrouping(root, screen);
        BuildChart(root, screen, regions);
        return screen;
    }

    /// <summary>The main line's regions in the level table's order.</summary>
    public static IReadOnlyList<int> Regions()
    {
        // Collects each checkType once, in order of first appearance: levels of types 1, 1, 2, 2,
        // 3 give 1, 2, 3. Without a level table the list stays empty, and the screen has neither
        // region rows nor region names under the chart.
        var regions = new List<int>();
        if (checkDataManager.Instance)
        {
            foreach (checkOne level in checkDataManager.Instance.data)
            {
                if (!regions.Contains(level.checkType))
                {
                    regions.Add(level.checkType);
                }
            }
        }
        return regions;
    }

    /// <summary>
    /// The text is left-aligned in a box centred on the position, so a heading starts half its
    /// width to the left: x -540 with width 700 starts at -890. Changing the width alone therefore
    /// shifts the text.
    /// </summary>
    private static Text Heading(Transform root, string name, string text, Vector2 position, float width)
    {
        Text heading = CasualWidgets.Ink(root, name, text, TypeScale.Body, position, new Vector2(width, 50f), TextAnchor.MiddleLeft);
        heading.Bold = true;
        return heading;
    }

    private static void BuildOverall(Transform root, StatisticsScreen screen)
    {
        Heading(root, "OverallTitle", "stats_all_regions", new Vector2(-540f, 280f), 700f);
        (string English, string Chinese)[] captions = { ("Arrows shot", "射出箭数"), ("Hit rate", "命中率"), ("Average ring", "平均环数"), ("Best streak", "最佳连中") };
        // Filled in the order of the captions and handed to the screen by index at the end, so
        // reordering the captions means reordering that assignment too.
        var values = new Text[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            // The step of 224 is a tile's 210 plus a gap of 14, which puts the four middles at
            // -770, -546, -322 and -98.
            Image tile = UIKit.Panel(root, "Tile" + (i + 1), new Vector2(-770f + i * 224f, 190f), new Vector2(210f, 124f), dark: true).Through();
            values[i] = CasualWidgets.Bright(tile.Transform, "Value", "", TypeScale.Heading, new Vector2(0f, 16f), new Vector2(190f, 60f));
            Text caption = LanguagePair.On(CasualWidgets.Bright(tile.Transform, "Caption", "", TypeScale.Caption, new Vector2(0f, -36f), new Vector2(196f, 36f)), captions[i].English, captions[i].Chinese);
            caption.Color = Palette.PaperShade;
        }
        (screen.arrows, screen.hitRate, screen.averageRing, screen.bestStreak) = (values[0], values[1], values[2], values[3]);
    }

    // Columns of the region table: the name, then the four numbers and the stars.
    private static readonly float[] ColumnX = { -790f, -560f, -432f, -304f, -176f, -40f };

    // The middle of a region's band, which runs under every column.
    private const float BandX = -435f;

    private static void BuildRegions(Transform root, StatisticsScreen screen, IReadOnlyList<int> regions)
    {
        (string English, string Chinese)[] header = { ("Region", "区域"), ("Arrows", "箭数"), ("Hit rate", "命中率"), ("Avg. ring", "平均环"), ("Streak", "连中"), ("Stars", "星星") };
        for (int c = 0; c < header.Length; c++)
        {
            // Only the name column is wide and left-aligned. The number columns are 124 wide and
            // centred, the same as the cells below, so headers and figures line up.
            Text caption = LanguagePair.On(CasualWidgets.Ink(root, "Column" + c, "", TypeScale.Caption, new Vector2(ColumnX[c], 100f),
                new Vector2(c == 0 ? 180f : 124f, 36f), c == 0 ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter), header[c].English, header[c].Chinese);
            caption.Color = Palette.InkSoft;
        }
        for (int r = 0; r < regions.Count; r++)
        {
            int region = regions[r];
            // Rows step down by 52, a band's 46 plus a gap of 6: 54, 2, -50. A fourth row ends at
            // -125, just above the chart's heading, whose box starts at -143; a fifth would run
            // into it.
            float y = 54f - r * 52f;
            Image band = UIKit.Picture(root, "Region" + region, UISprites.Instance.White, new Vector2(BandX, y), new Vector2(930f, 46f)).Through();
            band.PreserveAspect = false;
            band.Color = RegionColour(region).WithAlpha(r % 2 == 0 ? 0.16f : 0.1f);
            StatisticsRegionRow row = band.GameObject.AddComponent<StatisticsRegionRow>();
            row.region = region;
            // ColumnX is measured from the root, but the row's texts are children of the band, so
            // the band's own middle is taken off: -790 + 435 = -355 for the name. The headers sit
            // on the root and use ColumnX as it is.
            Text name = LevelSelectBuilder.NameRegion(CasualWidgets.Ink(band.Transform, "Name", "", TypeScale.Label, new Vector2(ColumnX[0] - BandX, 0f), new Vector2(180f, 40f), TextAnchor.MiddleLeft), region);
            name.Bold = true;
            Text Cell(int column) => CasualWidgets.Ink(band.Transform, "Cell" + column, "", TypeScale.Label, new Vector2(ColumnX[column] - BandX, 0f), new Vector2(124f, 40f));
            (row.arrows, row.hitRate, row.averageRing, row.bestStreak, row.stars) = (Cell(1), Cell(2), Cell(3), Cell(4), Cell(5));
            screen.regions.Add(row);
        }
    }

    private static void BuildAnimals(Transform root, StatisticsScreen screen)
    {
        Heading(root, "AnimalsTitle", "stats_animals_taken", new Vector2(215f, AnimalsTop), 380f);
        int kinds = Enum.GetValues<AnimalType>().Length;
        // Rounds up, so an odd number of kinds gives the first column the extra row: seven kinds
        // split into four and three.
        int perColumn = (kinds + 1) / 2;
        for (int i = 0; i < kinds; i++)
        {
            // The remainder restarts the rows in the second column. With four rows per column, i =
            // 4 lands at x 310 on the top line, y 168.
            var at = new Vector2(i < perColumn ? 120f : 310f, AnimalsTop - 44f - i % perColumn * AnimalRowHeight);
            Text row = CasualWidgets.Ink(root, "Animal" + (i + 1), "", TypeScale.Label, at, new Vector2(184f, 38f), TextAnchor.MiddleLeft);
            // Rows start inactive as well as empty, so filling one means activating it too. There
            // is one for each AnimalType value, enough for every kind at once.
            row.GameObject.SetActive(false);
            screen.animalRows.Add(row);
        }
        // Shares the top line with the first animal row, so only one of the two should be visible.
        // It is left active here, while the rows start hidden.
        Text none = CasualWidgets.Ink(root, "NoAnimals", "stats_none_taken", TypeScale.Label, new Vector2(215f, AnimalsTop - 44f), new Vector2(380f, 40f), TextAnchor.MiddleLeft);
        none.Color = Palette.InkSoft;
        screen.noAnimals = none.GameObject;
    }

    // The duel's record joins the animals' column, under their longest list.
    private static void BuildDuel(Transform root, StatisticsScreen screen)
    {
        // A fixed height that leaves room for nine animal rows per column: the ninth ends at -107,
        // exactly where this heading's box begins. More than 18 kinds would need the duel's block
        // moved down.
        Heading(root, "DuelTitle", "title_duel", new Vector2(215f, -132f), 380f);
        screen.duelRecord = CasualWidgets.Ink(root, "DuelRecord", "", TypeScale.Label, new Vector2(215f, -172f), new Vector2(380f, 40f), TextAnchor.MiddleLeft);
        // A long record shrinks to fit its box instead of running over the neighbouring sections.
        screen.duelRecord.BestFit = true;
    }

    private static void BuildGrouping(Transform root, StatisticsScreen screen)
    {
        Image face = UIKit.Picture(root, "Grouping", UISprites.Instance.Disc, new Vector2(665f, 92f), new Vector2(FaceSize)).Through();
        face.PreserveAspect = false;
        screen.face = face;
        // One hidden pin for each hit the grouping can hold, so the screen only has to place and
        // show them.
        for (int i = 0; i < ShotStatistics.GroupingSize; i++)
        {
            Image pin = UIKit.Picture(face.Transform, "Pin" + (i + 1), UISprites.Instance.Disc, Vector2.Zero, new Vector2(StatisticsScreen.PinSize)).Through();
            pin.PreserveAspect = false;
            pin.GameObject.SetActive(false);
            screen.pins.Add(pin);
        }
        // The group's centre: a cross where the mean of the hits lies.
        RectTransform centre = UIKit.Node(face.Transform, "GroupCentre", Vector2.Zero, new Vector2(44f));
        // Both white strokes come before both dark ones, so the dark cross lies on top unbroken.
        // The dark strokes are 6 shorter and 6 thinner, which leaves a white rim of 3 all round.
        foreach ((Vector2 size, Color colour) in new[] { (new Vector2(44f, 12f), Color.White), (new Vector2(38f, 6f), Palette.BerryDark) })
        {
            foreach (float turn in new[] { 45f, -45f })
            {
                Image stroke = UIKit.Picture(centre.Transform, "Stroke", UISprites.Instance.White, Vector2.Zero, size).Through();
                stroke.PreserveAspect = false;
                stroke.Color = colour;
                stroke.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
            }
        }
        screen.groupCentre = centre;
        screen.groupingCaption = CasualWidgets.Ink(root, "GroupingCaption", "", TypeScale.Label, new Vector2(665f, -150f), new Vector2(440f, 38f));
        Text legend = CasualWidgets.Ink(root, "GroupingLegend", "stats_grouping_legend", TypeScale.Caption,
            new Vector2(665f, -182f), new Vector2(440f, 32f));
        legend.Color = Palette.InkSoft;
        screen.groupingLegend = legend.GameObject;
    }

    private static void BuildChart(Transform root, StatisticsScreen screen, IReadOnlyList<int> regions)
    {
        Heading(root, "ChartTitle", "stats_best_scores", new Vector2(-540f, -168f), 700f);
        RectTransform chart = UIKit.Node(root, "Chart", new Vector2(0f, -318f), ChartSize);
        // The tallest bar fills the chart's full height, level with the top label.
        screen.barHeight = ChartSize.Y;
        Image line = UIKit.Picture(chart.Transform, "BaseLine", UISprites.Instance.White, new Vector2(0f, -2f), new Vector2(ChartSize.X + 20f, 3f), new Vector2(0.5f, 0f)).Through();
        line.PreserveAspect = false;
        line.Color = Palette.InkSoft;
        Text top = CasualWidgets.Ink(chart.Transform, "Top", "", TypeScale.Caption, new Vector2(-12f, 0f), new Vector2(90f, 32f), TextAnchor.MiddleRight);
        // Moves the label's anchor to the chart's top left corner, so it stays beside the full bar
        // height if ChartSize changes.
        top.RectTransform.Place(new Vector2(0f, 1f), new Vector2(-12f, 0f), new Vector2(90f, 32f));
        top.Color = Palette.InkSoft;
        screen.barTop = top;

        List<checkOne> levels = checkDataManager.Instance ? checkDataManager.Instance.data : new List<checkOne>();
        // The chart's width is shared equally by the levels: 80 levels give 21.5 each. The check
        // keeps the slot finite when there are none.
        float slot = levels.Count > 0 ? ChartSize.X / levels.Count : ChartSize.X;
        for (int i = 0; i < levels.Count; i++)
        {
            // The bar takes the middle three quarters of its slot, with an eighth free on each
            // side. In a slot of 21.5 it starts 2.69 in and is 16.1 wide. Bars are added in table
            // order, so bar i belongs to level i.
            Image bar = UIKit.Picture(chart.Transform, "Bar" + (i + 1), UISprites.Instance.White, new Vector2(slot * (i + 0.125f), 0f), new Vector2(slot * 0.75f, StatisticsScreen.StubHeight), Vector2.Zero).Through();
            bar.PreserveAspect = false;
            bar.Color = RegionColour(levels[i].checkType);
            screen.bars.Add(bar);
        }
        // Each region's name under its stretch of bars.
        foreach (int region in regions)
        {
            // Relies on a region's levels standing together in the table: the count and the middle
            // come from the first and last index alone, so levels of another region in between
            // would be counted too. Both are found, as the regions come from the same table.
            int first = levels.FindIndex(l => l.checkType == region), last = levels.FindLastIndex(l => l.checkType == region);
            // The middle of the stretch: levels 0 to 19 give 10 slots, the edge between the tenth
            // and eleventh bars.
            float middle = slot * (first + last + 1) * 0.5f;
            string count = (last - first + 1).ToString(CultureInfo.InvariantCulture);
            Text name = CasualWidgets.Ink(chart.Transform, "Region" + region, "", TypeScale.Caption,
                new Vector2(middle, -22f), new Vector2(MathF.Max(slot * (last - first + 1), 200f), 34f));
            // Region numbers start at 1 and index this list, so a new region in the level table
            // needs an entry here or the lookup throws. The full name is needed because Regions
            // alone means this class's method.
            Words named = Fletchwood.Game.Regions.All[region - 1].Title;
            LanguagePair.On(name, named.English + $" · {count} levels", named.Chinese + $" · {count}关");
            // Measured from the chart's bottom left corner like the bars, so half the label's
            // width is taken off to centre it. The width is at least 200, so a region with few
            // levels may have a label wider than its bars.
            name.RectTransform.Place(Vector2.Zero, new Vector2(middle - name.RectTransform.SizeDelta.X / 2f, -38f), name.RectTransform.SizeDelta);
            name.Color = Palette.Brighten(RegionColour(region), -0.35f);
            name.Bold = true;
        }
    }
}
