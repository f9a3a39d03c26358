/*
 * Subtracts the videos already watched from EnergyPanel.VideosPerDay in Update and rewrites the
 * text only when the result changes.
 */
using System.Globalization;

namespace Fletchwood.Game;

/// <summary>The energy videos left today.</summary>
public sealed class ShowEnergyCoverNum : Component
{
    private Text _text = null!;
    /// <summary>
    /// Starting at int.MinValue lets the first Update write even a 0.
    /// </summary>
    private int _shown = int.MinValue;

    protected override void Awake() => _text = GameObject.GetComponent<Text>()!;

    protected override void Update()
    {
        int value = EnergyPanel.VideosPerDay - GameManager.Instance.energyVideoLookNum;
        if (value != _shown)
        {
            _shown = value;
            _text.Content = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
