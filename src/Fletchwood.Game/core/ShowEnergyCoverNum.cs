/*
 * Subtracts the energy videos already watched from EnergyPanel.VideosPerDay every frame and shows
 * the rest on the Text beside it.
 */
namespace Fletchwood.Game;

/// <summary>The energy videos left today.</summary>
public sealed class ShowEnergyCoverNum : Component
{
    private readonly CountText _count = new();
    private Text? _text;

    protected override void Awake() => _text = GameObject.GetComponent<Text>();

    protected override void Update() => _count.Show(_text, EnergyPanel.VideosPerDay - GameManager.Instance.energyVideoLookNum);
}
