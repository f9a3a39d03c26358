namespace Fletchwood.Game;

/// <summary>
/// The main scene's pictures, painted the first time they are asked for (once per process): the backdrop,
/// the region pages, the level cards and the menu symbols.
/// </summary>
public sealed class MenuArt
{
    private static readonly Lazy<MenuArt> Shared = new(() => new MenuArt());

    // The pictures are independent of each other: they are painted side by side on worker threads.
    private MenuArt()
    {
        Task<Sprite> backdrop = Task.Run(Scenery.MenuBackdrop);
        Task<Sprite>[] regions = { Task.Run(() => Scenery.Region(1)), Task.Run(() => Scenery.Region(2)), Task.Run(() => Scenery.Region(3)) };
        Task<Sprite>[] cards =
        {
            Task.Run(() => LevelCards.Card(special: false, open: true)), Task.Run(() => LevelCards.Card(special: false, open: false)),
            Task.Run(() => LevelCards.Card(special: true, open: true)), Task.Run(() => LevelCards.Card(special: true, open: false)),
        };
        Calendar = MenuIcons.Calendar();
        Missions = MenuIcons.Missions();
        Trophy = MenuIcons.Trophy();
        Bag = MenuIcons.Bag();
        Target = MenuIcons.Target();
        Antlers = MenuIcons.Antlers();
        Thumb = MenuIcons.Thumb();
        Plus = MenuIcons.Plus();
        Power = MenuIcons.Power();
        Paw = MenuIcons.Paw();
        Chart = MenuIcons.Chart();
        Backdrop = backdrop.Result;
        Regions = Array.ConvertAll(regions, task => task.Result);
        (CardOpen, CardClosed, AnimalCardOpen, AnimalCardClosed) = (cards[0].Result, cards[1].Result, cards[2].Result, cards[3].Result);
    }

    /// <summary>Paints these pictures and the UI sprites on worker threads, so that the main menu finds them ready.</summary>
    public static Task WarmUp() => Task.WhenAll(Task.Run(() => Shared.Value), Task.Run(() => UISprites.Instance));

    public static MenuArt Instance => Shared.Value;

    public Sprite Backdrop { get; }

    /// <summary>The region pictures, forest, snow and desert.</summary>
    public IReadOnlyList<Sprite> Regions { get; }

    public Sprite CardOpen { get; }
    public Sprite CardClosed { get; }
    public Sprite AnimalCardOpen { get; }
    public Sprite AnimalCardClosed { get; }

    public Sprite Calendar { get; }
    public Sprite Missions { get; }
    public Sprite Trophy { get; }
    public Sprite Bag { get; }
    public Sprite Target { get; }
    public Sprite Antlers { get; }
    public Sprite Thumb { get; }
    public Sprite Plus { get; }
    public Sprite Power { get; }
    public Sprite Paw { get; }
    public Sprite Chart { get; }
}
