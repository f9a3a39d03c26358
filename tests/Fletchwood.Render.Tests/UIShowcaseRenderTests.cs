namespace Fletchwood.Render.Tests;

public sealed class UIShowcaseRenderTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Showcase_draws_its_widgets_where_the_layout_puts_them(int width, int height)
    {
        using HeadlessHost host = UIRenderer.Host(width, height);
        TestScenes.Register(host.Loop.Scenes);
        host.Load(TestSceneUIShowcase.Name);
        host.Step(2);
        Snapshot shot = UIRenderer.Paint(host);
        shot.SavePng(Path.Combine(UIRenderer.OutputFolder, $"{TestSceneUIShowcase.Name}-{width}x{height}.png"));

        // The play button's face is green at its centre.
        Vector2 play = host.WidgetCenter("PlayButton");
        var (r, g, b, _) = shot.AtScreen(play + new Vector2(0f, height * 0.03f));
        Assert.True(g > r + 40 && g > b + 40, $"expected green at the play button, got {r},{g},{b}");
    }
}
