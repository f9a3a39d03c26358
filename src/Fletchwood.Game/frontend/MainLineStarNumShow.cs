using System.Globalization;

namespace Fletchwood.Game;

/// <summary>The stars earned on the whole main line, with at least three digits (045).</summary>
public sealed class MainLineStarNumShow : Component
{
    public Text text = null!;
    public int currentStar;

    protected override void Start()
    {
        currentStar = checkDataManager.Instance.mainScoreData.Sum(score => score.totalStar_get);
        text.Content = currentStar.ToString("000", CultureInfo.InvariantCulture);
    }
}
