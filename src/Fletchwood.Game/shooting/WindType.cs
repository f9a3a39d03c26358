namespace Fletchwood.Game;

/// <summary>The class of a shot's wind.</summary>
public enum WindType
{
    NoWind = 0,
    Breeze = 1,
    HighWind = 2,
    WildWind = 3,
}
