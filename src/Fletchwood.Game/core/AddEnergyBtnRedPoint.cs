namespace Fletchwood.Game;

/// <summary>The red dot on the energy button (its first child): lit while a video refill is left today.</summary>
public sealed class AddEnergyBtnRedPoint : Component
{
    private CallBack<bool> _redPoint = null!;

    protected override void Start()
    {
        _redPoint = RedPoint;
        EventCenter.AddListener(EventType.EnergyRedPoint, _redPoint);
        if (GameManager.Instance.energyVideoLookNum > 2)
        {
            RedPoint(false);
        }
    }

    protected override void OnDestroy()
    {
        if (_redPoint is not null)
        {
            EventCenter.RemoveListener(EventType.EnergyRedPoint, _redPoint);
        }
    }

    public void RedPoint(bool show) => Transform.GetChild(0).GameObject.SetActive(show);
}
