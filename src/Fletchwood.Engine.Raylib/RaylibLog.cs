using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// Sends raylib's trace lines (and those of the GLFW layer inside it) to the game's log instead of the console,
/// where they read like a crash to a player. Outside a game loop (a program that opens only the window) they
/// still go to the error stream, so that nothing is lost.
/// </summary>
internal static unsafe class RaylibLog
{
    private const int LineBytes = 1024;
    private static readonly delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> Format = FindFormatter();
    private static bool _routed;

    /// <summary>Routes raylib's lines from warnings up; idempotent.</summary>
    public static void Route()
    {
        if (_routed)
        {
            return;
        }
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetTraceLogCallback(&Trace);
        _routed = true;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Trace(int level, sbyte* format, sbyte* arguments)
    {
        byte* text = stackalloc byte[LineBytes];
        // The argument list is passed on untouched: on every platform raylib runs on it arrives here as a pointer.
        bool formatted = Format != null && Format(text, LineBytes, format, arguments) >= 0;
        string message = Marshal.PtrToStringUTF8(formatted ? (IntPtr)text : (IntPtr)format) ?? "";
        string line = $"raylib {(TraceLogLevel)level switch
        {
            TraceLogLevel.Warning => "warning",
            TraceLogLevel.Error or TraceLogLevel.Fatal => "error",
            _ => "info",
        }}: {message}";
        if (GameLoop.TryCurrent is null)
        {
            Console.Error.WriteLine(line);
        }
        else
        {
            // The game says itself what a player must know of these (no sound, no window).
            Debug.LogTrace(line);
        }
    }

    // The C library's vsnprintf, or null where it cannot be found (the lines are then logged unformatted).
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> FindFormatter()
    {
        string library = OperatingSystem.IsWindows() ? "msvcrt" : OperatingSystem.IsLinux() ? "libc.so.6" : "libc";
        return NativeLibrary.TryLoad(library, out IntPtr handle) && NativeLibrary.TryGetExport(handle, "vsnprintf", out IntPtr export)
            ? (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)export
            : null;
    }
}
