namespace Fletchwood.Game;

/// <summary>
/// What tells the two challenge tracks apart: where their levels sit in the special level list, their events,
/// screen, analytics pages and ticket. Everything else the shooting and hunting screens do alike.
/// </summary>
public sealed class ChallengeTrack
{
    public static readonly ChallengeTrack Shooting = new()
    {
        FirstEntry = 0,
        Open = EventType.OpenShooting,
        Close = EventType.CloseShooting,
        Tip = EventType.ShootingTip,
        Fresh = EventType.FreshShootingLevel,
        Panel = PanelType.Shooting,
        OpenPage = "MainPanel_ShootingBtn",
        VideoPage = "Main-ShotPanelVideo",
        LogsPrice = true,
        Tickets = game => ref game.ticket_Shooting,
    };

    public static readonly ChallengeTrack Hunting = new()
    {
        FirstEntry = 4,
        Open = EventType.OpenHunting,
        Close = EventType.CloseHunting,
        Tip = EventType.HuntingTip,
        Fresh = EventType.FreshHuntingLevel,
        Panel = PanelType.Hunting,
        OpenPage = "MainPanel_HuntingBtn",
        VideoPage = "Main-HuntPanelVideo",
        LogsPrice = false,
        Tickets = game => ref game.ticket_Hunting,
    };

    /// <summary>The tickets a track shows against.</summary>
    public const int NominalTickets = 3;

    /// <summary>Gives the game state's ticket field of a track.</summary>
    public delegate ref int TicketField(GameManager game);

    private ChallengeTrack()
    {
    }

    /// <summary>Index of the track's first level in the special level list.</summary>
    public int FirstEntry { get; private init; }

    public EventType Open { get; private init; }

    public EventType Close { get; private init; }

    /// <summary>Opens the unlock pop-up (price, level).</summary>
    public EventType Tip { get; private init; }

    /// <summary>Redraws every level slot.</summary>
    public EventType Fresh { get; private init; }

    public PanelType Panel { get; private init; }

    public string OpenPage { get; private init; } = "";

    /// <summary>The ticket video's analytics page, before "_Start" and "_Success".</summary>
    public string VideoPage { get; private init; } = "";

    /// <summary>Whether the unlock pop-up writes the price to the log.</summary>
    public bool LogsPrice { get; private init; }

    public TicketField Tickets { get; private init; } = null!;

    /// <summary>The record of slot <paramref name="slot"/>, or null past the end of the list.</summary>
    public checkOne? Level(int slot)
    {
        List<checkOne> list = checkDataManager.Instance.huntingData;
        int entry = FirstEntry + slot;
        return entry >= 0 && entry < list.Count ? list[entry] : null;
    }

    /// <summary>The medals that buy slot <paramref name="slot"/>: 5, 15, 30 for the second to fourth level, else 0.</summary>
    public static int UnlockPrice(int slot) => slot switch
    {
        1 => 5,
        2 => 15,
        3 => 30,
        _ => 0,
    };
}
