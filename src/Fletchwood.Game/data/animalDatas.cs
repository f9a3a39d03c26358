namespace Fletchwood.Game;

/// <summary>The file form of the animal placement table ("animalSetData").</summary>
[Serializable]
public sealed class animalDatas
{
    public List<animalOne_init> animalData = new();
}
