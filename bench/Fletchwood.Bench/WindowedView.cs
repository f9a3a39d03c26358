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

    /// <summary>What the renderer drew in the last frame: draw calls, triangles, cube faces of the cached static world drawn and held, and copies of a still view drawn.</summary>
    public static void PrintDrawn(WindowHost host, string prefix)
    {
        RenderStats stats = host.Renderer.LastFrame;
        Measure.Print(prefix + "_drawn_triangles", stats.Triangles, "0");
        Measure.Print(prefix + "_draw_calls", stats.DrawCalls, "0");
        Measure.Print(prefix + "_cube_faces_drawn", stats.CubeFacesDrawn, "0");
        Measure.Print(prefix + "_view_copies_drawn", stats.ViewCopiesDrawn, "0");
        Measure.Print(prefix + "_cube_faces_held", host.Renderer.StaticViewFaces, "0");
    }

    /// <summary>
    /// The view against bare frames as in <see cref="AgainstBareFrame"/>, with anti-aliasing on whatever the shipped
    /// default for this machine is (the figures end in "_antialiased"), then back to that default.
    /// </summary>
    public static void AntiAliased(WindowHost host, Action frame, string prefix)
    {
        int shipped = QualitySettings.AntiAliasing;
        QualitySettings.AntiAliasing = Fletchwood.Game.GraphicsSettings.AntiAliasingSamples;
        AgainstBareFrame(host, frame, prefix + "_antialiased");
        QualitySettings.AntiAliasing = shipped;
    }

    /// <summary>
    /// What the UI overlay <paramref name="ui"/> adds to a frame of the view (frames with it against frames without it),
    /// and how often a frame draws its layer again, whole or in part, and how often the world took it into a still view.
    /// </summary>
    public static void OverlayShare(WindowHost host, UIPainter ui, Action frame, string prefix)
    {
        Interleaved run = Interleaved.Run(frame, frame, enterBaseline: () => host.RemoveOverlay(ui), enterMeasured: () => host.AddOverlay(ui));
        Measure.Print(prefix + "_ui_overlay_cpu_ms", run.Measured.ProcessorMs - run.Baseline.ProcessorMs);
        Measure.Print(prefix + "_ui_overlay_wall_ms", run.Measured.MeanMs - run.Baseline.MeanMs);
        const int CountedFrames = 120;
        (int redraws, int patches, long pixels, int takenIn) = (ui.LayerRedraws, ui.LayerPatches, ui.PatchedPixels, ui.FramesTakenIn);
        for (int i = 0; i < CountedFrames; i++)
        {
            frame();
        }
        Measure.Print(prefix + "_ui_redraws_per_frame", (ui.LayerRedraws - redraws) / (double)CountedFrames);
        Measure.Print(prefix + "_ui_patches_per_frame", (ui.LayerPatches - patches) / (double)CountedFrames);
        Measure.Print(prefix + "_ui_patched_pixels_per_frame", (ui.PatchedPixels - pixels) / (double)CountedFrames, "0");
        Measure.Print(prefix + "_ui_taken_into_world_per_frame", (ui.FramesTakenIn - takenIn) / (double)CountedFrames);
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
