namespace Fletchwood.Game;

/// <summary>How many animals of one kind (its <see cref="AnimalType"/> code name) the player has taken.</summary>
[Serializable]
public sealed class AnimalCount
{
    public string kind = "";
    public int taken;
}
