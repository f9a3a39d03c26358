namespace Fletchwood.Bench;

/// <summary>
/// Two kinds of frame measured in alternating rounds in one process, so that a machine growing busier or quieter
/// weighs on both alike: the ratio of their mean wall times is taken round by round, and its median stands for the run.
/// </summary>
public sealed class Interleaved
{
    public const int DefaultRounds = 6;
    public const int DefaultFramesPerRound = 60;

    private readonly List<double> _ratios = new();

    private Interleaved(FrameTimes baseline, FrameTimes measured)
    {
        Baseline = baseline;
        Measured = measured;
    }

    public FrameTimes Baseline { get; }

    public FrameTimes Measured { get; }

    /// <summary>The median over the rounds of the measured frame's mean wall time over the baseline's.</summary>
    public double MedianRatio => Measure.Median(_ratios);

    public double MinRatio => _ratios.Min();

    /// <summary>The measured frame's processor time over the baseline's, over all rounds.</summary>
    public double ProcessorRatio => Measured.ProcessorMs / Baseline.ProcessorMs;

    /// <summary>
    /// Warms both up, then runs <paramref name="rounds"/> rounds of <paramref name="framesPerRound"/> baseline frames and as
    /// many measured frames; <paramref name="enterBaseline"/> and <paramref name="enterMeasured"/>, when given, set the
    /// process up for each kind before its frames of a round.
    /// </summary>
    public static Interleaved Run(Action baseline, Action measured, int rounds = DefaultRounds, int framesPerRound = DefaultFramesPerRound,
        Action? enterBaseline = null, Action? enterMeasured = null)
    {
        var result = new Interleaved(new FrameTimes(), new FrameTimes());
        var warmUp = new FrameTimes();
        enterBaseline?.Invoke();
        warmUp.Add(baseline, framesPerRound);
        enterMeasured?.Invoke();
        warmUp.Add(measured, framesPerRound);
        for (int round = 0; round < rounds; round++)
        {
            var baselineRound = new FrameTimes();
            var measuredRound = new FrameTimes();
            enterBaseline?.Invoke();
            baselineRound.Add(baseline, framesPerRound);
            enterMeasured?.Invoke();
            measuredRound.Add(measured, framesPerRound);
            result._ratios.Add(measuredRound.MeanMs / baselineRound.MeanMs);
            result.Baseline.Include(baselineRound);
            result.Measured.Include(measuredRound);
        }
        return result;
    }
}
