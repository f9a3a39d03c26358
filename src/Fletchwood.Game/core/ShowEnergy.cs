/*
 * Polls the energy in Update and rewrites the text only when the number differs from the last one
 * shown.
 */
using System.Globalization;

namespace Fletchwood.Game;

/// <summary>The energy number alone.</summary>
public sealed class ShowEnergy : Component
{
    private Text _text = null!;
    /// <summary>
    /// int.MinValue differs from ordinary energy values, so the first Update writes even 0.
    /// </summary>
    private int _shown = int.MinValue;

    protected override void Awake() => _text = GameObject.GetComponent<Text>()!;

    protected override void Update()
    {
        int value = GameManager.Instance.energy;
        if (value != _shown)
        {
            _shown = value;
            _text.Content = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
