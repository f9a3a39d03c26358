namespace Fletchwood.Game;

/// <summary>
/// Every UI sprite of the game, drawn in code from <see cref="Palette"/> the first time they are asked for
/// (once per process): panels with soft shadows and outlines, the wooden title plate, buttons in three colours
/// with pressed and disabled looks, icons, badges and the progress bar. Frames are nine-sliced; icons are
/// 128 pixels square.
/// </summary>
public sealed class UISprites
{
    private static readonly Lazy<UISprites> Shared = new(() => new UISprites());

    private readonly Dictionary<(ButtonStyle, ButtonState), Sprite> _buttons = new();

    // The sprites are independent of each other: they are painted side by side on worker threads, so the
    // first screen waits for the slowest one rather than for them all in turn.
    private UISprites()
    {
        Task<Sprite> panel = Paint(UIFrames.Panel), darkPanel = Paint(UIFrames.DarkPanel), titlePlate = Paint(UIFrames.TitlePlate);
        Task<Sprite> barFrame = Paint(UIFrames.BarFrame), barFill = Paint(UIFrames.BarFill), badge = Paint(UIFrames.Badge);
        Task<Sprite> glow = Paint(UIFrames.Glow), disc = Paint(UIFrames.Disc), backdrop = Paint(UIFrames.Backdrop);
        var buttons = new List<(ButtonStyle, ButtonState, Task<Sprite>)>();
        foreach (ButtonStyle style in Enum.GetValues<ButtonStyle>())
        {
            foreach (ButtonState state in Enum.GetValues<ButtonState>())
            {
                buttons.Add((style, state, Paint(() => UIFrames.Button(style, state))));
            }
        }
        Task<Sprite> coin = Paint(UIIcons.Coin), medal = Paint(UIIcons.Medal), energy = Paint(UIIcons.Energy), ticket = Paint(UIIcons.Ticket);
        Task<Sprite> starLit = Paint(() => UIIcons.Star(lit: true)), starUnlit = Paint(() => UIIcons.Star(lit: false));
        Task<Sprite> lockIcon = Paint(UIIcons.Lock), arrow = Paint(UIIcons.Arrow), bow = Paint(UIIcons.Bow), chevron = Paint(UIIcons.Chevron);
        Task<Sprite> pause = Paint(UIIcons.Pause), settings = Paint(UIIcons.Gear), back = Paint(UIIcons.Back), close = Paint(UIIcons.Close);
        Task<Sprite> check = Paint(UIIcons.Check), video = Paint(UIIcons.Video), gift = Paint(UIIcons.Gift);
        Task<Sprite> musicOn = Paint(() => UIIcons.Music(on: true)), musicOff = Paint(() => UIIcons.Music(on: false));
        Task<Sprite> soundOn = Paint(() => UIIcons.Sound(on: true)), soundOff = Paint(() => UIIcons.Sound(on: false));

        White = new Sprite("white", new UITexture("white", 4, 4, Enumerable.Repeat((byte)255, 64).ToArray()));
        Panel = panel.Result;
        DarkPanel = darkPanel.Result;
        TitlePlate = titlePlate.Result;
        BarFrame = barFrame.Result;
        BarFill = barFill.Result;
        Badge = badge.Result;
        Glow = glow.Result;
        Disc = disc.Result;
        Backdrop = backdrop.Result;
        foreach ((ButtonStyle style, ButtonState state, Task<Sprite> button) in buttons)
        {
            _buttons[(style, state)] = button.Result;
        }
        Coin = coin.Result;
        Medal = medal.Result;
        Energy = energy.Result;
        Ticket = ticket.Result;
        StarLit = starLit.Result;
        StarUnlit = starUnlit.Result;
        Lock = lockIcon.Result;
        Arrow = arrow.Result;
        Bow = bow.Result;
        Chevron = chevron.Result;
        Pause = pause.Result;
        Settings = settings.Result;
        Back = back.Result;
        Close = close.Result;
        Check = check.Result;
        MusicOn = musicOn.Result;
        MusicOff = musicOff.Result;
        SoundOn = soundOn.Result;
        SoundOff = soundOff.Result;
        Video = video.Result;
        Gift = gift.Result;
    }

    private static Task<Sprite> Paint(Func<Sprite> paint) => Task.Run(paint);

    /// <summary>The sprites (drawn on first use).</summary>
    public static UISprites Instance => Shared.Value;

    // Frames (nine-sliced).
    public Sprite Panel { get; }
    public Sprite DarkPanel { get; }
    public Sprite TitlePlate { get; }
    public Sprite BarFrame { get; }

    /// <summary>A light bar fill meant to be tinted by the image colour.</summary>
    public Sprite BarFill { get; }

    public Sprite Badge { get; }
    public Sprite Glow { get; }

    /// <summary>A white disc, to be tinted.</summary>
    public Sprite Disc { get; }

    /// <summary>A forest backdrop for menus, to be stretched over the screen.</summary>
    public Sprite Backdrop { get; }
    public Sprite White { get; }

    // Icons.
    public Sprite Coin { get; }
    public Sprite Medal { get; }
    public Sprite Energy { get; }
    public Sprite Ticket { get; }
    public Sprite StarLit { get; }
    public Sprite StarUnlit { get; }
    public Sprite Lock { get; }
    public Sprite Arrow { get; }
    public Sprite Bow { get; }

    /// <summary>A page arrow pointing right (mirror it for left).</summary>
    public Sprite Chevron { get; }

    public Sprite Pause { get; }
    public Sprite Settings { get; }
    public Sprite Back { get; }
    public Sprite Close { get; }
    public Sprite Check { get; }
    public Sprite MusicOn { get; }
    public Sprite MusicOff { get; }
    public Sprite SoundOn { get; }
    public Sprite SoundOff { get; }
    public Sprite Video { get; }
    public Sprite Gift { get; }

    /// <summary>The icon beside an offer of a rewarded video: the host's bonus card is a gift, a real video a camera.</summary>
    public Sprite Reward() => Nativebridge.RewardsAreBonusCards ? Gift : Video;

    /// <summary>The body of a button in a colour and state (nine-sliced).</summary>
    public Sprite Button(ButtonStyle style, ButtonState state = ButtonState.Normal) => _buttons[(style, state)];
}
