namespace Fletchwood.Game;

/// <summary>The two archers of a duel.</summary>
public enum Archer
{
    Player = 0,
    Rival = 1,
}
