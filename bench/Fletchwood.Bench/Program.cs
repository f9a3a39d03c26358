/*
 * Looks up the first argument in a fixed table of scenarios and lets the match run, its result
 * becoming the process exit code.
 */
namespace Fletchwood.Bench;

/// <summary>Runs one benchmark scenario by name; each prints its figures as "name: value" lines.</summary>
public static class Program
{
    /// <summary>
    /// All are constructed whichever one is asked for; a scenario left out here can be neither run
    /// nor listed.
    /// </summary>
    private static readonly IScenario[] Scenarios =
    {
        new LoopScenario(),
        new NavigationScenario(),
        new PhysicsScenario(),
        new SoundsScenario(),
        new MenuScenario(),
        new RenderScenario(),
        new HuntScenario(),
        new RegionsScenario(),
        new ShotScenario(),
        new TableScenario(),
    };

    public static int Main(string[] args)
    {
        // The match is exact and case-sensitive: "Hunt" finds nothing and ends in the usage text
        // with code 2.
        IScenario? scenario = args.Length == 0 ? null : Array.Find(Scenarios, s => s.Name == args[0]);
        if (scenario is null)
        {
            Console.Error.WriteLine("usage: Fletchwood.Bench <scenario> [options]");
            Console.Error.WriteLine("scenarios: " + string.Join(", ", Scenarios.Select(s => s.Name)));
            return 2;
        }
        // The name is cut off, so for "hunt --png a.png" the scenario sees "--png" as its args[0].
        return scenario.Run(args[1..]);
    }
}
