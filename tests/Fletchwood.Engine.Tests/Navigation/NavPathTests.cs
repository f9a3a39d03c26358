/*
 * Checks the paths NavSurface.CalculatePath writes into a NavMeshPath, without an agent or running
 * frames. Tests bake a surface, ask for a path between two points and inspect its status, corners
 * and length. Legs are judged in two ways: IsSegmentClear asks the surface, while Clearance
 * measures against the obstacle's own shape, so a mistake in the bake cannot hide itself. Moat is
 * also used by the agent tests.
 */
namespace Fletchwood.Engine.Tests.Navigation;

public sealed class NavPathTests
{
    [Fact]
    public void Open_ground_gives_one_straight_leg()
    {
        NavSurface surface = Ground.FlatWith();
        var path = new NavMeshPath();
        // The start hangs 3 m above the ground; corners are put on the surface, so the first one
        // comes back with height 0.
        Assert.True(surface.CalculatePath(new Vector3(-20f, 3f, -7f), new Vector3(25f, 0f, 11f), path));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.Equal(new[] { new Vector3(-20f, 0f, -7f), new Vector3(25f, 0f, 11f) }, path.Corners);
    }

    [Theory]
    [MemberData(nameof(Ground.Obstacles), MemberType = typeof(Ground))]
    public void A_path_goes_round_an_obstacle_on_walkable_ground(string name)
    {
        NavObstacle obstacle = Ground.Named(name);
        NavSurface surface = Ground.FlatWith(obstacle);
        var path = new NavMeshPath();
        Assert.True(surface.CalculatePath(new Vector3(-10f, 0f, 0f), new Vector3(10f, 0f, 0f), path));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.Equal(new Vector3(10f, 0f, 0f), path.Corners[^1]);
        for (int i = 1; i < path.Corners.Count; i++)
        {
            Assert.True(surface.IsSegmentClear(Ground.Flat(path.Corners[i - 1]), Ground.Flat(path.Corners[i])), $"leg {i} crosses blocked ground");
            Assert.True(Clearance(obstacle, path.Corners[i - 1], path.Corners[i]) > 0f, $"leg {i} enters the {name}");
        }
    }

    // The least distance between a leg and the obstacle's edge, sampled every centimetre.
    private static float Clearance(NavObstacle obstacle, Vector3 a, Vector3 b)
    {
        float least = float.PositiveInfinity;
        // A leg of 4.5 m is cut into 450 intervals. The minimum of 2 keeps the division below
        // valid for a leg of no length.
        int samples = Math.Max(2, (int)(Vector3.Distance(a, b) * 100f));
        for (int s = 0; s <= samples; s++)
        {
            Vector3 p = Vector3.Lerp(a, b, s / (float)samples);
            // Negative inside the obstacle, so a result above zero means that no sample of the leg
            // touched it.
            least = MathF.Min(least, obstacle.SignedDistance(p.X, p.Z));
        }
        return least;
    }

    [Fact]
    public void A_path_round_a_wall_is_pulled_taut()
    {
        // A wall from z = -8 to z = 8; the shortest way passes its end about 8.75 m out (wall, radius, a cell).
        NavSurface surface = Ground.FlatWith(Ground.Named("wall"));
        var path = new NavMeshPath();
        surface.CalculatePath(new Vector3(-10f, 0f, 0f), new Vector3(10f, 0f, 0f), path);
        // Two equal slanted legs, from 10 m before the wall to its end and on to 10 m behind it,
        // make about 26.6 m. The accepted length is about 25.8 to 27.1 m, which a path that
        // zigzags along grid cells would exceed.
        float taut = 2f * MathF.Sqrt(10f * 10f + 8.75f * 8.75f);
        // Start, end and one or two corners round the wall's end.
        Assert.InRange(path.Corners.Count, 3, 4);
        Assert.InRange(path.Length, taut - 0.8f, taut * 1.02f);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void Paths_through_a_wood_stay_on_walkable_ground(int seed)
    {
        // A fixed seed repeats the same wood and the same queries on each run, so a failure can be
        // reproduced. Adding or moving a draw changes everything drawn after it.
        var random = new System.Random(seed);
        var trees = new List<NavObstacle>();
        for (int i = 0; i < 150; i++)
        {
            // Centres fall within 40 m of the origin on each axis, and radii run from 0.3 to 1.3
            // m.
            trees.Add(NavObstacle.Circle(new Vector3(random.NextSingle() * 80f - 40f, 0f, random.NextSingle() * 80f - 40f), 0.3f + random.NextSingle()));
        }
        NavSurface surface = NavSurface.Bake(Ground.Square(), Ground.Flat, trees);
        var path = new NavMeshPath();
        for (int n = 0; n < 30; n++)
        {
            var from = new Vector3(random.NextSingle() * 80f - 40f, 0f, random.NextSingle() * 80f - 40f);
            var to = new Vector3(random.NextSingle() * 80f - 40f, 0f, random.NextSingle() * 80f - 40f);
            // A blocked start would be moved to walkable ground, and the check on the first corner
            // would not hold. Blocked destinations are kept, since the path must then still end on
            // walkable ground.
            if (!surface.IsWalkable(from))
            {
                continue;
            }
            Assert.True(surface.CalculatePath(from, to, path));
            Assert.Equal(from, path.Corners[0]);
            if (surface.IsWalkable(to))
            {
                Assert.Equal(to, path.Corners[^1]);
            }
            Assert.True(surface.IsWalkable(path.Corners[^1]));
            for (int i = 1; i < path.Corners.Count; i++)
            {
                Assert.True(surface.IsSegmentClear(Ground.Flat(path.Corners[i - 1]), Ground.Flat(path.Corners[i])));
                foreach (NavObstacle tree in trees)
                {
                    Assert.True(Clearance(tree, path.Corners[i - 1], path.Corners[i]) > 0f);
                }
            }
        }
    }

    [Fact]
    public void A_destination_inside_an_obstacle_ends_the_path_at_the_nearest_walkable_point()
    {
        NavSurface surface = Ground.FlatWith(Ground.Named("rock"));
        var path = new NavMeshPath();
        Assert.True(surface.CalculatePath(new Vector3(-15f, 0f, 0f), new Vector3(-1f, 0f, 0f), path));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Vector3 end = path.Corners[^1];
        Assert.True(surface.IsWalkable(end));
        // The rock's 3 m and the agent radius of 0.5 m put the nearest walkable point near x =
        // -3.5, on the side the start lies on.
        Assert.InRange(end.X, -3.6f, -3.1f);
        Assert.Equal(0f, end.Z, 1);
    }

    [Fact]
    public void A_destination_on_ground_that_cannot_be_reached_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        // An island inside a moat of 6 to 10 m round the origin.
        NavSurface surface = Moat();
        var path = new NavMeshPath();
        Assert.True(surface.CalculatePath(new Vector3(-20f, 0f, 0f), new Vector3(3f, 0f, 0f), path));
        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
        Vector3 end = path.Corners[^1];
        // The island cannot be reached, so the path ends on the outer bank: 10 m of moat plus the
        // agent radius, on the side facing the start.
        Assert.InRange(end.X, 10f, 12f);
        Assert.InRange(end.Z, -1f, 1f);
    }

    /// <summary>
    /// The ring is sunk to -1, below the minimum walkable height of -0.5, so it is blocked by
    /// height: a point 8 m out is moat, while 3 m and 15 m are walkable ground at 0.
    /// </summary>
    internal static NavSurface Moat() =>
        NavSurface.Bake(Ground.Square(30f, minHeight: -0.5f), (x, z) => MathF.Sqrt(x * x + z * z) is > 6f and < 10f ? -1f : 0f);

    [Fact]
    public void A_path_from_far_off_the_surface_is_invalid()
    {
        // The circle's centre is over 20 m from walkable ground, too far for the start to be
        // attached to it.
        NavSurface surface = Ground.FlatWith(NavObstacle.Circle(Vector3.Zero, 20f));
        var path = new NavMeshPath();
        Assert.False(surface.CalculatePath(Vector3.Zero, new Vector3(30f, 0f, 0f), path));
        Assert.Equal(NavMeshPathStatus.Invalid, path.Status);
        Assert.Empty(path.Corners);
        // Near the edge (within the attach distance) the start is put on the ground.
        Assert.True(surface.CalculatePath(new Vector3(17f, 0f, 0f), new Vector3(30f, 0f, 0f), path));
        // The start at 17 m is moved out to the kept-clear edge at about 20.5 m, and the same path
        // object is usable again after the failed search.
        Assert.InRange(path.Corners[0].X, 20.4f, 21f);
    }

    [Fact]
    public void A_path_follows_the_terrain_height_and_avoids_a_steep_ridge_through_its_gap()
    {
        // A ridge along z with 63 degree flanks, cut down to the ground for |z| < 3.
        static float Ridge(float x, float z) => MathF.Abs(z) < 3f ? 0f : MathF.Max(0f, 4f - 2f * MathF.Abs(x));
        // The default limit of 45 degrees blocks the flanks, so the gap is the short way through
        // from one side to the other.
        NavSurface surface = NavSurface.Bake(Ground.Square(30f), Ridge);
        var path = new NavMeshPath();
        Assert.True(surface.CalculatePath(new Vector3(-10f, 0f, 20f), new Vector3(10f, 0f, 20f), path));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        bool crossed = false;
        for (int i = 1; i < path.Corners.Count; i++)
        {
            Vector3 a = path.Corners[i - 1];
            Vector3 b = path.Corners[i];
            Assert.Equal(0f, a.Y);
            if (MathF.Sign(a.X) != MathF.Sign(b.X))
            {
                // Finds where the leg meets x = 0. From (-2.5, 2) to (2.5, 1) that is half way, at
                // z = 1.5. The differing signs rule out a division by zero.
                float zAtRidge = a.Z + (b.Z - a.Z) * (-a.X / (b.X - a.X));
                Assert.InRange(zAtRidge, -3f, 3f);
                crossed = true;
            }
        }
        // Without this, a path with no leg through the ridge line would pass the loop unchecked.
        Assert.True(crossed);
    }

    [Fact]
    public void Repeated_searches_reuse_their_working_memory()
    {
        NavSurface surface = Ground.FlatWith(Ground.Named("wall"), NavObstacle.Circle(new Vector3(5f, 0f, 5f), 2f));
        var path = new NavMeshPath();
        void Search20()
        {
            for (int i = 0; i < 20; i++)
            {
                // Start and destination shift with each call, so the searches differ in extent
                // while sharing one path object.
                surface.CalculatePath(new Vector3(-10f, 0f, i * 0.4f), new Vector3(10f + i * 0.5f, 0f, 0f), path);
            }
        }
        // The first round sizes the working arrays.
        Assert.Equal(0, Allocations.LeastPerRound(Search20));
        // The last search still has to bend round the wall, so the count of zero comes from real
        // searches.
        Assert.True(path.Corners.Count >= 3);
    }
}
