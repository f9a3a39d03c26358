namespace Fletchwood.Game;

/// <summary>What a daily mission pays.</summary>
public enum DailyRewardType
{
    Coins = 0,
    Medal = 1,
    Energy = 2,
    Ticket = 3,
}
