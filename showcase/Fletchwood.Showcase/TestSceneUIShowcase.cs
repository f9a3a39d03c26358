/*
 * Builds a static gallery screen under a single canvas, from fixed sample values. Build is an
 * iterator: it lays the backdrop, then the top bar and title, then three equal panels, then the
 * icon strip and the level cards, yielding a rising number after each batch up to 1, so a caller
 * must enumerate it to the end to get the whole screen. Section returns the transform of a panel,
 * in which BuildButtons, BuildFills or BuildTexts then places its widgets; BuildLevelScroll calls
 * LevelCard for each grid cell. The sprites come from one UISprites instance, handed down to the
 * helpers that draw them.
 */
using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// Every kind of widget on one screen, in the game's look: the top bar counters, a title plate, buttons in
/// every colour and state, fills (bar, vertical, radial timer), rich and Chinese text, a faded group and
/// greyed-out cards, the icon set, and a paged, scrolling grid of level cards with page dots.
/// Widgets that tests look for carry stable names ("PlayButton", "LevelScroll", "ChineseText", …).
/// </summary>
public sealed class TestSceneUIShowcase : SceneBuilder
{
    /// <summary>
    /// TestScenes registers the scene under this constant and SceneName returns it too, so the two
    /// cannot drift apart.
    /// </summary>
    public const string Name = "TestSceneUIShowcase";

    /// <summary>The Chinese sentence of the text panel, which the render tests look for.</summary>
    public const string ChineseSentence = "射中靶心可获得额外金币！连续命中十环，解锁新的弓箭。";

    /// <summary>
    /// Together with CardsPerPage this gives a last page that is only part full: 20 cards at 8 a
    /// page make pages of 8, 8 and 4.
    /// </summary>
    public const int CardCount = 20;
    public const int CardsPerPage = 8;

    /// <summary>
    /// Shared by the three sections, whose centres lie 620 apart, so a width of 580 leaves gaps of
    /// 40. The widget offsets in the sections are written for this size and do not follow it.
    /// </summary>
    private static readonly Vector2 PanelSize = new(580f, 420f);

    public override string SceneName => Name;

    public override IEnumerable<float> Build()
    {
        Canvas canvas = UIKit.CreateCanvas();
        UISprites sprites = UISprites.Instance;
        Image backdrop = UIKit.Backdrop(canvas.Transform, sprites.Backdrop);
        // The backdrop is only scenery, so it is taken out of pointer hit tests.
        backdrop.RaycastTarget = false;
        yield return 0.1f;

        BuildTopBar(canvas.Transform, sprites);
        UIKit.TitlePlate(canvas.Transform, "Title", "Fletchwood 组件展示", new Vector2(0f, -152f), new Vector2(720f, 104f), new Vector2(0.5f, 1f));
        yield return 0.3f;

        Transform buttons = Section(canvas.Transform, "Buttons", "Buttons 按钮", -620f);
        BuildButtons(buttons, sprites);
        Transform fills = Section(canvas.Transform, "Fills", "Fills 进度", 0f);
        BuildFills(fills, sprites);
        Transform texts = Section(canvas.Transform, "Texts", "Text 文字", 620f);
        BuildTexts(texts);
        yield return 0.6f;

        BuildIcons(canvas.Transform, sprites);
        BuildLevelScroll(canvas.Transform, sprites);
        yield return 1f;
    }

    /// <summary>
    /// Makes a titled panel at the given x and returns its transform, so that the positions the
    /// callers use are relative to the panel and not to the canvas. The heading hangs from the top
    /// edge and keeps 40 free at each side (580 - 80 = 500 wide).
    /// </summary>
    private static Transform Section(Transform parent, string name, string title, float x)
    {
        Image panel = UIKit.Panel(parent, name, new Vector2(x, 100f), PanelSize);
        Text heading = UIKit.Label(panel.Transform, "Heading", title, TypeScale.Heading, Palette.Ink, new Vector2(0f, -44f), new Vector2(PanelSize.X - 80f, 60f), anchor: new Vector2(0.5f, 1f));
        heading.Bold = true;
        return panel.Transform;
    }

    private static void BuildTopBar(Transform parent, UISprites sprites)
    {
        // Offsets from this corner run right with positive x and down with negative y. The
        // counters are 250 wide and 280 apart, which leaves 30 between them.
        Vector2 topLeft = new(0f, 1f);
        UIKit.Counter(parent, "Coins", sprites.Coin, "12,580", new Vector2(150f, -56f), 250f, topLeft);
        Text energy = UIKit.Counter(parent, "Energy", sprites.Energy, "30/30", new Vector2(430f, -56f), 250f, topLeft);
        energy.Color = Palette.GoldLight;
        UIKit.Counter(parent, "Medals", sprites.Medal, "86", new Vector2(710f, -56f), 250f, topLeft);
        Text tickets = UIKit.Counter(parent, "Tickets", sprites.Ticket, "3", new Vector2(990f, -56f), 250f, topLeft);
        // Counter returns its text, so the badge goes on the text's parent to sit on the counter
        // as a whole.
        UIKit.Badge(tickets.Transform.Parent!, "NewTicket");

        // From this corner x must be negative to stay on screen. The buttons run leftwards 110
        // apart and are 96 wide, leaving 14 between them.
        Vector2 topRight = new(1f, 1f);
        UIKit.IconButton(parent, "SettingsButton", sprites.Settings, ButtonStyle.Blue, new Vector2(-70f, -62f), 96f, topRight);
        UIKit.IconButton(parent, "PauseButton", sprites.Pause, ButtonStyle.Orange, new Vector2(-180f, -62f), 96f, topRight);
        Button back = UIKit.IconButton(parent, "BackButton", sprites.Back, ButtonStyle.Green, new Vector2(-290f, -62f), 96f, topRight);
        UIKit.Badge(back.Transform);
    }

    private static void BuildButtons(Transform panel, UISprites sprites)
    {
        // Two columns centred at -134 and 134 with this width span -259 to 259 inside the 580
        // panel, 18 apart; rows 106 apart leave 16 between them.
        var size = new Vector2(250f, 90f);
        UIKit.TextButton(panel, "PlayButton", "Play 开始", ButtonStyle.Green, new Vector2(-134f, 76f), size);
        UIKit.TextButton(panel, "VideoButton", "Free 免费", ButtonStyle.Orange, new Vector2(134f, 76f), size, sprites.Video);
        UIKit.TextButton(panel, "ShopButton", "Shop 商店", ButtonStyle.Blue, new Vector2(-134f, -30f), size);
        Button locked = UIKit.TextButton(panel, "LockedButton", "Locked", ButtonStyle.Green, new Vector2(134f, -30f), size, sprites.Lock);
        locked.Interactable = false;

        // The pressed look, held still for the picture.
        Button pressed = UIKit.TextButton(panel, "PressedButton", "Pressed", ButtonStyle.Orange, new Vector2(-134f, -136f), size);
        // With a transition the button would go on setting its own look by state; switched off,
        // the pressed sprite assigned next stays.
        pressed.Transition = ButtonTransition.None;
        ((Image)pressed.TargetGraphic!).Sprite = sprites.Button(ButtonStyle.Orange, ButtonState.Pressed);
        UIKit.IconButton(panel, "CloseButton", sprites.Close, ButtonStyle.Orange, new Vector2(40f, -136f), 88f);
        UIKit.IconButton(panel, "CheckButton", sprites.Check, ButtonStyle.Green, new Vector2(140f, -136f), 88f);
        UIKit.IconButton(panel, "NextButton", sprites.Chevron, ButtonStyle.Blue, new Vector2(240f, -136f), 88f);
    }

    private static void BuildFills(Transform panel, UISprites sprites)
    {
        // The fill of 0.7 and the label "21/30" are written separately and agree only because 21 /
        // 30 = 0.7; change them together.
        Image energy = UIKit.ProgressBar(panel, "EnergyBar", new Vector2(-40f, 90f), new Vector2(380f, 48f), Palette.Leaf, 0.7f);
        UIKit.Label(energy.Transform, "Value", "21/30", TypeScale.Caption, Palette.TextLight, Vector2.Zero, new Vector2(300f, 40f), outline: true);
        UIKit.Picture(panel, "EnergyIcon", sprites.Energy, new Vector2(190f, 92f), new Vector2(84f));
        UIKit.ProgressBar(panel, "ReviveBar", new Vector2(-40f, 28f), new Vector2(380f, 40f), Palette.Ember, 0.35f);

        // A radial countdown over a dark disc, with its seconds in the middle.
        Image disc = UIKit.Picture(panel, "TimerBack", sprites.Disc, new Vector2(-170f, -100f), new Vector2(136f));
        disc.Color = Palette.Night.WithAlpha(0.6f);
        // Same centre as the dark disc but 120 across instead of 136, so a rim of 8 stays visible
        // around the gold.
        Image timer = UIKit.Picture(panel, "Timer", sprites.Disc, new Vector2(-170f, -100f), new Vector2(120f));
        // The fill method, origin and amount only count for an image of the Filled type.
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillOrigin = 2;
        timer.FillAmount = 0.65f;
        timer.Color = Palette.Gold;
        UIKit.Label(panel, "TimerText", "3", TypeScale.Heading, Palette.TextLight, new Vector2(-170f, -96f), new Vector2(100f, 80f), outline: true);

        // A star that fills from the bottom, and a coin revealed by a radial sweep from the right.
        Image starBack = UIKit.Picture(panel, "StarBack", sprites.StarUnlit, new Vector2(0f, -100f), new Vector2(130f));
        starBack.Color = Color.White;
        // Placed exactly over the unlit star at the same size, so the unlit one shows through
        // above the filled 55% (71.5 of 130).
        Image star = UIKit.Picture(panel, "StarFill", sprites.StarLit, new Vector2(0f, -100f), new Vector2(130f));
        star.Type = ImageType.Filled;
        star.FillMethod = FillMethod.Vertical;
        star.FillAmount = 0.55f;
        Image coin = UIKit.Picture(panel, "CoinSweep", sprites.Coin, new Vector2(170f, -100f), new Vector2(130f));
        coin.Type = ImageType.Filled;
        coin.FillMethod = FillMethod.Radial360;
        coin.FillOrigin = 1;
        // Reverses the direction of the sweep, so that this coin covers a case the clockwise timer
        // does not.
        coin.FillClockwise = false;
        coin.FillAmount = 0.8f;
    }

    private static void BuildTexts(Transform panel)
    {
        // Leaves 40 free at each side of the 580 panel. The first row shares it out by hand: the
        // score spans -240 to -20 and the medal text -20 to 240.
        const float width = 500f;
        // The colour and size tags override the label's own white and Body size for each piece, so
        // restyling this text means editing the markup.
        Text score = UIKit.Label(panel, "ScoreText", "<color=#00f3ff><size=52>37</size></color><color=#FFFFFF><size=40>/</size></color><color=#FFFFFF><size=40>80</size></color>",
            TypeScale.Body, Color.White, new Vector2(-130f, 88f), new Vector2(220f, 70f), outline: true);
        score.OutlineColor = Palette.Night;
        UIKit.Label(panel, "MedalText", "奖章分数: <b>12</b>", TypeScale.Body, Palette.Ink, new Vector2(110f, 88f), new Vector2(260f, 60f));
        Text chinese = UIKit.Label(panel, "ChineseText", ChineseSentence, TypeScale.Body, Palette.Ink, new Vector2(0f, -4f), new Vector2(width, 100f), TextAnchor.UpperLeft);
        chinese.LineSpacing = 1.05f;
        UIKit.Label(panel, "RichText", "Hit the <color=#E2452B><b>bull's-eye</b></color> for <color=#D48A0E><size=40>+50</size></color> coins",
            TypeScale.Label, Palette.InkSoft, new Vector2(0f, -96f), new Vector2(width, 50f), TextAnchor.MiddleLeft);
        UIKit.Label(panel, "OutlinedText", "LEVEL 1-5  第五关", TypeScale.Heading, Palette.GoldLight, new Vector2(0f, -156f), new Vector2(width, 60f), outline: true);
    }

    private static void BuildIcons(Transform parent, UISprites sprites)
    {
        Sprite[] icons =
        {
            sprites.Coin, sprites.Medal, sprites.Energy, sprites.Ticket, sprites.StarLit, sprites.StarUnlit, sprites.Lock, sprites.Arrow,
            sprites.Bow, sprites.Pause, sprites.Settings, sprites.Back, sprites.Close, sprites.Check, sprites.MusicOn, sprites.MusicOff,
            sprites.SoundOn, sprites.SoundOff, sprites.Video, sprites.Chevron,
        };
        Image strip = UIKit.Panel(parent, "Icons", new Vector2(0f, 300f), new Vector2(1820f, 100f), dark: true, new Vector2(0.5f, 0f));
        // Spreads the icon centres evenly from -850 to 850: 20 icons have 19 gaps, so a step is
        // about 89.5 against icons 76 wide. It needs at least two icons, as a single one would
        // divide by zero.
        float step = 1700f / (icons.Length - 1);
        for (int i = 0; i < icons.Length; i++)
        {
            UIKit.Picture(strip.Transform, "Icon" + i.ToString(CultureInfo.InvariantCulture), icons[i], new Vector2(-850f + i * step, 0f), new Vector2(76f));
        }
    }

    private static void BuildLevelScroll(Transform parent, UISprites sprites)
    {
        Image view = UIKit.Panel(parent, "LevelScroll", new Vector2(0f, 18f), new Vector2(1300f, 268f), dark: true, new Vector2(0.5f, 0f));
        // The content is several views wide, so it has to be clipped to this one.
        view.GameObject.AddComponent<RectMask>();
        // Rounds up, so a part-filled page still counts: (20 + 8 - 1) / 8 = 3, where plain 20 / 8
        // would give 2 and drop the last four cards.
        int pages = (CardCount + CardsPerPage - 1) / CardsPerPage;
        // Equals the width of the view above, so that exactly one page fills it; change both
        // together.
        const float pageWidth = 1300f;
        RectTransform content = RectTransform.Create("Content", view.Transform);
        // Anchored along the left edge over the full height, so the x of SizeDelta is a real width
        // (3 * 1300 = 3900) and its y an addition to the view's height, here none.
        content.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(pages * pageWidth, 0f);
        content.AnchoredPosition = Vector2.Zero;
        ScrollRect scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Inertia = false;

        for (int page = 0; page < pages; page++)
        {
            RectTransform grid = RectTransform.Create("Page" + (page + 1).ToString(CultureInfo.InvariantCulture), content.Transform);
            grid.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
            grid.Pivot = new Vector2(0f, 0.5f);
            // The height is the view's less 36, 268 - 36 = 232, enough for two rows of cards (2 *
            // 100 + 14 = 214). Four columns take 4 * 280 + 3 * 24 = 1192 of the 1300 width.
            grid.SizeDelta = new Vector2(pageWidth, -36f);
            grid.AnchoredPosition = new Vector2(page * pageWidth, 6f);
            GridLayoutGroup layout = grid.GameObject.AddComponent<GridLayoutGroup>();
            layout.CellSize = new Vector2(280f, 100f);
            layout.Spacing = new Vector2(24f, 14f);
            layout.Constraint = GridConstraint.FixedColumnCount;
            layout.ConstraintCount = 4;
            layout.ChildAlignment = TextAnchor.MiddleCenter;
            // The second condition ends the last page early: on page index 2, k stops at 4 because
            // 16 + 4 reaches CardCount.
            for (int k = 0; k < CardsPerPage && page * CardsPerPage + k < CardCount; k++)
            {
                LevelCard(grid.Transform, sprites, page * CardsPerPage + k + 1);
            }
        }

        // Parented to the view and not to the content, so the dots stay put while the pages
        // scroll.
        RectTransform dots = UIKit.Node(view.Transform, "PageDots", new Vector2(0f, 14f), new Vector2(200f, 20f), new Vector2(0.5f, 0f));
        for (int page = 0; page < pages; page++)
        {
            // Centres the row for any page count: three pages give -34, 0 and 34, and two would
            // give -17 and 17, which is why the division is by 2f.
            Image dot = UIKit.Picture(dots.Transform, "Dot" + page.ToString(CultureInfo.InvariantCulture), sprites.Disc, new Vector2((page - (pages - 1) / 2f) * 34f, 0f), new Vector2(18f));
            dot.Color = page == 0 ? Palette.Gold : new Color(1f, 1f, 1f, 0.35f);
        }
    }

    private static void LevelCard(Transform grid, UISprites sprites, int level)
    {
        RectTransform cell = RectTransform.Create("Level" + level.ToString(CultureInfo.InvariantCulture), grid);
        // Levels 1 to 6 are open. Level 6 must stay among them, since its half-greyed look is only
        // reached when the card is not locked.
        bool open = level <= 6;
        int stars = level switch { 1 => 3, 2 => 2, 3 => 3, 4 => 1, _ => 0 };
        Image card = UIKit.Panel(cell.Transform, "Card", Vector2.Zero, new Vector2(280f, 100f));
        // The grid sizes the cell, and the card stretches to fill it.
        card.RectTransform.Stretch();
        card.GameObject.AddComponent<Button>().Transition = ButtonTransition.None;
        Text number = UIKit.Label(card.Transform, "Number", level.ToString(CultureInfo.InvariantCulture), TypeScale.Heading, Palette.Ink,
            new Vector2(-70f, 4f), new Vector2(100f, 70f));
        number.Bold = true;
        // Open cards get three stars, the first ones lit, so levels 5 and 6 show three unlit;
        // locked cards get none.
        for (int s = 0; s < 3 && open; s++)
        {
            UIKit.Picture(card.Transform, "Star" + s.ToString(CultureInfo.InvariantCulture), s < stars ? sprites.StarLit : sprites.StarUnlit,
                new Vector2(10f + s * 44f, 4f), new Vector2(46f));
        }
        if (level == 3)
        {
            UIKit.Picture(card.Transform, "Medal", sprites.Medal, new Vector2(132f, 40f), new Vector2(50f));
        }
        if (!open)
        {
            // Locked levels: the whole card goes grey and a lock sits on it, in colour.
            card.GameObject.AddComponent<GreyOut>().Strength = 1f;
            card.GetComponent<Button>()!.Interactable = false;
            // A child of the cell, beside the card and not inside it, so the card's grey-out does
            // not reach it.
            UIKit.Picture(cell.Transform, "Lock", sprites.Lock, new Vector2(40f, 0f), new Vector2(64f));
        }
        else if (level == 6)
        {
            // Half greyed: the grey-out has a strength, and a faded group shows through.
            card.GameObject.AddComponent<GreyOut>().Strength = 0.5f;
            card.GameObject.AddComponent<CanvasGroup>().Alpha = 0.6f;
        }
    }
}
