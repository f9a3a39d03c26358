namespace Fletchwood.Game;

// The explanation frame of a level, and the shop's guide.
public static partial class GuideOverlays
{
    /// <summary>Where the level's HUD shows the wind and the arrows left, which the wind pages point at.</summary>
    public static Vector2 WindDisplay = new(0f, 420f);

    public static readonly string[][] Pages =
    {
        new[] { "Press and drag anywhere to aim. Lift your finger to shoot!", "按住屏幕拖动瞄准，松开手指即可射箭！" },
        new[] { "Mind the wind! It pushes your arrow while it flies.", "注意风向！风会在飞行中吹偏你的箭。" },
        new[] { "The arrow shows where the wind blows, the number how strong it is.", "箭头表示风向，数字表示风力大小。" },
        new[] { "Aim a little into the wind to hit the bull's-eye.", "瞄准时向逆风方向偏一点，就能射中靶心。" },
    };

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
        Text drag = CasualWidgets.Bright(demo, "Hint", CasualWidgets.L("Drag", "拖动"), TypeScale.Heading, new Vector2(0f, 90f), new Vector2(400f, 70f));
        ControlWidgets.DeviceHint(demo, drag.GameObject, hand.GameObject, new Vector2(0f, 90f), ControlAction.Aim, ControlAction.Draw);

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
            Image bubble = Bubble(texts, CasualWidgets.L(Pages[page][0], Pages[page][1]), new Vector2(-260f, -330f));
            if (page == 0)
            {
                DeviceWording.On(bubble.Transform.Find("Words")!.GameObject.GetComponent<Text>()!, CasualWidgets.English, (Pages[0][0], Pages[0][1]),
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

        guideOneTap tap = TapStep(root.Transform, "", arrowTab, CasualWidgets.L("Now look at the arrows.", "再来看看箭。"), new Vector2(290f, -60f));
        tap.GameObject.Name = "ArrowTap";
        Tip(root.Transform, "BowTip", CasualWidgets.L("A better bow shoots farther and steadier. Far targets need a long range.", "更好的弓射程更远、更稳定。远处的靶子需要更长的射程。"), CasualWidgets.Sprites.Bow, guide.closeBowTip);
        Tip(root.Transform, "ArrowTip", CasualWidgets.L("Better arrows hold their line in the wind.", "更好的箭在风中飞得更稳。"), CasualWidgets.Sprites.Arrow, guide.closeFrame);
        return guide;
    }

    private static void Tip(Transform parent, string name, string words, Sprite icon, Action close)
    {
        // Over the preview, clear of the cards and the gauges it speaks of.
        Image body = UIKit.Panel(parent, name, new Vector2(-560f, -280f), new Vector2(560f, 320f));
        CasualWidgets.Mark(body.Transform, "Icon", icon, new Vector2(-200f, 40f), new Vector2(110f));
        CasualWidgets.Ink(body.Transform, "Words", words, TypeScale.Body, new Vector2(60f, 45f), new Vector2(370f, 190f));
        UIKit.TextButton(body.Transform, "OkBtn", CasualWidgets.L("Got it", "知道了"), ButtonStyle.Green, new Vector2(0f, -105f), new Vector2(260f, 90f)).Wire(close);
        body.GameObject.SetActive(false);
    }
}
