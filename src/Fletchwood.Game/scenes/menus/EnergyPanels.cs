namespace Fletchwood.Game;

/// <summary>
/// The energy screens: the energy pop-up with its refill video, the energy button of a top bar with its red
/// dot, and the flying energy icon that level cards clone to enter a level.
/// </summary>
public static class EnergyPanels
{
    public const float FlightSeconds = 1f;

    private static readonly Vector2 BodySize = new(940f, 640f);

    /// <summary>The energy icon that flies to a level card; its "Energy" animation ends by entering the level.</summary>
    public static readonly Prefab FlyingIcon = new("EnergyAnim", BuildFlyingIcon);

    /// <summary>Adds the energy pop-up (hidden) to a canvas.</summary>
    public static EnergyPanel Build(Transform canvas)
    {
        UISprites sprites = UISprites.Instance;
        Transform layer = PanelKit.Layer(canvas, "EnergyPanel", visible: false);
        EnergyPanel panel = layer.GameObject.AddComponent<EnergyPanel>();
        panel.canvasGroup = layer.GameObject.GetComponent<CanvasGroup>()!;

        // The body is the first child: the pop-up grows and shrinks it; the shade behind it is the layer's own picture.
        Image body = PanelKit.Body(layer, "Body", "energy_title", BodySize);
        Image shade = layer.GameObject.AddComponent<Image>();
        shade.Sprite = sprites.White;
        shade.Color = Palette.Night.WithAlpha(0.6f);

        Image tank = UIKit.Panel(body.Transform, "Tank", new Vector2(0f, 150f), new Vector2(520f, 120f), dark: true);
        UIKit.Picture(tank.Transform, "Icon", sprites.Energy, new Vector2(-190f, 4f), new Vector2(130f));
        Text count = UIKit.Label(tank.Transform, "EnergyNum", "", TypeScale.Title, Palette.GoldLight, new Vector2(50f, 0f), new Vector2(360f, 100f), outline: true);
        count.GameObject.AddComponent<EnergyNum>().text = count;

        Text clock = UIKit.Label(body.Transform, "CoverTime", "", TypeScale.Label, Palette.InkSoft, new Vector2(0f, 58f), new Vector2(760f, 44f));
        clock.GameObject.AddComponent<ShowEnergyCoverTime>();

        PanelKit.Paragraph(body.Transform, "Offer", "energy_offer", new Vector2(0f, -20f), new Vector2(780f, 60f));
        Text left = UIKit.Label(body.Transform, "VideosLeftLabel", "energy_left_today", TypeScale.Label, Palette.InkSoft, new Vector2(-160f, -84f), new Vector2(360f, 44f), TextAnchor.MiddleRight);
        left.BestFit = true;
        Text videos = UIKit.Label(body.Transform, "VideosLeft", "", TypeScale.Heading, Palette.EmberRim, new Vector2(80f, -84f), new Vector2(100f, 56f), TextAnchor.MiddleLeft);
        videos.GameObject.AddComponent<ShowEnergyCoverNum>();

        Button video = UIKit.TextButton(body.Transform, "EnergyVideo", "+100", ButtonStyle.Orange, new Vector2(0f, -196f), new Vector2(380f, 120f), sprites.Reward());
        video.GameObject.AddComponent<EnergyBtnColorDown>();
        video.OnClick.AddListener(panel.lookVideo);

        Button close = UIKit.IconButton(body.Transform, "CloseEnergy", sprites.Close, ButtonStyle.Orange, new Vector2(-20f, -20f), 96f, new Vector2(1f, 1f));
        close.IsCancel = true;
        close.OnClick.AddListener(panel.CloseEnergyFrame);
        return panel;
    }

    /// <summary>
    /// The energy counter button of a top bar: shows energy and maximum, opens the energy pop-up, and carries a
    /// plus at its end, with the red dot (the plus's first child) that says a refill video is left today.
    /// </summary>
    public static Button EnergyButton(Transform parent, Vector2 position, Vector2? anchor = null, float width = 250f)
    {
        UISprites sprites = UISprites.Instance;
        Image pill = UIKit.Panel(parent, "EnergyBtn", position, new Vector2(width, 64f), dark: true, anchor);
        UIKit.Picture(pill.Transform, "Icon", sprites.Energy, new Vector2(-width / 2f + 6f, 0f), new Vector2(84f));
        Text value = UIKit.Label(pill.Transform, "Value", "", TypeScale.Label, Palette.GoldLight, new Vector2(22f, 0f), new Vector2(width - 90f, 56f), outline: true);
        value.GameObject.AddComponent<EnergyNum>().text = value;
        Image plus = UIKit.TopUp(pill.Transform, pressable: false);
        // Small, on the plus's corner, so that the plus stays in sight beside it.
        Image dot = UIKit.Badge(plus.Transform, "RedPoint", 26f);
        dot.RaycastTarget = false;
        dot.Transform.SetAsFirstSibling();
        plus.GameObject.AddComponent<AddEnergyBtnRedPoint>();
        Button button = pill.GameObject.AddComponent<Button>();
        button.TargetGraphic = pill;
        pill.GameObject.AddComponent<EnergyBtn>();
        pill.GameObject.AddComponent<OpenEnergyBtn>();
        return button;
    }

    private static GameObject BuildFlyingIcon()
    {
        Image icon = UIKit.Picture(null!, "EnergyAnim", UISprites.Instance.Energy, Vector2.Zero, new Vector2(110f));
        icon.RaycastTarget = false;
        Animator animator = icon.GameObject.AddComponent<Animator>();
        var flight = new AnimationClip("Energy", FlightSeconds)
            .AddCurve("", "localScale.x", (0f, 1f), (0.2f, 1.5f), (0.8f, 1.1f), (FlightSeconds, 0.6f))
            .AddCurve("", "localScale.y", (0f, 1f), (0.2f, 1.5f), (0.8f, 1.1f), (FlightSeconds, 0.6f))
            .AddCurve("", "localEulerAngles.z", (0f, 0f), (FlightSeconds, 360f))
            .AddEvent(FlightSeconds, nameof(EnergyAnim.EnterGame));
        animator.Controller = new AnimatorController("EnergyIcon")
            .AddState("Idle", null)
            .AddState("Energy", flight)
            .SetDefault("Idle")
            .AddTransition("Idle", "Energy", null, TransitionCondition.Trigger("Energy"));
        icon.GameObject.AddComponent<EnergyAnim>();
        return icon.GameObject;
    }
}
