using System.Diagnostics;

namespace Fletchwood.Bench;

/// <summary>
/// A run of frames: the wall time of each, and the processor time the whole process spent on them over all its
/// threads (the game's and the software rasteriser's), which a crowded machine disturbs far less than the wall clock.
/// </summary>
public sealed class FrameTimes
{
    private readonly List<double> _wallMs = new();
    private double _processorMs;
    private long _allocatedBytes;

    public int Frames => _wallMs.Count;

    public double MeanMs => _wallMs.Count == 0 ? double.NaN : _wallMs.Average();

    /// <summary>Processor milliseconds a frame, all threads.</summary>
    public double ProcessorMs => _wallMs.Count == 0 ? double.NaN : _processorMs / _wallMs.Count;

    /// <summary>Managed bytes this thread allocated a frame.</summary>
    public double AllocatedBytes => _wallMs.Count == 0 ? double.NaN : _allocatedBytes / (double)_wallMs.Count;

    /// <summary>The wall time that <paramref name="percent"/> per cent of the frames stay within.</summary>
    public double PercentileMs(double percent)
    {
        if (_wallMs.Count == 0)
        {
            return double.NaN;
        }
        double[] sorted = _wallMs.Order().ToArray();
        int index = (int)Math.Ceiling(percent / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }

    /// <summary>Runs <paramref name="frame"/> <paramref name="count"/> times and adds them to this run.</summary>
    public void Add(Action frame, int count)
    {
        using var process = Process.GetCurrentProcess();
        // Room made first, so that the list's growth is not counted among the frames' allocations.
        _wallMs.EnsureCapacity(_wallMs.Count + count);
        TimeSpan processorBefore = process.TotalProcessorTime;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            _wallMs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        _allocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        process.Refresh();
        _processorMs += (process.TotalProcessorTime - processorBefore).TotalMilliseconds;
    }

    /// <summary>Adds the frames of <paramref name="other"/> to this run.</summary>
    public void Include(FrameTimes other)
    {
        _wallMs.AddRange(other._wallMs);
        _processorMs += other._processorMs;
        _allocatedBytes += other._allocatedBytes;
    }

    /// <summary>
    /// Prints the run's figures under <paramref name="prefix"/>: mean, 95th and 99th percentile wall time, processor time,
    /// managed bytes allocated.
    /// </summary>
    public void Print(string prefix)
    {
        Measure.Print(prefix + "_frame_ms", MeanMs);
        Measure.Print(prefix + "_frame_p95_ms", PercentileMs(95));
        Measure.Print(prefix + "_frame_p99_ms", PercentileMs(99));
        Measure.Print(prefix + "_cpu_ms", ProcessorMs);
        Measure.Print(prefix + "_bytes_per_frame", AllocatedBytes, "0");
    }
}
