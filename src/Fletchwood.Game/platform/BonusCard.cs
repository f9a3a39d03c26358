using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// The desktop's rewarded video: the game's own bonus card, over every scene while the host runs it. An arrow
/// flies into a target as the seconds run down, and a cancel button ends the card early, without the reward.
/// Its texts are written while it shows, in the player's language of the moment.
/// </summary>
public sealed class BonusCard : Component
{
    /// <summary>Draws above every game canvas.</summary>
    public const int SortOrder = 1000;

    // Where the arrow sets off from, and the target it ends in, on the card.
    private static readonly Vector2 TargetCentre = new(0f, 110f);
    private static readonly Vector2 ArrowStart = TargetCentre + new Vector2(-400f, 0f);

    // The arrow's picture points up and to the right; turned level, its tip lies this far right of its centre.
    private static readonly Vector2 ArrowEnd = TargetCentre + new Vector2(-78f, 0f);

    public DesktopHost host = null!;
    public GameObject card = null!;
    public Text title = null!;
    public Text countdown = null!;
    public Text forfeit = null!;
    public Text cancelLabel = null!;
    public Image bar = null!;
    public RectTransform arrow = null!;

    private bool _shown;

    /// <summary>Builds the overlay canvas for a host; it survives scene loads with it.</summary>
    public static BonusCard Create(DesktopHost host)
    {
        Canvas canvas = UIKit.CreateCanvas("BonusCardCanvas", SortOrder);
        DontDestroyOnLoad(canvas.GameObject);
        BonusCard view = canvas.GameObject.AddComponent<BonusCard>();
        view.host = host;
        view.Build(canvas.Transform);
        return view;
    }

    private void Build(Transform root)
    {
        UISprites sprites = UISprites.Instance;
        Image shade = UIKit.Picture(root, "BonusCard", sprites.White, Vector2.Zero, Vector2.Zero);
        shade.PreserveAspect = false;
        shade.RectTransform.Stretch();
        shade.Color = Palette.Night.WithAlpha(0.88f);
        card = shade.GameObject;

        Image body = UIKit.Panel(card.Transform, "Body", new Vector2(0f, -10f), new Vector2(980f, 700f));
        Image plate = UIKit.TitlePlate(body.Transform, "Title", "", new Vector2(0f, 344f), new Vector2(600f, 110f));
        title = plate.GetComponentInChildren<Text>()!;

        Image glow = UIKit.Picture(body.Transform, "Glow", sprites.Glow, TargetCentre, new Vector2(420f));
        glow.Color = Palette.Gold.WithAlpha(0.8f);
        glow.RaycastTarget = false;
        // A target face in the rings' own colours, from the outside in.
        Color[] rings = { Palette.RingWhite, Palette.RingBlack, Palette.RingBlue, Palette.RingRed, Palette.RingGold };
        for (int i = 0; i < rings.Length; i++)
        {
            Image ring = UIKit.Picture(body.Transform, "Ring" + i, sprites.Disc, TargetCentre, new Vector2(250f - i * 46f));
            ring.Color = rings[i];
            ring.RaycastTarget = false;
        }
        Image flying = UIKit.Picture(body.Transform, "Arrow", sprites.Arrow, ArrowStart, new Vector2(170f));
        flying.RaycastTarget = false;
        flying.Transform.LocalEulerAngles = new Vector3(0f, 0f, -45f);
        arrow = flying.RectTransform;

        countdown = UIKit.Label(body.Transform, "Countdown", "", TypeScale.Heading, Palette.Ink, new Vector2(0f, -80f), new Vector2(860f, 64f));
        bar = UIKit.ProgressBar(body.Transform, "Progress", new Vector2(0f, -142f), new Vector2(700f, 40f), Palette.Gold, 0f);
        forfeit = UIKit.Label(body.Transform, "Forfeit", "", TypeScale.Label, Palette.InkSoft, new Vector2(0f, -192f), new Vector2(860f, 44f));
        Button cancel = UIKit.TextButton(body.Transform, "CancelBonus", "Cancel", ButtonStyle.Blue, new Vector2(0f, -262f), new Vector2(300f, 96f), sprites.Close);
        cancel.OnClick.AddListener(() => host.CancelBonus());
        cancel.IsCancel = true;
        cancelLabel = UIKit.LabelOf(cancel);
        card.SetActive(false);
    }

    protected override void Update() => Follow();

    /// <summary>Shows, moves on or hides the card as the host's state is (each frame, and when the host changes it).</summary>
    public void Follow()
    {
        if (!host)
        {
            return;
        }
        bool showing = host.BonusShowing;
        if (showing != _shown)
        {
            _shown = showing;
            card.SetActive(showing);
        }
        if (showing)
        {
            Show(1f - host.BonusSecondsLeft / DesktopHost.BonusLength, host.BonusSecondsLeft);
        }
    }

    // The arrow's flight and the countdown at a point of the card's run (0 at the start, 1 at the reward).
    private void Show(float progress, float secondsLeft)
    {
        float t = Math.Clamp(progress, 0f, 1f);
        // Eased out, it slows as it reaches the target, and stops with its point in the bull's-eye.
        float flown = 1f - (1f - t) * (1f - t);
        arrow.AnchoredPosition = Vector2.Lerp(ArrowStart, ArrowEnd, flown);
        bar.FillAmount = t;
        string n = ((int)MathF.Ceiling(secondsLeft)).ToString(CultureInfo.InvariantCulture);
        bool english = GameText.English;
        countdown.Content = english ? $"Your reward arrives in {n} s" : $"{n} 秒后获得奖励";
        title.Content = english ? "Bonus!" : "奖励时刻！";
        forfeit.Content = english ? "Cancel now and the reward is lost." : "现在取消将得不到奖励。";
        cancelLabel.Content = english ? "Cancel" : "取消";
    }
}
