namespace Fletchwood.Game;

/// <summary>The energy counter as energy "/" maximum.</summary>
public sealed class EnergyNum : Component
{
    public Text text = null!;

    private int _shownEnergy = int.MinValue;
    private int _shownMax = int.MinValue;

    protected override void Awake() => text ??= GameObject.GetComponent<Text>()!;

    protected override void Update()
    {
        GameManager game = GameManager.Instance;
        // Written again only when a number changes: no garbage every frame.
        if (game.energy != _shownEnergy || game.energy_Max != _shownMax)
        {
            _shownEnergy = game.energy;
            _shownMax = game.energy_Max;
            text.Content = game.energy + "/" + game.energy_Max;
        }
    }
}
