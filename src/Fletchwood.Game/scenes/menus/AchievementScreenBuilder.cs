/*
 * Puts the achievements screen together in code: a root carrying the achievementUI component, one
 * empty list per tab inside a scroll view, the tabs, the title with its coin counter, and the
 * certification controls. Build creates the component before it calls the helpers, because they
 * wire clicks to its methods and store objects in its fields. Some parts are found by child name
 * or child index instead, so names and the order of creation matter as much as the fields do. The
 * pop-up is made last so that it is drawn over the rest.
 */
namespace Fletchwood.Game;

/// <summary>
/// The achievements screen: tabs down the left, the card list on the right, the title with the coins waiting,
/// the certification button (or badge) and its pop-up; all of it below the main scene's top bar and its title.
/// </summary>
public static class AchievementScreenBuilder
{
    public const string Name = "AchievementUI";
    public static readonly Vector2 CardSize = new(1300f, 132f);

    /// <summary>
    /// One translation key per tab, top to bottom. The length also sets how many lists and tabs are
    /// made, and the icons in BuildTabs must keep the same length and order.
    /// </summary>
    private static readonly string[] TabKeys = { "trophy_2", "trophy_3", "trophy_4", "trophy_5" };

    public static achievementUI Build(Transform canvas)
    {
        Transform root = CasualWidgets.ScreenRoot(canvas, Name);
        root.GameObject.AddComponent<Animator>().Controller = UIAnimations.Hide();
        CasualWidgets.Backdrop(root);
        Image board = UIKit.Panel(root, "Board", new Vector2(150f, -70f), new Vector2(1420f, 820f));
        board.Color = new Color(1f, 1f, 1f, 0.97f);

        // The card lists, one per tab, in a vertical scroll view; the screen finds it as its child "mask".
        Transform mask = CasualWidgets.Box(root, "mask", new Vector2(150f, -100f), new Vector2(1360f, 730f));
        mask.GameObject.AddComponent<RectMask>();
        // A fully transparent image gives the whole window a surface for the pointer, so that a
        // drag begun in the gaps between cards still reaches the scroll view.
        Image catcher = mask.GameObject.AddComponent<Image>();
        catcher.Sprite = CasualWidgets.Sprites.White;
        catcher.Color = new Color(1f, 1f, 1f, 0f);
        ScrollRect scroll = mask.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        for (int t = 0; t < TabKeys.Length; t++)
        {
            // Lists are named from 1 (List1 to List4) while typeClick is given an index from 0.
            // Anchors and pivot sit at the top centre, so a list made taller than its starting 100
            // grows downwards and its first card stays at the top.
            RectTransform list = RectTransform.Create("List" + (t + 1), mask);
            list.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
            list.Pivot = new Vector2(0.5f, 1f);
            list.SizeDelta = new Vector2(1300f, 100f);
            GridLayoutGroup grid = list.GameObject.AddComponent<GridLayoutGroup>();
            grid.CellSize = CardSize;
            grid.Spacing = new Vector2(0f, 14f);
            grid.Padding = new Padding(0f, 0f, 16f, 16f);
            grid.StartAxis = GridAxis.Horizontal;
            // One fixed column as wide as the list turns the grid into a plain vertical stack:
            // each card of 132 plus the gap of 14 puts the next one 146 lower.
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = 1;
            grid.ChildAlignment = TextAnchor.UpperCenter;
        }

        achievementUI screen = root.GameObject.AddComponent<achievementUI>();
        // The template's closure keeps this screen, which is how a card made from it gets its
        // mainUI; the component therefore has to exist first.
        screen.contPre = CardTemplate(screen);
        BuildTabs(root, screen);
        BuildTitle(root);
        BuildCertification(root, screen);
        return screen;
    }

    private static void BuildTabs(Transform root, achievementUI screen)
    {
        Transform left = CasualWidgets.Box(root, "leftFrame", new Vector2(-740f, -70f), new Vector2(320f, 720f));
        // Matched to TabKeys by position; fewer icons than keys would throw an index error in the
        // loop.
        Sprite[] icons = { CasualWidgets.Sprites.Chevron, CasualWidgets.Sprites.StarLit, CasualWidgets.Sprites.Medal, CasualWidgets.Sprites.Bow };
        for (int t = 0; t < TabKeys.Length; t++)
        {
            // Tab centres fall at 270, 120, -30 and -180; with a height of 128 that leaves 22
            // between neighbours.
            Image tab = UIKit.Picture(left, "Tab" + (t + 1), CasualWidgets.Casual.Tab, new Vector2(-15f, 270f - t * 150f), new Vector2(300f, 128f));
            // Added before the icon and the label, so the highlight lies over the tab's own
            // picture but beneath both of them.
            UIKit.Picture(tab.Transform, "Selected", CasualWidgets.Casual.TabSelected, Vector2.Zero, new Vector2(300f, 128f)).Through();
            CasualWidgets.Mark(tab.Transform, "Icon", icons[t], new Vector2(-96f, 2f), new Vector2(80f));
            CasualWidgets.Bright(tab.Transform, "Label", TabKeys[t], TypeScale.Button, new Vector2(36f, 4f), new Vector2(180f, 70f));
            Button button = tab.GameObject.AddComponent<Button>();
            button.TargetGraphic = tab;
            // A for loop has a single t shared by its closures. Without this copy each tab would
            // call typeClick with the value t ends on, 4, instead of its own 0 to 3.
            int index = t;
            button.Wire(() => screen.typeClick(index));
        }
        screen.leftFrame = left.GameObject;
    }

    private static void BuildTitle(Transform root)
    {
        Transform frame = CasualWidgets.Box(root, "tittleFrame", new Vector2(0f, 318f), new Vector2(1800f, 110f));
        Image plate = UIKit.Picture(frame, "Plate", CasualWidgets.Sprites.TitlePlate, new Vector2(-600f, 0f), new Vector2(440f, 100f));
        Text title = CasualWidgets.Bright(plate.Transform, "Text", "", TypeScale.Heading, new Vector2(0f, 4f), new Vector2(380f, 70f));
        // The title is laid out against the plate and then moved up to be the frame's own child.
        // Keeping the world position leaves it where it was, at (-600, 4) in the frame, and its
        // place after the plate in the child order keeps it drawn on top.
        title.Transform.SetParent(frame, worldPositionStays: true);
        title.GameObject.Name = "tittleText";
        // The coins waiting to be claimed, with a word that says so.
        Image coins = UIKit.Panel(frame, "CoinNowF", new Vector2(530f, 0f), new Vector2(440f, 84f), dark: true);
        Text waiting = CasualWidgets.Bright(coins.Transform, "Caption", "trophy_to_claim", TypeScale.Label, new Vector2(-120f, 2f), new Vector2(170f, 50f));
        waiting.Color = Palette.PaperShade;
        CasualWidgets.Mark(coins.Transform, "Icon", CasualWidgets.Sprites.Coin, new Vector2(-5f, 0f), new Vector2(72f));
        CasualWidgets.Bright(coins.Transform, "coinNum", "x0", TypeScale.Heading, new Vector2(115f, 2f), new Vector2(170f, 64f));
    }

    private static void BuildCertification(Transform root, achievementUI screen)
    {
        Button certify = UIKit.TextButton(root, "CertifyBtn", "trophy_certify", ButtonStyle.Orange, new Vector2(-740f, -430f), new Vector2(300f, 100f), CasualWidgets.Sprites.Reward());
        // This button and the pop-up's Watch button share one handler, so videoClick has to cope
        // with being called while the pop-up is closed and while it is open.
        certify.Wire(screen.videoClick);
        // Children 0 and 1 are the icon and the label; child 2 the count.
        CasualWidgets.Bright(certify.Transform, "Count", "0/3", TypeScale.Caption, new Vector2(0f, -62f), new Vector2(200f, 36f));
        screen.videoBtn = certify.GameObject;

        // The badge takes nearly the same place as the button above and starts inactive, so a new
        // screen shows the button; the two are meant to be swapped, not shown together.
        Image badge = UIKit.Picture(root, "Certified", CasualWidgets.Sprites.Medal, new Vector2(-740f, -420f), new Vector2(120f)).Through();
        CasualWidgets.Bright(badge.Transform, "Label", "trophy_8", TypeScale.Label, new Vector2(0f, -74f), new Vector2(280f, 44f));
        badge.GameObject.SetActive(false);
        screen.Certified = badge.GameObject;

        // The certification pop-up: child 3 holds the count as its child 2.
        Transform frame = CasualWidgets.Box(root, "videoFrame", Vector2.Zero, new Vector2(1920f, 1080f));
        CasualWidgets.Dim(frame, 0.55f);
        Image body = UIKit.Panel(frame, "Body", new Vector2(0f, -20f), new Vector2(820f, 500f));
        UIKit.TitlePlate(frame, "Title", "trophy_9", new Vector2(0f, 230f), new Vector2(560f, 104f));
        Image shine = CasualWidgets.Mark(frame, "Shine", CasualWidgets.Sprites.Glow, new Vector2(-260f, 30f), new Vector2(280f));
        shine.Color = Palette.GoldLight.WithAlpha(0.7f);
        // Body, Title and Shine are made before this box, and the count's path goes by child
        // index. Anything new added to the frame ahead of Content would shift that index.
        Transform content = CasualWidgets.Box(frame, "Content", new Vector2(0f, -20f), new Vector2(760f, 420f));
        CasualWidgets.Mark(content, "Medal", CasualWidgets.Sprites.Medal, new Vector2(-260f, 50f), new Vector2(150f));
        Text words = CasualWidgets.Ink(content, "Words", "", TypeScale.Body, new Vector2(90f, 60f), new Vector2(520f, 200f));
        ((string English, string Chinese) first, (string English, string Chinese) second) = (translateManager.Pair("trophy_6"), translateManager.Pair("trophy_7"));
        // Two translated sentences share one label, so each language's pair is joined with a line
        // break before it is registered.
        LanguagePair.On(words, first.English + "\n" + second.English, first.Chinese + "\n" + second.Chinese);
        Text count = CasualWidgets.Ink(content, "Count", "0/3", TypeScale.Heading, new Vector2(0f, -60f), new Vector2(200f, 60f));
        count.Color = Palette.GoldDark;
        UIKit.TextButton(content, "Watch", "button_watch", ButtonStyle.Orange, new Vector2(0f, -150f), new Vector2(340f, 100f), CasualWidgets.Sprites.Reward()).Wire(screen.videoClick);
        // Pins the count behind Medal (0) and Words (1), with the Watch button after it, whatever
        // is later created between them.
        count.Transform.SetSiblingIndex(2);
        // Hung from Body and not from the frame, which leaves the frame's own child order
        // untouched.
        screen.closeBtn = CasualWidgets.CloseButton(body.Transform, screen.hideVideoFrame).GameObject;
        frame.GameObject.SetActive(false);
        screen.videoFrame = frame.GameObject;
    }

    /// <summary>One achievement card: text, a progress bar with its numbers, the reward, and its state's button.</summary>
    private static Prefab CardTemplate(achievementUI screen) => new("AchieveCard", () =>
    {
        // The card is made with no parent, for whoever instantiates it to place; null! merely
        // quiets the compiler's null check.
        Image background = UIKit.Picture(null!, "AchieveCard", CasualWidgets.Casual.Slot, Vector2.Zero, CardSize);
        achieveCont card = background.GameObject.AddComponent<achieveCont>();
        card.mainUI = screen;
        CasualWidgets.Mark(background.Transform, "Trophy", CasualWidgets.Sprites.StarLit, new Vector2(-580f, 0f), new Vector2(84f));
        card.text = CasualWidgets.Ink(background.Transform, "text", "", TypeScale.Body, new Vector2(-300f, 24f), new Vector2(460f, 50f), TextAnchor.MiddleLeft);
        card.text.Bold = true;

        Image bar = CasualWidgets.Mark(background.Transform, "Bar", CasualWidgets.Sprites.BarFrame, new Vector2(-300f, -28f), new Vector2(460f, 40f));
        // The window clips the fill, which is exactly its size (440 by 28). A fill slid left by
        // 110 would show three quarters of the bar, without its picture being squeezed.
        Transform window = CasualWidgets.Box(bar.Transform, "Window", Vector2.Zero, new Vector2(440f, 28f));
        window.GameObject.AddComponent<RectMask>();
        Image fill = CasualWidgets.Mark(window, "process", CasualWidgets.Sprites.BarFill, Vector2.Zero, new Vector2(440f, 28f));
        fill.Color = Palette.Leaf;
        card.process = fill.RectTransform;
        card.biNum = CasualWidgets.Bright(bar.Transform, "biNum", "0/0", TypeScale.Caption, Vector2.Zero, new Vector2(300f, 34f));

        Image reward = UIKit.Panel(background.Transform, "Reward", new Vector2(190f, 0f), new Vector2(240f, 84f), dark: true).Through();
        CasualWidgets.Mark(reward.Transform, "Coin", CasualWidgets.Sprites.Coin, new Vector2(-80f, 0f), new Vector2(70f));
        card.coinNum = CasualWidgets.Bright(reward.Transform, "coinNum", "0", TypeScale.Body, new Vector2(28f, 2f), new Vector2(150f, 50f));

        var size = new Vector2(250f, 96f);
        // Both buttons and the stamp sit at x 480 and are left active here, so they overlap until
        // the two that don't fit the card's state are hidden.
        card.noBtn = UIKit.TextButton(background.Transform, "noBtn", "trophy_unfinished", ButtonStyle.Blue, new Vector2(480f, 0f), size).Wire(card.Unfinished).GameObject;
        // Only the look is disabled: the button still takes clicks and passes them to Unfinished.
        card.noBtn.GetComponent<Image>()!.Sprite = CasualWidgets.Sprites.Button(ButtonStyle.Blue, ButtonState.Disabled);
        card.getBtn = UIKit.TextButton(background.Transform, "getBtn", "sign_claim", ButtonStyle.Green, new Vector2(480f, 0f), size).Wire(card.getClick).GameObject;
        Image had = CasualWidgets.Mark(background.Transform, "hadBtn", CasualWidgets.Casual.Stamp, new Vector2(480f, 0f), new Vector2(100f));
        card.hadBtn = had.GameObject;
        return background.GameObject;
    });
}
