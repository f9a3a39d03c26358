namespace Fletchwood.Game;

/// <summary>The file form of the player's shooting statistics ("statisticsSaveData.json").</summary>
[Serializable]
public sealed class StatisticsData
{
    /// <summary>The shots counted over every region (region 0, always the first entry), then one entry per region shot in.</summary>
    public List<ShotCount> shots = new();

    /// <summary>The animals taken, one entry per kind taken (by the kind's code name).</summary>
    public List<AnimalCount> animals = new();

    /// <summary>The last ring hits where they struck, oldest first, at most <see cref="ShotStatistics.GroupingSize"/>.</summary>
    public List<RingHit> grouping = new();
}
