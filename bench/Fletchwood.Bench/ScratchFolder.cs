namespace Fletchwood.Bench;

/// <summary>A temporary data folder for one benchmark run, removed when the run is over.</summary>
public sealed class ScratchFolder : IDisposable
{
    public ScratchFolder() =>
        Path = DataFolder.WithSeparator(System.IO.Path.Combine(System.IO.Path.GetTempPath(), "fletchwood-bench-" + Guid.NewGuid().ToString("N")));

    /// <summary>The folder, ending in a separator like the game's data folder.</summary>
    public string Path { get; }

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(Path))
            {
                Directory.Delete(Path, recursive: true);
            }
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
