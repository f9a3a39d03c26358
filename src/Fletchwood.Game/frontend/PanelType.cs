namespace Fletchwood.Game;

/// <summary>Which main-scene screen is open; the top bar's look and the back button follow it.</summary>
public enum PanelType
{
    Main = 0,
    Achivement = 1,
    Shop = 2,
    Level = 3,
    SmallLevel = 4,
    Daily = 5,
    Hunting = 6,
    Shooting = 7,
    Statistics = 8,
    Duel = 9,
}
