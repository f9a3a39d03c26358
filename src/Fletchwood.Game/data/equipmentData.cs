namespace Fletchwood.Game;

/// <summary>The file form of the equipment list ("equipment", "equipmentSaveData.json").</summary>
[Serializable]
public sealed class equipmentData
{
    public List<equipmentOne> equipment = new();
}
