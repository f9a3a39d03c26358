using System.Diagnostics;
using System.Globalization;

namespace Fletchwood.Bench;

/// <summary>
/// The game as a player gets it: published ahead of time like scripts/play does, launched as its own process in
/// its timing mode (FLETCHWOOD_LAUNCH_TIMINGS), which plays the start into the first forest level and writes
/// "name value" timing points before quitting.
/// </summary>
public static class PublishedGame
{
    private const string TimingsVariable = "FLETCHWOOD_LAUNCH_TIMINGS";
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(3);

    /// <summary>Publishes the game (the same command as scripts/play, into its own folder) and returns the executable.</summary>
    public static string Publish()
    {
        string repository = RepositoryRoot();
        string output = Path.Combine(repository, "out", "bench-game");
        // No compiler server is left running: it would share the machine with the measurements that follow.
        Execute("dotnet", ["publish", Path.Combine(repository, "src", "Fletchwood"), "-c", "Release", "--use-current-runtime", "-o", output, "-nologo", "-v", "q",
            "--disable-build-servers"], environment: null);
        return Path.Combine(output, OperatingSystem.IsWindows() ? "Fletchwood.exe" : "Fletchwood");
    }

    /// <summary>Runs the published game once in its timing mode with its data in <paramref name="dataFolder"/>.</summary>
    public static IReadOnlyList<(string Name, double Value)> TimeLaunch(string executable, string dataFolder)
    {
        string timings = Path.Combine(dataFolder, "launch-timings.txt");
        try
        {
            Execute(executable, [], new Dictionary<string, string>
            {
                [TimingsVariable] = timings,
                // The game keeps its saves under $XDG_DATA_HOME on Linux: a scratch folder, not the player's.
                ["XDG_DATA_HOME"] = dataFolder,
            });
        }
        catch (InvalidOperationException e)
        {
            // The game writes what went wrong into its log (its standard error included), which goes with the scratch folder.
            string log = Path.Combine(dataFolder, "Fletchwood", "fletchwood.log");
            string tail = File.Exists(log) ? string.Join('\n', File.ReadLines(log).TakeLast(40)) : "(no log)";
            throw new InvalidOperationException($"{e.Message}\nThe end of its log:\n{tail}", e);
        }
        return File.ReadAllLines(timings)
            .Select(line => line.Split(' '))
            .Select(parts => (parts[0], double.Parse(parts[1], CultureInfo.InvariantCulture)))
            .ToList();
    }

    private static void Execute(string file, string[] arguments, Dictionary<string, string>? environment)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        foreach ((string name, string value) in environment ?? [])
        {
            start.Environment[name] = value;
        }
        using Process process = Process.Start(start) ?? throw new InvalidOperationException($"Could not start {file}.");
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(RunLimit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} still running after {RunLimit.TotalMinutes} minutes.");
        }
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{file} exited with {process.ExitCode}:\n{output.Result}\n{errors.Result}");
        }
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Fletchwood.slnx")))
            {
                return folder.FullName;
            }
        }
        throw new DirectoryNotFoundException("The bench runs from inside the repository: no Fletchwood.slnx above " + AppContext.BaseDirectory);
    }
}
