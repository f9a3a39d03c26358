namespace Fletchwood.Game.Tests.Support;

/// <summary>The shipped tables as the tests find them beside the test assembly, and copies of the folder to damage.</summary>
public static class ShippedResources
{
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Resources");

    public static string Text(string name) => File.ReadAllText(Path.Combine(Folder, name + ".json"));

    /// <summary>Reads a shipped table strictly: a member the record does not declare fails.</summary>
    public static T Read<T>(string name) => JsonUtility.FromJsonStrict<T>(Text(name));

    /// <summary>A temporary copy of the resource folder, removed when disposed.</summary>
    public static TemporaryFolder Copy()
    {
        var copy = new TemporaryFolder();
        foreach (string file in Directory.GetFiles(Folder, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(copy.Path, System.IO.Path.GetRelativePath(Folder, file));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }
}

/// <summary>A folder under the temporary directory, deleted with its contents when disposed.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "fletchwood-res-" + Guid.NewGuid().ToString("N"));

    public TemporaryFolder() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
