namespace Fletchwood.Engine;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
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

/// <summary>Appends log lines to the game's log file; the console gets them too in a debug build.</summary>
public sealed class LogFile : IDisposable
{
    private readonly StreamWriter? _writer;
    private readonly bool _echo;

    public LogFile(string? path, bool echoToConsole)
    {
        _echo = echoToConsole;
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
            _echo = true;
        }
    }

    public void Write(LogLevel level, string message)
    {
        string line = level == LogLevel.Info ? message : $"{level.ToString().ToUpperInvariant()}: {message}";
        _writer?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
        if (_echo)
        {
            (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(line);
        }
    }

    public void Dispose() => _writer?.Dispose();
}
