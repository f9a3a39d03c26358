namespace Fletchwood.Engine;

/// <summary>Why <see cref="StoredFile"/> refused a file.</summary>
public enum StoredFileProblem
{
    /// <summary>The path names a folder, a FIFO, a device or a socket.</summary>
    NotAFile,

    /// <summary>The file holds more bytes than its bound.</summary>
    TooLarge,

    /// <summary>The file's bytes are not UTF-8 text.</summary>
    NotUtf8,
}
