/*
 * Runs three navigation measurements one after another and prints each result as a named figure.
 * Run bakes the same seeded region at two cell sizes and hands each surface to MeasurePaths, which
 * times single path queries on it. MeasureAgents then bakes a surface of its own and calls
 * FrameCost twice, without and with walkers, so that the difference is what the agents cost.
 * Inside FrameCost the scene and the measuring code share one list of walkers, whose running
 * counters yield the legs and the planning time.
 */
using System.Diagnostics;

namespace Fletchwood.Bench;

/// <summary>
/// Navigation: baking a full region's walkable surface at 1 m and 0.5 m cells, path queries on it (patrol
/// legs, lane walks, walks across the region), and the headless frame of the region with 15 patrolling
/// agents against the same region without them.
/// </summary>
public sealed class NavigationScenario : IScenario
{
    private const int AgentCount = 15;
    /// <summary>
    /// At 1/60 s a frame this makes 100 simulated seconds.
    /// </summary>
    private const int MeasuredFrames = 6000;
    private const float FrameTime = 1f / 60f;

    public string Name => "nav";

    public int Run(string[] args)
    {
        List<NavObstacle> obstacles = NavigationRegion.Obstacles();
        Measure.Print("nav_region_metres", 2f * NavigationRegion.Half, "0");
        Measure.Print("nav_obstacles", obstacles.Count, "0");
        foreach ((float cell, string tag) in new[] { (1f, "1m"), (0.5f, "0_5m") })
        {
            NavSurface.Bake(NavigationRegion.Settings(cell), NavigationRegion.Height, obstacles); // warm-up
            var runs = new double[5];
            NavSurface? surface = null;
            for (int i = 0; i < runs.Length; i++)
            {
                var watch = Stopwatch.StartNew();
                surface = NavSurface.Bake(NavigationRegion.Settings(cell), NavigationRegion.Height, obstacles);
                runs[i] = watch.Elapsed.TotalMilliseconds;
            }
            // The median of the five runs is printed (index 5 / 2 = 2 after sorting), so one
            // disturbed bake does not shift the figure as it would a mean.
            Array.Sort(runs);
            Measure.Print($"nav_bake_ms_{tag}", runs[runs.Length / 2], "0.0");
            Measure.Print($"nav_cells_{tag}", surface!.Width * surface.Depth, "0");
            Measure.Print($"nav_walkable_percent_{tag}", 100.0 * surface.WalkableCellCount / (surface.Width * surface.Depth), "0.0");
            MeasurePaths(surface, tag);
        }
        MeasureAgents();
        return 0;
    }

    private static void MeasurePaths(NavSurface surface, string tag)
    {
        // One path object is refilled by every query, so its length has to be read before the next
        // query starts.
        var path = new NavMeshPath();
        // The warm-up runs by the clock and draws an unpredictable number of points; its own
        // generator keeps that from changing the measured routes.
        var warmUp = new System.Random(4);
        WarmUp(() =>
        {
            Vector3 from = NavigationRegion.RandomPoint(warmUp);
            surface.CalculatePath(from, from + new Vector3(warmUp.NextSingle() * 20f - 10f, 0f, warmUp.NextSingle() * 20f - 10f), path);
        });
        // Seeded anew on each call, so both cell sizes are asked for the same routes and their
        // times can be compared.
        var random = new System.Random(3);
        foreach ((string kind, float reach) in new[] { ("patrol", 10f), ("lane", 100f), ("across", 400f) })
        {
            const int count = 400;
            var times = new double[count];
            double length = 0;
            for (int i = 0; i < count; i++)
            {
                Vector3 from = NavigationRegion.RandomPoint(random);
                // The reach bounds each axis, not the distance: a lane walk of reach 100 can be up
                // to about 141 m in a straight line.
                Vector3 to = from + new Vector3(random.NextSingle() * 2f - 1f, 0f, random.NextSingle() * 2f - 1f) * reach;
                // Only the query sits between the two time stamps; choosing the points and adding
                // up the lengths stay outside.
                long start = Stopwatch.GetTimestamp();
                surface.CalculatePath(from, to, path);
                times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
                length += path.Length;
            }
            Array.Sort(times);
            Measure.Print($"nav_path_{kind}_{tag}_mean_metres", length / count, "0.0");
            Measure.Print($"nav_path_{kind}_{tag}_median_us", times[count / 2], "0");
            // With 400 sorted times this is index 380, so 380 of the queries were no slower.
            Measure.Print($"nav_path_{kind}_{tag}_p95_us", times[count * 95 / 100], "0");
            Measure.Print($"nav_path_{kind}_{tag}_max_us", times[^1], "0");
        }
    }

    private static void MeasureAgents()
    {
        // Both runs share this one surface, so they differ only in the number of agents.
        NavSurface surface = NavSurface.Bake(NavigationRegion.Settings(0.5f), NavigationRegion.Height, NavigationRegion.Obstacles());
        double bare = FrameCost(surface, 0, out double bareBytes, out _, out _);
        double walking = FrameCost(surface, AgentCount, out double walkingBytes, out int legs, out double planning);
        Measure.Print("nav_agents", AgentCount, "0");
        Measure.Print("nav_frame_without_agents_ms", bare, "0.0000");
        Measure.Print("nav_frame_with_agents_ms", walking, "0.0000");
        // Milliseconds become microseconds and are shared among the agents: 0.30 ms against 0.15
        // ms gives 10 us for each of the 15.
        Measure.Print("nav_agent_us_per_frame", (walking - bare) * 1000 / AgentCount, "0.00");
        Measure.Print("nav_agent_planning_us_per_frame", planning * 1000 / AgentCount, "0.00");
        Measure.Print("nav_legs_walked", legs, "0");
        // Planning is in milliseconds per frame, so multiplying by the frames restores the total
        // before it is divided by the legs: 0.001 ms over 6000 frames is 6000 us, or 20 us each
        // for 300 legs. Max avoids dividing by zero when no leg was begun.
        Measure.Print("nav_planning_us_per_leg", planning * 1000 * MeasuredFrames / Math.Max(1, legs), "0");
        Measure.Print("nav_allocated_bytes_per_frame_without_agents", bareBytes, "0.0");
        Measure.Print("nav_allocated_bytes_per_frame_with_agents", walkingBytes, "0.0");
    }

    /// <summary>Milliseconds per headless frame of the region with <paramref name="agents"/> patrolling agents.</summary>
    private static double FrameCost(NavSurface surface, int agents, out double bytesPerFrame, out int legs, out double planningPerFrame)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = FrameTime });
        // Filled by RegionScene when the scene is built, and left empty when no agents are asked
        // for, which makes the sums below zero.
        var walkers = new List<PatrolWalker>();
        host.Register("Region", () => new RegionScene(surface, agents, walkers));
        host.Load("Region");
        WarmUp(() => host.Step(60));
        // The counters have been rising since the walkers started, so their values after the
        // warm-up are subtracted to leave only the measured frames.
        int legsBefore = walkers.Sum(w => w.Legs);
        long planningBefore = walkers.Sum(w => w.PlanningTicks);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.Step(MeasuredFrames);
        double elapsed = watch.Elapsed.TotalMilliseconds;
        bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)MeasuredFrames;
        legs = walkers.Sum(w => w.Legs) - legsBefore;
        // Stopwatch ticks become milliseconds through the timer's frequency; the factor 1000.0
        // also makes the division a floating-point one, which keeps small results from being cut
        // to zero.
        planningPerFrame = (walkers.Sum(w => w.PlanningTicks) - planningBefore) * 1000.0 / Stopwatch.Frequency / MeasuredFrames;
        return elapsed / MeasuredFrames;
    }

    /// <summary>
    /// Runs <paramref name="work"/> for a couple of seconds first: the runtime starts with quick, unoptimised
    /// code and only recompiles what keeps running after a while, so a short count-based warm-up would
    /// measure the quick code.
    /// </summary>
    private static void WarmUp(Action work)
    {
        // The clock is read only between calls, so the last batch of work finishes even when it
        // overruns the two seconds.
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < 2.0)
        {
            work();
        }
    }

    private sealed class RegionScene : SceneBuilder
    {
        private readonly NavSurface _surface;
        private readonly int _agents;
        private readonly List<PatrolWalker> _walkers;

        public RegionScene(NavSurface surface, int agents, List<PatrolWalker> walkers)
        {
            _surface = surface;
            _agents = agents;
            _walkers = walkers;
        }

        public override string SceneName => "Region";

        public override IEnumerable<float> Build()
        {
            // The walkers look for way-points through the shared NavMesh and not through this
            // field, so the surface has to be registered for them to find any.
            NavMesh.AddSurface(_surface);
            var random = new System.Random(5);
            for (int i = 0; i < _agents; i++)
            {
                // The random point lies within 60 m of the middle on each axis and has height 0;
                // sampling brings it onto the walkable surface.
                _surface.SamplePosition(NavigationRegion.RandomPoint(random, 60f), out NavMeshHit ground, 100f);
                var animal = new GameObject("animal " + i);
                animal.Transform.Position = ground.Position;
                NavMeshAgent agent = animal.AddComponent<NavMeshAgent>();
                agent.Speed = 2f + random.NextSingle() * 2f;
                PatrolWalker walker = animal.AddComponent<PatrolWalker>();
                // PatrolWalker picks its first way-point round this centre in Start, and takes the
                // agent added above from the same object.
                walker.Centre = ground.Position;
                _walkers.Add(walker);
            }
            yield return 1f;
        }
    }
}
