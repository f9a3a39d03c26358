/*
 * Builds the revive offer, the defeat screen and the stack of notices as node trees in code. Each
 * builder works under the given canvas, adds the components that drive its part, and hands them
 * the nodes and sprites they need through fields or click listeners. The revive and defeat layers
 * are created hidden. The notices have no layer of their own: BuildNotices sets up the stack and
 * fills four template fields through Notice, whose animation clips call back into TipPrefab by
 * method name.
 */
namespace Fletchwood.Game;

// The revive offer, the defeat screen and the after-level notices.
public static partial class LevelPanels
{
    /// <summary>
    /// Shared by the stack's cells and the notice template, so a notice fills its cell exactly. The
    /// icon and text positions derive from it too: the icon's centre is at -520 / 2 + 56 = -204,
    /// and the text is 520 - 130 = 390 wide.
    /// </summary>
    private const float NoticeWidth = 520f;

    private static void BuildRevive(Transform canvas)
    {
        UISprites sprites = UISprites.Instance;
        Transform layer = PanelKit.Layer(canvas, "RevivePanel", visible: false);
        PanelKit.Shade(layer);
        GameEndCheck check = layer.GameObject.AddComponent<GameEndCheck>();
        // The ! only silences the compiler: PanelKit.Layer must already have put a CanvasGroup on
        // the layer.
        check.canvasGroup = layer.GameObject.GetComponent<CanvasGroup>()!;

        var size = new Vector2(900f, 620f);
        Image body = PanelKit.Body(layer, "Body", "revive_title", size);
        PanelKit.Paragraph(body.Transform, "Offer", "revive_offer",
            new Vector2(0f, 140f), new Vector2(760f, 100f));
        Image quiver = UIKit.Panel(body.Transform, "Arrows", new Vector2(0f, 20f), new Vector2(300f, 110f), dark: true);
        UIKit.Picture(quiver.Transform, "Icon", sprites.Arrow, new Vector2(-60f, 0f), new Vector2(90f));
        // Fixed label text, not read from any value here.
        UIKit.Label(quiver.Transform, "Count", "+2", TypeScale.Title, Palette.GoldLight, new Vector2(60f, 0f), new Vector2(140f, 90f), outline: true);
        Button watch = UIKit.TextButton(body.Transform, "ReviveVideo", "revive_title", ButtonStyle.Green, new Vector2(0f, -110f), new Vector2(400f, 120f), sprites.Reward());
        watch.OnClick.AddListener(check.ResurrectionVedio);

        // The countdown: a bar that empties, and the decline button that shows after a moment.
        Transform countdown = UIKit.Node(body.Transform, "CountTime", new Vector2(0f, -225f), new Vector2(760f, 120f)).Transform;
        // RevivePanel sits on the countdown node rather than on the layer, so it is switched on
        // and off together with the bar and the decline button.
        RevivePanel revive = countdown.GameObject.AddComponent<RevivePanel>();
        // Starts full (1f). Measured from their centres, the bar spans -360 to 120 and the decline
        // button 140 to 360, which leaves a gap of 20.
        Image bar = UIKit.ProgressBar(countdown, "Slide", new Vector2(-120f, 0f), new Vector2(480f, 40f), Palette.Ember, 1f);
        revive.slide = bar.GameObject;
        Button decline = UIKit.TextButton(countdown, "ReviveClose", "revive_decline", ButtonStyle.Blue, new Vector2(250f, 0f), new Vector2(220f, 84f), fontSize: TypeScale.Label);
        decline.IsCancel = true;
        decline.OnClick.AddListener(check.ResurrectionCloseBtn);
        revive.closeBtn = decline.GameObject;
        revive.showTime = ReviveDeclineDelay;
        check.countTimePanel = countdown.GameObject;
        // Switched off only after everything is wired. GameEndCheck keeps the reference in
        // countTimePanel, through which the countdown can be activated later.
        countdown.GameObject.SetActive(false);
    }

    private static void BuildDefeat(Transform canvas)
    {
        UISprites sprites = UISprites.Instance;
        Transform layer = PanelKit.Layer(canvas, "DefeatCanvas", visible: false);
        // The component goes on the layer, not on the screen child below, so it stays active while
        // that child is switched off.
        DefeatCanvas defeat = layer.GameObject.AddComponent<DefeatCanvas>();
        defeat.canvasGroup = layer.GameObject.GetComponent<CanvasGroup>()!;

        // The first child holds the whole screen; the canvas shows and hides it.
        Transform screen = PanelKit.Fill(layer, "Screen");
        // The shade belongs to the screen child, so the dimming comes and goes with the rest of
        // the screen.
        PanelKit.Shade(screen, alpha: 0.7f);
        var size = new Vector2(960f, 700f);
        Image body = PanelKit.Body(screen, "Body", "defeat_title", size, new Vector2(0f, 40f));
        Image broken = UIKit.Picture(body.Transform, "Icon", sprites.StarUnlit, new Vector2(0f, 170f), new Vector2(150f));
        // White is the neutral tint, which leaves the sprite's own colours unchanged.
        broken.Color = Color.White;
        PanelKit.Paragraph(body.Transform, "Message", "defeat_message",
            new Vector2(0f, 50f), new Vector2(820f, 100f));
        Button retry = UIKit.TextButton(body.Transform, "DefeatRestart", "defeat_retry", ButtonStyle.Green, new Vector2(-230f, -210f), new Vector2(340f, 120f));
        // No click listener is added here for retry or home; the component on each button ties it
        // to its action. The skip button differs: its listener is attached explicitly below.
        retry.GameObject.AddComponent<ReStartBtn>();
        Button home = UIKit.TextButton(body.Transform, "DefeatHome", "button_home", ButtonStyle.Blue, new Vector2(230f, -210f), new Vector2(340f, 120f), sprites.Back);
        home.GameObject.AddComponent<ComeBackBtn>();
        home.IsCancel = true;
        Button skip = UIKit.TextButton(body.Transform, "SkipLevel", "defeat_skip", ButtonStyle.Orange, new Vector2(0f, -75f), new Vector2(420f, 110f), sprites.Reward());
        NextLevelBtn next = skip.GameObject.AddComponent<NextLevelBtn>();
        skip.OnClick.AddListener(next.LookVideo);
        // The layer is created with visible: false and this child is switched off as well, so both
        // have to be undone before the defeat screen appears.
        screen.GameObject.SetActive(false);
    }

    private static void BuildNotices(Transform canvas)
    {
        // Top left, clear of the screens' title plates.
        Transform area = UIKit.Node(canvas, "TipWindowPanel", new Vector2(30f, -30f), new Vector2(NoticeWidth, 400f), new Vector2(0f, 1f)).Transform;
        // A single column that grows downwards from the top left: each notice takes 96 plus 14 of
        // spacing, so three need 3 * 96 + 2 * 14 = 316 of the node's 400 height.
        GridLayoutGroup stack = area.GameObject.AddComponent<GridLayoutGroup>();
        stack.CellSize = new Vector2(NoticeWidth, 96f);
        stack.Spacing = new Vector2(0f, 14f);
        stack.Constraint = GridConstraint.FixedColumnCount;
        stack.ConstraintCount = 1;
        stack.ChildAlignment = TextAnchor.UpperLeft;
        TipWindowPanel tips = area.GameObject.AddComponent<TipWindowPanel>();
        UISprites sprites = UISprites.Instance;
        tips.achievementPrefab = Notice(TipType.Achievement, sprites.Medal);
        tips.dailyPrefab = Notice(TipType.Daily, sprites.Check);
        tips.challengePrefab = Notice(TipType.Challenge, MissionIcons.For(2));
        // Reading Value paints the antlers the first time; later builds of the level reuse the
        // same sprite.
        tips.huntingPrefab = Notice(TipType.Hunt, UnlockedAnimal.Value, animal: true);
    }

    // The hunting ground's notice shows a deer's antlers, painted once.
    private static readonly Lazy<Sprite> UnlockedAnimal = new(MenuIcons.Antlers);

    /// <summary>
    /// A notice template: it pops in (then calls StartAnim), waits, and on "show" shrinks away (then calls
    /// DestrotAnim). Children: the plate, the icon, the text (child 2, as the notice expects). An
    /// <paramref name="animal"/> icon hops once the notice has appeared.
    /// </summary>
    private static Prefab Notice(TipType kind, Sprite icon, bool animal = false) => new("Tip" + kind, () =>
    {
        RectTransform root = RectTransform.Create("Tip" + kind);
        root.SizeDelta = new Vector2(NoticeWidth, 96f);
        // Needed by the In and Out clips, whose fade curves animate CanvasGroup.Alpha on this
        // node.
        root.GameObject.AddComponent<CanvasGroup>();
        UIKit.Panel(root.Transform, "Plate", Vector2.Zero, new Vector2(NoticeWidth, 96f), dark: true).RaycastTarget = false;
        Image picture = UIKit.Picture(root.Transform, "Icon", icon, new Vector2(-NoticeWidth / 2f + 56f, 2f), new Vector2(80f));
        if (animal)
        {
            // Scale and tilt end on the values they started from, so the return to Still shows no
            // jump.
            var hop = new AnimationClip("Hop", 0.6f)
                .AddCurve("", "localScale.x", (0f, 1f), (0.15f, 1.35f), (0.35f, 0.9f), (0.6f, 1f))
                .AddCurve("", "localScale.y", (0f, 1f), (0.15f, 1.35f), (0.35f, 0.9f), (0.6f, 1f))
                .AddCurve("", "localEulerAngles.z", (0f, 0f), (0.15f, 12f), (0.35f, -8f), (0.6f, 0f));
            // The icon has its own Animator, so its "show" trigger is separate from the one of the
            // same name on the notice's root.
            picture.GameObject.AddComponent<Animator>().Controller = new AnimatorController("Animal")
                .AddState("Still", null)
                .AddState("Hop", hop)
                .SetDefault("Still")
                .AddTransition(null, "Hop", null, TransitionCondition.Trigger("show"))
                .AddTransition("Hop", "Still", 1f);
            picture.GameObject.AddComponent<UnlockAnimal>();
        }
        // Added after the plate and the icon to land at index 2. The hop adds components to the
        // icon but no child, so the index is the same for animal notices.
        Text text = UIKit.Label(root.Transform, "Text", "", TypeScale.Body, Palette.GoldLight, new Vector2(44f, 0f), new Vector2(NoticeWidth - 130f, 80f), outline: true);
        text.BestFit = true;
        // The event sits on the clip's last keyframe, so StartAnim is called once the notice has
        // reached full size.
        var appear = new AnimationClip("In", 0.35f)
            .AddCurve("", "localScale.x", (0f, 0.2f), (0.25f, 1.08f), (0.35f, 1f))
            .AddCurve("", "localScale.y", (0f, 0.2f), (0.25f, 1.08f), (0.35f, 1f))
            .AddCurve("", "CanvasGroup.Alpha", (0f, 0f), (0.2f, 1f))
            .AddEvent(0.35f, nameof(TipPrefab.StartAnim));
        var leave = new AnimationClip("Out", 0.3f)
            .AddCurve("", "localScale.y", (0f, 1f), (0.3f, 0f))
            .AddCurve("", "CanvasGroup.Alpha", (0f, 1f), (0.3f, 0f))
            .AddEvent(0.3f, nameof(TipPrefab.DestrotAnim));
        // Stay has no clip and holds the notice until "show" is triggered. Out can be entered only
        // from Stay and has no transition onwards, so a notice runs through its states once.
        root.GameObject.AddComponent<Animator>().Controller = new AnimatorController("Tip")
            .AddState("In", appear)
            .AddState("Stay", null)
            .AddState("Out", leave)
            .SetDefault("In")
            .AddTransition("In", "Stay", 1f)
            .AddTransition("Stay", "Out", null, TransitionCondition.Trigger("show"));
        // Must be on the same node as the Animator, because the clips' events name its methods.
        root.GameObject.AddComponent<TipPrefab>().tipType = kind;
        return root.GameObject;
    });
}
