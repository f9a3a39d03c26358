namespace Fletchwood.Game;

/// <summary>One daily mission of one weekday.</summary>
public sealed class DailyData
{
    /// <summary>Weekday, 0 Sunday … 6 Saturday.</summary>
    public int day;

    /// <summary>Mission kind 1..6 (which daily counter it reads).</summary>
    public int id;

    /// <summary>Count to reach.</summary>
    public int needNum;

    public DailyRewardType dailyRewardType;
    public int rewardNum;
}
