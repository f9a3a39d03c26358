using System.Runtime.InteropServices;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// Takes what native code prints on the process's error stream over a stretch of code, for libraries that say
/// why something failed only there. Unix-like systems only; nothing else may write to the stream meanwhile.
/// </summary>
internal sealed unsafe class StandardErrorCapture : IDisposable
{
    private const int ErrorStream = 2;

    private readonly FileStream _file;
    private readonly delegate* unmanaged[Cdecl]<int, int, int> _dup2;
    private readonly delegate* unmanaged[Cdecl]<int, int> _close;
    private int _saved;

    private StandardErrorCapture(FileStream file, int saved, delegate* unmanaged[Cdecl]<int, int, int> dup2, delegate* unmanaged[Cdecl]<int, int> close)
    {
        _file = file;
        _saved = saved;
        _dup2 = dup2;
        _close = close;
    }

    /// <summary>Starts taking the stream into a temporary file, or returns null (the stream left alone) where that cannot be done.</summary>
    public static StandardErrorCapture? Start()
    {
        string library = OperatingSystem.IsLinux() ? "libc.so.6" : "libc.so.7";
        if (!NativeLibrary.TryLoad(library, out IntPtr libc)
            || !NativeLibrary.TryGetExport(libc, "dup", out IntPtr dup)
            || !NativeLibrary.TryGetExport(libc, "dup2", out IntPtr dup2)
            || !NativeLibrary.TryGetExport(libc, "close", out IntPtr close))
        {
            return null;
        }
        var file = new FileStream(Path.GetTempFileName(), FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, 4096, FileOptions.DeleteOnClose);
        int saved = ((delegate* unmanaged[Cdecl]<int, int>)dup)(ErrorStream);
        if (saved < 0 || ((delegate* unmanaged[Cdecl]<int, int, int>)dup2)((int)file.SafeFileHandle.DangerousGetHandle(), ErrorStream) < 0)
        {
            if (saved >= 0)
            {
                ((delegate* unmanaged[Cdecl]<int, int>)close)(saved);
            }
            file.Dispose();
            return null;
        }
        return new StandardErrorCapture(file, saved, (delegate* unmanaged[Cdecl]<int, int, int>)dup2, (delegate* unmanaged[Cdecl]<int, int>)close);
    }

    /// <summary>Gives the stream back and returns what was printed on it meanwhile.</summary>
    public string Stop()
    {
        Restore();
        _file.Position = 0;
        using var reader = new StreamReader(_file, leaveOpen: true);
        return reader.ReadToEnd();
    }

    private void Restore()
    {
        if (_saved < 0)
        {
            return;
        }
        _dup2(_saved, ErrorStream);
        _close(_saved);
        _saved = -1;
    }

    public void Dispose()
    {
        Restore();
        _file.Dispose();
    }
}
