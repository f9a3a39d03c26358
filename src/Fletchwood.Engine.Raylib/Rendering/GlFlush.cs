using System.Runtime.InteropServices;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// Hands the GL driver what has been drawn so far without waiting for it. A software rasteriser only starts
/// filling pixels when it is handed work, so handing it work in the middle of a frame lets its threads fill
/// the first part while the main thread is still shading the vertices of the rest. Where the system GL library
/// cannot be found, this does nothing: the work is then handed over when the frame is shown.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Flush = Find();

    public static void Now()
    {
        if (Flush != null)
        {
            Flush();
        }
    }

    private static delegate* unmanaged<void> Find()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (NativeLibrary.TryLoad(library, out IntPtr handle) && NativeLibrary.TryGetExport(handle, "glFlush", out IntPtr flush))
        {
            return (delegate* unmanaged<void>)flush;
        }
        return null;
    }
}
