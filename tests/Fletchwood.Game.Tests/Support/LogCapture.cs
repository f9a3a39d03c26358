/*
 * Listens to Debug.MessageLogged from construction until Dispose, keeping level and text in order
 * of arrival; the collected lines stay readable afterwards.
 */
namespace Fletchwood.Game.Tests.Support;

/// <summary>Collects the log lines written while it is open.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> _lines = new();

    public LogCapture() => Debug.MessageLogged += OnLogged;

    public IReadOnlyList<(LogLevel Level, string Text)> Lines => _lines;

    /// <summary>
    /// Matches a whole line exactly, case included; a fragment does not count.
    /// </summary>
    public bool Has(string text) => _lines.Any(line => line.Text == text);

    public IEnumerable<string> Errors => _lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Text);

    public void Dispose() => Debug.MessageLogged -= OnLogged;

    private void OnLogged(LogLevel level, string text) => _lines.Add((level, text));
}
