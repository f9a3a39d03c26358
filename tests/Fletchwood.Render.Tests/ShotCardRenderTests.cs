namespace Fletchwood.Render.Tests;

/// <summary>The shot card of the close view, painted at 1280 × 720 in both languages: every row filled and inside the card.</summary>
public sealed class ShotCardRenderTests
{
    [Theory]
    [InlineData("TestSceneShotCard", "Ring 9", "38 cm left", "4.12 m")]
    [InlineData("TestSceneShotCardZh", "9环", "左 38 厘米", "4.12 米")]
    public void The_card_tells_the_shot_in_rows_that_fit_it(string scene, string result, string drift, string drop)
    {
        using HeadlessHost host = UIRenderer.Host(1280, 720);
        TestScenes.Register(host.Loop.Scenes);
        host.Load(scene);
        host.Step(10);
        // Characters shown for the first time reach the font atlas during a paint; the picture is the next one.
        UIRenderer.Paint(host);
        host.Step();
        Snapshot shot = UIRenderer.Paint(host);
        shot.SavePng(Path.Combine(UIRenderer.OutputFolder, scene + ".png"));

        ShotCard card = EngineObject.FindObjectOfType<ShotCard>()!;
        Assert.True(card.group.Alpha > 0.99f, "the card is up");
        Assert.Equal((result, drift, drop), (card.result.Content, card.drift.Content, card.drop.Content));
        Rect box = card.GetComponent<RectTransform>()!.WorldRect;
        // The dark panel behind the rows, and the result's gold letters on it.
        int dark = shot.Count(box, p => p.R < 90 && p.G < 90 && p.B < 90);
        Assert.True(dark > box.Width * box.Height * 0.4f, $"the card's panel shows only {dark} dark pixels");
        Rect heading = card.result.RectTransform.WorldRect;
        Assert.True(shot.Count(heading, p => p.R > 200 && p.G > 180 && p.B < 150) > 100, "the result is not written in gold");
        foreach (Text text in card.GetComponentsInChildren<Text>())
        {
            Vector2 extent = text.CurrentLayout().Extent;
            Vector2 size = text.RectTransform.Rect.Size;
            Assert.True(extent.X <= size.X + 2f && extent.Y <= size.Y * 1.15f + 2f, $"'{text.Content}' ({text.Name}) takes {extent} in a box of {size}");
            Assert.True(box.Contains(text.RectTransform.WorldCenter), $"'{text.Content}' lies outside the card");
        }
    }
}
