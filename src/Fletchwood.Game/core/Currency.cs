namespace Fletchwood.Game;

/// <summary>
/// Arithmetic on the player's balances (gold, medals, tickets, energy): a balance stays between 0 and
/// <see cref="int.MaxValue"/> whatever is added, so that a huge or negative amount from a damaged table neither
/// wraps a balance round nor leaves the player in debt.
/// </summary>
public static class Currency
{
    /// <summary><paramref name="balance"/> plus <paramref name="amount"/> (which may be negative), held to 0 … <see cref="int.MaxValue"/>.</summary>
    public static int Add(int balance, long amount) => (int)Math.Clamp(balance + amount, 0L, int.MaxValue);

    /// <summary><paramref name="balance"/> less <paramref name="amount"/>, held to 0 … <see cref="int.MaxValue"/> (a negative price adds, within the bound).</summary>
    public static int Take(int balance, long amount) => Add(balance, -amount);
}
