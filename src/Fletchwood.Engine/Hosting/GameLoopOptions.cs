namespace Fletchwood.Engine;

/// <summary>What a host decides for the loop it runs: where data and resources live, the clock, the language.</summary>
public sealed class GameLoopOptions
{
    /// <summary>The game's data folder; always ends in a path separator.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder of the shipped resources.</summary>
    public required string ResourceFolder { get; init; }

    public IClock Clock { get; init; } = new SystemClock();

    public SystemLanguage Language { get; init; } = LocaleLanguage.FromEnvironment();

    /// <summary>Seed of the game's random source; null draws one.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>Log lines at this level or above also go to the console; null (the default) sends none there.</summary>
    public LogLevel? ConsoleLogLevel { get; init; }

    /// <summary>Log lines at this level or above go to the log file; developers' lines (<see cref="LogLevel.Debug"/>) are left out by default.</summary>
    public LogLevel FileLogLevel { get; init; } = LogLevel.Trace;

    /// <summary>File name of the preference store inside the data folder.</summary>
    public string PreferenceFileName { get; init; } = "prefs.json";

    /// <summary>File name of the log inside the data folder; null keeps no log file.</summary>
    public string? LogFileName { get; init; } = "fletchwood.log";
}
