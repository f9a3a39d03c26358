using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// The level's HUD on its canvas: the running score and the goal at the top left, the wind gauge at the top,
/// the arrows left at the bottom left, the ring pop-up over the view's centre, the shot card at the right, the
/// wind announcements and streaks, the range warning, and the "tap to start" overlay on top. (The timed levels' clock is one of the
/// in-level panels.)
/// Texts are in the player's language.
/// </summary>
public static class LevelHud
{
    /// <summary>The arrow row holds this many icons: more than any level's budget with a revive.</summary>
    public const int ArrowIcons = 12;

    /// <summary>The bar segments on each side of the wind icon.</summary>
    public const int WindSegments = 6;

    /// <summary>The arrow row's grid cells, in its own units (the row is drawn scaled up by <see cref="ArrowRowScale"/>).</summary>
    public static readonly Vector2 ArrowCell = new(8f, 30f);

    public const float ArrowRowScale = 2.6f;

    /// <summary>Seconds a ring result stays on screen before it fades.</summary>
    public const float RingHold = 1.4f;

    /// <summary>The aiming mark's size in canvas units: small enough to leave what it lies on in view.</summary>
    public const float AimMarkSize = 44f;

    /// <summary>Builds the HUD under <paramref name="canvas"/>; the wind carries what blows over the region's <paramref name="land"/>.</summary>
    public static void Build(Transform canvas, RegionLand land = RegionLand.Forest)
    {
        Transform hud = BuildDisplays(canvas);
        BuildScore(hud);
        BuildArrows(hud);
        BuildWind(hud, land);
        BuildRingPopUp(hud);
        ShotCardBuilder.Build(hud);
        BuildAimMark(canvas);
        BuildRangeWarning(canvas);
        BuildStartPanel(canvas);
    }

    /// <summary>
    /// Builds a duel's HUD under <paramref name="canvas"/>: the wind gauge (carrying what blows over <paramref name="land"/>), the ring pop-up, the shot card, the aiming
    /// mark and the start panel, and returns the displays' node, where the duel's scoreboard takes the place of the
    /// score and the arrows.
    /// </summary>
    public static Transform BuildForDuel(Transform canvas, RegionLand land)
    {
        Transform hud = BuildDisplays(canvas);
        BuildWind(hud, land);
        BuildRingPopUp(hud);
        ShotCardBuilder.Build(hud);
        BuildAimMark(canvas);
        BuildStartPanel(canvas);
        return hud;
    }

    // The displays wait, see-through, for the start of play; the overlays above them have their own faders.
    private static Transform BuildDisplays(Transform canvas)
    {
        RectTransform hud = UIKit.Node(canvas, "Hud", Vector2.Zero, new Vector2(1920f, 1080f));
        hud.Stretch();
        CanvasGroup group = hud.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        hud.GameObject.AddComponent<HudReveal>().group = group;
        return hud.Transform;
    }

    // Over the view, under the panels: the level's rig is found when play starts.
    private static void BuildAimMark(Transform canvas)
    {
        Image mark = UIKit.Picture(canvas, "AimMark", InputSprites.Instance.AimMark, Vector2.Zero, new Vector2(AimMarkSize));
        mark.RaycastTarget = false;
        mark.GameObject.SetActive(false);
        AimMark aim = canvas.GameObject.AddComponent<AimMark>();
        aim.canvas = canvas.GameObject.GetComponent<Canvas>()!;
        aim.mark = mark.RectTransform;
    }

    private static void BuildScore(Transform canvas)
    {
        Image panel = UIKit.Panel(canvas, "ScorePanel", new Vector2(40f, -30f), new Vector2(400f, 150f), dark: true, new Vector2(0f, 1f));
        UIKit.Label(panel.Transform, "Caption", "hud_score", TypeScale.Caption, Palette.GoldLight, new Vector2(-100f, 42f), new Vector2(180f, 40f), TextAnchor.MiddleLeft, outline: true);
        // The running score is written with its own size tags (26 and 20); the text is drawn at twice that.
        Text score = UIKit.Label(panel.Transform, "ScoreText", "0", TypeScale.Body, Palette.TextLight, new Vector2(-10f, -12f), new Vector2(180f, 40f), TextAnchor.MiddleLeft, outline: true);
        score.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        score.GameObject.AddComponent<ScoreText>();
        // The running score already carries the level's goal; beside it only a shooting challenge's best, captioned
        // on the best's own object so that the caption goes with it while there is no best yet.
        Text best = UIKit.Label(panel.Transform, "ScoreText_Total", "", TypeScale.Label, Palette.PaperShade, new Vector2(130f, -12f), new Vector2(110f, 50f), TextAnchor.MiddleRight, outline: true);
        UIKit.Label(best.Transform, "BestCaption", "hud_best", TypeScale.Caption, Palette.GoldLight, new Vector2(0f, 54f), new Vector2(110f, 40f), TextAnchor.MiddleRight, outline: true);
        best.GameObject.AddComponent<ScoreText_Total>();
        best.GameObject.SetActive(ShowsBest(GameManager.Instance?.LevelType ?? 0));
    }

    /// <summary>Whether the score box has room for a best score: only the shooting challenge's running score leaves out its best.</summary>
    public static bool ShowsBest(int levelType) => levelType == 4;

    private static void BuildArrows(Transform canvas)
    {
        Image panel = UIKit.Panel(canvas, "ArrowPanel", new Vector2(40f, 30f), new Vector2(540f, 130f), dark: true, new Vector2(0f, 0f));
        UIKit.Picture(panel.Transform, "Quiver", UISprites.Instance.Arrow, new Vector2(-222f, 0f), new Vector2(80f));
        Text count = UIKit.Label(panel.Transform, "Count", "0", TypeScale.Heading, Palette.TextLight, new Vector2(228f, 0f), new Vector2(80f, 70f), outline: true);
        panel.GameObject.AddComponent<ArrowPanel>().current = count;
        Row<ArrowBgShow>(panel.Transform, "ArrowBg", HudSprites.Instance.ArrowSlot);
        Row<ArrowNumShow>(panel.Transform, "ArrowNum", HudSprites.Instance.ArrowUpright);
    }

    private static void Row<T>(Transform parent, string name, Sprite icon) where T : Component, new()
    {
        RectTransform row = UIKit.Node(parent, name, new Vector2(10f, 0f), new Vector2(143f, ArrowCell.Y));
        row.Transform.LocalScale = new Vector3(ArrowRowScale, ArrowRowScale, 1f);
        GridLayoutGroup grid = row.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = ArrowCell;
        grid.ChildAlignment = TextAnchor.MiddleLeft;
        for (int i = 0; i < ArrowIcons; i++)
        {
            Image image = UIKit.Picture(row.Transform, $"Arrow {i + 1}", icon, Vector2.Zero, ArrowCell);
            image.PreserveAspect = false;
            image.GameObject.SetActive(false);
        }
        row.GameObject.AddComponent<T>();
    }

    private static void BuildWind(Transform canvas, RegionLand land)
    {
        HudSprites sprites = HudSprites.Instance;
        Sprite[] streaks = land == RegionLand.Desert ? sprites.SandStreaks : sprites.Streaks;
        Image panel = UIKit.Panel(canvas, "WindPanel", new Vector2(0f, -30f), new Vector2(720f, 130f), dark: true, new Vector2(0.5f, 1f));
        foreach (bool left in new[] { true, false })
        {
            float side = left ? -1f : 1f;
            // An empty track under each bar, so that the gauge reads even in a calm.
            RectTransform track = UIKit.Node(panel.Transform, left ? "TrackLeft" : "TrackRight", Vector2.Zero, new Vector2(720f, 100f));
            RectTransform bar = UIKit.Node(panel.Transform, left ? "WindLeft" : "WindRight", Vector2.Zero, new Vector2(720f, 100f));
            for (int i = 0; i < WindSegments; i++)
            {
                var at = new Vector2(side * (95f + i * 40f), -6f);
                UIKit.Picture(track.Transform, $"Slot {i + 1}", sprites.SegmentEmpty, at, new Vector2(30f, 60f));
                Image segment = UIKit.Picture(bar.Transform, $"Segment {i + 1}", sprites.Segments[0], at, new Vector2(30f, 60f));
                segment.GameObject.SetActive(false);
            }
            if (left)
            {
                bar.GameObject.AddComponent<WindShow_Left>().WindColor = sprites.Segments;
            }
            else
            {
                bar.GameObject.AddComponent<WindShow_Right>().WindColor = sprites.Segments;
            }
        }
        Image disc = UIKit.Picture(panel.Transform, "WindIcon", UISprites.Instance.Disc, new Vector2(0f, -6f), new Vector2(110f));
        disc.Color = new Color(0.1f, 0.16f, 0.13f, 0.85f);
        UIKit.Picture(disc.Transform, "Calm", sprites.Calm, Vector2.Zero, new Vector2(84f));
        for (int i = 0; i < sprites.Gusts.Length; i++)
        {
            UIKit.Picture(disc.Transform, $"Gust {i + 1}", sprites.Gusts[i], Vector2.Zero, new Vector2(90f)).GameObject.SetActive(false);
        }
        disc.GameObject.AddComponent<WindRotate>().WindIcon = disc;

        // Streaks across the upper view, right-hand then left-hand, for each class.
        RectTransform effect = UIKit.Node(canvas, "WindEffect", new Vector2(0f, 140f), new Vector2(1920f, 620f));
        for (int i = 0; i < 6; i++)
        {
            bool leftward = i % 2 == 1;
            Image layer = UIKit.Picture(effect.Transform, $"Streaks {i + 1}", streaks[i / 2], Vector2.Zero, new Vector2(1920f, 620f));
            layer.PreserveAspect = false;
            layer.Transform.LocalScale = new Vector3(leftward ? -1f : 1f, 1f, 1f);
            layer.GameObject.SetActive(false);
        }
        effect.GameObject.AddComponent<WindEffect>();

        RectTransform announcements = UIKit.Node(canvas, "WindAnim", new Vector2(0f, 250f), new Vector2(900f, 140f));
        (string, Color)[] names =
        {
            ("hud_breeze", Palette.LeafLight),
            ("hud_high_wind", Palette.EmberLight),
            ("hud_wild_wind", Palette.Berry),
        };
        for (int i = 0; i < names.Length; i++)
        {
            (string key, Color color) = names[i];
            Image plate = UIKit.Panel(announcements.Transform, $"Announce {i + 1}", Vector2.Zero, new Vector2(620f, 120f), dark: true);
            UIKit.Picture(plate.Transform, "Gust", sprites.Gusts[i], new Vector2(-230f, 0f), new Vector2(96f));
            Text label = UIKit.Label(plate.Transform, "Label", key, TypeScale.Heading, color, new Vector2(50f, 0f), new Vector2(440f, 90f), outline: true);
            label.OutlineColor = Palette.Night;
            plate.GameObject.AddComponent<CanvasGroup>();
            plate.GameObject.AddComponent<WindAnimClose>();
            plate.GameObject.AddComponent<Animator>().Controller = HudClips.PopAndHide(1.2f, nameof(WindAnimClose.CloseAnim));
            plate.GameObject.SetActive(false);
        }
        announcements.GameObject.AddComponent<WindAnim>();
    }

    private static void BuildRingPopUp(Transform canvas)
    {
        HudSprites sprites = HudSprites.Instance;
        RectTransform popUp = UIKit.Node(canvas, "ScoreUI", new Vector2(0f, 170f), new Vector2(400f, 300f));

        RectTransform small = UIKit.Node(popUp.Transform, "samllScore", Vector2.Zero, new Vector2(260f, 260f));
        for (int ring = 0; ring <= 8; ring++)
        {
            Image badge = UIKit.Picture(small.Transform, ring.ToString(CultureInfo.InvariantCulture), sprites.Ring, Vector2.Zero, new Vector2(180f));
            if (ring == 0)
            {
                badge.Color = new Color(0.75f, 0.75f, 0.75f);
            }
            UIKit.Label(badge.Transform, "Ring", ring.ToString(CultureInfo.InvariantCulture), TypeScale.Display, Palette.TextLight, new Vector2(0f, 8f), new Vector2(160f, 110f), outline: true);
            UIKit.Label(badge.Transform, "Caption", ring == 0 ? "hud_miss" : "hud_ring", TypeScale.Caption, Palette.GoldLight, new Vector2(0f, -70f), new Vector2(200f, 40f), outline: true);
            badge.GameObject.SetActive(false);
        }
        PopUp(small.GameObject);

        GameObject? score11 = null, score11vs = null;
        // 9, 10 and the bull's-eye (10 points under its label), then a knock-down target's 11, worth 11 and no bull's-eye.
        (string Name, string Points, bool Big)[] rings =
        {
            ("9Score", "9", false), ("10Score", "10", false), ("11Score", "10", true), (scoreUIManager.KnockDownEleven, "11", true),
        };
        foreach ((string name, string points, bool isBig) in rings)
        {
            RectTransform big = UIKit.Node(popUp.Transform, name, Vector2.Zero, new Vector2(300f, 300f));
            Image burst = UIKit.Picture(big.Transform, "Burst", sprites.Burst, Vector2.Zero, new Vector2(isBig ? 300f : 250f));
            if (name == "9Score")
            {
                burst.Color = new Color(0.85f, 0.9f, 1f);
            }
            UIKit.Label(big.Transform, "Points", points, TypeScale.Display + 16, Palette.TextLight, new Vector2(0f, 6f), new Vector2(220f, 130f), outline: true).OutlineColor = Palette.GoldDark;
            if (name == "11Score")
            {
                score11 = UIKit.Picture(big.Transform, "Label", UISprites.Instance.TitlePlate, new Vector2(0f, -125f), new Vector2(340f, 86f)).GameObject;
                UIKit.Label(score11.Transform, "Text", "hud_bullseye", TypeScale.Label, Palette.TextLight, new Vector2(0f, 4f), new Vector2(300f, 60f), outline: true);
                // A dark twin of the label plate behind it gives the label its outline.
                Image shadow = UIKit.Picture(big.Transform, "LabelShadow", UISprites.Instance.TitlePlate, new Vector2(0f, -129f), new Vector2(356f, 98f));
                shadow.Color = new Color(0.1f, 0.05f, 0f, 0.6f);
                shadow.Transform.SetSiblingIndex(score11.Transform.GetSiblingIndex());
                score11vs = shadow.GameObject;
            }
            else
            {
                // Under the burst's spikes, not on them.
                UIKit.Label(big.Transform, "Caption", "hud_ring", TypeScale.Label, Palette.GoldLight, new Vector2(0f, -150f), new Vector2(200f, 50f), outline: true);
            }
            PopUp(big.GameObject);
        }
        scoreUIManager manager = popUp.GameObject.AddComponent<scoreUIManager>();
        // The label's plate carries its text in the player's language, so one plate serves both.
        manager.blank = UISprites.Instance.TitlePlate;
        manager.baxin = UISprites.Instance.TitlePlate;
        manager.score11 = score11;
        manager.score11vs = score11vs;
    }

    private static void PopUp(GameObject go)
    {
        go.AddComponent<CanvasGroup>();
        go.AddComponent<Animator>().Controller = HudClips.PopAndHide(RingHold);
        go.SetActive(false);
    }

    private static void BuildRangeWarning(Transform canvas)
    {
        RectTransform root = UIKit.Node(canvas, "RangeWarning", Vector2.Zero, new Vector2(1920f, 1080f));
        root.Stretch();
        CanvasGroup group = root.GameObject.AddComponent<CanvasGroup>();
        group.SetVisible(false);
        Image veil = UIKit.Picture(root.Transform, "Veil", UISprites.Instance.White, Vector2.Zero, new Vector2(1920f, 1080f));
        veil.Color = new Color(0f, 0f, 0f, 0.55f);
        veil.PreserveAspect = false;
        RectTransform.Of(veil.GameObject).Stretch();
        Image panel = UIKit.Panel(root.Transform, "Body", Vector2.Zero, new Vector2(900f, 520f));
        UIKit.TitlePlate(panel.Transform, "Title", "range_title", new Vector2(0f, 250f), new Vector2(520f, 110f));
        UIKit.Label(panel.Transform, "Text", "range_next_target",
            TypeScale.Body, Palette.Ink, new Vector2(0f, 90f), new Vector2(760f, 150f));
        UIKit.Picture(panel.Transform, "Bow", UISprites.Instance.Bow, new Vector2(-150f, -50f), new Vector2(90f));
        Text current = UIKit.Label(panel.Transform, "Current", "0", TypeScale.Heading, Palette.BerryDark, new Vector2(-30f, -50f), new Vector2(140f, 70f), TextAnchor.MiddleRight);
        Text total = UIKit.Label(panel.Transform, "Total", "/0", TypeScale.Heading, Palette.Ink, new Vector2(110f, -50f), new Vector2(160f, 70f), TextAnchor.MiddleLeft);
        Button shop = UIKit.TextButton(panel.Transform, "ToShop", "button_to_shop", ButtonStyle.Green, new Vector2(0f, -180f), new Vector2(380f, 110f));
        RangeWarningCanvas warning = root.GameObject.AddComponent<RangeWarningCanvas>();
        warning.canvasGroup = group;
        warning.current = current;
        warning.total = total;
        shop.OnClick.AddListener(warning.ComeBackToShop);
    }

    // The intro: the level's badge and label, its goal, its three missions, and the call to start.
    private static void BuildStartPanel(Transform canvas)
    {
        RectTransform root = UIKit.Node(canvas, "StartPanel", Vector2.Zero, new Vector2(1920f, 1080f));
        root.Stretch();
        CanvasGroup group = root.GameObject.AddComponent<CanvasGroup>();
        group.SetVisible(false);
        Image veil = UIKit.Picture(root.Transform, "Veil", UISprites.Instance.White, Vector2.Zero, new Vector2(1920f, 1080f));
        veil.Color = new Color(0.02f, 0.05f, 0.03f, 0.35f);
        veil.PreserveAspect = false;
        RectTransform.Of(veil.GameObject).Stretch();
        // The mission rows must be the intro's fourth to sixth children: the plate, the goal and the call come first.
        Transform intro = UIKit.Node(root.Transform, "Intro", Vector2.Zero, new Vector2(1920f, 1080f)).Transform;
        GameManager? game = GameManager.Instance;
        if (game is { LevelType: DuelMatch.LevelType, duelData: rivalOne rival })
        {
            // A duel is named by its rival: who, where and how far, and the rival's own line.
            LanguagePair.On(UIKit.LabelOf(UIKit.TitlePlate(intro, "Level", "", new Vector2(0f, 350f), new Vector2(820f, 130f))), () => DuelTexts.Heading(rival));
            Text ground = LanguagePair.On(UIKit.Label(intro, "Goal", "", TypeScale.Heading, Palette.TextLight, new Vector2(0f, 235f), new Vector2(1400f, 80f), outline: true),
                () => DuelTexts.Ground(rival));
            LanguagePair.On(UIKit.Label(ground.Transform, "Trait", "", TypeScale.Body, Palette.GoldLight, new Vector2(0f, -66f), new Vector2(1400f, 60f), outline: true),
                () => DuelTexts.Trait(rival));
        }
        else
        {
            Image plate = UIKit.Picture(intro, "Level", UISprites.Instance.TitlePlate, new Vector2(0f, 350f), new Vector2(500f, 130f));
            LevelBadge.Build(plate.Transform, new Vector2(0f, 4f), 88f, TypeScale.Title);
            // A challenge's goal says what its countdown is for; a main-line level's, what its arrows must score.
            string goalKey = game?.LevelType switch { 4 => "challenge_shooting_goal", 5 => "challenge_hunting_goal", _ => "" };
            Text goal = UIKit.Label(intro, "Goal", goalKey, TypeScale.Heading, Palette.TextLight, new Vector2(0f, 235f), new Vector2(1700f, 80f), outline: true);
            goal.BestFit = true;
            if (game is { LevelType: not (4 or 5) })
            {
                LanguagePair.On(goal, $"Score {game.MessionData[0]} with {game.ArrowNum} arrows", $"用{game.ArrowNum}支箭得到{game.MessionData[0]}分");
            }
        }
        Text tap = UIKit.Label(intro, "Tap", "", TypeScale.Display, Palette.GoldLight, new Vector2(0f, -350f), new Vector2(1000f, 130f), outline: true);
        tap.OutlineColor = Palette.BarkDark;
        DeviceWording.On(tap, ("Tap to start", "点击开始"), ("Click to start", "单击开始"),
            ("Press Space to start", "按空格键开始"), ("Press A to start", "按 A 键开始"));
        tap.GameObject.AddComponent<Animator>().Controller = HudClips.Pulse();
        LevelPanels.BuildIntroMissions(intro, new Vector2(0f, 110f), pitch: 112f);
        StartPanel panel = root.GameObject.AddComponent<StartPanel>();
        panel.canvasGroup = group;
    }
}
