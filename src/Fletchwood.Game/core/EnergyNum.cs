/*
 * Polls GameManager every frame and passes energy and maximum, with the label Awake looks up
 * unless already set, to one CountText.
 */
namespace Fletchwood.Game;

/// <summary>The energy counter as energy "/" maximum.</summary>
public sealed class EnergyNum : Component
{
    public Text text = null!;

    private readonly CountText _count = new();

    protected override void Awake() => text ??= GameObject.GetComponent<Text>()!;

    protected override void Update()
    {
        GameManager game = GameManager.Instance;
        _count.Show(text, game.energy, game.energy_Max);
    }
}
