namespace Fletchwood.Game;

/// <summary>The wind bar of the right-hand side: filled for a wind that blows to the right.</summary>
public sealed class WindShow_Right : WindBar
{
    private CallBack<int, WindType> _show = null!;
    private CallBack _clear = null!;

    protected override void Awake()
    {
        _show = WindShowNum_Right;
        _clear = WindClear_Right;
        EventCenter.AddListener(EventType.WindShow_Right, _show);
        EventCenter.AddListener(EventType.WindClear, _clear);
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.WindShow_Right, _show);
        EventCenter.RemoveListener(EventType.WindClear, _clear);
    }

    public void WindShowNum_Right(int windFactor, WindType windtype) => ShowSegments(windFactor, windtype);

    public void WindClear_Right() => HideSegments();
}
