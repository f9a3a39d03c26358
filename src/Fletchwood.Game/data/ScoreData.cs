namespace Fletchwood.Game;

/// <summary>The file form of the main-line results ("ScoreData", "ScoreSaveData.json").</summary>
[Serializable]
public sealed class ScoreData
{
    public List<ScoreOne> scoreData = new();
}
