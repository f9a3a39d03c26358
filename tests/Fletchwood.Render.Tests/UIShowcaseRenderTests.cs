namespace Fletchwood.Render.Tests;

public sealed class UIShowcaseRenderTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void Showcase_draws_its_widgets_where_the_layout_puts_them(int width, int height)
    {
        using HeadlessHost host = UIRenderer.Host(width, height);
        TestScenes.Register(host.Loop.Scenes);
        host.Load(TestSceneUIShowcase.Name);
        host.Step(2);
        Snapshot shot = UIRenderer.Paint(host);
        shot.SavePng(Path.Combine(UIRenderer.OutputFolder, $"{TestSceneUIShowcase.Name}-{width}x{height}.png"));

        // The play button's face is green beside its label, and the panel between it and the next button is cream.
        Rect play = GameObject.Find("PlayButton")!.GetComponent<RectTransform>()!.WorldRect;
        var (r, g, b, _) = shot.AtScreen(new Vector2(play.X + play.Width * 0.08f, play.Center.Y));
        Assert.True(g > r + 40 && g > b + 40, $"expected green at the play button, got {r},{g},{b}");
        (r, g, b, _) = shot.AtScreen(new Vector2(play.XMax + play.Height * 0.1f, play.Center.Y + play.Height * 0.25f));
        Assert.True(r > 200 && g > 190 && b > 150, $"expected cream paper beside the play button, got {r},{g},{b}");

        // The second page of level cards lies right of the scroll view's viewport, which clips it away:
        // hiding the page changes nothing there.
        Vector2 hidden = host.WidgetCenter("Level9");
        Rect view = GameObject.Find("LevelScroll")!.GetComponent<RectTransform>()!.WorldRect;
        Assert.True(hidden.X > view.XMax && hidden.X < width, "the hidden card lies on screen, right of the viewport");
        GameObject.Find("Page2")!.SetActive(false);
        host.Step();
        Snapshot withoutPage = UIRenderer.Paint(host);
        Assert.Equal(withoutPage.AtScreen(hidden), shot.AtScreen(hidden));
        Rect card = GameObject.Find("Level1")!.GetComponent<RectTransform>()!.WorldRect;
        int paper = shot.Count(card, p => p.R > 200 && p.G > 190 && p.B > 150);
        Assert.True(paper > card.Width * card.Height * 0.3f, $"the first card shows only {paper} pixels of paper");
    }
}
