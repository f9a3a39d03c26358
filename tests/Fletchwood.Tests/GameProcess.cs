using System.Diagnostics;

namespace Fletchwood.Tests;

/// <summary>The game launched as a separate process, from a data folder of its own, with its console captured.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _console = new();

    /// <param name="arguments">The game's command line.</param>
    public GameProcess(IReadOnlyDictionary<string, string?> environment, params string[] arguments)
    {
        DataHome = Directory.CreateTempSubdirectory("fletchwood-launch-").FullName;
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Fletchwood.dll"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["XDG_DATA_HOME"] = DataHome;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        foreach ((string name, string? value) in environment)
        {
            start.Environment[name] = value;
        }
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Keep(e.Data);
        _process.ErrorDataReceived += (_, e) => Keep(e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string DataHome { get; }

    public string LogPath => Path.Combine(DataHome, "Fletchwood", "fletchwood.log");

    /// <summary>The console's lines so far, out and error streams together.</summary>
    public IReadOnlyList<string> Console
    {
        get
        {
            lock (_console)
            {
                return _console.ToArray();
            }
        }
    }

    /// <summary>Waits for the game to end and returns its exit code; a game still running then is killed and fails the test.</summary>
    public int WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit))
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail($"The game was still running after {limit.TotalSeconds:0} s. Its console:\n{string.Join('\n', Console)}");
        }
        _process.WaitForExit(); // the last console lines
        return _process.ExitCode;
    }

    /// <summary>Waits until the game's log holds a line containing <paramref name="text"/>.</summary>
    public void WaitForLogLine(string text, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (!(File.Exists(LogPath) && File.ReadAllText(LogPath).Contains(text, StringComparison.Ordinal)))
        {
            if (clock.Elapsed > limit || _process.HasExited)
            {
                Assert.Fail($"The log never said \"{text}\". Its console:\n{string.Join('\n', Console)}");
            }
            Thread.Sleep(100);
        }
    }

    private void Keep(string? line)
    {
        if (line is null)
        {
            return;
        }
        lock (_console)
        {
            _console.Add(line);
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }
        _process.Dispose();
        Directory.Delete(DataHome, recursive: true);
    }
}
