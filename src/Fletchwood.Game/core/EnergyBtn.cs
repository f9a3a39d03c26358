namespace Fletchwood.Game;

/// <summary>Marks the energy button of the top bar; it has no behaviour of its own.</summary>
public sealed class EnergyBtn : Component
{
}
