namespace Fletchwood.Game;

/// <summary>
/// The daily missions of every weekday, three a day in the grid's order: what each asks and what it pays.
/// Needs stay within a day's ordinary means (one hunting ticket and three shooting tickets a day, a tank of
/// energy for ten levels); rewards lean towards the weekend.
/// </summary>
public static class DailyMissionTable
{
    /// <summary>Fresh records of the whole week, weekday by weekday.</summary>
    public static DailyData[] Create() => new[]
    {
        Mission(0, 3, 5, DailyRewardType.Coins, 600),
        Mission(0, 4, 1, DailyRewardType.Medal, 3),
        Mission(0, 5, 2, DailyRewardType.Ticket, 2),

        Mission(1, 1, 3, DailyRewardType.Coins, 300),
        Mission(1, 3, 3, DailyRewardType.Energy, 20),
        Mission(1, 5, 2, DailyRewardType.Medal, 2),

        Mission(2, 1, 4, DailyRewardType.Coins, 400),
        Mission(2, 4, 1, DailyRewardType.Ticket, 1),
        Mission(2, 6, 1, DailyRewardType.Medal, 2),

        Mission(3, 1, 3, DailyRewardType.Energy, 30),
        Mission(3, 4, 1, DailyRewardType.Coins, 500),
        Mission(3, 5, 2, DailyRewardType.Medal, 2),

        Mission(4, 1, 4, DailyRewardType.Coins, 400),
        Mission(4, 3, 4, DailyRewardType.Ticket, 1),
        Mission(4, 6, 2, DailyRewardType.Medal, 3),

        Mission(5, 4, 1, DailyRewardType.Medal, 2),
        Mission(5, 5, 3, DailyRewardType.Coins, 600),
        Mission(5, 6, 2, DailyRewardType.Energy, 40),

        Mission(6, 1, 5, DailyRewardType.Coins, 800),
        Mission(6, 3, 5, DailyRewardType.Medal, 3),
        Mission(6, 4, 1, DailyRewardType.Ticket, 2),
    };

    private static DailyData Mission(int day, int kind, int need, DailyRewardType reward, int amount) =>
        new() { day = day, id = kind, needNum = need, dailyRewardType = reward, rewardNum = amount };
}
