/*
 * Checks the bounds and the repeatability of the engine's Random, which is static and therefore
 * seeded at the start of each test.
 */
namespace Fletchwood.Engine.Tests.Mathematics;

public sealed class RandomTests
{
    [Fact]
    public void Integer_ranges_exclude_the_upper_bound()
    {
        Random.InitState(7);
        var seen = new HashSet<int>();
        // With three possible values, 2000 draws make a missing one practically impossible.
        for (int i = 0; i < 2000; i++)
        {
            seen.Add(Random.Range(0, 3));
        }
        Assert.Equal(new[] { 0, 1, 2 }, seen.Order());
        // An empty range returns its lower bound.
        Assert.Equal(5, Random.Range(5, 5));
    }

    [Fact]
    public void Float_ranges_stay_within_both_bounds()
    {
        Random.InitState(11);
        for (int i = 0; i < 5000; i++)
        {
            Assert.InRange(Random.Range(-2f, 2f), -2f, 2f);
        }
        Assert.Equal(1.5f, Random.Range(1.5f, 1.5f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        Random.InitState(42);
        int[] first = Enumerable.Range(0, 20).Select(_ => Random.Range(0, 1000)).ToArray();
        // Seeding again must rewind the shared sequence to its beginning.
        Random.InitState(42);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => Random.Range(0, 1000)));
    }
}
