namespace Fletchwood.Game;

/// <summary>The button that opens the energy panel.</summary>
public sealed class OpenEnergyBtn : Component
{
    protected override void Awake() =>
        GameObject.GetComponent<Button>()!.OnClick.AddListener(() => EventCenter.Broadcast(EventType.ShowEnergyPanel));
}
