namespace Fletchwood.Game;

// The explanation frame of a level, and the shop's guide.
public static partial class GuideOverlays
{
    /// <summary>Where the level's HUD shows the wind and the arrows left, which the wind pages point at.</summary>
    public static Vector2 WindDisplay = new(0f, 420f);

    /// <summary>The translation keys of the frame's pages: the controls, then the wind.</summary>
    public static readonly string[] Pages = { "guide_aim", "guide_wind", "guide_wind_arrow", "guide_wind_aim" };

    /// <summary>The level's explanation frame: the controls on the first level, the wind on the second.</summary>
    public static guideFrame ForLevel(Transform canvas)
    {
        RectTransform root = RectTransform.Create("Guide_Frame", canvas);
        root.Stretch();
        Image catcher = root.GameObject.AddComponent<Image>();
        catcher.Sprite = CasualWidgets.Sprites.White;
        catcher.Color = Palette.Night.WithAlpha(0.35f);
        Button tap = root.GameObject.AddComponent<Button>();
        tap.Transition = ButtonTransition.None;

        // Child 0: the drag demonstration of the first page.
        Transform demo = CasualWidgets.Box(root.Transform, "Demo", new Vector2(0f, -60f), new Vector2(600f, 300f));
        Image track = CasualWidgets.Mark(demo, "Track", CasualWidgets.Sprites.BarFrame, Vector2.Zero, new Vector2(560f, 40f));
        track.Color = new Color(1f, 1f, 1f, 0.7f);
        Transform hand = CasualWidgets.Box(demo, "Hand", Vector2.Zero, new Vector2(10f));
        CasualWidgets.Mark(hand, "Pointer", CasualWidgets.Casual.Pointer, new Vector2(0f, -80f), new Vector2(96f, 120f));
        Text drag = CasualWidgets.Bright(demo, "Hint", "guide_drag", TypeScale.Heading, new Vector2(0f, 90f), new Vector2(400f, 70f));
        // The keys' and the pad's lines stand higher than the word "Drag", clear of the target at the aim.
        ControlWidgets.DeviceHint(demo, drag.GameObject, hand.GameObject, new Vector2(0f, 215f), ControlAction.Aim, ControlAction.Draw);

        // Child 1: the pages, in three holders of one object per page.
        Transform pages = CasualWidgets.Box(root.Transform, "Pages", Vector2.Zero, new Vector2(1920f, 1080f));
        pages.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        Transform texts = CasualWidgets.Box(pages, "Texts", Vector2.Zero, new Vector2(1920f, 1080f));
        Transform panels = CasualWidgets.Box(pages, "Panels", new Vector2(470f, -170f), new Vector2(10f));
        panels.GameObject.AddComponent<CanvasGroup>();
        Transform highlights = CasualWidgets.Box(pages, "Highlights", Vector2.Zero, new Vector2(1920f, 1080f));
        Sprite[] cards = { CasualWidgets.Sprites.Bow, CasualWidgets.Sprites.Arrow, CasualWidgets.Sprites.Arrow, CasualWidgets.Sprites.Chevron };
        for (int page = 0; page < Pages.Length; page++)
        {
            Image bubble = Bubble(texts, Pages[page], new Vector2(-260f, -330f));
            if (page == 0)
            {
                DeviceWording.On(bubble.Transform.Find("Words")!.GameObject.GetComponent<Text>()!, translateManager.Pair(Pages[0]),
                    ("Press and drag anywhere to aim. Release the button to shoot!", "按住鼠标拖动瞄准，松开按键即可射箭！"),
                    ("Aim with the arrow keys or WASD, hold Space to draw, release to shoot!", "用方向键或 WASD 瞄准，按住空格键拉弓，松开即射箭！"),
                    ("Aim with the left stick, hold RT to draw, release to shoot!", "用左摇杆瞄准，按住 RT 拉弓，松开即射箭！"));
            }
            bubble.GameObject.Name = "Page" + page;
            bubble.GameObject.SetActive(false);
            Image card = UIKit.Panel(panels, "Page" + page, Vector2.Zero, new Vector2(220f, 220f), dark: true).Through();
            CasualWidgets.Mark(card.Transform, "Icon", cards[page], Vector2.Zero, new Vector2(130f));
            card.GameObject.SetActive(false);
            Image ring = CasualWidgets.Mark(highlights, "Page" + page, CasualWidgets.Casual.Ring, page == 0 ? new Vector2(0f, -60f) : WindDisplay, page == 0 ? new Vector2(640f, 320f) : new Vector2(320f, 180f));
            ring.Type = ImageType.Sliced;
            ring.GameObject.SetActive(false);
        }

        guideFrame frame = root.GameObject.AddComponent<guideFrame>();
        root.GameObject.AddComponent<Animator>().Controller = UIAnimations.GuideFrame(220f);
        tap.Wire(frame.tipClick);
        return frame;
    }

    /// <summary>The shop's guide: a word on bows, then a tap on the arrows tab, then a word on arrows.</summary>
    public static shopGuide ForShop(Transform shop, GameObject arrowTab)
    {
        RectTransform root = RectTransform.Create("Guide_Shop", shop);
        root.Stretch();
        shopGuide guide = root.GameObject.AddComponent<shopGuide>();
        guide.tapName = "tap_6_Home";

        guideOneTap tap = TapStep(root.Transform, "", arrowTab, "guide_look_arrows", new Vector2(290f, -60f));
        tap.GameObject.Name = "ArrowTap";
        Tip(root.Transform, "BowTip", "guide_better_bow", CasualWidgets.Sprites.Bow, guide.closeBowTip);
        Tip(root.Transform, "ArrowTip", "guide_better_arrows", CasualWidgets.Sprites.Arrow, guide.closeFrame);
        return guide;
    }

    private static void Tip(Transform parent, string name, string words, Sprite icon, Action close)
    {
        // Over the preview, clear of the cards and the gauges it speaks of.
        Image body = UIKit.Panel(parent, name, new Vector2(-560f, -280f), new Vector2(560f, 320f));
        CasualWidgets.Mark(body.Transform, "Icon", icon, new Vector2(-200f, 40f), new Vector2(110f));
        CasualWidgets.Ink(body.Transform, "Words", words, TypeScale.Body, new Vector2(60f, 45f), new Vector2(370f, 190f));
        UIKit.TextButton(body.Transform, "OkBtn", "button_got_it", ButtonStyle.Green, new Vector2(0f, -105f), new Vector2(260f, 90f)).Wire(close);
        body.GameObject.SetActive(false);
    }
}
