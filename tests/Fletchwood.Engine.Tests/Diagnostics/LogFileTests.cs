/*
 * Checks which levels reach the log file and how they are marked, by writing the same four lines
 * through Written under different file levels.
 */
namespace Fletchwood.Engine.Tests.Diagnostics;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// A fresh name per test instance keeps runs apart; nothing here creates the folder, so LogFile
    /// has to.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fletchwood-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    private string[] Written(LogLevel? fileLevel)
    {
        string path = Path.Combine(_folder, "game.log");
        // Null picks the constructor without a file level, so the real default is tested. The
        // block closes the log before the file is read back.
        using (LogFile log = fileLevel is LogLevel level ? new LogFile(path, consoleLevel: null, level) : new LogFile(path, consoleLevel: null))
        {
            log.Write(LogLevel.Debug, "distance 0.12");
            log.Write(LogLevel.Trace, "ALSA: no card");
            log.Write(LogLevel.Info, "Level pack loaded");
            log.Write(LogLevel.Warning, "No sound");
        }
        // Each line after its time stamp.
        return File.ReadAllLines(path).Select(line => line[24..]).ToArray();
    }

    [Fact]
    public void By_default_the_file_leaves_out_the_developers_lines_and_keeps_every_other()
    {
        Assert.Equal(new[] { "ALSA: no card", "Level pack loaded", "WARNING: No sound" }, Written(fileLevel: null));
    }

    [Fact]
    public void Asked_for_them_the_file_keeps_the_developers_lines_marked_as_such()
    {
        Assert.Equal(new[] { "DEBUG: distance 0.12", "ALSA: no card", "Level pack loaded", "WARNING: No sound" }, Written(LogLevel.Debug));
    }
}
