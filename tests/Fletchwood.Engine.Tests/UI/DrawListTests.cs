/*
 * Checks what widgets turn into for drawing: the vertices, glyphs and commands gathered in a
 * UIDrawList. The tests build widgets on the fixture's canvas, set colours, groups, masks or text,
 * then call Draw, which has Events fill a list. A plain picture adds six vertices, so taking one
 * vertex in six gives one entry per picture, in drawing order. Expected places are in screen
 * pixels, which match canvas units one to one at 1920×1080. The best-fit test asks the Text itself
 * for its size and layout instead.
 */
namespace Fletchwood.Engine.Tests.UI;

public sealed class DrawListTests : UIFixture
{
    /// <summary>
    /// Starts from a new list on each call, so a test that changes a widget and draws again sees
    /// only the second result.
    /// </summary>
    private UIDrawList Draw()
    {
        var list = new UIDrawList();
        Events.BuildDrawList(list);
        return list;
    }

    [Fact]
    public void Widgets_draw_in_hierarchy_order_at_their_screen_place()
    {
        var red = Picture("red", new Vector2(-100f, 0f), new Vector2(100f, 50f));
        red.Color = Color.Red;
        var blue = Picture("blue", Vector2.Zero, new Vector2(10f, 10f), red.Transform);
        blue.Color = Color.Blue;
        Picture("green", new Vector2(100f, 0f), new Vector2(100f, 50f)).Color = Color.Green;
        Resize(1280, 720);

        UIDrawList list = Draw();
        Color[] order = list.Vertices.Where((_, i) => i % 6 == 0).Select(v => v.Color).ToArray();
        // Blue comes before green because it is red's child: a widget's children are drawn before
        // its next sibling.
        Assert.Equal(new[] { Color.Red, Color.Blue, Color.Green }, order);
        Rect redRect = Rect.Bounds(list.Vertices.Take(6).Select(v => v.Position).ToArray());
        float s = 2f / 3f;
        // The centre of a 1280×720 window is (640, 360) and the canvas scale is 2/3. Red's lower
        // left corner is 100 + 50 units left of the centre and 25 below it, which gives (540,
        // 343.33) in pixels.
        AssertNear(new Vector2(640f - 150f * s, 360f - 25f * s), redRect.Min, 0.01f);
        AssertNear(new Vector2(100f * s, 50f * s), redRect.Size, 0.01f);
    }

    [Fact]
    public void Group_opacities_multiply_down_the_tree()
    {
        Image panel = Picture("panel", Vector2.Zero, new Vector2(300f, 300f));
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Image inner = Picture("inner", Vector2.Zero, new Vector2(100f, 100f), panel.Transform);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        inner.Color = Color.White.WithAlpha(0.8f);
        Image free = Picture("free", Vector2.Zero, new Vector2(10f, 10f), inner.Transform);
        free.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;

        float[] alphas = Draw().Vertices.Where((_, i) => i % 6 == 0).Select(v => v.Color.A).ToArray();
        // The panel shows its group's 0.5, and inner gets 0.5 × 0.5 × its own 0.8 = 0.2. Free sits
        // below both groups but ignores them, so it stays at 1. Halving a float is exact, which
        // lets this compare without a tolerance.
        Assert.Equal(new[] { 0.5f, 0.2f, 1f }, alphas);
    }

    [Fact]
    public void Hidden_group_draws_nothing_below_it()
    {
        Image panel = Picture("panel", Vector2.Zero, new Vector2(300f, 300f));
        CanvasGroup group = panel.GameObject.AddComponent<CanvasGroup>();
        Picture("inner", Vector2.Zero, new Vector2(100f, 100f), panel.Transform);
        group.SetVisible(false);
        // Hiding the group on the panel removes the panel's own picture as well as its child's,
        // and it also switches off input, as the next two checks show.
        Assert.Empty(Draw().Vertices);
        Assert.False(group.Interactable);
        Assert.False(group.BlocksRaycasts);
        group.SetVisible(true);
        // Two pictures of six vertices each are back.
        Assert.Equal(12, Draw().Vertices.Count);
    }

    [Fact]
    public void Grey_out_reaches_the_children_and_adds_up()
    {
        Image card = Picture("card", Vector2.Zero, new Vector2(300f, 300f));
        card.GameObject.AddComponent<GreyOut>().Strength = 0.5f;
        Image icon = Picture("icon", Vector2.Zero, new Vector2(100f, 100f), card.Transform);
        icon.GameObject.AddComponent<GreyOut>().Strength = 0.5f;
        Picture("other", new Vector2(400f, 0f), new Vector2(10f, 10f));

        // Grey strengths do not simply add, as 0.5 + 0.5 would give 1. The second takes half of
        // what the first left: 1 − 0.5 × 0.5 = 0.75. Grey is held per command, so the three
        // different strengths need three commands.
        Assert.Equal(new[] { 0.5f, 0.75f, 0f }, Draw().Commands.Select(c => c.Grey));
    }

    [Fact]
    public void Mask_clips_its_children_to_its_screen_rectangle()
    {
        Image view = Picture("view", Vector2.Zero, new Vector2(400f, 200f));
        view.GameObject.AddComponent<RectMask>();
        Picture("item", new Vector2(500f, 0f), new Vector2(100f, 100f), view.Transform);

        UIDrawList list = Draw();
        Assert.Null(list.Commands[0].Clip);
        // The mask clips what is below it but not its own picture, whose command has no clip. The
        // 400×200 view is centred on (960, 540), so its corner is (760, 440). The item starts 450
        // units right of the centre, wholly outside the view, yet it still gets a command.
        Assert.Equal(new Rect(760f, 440f, 400f, 200f), list.Commands[1].Clip);
    }

    [Fact]
    public void Same_texture_runs_share_one_command()
    {
        var texture = new UITexture("atlas", 8, 8);
        var sprite = new Sprite("a", texture);
        for (int i = 0; i < 3; i++)
        {
            Picture("i" + i, new Vector2(i * 50f, 0f), new Vector2(40f, 40f)).Sprite = sprite;
        }
        Picture("plain", Vector2.Zero, new Vector2(10f, 10f));
        UIDrawList list = Draw();
        // Three pictures of one texture follow each other and merge into 3 × 6 = 18 vertices. The
        // last has no sprite, so its texture is null and it starts a new command.
        Assert.Equal(new[] { (texture, 18), (null, 6) }, list.Commands.Select(c => (c.Texture, c.Count)));
    }

    [Fact]
    public void Text_glyphs_take_their_tag_colours_and_the_text_opacity()
    {
        RectTransform rect = Widget("score", Canvas.Transform, Vector2.Zero, new Vector2(400f, 60f));
        Text text = rect.GameObject.AddComponent<Text>();
        text.Content = "<color=#00f3ff><size=26>37</size></color><color=#FFFFFF><size=20>/</size></color><color=#FFFFFF><size=20>80</size></color>";
        text.Color = new Color(1f, 0f, 0f, 0.5f);

        UIDrawList list = Draw();
        Assert.Equal("37/80", string.Concat(list.Glyphs.Select(g => char.ConvertFromUtf32(g.Codepoint))));
        // The tag's hex f3 is 243. The red of text.Color is replaced by the tag colour, while its
        // alpha of 0.5 still applies.
        Assert.Equal(243f / 255f, list.Glyphs[0].Color.G, 3);
        Assert.Equal(0.5f, list.Glyphs[0].Color.A, 3);
        // Glyph 2 is the slash, after the 3 and the 7; tags make no glyphs of their own.
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), list.Glyphs[2].Color);
        // Screen axes are one pixel per canvas unit at the reference resolution.
        Assert.Equal(Vector2.UnitX, list.Glyphs[0].AxisX);
    }

    [Fact]
    public void Best_fit_shrinks_a_long_text_into_its_box()
    {
        RectTransform rect = Widget("tip", Canvas.Transform, Vector2.Zero, new Vector2(200f, 60f));
        Text text = rect.GameObject.AddComponent<Text>();
        text.Content = "Not enough energy, watch a video to get more";
        text.FontSize = 40;
        text.BestFit = true;
        text.MinFontSize = 12;

        float size = text.ResolvedFontSize;
        // The upper bound of 39 shows that the wanted size of 40 was really cut down.
        Assert.InRange(size, 12f, 39f);
        Assert.True(text.CurrentLayout().Extent.Y <= 60f);
        // Best fit should give the largest size that fits, so the next whole size, set by hand
        // with fitting off, must overflow the 60-unit box.
        text.FontSize = (int)size + 1;
        text.BestFit = false;
        Assert.True(text.CurrentLayout().Extent.Y > 60f, "one size larger no longer fits");
    }
}
