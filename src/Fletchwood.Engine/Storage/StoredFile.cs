using System.Runtime.InteropServices;
using System.Text;
using System.Text.Unicode;

namespace Fletchwood.Engine;

/// <summary>
/// Reads a file the game stored itself (the preference store, a save file) as the text it wrote, and refuses
/// anything else as damage: a FIFO or a device in its place (which would hang the start, or never end), a file
/// larger than the bound its caller names, text that is not UTF-8. A UTF-8 byte-order mark, which editors add,
/// is accepted and dropped.
/// </summary>
public static class StoredFile
{
    private const int CurrentFolder = -100; // AT_FDCWD
    private const uint TypeWanted = 1; // STATX_TYPE
    private const int ModeOffset = 28; // stx_mode; struct statx has the same layout on every architecture
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The file's text.</summary>
    /// <exception cref="InvalidDataException">The file is not a regular file, is larger than <paramref name="maxBytes"/>, or is not UTF-8 text.</exception>
    /// <exception cref="IOException">It cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">This user may not read it.</exception>
    public static string ReadText(string path, int maxBytes) =>
        TryReadText(path, maxBytes, out string text, out _, out string why) ? text : throw new InvalidDataException(why);

    /// <summary>
    /// Reads the file's text as <see cref="ReadText"/> does, but tells a refused file by <paramref name="problem"/>
    /// (and <paramref name="why"/>, in English) instead of throwing, for a caller that tells the player in words of its own.
    /// </summary>
    /// <exception cref="IOException">It cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">This user may not read it.</exception>
    public static bool TryReadText(string path, int maxBytes, out string text, out StoredFileProblem problem, out string why)
    {
        text = "";
        problem = default;
        why = "";
        if (WhyNotRegular(path) is { } kind)
        {
            (problem, why) = (StoredFileProblem.NotAFile, $"it is {kind}, not a file");
            return false;
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        // Read in chunks, whatever length the file claims, so that one that never ends is stopped at the bound.
        using var content = new MemoryStream();
        byte[] chunk = new byte[16 * 1024];
        for (int read; (read = stream.Read(chunk)) > 0;)
        {
            content.Write(chunk, 0, read);
            if (content.Length > maxBytes)
            {
                (problem, why) = (StoredFileProblem.TooLarge, $"it is larger than the {maxBytes} bytes such a file may hold");
                return false;
            }
        }
        ReadOnlySpan<byte> bytes = content.GetBuffer().AsSpan(0, (int)content.Length);
        if (bytes.StartsWith(Encoding.UTF8.Preamble))
        {
            bytes = bytes[Encoding.UTF8.Preamble.Length..];
        }
        if (!Utf8.IsValid(bytes))
        {
            (problem, why) = (StoredFileProblem.NotUtf8, "it is not UTF-8 text");
            return false;
        }
        text = StrictUtf8.GetString(bytes);
        return true;
    }

    // What the path names when that is not a regular file (following links), or null. Only Linux and Windows are
    // asked; elsewhere the size bound still stops a device that never ends.
    private static string? WhyNotRegular(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            FileAttributes attributes = File.GetAttributes(path);
            return (attributes & FileAttributes.Directory) != 0 ? "a folder" : (attributes & FileAttributes.Device) != 0 ? "a device" : null;
        }
        if (!OperatingSystem.IsLinux())
        {
            return Directory.Exists(path) ? "a folder" : null;
        }
        byte[] status = new byte[256];
        if (statx(CurrentFolder, path, 0, TypeWanted, status) != 0)
        {
            return null; // let the open say what is wrong
        }
        return (BitConverter.ToUInt16(status, ModeOffset) & 0xF000) switch
        {
            0x8000 => null,
            0x4000 => "a folder",
            0x1000 => "a FIFO",
            0x2000 or 0x6000 => "a device",
            0xC000 => "a socket",
            _ => "not a regular file",
        };
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);
}
