/*
 * Passes GameManager's energy to a CountText every frame, which puts it on the Text found in
 * Awake.
 */
namespace Fletchwood.Game;

/// <summary>The energy number alone.</summary>
public sealed class ShowEnergy : Component
{
    private readonly CountText _count = new();
    private Text? _text;

    protected override void Awake() => _text = GameObject.GetComponent<Text>();

    protected override void Update() => _count.Show(_text, GameManager.Instance.energy);
}
