/*
 * Checks what NavSurface.Bake makes of terrain, obstacles and settings, and how the finished
 * surface answers point, height and line queries. Tests bake small squares from height functions
 * whose walkable part can be worked out by hand, then probe on both sides of the expected edge.
 * Expected edges lie an agent radius outside an obstacle, steep slope or border, with leeway for
 * the cell size. The nearest-point search is compared with NearestByScan, a plain scan over the
 * cells.
 */
namespace Fletchwood.Engine.Tests.Navigation;

public sealed class NavSurfaceTests
{
    /// <summary>
    /// The terrain is one tilted plane, so it is walkable or blocked as a whole. Inclines of 43 and
    /// 47 degrees sit close on either side of the limit, and 60 degrees passes once the limit is
    /// 70.
    /// </summary>
    [Theory]
    [InlineData(10f, 45f, true)]
    [InlineData(30f, 45f, true)]
    [InlineData(43f, 45f, true)]
    [InlineData(47f, 45f, false)]
    [InlineData(60f, 45f, false)]
    [InlineData(60f, 70f, true)]
    public void Ground_steeper_than_the_slope_limit_is_not_walkable(float incline, float maxSlope, bool walkable)
    {
        float rise = MathF.Tan(incline * Mathf.Deg2Rad);
        NavSurface surface = NavSurface.Bake(Ground.Square(20f, maxSlope), (x, z) => rise * x);
        Assert.Equal(walkable, surface.IsWalkable(new Vector3(1.3f, 0f, -2.1f)));
        // The source lies on the plane itself. On a blocked plane even a 30 m search must come
        // back with nothing.
        Assert.Equal(walkable, surface.SamplePosition(new Vector3(-7f, -7f * rise, 4f), out _, 30f));
    }

    /// <summary>
    /// The face rises 5 m per metre, about 79 degrees. Its edge at 1 plus the radius of 0.5 puts
    /// the limit at 1.5, so 1.3 is blocked and 1.75 is free.
    /// </summary>
    [Fact]
    public void Walkable_ground_keeps_the_agent_radius_from_steep_ground()
    {
        // A cliff face over -1 < x < 1; flat ground on both sides.
        NavSurface surface = NavSurface.Bake(Ground.Square(20f), (x, z) => Math.Clamp(x, -1f, 1f) * 5f);
        float[] xs = { -3f, -1.75f, -1.3f, 0f, 1.3f, 1.75f, 3f };
        bool[] expected = { true, true, false, false, false, true, true };
        for (int i = 0; i < xs.Length; i++)
        {
            Assert.True(expected[i] == surface.IsWalkable(new Vector3(xs[i], 0f, 0.2f)), $"x = {xs[i]}");
        }
    }

    /// <summary>
    /// Height is a tenth of x: at x = -0.3 the ground is 0.03 m below a water line of 0 and is
    /// blocked. A limit of negative infinity switches the rule off.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0f, false)]
    [InlineData(-0.3f, 0f, false)]
    [InlineData(2f, 0f, true)]
    [InlineData(-2f, float.NegativeInfinity, true)]
    public void Ground_below_the_water_line_is_not_walkable(float x, float waterLine, bool walkable)
    {
        NavSurface surface = NavSurface.Bake(Ground.Square(20f, minHeight: waterLine), (px, pz) => 0.1f * px);
        Assert.Equal(walkable, surface.IsWalkable(new Vector3(x, 0f, 3f)));
    }

    /// <summary>
    /// NaN from the height function marks missing ground. From x = 12 the nearest walkable point is
    /// more than 7 m away, so a reach of 4 fails and a reach of 10 succeeds.
    /// </summary>
    [Fact]
    public void Ground_where_the_terrain_gives_no_height_is_not_walkable()
    {
        NavSurface surface = NavSurface.Bake(Ground.Square(20f), (x, z) => x > 5f ? float.NaN : 0f);
        Assert.True(surface.IsWalkable(new Vector3(3f, 0f, 0f)));
        Assert.False(surface.IsWalkable(new Vector3(7f, 0f, 0f)));
        Assert.False(surface.SamplePosition(new Vector3(12f, 0f, 0f), out _, 4f));
        Assert.True(surface.SamplePosition(new Vector3(12f, 0f, 0f), out NavMeshHit hit, 10f));
        // The point found borders on missing ground, and the NaN must not leak into its height.
        Assert.True(float.IsFinite(hit.Position.Y));
    }

    /// <summary>
    /// For the rock, x = 3.1 must be blocked and x = 4 free. The thin tree is 0.2 m across,
    /// narrower than a 0.5 m cell, and must still block the ground around it.
    /// </summary>
    [Theory]
    [InlineData("rock", 3f)]
    [InlineData("thin tree", 0.1f)]
    [InlineData("wall", 0.25f)]
    public void Obstacles_are_kept_clear_by_the_agent_radius(string name, float halfWidth)
    {
        NavSurface surface = Ground.FlatWith(Ground.Named(name));
        // Along the x axis the obstacle reaches halfWidth from the origin.
        Assert.False(surface.IsWalkable(new Vector3(0f, 0f, 0f)));
        // Cell centres stand for their cells, so the kept-clear edge is sharp to about half a cell.
        Assert.False(surface.IsWalkable(new Vector3(halfWidth + Ground.Radius - 0.4f, 0f, 0.01f)));
        Assert.True(surface.IsWalkable(new Vector3(halfWidth + Ground.Radius + Ground.Cell, 0f, 0.01f)));
        Assert.True(surface.IsWalkable(new Vector3(-halfWidth - Ground.Radius - Ground.Cell, 0f, 0.01f)));
    }

    /// <summary>
    /// Probes 4.5 m out along each axis, well within the bar's half-length of 6 m, so exactly one
    /// of the two points is blocked.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(90f, false)]
    public void Box_obstacles_turn_with_their_yaw(float yaw, bool blocksAlongZ)
    {
        // A 1 x 12 m bar; a yaw of 90 degrees lays it along x.
        NavSurface surface = Ground.FlatWith(NavObstacle.Box(Vector3.Zero, new Vector2(0.5f, 6f), yaw));
        Assert.Equal(blocksAlongZ, !surface.IsWalkable(new Vector3(0f, 0f, 4.5f)));
        Assert.Equal(!blocksAlongZ, !surface.IsWalkable(new Vector3(4.5f, 0f, 0f)));
    }

    /// <summary>
    /// With the border at 50 and a radius of 0.5, x = 49.8 is too close and x = 49.2 is free. A
    /// point beyond the border is answered as not walkable.
    /// </summary>
    [Fact]
    public void The_edge_of_the_baked_rectangle_is_kept_clear_by_the_agent_radius()
    {
        NavSurface surface = Ground.FlatWith();
        Assert.False(surface.IsWalkable(new Vector3(49.8f, 0f, 0f)));
        Assert.True(surface.IsWalkable(new Vector3(49.2f, 0f, 0f)));
        Assert.False(surface.IsWalkable(new Vector3(60f, 0f, 0f)));
    }

    /// <summary>
    /// The distance counts height too: a point 3 m above open ground is not found within 2 m but is
    /// found within 4. From x = -60 the kept-clear border at -49.5 is about 10.5 m away.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 5f, true, 3.1f, 3.6f)] // inside the rock: out to its kept-clear edge
    [InlineData(0f, 0f, 0f, 3f, false, 0f, 0f)] // the edge is farther than asked
    [InlineData(10f, 0f, 10f, 0.1f, true, 0f, 0.01f)] // already on the surface
    [InlineData(10f, 3f, 10f, 2f, false, 0f, 0f)] // 3 m above the surface
    [InlineData(10f, 3f, 10f, 4f, true, 2.99f, 3.01f)]
    [InlineData(-60f, 0f, 0f, 15f, true, 10.4f, 11.1f)] // outside the baked rectangle
    [InlineData(-60f, 0f, 0f, 5f, false, 0f, 0f)]
    public void SamplePosition_finds_walkable_ground_within_the_distance_asked(
        float x, float y, float z, float maxDistance, bool found, float minDistance, float maxFoundDistance)
    {
        NavSurface surface = Ground.FlatWith(Ground.Named("rock"));
        var source = new Vector3(x, y, z);
        Assert.Equal(found, surface.SamplePosition(source, out NavMeshHit hit, maxDistance));
        // The Hit flag has to agree with the return value, also when nothing was found.
        Assert.Equal(found, hit.Hit);
        if (found)
        {
            Assert.True(surface.IsWalkable(hit.Position), $"{hit.Position} is not walkable");
            Assert.Equal(0f, hit.Position.Y);
            Assert.InRange(hit.Distance, minDistance, maxFoundDistance);
            Assert.Equal(Vector3.Distance(source, hit.Position), hit.Distance, 4);
        }
    }

    /// <summary>
    /// Scatters 40 circles with radii from 0.3 to 2.8 m and a nine-sided area. Sources range over
    /// 25 m each way on a 20 m surface, so some lie outside the bake, and a reach of 100 m covers
    /// them all.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void SamplePosition_finds_the_nearest_walkable_point(int seed)
    {
        var random = new System.Random(seed);
        var obstacles = new List<NavObstacle>();
        for (int i = 0; i < 40; i++)
        {
            obstacles.Add(NavObstacle.Circle(new Vector3(random.NextSingle() * 30f - 15f, 0f, random.NextSingle() * 30f - 15f), 0.3f + random.NextSingle() * 2.5f));
        }
        obstacles.Add(NavObstacle.Area(Ground.Circle(new Vector2(-4f, 6f), 5f, 9)));
        NavSurface surface = NavSurface.Bake(Ground.Square(20f), Ground.Flat, obstacles);
        for (int q = 0; q < 60; q++)
        {
            var source = new Vector3(random.NextSingle() * 50f - 25f, 0f, random.NextSingle() * 50f - 25f);
            Assert.True(surface.SamplePosition(source, out NavMeshHit hit, 100f));
            Assert.True(surface.IsWalkable(hit.Position));
            Assert.Equal(NearestByScan(surface, source), hit.Distance, 0.002);
        }
    }

    // The distance from a point to the nearest walkable cell, looking at every cell.
    private static float NearestByScan(NavSurface surface, Vector3 source)
    {
        // Stays infinite if no cell is walkable. Height is left out, which holds here because the
        // sources and the ground are both at 0.
        float best = float.PositiveInfinity;
        for (int j = 0; j < surface.Depth; j++)
        {
            for (int i = 0; i < surface.Width; i++)
            {
                if (!surface.IsWalkableCell(i, j))
                {
                    continue;
                }
                float x0 = surface.Min.X + i * surface.CellSize;
                float z0 = surface.Min.Y + j * surface.CellSize;
                // Clamping gives the nearest point of the cell: for a cell from 2 to 2.5 and a
                // source at 3.1 it is 2.5, so dx is 0.6. A source inside the cell gives zero.
                float dx = source.X - Math.Clamp(source.X, x0, x0 + surface.CellSize);
                float dz = source.Z - Math.Clamp(source.Z, z0, z0 + surface.CellSize);
                best = MathF.Min(best, MathF.Sqrt(dx * dx + dz * dz));
            }
        }
        return best;
    }

    [Fact]
    public void SampleHeight_follows_the_terrain_between_cell_corners()
    {
        static float Hill(float x, float z) => 2f * MathF.Sin(x / 7f) * MathF.Cos(z / 9f);
        NavSurface surface = NavSurface.Bake(Ground.Square(30f), Hill);
        // A step of 1.37 is no multiple of the 0.5 m cell, so the probes fall at varying places
        // inside the cells and not just on corners, where the height is easiest to match.
        for (float x = -20f; x <= 20f; x += 1.37f)
        {
            Assert.Equal(Hill(x, 0.6f * x), surface.SampleHeight(x, 0.6f * x), 0.005);
        }
    }

    /// <summary>
    /// The rock's edge lies at 3 + 0.5 = 3.5 and the border's at 50 - 0.5 = 49.5, each checked to
    /// within one cell. An unblocked line reports its own end as the position, with Hit false.
    /// </summary>
    [Theory]
    [InlineData(-10f, 5f, 10f, 5f, false, 10f, 5f)] // beside the rock
    [InlineData(-10f, 0f, 10f, 0f, true, -3.5f, 0f)] // into the rock
    [InlineData(10f, 0f, -10f, 0f, true, 3.5f, 0f)]
    [InlineData(40f, 0f, 70f, 0f, true, 49.5f, 0f)] // off the rectangle
    public void Raycast_stops_at_the_edge_of_walkable_ground(float fromX, float fromZ, float toX, float toZ, bool blocked, float hitX, float hitZ)
    {
        NavSurface surface = Ground.FlatWith(Ground.Named("rock"));
        var from = new Vector3(fromX, 0f, fromZ);
        Assert.Equal(blocked, surface.Raycast(from, new Vector3(toX, 0f, toZ), out NavMeshHit hit));
        Assert.Equal(blocked, hit.Hit);
        // The reported position is still on walkable ground, not in the blocked cell beyond it.
        Assert.True(surface.IsWalkable(hit.Position));
        Assert.InRange(hit.Position.X, hitX - Ground.Cell, hitX + Ground.Cell);
        Assert.Equal(hitZ, hit.Position.Z, 3);
        Assert.Equal(Vector3.Distance(from, hit.Position), hit.Distance, 3);
    }

    /// <summary>
    /// With a radius of 0 and cells of 1 m, each box blocks just the cell it stands in: (4, 5) and
    /// (5, 4). The diagonal runs through their shared corner at (5, 5), from one open cell to
    /// another, and must stop there.
    /// </summary>
    [Fact]
    public void A_line_through_a_cell_corner_between_two_blocked_cells_is_blocked()
    {
        // Two rocks touching corner to corner: the gap between them is no passage.
        var settings = new NavBakeSettings { Min = new Vector2(0f, 0f), Size = new Vector2(10f, 10f), CellSize = 1f, AgentRadius = 0f };
        NavSurface surface = NavSurface.Bake(settings, Ground.Flat, new[]
        {
            NavObstacle.Box(new Vector3(4.5f, 0f, 5.5f), new Vector2(0.45f, 0.45f)),
            NavObstacle.Box(new Vector3(5.5f, 0f, 4.5f), new Vector2(0.45f, 0.45f)),
        });
        Assert.True(surface.Raycast(new Vector3(3.5f, 0f, 3.5f), new Vector3(6.5f, 0f, 6.5f), out NavMeshHit hit));
        Assert.Equal(5f, hit.Position.X, 2);
        // The same kind of corner between open cells lets the line through.
        Assert.False(surface.Raycast(new Vector3(1.5f, 0f, 1.5f), new Vector3(3.5f, 0f, 3.5f), out _));
    }

    /// <summary>
    /// Each entry sets an unusable value and leaves the rest at their defaults. NaN has its own
    /// entries because it fails every comparison, so a plain check for zero or less would let it
    /// through. The last entry would need 20,000 by 20,000 cells, 400 million in all.
    /// </summary>
    public static TheoryData<NavBakeSettings> BadSettings => new()
    {
        new NavBakeSettings { CellSize = 0f },
        new NavBakeSettings { CellSize = -1f },
        new NavBakeSettings { CellSize = float.NaN },
        new NavBakeSettings { Size = new Vector2(0f, 10f) },
        new NavBakeSettings { Size = new Vector2(10f, float.PositiveInfinity) },
        new NavBakeSettings { Min = new Vector2(float.NaN, 0f) },
        new NavBakeSettings { MaxSlope = 0f },
        new NavBakeSettings { MaxSlope = 95f },
        new NavBakeSettings { AgentRadius = -0.1f },
        new NavBakeSettings { Size = new Vector2(10_000f, 10_000f), CellSize = 0.5f },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void Settings_that_describe_no_surface_are_refused(NavBakeSettings settings)
    {
        // The refusal comes from Bake, not from creating the settings, which the list above does
        // without error.
        ArgumentException error = Assert.Throws<ArgumentException>(() => NavSurface.Bake(settings, Ground.Flat));
        Assert.False(string.IsNullOrWhiteSpace(error.Message));
    }

    /// <summary>
    /// A negative radius, a NaN half-size and an outline of two points, which encloses no area, are
    /// refused when the obstacle is created, before a bake.
    /// </summary>
    [Fact]
    public void Obstacles_that_describe_no_shape_are_refused()
    {
        Assert.Throws<ArgumentException>(() => NavObstacle.Circle(Vector3.Zero, -1f));
        Assert.Throws<ArgumentException>(() => NavObstacle.Box(Vector3.Zero, new Vector2(1f, float.NaN)));
        Assert.Throws<ArgumentException>(() => NavObstacle.Area(new[] { Vector2.Zero, Vector2.One }));
    }
}
