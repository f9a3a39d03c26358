/*
 * Follows the pointer from ray cast to widget: which widgets a point meets and in what order,
 * which object gets the press, release, click, enter and exit, and how buttons answer. Input goes
 * in through Host, and a Step lets the frame handle it before the test looks at the result. Most
 * tests place widgets around the window centre, where a canvas unit is one pixel, so screen points
 * can be worked out from widget positions. Recorder writes the events it gets to a static log that
 * is shared by the tests, so it is emptied before each one.
 */
namespace Fletchwood.Engine.Tests.UI;

public sealed class PointerTests : UIFixture
{
    /// <summary>
    /// The middle of the 1920×1080 screen, where a widget placed at zero on the canvas has its
    /// centre.
    /// </summary>
    private static readonly Vector2 Centre = new(960f, 540f);

    /// <summary>
    /// Writes each event with the name of the object it sits on, so that one list shows both who
    /// was told and in what order.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public static readonly List<string> Log = new();

        public void OnPointerDown(PointerEventData eventData) => Log.Add(Name + ".down");
        public void OnPointerUp(PointerEventData eventData) => Log.Add(Name + ".up");
        public void OnPointerClick(PointerEventData eventData) => Log.Add(Name + ".click");
        public void OnPointerEnter(PointerEventData eventData) => Log.Add(Name + ".enter");
        public void OnPointerExit(PointerEventData eventData) => Log.Add(Name + ".exit");
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this runs before each one. Without
    /// it, entries from an earlier test would stay in the static list.
    /// </summary>
    public PointerTests() => Recorder.Log.Clear();

    /// <summary>
    /// The button shares its object with the image. Tests below read that image back through
    /// TargetGraphic, which nothing here sets.
    /// </summary>
    private Button MakeButton(string name, Vector2 position, Transform? parent = null)
    {
        Image image = Picture(name, position, new Vector2(200f, 100f), parent);
        return image.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// Returns the names of the widgets met at a screen point, the top-most first, straight from
    /// the ray cast and without moving the pointer.
    /// </summary>
    private string[] Hits(Vector2 point)
    {
        var results = new List<RaycastResult>();
        Events.RaycastAll(point, results);
        return results.Select(r => r.GameObject!.Name).ToArray();
    }

    [Fact]
    public void Ray_cast_lists_the_top_most_widget_first()
    {
        Image back = Picture("back", Vector2.Zero, new Vector2(400f, 400f));
        Picture("front", Vector2.Zero, new Vector2(100f, 100f));
        Picture("child", Vector2.Zero, new Vector2(50f, 50f), back.Transform); // drawn after its parent, before later siblings

        // Front is a later sibling of back, so it lies above back and also above back's child.
        Assert.Equal(new[] { "front", "child", "back" }, Hits(Centre));
        // At 150 right of the centre only back, which reaches 200, is still under the point; front
        // ends at 50 and child at 25.
        Assert.Equal(new[] { "back" }, Hits(Centre + new Vector2(150f, 0f)));
        Assert.Empty(Hits(new Vector2(10f, 10f)));
    }

    [Fact]
    public void Later_sorted_canvases_are_met_first()
    {
        Picture("low", Vector2.Zero, new Vector2(100f, 100f));
        Canvas overlay = new GameObject("Overlay").AddComponent<Canvas>();
        // Despite its name this canvas goes lowest: −1 puts it below the fixture's canvas,
        // although it was made later.
        overlay.SortOrder = -1;
        Picture("under", Vector2.Zero, new Vector2(100f, 100f), overlay.Transform);
        Canvas top = new GameObject("Top").AddComponent<Canvas>();
        top.SortOrder = 5;
        Picture("high", Vector2.Zero, new Vector2(100f, 100f), top.Transform);

        Assert.Equal(new[] { "high", "low", "under" }, Hits(Centre));
        // Canvases are listed from lowest to highest sort order, the reverse of the order in which
        // the ray cast meets them.
        Assert.Equal(new[] { "Overlay", "Canvas", "Top" }, Events.Canvases.Select(c => c.Name));
    }

    [Fact]
    public void Non_targets_passing_groups_and_masks_let_the_pointer_through()
    {
        Picture("back", Vector2.Zero, new Vector2(400f, 400f));
        Image label = Picture("label", Vector2.Zero, new Vector2(100f, 100f));
        label.RaycastTarget = false;
        Image panel = Picture("panel", Vector2.Zero, new Vector2(300f, 300f));
        CanvasGroup group = panel.GameObject.AddComponent<CanvasGroup>();
        Picture("inPanel", Vector2.Zero, new Vector2(50f, 50f), panel.Transform);

        // The label lies below the panel and above back, yet it is missing from the list because
        // it is no ray cast target.
        Assert.Equal(new[] { "inPanel", "panel", "back" }, Hits(Centre));
        group.BlocksRaycasts = false;
        // Turning the group off takes out the panel and the child inside it, so the pointer
        // reaches back.
        Assert.Equal(new[] { "back" }, Hits(Centre));

        group.BlocksRaycasts = true;
        group.Alpha = 0f; // a see-through group still catches the pointer
        Assert.Equal(new[] { "inPanel", "panel", "back" }, Hits(Centre));

        // A mask clips its children for the pointer too.
        group.Alpha = 1f;
        panel.GameObject.AddComponent<RectMask>();
        // The panel's mask ends 150 right of the centre, and this picture spans 140 to 200, so
        // only its first 10 units can be hit. The point at 190 is inside the picture but beyond
        // the mask, while the point at 145 is inside both.
        Picture("outside", new Vector2(170f, 0f), new Vector2(60f, 60f), panel.Transform);
        Assert.Equal(new[] { "back" }, Hits(Centre + new Vector2(190f, 0f)));
        Assert.Equal(new[] { "outside", "panel", "back" }, Hits(Centre + new Vector2(145f, 0f)));
    }

    [Fact]
    public void Inner_group_may_turn_blocking_back_on_by_ignoring_the_groups_above()
    {
        Image panel = Picture("panel", Vector2.Zero, new Vector2(300f, 300f));
        panel.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Image inner = Picture("inner", Vector2.Zero, new Vector2(50f, 50f), panel.Transform);
        CanvasGroup own = inner.GameObject.AddComponent<CanvasGroup>();
        // The inner group blocks by default, but the panel's group above it has blocking off, and
        // that wins until the inner one ignores its parents.
        Assert.Empty(Hits(Centre));
        own.IgnoreParentGroups = true;
        Assert.Equal(new[] { "inner" }, Hits(Centre));
    }

    [Fact]
    public void Pointer_over_UI_follows_the_pointer()
    {
        Picture("button", Vector2.Zero, new Vector2(100f, 100f));
        Host.PointerMove(Centre);
        // The answer is asked for only after a step, once the frame has taken in the move.
        Host.Step();
        Assert.True(Events.IsPointerOverGameObject());
        Host.PointerMove(new Vector2(5f, 5f));
        Host.Step();
        Assert.False(Events.IsPointerOverGameObject());
    }

    [Fact]
    public void Click_comes_only_when_pressed_and_released_on_the_same_widget()
    {
        int a = 0, b = 0;
        MakeButton("a", new Vector2(-300f, 0f)).OnClick.AddListener(() => a++);
        MakeButton("b", new Vector2(300f, 0f)).OnClick.AddListener(() => b++);
        // The buttons are 200 wide and 300 off the centre, so they span 560 to 760 and 1160 to
        // 1360, with a gap between them.
        Vector2 onA = Centre + new Vector2(-300f, 0f), onB = Centre + new Vector2(300f, 0f);

        Host.Click("a");
        Assert.Equal((1, 0), (a, b));

        // Pressed on a and released on b: neither button may count a click.
        Host.PointerDown(onA);
        Host.Step();
        Host.PointerUp(onB);
        Host.Step();
        Assert.Equal((1, 0), (a, b));

        // Pressed on empty screen and released on b: the release alone is no click.
        Host.PointerDown(new Vector2(5f, 5f));
        Host.Step();
        Host.PointerUp(onB);
        Host.Step();
        Assert.Equal((1, 0), (a, b));

        // Moving off and back on before the release still clicks.
        Host.PointerDown(onB);
        Host.Step();
        Host.PointerMove(new Vector2(5f, 5f));
        Host.Step();
        // The release is 5 pixels from the press. What counts is that both are on the same widget,
        // not at the same point.
        Host.PointerUp(onB + new Vector2(5f, 0f));
        Host.Step();
        Assert.Equal((1, 1), (a, b));
    }

    [Fact]
    public void Press_goes_to_the_nearest_handler_above_the_widget_hit()
    {
        Image card = Picture("card", Vector2.Zero, new Vector2(300f, 300f));
        card.GameObject.AddComponent<Recorder>();
        Image icon = Picture("icon", Vector2.Zero, new Vector2(50f, 50f), card.Transform); // no handler of its own
        Assert.NotNull(icon);

        Host.Tap(Centre);
        // The icon is what the ray meets, but it handles nothing, so the events go up to the card.
        // Enter comes before down because the pointer first has to arrive.
        Assert.Equal(new[] { "card.enter", "card.down", "card.up", "card.click" }, Recorder.Log);
        Recorder.Log.Clear();
        Host.PointerMove(new Vector2(5f, 5f));
        Host.Step();
        // The tap left the pointer on the card, so exit comes only with this move.
        Assert.Equal(new[] { "card.exit" }, Recorder.Log);
    }

    [Fact]
    public void Buttons_that_are_not_interactable_do_not_click()
    {
        int clicks = 0;
        Button button = MakeButton("b", Vector2.Zero);
        button.OnClick.AddListener(() => clicks++);
        CanvasGroup group = Canvas.GameObject.AddComponent<CanvasGroup>();

        button.Interactable = false;
        Host.Click("b");
        // The two switches are tested one at a time: first the button's own flag with the group
        // on, then the group's flag with the button on. Either one alone must stop the click.
        group.Interactable = false;
        button.Interactable = true;
        Host.Click("b");
        Assert.Equal(0, clicks);
        // The button's own flag is true here, so the disabled state comes from the group on the
        // canvas.
        Assert.Equal(ButtonState.Disabled, button.State);

        group.Interactable = true;
        Host.Click("b");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Button_tints_its_image_by_state_without_touching_its_colour()
    {
        Button button = MakeButton("b", Vector2.Zero);
        var image = (Image)button.TargetGraphic!;
        image.Color = new Color(0.2f, 0.8f, 0.4f, 1f);
        // With no fade the tint reaches its target at once, so it can be compared exactly after a
        // single step.
        button.Colors = button.Colors with { FadeDuration = 0f };

        Host.PointerDown(Centre);
        Host.Step();
        Assert.Equal(ButtonState.Pressed, button.State);
        Assert.Equal(button.Colors.Pressed, image.TintColor);
        Host.PointerUp(Centre);
        Host.Step();
        // The pointer still rests on the button after the release, so it is highlighted and not
        // back to normal.
        Assert.Equal(ButtonState.Highlighted, button.State);
        button.Interactable = false;
        Host.Step();
        Assert.Equal(button.Colors.Disabled, image.TintColor);
        // The state colours went into TintColor only; the colour set by the game is as it was.
        Assert.Equal(new Color(0.2f, 0.8f, 0.4f, 1f), image.Color);
    }

    [Fact]
    public void Sprite_swap_shows_the_pressed_and_disabled_sprites()
    {
        var texture = new UITexture("t", 4, 4);
        Sprite normal = new("normal", texture), pressed = new("pressed", texture), disabled = new("disabled", texture);
        Button button = MakeButton("b", Vector2.Zero);
        var image = (Image)button.TargetGraphic!;
        image.Sprite = normal;
        button.Transition = ButtonTransition.SpriteSwap;
        // No sprite is given for the first entry, so after the release, with the pointer still
        // over the button, the image shows its own sprite again.
        button.Sprites = new ButtonSprites(null, pressed, disabled);

        Host.PointerDown(Centre);
        Host.Step();
        Assert.Same(pressed, image.ActiveSprite);
        Host.PointerUp(Centre);
        Host.Step();
        Assert.Same(normal, image.ActiveSprite);
        button.Interactable = false;
        Host.Step();
        Assert.Same(disabled, image.ActiveSprite);
    }

    [Fact]
    public void Click_can_be_delivered_to_a_widget_wherever_the_pointer_is()
    {
        int clicks = 0;
        Button button = MakeButton("b", Vector2.Zero);
        button.OnClick.AddListener(() => clicks++);
        Image icon = Picture("icon", Vector2.Zero, new Vector2(20f, 20f), button.Transform);

        // The return value tells whether a handler was found on the object or above it. The canvas
        // has none, so the second call gives false.
        Assert.True(Events.DeliverClick(icon.GameObject)); // goes up to the button
        Assert.Equal(1, clicks);
        Assert.False(Events.DeliverClick(Canvas.GameObject));
    }

    [Fact]
    public void A_listener_that_throws_does_not_stop_the_others()
    {
        // The host would otherwise fail the test on the exception that is thrown on purpose below.
        Host.FailOnGameException = false;
        int clicks = 0;
        Button button = MakeButton("b", Vector2.Zero);
        // The throwing listener is added first, so the count can reach 1 only if the call goes on
        // past it.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => clicks++);
        Host.Click("b");
        Assert.Equal(1, clicks);
        Assert.Single(Host.Loop.UnhandledExceptions);
    }
}
