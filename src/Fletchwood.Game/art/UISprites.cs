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

    private UISprites()
    {
        Panel = UIFrames.Panel();
        DarkPanel = UIFrames.DarkPanel();
        TitlePlate = UIFrames.TitlePlate();
        BarFrame = UIFrames.BarFrame();
        BarFill = UIFrames.BarFill();
        Badge = UIFrames.Badge();
        Glow = UIFrames.Glow();
        Disc = UIFrames.Disc();
        Backdrop = UIFrames.Backdrop();
        White = new Sprite("white", new UITexture("white", 4, 4, Enumerable.Repeat((byte)255, 64).ToArray()));
        foreach (ButtonStyle style in Enum.GetValues<ButtonStyle>())
        {
            foreach (ButtonState state in Enum.GetValues<ButtonState>())
            {
                _buttons[(style, state)] = UIFrames.Button(style, state);
            }
        }
        Coin = UIIcons.Coin();
        Medal = UIIcons.Medal();
        Energy = UIIcons.Energy();
        Ticket = UIIcons.Ticket();
        StarLit = UIIcons.Star(lit: true);
        StarUnlit = UIIcons.Star(lit: false);
        Lock = UIIcons.Lock();
        Arrow = UIIcons.Arrow();
        Bow = UIIcons.Bow();
        Chevron = UIIcons.Chevron();
        Pause = UIIcons.Pause();
        Settings = UIIcons.Gear();
        Back = UIIcons.Back();
        Close = UIIcons.Close();
        Check = UIIcons.Check();
        MusicOn = UIIcons.Music(on: true);
        MusicOff = UIIcons.Music(on: false);
        SoundOn = UIIcons.Sound(on: true);
        SoundOff = UIIcons.Sound(on: false);
        Video = UIIcons.Video();
    }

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

    /// <summary>The body of a button in a colour and state (nine-sliced).</summary>
    public Sprite Button(ButtonStyle style, ButtonState state = ButtonState.Normal) => _buttons[(style, state)];
}
