using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// The card beside the close view of every shot: the ring or the animal with the points, then the distance,
/// the flight time, the drop below the line of the aim and the wind's drift across it. It comes up when the
/// shot is resolved and goes when the camera would leave the close view, or sooner when the player presses to aim
/// again (a hunt's camera stays with the archer, and the card must not hide the next aim).
/// </summary>
public sealed class ShotCard : Component, ILanguageFollower
{
    /// <summary>How long the card stays up, in game seconds: as long as a close view.</summary>
    public const float HoldSeconds = CameraController.CloseViewSeconds;

    public const float FadeSeconds = 0.2f;

    public CanvasGroup group = null!;
    public Text result = null!;
    public Text points = null!;
    public Text distance = null!;
    public Text flight = null!;
    public Text drop = null!;
    public Text drift = null!;

    /// <summary>The archer whose next press puts the card away; found when play starts.</summary>
    public PlayerCtl? rig;

    private CallBack<ShotFacts> _show = null!;
    private ShotFacts? _shown;
    private bool _up;
    // The press that loosed the shot may still be held when its card comes up; only a new press puts it away.
    private bool _pressedWhenShown;

    protected override void Awake()
    {
        _show = Show;
        EventCenter.AddListener(EventType.ShotResolved, _show);
    }

    protected override void Start() => rig ??= FindObjectOfType<PlayerCtl>();

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.ShotResolved, _show);

    protected override void Update()
    {
        // A press on a card that came up before it: the new aim is the player's now.
        if (_up && rig is { ctl: true } && !_pressedWhenShown)
        {
            Hide();
        }
        _pressedWhenShown &= rig is { ctl: true };
    }

    public void Show(ShotFacts shot)
    {
        _shown = shot;
        _up = true;
        _pressedWhenShown = rig is { ctl: true };
        Write(shot);
        DOTween.Kill(group);
        group.DOFade(1f, FadeSeconds);
        CancelInvoke();
        Invoke(Hide, HoldSeconds);
    }

    public void FollowLanguage()
    {
        if (_shown is ShotFacts shot)
        {
            Write(shot);
        }
    }

    private void Write(ShotFacts shot)
    {
        bool english = GameManager.Instance.isEnglish;
        result.Content = ResultText(shot, english);
        points.Content = PointsText(shot.points, english);
        distance.Content = Metres(shot.distance, english);
        flight.Content = Seconds(shot.flightSeconds, english);
        drop.Content = Length(shot.drop, english);
        drift.Content = Drift(shot.drift, english);
    }

    public void Hide()
    {
        _up = false;
        CancelInvoke();
        DOTween.Kill(group);
        group.DOFade(0f, FadeSeconds);
    }

    /// <summary>What the shot scored: the ring, the bull's-eye, the animal, or a miss.</summary>
    public static string ResultText(ShotFacts shot, bool english) => shot.ending switch
    {
        ShotEnding.Animal => AnimalNames.Of(shot.animal, english),
        // A knock-down target's 11 is a ring worth 11, not a bull's-eye.
        ShotEnding.Face when shot.ring == 11 && shot.face != FaceKind.KnockDown => english ? "Bull's-eye" : "靶心",
        ShotEnding.Face when shot.ring > 0 => english ? $"Ring {shot.ring}" : $"{shot.ring}环",
        _ => english ? "Miss" : "脱靶",
    };

    public static string PointsText(int points, bool english) => english ? $"+{points}" : $"+{points}分";

    public static string Metres(float metres, bool english) => Number(metres, "0.0") + (english ? " m" : " 米");

    public static string Seconds(float seconds, bool english) => Number(seconds, "0.00") + (english ? " s" : " 秒");

    /// <summary>A length in centimetres below a metre, in metres from there.</summary>
    public static string Length(float metres, bool english)
    {
        float size = MathF.Abs(metres);
        if (size < 0.995f)
        {
            return Number(metres * 100f, "0") + (english ? " cm" : " 厘米");
        }
        return Number(metres, "0.00") + (english ? " m" : " 米");
    }

    /// <summary>The drift with its side; under half a centimetre, none.</summary>
    public static string Drift(float metres, bool english)
    {
        string length = Length(MathF.Abs(metres), english);
        if (MathF.Abs(metres) < 0.005f)
        {
            return length;
        }
        bool right = metres > 0f;
        return english ? $"{length} {(right ? "right" : "left")}" : $"{(right ? "右" : "左")} {length}";
    }

    private static string Number(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
