namespace Fletchwood.Game;

/// <summary>A region's row of the statistics: its arrows, hit rate, average ring and best streak, and the stars won in its levels.</summary>
public sealed class StatisticsRegionRow : Component
{
    /// <summary>The region (SceneID) the row shows.</summary>
    public int region;

    public Text arrows = null!;
    public Text hitRate = null!;
    public Text averageRing = null!;
    public Text bestStreak = null!;
    public Text stars = null!;

    /// <summary>Shows <paramref name="count"/> (none: the region has not been shot in) and the stars.</summary>
    public void Show(ShotCount? count, (int Won, int Most) won)
    {
        arrows.Content = StatisticsScreen.Whole(count?.arrows ?? 0);
        hitRate.Content = StatisticsScreen.HitRate(count);
        averageRing.Content = StatisticsScreen.AverageRing(count);
        bestStreak.Content = StatisticsScreen.Whole(count?.bestStreak ?? 0);
        stars.Content = $"{StatisticsScreen.Whole(won.Won)}/{StatisticsScreen.Whole(won.Most)}";
    }
}
