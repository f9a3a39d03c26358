/*
 * Builds the hidden results screen and the animation that opens it. BuildResults creates the
 * layer, lets one helper each build the stars, the score column, the buttons and the star gate,
 * and stores the roots they return in SucessEndManager. That component sits on the same node as
 * the Animator, whose opening clip calls its methods at the times set by the constants below. Node
 * names and child order matter: the clips find their targets by name, and sibling order decides
 * what draws on top.
 */
namespace Fletchwood.Game;

// The results screen: the stars on the left, the score column on the right, the buttons below, and the
// star gate over it. Its opening animation calls the reveal steps at its keyframes.
public static partial class LevelPanels
{
    // Keyframes of the opening: the score column first, the notices, and last the stars, once the
    // bookkeeping (0.9 s after the reveal) has counted them. Each landing star jolts the star frame once the
    // opening is over, so the jolts never cut the opening's own keyframes short.
    public const float RevealAt = 0.1f;
    /// <summary>
    /// Seconds from the start of the opening clip, like the other times here.
    /// </summary>
    public const float WinMusicAt = 0.2f;
    /// <summary>
    /// The reveal at 0.1 plus 0.9 of bookkeeping ends at 1.0, so this leaves a margin of 0.25.
    /// Moving RevealAt later eats into that margin.
    /// </summary>
    public const float NoticesAt = 1.25f;
    /// <summary>
    /// Also the length of the opening clip, so the star event falls on its very end. The other
    /// times must stay at or below this value to lie inside the clip.
    /// </summary>
    public const float StarsAt = 1.3f;

    /// <summary>
    /// Has to hold five rows: the last one is centred 64 + 4 * 104 = 480 below the top and ends at
    /// 527, within the height of 560.
    /// </summary>
    private static readonly Vector2 ColumnSize = new(820f, 560f);
    /// <summary>
    /// A row is 94 high, so this leaves a gap of 10 between rows.
    /// </summary>
    private const float RowPitch = 104f;

    private static void BuildResults(Transform canvas)
    {
        UISprites sprites = UISprites.Instance;
        Transform layer = PanelKit.Layer(canvas, "SuccessPanel", visible: false);
        PanelKit.Shade(layer, alpha: 0.72f);
        // Must share the layer with the Animator added below, because the clip's events name
        // methods of this component.
        SucessEndManager results = layer.GameObject.AddComponent<SucessEndManager>();
        results.canvasGroup = layer.GameObject.GetComponent<CanvasGroup>()!;
        results.medal = sprites.Medal;

        // A timed challenge is not passed or failed: it ends when its time is up, and the screen says so.
        string headline = GameManager.Instance is { LevelType: 4 or 5 } ? "results_time_up" : "results_title";
        // The headline is chosen once, while the screen is being built, so the level type must be
        // set before then. Without a GameManager the pattern does not match and the ordinary title
        // is used. The node's name, "Title", is the path of a curve in the opening clip.
        UIKit.TitlePlate(layer, "Title", headline, new Vector2(0f, -92f), new Vector2(760f, 120f), new Vector2(0.5f, 1f));
        results.leftFrame = BuildStars(layer);
        results.scoreContent = BuildScoreColumn(layer);
        results.buttonFrame = BuildResultButtons(layer, results);
        // Built last, so the gate draws over the stars, the score column and the buttons.
        results.LackStarPanel = BuildStarGate(layer);

        Animator animator = layer.GameObject.AddComponent<Animator>();
        // The paths "LeftFrame" and "Title" must equal the names of the layer's children. Both
        // parts overshoot slightly and settle at a scale of 1, which is also where the jolt starts
        // and ends. TipShow and showGuide share one time and are added in that order.
        var opening = new AnimationClip("Open", StarsAt)
            .AddCurve("LeftFrame", "localScale.x", (0f, 0.6f), (0.3f, 1.05f), (0.45f, 1f))
            .AddCurve("LeftFrame", "localScale.y", (0f, 0.6f), (0.3f, 1.05f), (0.45f, 1f))
            .AddCurve("Title", "localScale.y", (0f, 0f), (0.25f, 1.1f), (0.35f, 1f))
            .AddEvent(RevealAt, nameof(SucessEndManager.showScore))
            .AddEvent(WinMusicAt, nameof(SucessEndManager.WinMusic))
            .AddEvent(NoticesAt, nameof(SucessEndManager.TipShow))
            .AddEvent(NoticesAt, nameof(SucessEndManager.showGuide))
            .AddEvent(StarsAt, nameof(SucessEndManager.showStar));
        // Each star that lands gives the star frame a little jolt.
        var jolt = new AnimationClip("Zhen", 0.25f)
            .AddCurve("LeftFrame", "localScale.x", (0f, 1f), (0.08f, 1.06f), (0.25f, 1f))
            .AddCurve("LeftFrame", "localScale.y", (0f, 1f), (0.08f, 0.95f), (0.25f, 1f));
        // Open plays once and passes to Shown, which has no clip and simply rests. A jolt starts
        // only from Shown and returns there, so "zhen" cannot cut into the opening. "back" leads
        // to Shown from any state.
        animator.Controller = new AnimatorController("Results")
            .AddState("Open", opening)
            .AddState("Shown", null)
            .AddState("Zhen", jolt)
            .SetDefault("Open")
            .AddTransition("Open", "Shown", 1f)
            .AddTransition("Shown", "Zhen", null, TransitionCondition.Trigger("zhen"))
            .AddTransition("Zhen", "Shown", 1f)
            .AddTransition(null, "Shown", null, TransitionCondition.Trigger("back"));
    }

    /// <summary>
    /// Builds each star as four pictures: an unlit one on the frame, and a glow, a lit star and a
    /// spark in three containers. Child i of each container belongs to star i.
    /// </summary>
    private static Transform BuildStars(Transform layer)
    {
        UISprites sprites = UISprites.Instance;
        Image frame = UIKit.Panel(layer, "LeftFrame", new Vector2(-470f, 70f), new Vector2(760f, 420f), dark: true);
        frame.RaycastTarget = false;
        // A slow golden glow breathing behind the stars.
        Image rays = UIKit.Picture(frame.Transform, "Rays", sprites.Glow, new Vector2(0f, 20f), new Vector2(620f, 400f));
        rays.PreserveAspect = false;
        rays.Color = Palette.Gold.WithAlpha(0.35f);
        rays.RaycastTarget = false;
        var breathe = new AnimationClip("Breathe", 3f, loop: true)
            .AddCurve("", "localScale.x", (0f, 0.9f), (1.5f, 1.08f), (3f, 0.9f))
            .AddCurve("", "localScale.y", (0f, 0.9f), (1.5f, 1.08f), (3f, 0.9f));
        // The glow has its own Animator, so it keeps looping whatever state the screen's Animator
        // is in. The empty path targets the glow itself, and the loop ends at the scale of 0.9 it
        // began with, so it repeats without a jump.
        rays.GameObject.AddComponent<Animator>().Controller = new AnimatorController("Rays").AddState("Breathe", breathe).SetDefault("Breathe");
        rays.GameObject.AddComponent<SuccessAnim>();
        // The three containers share the frame's centre and one size, so the same position places
        // a star's parts on top of each other in all of them.
        Transform lit = UIKit.Node(frame.Transform, "StrarsLiang", Vector2.Zero, new Vector2(720f, 300f)).Transform;
        Transform glow = UIKit.Node(frame.Transform, "StartsEffects", Vector2.Zero, new Vector2(720f, 300f)).Transform;
        Transform sparkle = UIKit.Node(frame.Transform, "StartsEffects1", Vector2.Zero, new Vector2(720f, 300f)).Transform;
        // Behind the lit stars: the glows first, so that the stars draw over them.
        glow.SetAsFirstSibling();
        for (int i = 0; i < 3; i++)
        {
            // Gives (-230, -10), (0, 40) and (230, -10): the middle star stands higher and, at 220
            // against 180, larger than its neighbours.
            var at = new Vector2((i - 1) * 230f, i == 1 ? 40f : -10f);
            float size = i == 1 ? 220f : 180f;
            Image unlit = UIKit.Picture(frame.Transform, "Star" + (i + 1), sprites.StarUnlit, at, new Vector2(size));
            // Slots the unlit stars in front of the containers in the child order, so that the lit
            // ones draw over them.
            unlit.Transform.SetSiblingIndex(i);
            // Larger than the star so that it shows around the edge: 374 for the middle one, 306
            // for the others.
            Image halo = UIKit.Picture(glow, "Glow" + (i + 1), sprites.Glow, at, new Vector2(size * 1.7f));
            halo.Color = Palette.GoldLight.WithAlpha(0.8f);
            halo.GameObject.SetActive(false);
            // The lit star starts inactive, as do its glow and spark, so at first only the unlit
            // star is seen.
            UIKit.Picture(lit, "Lit" + (i + 1), sprites.StarLit, at, new Vector2(size)).GameObject.SetActive(false);
            // Sits on the star's upper right, offset by 0.3 of its size and half as large: for a
            // side star 54 each way and 90 across.
            Image ring = UIKit.Picture(sparkle, "Spark" + (i + 1), sprites.Glow, at + new Vector2(size * 0.3f, size * 0.3f), new Vector2(size * 0.5f));
            ring.Color = Color.White.WithAlpha(0.9f);
            ring.GameObject.SetActive(false);
        }
        // Must come after the loop, whose sibling indices would otherwise push the rays back. The
        // final order is rays, the three unlit stars, glows, lit stars, sparks.
        rays.Transform.SetAsFirstSibling();
        return frame.Transform;
    }

    /// <summary>
    /// Fills the column from the top: missions in rows 0 to 2, the score in row 3 and the reward in
    /// row 4. The creation order gives the rows the same child indices.
    /// </summary>
    private static Transform BuildScoreColumn(Transform layer)
    {
        UISprites sprites = UISprites.Instance;
        Image column = UIKit.Panel(layer, "ScoreContent", new Vector2(440f, 70f), ColumnSize);
        column.RaycastTarget = false;
        for (int i = 0; i < 3; i++)
        {
            BuildResultMission(column.Transform, i);
        }

        Transform scoreRow = Row(column.Transform, "ScoreRow", 3);
        // A plain container for the row's contents; no clipping component is added to it here.
        Transform scoreMask = UIKit.Node(scoreRow, "mask", Vector2.Zero, new Vector2(740f, 96f)).Transform;
        UIKit.Label(scoreMask, "Label", "results_score", TypeScale.Heading, Palette.Ink, new Vector2(-240f, 0f), new Vector2(240f, 70f), TextAnchor.MiddleLeft);
        UIKit.Label(scoreMask, "Score", "0", TypeScale.Title, Palette.EmberRim, new Vector2(60f, 0f), new Vector2(300f, 80f));
        Image fresh = UIKit.Picture(scoreMask, "New", sprites.Badge, new Vector2(290f, 0f), new Vector2(130f, 64f));
        fresh.PreserveAspect = false;
        UIKit.Label(fresh.Transform, "Label", "results_new", TypeScale.Caption, Palette.TextLight, Vector2.Zero, new Vector2(120f, 50f), outline: true).BestFit = true;
        // Starts hidden, like the medal hint in the reward row; both are present in the tree so
        // that they only need switching on.
        fresh.GameObject.SetActive(false);

        Transform rewardRow = Row(column.Transform, "RewardRow", 4);
        Transform rewardMask = UIKit.Node(rewardRow, "mask", Vector2.Zero, new Vector2(740f, 96f)).Transform;
        UIKit.Label(rewardMask, "Label", "results_reward", TypeScale.Heading, Palette.Ink, new Vector2(-240f, 0f), new Vector2(240f, 70f), TextAnchor.MiddleLeft);
        UIKit.Picture(rewardMask, "goldicon", sprites.Coin, new Vector2(-20f, 0f), new Vector2(88f));
        UIKit.Label(rewardMask, "Gold", "0", TypeScale.Title, Palette.GoldDark, new Vector2(150f, 0f), new Vector2(260f, 80f), TextAnchor.MiddleLeft);
        Text hint = UIKit.Label(rewardMask, "MedalHint", "results_medal_hint", TypeScale.Caption, Palette.InkSoft, new Vector2(250f, 0f), new Vector2(240f, 70f), TextAnchor.MiddleRight);
        hint.BestFit = true;
        hint.GameObject.SetActive(false);
        return column.Transform;
    }

    /// <summary>
    /// Creates one strip of the column; index counts from zero at the top. The returned transform
    /// is the parent for the row's contents.
    /// </summary>
    private static Transform Row(Transform column, string name, int index)
    {
        Image row = UIKit.Picture(column, name, UISprites.Instance.White, new Vector2(0f, -64f - index * RowPitch), new Vector2(760f, 94f), new Vector2(0.5f, 1f));
        row.PreserveAspect = false;
        row.Color = Palette.PaperShade;
        row.RaycastTarget = false;
        // With the pivot in the middle, the offset from the column's top edge measures to the
        // row's centre: row 0 covers 17 to 111 below the edge.
        row.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        // Assigned after the pivot, so that the offset applies to the new one.
        row.RectTransform.AnchoredPosition = new Vector2(0f, -64f - index * RowPitch);
        return row.Transform;
    }

    private static void BuildResultMission(Transform column, int index)
    {
        Transform row = Row(column, "Mession" + (index + 1), index);
        MessionPanel_Success panel = row.GameObject.AddComponent<MessionPanel_Success>();
        panel.messionText = UIKit.Label(row, "Text", "", TypeScale.Body, Palette.Ink, new Vector2(-120f, 0f), new Vector2(480f, 70f), TextAnchor.MiddleLeft);
        panel.messionText.BestFit = true;
        panel.messionText.MinFontSize = TypeScale.Small;
        // Aligned right and ending at 225, exactly where the left-aligned aim begins, so value and
        // aim read as one pair.
        panel.messionNumText = UIKit.Label(row, "Value", "", TypeScale.Heading, Palette.EmberRim, new Vector2(170f, 0f), new Vector2(110f, 70f), TextAnchor.MiddleRight);
        panel.messionNumText.BestFit = true;
        panel.scorePercent = UIKit.Label(row, "Aim", "", TypeScale.Body, Palette.InkSoft, new Vector2(280f, 0f), new Vector2(110f, 70f), TextAnchor.MiddleLeft);
        panel.scorePercent.BestFit = true;
        Image check = UIKit.Picture(row, "Met", UISprites.Instance.StarLit, new Vector2(-340f, 0f), new Vector2(72f));
        // Moved to the front of the child order so that the lit star, though created first, draws
        // over it. Switching the lit star on is then enough to mark the mission as met.
        UIKit.Picture(row, "Unmet", UISprites.Instance.StarUnlit, new Vector2(-340f, 0f), new Vector2(72f)).Transform.SetSiblingIndex(0);
        panel.getScore = check.GameObject;
        check.GameObject.SetActive(false);
        // Puts the text's left edge at -300, just clear of the star, which ends at -304.
        panel.messionText.RectTransform.AnchoredPosition = new Vector2(-60f, 0f);
        HideUnused(row.GameObject, index);
    }

    /// <summary>
    /// Needs the results component because its methods are attached directly as click listeners.
    /// </summary>
    private static Transform BuildResultButtons(Transform layer, SucessEndManager results)
    {
        UISprites sprites = UISprites.Instance;
        var size = new Vector2(360f, 124f);
        // The row arranges its buttons, which is why each is created at zero. The size passed here
        // must match the one the buttons get.
        Transform frame = PanelKit.ButtonRow(layer, size, 50f);
        Button home = UIKit.TextButton(frame, "SuccessHome", "button_home", ButtonStyle.Blue, Vector2.Zero, size, sprites.Back);
        home.IsCancel = true;
        home.OnClick.AddListener(results.backMain);
        Button shop = UIKit.TextButton(frame, "SuccessShop", "results_shop", ButtonStyle.Blue, Vector2.Zero, size, sprites.Bow);
        shop.OnClick.AddListener(results.showShop);
        Button replay = UIKit.TextButton(frame, "SuccessReplay", "results_replay", ButtonStyle.Orange, Vector2.Zero, size);
        replay.OnClick.AddListener(results.rePlay);
        Button next = UIKit.TextButton(frame, "nextLeve", "results_next", ButtonStyle.Green, Vector2.Zero, size, sprites.Chevron);
        next.OnClick.AddListener(results.nextGame);
        // Added to the next button alone, so that this button can be hidden without touching the
        // other three.
        next.GameObject.AddComponent<HideNextLevel>();
        return frame;
    }

    /// <summary>
    /// Returns the gate switched off; BuildResults stores it in LackStarPanel. Its three buttons
    /// call the LackStarPanel component on the gate's root.
    /// </summary>
    private static GameObject BuildStarGate(Transform layer)
    {
        UISprites sprites = UISprites.Instance;
        // A child of the results layer rather than a layer of its own, so that layer's CanvasGroup
        // applies to the gate too.
        Transform gate = PanelKit.Fill(layer, "LackStarPanel");
        PanelKit.Shade(gate, alpha: 0.6f);
        LackStarPanel panel = gate.GameObject.AddComponent<LackStarPanel>();
        var size = new Vector2(960f, 660f);
        Image body = PanelKit.Body(gate, "Body", "gate_title", size);
        Image count = UIKit.Panel(body.Transform, "Stars", new Vector2(0f, 150f), new Vector2(420f, 130f), dark: true);
        UIKit.Picture(count.Transform, "Icon", sprites.StarLit, new Vector2(-130f, 4f), new Vector2(110f));
        // Starts empty; the number is written through this reference, and BestFit shrinks it if it
        // grows too wide.
        panel.starNum = UIKit.Label(count.Transform, "StarNum", "", TypeScale.Title, Palette.TextLight, new Vector2(60f, 0f), new Vector2(260f, 100f));
        panel.starNum.BestFit = true;
        PanelKit.Paragraph(body.Transform, "Message",
            "gate_text",
            new Vector2(0f, 0f), new Vector2(820f, 120f));
        Button video = UIKit.TextButton(body.Transform, "StarVideo", "-10", ButtonStyle.Orange, new Vector2(-210f, -170f), new Vector2(340f, 120f), sprites.Reward());
        video.OnClick.AddListener(panel.LookVideo);
        Button levels = UIKit.TextButton(body.Transform, "StarLevels", "gate_levels", ButtonStyle.Blue, new Vector2(210f, -170f), new Vector2(340f, 120f), sprites.Back);
        levels.OnClick.AddListener(panel.BackToLevel);
        // Anchored to the body's top right corner and offset inwards by 20 each way.
        Button close = UIKit.IconButton(body.Transform, "StarClose", sprites.Close, ButtonStyle.Orange, new Vector2(-20f, -20f), 96f, new Vector2(1f, 1f));
        // While the gate is open, cancelling belongs to this button; the home button of the
        // results screen carries the same flag.
        close.IsCancel = true;
        close.OnClick.AddListener(panel.ClosePanel);
        gate.GameObject.SetActive(false);
        return gate.GameObject;
    }
}
