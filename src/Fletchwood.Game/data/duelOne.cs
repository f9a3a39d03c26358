namespace Fletchwood.Game;

/// <summary>The player's record against one rival of the duel ladder.</summary>
[Serializable]
public sealed class duelOne
{
    /// <summary>The rival, by its ladder step.</summary>
    public int id;

    /// <summary>1 when the rival may be challenged.</summary>
    public int inOpen;

    public int wins;
    public int losses;

    /// <summary>The best finished match against the rival: set points won and conceded (both 0 before the first).</summary>
    public int bestFor;

    public int bestAgainst;
}
