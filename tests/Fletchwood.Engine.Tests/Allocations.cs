namespace Fletchwood.Engine.Tests;

/// <summary>Measures the garbage a piece of code makes, robustly on a loaded machine.</summary>
public static class Allocations
{
    /// <summary>
    /// The bytes one call of <paramref name="round"/> allocates on this thread: the least over several calls, after
    /// one call that warms every path up. The runtime allocates now and then of its own accord (tiered compilation
    /// putting in faster code, a helper made on first use), at moments a loaded machine moves into any call but
    /// not into every one; garbage the code itself makes shows in every call.
    /// </summary>
    public static long LeastPerRound(Action round, int rounds = 8)
    {
        round();
        long least = long.MaxValue;
        for (int i = 0; i < rounds && least > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            round();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
