namespace Fletchwood.Game;

/// <summary>The player's result for one main-line level.</summary>
[Serializable]
public sealed class ScoreOne
{
    public int checkType;
    public int checkID;

    /// <summary>Best stars, 0 to 3.</summary>
    public int totalStar_get;

    public int totalScore_get;

    /// <summary>1 when the level may be played.</summary>
    public int inOpen;
}
