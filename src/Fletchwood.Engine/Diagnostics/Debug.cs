namespace Fletchwood.Engine;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>A developer's line (what a routine computed, which step it took): dropped unless the log is asked to keep it.</summary>
    Debug,

    /// <summary>What native libraries report (the window system, the sound library): kept in the log file, never shown on the console.</summary>
    Trace,
    Info,
    Warning,
    Error,
}

/// <summary>
/// The game's log: plain lines to a log file in the data folder and, in a debug build, to the console.
/// Listeners (tests, an on-screen console) can watch the lines as they are written.
/// </summary>
public static class Debug
{
    /// <summary>Raised for every line logged.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    public static void Log(object? message) => Write(LogLevel.Info, message?.ToString() ?? "null");

    /// <summary>Logs a developer's line; see <see cref="LogLevel.Debug"/>.</summary>
    public static void LogDebug(object? message) => Write(LogLevel.Debug, message?.ToString() ?? "null");

    /// <summary>Logs a line from a native library; see <see cref="LogLevel.Trace"/>.</summary>
    public static void LogTrace(string message) => Write(LogLevel.Trace, message);

    public static void LogWarning(object? message) => Write(LogLevel.Warning, message?.ToString() ?? "null");

    public static void LogError(object? message) => Write(LogLevel.Error, message?.ToString() ?? "null");

    public static void LogException(Exception exception, EngineObject? context = null) =>
        Write(LogLevel.Error, context is null ? exception.ToString() : $"{context}: {exception}");

    private static void Write(LogLevel level, string message)
    {
        GameLoop.TryCurrent?.Log.Write(level, message);
        MessageLogged?.Invoke(level, message);
    }
}

/// <summary>
/// Appends log lines to the game's log file; lines from a chosen level up go to the console too. Lines may come
/// from any thread (native libraries report from their own), so writes are serialised.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly StreamWriter? _writer;
    private readonly LogLevel? _consoleLevel;
    private readonly LogLevel _fileLevel;
    private readonly Lock _writing = new();

    /// <param name="path">The log file, appended to; null keeps no file.</param>
    /// <param name="consoleLevel">Lines at this level or above also go to the console; null sends none there.</param>
    /// <param name="fileLevel">Lines at this level or above go to the file.</param>
    public LogFile(string? path, LogLevel? consoleLevel, LogLevel fileLevel = LogLevel.Trace)
    {
        _consoleLevel = consoleLevel;
        _fileLevel = fileLevel;
        if (path is null)
        {
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"The log file {path} cannot be opened ({e.Message}); logging to the console only.");
            _consoleLevel = LogLevel.Info;
        }
    }

    /// <summary>Whether lines of <paramref name="level"/> reach the console.</summary>
    public bool EchoesToConsole(LogLevel level) => level != LogLevel.Trace && level >= _consoleLevel;

    /// <summary>Whether lines of <paramref name="level"/> are kept in the file.</summary>
    public bool KeepsInFile(LogLevel level) => level >= _fileLevel;

    public void Write(LogLevel level, string message)
    {
        if (!KeepsInFile(level) && !EchoesToConsole(level))
        {
            return;
        }
        string line = level is LogLevel.Info or LogLevel.Trace ? message : $"{level.ToString().ToUpperInvariant()}: {message}";
        lock (_writing)
        {
            if (KeepsInFile(level))
            {
                _writer?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
            }
            if (EchoesToConsole(level))
            {
                (level <= LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
            }
        }
    }

    public void Dispose()
    {
        lock (_writing)
        {
            _writer?.Dispose();
        }
    }
}
