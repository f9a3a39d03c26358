/*
 * Checks how the UI painter blends, fills and refreshes pictures by reading single pixels of small
 * coloured squares. The tests build a canvas directly in an empty host, step a frame and then
 * paint, with a chosen background where blending matters. Exact colours are demanded where no
 * mixing takes place; mixed ones get a narrow range because rounding may differ.
 */
namespace Fletchwood.Render.Tests;

public sealed class PictureRenderTests
{
    /// <summary>
    /// Makes a square of 80 × 80 canvas units with a colour and no sprite, so a sampled pixel shows
    /// the tint and the effects laid on it.
    /// </summary>
    private static Image Square(Transform parent, string name, Vector2 position, Color color)
    {
        RectTransform rect = RectTransform.Create(name, parent);
        rect.SizeDelta = new Vector2(80f, 80f);
        rect.AnchoredPosition = position;
        Image image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    [Fact]
    public void Grey_out_group_opacity_and_fills_show_in_the_pixels()
    {
        using HeadlessHost host = UIRenderer.Host(640, 360);
        // The squares stand 100 units apart and are 80 wide, which leaves gaps of 20, so no sample
        // can catch a neighbour.
        Canvas canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Image plain = Square(canvas.Transform, "plain", new Vector2(-200f, 0f), Color.Red);
        Image half = Square(canvas.Transform, "half", new Vector2(-100f, 0f), Color.Red);
        half.GameObject.AddComponent<GreyOut>().Strength = 0.5f;
        Image grey = Square(canvas.Transform, "grey", new Vector2(0f, 0f), Color.Red);
        grey.GameObject.AddComponent<GreyOut>().Strength = 1f;
        Image faded = Square(canvas.Transform, "faded", new Vector2(100f, 0f), Color.Red);
        faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Image timer = Square(canvas.Transform, "timer", new Vector2(200f, 0f), Color.Blue);
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillOrigin = 2;
        timer.FillAmount = 0.25f; // the upper right quarter, from the top clockwise
        host.Step();
        // The background is opaque white because the expected values for the faded square and the
        // unfilled part of the timer depend on it.
        Snapshot shot = UIRenderer.Paint(host, new Raylib_cs.Color(255, 255, 255, 255));
        shot.SavePng(Path.Combine(UIRenderer.OutputFolder, "picture-effects.png"));

        (byte R, byte G, byte B) At(Image image, Vector2 offset = default)
        {
            // The offset is given in canvas units and scaled to screen pixels; without one the
            // centre is read. Alpha is dropped.
            var (r, g, b, _) = shot.AtScreen(image.RectTransform.WorldCenter + offset * image.Canvas!.ScaleFactor);
            return (r, g, b);
        }

        Assert.Equal((255, 0, 0), At(plain));
        // Full grey-out: red's brightness (Rec. 601 luma: 0.299 × 255 = 76) in every channel.
        var (gr, gg, gb) = At(grey);
        Assert.InRange(gr, 72, 80);
        Assert.Equal(gr, gg);
        Assert.Equal(gr, gb);
        // Half: half way from red to that grey.
        var (hr, hg, hb) = At(half);
        // Red is (255 + 76) / 2 = 165.5, and green and blue are 76 / 2 = 38.
        Assert.InRange(hr, 160, 170);
        Assert.InRange(hg, 34, 42);
        Assert.Equal(hg, hb);
        // Half-faded red over white.
        var (fr, fg, fb) = At(faded);
        // Half of red's 255 plus half of white's 255 stays 255, while green and blue keep only
        // white's half, 127.5.
        Assert.Equal(255, fr);
        Assert.InRange(fg, 124, 132);
        Assert.Equal(fg, fb);
        // The quarter fill: blue at the upper right, the white background at the upper left.
        Assert.Equal((0, 0, 255), At(timer, new Vector2(20f, 20f)));
        // Both points lie 20 units from the centre of a square that reaches 40 each way, so they
        // fall well inside its quarters.
        Assert.Equal((255, 255, 255), At(timer, new Vector2(-20f, 20f)));
    }

    [Fact]
    public void Painting_the_same_UI_again_lays_it_over_the_new_frame()
    {
        using HeadlessHost host = UIRenderer.Host(640, 360);
        Canvas canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Image faded = Square(canvas.Transform, "faded", Vector2.Zero, Color.Red);
        faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        host.Step();
        // No frame is stepped between the two paints: the same UI is drawn twice and only the
        // background differs.
        Snapshot overWhite = UIRenderer.Paint(host, new Raylib_cs.Color(255, 255, 255, 255));
        Snapshot overBlack = UIRenderer.Paint(host, new Raylib_cs.Color(0, 0, 0, 255));

        // One position serves both pictures, since nothing has moved between them.
        Vector2 centre = faded.RectTransform.WorldCenter;
        var (wr, wg, _, wa) = overWhite.AtScreen(centre);
        Assert.Equal(255, wr);
        Assert.InRange(wg, 124, 132);
        // The second frame shows half red over its own black, not the first frame's white, and stays opaque.
        var (br, bg, bb, ba) = overBlack.AtScreen(centre);
        // Over black the red channel is half of 255, about 127.5, and the other two stay 0. White
        // left over from the first paint would raise all three.
        Assert.InRange(br, 124, 132);
        Assert.Equal((0, 0), (bg, bb));
        Assert.Equal((255, 255), (wa, ba));
    }

    [Fact]
    public void A_picture_whose_pixels_change_shows_its_new_pixels()
    {
        using HeadlessHost host = UIRenderer.Host(640, 360);
        Canvas canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var texture = new UITexture("swatch", 2, 2);
        // All four pixels get the same colour, so the result does not depend on which of them the
        // sample falls on or on filtering between them.
        Paint(texture, 0, 0, 255);
        // The white tint leaves the texture's colours as they are.
        Image image = Square(canvas.Transform, "swatch", Vector2.Zero, Color.White);
        image.Sprite = new Sprite("swatch", texture);
        host.Step();
        Assert.Equal((0, 0, 255), Rgb(UIRenderer.Paint(host), image));

        Paint(texture, 0, 200, 0);
        // Paint writes straight into the pixel array, so the texture has to be marked as changed
        // afterwards for the next paint to show it.
        texture.MarkChanged();
        host.Step();
        Assert.Equal((0, 200, 0), Rgb(UIRenderer.Paint(host), image));
    }

    /// <summary>
    /// Pixels holds four bytes per pixel in the order red, green, blue, alpha, so the loop moves by
    /// 4: a 2 × 2 texture has 16 bytes and takes four rounds. Alpha is set to 255, so the
    /// background does not mix in.
    /// </summary>
    private static void Paint(UITexture texture, byte r, byte g, byte b)
    {
        for (int i = 0; i < texture.Pixels.Length; i += 4)
        {
            (texture.Pixels[i], texture.Pixels[i + 1], texture.Pixels[i + 2], texture.Pixels[i + 3]) = (r, g, b, 255);
        }
    }

    private static (byte R, byte G, byte B) Rgb(Snapshot shot, Image image)
    {
        var (r, g, b, _) = shot.AtScreen(image.RectTransform.WorldCenter);
        return (r, g, b);
    }
}
