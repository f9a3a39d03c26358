using Fletchwood.Engine.Raylib;

namespace Fletchwood.Bench;

/// <summary>The figures every view in the window gets, each against frames of the same process interleaved with it.</summary>
internal static class WindowedView
{
    /// <summary>
    /// The view's frames (<paramref name="frame"/>) against bare frames that only clear and show: for both the mean, 95th and
    /// 99th percentile wall time and the processor time a frame over all threads, then the median and least ratio of the
    /// rounds' wall times and the ratio of processor times.
    /// </summary>
    public static void AgainstBareFrame(WindowHost host, Action frame, string prefix)
    {
        Interleaved run = Interleaved.Run(host.PresentEmptyFrame, frame);
        run.Measured.Print(prefix);
        run.Baseline.Print(prefix + "_bare");
        Measure.Print(prefix + "_ratio", run.MedianRatio, "0.00");
        Measure.Print(prefix + "_ratio_min", run.MinRatio, "0.00");
        Measure.Print(prefix + "_cpu_ratio", run.ProcessorRatio, "0.00");
    }

    /// <summary>What the UI overlay <paramref name="ui"/> adds to a frame of the view: frames with it against frames without it.</summary>
    public static void OverlayShare(WindowHost host, UIPainter ui, Action frame, string prefix)
    {
        Interleaved run = Interleaved.Run(frame, frame, enterBaseline: () => host.RemoveOverlay(ui), enterMeasured: () => host.AddOverlay(ui));
        Measure.Print(prefix + "_ui_overlay_cpu_ms", run.Measured.ProcessorMs - run.Baseline.ProcessorMs);
        Measure.Print(prefix + "_ui_overlay_wall_ms", run.Measured.MeanMs - run.Baseline.MeanMs);
    }

    /// <summary>Makes the window <paramref name="width"/> × <paramref name="height"/> and lets the game see its new size.</summary>
    public static void Resize(WindowHost host, int width, int height)
    {
        Raylib_cs.Raylib.SetWindowSize(width, height);
        // The window system answers between frames.
        for (int i = 0; i < 3; i++)
        {
            host.PresentEmptyFrame();
        }
        if (Raylib_cs.Raylib.GetScreenWidth() != width || Raylib_cs.Raylib.GetScreenHeight() != height)
        {
            throw new InvalidOperationException($"The window is {Raylib_cs.Raylib.GetScreenWidth()} × {Raylib_cs.Raylib.GetScreenHeight()}, not {width} × {height}: is the screen large enough?");
        }
    }
}
