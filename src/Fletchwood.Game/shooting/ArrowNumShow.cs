namespace Fletchwood.Game;

/// <summary>The arrow icons: one goes at each release, all come back at a refill.</summary>
public sealed class ArrowNumShow : ArrowRow
{
    private CallBack _showArrow = null!;
    private CallBack<int> _add = null!;

    protected override void Awake()
    {
        _showArrow = ShowArrow;
        _add = ArrowNumAdd;
        EventCenter.AddListener(EventType.ShowArrow, _showArrow);
        EventCenter.AddListener(EventType.ArrowAdd, _add);
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.ShowArrow, _showArrow);
        EventCenter.RemoveListener(EventType.ArrowAdd, _add);
    }

    /// <summary>Hides the icon of the arrow just shot (the release has already lowered the count).</summary>
    public void ShowArrow()
    {
        int index = PlayManager.Instance.arrowNum;
        if (index >= 0 && index < Transform.ChildCount)
        {
            Transform.GetChild(index).GameObject.SetActive(false);
        }
    }

    public void ArrowNumAdd(int num) => ShowFirst(num);
}
