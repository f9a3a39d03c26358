namespace Fletchwood.Game;

/// <summary>
/// The main scene's pictures, painted the first time they are asked for (once per process): the backdrop,
/// the region pages, the level cards and the menu symbols.
/// </summary>
public sealed class MenuArt
{
    private static readonly Lazy<MenuArt> Shared = new(() => new MenuArt());

    private MenuArt()
    {
        Backdrop = Scenery.MenuBackdrop();
        Regions = new[] { Scenery.Region(1), Scenery.Region(2), Scenery.Region(3) };
        CardOpen = LevelCards.Card(special: false, open: true);
        CardClosed = LevelCards.Card(special: false, open: false);
        AnimalCardOpen = LevelCards.Card(special: true, open: true);
        AnimalCardClosed = LevelCards.Card(special: true, open: false);
        Calendar = MenuIcons.Calendar();
        Missions = MenuIcons.Missions();
        Trophy = MenuIcons.Trophy();
        Bag = MenuIcons.Bag();
        Target = MenuIcons.Target();
        Antlers = MenuIcons.Antlers();
        Thumb = MenuIcons.Thumb();
        Plus = MenuIcons.Plus();
        Paw = MenuIcons.Paw();
    }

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
    public Sprite Paw { get; }
}
