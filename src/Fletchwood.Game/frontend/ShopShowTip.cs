namespace Fletchwood.Game;

/// <summary>A coming-soon control (the sights tab): its press only says so.</summary>
public sealed class ShopShowTip : Component
{
    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(Click);

    public void Click() =>
        EventCenter.Broadcast(EventType.TipPanel, GameManager.Instance.isEnglish ? "Coming Soon." : "即将开放");
}
