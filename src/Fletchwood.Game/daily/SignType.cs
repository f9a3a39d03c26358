namespace Fletchwood.Game;

/// <summary>What a sign-in day pays.</summary>
public enum SignType
{
    Coins = 0,
    Medal = 1,
    Ticket = 2,
    Energy = 3,
    Equipment = 4,
}
