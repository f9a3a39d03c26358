namespace Fletchwood.Game;

/// <summary>
/// One of the player's settings: the field it lives in (whose name is also its preference key), its default,
/// and the values it may take, either a range or a short list of choices.
/// </summary>
public sealed class SettingRule
{
    private readonly int[]? _choices;

    private SettingRule(string name, int fallback, int min, int max, int[]? choices, Func<GameSettings, int> read, Action<GameSettings, int> write)
    {
        Name = name;
        Default = fallback;
        Min = min;
        Max = max;
        _choices = choices;
        Read = read;
        Write = write;
    }

    public string Name { get; }

    public int Default { get; }

    public int Min { get; }

    public int Max { get; }

    public Func<GameSettings, int> Read { get; }

    public Action<GameSettings, int> Write { get; }

    /// <summary>The values the setting offers when it is a list of choices, else null.</summary>
    public IReadOnlyList<int>? Choices => _choices;

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static SettingRule Range(string name, int fallback, int min, int max, Func<GameSettings, int> read, Action<GameSettings, int> write) =>
        new(name, fallback, min, max, null, read, write);

    /// <summary>One of a few values (a switch is the choice of 0 and 1).</summary>
    public static SettingRule OneOf(string name, int fallback, int[] choices, Func<GameSettings, int> read, Action<GameSettings, int> write) =>
        new(name, fallback, choices.Min(), choices.Max(), choices, read, write);

    /// <summary>Whether the setting may hold <paramref name="value"/>.</summary>
    public bool Allows(int value) => _choices is null ? value >= Min && value <= Max : Array.IndexOf(_choices, value) >= 0;

    /// <summary>
    /// A value the setting may hold in place of <paramref name="value"/>: the nearest end of a range, or the
    /// default where a list of choices has no such value (a frame cap of 0 is "unlimited", not the lowest).
    /// </summary>
    public int Clamp(int value) => Allows(value) ? value : _choices is null ? Math.Clamp(value, Min, Max) : Default;
}
