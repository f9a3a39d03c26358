namespace Fletchwood.Game;

/// <summary>The wind bar of the left-hand side: filled for a wind that blows to the left.</summary>
public sealed class WindShow_Left : WindBar
{
    private CallBack<int, WindType> _show = null!;
    private CallBack _clear = null!;

    protected override void Awake()
    {
        _show = WindShowNum_Left;
        _clear = WindClear_Left;
        EventCenter.AddListener(EventType.WindShow_Left, _show);
        EventCenter.AddListener(EventType.WindClear, _clear);
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.WindShow_Left, _show);
        EventCenter.RemoveListener(EventType.WindClear, _clear);
    }

    public void WindShowNum_Left(int windFactor, WindType windtype) => ShowSegments(windFactor, windtype);

    public void WindClear_Left() => HideSegments();
}
