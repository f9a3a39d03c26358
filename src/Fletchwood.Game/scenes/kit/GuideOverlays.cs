namespace Fletchwood.Game;

/// <summary>
/// The tutorial's overlays, one builder per screen that holds a step: the main menu (tap_0_Start), the level
/// select (tap_1_Enter, tap_2_Check), a level (the explanation frame of tap_3_Control and tap_5_Wind), the
/// results screen (tap_4_Next after the first level; after the second, the closing panel of tap_6_Home, which
/// takes the player home) and the shop (tap_6_Home too, for a player who left the game on the second
/// level's results and finds the shop before another results screen). Each goes last on its canvas so that
/// it lies over everything.
/// </summary>
public static partial class GuideOverlays
{
    /// <summary>The main menu's first step: a tap on the adventure button, in the words of the device in hand.</summary>
    public static guideOneTap ForMainMenu(Transform canvas, GameObject levelButton)
    {
        (string, string) touch = ("Welcome, archer! Tap Play to begin.", "欢迎你，弓箭手！点击开始游戏。");
        // The pointer comes from the right, pointing left: below the button it would lie over the marksman button's name.
        guideOneTap step = TapStep(canvas, "tap_0_Start", levelButton, touch.Item1, new Vector2(0f, -400f), new Vector2(370f, 0f), 90f);
        DeviceWording.On(step.Transform.Find("Bubble/Words")!.GameObject.GetComponent<Text>()!, touch,
            ("Welcome, archer! Click Play to begin.", "欢迎你，弓箭手！单击开始游戏。"),
            ("Welcome, archer! Choose Play with the arrow keys, then press Enter.", "欢迎你，弓箭手！用方向键选中开始游戏，再按回车键。"),
            ("Welcome, archer! Choose Play with the D-pad, then press A.", "欢迎你，弓箭手！用十字键选中开始游戏，再按 A 键。"));
        return step;
    }

    /// <summary>
    /// The level select's steps: enter the forest region (lit with its name plate, <paramref name="forestName"/>),
    /// then pick its first level, with the words below the cards so that the region's heading stays readable. The
    /// first level's card may be made later than the overlays (when the level select starts): <paramref name="firstLevel"/> finds it.
    /// </summary>
    public static void ForLevelSelect(Transform canvas, GameObject forestRegion, GameObject forestName, Func<GameObject?> firstLevel)
    {
        // The words go below the lit card and its name, clear of the top bar's counters.
        TapStep(canvas, "tap_1_Enter", forestRegion, "guide_enter_forest", new Vector2(0f, -445f)).caption = forestName;
        guideOneTap check = TapStep(canvas, "tap_2_Check", null, "guide_first_level", new Vector2(0f, -462f));
        check.Transform.Find("maskClick")!.GameObject.AddComponent<LateTarget>().find = firstLevel;
    }

    /// <summary>
    /// The results screen's steps: on to the next level after the first, and after the second the closing
    /// word, whose button ends the guide and takes the player <paramref name="home"/>.
    /// </summary>
    public static void ForResults(Transform canvas, GameObject nextButton, Action home)
    {
        // Under the buttons and clear of the pointer below the next button, so that the title stays readable.
        TapStep(canvas, "tap_4_Next", nextButton, "guide_next_level", new Vector2(-330f, -462f));
        LastPanel(canvas, "tap_6_Home",
            "guide_real_archer",
            "guide_home", home);
    }

    /// <summary>
    /// A tap step over a real button: the screen darkens around it, a pointer shows it, and only it takes a tap. The
    /// pointer's arrow stands below the button, pointing up, unless <paramref name="pointerAt"/> (from the button's
    /// centre) and <paramref name="pointerTurn"/> (degrees, anticlockwise) place it elsewhere.
    /// </summary>
    public static guideOneTap TapStep(Transform parent, string tapName, GameObject? target, string explanation, Vector2 bubblePosition,
        Vector2? pointerAt = null, float pointerTurn = 0f)
    {
        RectTransform root = RectTransform.Create("Guide_" + tapName, parent);
        root.Stretch();
        root.GameObject.AddComponent<CanvasGroup>();

        Transform spot = Layer(root.Transform, "Spot");
        Image ring = CasualWidgets.Mark(spot, "Highlight", CasualWidgets.Casual.Ring, Vector2.Zero, new Vector2(200f, 100f));
        ring.Type = ImageType.Sliced;
        const float far = 6000f;
        foreach ((string name, Vector2 anchor, Vector2 pivot) in new[]
        {
            ("Above", new Vector2(0.5f, 1f), new Vector2(0.5f, 0f)),
            ("Below", new Vector2(0.5f, 0f), new Vector2(0.5f, 1f)),
            ("Left", new Vector2(0f, 0.5f), new Vector2(1f, 0.5f)),
            ("Right", new Vector2(1f, 0.5f), new Vector2(0f, 0.5f)),
        })
        {
            // Four veils around the highlight leave the button itself lit.
            RectTransform veil = UIKit.Picture(ring.Transform, name, CasualWidgets.Sprites.White, Vector2.Zero, Vector2.Zero).Through().RectTransform;
            veil.GameObject.GetComponent<Image>()!.Color = CasualSprites.Veil;
            veil.GameObject.GetComponent<Image>()!.PreserveAspect = false;
            bool vertical = name is "Above" or "Below";
            veil.SetAnchors(vertical ? new Vector2(0f, anchor.Y) : new Vector2(anchor.X, 0f), vertical ? new Vector2(1f, anchor.Y) : new Vector2(anchor.X, 1f));
            veil.Pivot = pivot;
            veil.AnchoredPosition = Vector2.Zero;
            veil.SizeDelta = vertical ? new Vector2(far * 2f, far) : new Vector2(far, 0f);
        }
        ring.Transform.SetAsLastSibling();

        Transform pointerHolder = Layer(root.Transform, "PointerHolder");
        Transform pointer = CasualWidgets.Box(pointerHolder, "Pointer", Vector2.Zero, new Vector2(10f));
        Image arrow = CasualWidgets.Mark(pointer, "Arrow", CasualWidgets.Casual.Pointer, pointerAt ?? new Vector2(0f, -130f), new Vector2(96f, 120f));
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, pointerTurn);

        Bubble(root.Transform, explanation, bubblePosition);

        Image catcher = UIKit.Picture(root.Transform, "maskClick", CasualWidgets.Sprites.White, Vector2.Zero, Vector2.Zero);
        catcher.RectTransform.Stretch(-20f);
        catcher.Color = new Color(1f, 1f, 1f, 0f);
        EventPermeate permeate = catcher.GameObject.AddComponent<EventPermeate>();
        permeate.target = target;

        guideOneTap tap = root.GameObject.AddComponent<guideOneTap>();
        tap.tapName = tapName;
        return tap;
    }

    /// <summary>
    /// A closing panel over a veil that holds the screen below: a word from the guide and a button that ends
    /// its step, then runs <paramref name="then"/>.
    /// </summary>
    public static guideLastPanel LastPanel(Transform parent, string tapName, string words, string button, Action then)
    {
        RectTransform root = RectTransform.Create("Guide_" + tapName, parent);
        root.Stretch();
        Image veil = root.GameObject.AddComponent<Image>();
        veil.Sprite = CasualWidgets.Sprites.White;
        veil.Color = CasualSprites.Veil;
        Image body = UIKit.Panel(root.Transform, "Body", new Vector2(0f, 40f), new Vector2(900f, 420f));
        CasualWidgets.Mark(body.Transform, "Bow", CasualWidgets.Sprites.Bow, new Vector2(-330f, 40f), new Vector2(170f));
        CasualWidgets.Ink(body.Transform, "Words", words, TypeScale.Body, new Vector2(90f, 50f), new Vector2(580f, 220f));
        guideLastPanel panel = root.GameObject.AddComponent<guideLastPanel>();
        panel.tapName = tapName;
        UIKit.TextButton(body.Transform, "GuideDone", button, ButtonStyle.Green, new Vector2(0f, -130f), new Vector2(320f, 100f)).Wire(() =>
        {
            panel.completeGuide();
            then();
        });
        return panel;
    }

    /// <summary>The explanation's speech bubble.</summary>
    public static Image Bubble(Transform parent, string words, Vector2 position)
    {
        Image bubble = UIKit.Panel(parent, "Bubble", position, new Vector2(820f, 150f)).Through();
        CasualWidgets.Mark(bubble.Transform, "Icon", CasualWidgets.Sprites.Bow, new Vector2(-340f, 4f), new Vector2(96f));
        CasualWidgets.Ink(bubble.Transform, "Words", words, TypeScale.Body, new Vector2(50f, 2f), new Vector2(660f, 110f));
        return bubble;
    }

    private static Transform Layer(Transform parent, string name)
    {
        RectTransform layer = RectTransform.Create(name, parent);
        layer.Stretch();
        return layer.Transform;
    }
}
