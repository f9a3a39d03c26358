/*
 * Builds the shop's interface in code and hands back its controller, a shopUIManager that it fills
 * with references as the objects are made. Build creates the root and the controller, then runs
 * the private helpers in order; each adds one area under the root and stores its objects in the
 * controller's fields. Later steps read what earlier ones left: the 3D preview needs the stage,
 * and the tutorial needs the tab buttons. Nested objects are identified by their names and child
 * order, so both are part of the contract here. Cards are not placed in the lists here; the
 * controller only receives a template for them.
 */
namespace Fletchwood.Game;

/// <summary>
/// The shop screen: the 3D preview on the left under the tab's title, the tabs, the card list, the attribute
/// gauges and the action control on the right, and the shop's tutorial on top; all of it below the main
/// scene's top bar, which shows the coins and the way back over the shop.
/// </summary>
public static class ShopScreenBuilder
{
    public const string Name = "ShopUI";
    /// <summary>
    /// Shared by the card template, the grid's cells and the height of the lists, so a change
    /// resizes all three together; the marks inside a card have fixed offsets and do not follow.
    /// </summary>
    public static readonly Vector2 CardSize = new(210f, 270f);
    /// <summary>
    /// Used both between cards and as the padding at the two ends of a row.
    /// </summary>
    public const float CardGap = 22f;

    /// <summary>The preview's place on the screen (canvas units from the centre), which the preview camera draws into.</summary>
    public static readonly Vector2 PreviewCentre = new(-500f, -130f);
    public static readonly Vector2 PreviewSize = new(720f, 720f);

    /// <summary>
    /// The position in this array is the tab's index, and each key serves as both the label's text
    /// and the title object's name. A further key also needs an icon in BuildTabs, where a shorter
    /// icon array would throw an index error.
    /// </summary>
    private static readonly string[] TabKeys = { "shop_tab_bow", "shop_tab_arrow", "shop_tab_aim" };

    /// <summary>
    /// The caller supplies the coin panel, which is not created under the shop's root. The order of
    /// the helper calls matters: siblings made later draw over earlier ones, and the last steps
    /// look up objects the first ones made.
    /// </summary>
    public static shopUIManager Build(Transform canvas, GameObject coinPanel)
    {
        Transform root = CasualWidgets.ScreenRoot(canvas, Name);
        root.GameObject.AddComponent<Animator>().Controller = UIAnimations.Hide();
        CasualWidgets.Backdrop(root);

        shopUIManager shop = root.GameObject.AddComponent<shopUIManager>();
        // Both fields hold the same panel, so switching it off through one hides it for the other
        // as well.
        shop.coinGetUI = coinPanel;
        shop.coinFrame = coinPanel;
        BuildPreviewStage(root, shop);
        BuildTabs(root, shop);
        BuildLists(root, shop);
        BuildAttributes(root, shop);
        BuildControl(root, shop);
        shop.contPre = CardTemplate();
        // Finds the stage by the name given in BuildPreviewStage, so renaming it there breaks this
        // lookup. The preview is parented to the canvas rather than to the shop's root, and is
        // given the root's CanvasGroup, which must already be on the root by now.
        ShopPreviewBuilder.Build(canvas, root.Find("PreviewStage")!.GameObject.GetComponent<RectTransform>()!, root.GameObject.GetComponent<CanvasGroup>()!);
        // Comes last so that the tutorial is added above the finished screen. It takes the arrow
        // tab's button, index 1, which exists only after BuildTabs has run.
        shop.guideFrame = GuideOverlays.ForShop(root, shop.typeBtn[1]).GameObject;
        return shop;
    }

    private static void BuildPreviewStage(Transform root, shopUIManager shop)
    {
        Image stage = UIKit.Panel(root, "PreviewStage", PreviewCentre, PreviewSize, dark: true);
        stage.Color = new Color(1f, 1f, 1f, 0.55f);
        Image glow = CasualWidgets.Mark(stage.Transform, "Glow", CasualWidgets.Sprites.Glow, new Vector2(0f, -40f), new Vector2(640f));
        glow.Color = Palette.GoldLight.WithAlpha(0.35f);
        // Anchored to the middle of the stage's bottom edge, so the plate stays at the foot of the
        // preview if the stage's size changes.
        Image nameplate = UIKit.Panel(stage.Transform, "NamePlate", new Vector2(0f, 50f), new Vector2(520f, 90f), dark: true, new Vector2(0.5f, 0f));
        shop.previewName = CasualWidgets.Bright(nameplate.Transform, "Name", "", TypeScale.Heading, new Vector2(0f, 2f), new Vector2(480f, 70f));
        shop.previewName.Color = Palette.GoldLight;

        Image plate = UIKit.Picture(root, "tittleFrame", CasualWidgets.Sprites.TitlePlate, new Vector2(-590f, 310f), new Vector2(500f, 104f));
        plate.GameObject.AddComponent<Animator>().Controller = UIAnimations.Hide();
        Transform titles = CasualWidgets.Box(plate.Transform, "Titles", Vector2.Zero, new Vector2(400f, 80f));
        // The titles are stacked on one spot in tab order, so a title's child index equals its
        // tab's index.
        foreach (string key in TabKeys)
        {
            CasualWidgets.Bright(titles, key, key, TypeScale.Title, new Vector2(0f, 4f), new Vector2(400f, 74f));
        }
        shop.tittleFrame = plate.GameObject;
        // Kept for the shop's own bookkeeping but not shown: the top bar's title names the shop and the lit tab its
        // list, so a plank with the tab's name over the preview said it a second time.
        plate.GameObject.SetActive(false);
    }

    private static void BuildTabs(Transform root, shopUIManager shop)
    {
        Sprite[] icons = { CasualWidgets.Sprites.Bow, CasualWidgets.Sprites.Arrow, CasualWidgets.Sprites.Settings };
        shop.typeBtn = new GameObject[TabKeys.Length];
        for (int i = 0; i < TabKeys.Length; i++)
        {
            // Tabs are 280 wide and step by 300, which leaves 20 between them: their centres fall
            // at x = 10, 310 and 610.
            Image tab = UIKit.Picture(root, "ShopTab" + i, CasualWidgets.Casual.Tab, new Vector2(10f + i * 300f, 205f), new Vector2(280f, 104f), new Vector2(0.5f, 0.5f));
            tab.GameObject.AddComponent<Animator>().Controller = UIAnimations.Hide();
            Button button = tab.GameObject.AddComponent<Button>();
            button.TargetGraphic = tab;
            // Added before the faces, so the highlight lies behind the icon and label.
            UIKit.Picture(tab.Transform, "selectBg", CasualWidgets.Casual.TabSelected, Vector2.Zero, new Vector2(280f, 104f)).Through();
            Transform pictures = CasualWidgets.Box(tab.Transform, "pic_mask", Vector2.Zero, new Vector2(280f, 104f));
            // Makes two complete faces for a tab, Normal as child 0 and Selected as child 1. They
            // differ in icon size and in colours, and both are left active here.
            foreach (bool selected in new[] { false, true })
            {
                Transform face = CasualWidgets.Box(pictures, selected ? "Selected" : "Normal", Vector2.Zero, new Vector2(280f, 104f));
                Image icon = CasualWidgets.Mark(face, "Icon", icons[i], new Vector2(-92f, 2f), new Vector2(selected ? 76f : 64f));
                icon.Color = selected ? Color.White : new Color(1f, 1f, 1f, 0.8f);
                Text label = CasualWidgets.Bright(face, "Label", TabKeys[i], TypeScale.Button, new Vector2(30f, 4f), new Vector2(170f, 64f));
                label.Color = selected ? Palette.TextLight : Palette.Paper;
            }
            if (i == 2)
            {
                // The sights are not on sale yet: their tab says so.
                tab.GameObject.AddComponent<ShopShowTip>();
                UIKit.Picture(tab.Transform, "Lock", CasualWidgets.Sprites.Lock, new Vector2(122f, 36f), new Vector2(52f)).Through();
            }
            else
            {
                // The copy is needed because a for loop has a single variable shared by its
                // closures; capturing i itself would make each tab call typeclick with 3, its
                // value after the loop.
                int type = i;
                button.Wire(() => shop.typeclick(type));
            }
            shop.typeBtn[i] = tab.GameObject;
        }
    }

    private static void BuildLists(Transform root, shopUIManager shop)
    {
        Image frame = UIKit.Panel(root, "CardFrame", new Vector2(290f, -20f), new Vector2(1140f, 320f));
        frame.Color = new Color(1f, 1f, 1f, 0.96f);
        Transform view = CasualWidgets.Box(frame.Transform, "scrollFrame", Vector2.Zero, new Vector2(1080f, 300f));
        view.GameObject.AddComponent<RectMask>();
        // A fully transparent picture gives the scroll area a surface of its own, so a drag can
        // start in the gaps between cards as well as on them.
        Image catcher = view.GameObject.AddComponent<Image>();
        catcher.Sprite = CasualWidgets.Sprites.White;
        catcher.Color = new Color(1f, 1f, 1f, 0f);
        ScrollRect scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Inertia = true;
        // List names count from 1 while child indexes count from 0, so List1 is child 0. Both
        // lists occupy the same place and are left active and empty.
        for (int type = 1; type <= 2; type++)
        {
            RectTransform list = RectTransform.Create("List" + type, view);
            // Anchor and pivot both sit at the middle of the left edge, so the row starts at the
            // view's left side and a wider list grows to the right only.
            list.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
            list.Pivot = new Vector2(0f, 0.5f);
            // The extra 30 matches the grid's 15 above and 15 below, so one row of 270 fills the
            // view's height of 300 exactly.
            list.SizeDelta = new Vector2(1080f, CardSize.Y + 30f);
            list.AnchoredPosition = Vector2.Zero;
            GridLayoutGroup grid = list.GameObject.AddComponent<GridLayoutGroup>();
            grid.CellSize = CardSize;
            grid.Spacing = new Vector2(CardGap, 0f);
            // With this padding four cards take 22 + 4 × 210 + 3 × 22 + 22 = 950 of the view's
            // 1080; five take 1182 and run past its mask.
            grid.Padding = new Padding(CardGap, CardGap, 15f, 15f);
            grid.StartAxis = GridAxis.Horizontal;
            grid.Constraint = GridConstraint.FixedRowCount;
            grid.ConstraintCount = 1;
        }
        // Scrolling starts out attached to List1; List2 moves only once Content is pointed at it.
        scroll.Content = view.GetChild(0).GameObject.GetComponent<RectTransform>();
        shop.scrollFrame = view.GameObject;
    }

    private static void BuildAttributes(Transform root, shopUIManager shop)
    {
        // One row per panel, two gauges in each. There are two rows against three tabs, so
        // AttributeFrame has entries for indexes 0 and 1 only. The panels share one position.
        string[][] names = { new[] { "shop_range", "shop_stability" }, new[] { "shop_wind", "shop_flight" } };
        Color[] fills = { Palette.Ember, Palette.Leaf };
        shop.AttributeFrame = new GameObject[names.Length];
        for (int t = 0; t < names.Length; t++)
        {
            Image panel = UIKit.Panel(root, "Attributes" + (t + 1), new Vector2(290f, -285f), new Vector2(1140f, 180f));
            panel.GameObject.AddComponent<Animator>().Controller = UIAnimations.Hide();
            Transform bottles = CasualWidgets.Box(panel.Transform, "Bottles", Vector2.Zero, new Vector2(1080f, 170f));
            for (int b = 0; b < 2; b++)
            {
                // The gauges sit at y = 38 and y = -40; at 70 high they leave 8 between them.
                Transform bottle = CasualWidgets.Box(bottles, $"p{b + 1}_Bottle", new Vector2(0f, 38f - b * 78f), new Vector2(1060f, 70f));
                CasualWidgets.Ink(bottle, "name", names[t][b], TypeScale.Body, new Vector2(-390f, 0f), new Vector2(260f, 56f), TextAnchor.MiddleLeft).Bold = true;
                Image fill = UIKit.ProgressBar(bottle, "bar", new Vector2(70f, 0f), new Vector2(620f, 48f), fills[b], 0f);
                // The fill is renamed and moved out of the bar to become a direct child of the
                // bottle, beside "name" and "num". Its placement is then set again under the new
                // parent, with the bar's own offset and size so that it still covers the bar.
                fill.GameObject.Name = "slider";
                fill.Transform.SetParent(bottle, worldPositionStays: false);
                fill.RectTransform.Place(new Vector2(0.5f), new Vector2(70f, 0f), new Vector2(620f, 48f));
                CasualWidgets.Ink(bottle, "num", "0", TypeScale.Heading, new Vector2(455f, 2f), new Vector2(150f, 60f)).Bold = true;
            }
            shop.AttributeFrame[t] = panel.GameObject;
        }
    }

    private static void BuildControl(Transform root, shopUIManager shop)
    {
        var size = new Vector2(440f, 120f);
        Transform control = CasualWidgets.Box(root, "controlBtn", new Vector2(290f, -455f), size);
        // An invisible hit area over the whole control lets one button serve all the faces, so
        // controlBtnClick has to work out the action from the shop's state rather than from which
        // face was pressed.
        Image hit = control.GameObject.AddComponent<Image>();
        hit.Sprite = CasualWidgets.Sprites.White;
        hit.Color = new Color(1f, 1f, 1f, 0f);
        Button button = control.GameObject.AddComponent<Button>();
        button.Transition = ButtonTransition.None;
        button.Wire(shop.controlBtnClick);

        Image buy = CasualWidgets.Face(control, "Buy", ButtonStyle.Orange, "", CasualWidgets.Sprites.Coin, size);
        CasualWidgets.Bright(buy.Transform, "Price", "0", TypeScale.Heading, new Vector2(36f, 4f), new Vector2(260f, 80f));
        // Makes the price the first child of Buy, ahead of what Face put there, so it can be
        // reached by index 0 and draws beneath its siblings.
        buy.Transform.Find("Price")!.SetSiblingIndex(0);
        CasualWidgets.Face(control, "Equip", ButtonStyle.Green, "shop_equip", CasualWidgets.Sprites.Bow, size);
        Image equipped = CasualWidgets.Face(control, "Equipped", ButtonStyle.Green, "shop_equipped", CasualWidgets.Sprites.Check, size, ButtonState.Disabled);
        equipped.Color = new Color(1f, 1f, 1f, 0.95f);

        Image video = UIKit.Picture(control, "Video", CasualWidgets.Sprites.Button(ButtonStyle.Blue), Vector2.Zero, size);
        Image single = CasualWidgets.Face(video.Transform, "Single", ButtonStyle.Blue, "shop_video", CasualWidgets.Sprites.Reward(), size);
        single.Through();
        // Shares the button with Single, but its label is raised to y = 22 to leave the lower half
        // for Progress at y = -22; each is 44 high, so they meet at 0.
        Transform multi = CasualWidgets.Box(video.Transform, "Multi", Vector2.Zero, size);
        CasualWidgets.Mark(multi, "Icon", CasualWidgets.Sprites.Reward(), new Vector2(-size.X / 2f + 66f, 4f), new Vector2(72f));
        CasualWidgets.Bright(multi, "Label", "shop_video", TypeScale.Label, new Vector2(40f, 22f), new Vector2(300f, 44f));
        CasualWidgets.Bright(video.Transform, "Progress", "0/3", TypeScale.Body, new Vector2(40f, -22f), new Vector2(300f, 44f));
        shop.controlBtn = control.GameObject;
        // The indexes follow the order of creation above: Buy, Equip, Equipped, Video. All start
        // hidden, so the control shows no face until one is switched on; a face inserted among
        // them shifts these numbers.
        foreach (int face in new[] { 0, 1, 2, 3 })
        {
            control.GetChild(face).GameObject.SetActive(false);
        }
    }

    /// <summary>One item card: background, picture, name, and the not-owned and equipped marks.</summary>
    public static Prefab CardTemplate() => new("ShopCard", () =>
    {
        CasualSprites casual = CasualWidgets.Casual;
        // The card is made without a parent, so whoever creates it must place it in a list.
        // Everything is built inside the delegate, which ties the button to the scrollCount of the
        // same card.
        Image background = UIKit.Picture(null!, "ShopCard", casual.Card, Vector2.Zero, CardSize);
        GameObject card = background.GameObject;
        scrollCount count = card.AddComponent<scrollCount>();
        Button button = card.AddComponent<Button>();
        button.TargetGraphic = background;
        button.Transition = ButtonTransition.None;
        button.Wire(count.clickCont);
        count.diPic = background;
        count.initImag = casual.Card;
        count.choiceImag = casual.CardSelected;
        // A chosen card and an equipped one share this background, so only the check and the
        // ribbon tell them apart.
        count.equipImag = casual.CardSelected;
        count.equipPic = CasualWidgets.Mark(card.Transform, "equipPic", CasualWidgets.Sprites.Bow, new Vector2(0f, 40f), new Vector2(160f));
        count.equipName = CasualWidgets.Ink(card.Transform, "equipName", "", TypeScale.Label, new Vector2(0f, -70f), new Vector2(190f, 44f));
        count.equipName.Bold = true;

        Image veil = CasualWidgets.Mark(card.Transform, "noBuyTrans", CasualWidgets.Sprites.White, new Vector2(0f, 40f), new Vector2(180f, 170f));
        veil.Color = Palette.Night.WithAlpha(0.28f);
        count.noBuyTrans = veil.GameObject;
        count.nobuyIcon = CasualWidgets.Mark(card.Transform, "nobuyIcon", CasualWidgets.Sprites.Lock, new Vector2(-62f, 92f), new Vector2(64f)).GameObject;
        count.equipIconTop = CasualWidgets.Mark(card.Transform, "equipIconTop", CasualWidgets.Sprites.Check, new Vector2(70f, 100f), new Vector2(64f)).GameObject;
        Image ribbon = CasualWidgets.Mark(card.Transform, "equipIcondown", CasualWidgets.Sprites.Button(ButtonStyle.Green), new Vector2(0f, -112f), new Vector2(170f, 46f));
        CasualWidgets.Bright(ribbon.Transform, "Label", "shop_equipped", TypeScale.Caption, new Vector2(0f, 2f), new Vector2(150f, 36f));
        count.equipIcondown = ribbon.GameObject;
        foreach (GameObject mark in new[] { count.noBuyTrans, count.nobuyIcon, count.equipIconTop, count.equipIcondown })
        {
            mark.SetActive(false);
        }
        // A child of the veil, so it needs no switch of its own: the price appears and vanishes
        // with noBuyTrans. Its offset of -154 from the veil's 40 puts it at about -114 on the
        // card, the place the equipped ribbon takes at -112, so the two should not be shown
        // together.
        Image tag = UIKit.Panel(veil.Transform, "Price", new Vector2(0f, -154f), new Vector2(180f, 56f), dark: true).Through();
        count.priceTag = CasualWidgets.Bright(tag.Transform, "priceTag", "", TypeScale.Label, new Vector2(0f, 2f), new Vector2(160f, 44f));
        return card;
    });
}
