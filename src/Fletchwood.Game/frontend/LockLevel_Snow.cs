using System.Globalization;

namespace Fletchwood.Game;

/// <summary>The snow page's lock: shows the stars of the whole main line against the need and opens itself once they reach it.</summary>
public sealed class LockLevel_Snow : RegionLock
{
    // The progress last written, so that the text is made only when it changes.
    private (int Total, int Need)? _shown;

    protected override int Region => 2;

    protected override string PageName => "Snow";

    protected override int NeedStars
    {
        get => GameManager.Instance.snowNeedStarNum;
        set => GameManager.Instance.snowNeedStarNum = value;
    }

    protected override void MarkOpen() => GameManager.Instance.isOpenSnow = 1;

    protected override void Update()
    {
        GameManager game = GameManager.Instance;
        if (game.isOpenSnow == 1)
        {
            text.GameObject.SetActive(false);
            openBtn.SetActive(true);
            closeBtn.SetActive(false);
            return;
        }
        openBtn.SetActive(false);
        int total = 0;
        foreach (ScoreOne score in checkDataManager.Instance.mainScoreData)
        {
            total += score.totalStar_get;
        }
        if (_shown != (total, game.snowNeedStarNum))
        {
            _shown = (total, game.snowNeedStarNum);
            text.Content = total.ToString("00", CultureInfo.InvariantCulture) + "/" + game.snowNeedStarNum;
        }
        if (total >= game.snowNeedStarNum)
        {
            OpenLevel();
        }
        else
        {
            closeBtn.SetActive(true);
        }
    }
}
