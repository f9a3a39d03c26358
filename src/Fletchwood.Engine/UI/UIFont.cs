namespace Fletchwood.Engine;

/// <summary>The metrics every text is laid out with: the window host installs its font's, headless runs keep the approximation.</summary>
public static class UIFont
{
    private static IFontMetrics _metrics = ApproximateFontMetrics.Instance;

    public static IFontMetrics Metrics
    {
        get => _metrics;
        set
        {
            _metrics = value ?? ApproximateFontMetrics.Instance;
            Version++;
        }
    }

    /// <summary>Moves on when the metrics change, so that texts lay themselves out again.</summary>
    public static int Version { get; private set; }
}
