using Fletchwood.Engine.Raylib;

namespace Fletchwood.Render.Tests;

/// <summary>
/// The painter keeps the UI in a layer and, where only some widgets change from one frame to the next, draws again
/// only the tiles they cover: the picture must be the one the whole UI drawn afresh gives, pixel for pixel.
/// </summary>
public sealed class UILayerRenderTests
{
    [Fact]
    public void A_clock_that_turns_and_beats_is_drawn_again_only_where_it_is_and_looks_as_if_the_whole_UI_were_drawn()
    {
        using HeadlessHost host = UIRenderer.Host(RenderWindow.Width, RenderWindow.Height);
        UISprites sprites = UISprites.Instance;
        Canvas canvas = UIKit.CreateCanvas("HUD");
        Image back = UIKit.Panel(canvas.Transform, "Back", new Vector2(0f, 300f), new Vector2(420f, 150f), dark: true);
        Image face = UIKit.Picture(back.Transform, "Face", sprites.Disc, new Vector2(-110f, 0f), new Vector2(96f));
        face.Color = Palette.GoldLight;
        Image hand = UIKit.Picture(face.Transform, "Hand", sprites.White, new Vector2(0f, 16f), new Vector2(8f, 32f));
        hand.Color = Palette.BarkDark;
        Text count = UIKit.Label(back.Transform, "Count", "60", TypeScale.Heading, Palette.TextLight, new Vector2(60f, 0f), new Vector2(200f, 90f), outline: true);
        // Drawn after the face and over a corner of it, and a panel far from it all.
        UIKit.Panel(canvas.Transform, "Over", new Vector2(-150f, 250f), new Vector2(90f, 60f));
        UIKit.Panel(canvas.Transform, "Far", new Vector2(-700f, -400f), new Vector2(300f, 120f));
        GameObject marker = UIKit.Panel(canvas.Transform, "Marker", new Vector2(700f, -400f), new Vector2(60f, 60f)).GameObject;
        marker.SetActive(false);
        host.Step();
        UIPainter painter = RenderWindow.Painter;
        Snapshot previous = UIRenderer.Paint(host);

        for (int frame = 1; frame <= 6; frame++)
        {
            face.Transform.LocalEulerAngles = new Vector3(0f, 0f, -47f * frame);
            face.Transform.LocalScale = new Vector3(1f + 0.03f * frame, 1f + 0.03f * frame, 1f);
            count.Content = (60 - frame / 2).ToString(System.Globalization.CultureInfo.InvariantCulture);
            host.Step();
            (int redraws, int patches, long pixels) = (painter.LayerRedraws, painter.LayerPatches, painter.PatchedPixels);
            Snapshot patched = UIRenderer.Paint(host);
            Assert.Equal(redraws, painter.LayerRedraws);
            Assert.Equal(patches + 1, painter.LayerPatches);
            Assert.True(painter.PatchedPixels - pixels < patched.Width * patched.Height / 10, $"Frame {frame} drew {painter.PatchedPixels - pixels} pixels again.");
            Assert.NotEqual(previous.Rgba, patched.Rgba);

            // The same frame drawn whole: a widget shown and hidden again changes the list's runs of commands.
            marker.SetActive(true);
            UIRenderer.Paint(host);
            marker.SetActive(false);
            Snapshot whole = UIRenderer.Paint(host);
            Assert.Equal(redraws + 2, painter.LayerRedraws);
            if (!whole.Rgba.AsSpan().SequenceEqual(patched.Rgba))
            {
                patched.SavePng(Path.Combine(UIRenderer.OutputFolder, $"UILayerPatched-{frame}.png"));
                whole.SavePng(Path.Combine(UIRenderer.OutputFolder, $"UILayerWhole-{frame}.png"));
                Assert.Fail($"Frame {frame} patched differs from the whole UI drawn afresh in {Differing(whole, patched)} pixels.");
            }
            previous = patched;
        }
    }

    // A picture that is clear but for a slanted line marks only the tiles the line crosses: the line must still show
    // all along, however the picture is stretched and turned.
    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    [InlineData(33f)]
    public void A_mostly_clear_picture_shows_all_along_what_it_holds(float turn)
    {
        const int side = 64;
        var pixels = new byte[side * side * 4];
        for (int x = 0; x < side; x++)
        {
            int y = x / 2 + 8;
            pixels[(y * side + x) * 4 + 0] = pixels[(y * side + x) * 4 + 3] = 255;
        }
        using HeadlessHost host = UIRenderer.Host(RenderWindow.Width, RenderWindow.Height);
        Canvas canvas = UIKit.CreateCanvas("HUD");
        Image line = UIKit.Picture(canvas.Transform, "Line", new Sprite("line", new UITexture("line", side, side, pixels) { Smooth = false }), Vector2.Zero, new Vector2(1200f, 700f));
        line.PreserveAspect = false;
        line.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        host.Step();
        Snapshot shot = UIRenderer.Paint(host, new Raylib_cs.Color(0, 0, 0, 255));

        Span<Vector2> corners = stackalloc Vector2[4];
        line.RectTransform.GetWorldCorners(corners);
        for (int x = 1; x < side - 1; x++)
        {
            // The middle of the texel the line holds in this column, from the picture's lower left corner (rows run down).
            var local = new Vector2((x + 0.5f) / side, 1f - (x / 2 + 8.5f) / side);
            Vector2 screen = corners[0] + (corners[3] - corners[0]) * local.X + (corners[1] - corners[0]) * local.Y;
            Assert.True(shot.AtScreen(screen).R > 200, $"The line does not show at texel column {x} ({screen}).");
        }
        Assert.True(shot.Count(new Rect(0f, 0f, shot.Width, shot.Height), p => p.R > 0) < shot.Width * shot.Height / 20, "More than the line shows.");
    }

    private static int Differing(Snapshot a, Snapshot b)
    {
        int count = 0;
        for (int i = 0; i < a.Rgba.Length; i += 4)
        {
            count += a.Rgba.AsSpan(i, 4).SequenceEqual(b.Rgba.AsSpan(i, 4)) ? 0 : 1;
        }
        return count;
    }
}
