namespace Fletchwood.Game;

/// <summary>
/// One arrow of a duel: the ring it scored (0 to 11, 11 the bull's-eye) and how far from the centre it struck, in
/// metres (infinity when it missed the rings).
/// </summary>
public readonly record struct DuelArrow(int Ring, float Distance)
{
    public static DuelArrow Miss => new(0, float.PositiveInfinity);

    /// <summary>What the arrow adds to a set: its ring, the bull's-eye counting 10 as on a target level.</summary>
    public int Points => Ring == 11 ? 10 : Ring;
}
