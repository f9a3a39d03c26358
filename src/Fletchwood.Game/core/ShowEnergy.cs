using System.Globalization;

namespace Fletchwood.Game;

/// <summary>The energy number alone.</summary>
public sealed class ShowEnergy : Component
{
    private Text _text = null!;

    protected override void Awake() => _text = GameObject.GetComponent<Text>()!;

    protected override void Update() => _text.Content = GameManager.Instance.energy.ToString(CultureInfo.InvariantCulture);
}
