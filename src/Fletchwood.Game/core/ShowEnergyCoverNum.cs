using System.Globalization;

namespace Fletchwood.Game;

/// <summary>The energy videos left today.</summary>
public sealed class ShowEnergyCoverNum : Component
{
    private Text _text = null!;

    protected override void Awake() => _text = GameObject.GetComponent<Text>()!;

    protected override void Update() =>
        _text.Content = (EnergyPanel.VideosPerDay - GameManager.Instance.energyVideoLookNum).ToString(CultureInfo.InvariantCulture);
}
