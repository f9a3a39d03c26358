namespace Fletchwood.Game;

/// <summary>
/// The score of a duel, set by set: three arrows each, shot in turn with the player first; the higher set total
/// takes 2 set points and a tie gives 1 each; the first to 6 set points wins. At 5–5 a one-arrow shoot-off
/// decides, the arrow closer to the centre winning (and its archer the last set point); a shoot-off that cannot
/// tell the arrows apart is shot again.
/// </summary>
public sealed class DuelMatch
{
    /// <summary>The level type of a duel in the game state.</summary>
    public const int LevelType = 8;

    public const int ArrowsPerSet = 3;
    public const int PointsToWin = 6;
    public const int SetWinPoints = 2;
    public const int SetTiePoints = 1;

    private int _playerPoints;
    private int _rivalPoints;

    public DuelMatch() => Sets.Add(new DuelSet(shootOff: false));

    /// <summary>The sets in the order they were shot, shoot-offs last; the last one is being shot until the match is over.</summary>
    public List<DuelSet> Sets { get; } = new();

    public DuelSet Current => Sets[^1];

    public Archer? Winner { get; private set; }

    public bool IsOver => Winner is not null;

    /// <summary>Who shoots next; meaningless once the match is over.</summary>
    public Archer NextShooter => Current.NextShooter;

    /// <summary>Rises with every arrow recorded, for the displays that redraw on a change.</summary>
    public int Version { get; private set; }

    /// <summary>The set completed last; null before the first.</summary>
    public DuelSet? LastCompleted { get; private set; }

    public int SetPoints(Archer archer) => archer == Archer.Player ? _playerPoints : _rivalPoints;

    /// <summary>Sets the archer took outright (2 points each), shoot-offs apart.</summary>
    public int SetsWon(Archer archer) => Sets.Count(set => !set.ShootOff && set.IsComplete && set.Winner == archer);

    /// <summary>The number of a set, counting from 1, shoot-offs apart (a shoot-off has the number of the set before it).</summary>
    public int NumberOf(DuelSet set)
    {
        int number = 0;
        foreach (DuelSet each in Sets)
        {
            number += each.ShootOff ? 0 : 1;
            if (each == set)
            {
                break;
            }
        }
        return number;
    }

    /// <summary>Books the arrow of the archer whose turn it is, and scores the set when it is complete.</summary>
    public void Record(DuelArrow arrow)
    {
        if (IsOver)
        {
            throw new InvalidOperationException("The duel is over: no arrow is shot any more.");
        }
        DuelSet set = Current;
        set.Of(set.NextShooter).Add(arrow);
        Version++;
        if (set.IsComplete)
        {
            Score(set);
        }
    }

    private void Score(DuelSet set)
    {
        LastCompleted = set;
        Archer? winner = set.Winner;
        if (set.ShootOff)
        {
            if (winner is Archer shootOffWinner)
            {
                Award(shootOffWinner, 1);
                Winner = shootOffWinner;
            }
            else
            {
                Sets.Add(new DuelSet(shootOff: true));
            }
            return;
        }
        if (winner is Archer setWinner)
        {
            Award(setWinner, SetWinPoints);
        }
        else
        {
            Award(Archer.Player, SetTiePoints);
            Award(Archer.Rival, SetTiePoints);
        }
        if (_playerPoints >= PointsToWin && _playerPoints > _rivalPoints)
        {
            Winner = Archer.Player;
        }
        else if (_rivalPoints >= PointsToWin && _rivalPoints > _playerPoints)
        {
            Winner = Archer.Rival;
        }
        else
        {
            bool even = _playerPoints == PointsToWin - 1 && _rivalPoints == PointsToWin - 1;
            Sets.Add(new DuelSet(shootOff: even));
        }
    }

    private void Award(Archer archer, int points)
    {
        if (archer == Archer.Player)
        {
            _playerPoints += points;
        }
        else
        {
            _rivalPoints += points;
        }
    }
}
