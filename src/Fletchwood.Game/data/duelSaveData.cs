namespace Fletchwood.Game;

/// <summary>The file form of the duel ladder's progress ("duelSaveData.json").</summary>
[Serializable]
public sealed class duelSaveData
{
    public List<duelOne> results = new();
}
