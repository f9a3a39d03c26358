using System.Diagnostics;

namespace Fletchwood.Bench;

/// <summary>Timing helpers shared by the scenarios.</summary>
public static class Measure
{
    // The runtime first runs code unoptimised and recompiles hot methods after a while: warm up for at
    // least this long, whatever the number of warm-up calls asked for.
    private static readonly TimeSpan MinimumWarmUp = TimeSpan.FromSeconds(2);

    private static void WarmUp(Action frame, int calls)
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < calls || watch.Elapsed < MinimumWarmUp; i++)
        {
            frame();
        }
    }

    /// <summary>Mean milliseconds per call of <paramref name="frame"/> over <paramref name="frames"/> calls, after a warm-up.</summary>
    public static double MeanMilliseconds(Action frame, int warmup, int frames)
    {
        WarmUp(frame, warmup);
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            frame();
        }
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>
    /// Mean milliseconds of the process's processor time per call of <paramref name="frame"/>, after a warm-up: less
    /// disturbed than the wall clock when other work crowds the machine, for code that runs on one thread.
    /// </summary>
    public static double ProcessorMilliseconds(Action frame, int warmup, int frames)
    {
        WarmUp(frame, warmup);
        TimeSpan before = Process.GetCurrentProcess().TotalProcessorTime;
        for (int i = 0; i < frames; i++)
        {
            frame();
        }
        return (Process.GetCurrentProcess().TotalProcessorTime - before).TotalMilliseconds / frames;
    }

    /// <summary>Managed bytes this thread allocates per call of <paramref name="frame"/>, after a warm-up.</summary>
    public static double AllocatedBytesPerCall(Action frame, int warmup, int frames)
    {
        WarmUp(frame, warmup);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            frame();
        }
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    /// <summary>The middle value of <paramref name="values"/>, or the mean of the middle two.</summary>
    public static double Median(IEnumerable<double> values)
    {
        double[] sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : 0.5 * (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]);
    }

    public static void Print(string name, double value, string format = "0.000") =>
        Console.WriteLine($"{name}: {value.ToString(format, System.Globalization.CultureInfo.InvariantCulture)}");
}
