namespace Fletchwood.Game;

/// <summary>The end of a shot: every resolution clears the flight; the misses (the ground, a miss zone, the time-out) count themselves here.</summary>
public static class ShotEnd
{
    /// <summary>Counts the miss (the player's; a duel rival's counts nothing), shows a "0" in the level types that show one, and ends the shot.</summary>
    public static void Miss(bool showZero)
    {
        PlayManager play = PlayManager.Instance;
        if (!play.isRivalShot)
        {
            play.scoreCurrent = 0;
            play.missAimNum++;
        }
        if (showZero)
        {
            EventCenter.Broadcast(EventType.ScoreShow, 0);
        }
    }

    /// <summary>Whether a miss on the ground or in a miss zone shows a "0" in this level type.</summary>
    public static bool ImpactShowsZero => GameManager.Instance.LevelType is 2 or 3 or 6 or DuelMatch.LevelType;

    /// <summary>Whether a time-out shows a "0" in this level type.</summary>
    public static bool TimeOutShowsZero => GameManager.Instance.LevelType is 2 or 3 or 4 or 6 or DuelMatch.LevelType;

    /// <summary>Clears the in-flight flags (the first resolution of a shot wins) and closes the shot's story.</summary>
    public static void Resolved()
    {
        PlayManager.Instance.isShoot = false;
        PlayManager.Instance.isLive = false;
        ShotTracker.Instance?.Resolve();
        PlayManager.Instance.isRivalShot = false;
    }
}
