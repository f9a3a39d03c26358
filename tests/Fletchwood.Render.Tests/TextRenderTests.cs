/*
 * Checks that Chinese text is drawn with real glyphs, by looking at painted pixels. The glyph test
 * paints one character at a time, turns its box into a mask of dark pixels, and compares the masks
 * pairwise. The showcase test loads the whole UI scene and only measures how much dark ink lies in
 * the sentence's box.
 */
namespace Fletchwood.Render.Tests;

public sealed class TextRenderTests
{
    private static readonly Raylib_cs.Color Paper = new(255, 255, 255, 255);

    // Ink of one character drawn large and black at the centre of a white frame, as a mask of its box.
    private static bool[] Ink(HeadlessHost host, Text text, string character)
    {
        // Changes the shared Text component, so each call replaces the character painted by the
        // one before.
        text.Content = character;
        Snapshot shot = UIRenderer.Paint(host, Paper);
        Rect box = text.RectTransform.WorldRect;
        var mask = new List<bool>();
        for (int y = (int)box.Y; y < (int)box.YMax; y++)
        {
            for (int x = (int)box.X; x < (int)box.XMax; x++)
            {
                // Adding 0.5 samples the pixel's centre. The paper is white, so a red value under
                // 128 means mostly ink.
                mask.Add(shot.AtScreen(new Vector2(x + 0.5f, y + 0.5f)).R < 128);
            }
        }
        return mask.ToArray();
    }

    /// <summary>
    /// The share of inked pixels that only one mask has. With 300 shared, 200 only in a and 100
    /// only in b, it is 300 / 600 = 0.5. Masks are compared index by index, so both must come from
    /// boxes of equal size.
    /// </summary>
    private static float Difference(bool[] a, bool[] b)
    {
        int union = 0, differ = 0;
        for (int i = 0; i < a.Length; i++)
        {
            union += a[i] || b[i] ? 1 : 0;
            differ += a[i] != b[i] ? 1 : 0;
        }
        // Two blank masks count as identical, which also avoids dividing by zero.
        return union == 0 ? 0f : differ / (float)union;
    }

    [Fact]
    public void Chinese_characters_draw_as_their_own_glyphs_not_as_the_missing_glyph()
    {
        using HeadlessHost host = UIRenderer.Host(640, 360);
        Canvas canvas = new GameObject("Canvas").AddComponent<Canvas>();
        RectTransform rect = RectTransform.Create("Glyph", canvas.Transform);
        rect.SizeDelta = new Vector2(200f, 200f);
        Text text = rect.GameObject.AddComponent<Text>();
        text.FontSize = 160;
        text.Color = Color.Black;
        host.Step();

        bool[] target = Ink(host, text, "靶");
        bool[] heart = Ink(host, text, "心");
        bool[] missing = Ink(host, text, "\uE000"); // a private-use character no font of ours has
        bool[] question = Ink(host, text, "?");

        int inkPixels = target.Count(p => p);
        Assert.True(inkPixels > 1500, $"靶 left only {inkPixels} ink pixels");
        Assert.True(heart.Count(p => p) > 500, "心 drew no ink");
        // Boxes or question marks would look the same for every character.
        Assert.True(Difference(target, heart) > 0.5f, "靶 and 心 look alike");
        Assert.True(Difference(target, missing) > 0.5f, "靶 looks like the missing glyph");
        Assert.True(Difference(target, question) > 0.5f, "靶 looks like a question mark");
    }

    [Fact]
    public void Showcase_sentence_puts_ink_in_its_box()
    {
        using HeadlessHost host = UIRenderer.Host(1920, 1080);
        TestScenes.Register(host.Loop.Scenes);
        host.Load(TestSceneUIShowcase.Name);
        host.Step();
        Snapshot shot = UIRenderer.Paint(host);
        Rect box = GameObject.Find("ChineseText")!.GetComponent<RectTransform>()!.WorldRect;
        // Dark brown ink on the cream panel.
        int ink = shot.Count(box, p => p.R < 140 && p.G < 110);
        // A box of 400 by 50 needs more than 1600 ink pixels.
        Assert.True(ink > box.Width * box.Height * 0.08f, $"only {ink} ink pixels in the Chinese sentence");
    }
}
