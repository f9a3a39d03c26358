namespace Fletchwood.Render.Tests;

/// <summary>The statistics screen of a seasoned player (200 ring hits, two regions played), painted at 1280 × 720 in both languages.</summary>
public sealed class StatisticsRenderTests
{
    private static Rect RectOf(GameObject widget) => widget.GetComponent<RectTransform>()!.WorldRect;

    [Theory]
    [InlineData("TestSceneStatistics")]
    [InlineData("TestSceneStatisticsZh")]
    public void The_grouping_shows_every_hit_where_it_struck_and_the_bars_rise_with_the_best_scores(string scene)
    {
        using HeadlessHost host = UIRenderer.TestScene(scene);
        // Characters shown for the first time reach the font atlas during a paint; the picture is the next one.
        UIRenderer.Paint(host);
        host.Step();
        Snapshot shot = UIRenderer.Paint(host);
        shot.SavePng(Path.Combine(UIRenderer.OutputFolder, scene + ".png"));

        StatisticsScreen screen = EngineObject.FindObjectOfType<StatisticsScreen>()!;
        Assert.Equal(ShotStatistics.GroupingSize, screen.pins.Count(pin => pin.GameObject.ActiveSelf));
        // Every pin lies on the face; the newer ones are drawn light over whatever ring they lie on (the older
        // fade), the newest aqua.
        Rect face = RectOf(screen.face.GameObject);
        List<Image> pins = screen.pins.Where(p => p.GameObject.ActiveSelf).ToList();
        Assert.All(pins, pin => Assert.True(face.Contains(pin.RectTransform.WorldCenter), $"a pin at {pin.RectTransform.WorldCenter} lies off the face {face}"));
        int looked = 0;
        for (int i = pins.Count - 60; i < pins.Count; i++)
        {
            Vector2 centre = pins[i].RectTransform.WorldCenter;
            // A later pin, or the cross at the group's centre, drawn over this one's middle hides it.
            if (pins.Skip(i + 1).Any(later => RectOf(later.GameObject).Contains(centre)) || RectOf(screen.groupCentre.GameObject).Contains(centre))
            {
                continue;
            }
            (byte r, byte g, byte b, _) = shot.AtScreen(centre);
            Assert.True(g > 170 && b > 170, $"the pin at {centre} is drawn {r},{g},{b}");
            looked++;
        }
        Assert.True(looked > 10, $"only {looked} pins could be seen");
        (byte R, byte G, byte B, byte A) newest = shot.AtScreen(pins[^1].RectTransform.WorldCenter);
        Assert.True(newest.R < 90 && newest.G > 200 && newest.B > 200, $"the newest pin is drawn {newest}");
        // Away from the pins, the face's rings: ring 7, 0.35 of the way out, is red.
        float radius = face.Width * StatisticsArt.FaceRadius / StatisticsArt.FaceSize;
        Vector2 ringSeven = face.Center + new Vector2(-0.3f, 0.18f) * radius;
        Assert.DoesNotContain(pins, pin => RectOf(pin.GameObject).Contains(ringSeven));
        (byte R, byte G, byte B, byte A) red = shot.AtScreen(ringSeven);
        Assert.True(red.R > 170 && red.G < 110, $"no red ring where the face should be red: {red}");

        // The forest's bars stand taller than a stub; the snow's after level 14 stay stubs.
        Image forestBar = screen.bars[0], unplayed = screen.bars[^1];
        Assert.True(forestBar.RectTransform.SizeDelta.Y > StatisticsScreen.StubHeight * 5);
        Assert.Equal(StatisticsScreen.StubHeight, unplayed.RectTransform.SizeDelta.Y);
        int green = shot.Count(RectOf(forestBar.GameObject), p => p.G > p.R + 30 && p.G > p.B);
        Assert.True(green > RectOf(forestBar.GameObject).Width * RectOf(forestBar.GameObject).Height * 0.6f, "the forest's bar is not drawn green");

        // The duel's record, under the animals: four rivals beaten.
        Assert.Equal(scene.EndsWith("Zh", StringComparison.Ordinal) ? "胜 5 · 负 3 · 击败对手 4/10" : "Won 5 · lost 3 · rivals beaten 4/10", screen.duelRecord.Content);
        Assert.True(shot.Count(RectOf(screen.duelRecord.GameObject), p => p.R < 110 && p.G < 100 && p.B < 90) > 60, "the duel's record is not drawn");

        // Every text fits its box.
        foreach (Text text in screen.GetComponentsInChildren<Text>())
        {
            if (text.Content.Length == 0)
            {
                continue;
            }
            Vector2 extent = text.CurrentLayout().Extent;
            Vector2 box = text.RectTransform.Rect.Size;
            Assert.True(extent.X <= box.X + 2f && extent.Y <= box.Y * 1.15f + 2f, $"'{text.Content}' ({text.Name}) takes {extent} in a box of {box}");
        }
    }
}
