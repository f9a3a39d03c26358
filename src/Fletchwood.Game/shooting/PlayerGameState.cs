namespace Fletchwood.Game;

/// <summary>Whether the player may aim and shoot.</summary>
public enum PlayerGameState
{
    NotReady = 0,
    Ready = 1,
    End = 2,
}
