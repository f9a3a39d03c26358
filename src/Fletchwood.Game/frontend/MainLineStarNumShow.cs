using System.Globalization;

namespace Fletchwood.Game;

/// <summary>The stars earned on the whole main line, as a plain number (45): padding read as a counter's, not a score.</summary>
public sealed class MainLineStarNumShow : Component
{
    public Text text = null!;
    public int currentStar;

    protected override void Start()
    {
        currentStar = checkDataManager.Instance.mainScoreData.Sum(score => score.totalStar_get);
        text.Content = currentStar.ToString(CultureInfo.InvariantCulture);
    }
}
