using System.Diagnostics;
using System.Globalization;
using Fletchwood.Engine.Raylib;

namespace Fletchwood.Bench;

/// <summary>
/// The frame-time figures the game is held to, each beside its aim: runs the scenarios that measure them, each in a
/// fresh process of this program (option "--repeat N" runs them all N times), echoes every line they print, and ends
/// with a table of the figures over the runs (least to greatest, and the median, which is what is held to the aim).
/// </summary>
public sealed class TableScenario : IScenario
{
    private static readonly string[] Scenarios = ["loop", "menu", "render", "hunt", "shot"];

    private static readonly Figure[] Figures =
    [
        new("forest aiming view, wall ratio", "shot_aim_ratio", 2.0),
        new("hunting challenge in the window, wall ratio", "hunt_window_ratio", 3.0),
        new("3D test scene + 300 widgets, wall ratio", "render_scene_ratio", 2.0),
        new("forest aiming view at 1920 × 1080, wall ratio", "shot_aim_1080p_ratio", 2.0),
        new("hunting challenge at 1920 × 1080, wall ratio", "hunt_window_1080p_ratio", 3.0),
        new("forest aiming view with anti-aliasing on, wall ratio", "shot_aim_antialiased_ratio", 2.0),
        new("hunting challenge with anti-aliasing on, wall ratio", "hunt_window_antialiased_ratio", 3.0),
        new("3D test scene + 300 widgets with anti-aliasing on, wall ratio", "render_scene_antialiased_ratio", 2.0),
        new("UI overlay's share of a frame, hunt (CPU ms)", "hunt_window_ui_overlay_cpu_ms", 1.0),
        new("UI overlay's share of a frame, aiming view (CPU ms)", "shot_aim_ui_overlay_cpu_ms", 1.0),
        new("UI overlay's share of a frame, 300 widgets (CPU ms)", "render_scene_ui_overlay_cpu_ms", 1.0),
        new("managed bytes a frame, loop", "loop_allocated_bytes_per_frame", 0.0),
        new("managed bytes a frame, menu", "menu_frame_alloc_bytes", 0.0),
        new("managed bytes a frame, hunt", "hunt_headless_bytes_per_frame", 0.0),
        new("managed bytes a frame, aiming", "shot_aim_headless_bytes_per_frame", 0.0),
        new("managed bytes a frame, hunt in the window", "hunt_window_bytes_per_frame", 0.0),
        new("managed bytes a frame, aiming in the window", "shot_aim_bytes_per_frame", 0.0),
        new("peak working set, forest level (MB)", "shot_region_peak_working_set_mb", 280.0),
        new("launch to first menu frame (ms)", "shot_launch_to_menu_frame_ms", 700.0),
        new("level load, \"LoadScene\" to first region frame (ms)", "shot_load_to_region_frame_ms", 300.0),
    ];

    public string Name => "table";

    public int Run(string[] args)
    {
        int repeat = args.Length >= 2 && args[0] == "--repeat" ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        var values = new Dictionary<string, List<double>>();
        try
        {
            // A virtual X server resets when its last client leaves, and refuses the next one for that moment: this
            // process keeps a hidden window open while the scenarios come and go.
            GameWindow.Open(new WindowSettings { Hidden = true, VSync = false, Width = 64, Height = 64 });
            for (int run = 1; run <= repeat; run++)
            {
                foreach (string scenario in Scenarios)
                {
                    Console.WriteLine($"# run {run}: {scenario}");
                    foreach ((string name, double value) in RunChild(scenario))
                    {
                        (values.TryGetValue(name, out List<double>? list) ? list : values[name] = new List<double>()).Add(value);
                    }
                }
            }
            GameWindow.Close();
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        PrintTable(values);
        return 0;
    }

    private static void PrintTable(Dictionary<string, List<double>> values)
    {
        Console.WriteLine();
        Console.WriteLine("| figure | bench line | least–greatest | median | aim | met | CPU ms a frame, view / bare | p95 / p99 ms |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|");
        foreach (Figure figure in Figures)
        {
            if (!values.TryGetValue(figure.Line, out List<double>? list))
            {
                Console.WriteLine($"| {figure.Title} | {figure.Line} | not measured | | ≤ {Format(figure.Aim)} | no | | |");
                continue;
            }
            double median = Measure.Median(list);
            Console.WriteLine($"| {figure.Title} | {figure.Line} | {Range(list)} | {Format(median)} | ≤ {Format(figure.Aim)} | {(median <= figure.Aim ? "yes" : "no")} | {WindowedColumns(values, figure.Line)} |");
        }
    }

    // A windowed view's ratio line ("X_ratio") stands beside its own frames' figures: the processor time a frame of the
    // view and of the bare frame ("X_cpu_ms", "X_bare_cpu_ms"), and the view's 95th and 99th percentile wall times.
    private static string WindowedColumns(Dictionary<string, List<double>> values, string line)
    {
        const string Suffix = "_ratio";
        string view = line.EndsWith(Suffix, StringComparison.Ordinal) ? line[..^Suffix.Length] : line;
        if (!values.TryGetValue(view + "_cpu_ms", out List<double>? cpu) || !values.TryGetValue(view + "_bare_cpu_ms", out List<double>? bare))
        {
            return " | ";
        }
        return $"{Range(cpu)} / {Range(bare)} | {Range(values[view + "_frame_p95_ms"])} / {Range(values[view + "_frame_p99_ms"])}";
    }

    // The least and greatest of the runs, or the one value when they agree.
    private static string Range(List<double> list)
    {
        (double least, double greatest) = (list.Min(), list.Max());
        return Format(least) == Format(greatest) ? Format(least) : $"{Format(least)}–{Format(greatest)}";
    }

    private static string Format(double value) => value.ToString(Math.Abs(value) >= 100 ? "0" : "0.00", CultureInfo.InvariantCulture);

    // Runs this program with one scenario, echoes its lines and returns the "name: value" ones.
    private static List<(string Name, double Value)> RunChild(string scenario)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        // Run through the dotnet host, the program is its first argument; run as its own executable, it is not.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
        {
            start.ArgumentList.Add(typeof(TableScenario).Assembly.Location);
        }
        start.ArgumentList.Add(scenario);
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the bench for " + scenario);
        var figures = new List<(string, double)>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            Console.WriteLine(line);
            int colon = line.IndexOf(": ", StringComparison.Ordinal);
            if (colon > 0 && double.TryParse(line[(colon + 2)..], NumberStyles.Float, CultureInfo.InvariantCulture, out double value))
            {
                figures.Add((line[..colon], value));
            }
        }
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"The {scenario} scenario exited with {process.ExitCode}.");
        }
        return figures;
    }

    private sealed record Figure(string Title, string Line, double Aim);
}
