namespace Fletchwood.Game;

/// <summary>One set of a duel, three arrows each, or one arrow each in a shoot-off; arrows in the order they were shot.</summary>
public sealed class DuelSet
{
    public DuelSet(bool shootOff)
    {
        ShootOff = shootOff;
        ArrowsEach = shootOff ? 1 : DuelMatch.ArrowsPerSet;
    }

    /// <summary>A one-arrow shoot-off at 5–5: the arrow closest to the centre wins the match.</summary>
    public bool ShootOff { get; }

    public int ArrowsEach { get; }

    public List<DuelArrow> Player { get; } = new(DuelMatch.ArrowsPerSet);

    public List<DuelArrow> Rival { get; } = new(DuelMatch.ArrowsPerSet);

    public List<DuelArrow> Of(Archer archer) => archer == Archer.Player ? Player : Rival;

    public int Total(Archer archer)
    {
        int total = 0;
        foreach (DuelArrow arrow in Of(archer))
        {
            total += arrow.Points;
        }
        return total;
    }

    public bool IsComplete => Player.Count == ArrowsEach && Rival.Count == ArrowsEach;

    /// <summary>The archer whose turn it is in this set: the player leads every pair of arrows.</summary>
    public Archer NextShooter => Player.Count <= Rival.Count ? Archer.Player : Archer.Rival;

    /// <summary>
    /// Who took the set: by the higher total, or in a shoot-off by the arrow closer to the centre; null for a tie
    /// (an even set, or a shoot-off with both arrows as far out).
    /// </summary>
    public Archer? Winner
    {
        get
        {
            if (ShootOff)
            {
                float player = Player[0].Distance, rival = Rival[0].Distance;
                return player < rival ? Archer.Player : rival < player ? Archer.Rival : null;
            }
            int difference = Total(Archer.Player) - Total(Archer.Rival);
            return difference > 0 ? Archer.Player : difference < 0 ? Archer.Rival : null;
        }
    }
}
