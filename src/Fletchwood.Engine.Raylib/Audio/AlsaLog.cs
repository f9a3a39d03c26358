using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// Sends the complaints of Linux's sound library (ALSA) to the game's log. On a machine without a sound card it
/// prints some forty lines to the console while the sound device is looked for, which read like a crash, before
/// the game says plainly that it plays silently.
/// </summary>
internal static unsafe class AlsaLog
{
    private static bool _routed;

    /// <summary>Routes ALSA's messages where the library is installed (the audio layer loads the same copy); idempotent.</summary>
    public static void Route()
    {
        if (_routed || !OperatingSystem.IsLinux())
        {
            return;
        }
        _routed = true;
        if (NativeLibrary.TryLoad("libasound.so.2", out IntPtr library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out IntPtr setHandler))
        {
            ((delegate* unmanaged[Cdecl]<IntPtr, int>)setHandler)((IntPtr)(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>)&Complain);
        }
    }

    // ALSA's handler is variadic; the arguments after the format cannot be read portably, so the format is logged
    // as it stands, with the place it comes from and the error's code.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Complain(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        string text = Marshal.PtrToStringUTF8((IntPtr)format) ?? "";
        string where = $"{Marshal.PtrToStringUTF8((IntPtr)file)}:{line} {Marshal.PtrToStringUTF8((IntPtr)function)}";
        Debug.LogTrace(error == 0 ? $"ALSA ({where}): {text}" : $"ALSA ({where}): {text} (error {error})");
    }
}
