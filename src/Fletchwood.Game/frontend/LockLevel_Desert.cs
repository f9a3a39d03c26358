namespace Fletchwood.Game;

/// <summary>The desert page's lock: it opens at <see cref="GameManager.desertNeedStarNum"/> stars, as the snow's does at its own.</summary>
public sealed class LockLevel_Desert : RegionLock
{
    protected override int Region => 3;

    protected override int NeedStars
    {
        get => GameManager.Instance.desertNeedStarNum;
        set => GameManager.Instance.desertNeedStarNum = value;
    }

    protected override bool IsOpen => GameManager.Instance.isOpenDesert == 1;

    protected override void MarkOpen() => GameManager.Instance.isOpenDesert = 1;
}
