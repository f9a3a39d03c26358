/*
 * Checks that the menu's background pictures are neither stretched nor too small for the window.
 * The theory runs the menu at three window shapes, opens level select, and passes both backdrops
 * to Scale, which compares the drawn size with the texture area it shows.
 */
namespace Fletchwood.Game.Tests.Frontend;

public sealed class BackdropTests
{
    // Drawn units per texture pixel, across and up: equal when the picture keeps its proportions.
    private static (float Across, float Up) Scale(Image image)
    {
        // Measures what is really drawn, so cropping through the UVs counts. For example, half of
        // a 200-pixel-wide texture drawn 300 units wide gives 300 / (0.5 × 200) = 3.
        var list = new UIDrawList();
        image.Populate(list);
        Rect drawn = Rect.Bounds(list.Vertices.Select(v => v.Position).ToArray());
        Rect uv = Rect.Bounds(list.Vertices.Select(v => v.UV).ToArray());
        UITexture texture = image.ActiveSprite!.Texture;
        return (drawn.Width / (uv.Width * texture.Width), drawn.Height / (uv.Height * texture.Height));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(1280, 720)]
    public void The_menus_backdrops_keep_their_proportions_at_any_window_shape(int width, int height)
    {
        using var menu = new MenuRun();
        menu.Host.Loop.ScreenWidth = width;
        menu.Host.Loop.ScreenHeight = height;
        menu.Click("PlayButton");
        menu.Host.Step(2);

        Image[] backdrops =
        {
            MenuRun.Widget("Backdrop").GetComponent<Image>()!,
            MenuRun.Only<LevelsUIManager>().GetComponent<Image>()!,
        };
        foreach (Image backdrop in backdrops)
        {
            (float across, float up) = Scale(backdrop);
            Assert.Equal(across, up, 2);
            Rect covered = backdrop.RectTransform.WorldRect;
            // One unit of slack per axis absorbs rounding; equal scales alone would also pass for
            // a picture that leaves window edges bare.
            Assert.True(covered.Width >= width - 1f && covered.Height >= height - 1f, $"{backdrop.Name} covers {covered} of {width} × {height}");
        }
    }
}
