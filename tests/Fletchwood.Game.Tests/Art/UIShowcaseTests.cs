/*
 * Loads the UI showcase scene in a headless host and checks it as a player would meet it: clicks,
 * card layout, dragging, greyed cards and wrapped text. Scenes are registered before the load,
 * which finds them by name, and one frame is stepped before a test begins. Each test gets its own
 * host through xUnit's new instance, and Dispose closes it.
 */
namespace Fletchwood.Game.Tests.Art;

public sealed class UIShowcaseTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public UIShowcaseTests()
    {
        TestScenes.Register(_host.Loop.Scenes);
        _host.Load(TestSceneUIShowcase.Name);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Throws with the name and type when the object or component is missing, which says more than
    /// a later null failure.
    /// </summary>
    private static T Find<T>(string name) where T : Component =>
        GameObject.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} on '{name}'.");

    [Fact]
    public void Buttons_click_when_interactable_and_not_when_locked()
    {
        int play = 0, locked = 0;
        Find<Button>("PlayButton").OnClick.AddListener(() => play++);
        Find<Button>("LockedButton").OnClick.AddListener(() => locked++);
        _host.Click("PlayButton");
        _host.Click("LockedButton");
        Assert.Equal((1, 0), (play, locked));
    }

    [Fact]
    public void Level_cards_sit_four_to_a_row_and_eight_to_a_page()
    {
        // Level5 opens the second row and Level9 the second page, so these four cards give the
        // column, row and page spacing.
        Rect first = Find<RectTransform>("Level1").WorldRect;
        Rect second = Find<RectTransform>("Level2").WorldRect;
        Rect fifth = Find<RectTransform>("Level5").WorldRect;
        Rect ninth = Find<RectTransform>("Level9").WorldRect;
        Assert.Equal(304f, second.X - first.X, 2);
        Assert.Equal(first.X, fifth.X, 2);
        // World Y grows upwards, so the lower row has the smaller Y.
        Assert.Equal(114f, first.Y - fifth.Y, 2);
        Assert.Equal(1300f, ninth.X - first.X, 2);
        Assert.Equal(first.Y, ninth.Y, 2);
    }

    [Fact]
    public void Dragging_the_level_grid_turns_towards_the_next_page_and_tells_of_it()
    {
        ScrollRect scroll = Find<ScrollRect>("LevelScroll");
        var events = new List<string>();
        scroll.BeginDrag.AddListener(_ => events.Add("begin"));
        scroll.EndDrag.AddListener(_ => events.Add("end"));
        Vector2 centre = _host.WidgetCenter("LevelScroll");
        // The pointer moves 650 to the left, which pulls the next page in from the right and
        // raises the normalized position.
        _host.Drag(centre + new Vector2(300f, 0f), centre - new Vector2(350f, 0f), frames: 10);
        // Comparing the whole list also proves that begin and end fire once each, in that order.
        Assert.Equal(new[] { "begin", "end" }, events);
        // Three pages 1300 wide in a 1300-wide view: 650 units of 2600 is a quarter of the way.
        Assert.Equal(0.25f, scroll.HorizontalNormalizedPosition, 2);
    }

    [Fact]
    public void Locked_cards_are_grey_and_inert_and_the_half_card_is_half_grey()
    {
        GameObject lockedCard = GameObject.Find("Level7")!.Transform.Find("Card")!.GameObject;
        Assert.Equal(1f, lockedCard.GetComponent<GreyOut>()!.Strength);
        Assert.False(lockedCard.GetComponent<Button>()!.IsInteractable());
        GameObject halfCard = GameObject.Find("Level6")!.Transform.Find("Card")!.GameObject;
        Assert.Equal(0.5f, halfCard.GetComponent<GreyOut>()!.Strength);

        // The strengths above are just component values; building the draw list shows that they
        // reach the commands used for drawing.
        var list = new UIDrawList();
        EventSystem.Current!.BuildDrawList(list);
        Assert.Contains(list.Commands, c => c.Grey == 1f);
        Assert.Contains(list.Commands, c => c.Grey == 0.5f);
    }

    [Fact]
    public void Chinese_sentence_wraps_inside_its_box()
    {
        Text text = Find<Text>("ChineseText");
        TextLayoutResult layout = text.CurrentLayout();
        Assert.Equal(2, layout.LineCount);
        Rect box = text.RectTransform.Rect;
        // Glyph positions and the box are both in the widget's own space, so they compare
        // directly; InRange includes both edges.
        Assert.All(layout.Glyphs, g => Assert.InRange(g.Baseline.X, box.X, box.XMax));
    }
}
