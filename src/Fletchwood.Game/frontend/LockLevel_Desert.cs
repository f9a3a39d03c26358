namespace Fletchwood.Game;

/// <summary>The desert page's lock: the desert has no levels yet, so its page only says it is coming.</summary>
public sealed class LockLevel_Desert : RegionLock
{
    protected override int Region => 3;

    protected override string PageName => "Desert";

    protected override int NeedStars
    {
        get => GameManager.Instance.desertNeedStarNum;
        set => GameManager.Instance.desertNeedStarNum = value;
    }

    protected override void MarkOpen() => GameManager.Instance.isOpenDesert = 1;

    public void ShowTip() =>
        EventCenter.Broadcast(EventType.TipPanel, GameManager.Instance.isEnglish ? "Coming soon..." : "即将开放……");
}
