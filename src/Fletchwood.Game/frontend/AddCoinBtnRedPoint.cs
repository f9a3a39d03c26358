namespace Fletchwood.Game;

/// <summary>The red dot (child 0) on the coin button while coin videos are left today.</summary>
public sealed class AddCoinBtnRedPoint : Component
{
    private CallBack<bool>? _redPoint;

    protected override void Start()
    {
        _redPoint = RedPoint;
        EventCenter.AddListener(EventType.CoinRedPoint, _redPoint);
        if (GameManager.Instance.coinVideoLookNum >= coinFrame.VideosPerDay)
        {
            RedPoint(false);
        }
    }

    protected override void OnDestroy()
    {
        if (_redPoint is not null)
        {
            EventCenter.RemoveListener(EventType.CoinRedPoint, _redPoint);
        }
    }

    public void RedPoint(bool isShow) => Transform.GetChild(0).GameObject.SetActive(isShow);
}
