namespace Fletchwood.Game;

/// <summary>The shots of one region (0: of every region together).</summary>
[Serializable]
public sealed class ShotCount
{
    public int region;

    /// <summary>Arrows released.</summary>
    public int arrows;

    /// <summary>Arrows that scored: a ring of 1 or more, or an animal.</summary>
    public int hits;

    /// <summary>Arrows shot at rings (those that ended on a face, and the misses where no animals are hunted), and the rings they scored (a bull's-eye counts 10).</summary>
    public int ringArrows;

    public int ringSum;

    /// <summary>Hits in a row up to the last resolved arrow, and the longest such run.</summary>
    public int streak;

    public int bestStreak;
}
