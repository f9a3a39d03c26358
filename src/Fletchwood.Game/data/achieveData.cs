namespace Fletchwood.Game;

/// <summary>The file form of the achievement list ("achieveData", "achieveSaveData.json").</summary>
[Serializable]
public sealed class achieveData
{
    public List<achieveOne> achieveList = new();
}
