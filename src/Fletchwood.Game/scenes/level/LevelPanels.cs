namespace Fletchwood.Game;

/// <summary>
/// The in-level panels of a level's canvas, in drawing order: the control layer (pause button, mission
/// panels, the clock of the timed challenges), the revive offer, the defeat screen, the results screen with
/// its star gate, the pause panel with the settings it opens, the after-level notices and the energy pop-up.
/// Every panel starts hidden
/// except the mission panels, which evaluate the missions every frame from the first.
/// </summary>
public static partial class LevelPanels
{
    /// <summary>Seconds before the revive offer's decline button shows.</summary>
    public const float ReviveDeclineDelay = 2f;

    /// <summary>
    /// Adds every in-level panel to a level's canvas; a mode with a results screen of its own builds it in
    /// <paramref name="ownResults"/>, beside the level's, so that the notices and pop-ups still come over it.
    /// </summary>
    public static void Build(Transform canvas, Action<Transform>? ownResults = null)
    {
        BuildGaming(canvas);
        BuildRevive(canvas);
        BuildDefeat(canvas);
        BuildResults(canvas);
        ownResults?.Invoke(canvas);
        BuildPause(canvas);
        SettingsScreenBuilder.Build(canvas);
        BuildNotices(canvas);
        EnergyPanels.Build(canvas);
    }

    /// <summary>Whether mission slot <paramref name="index"/> of the level being entered holds a known mission.</summary>
    private static bool HasMission(int index) =>
        GameManager.Instance && GameManager.Instance.MessionID[index] is >= 1 and <= 8;

    /// <summary>Keeps an unused mission row working but invisible (its component must still run every frame).</summary>
    private static void HideUnused(GameObject row, int index)
    {
        if (!HasMission(index))
        {
            row.AddComponent<CanvasGroup>().SetVisible(false);
        }
    }

    private static void BuildGaming(Transform canvas)
    {
        UISprites sprites = UISprites.Instance;
        Transform layer = PanelKit.Layer(canvas, "GamingCanvas", visible: false);
        GamingCanvas gaming = layer.GameObject.AddComponent<GamingCanvas>();
        gaming.canvasGroup = layer.GameObject.GetComponent<CanvasGroup>()!;
        // The layer passes the pointer through where nothing is drawn; only its buttons catch it.
        Button pause = UIKit.IconButton(layer, "PauseBtn", sprites.Pause, ButtonStyle.Orange, new Vector2(-80f, -80f), 112f, new Vector2(1f, 1f));
        pause.GameObject.AddComponent<PauseBtn>();

        Transform missions = UIKit.Node(layer, "MessionPanels", new Vector2(36f, -200f), new Vector2(470f, 330f), new Vector2(0f, 1f)).Transform;
        for (int i = 0; i < 3; i++)
        {
            BuildInLevelMission(missions, i);
        }
        BuildClock(layer);
        // The layer lies over the view the player aims in: only its buttons catch the pointer.
        foreach (Image image in layer.GameObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            image.RaycastTarget = image.GameObject.GetComponent<Button>() is not null;
        }
    }

    private static void BuildInLevelMission(Transform parent, int index)
    {
        Image row = UIKit.Panel(parent, "Mession" + (index + 1), new Vector2(0f, -index * 110f), new Vector2(470f, 100f), dark: true, new Vector2(0f, 1f));
        row.RaycastTarget = false;
        MessionPanel panel = row.GameObject.AddComponent<MessionPanel>();
        panel.messionText = UIKit.Label(row.Transform, "Text", "", TypeScale.Caption, Palette.TextLight, new Vector2(-50f, 18f), new Vector2(330f, 40f), TextAnchor.MiddleLeft, outline: true);
        panel.messionText.BestFit = true;
        panel.messionText.MinFontSize = TypeScale.Small - 4;
        panel.scorePercent = UIKit.Label(row.Transform, "Progress", "", TypeScale.Caption, Palette.GoldLight, new Vector2(150f, 18f), new Vector2(120f, 40f), TextAnchor.MiddleRight, outline: true);
        panel.scorePercent.BestFit = true;
        panel.getScore = UIKit.Label(row.Transform, "Aim", "", TypeScale.Caption, Palette.LeafLight, new Vector2(135f, 18f), new Vector2(150f, 40f), TextAnchor.MiddleRight, outline: true);
        panel.getScore.BestFit = true;
        UIKit.Picture(panel.getScore.Transform, "Check", UISprites.Instance.Check, new Vector2(15f, 0f), new Vector2(40f));
        panel.getScore.GameObject.SetActive(false);
        panel.slide = UIKit.ProgressBar(row.Transform, "Bar", new Vector2(0f, -24f), new Vector2(430f, 30f), Palette.Leaf, 0f);
        HideUnused(row.GameObject, index);
    }

    /// <summary>The clock's place from the canvas's top right corner: left of the pause button.</summary>
    public static readonly Vector2 ClockPosition = new(-210f, -47f);

    private static void BuildClock(Transform layer)
    {
        UISprites sprites = UISprites.Instance;
        // At the top right, level with the wind gauge and clear of the view's centre, where the wind's announcements
        // and the ring pop-up come up every shot.
        Image back = UIKit.Panel(layer, "TimeAnim", ClockPosition, new Vector2(260f, 96f), dark: true, new Vector2(1f, 1f));
        back.RaycastTarget = false;
        UIKit.Picture(back.Transform, "Rim", sprites.Disc, new Vector2(-82f, 0f), new Vector2(80f)).Color = Palette.GoldDark;
        Image face = UIKit.Picture(back.Transform, "Clock", sprites.Disc, new Vector2(-82f, 0f), new Vector2(68f));
        face.Color = Palette.GoldLight;
        Image hand = UIKit.Picture(face.Transform, "Hand", sprites.White, new Vector2(0f, 13f), new Vector2(7f, 28f));
        hand.PreserveAspect = false;
        hand.Color = Palette.BarkDark;
        Text time = UIKit.Label(back.Transform, "Time", "", TypeScale.Heading, Palette.TextLight, new Vector2(36f, 0f), new Vector2(160f, 70f), outline: true);
        time.GameObject.AddComponent<CountTimeText>();
        Animator animator = back.GameObject.AddComponent<Animator>();
        // The clock's hand goes round once a second and its face beats while the countdown runs.
        var tick = new AnimationClip("Tick", 1f, loop: true)
            .AddCurve("Clock", "localEulerAngles.z", (0f, 0f), (1f, -360f))
            .AddCurve("Clock", "localScale.x", (0f, 1f), (0.15f, 1.18f), (0.4f, 1f), (1f, 1f))
            .AddCurve("Clock", "localScale.y", (0f, 1f), (0.15f, 1.18f), (0.4f, 1f), (1f, 1f));
        animator.Controller = new AnimatorController("Clock")
            .AddState("Idle", null)
            .AddState("Tick", tick)
            .SetDefault("Idle")
            .AddTransition("Idle", "Tick", null, TransitionCondition.Bool("start", true))
            .AddTransition("Tick", "Idle", null, TransitionCondition.Bool("start", false));
        back.GameObject.AddComponent<TimeAnim>();
    }
}
