namespace Fletchwood.Game;

/// <summary>The snow page's lock: it opens at <see cref="GameManager.snowNeedStarNum"/> stars.</summary>
public sealed class LockLevel_Snow : RegionLock
{
    protected override int Region => 2;

    protected override int NeedStars
    {
        get => GameManager.Instance.snowNeedStarNum;
        set => GameManager.Instance.snowNeedStarNum = value;
    }

    protected override bool IsOpen => GameManager.Instance.isOpenSnow == 1;

    protected override void MarkOpen() => GameManager.Instance.isOpenSnow = 1;
}
