using System.Globalization;
using static Fletchwood.Game.MenuWidgets;

namespace Fletchwood.Game;

/// <summary>
/// Level select as the main scene holds it: the region carousel with its labels and locks (child 0), the
/// card view with its snap-scrolling pages and dots (child 1), and the range warning, which the scene lays over
/// the top bar.
/// </summary>
public static class LevelSelectBuilder
{
    public const float DotSpacing = 44f;
    private static readonly Vector2 PageSize = new(520f, 600f);
    private static readonly Vector2 ViewSize = new(LevelsUIManager.PageWidth, 430f);
    private static readonly Vector2 CardSize = new(LevelCards.Width, LevelCards.Height);

    // Where a card's picture sits on its place: 50 units right of it, so that the four columns of a page
    // centre on the page.
    private static readonly Vector2 CardPivot = new((LevelCards.Width / 2f - 50f) / LevelCards.Width, 0.5f);

    /// <summary>Adds level select under the canvas, hidden; returns its manager. Its range warning comes with <see cref="BuildWarning"/>.</summary>
    public static LevelsUIManager Build(Transform canvas)
    {
        CanvasGroup screen = HiddenScreen(canvas, "LevelScreen");
        ScreenBackdrop(screen.GameObject);
        LevelsUIManager levels = screen.GameObject.AddComponent<LevelsUIManager>();
        levels.canvasGroup = screen;
        levels.contPrefab = CardTemplate();

        Transform regionView = Layer(screen.Transform, "RegionView").Transform;
        levels.LabelContent = BuildCarousel(regionView, levels);
        levels.checkFrame = BuildCardView(screen.Transform, levels);
        return levels;
    }

    /// <summary>Names <paramref name="label"/> after a region (1 forest, 2 snow, 3 desert), in the player's language as it changes.</summary>
    public static Text NameRegion(Text label, int region) => LanguagePair.On(label, Regions.All[region - 1].Title);

    // The carousel: the desert on the left, the snow on the right and the forest in the centre, in front.
    private static Transform BuildCarousel(Transform regionView, LevelsUIManager levels)
    {
        Image area = HitArea(regionView, "Carousel", new Vector2(0f, 10f), new Vector2(1500f, 640f));
        LevelSceneContent carousel = area.GameObject.AddComponent<LevelSceneContent>();
        RectTransform labels = UIKit.Node(regionView, "Labels", new Vector2(0f, 10f), new Vector2(1500f, 640f));
        carousel.LabelContent = labels.Transform;
        foreach (int region in new[] { 3, 2, 1 })
        {
            RegionPage(area.Transform, region, levels);
        }
        for (int region = 1; region <= 3; region++)
        {
            RegionLabel(labels.Transform, region);
        }

        Button left = UIKit.IconButton(regionView, "TurnLeft", UISprites.Instance.Chevron, ButtonStyle.Blue, new Vector2(-640f, 10f), 110f);
        left.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        left.OnClick(() => carousel.changePage(-1));
        UIKit.IconButton(regionView, "TurnRight", UISprites.Instance.Chevron, ButtonStyle.Blue, new Vector2(640f, 10f), 110f)
            .OnClick(() => carousel.changePage(1));
        Text hint = UIKit.Label(regionView, "Hint", "", TypeScale.Label, Palette.TextLight,
            new Vector2(0f, 90f), new Vector2(1200f, 50f), anchor: new Vector2(0.5f, 0f), outline: true);
        DeviceWording.On(hint, ("Swipe or use the arrows to choose a region", "滑动或点击箭头选择区域"),
            ("Drag or click the arrows to choose a region", "拖动或单击箭头选择区域"),
            ("Choose with the arrow keys, open with Enter", "用方向键选择，按回车键打开"),
            ("Choose with the D-pad, open with A", "用十字键选择，按 A 键打开"));
        return labels.Transform;
    }

    private static void RegionPage(Transform carousel, int region, LevelsUIManager levels)
    {
        bool centre = region == 1;
        RectTransform page = UIKit.Node(carousel, region.ToString(CultureInfo.InvariantCulture), new Vector2(LevelSceneContent.SlotX[region == 3 ? 0 : region == 2 ? 1 : 2], 20f), PageSize);
        page.Transform.LocalScale = centre ? Vector3.One : new Vector3(0.8f, 0.8f, 1f);
        Sprite picture = MenuArt.Instance.Regions[region - 1];
        Image dim = UIKit.Picture(page.Transform, "Dim", picture, Vector2.Zero, PageSize);
        dim.Color = new Color(0.55f, 0.58f, 0.62f, centre ? 0f : 1f);
        Image lit = UIKit.Picture(page.Transform, "Lit", picture, Vector2.Zero, PageSize);
        lit.Color = new Color(1f, 1f, 1f, centre ? 1f : 0f);
        if (region == 1)
        {
            HitArea(page.Transform, "Open", Vector2.Zero, PageSize).GameObject.AddComponent<Button>()
                .OnClick(() => levels.showContentUI(1));
            return;
        }
        RectTransform lockPanel = UIKit.Node(page.Transform, "Lock", Vector2.Zero, PageSize);
        RegionLock regionLock = region == 2 ? lockPanel.GameObject.AddComponent<LockLevel_Snow>() : lockPanel.GameObject.AddComponent<LockLevel_Desert>();
        Image open = HitArea(lockPanel.Transform, "OpenFace", Vector2.Zero, PageSize);
        open.GameObject.AddComponent<Button>().OnClick(() => levels.showContentUI(region));
        Transform closed = UIKit.Node(lockPanel.Transform, "LockedFace", Vector2.Zero, PageSize).Transform;
        Image veil = UIKit.Picture(closed, "Veil", UISprites.Instance.DarkPanel, Vector2.Zero, PageSize - new Vector2(24f));
        veil.Color = new Color(1f, 1f, 1f, 0.55f);
        UIKit.Picture(closed, "Padlock", UISprites.Instance.Lock, new Vector2(0f, 130f), new Vector2(160f));
        // The lock's terms are read on the page in front: on a side page the front page would cut them in half.
        Text progress = UIKit.Label(lockPanel.Transform, "Progress", "", TypeScale.Heading, Palette.TextLight, new Vector2(30f, 20f), new Vector2(300f, 70f), outline: true);
        progress.GameObject.AddComponent<CanvasGroup>().SetVisible(centre);
        RectTransform terms = UIKit.Node(closed, LevelSceneContent.LockTermsName, Vector2.Zero, PageSize);
        terms.GameObject.AddComponent<CanvasGroup>().SetVisible(centre);
        UIKit.Picture(terms.Transform, "Star", UISprites.Instance.StarLit, new Vector2(-90f, 20f), new Vector2(74f));
        UIKit.Label(terms.Transform, "Need", "level_collect_stars", TypeScale.Label, Palette.TextLight, new Vector2(0f, -36f), new Vector2(440f, 44f), outline: true);
        UIKit.TextButton(terms.Transform, "VideoButton", "level_ten_fewer", ButtonStyle.Orange, new Vector2(0f, -120f), new Vector2(380f, 100f), UISprites.Instance.Reward())
            .OnClick(regionLock.LookVideo);
    }

    // A region's label. Child 0 sits under the page: the name plate, then the facts (its child 1 → child 0 is
    // the forest's star counter); it slides 238 units right as its page comes to the front, so its own
    // children sit 238 units left. Child 1 is the region's number tag on the page's lower left corner, shown
    // once the carousel has turned; taps go through it to the page.
    private static void RegionLabel(Transform labels, int region)
    {
        const float slide = 238f;
        RectTransform label = UIKit.Node(labels, region.ToString(CultureInfo.InvariantCulture), new Vector2(0f, -330f), new Vector2(800f, 200f));
        CanvasGroup group = label.GameObject.AddComponent<CanvasGroup>();
        bool centre = region == 1;
        group.Alpha = centre ? 1f : 0f;
        group.Interactable = centre;
        RectTransform info = UIKit.Node(label.Transform, "Info", new Vector2(centre ? slide : 0f, 30f), new Vector2(700f, 100f));
        NameRegion(UIKit.LabelOf(UIKit.TitlePlate(info.Transform, "Name", "", new Vector2(-slide, 0f), new Vector2(340f, 104f))), region);
        Transform count = UIKit.Panel(info.Transform, "Count", new Vector2(-slide + 300f, -6f), new Vector2(230f, 76f), dark: true).Transform;
        Text text = UIKit.Label(count, "Text", region == 1 ? "0/0" : "", TypeScale.Body, Palette.TextLight, new Vector2(26f, 0f), new Vector2(150f, 64f), outline: true);
        if (region != 1)
        {
            LanguagePair.On(text, LevelCount(region) + " levels", LevelCount(region) + " 关");
        }
        text.BestFit = true;
        text.MinFontSize = TypeScale.Small;
        UIKit.Picture(count, "Icon", region == 1 ? UISprites.Instance.StarLit : UISprites.Instance.Bow, new Vector2(-82f, 2f), new Vector2(70f));

        Image tag = UIKit.Picture(label.Transform, "RegionTag", UISprites.Instance.Button(ButtonStyle.Blue), new Vector2(centre ? -170f : -300f, 80f), new Vector2(190f, 64f));
        tag.RaycastTarget = false;
        Text number = UIKit.Label(tag.Transform, "Label", "", TypeScale.Label, Palette.TextLight, new Vector2(0f, 3f), new Vector2(170f, 50f), outline: true);
        LanguagePair.On(number, "Region " + region, "第" + region + "区");
        number.OutlineColor = Palette.SkyRim;
    }

    private static int LevelCount(int region) => checkDataManager.Instance ? checkDataManager.Instance.data.Count(level => level.checkType == region) : 0;

    // The card view: the region's heading, the window of cards with its arrows, and the page dots.
    private static GameObject BuildCardView(Transform screen, LevelsUIManager levels)
    {
        RectTransform view = Layer(screen, "CardView");
        Transform frame = UIKit.Panel(view.Transform, "Frame", new Vector2(0f, -40f), new Vector2(1460f, 760f)).Transform;
        RectTransform headings = UIKit.Node(frame, "Headings", new Vector2(0f, 6f), new Vector2(600f, 110f), new Vector2(0.5f, 1f));
        for (int region = 1; region <= 3; region++)
        {
            NameRegion(UIKit.LabelOf(UIKit.TitlePlate(headings.Transform, "Heading" + region.ToString(CultureInfo.InvariantCulture), "", Vector2.Zero, new Vector2(560f, 110f))), region);
        }
        headings.GameObject.AddComponent<RegionHeading>().levels = levels;

        (RectTransform content, LevelScrollView snap) = CardPages(frame, new Vector2(0f, 10f), "");
        for (int region = 1; region <= 3; region++)
        {
            CardRow(content.Transform, Regions.All[region - 1].Title.English);
        }
        levels.contentFrame = content.Transform;
        snap.scrollRect.Content = RectTransform.Of(content.Transform.GetChild(0).GameObject);
        levels.lunFrame = snap.lunF;
        view.GameObject.SetActive(false);
        return view.GameObject;
    }

    /// <summary>
    /// A window of level cards turned a page at a time (by a drag, the arrows beside it or the keys), with its page
    /// dots under it; the rows of card pages go into the returned content. <paramref name="prefix"/> starts the
    /// arrows' names, for a second window in the same scene.
    /// </summary>
    public static (RectTransform Content, LevelScrollView Snap) CardPages(Transform frame, Vector2 at, string prefix)
    {
        Image window = HitArea(frame, prefix + "Cards", at, ViewSize);
        window.GameObject.AddComponent<RectMask>();
        ScrollRect scroll = window.GameObject.AddComponent<ScrollRect>();
        scroll.Inertia = false;
        scroll.MovementType = ScrollMovement.Unrestricted;
        RectTransform content = RectTransform.Create("Content", window.Transform);
        content.Stretch();
        LevelScrollView snap = window.GameObject.AddComponent<LevelScrollView>();
        snap.scrollRect = scroll;

        RectTransform dots = UIKit.Node(frame, prefix + "Dots", at + new Vector2(0f, -272f), new Vector2(400f, 40f));
        lunPointFrame pager = dots.GameObject.AddComponent<lunPointFrame>();
        pager.intX = DotSpacing;
        pager.preFrame = UIKit.Node(dots.Transform, "Frame", Vector2.Zero, new Vector2(400f, 40f)).Transform;
        pager.pontPre = new Prefab("PageDot", () =>
        {
            Image dot = UIKit.Picture(null!, "Dot", UISprites.Instance.Disc, Vector2.Zero, new Vector2(22f));
            dot.Color = new Color(1f, 1f, 1f, 0.45f);
            return dot.GameObject;
        });
        Image marker = UIKit.Picture(dots.Transform, "Marker", UISprites.Instance.Disc, Vector2.Zero, new Vector2(30f));
        marker.Color = Palette.Gold;
        pager.theP = marker.Transform;
        snap.lunF = pager;

        Button previous = UIKit.IconButton(frame, prefix + "PreviousPage", UISprites.Instance.Chevron, ButtonStyle.Blue, at + new Vector2(-670f, 0f), 96f);
        previous.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        previous.OnClick(() => snap.turnPage(-1));
        Button next = UIKit.IconButton(frame, prefix + "NextPage", UISprites.Instance.Chevron, ButtonStyle.Blue, at + new Vector2(670f, 0f), 96f);
        next.OnClick(() => snap.turnPage(1));
        PageArrows arrows = snap.GameObject.AddComponent<PageArrows>();
        (arrows.snap, arrows.previous, arrows.next) = (snap, previous.GameObject, next.GameObject);
        return (content, snap);
    }

    /// <summary>A row of card pages (a region's, a pack's), one page wide until its cards are counted.</summary>
    public static RectTransform CardRow(Transform content, string name)
    {
        RectTransform cards = RectTransform.Create(name, content);
        cards.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        cards.Pivot = new Vector2(0f, 0.5f);
        cards.SizeDelta = new Vector2(LevelsUIManager.PageWidth, ViewSize.Y);
        cards.AnchoredPosition = Vector2.Zero;
        return cards;
    }

    /// <summary>One level card: the picture, the number, the star slots and stars, the medal and the animal mark.</summary>
    public static Prefab CardTemplate() => new("LevelCard", () =>
    {
        MenuArt art = MenuArt.Instance;
        UISprites sprites = UISprites.Instance;
        Image picture = UIKit.Picture(null!, "LevelCard", art.CardOpen, Vector2.Zero, CardSize);
        // Placed from the left end of its region's row of pages, which grows with the region's page count.
        picture.RectTransform.SetAnchor(new Vector2(0f, 0.5f));
        picture.RectTransform.Pivot = CardPivot;
        Button button = picture.GameObject.AddComponent<Button>();
        button.TargetGraphic = picture;
        LevelCont card = picture.GameObject.AddComponent<LevelCont>();
        card.nomalOpenPic = art.CardOpen;
        card.nomalClsoePic = art.CardClosed;
        card.spacialOpenPic = art.AnimalCardOpen;
        card.spacialClosePic = art.AnimalCardClosed;
        card.energyPrefab = EnergyPanels.FlyingIcon;

        Text number = UIKit.Label(picture.Transform, "Number", "", 76, Palette.Ink, new Vector2(0f, 22f), new Vector2(200f, 100f));
        number.Bold = true;
        card.checkLabel = number;
        Image animal = UIKit.Picture(picture.Transform, "Animal", art.Paw, new Vector2(0f, 24f), new Vector2(92f));
        card.animalPic = animal.GameObject;
        RectTransform empty = UIKit.Node(picture.Transform, "StarSlots", new Vector2(0f, -44f), new Vector2(180f, 56f));
        RectTransform earned = UIKit.Node(picture.Transform, "Stars", new Vector2(0f, -44f), new Vector2(180f, 56f));
        for (int s = 0; s < 3; s++)
        {
            Vector2 at = new((s - 1) * 54f, s == 1 ? 6f : 0f);
            UIKit.Picture(empty.Transform, "Slot" + s.ToString(CultureInfo.InvariantCulture), sprites.StarUnlit, at, new Vector2(54f));
            UIKit.Picture(earned.Transform, "Star" + s.ToString(CultureInfo.InvariantCulture), sprites.StarLit, at, new Vector2(54f));
        }
        card.starsKong = empty.GameObject;
        card.starsShow = earned.Transform;
        RectTransform medal = UIKit.Node(picture.Transform, "Medal", new Vector2(88f, 56f), new Vector2(70f));
        UIKit.Picture(medal.Transform, "Perfect", sprites.Medal, Vector2.Zero, new Vector2(70f));
        card.medal = medal.Transform;
        return picture.GameObject;
    });

    /// <summary>Adds the range warning (the bow's range against the level's, with the way to the shop), hidden.</summary>
    public static void BuildWarning(Transform canvas, LevelsUIManager levels)
    {
        RectTransform root = Layer(canvas, "RangeWarning");
        Veil(root.GameObject);
        Transform b = PopUpBody(root.Transform, "range_bow_short", new Vector2(820f, 560f), levels.hideWarning).Transform;
        UIKit.Picture(b, "Bow", UISprites.Instance.Bow, new Vector2(-250f, 60f), new Vector2(150f));
        UIKit.Label(b, "RangeCaption", "range_bow_range", TypeScale.Label, Palette.InkSoft, new Vector2(60f, 110f), new Vector2(420f, 44f));
        Text had = UIKit.Label(b, "hadNum", "", TypeScale.Display, Palette.BerryDark, new Vector2(-50f, 40f), new Vector2(220f, 100f), TextAnchor.MiddleRight);
        had.Bold = true;
        UIKit.Label(b, "aimNum", "", TypeScale.Display, Palette.Ink, new Vector2(170f, 40f), new Vector2(220f, 100f), TextAnchor.MiddleLeft).Bold = true;
        Text advice = UIKit.Label(b, "Advice", "range_advice",
            TypeScale.Body, Palette.Ink, new Vector2(0f, -70f), new Vector2(740f, 100f));
        advice.LineSpacing = 1.05f;
        UIKit.TextButton(b, "WarningShopButton", "button_to_shop", ButtonStyle.Orange, new Vector2(-170f, -190f), new Vector2(300f, 100f), MenuArt.Instance.Bag)
            .OnClick(() =>
            {
                levels.GoToShop();
                EventCenter.Broadcast(EventType.OpenShop);
            });
        UIKit.TextButton(b, "OkButton", "button_ok", ButtonStyle.Green, new Vector2(170f, -190f), new Vector2(300f, 100f)).OnClick(levels.enterGame);
        root.GameObject.SetActive(false);
        levels.warningFrame = root.GameObject;
    }
}
