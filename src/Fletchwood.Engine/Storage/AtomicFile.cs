using System.Text;

namespace Fletchwood.Engine;

/// <summary>
/// Writes whole files so that a crash or power loss leaves either the old file or the new one, never half of
/// one: the text goes to a temporary file beside the target, is flushed to disk, then renamed over it.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8NoBom.GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        string temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// Moves a file that could not be read out of the way, keeping it under a new name beside the original,
    /// and returns that name.
    /// </summary>
    public static string SetAside(string path, DateTime now)
    {
        string aside = $"{path}.damaged-{now:yyyyMMdd-HHmmss}";
        int n = 1;
        while (File.Exists(aside))
        {
            aside = $"{path}.damaged-{now:yyyyMMdd-HHmmss}-{n++}";
        }
        File.Move(path, aside);
        return aside;
    }
}
