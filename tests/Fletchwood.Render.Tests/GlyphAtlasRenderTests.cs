/*
 * Puts each character in a text box of its own, paints them all in one frame and counts the dark
 * pixels in every box, so a single lost glyph fails the test by name.
 */
namespace Fletchwood.Render.Tests;

public sealed class GlyphAtlasRenderTests
{
    // Characters asked for together in one frame go into one atlas page; none of them may be lost.
    [Theory]
    [InlineData("一下不关")]
    [InlineData("春夏秋冬东南西北山水林木花草鸟兽虫鱼风雨雷电日月星辰江河湖海天地人和")]
    public void Every_character_asked_for_at_once_draws_ink(string characters)
    {
        using HeadlessHost host = UIRenderer.Host(1280, 720);
        Canvas canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var boxes = new List<Text>();
        for (int i = 0; i < characters.Length; i++)
        {
            RectTransform rect = RectTransform.Create("Glyph" + i, canvas.Transform);
            // Twelve boxes to a row, 140 apart and 120 wide, so no box takes in a neighbour's ink.
            // Box 13 goes to (200, -220).
            rect.Place(new Vector2(0f, 1f), new Vector2(60f + i % 12 * 140f, -80f - i / 12 * 140f), new Vector2(120f, 120f));
            Text text = rect.GameObject.AddComponent<Text>();
            text.Content = characters[i].ToString();
            text.FontSize = 96;
            text.Color = Color.Black;
            boxes.Add(text);
        }
        host.Step();
        UIRenderer.Paint(host, new Raylib_cs.Color(255, 255, 255, 255));
        // The ink is counted in this second paint, after the first has already asked for every
        // character.
        Snapshot shot = UIRenderer.Paint(host, new Raylib_cs.Color(255, 255, 255, 255));
        foreach (Text text in boxes)
        {
            Rect box = text.RectTransform.WorldRect;
            int ink = shot.Count(box, p => p.R < 128);
            Assert.True(ink > 150, $"'{text.Content}' drew only {ink} ink pixels");
        }
    }
}
