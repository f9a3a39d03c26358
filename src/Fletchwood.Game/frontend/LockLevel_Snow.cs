using System.Globalization;

namespace Fletchwood.Game;

/// <summary>The snow page's lock: shows the stars of the whole main line against the need and opens itself once they reach it.</summary>
public sealed class LockLevel_Snow : RegionLock
{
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
        int total = checkDataManager.Instance.mainScoreData.Sum(score => score.totalStar_get);
        text.Content = total.ToString("00", CultureInfo.InvariantCulture) + "/" + game.snowNeedStarNum;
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
