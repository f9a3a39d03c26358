using System.Runtime.InteropServices;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// Checks for a display before raylib opens its window: raylib 5.5 crashes inside InitWindow, rather than
/// reporting failure, when its windowing layer cannot start. On X11 systems that is the case exactly when
/// no X display can be opened, so that is what is tried here.
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>Why no window can be opened, or null when a display is there (or the platform is not X11).</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "there is no display (DISPLAY is not set)";
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11))
        {
            return "the X11 client library (libX11.so.6) is not installed";
        }
        try
        {
            var openDisplay = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var closeDisplay = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            IntPtr connection = openDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero)
            {
                return $"the display {display} cannot be opened";
            }
            closeDisplay(connection);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
