using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// The lock panel of a region page of level select: child 0 the open face, child 1 the locked face with its
/// video offer, child 2 the star progress. It shows the stars of the whole main line against the stars the
/// region needs and opens the region, with its first level, by itself once they reach it; a watched video
/// lowers the need by <see cref="VideoDiscount"/>.
/// </summary>
public abstract class RegionLock : Component
{
    public const int VideoDiscount = 10;

    public GameObject openBtn = null!;
    public GameObject closeBtn = null!;
    public Text text = null!;

    // The progress last written, so that the text is made only when it changes.
    private (int Total, int Need)? _shown;

    /// <summary>The region's number (2 snow, 3 desert).</summary>
    protected abstract int Region { get; }

    /// <summary>The region's name in the analytics pages ("Snow", "Desert").</summary>
    protected string PageName => Regions.ByNumber(Region)!.PageName;

    /// <summary>The stars the region needs, as saved in the game state.</summary>
    protected abstract int NeedStars { get; set; }

    /// <summary>Whether the game state has the region open.</summary>
    protected abstract bool IsOpen { get; }

    /// <summary>Marks the region open in the game state.</summary>
    protected abstract void MarkOpen();

    protected override void Start()
    {
        openBtn = Transform.GetChild(0).GameObject;
        closeBtn = Transform.GetChild(1).GameObject;
        text = Transform.GetChild(2).GetComponent<Text>()!;
    }

    protected override void Update()
    {
        if (IsOpen)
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
        int need = NeedStars;
        if (_shown != (total, need))
        {
            _shown = (total, need);
            text.Content = total.ToString("00", CultureInfo.InvariantCulture) + "/" + need;
        }
        if (total >= need)
        {
            OpenLevel();
        }
        else
        {
            closeBtn.SetActive(true);
        }
    }

    /// <summary>Opens the region's first level and the region, and says so.</summary>
    public void OpenLevel()
    {
        ScoreOne? first = checkDataManager.Instance.mainScoreData.Find(s => s.checkType == Region && s.checkID == 1);
        if (first is not null)
        {
            first.inOpen = 1;
        }
        checkDataManager.Instance.saveData();
        MarkOpen();
        GameManager.Instance.saveData();
        EventCenter.Broadcast(EventType.TipPanel, GameManager.Instance.isEnglish ? "Level unlocked, have fun!" : "关卡已解锁");
    }

    public void LookVideo()
    {
        Nativebridge.Instance.ShowRewardedVideoAd(DecreaseStarNum);
        Nativebridge.Instance.reportAnalytics("video", "UnlockLevel_" + PageName + "_Start", "1");
    }

    public void DecreaseStarNum()
    {
        Nativebridge.Instance.reportAnalytics("video", "UnlockLevel_" + PageName + "_Success", "2");
        NeedStars -= VideoDiscount;
        GameManager.Instance.saveData();
    }
}
