namespace Fletchwood.Game;

/// <summary>The stars the whole main line can give, written "/240".</summary>
public sealed class MainLineTotalStar : Component
{
    public Text text = null!;
    public int total;

    protected override void Start()
    {
        total = 3 * checkDataManager.Instance.mainScoreData.Count;
        text.Content = "/" + total;
    }
}
