namespace Fletchwood.Game;

/// <summary>The energy counter as energy "/" maximum.</summary>
public sealed class EnergyNum : Component
{
    public Text text = null!;

    protected override void Awake() => text ??= GameObject.GetComponent<Text>()!;

    protected override void Update()
    {
        GameManager game = GameManager.Instance;
        text.Content = game.energy + "/" + game.energy_Max;
    }
}
