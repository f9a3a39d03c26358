using System.Diagnostics;

namespace Fletchwood.Bench;

/// <summary>Timing helpers shared by the scenarios.</summary>
public static class Measure
{
    /// <summary>Mean milliseconds per call of <paramref name="frame"/> over <paramref name="frames"/> calls, after a warm-up.</summary>
    public static double MeanMilliseconds(Action frame, int warmup, int frames)
    {
        for (int i = 0; i < warmup; i++)
        {
            frame();
        }
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            frame();
        }
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>Managed bytes this thread allocates per call of <paramref name="frame"/>, after a warm-up.</summary>
    public static double AllocatedBytesPerCall(Action frame, int warmup, int frames)
    {
        for (int i = 0; i < warmup; i++)
        {
            frame();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            frame();
        }
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    public static void Print(string name, double value, string format = "0.000") =>
        Console.WriteLine($"{name}: {value.ToString(format, System.Globalization.CultureInfo.InvariantCulture)}");
}
